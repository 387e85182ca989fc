/*
 * Gives the members and names of the enumerations, and the lookups from a name back to its member,
 * by way of EnumTable. The lists and lookups are properties that read EnumTable at each call, not
 * fields, so the static tables elsewhere in the class can use them whichever is initialised first.
 * The methods at the end convert one value at a time: from text they look the name up and mostly
 * throw on an unknown one, and to text they use the number as a position among the names. That
 * second way depends on how the values of the enumeration are numbered.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Core;

public sealed partial class ConstVar
{
    /// <summary>
    /// The three counts are constants, so they can stand where the compiler needs a fixed value,
    /// but they do not follow the enumerations: a new member of GuildWarStateType needs this number
    /// raised by hand.
    /// </summary>
    public const int GuildWarStateTypeCount = 7;
    public const int GuildWarSpotTypeCount = 5;
    public const int EpisodeDifficultyTypeCount = 2;

    // Members, in the order of their values
    public static ImmutableArray<CurrencyType> CurrencyTypes => EnumTable<CurrencyType>.Members;
    public static ImmutableArray<ProductType> ProductTypes => EnumTable<ProductType>.Members;
    /// <summary>
    /// MileageTypeNames and MileageReceiveUrls are picked by these values, so a new member needs an
    /// entry at its position in both.
    /// </summary>
    public static ImmutableArray<MileageRewardType> MileageRewardTypes => EnumTable<MileageRewardType>.Members;
    public static ImmutableArray<HeroRarityType> HeroRarityTypes => EnumTable<HeroRarityType>.Members;
    public static ImmutableArray<HeroMaterialType> HeroMaterialTypes => EnumTable<HeroMaterialType>.Members;
    public static ImmutableArray<HeroRoleType> HeroRoleTypes => EnumTable<HeroRoleType>.Members;
    public static ImmutableArray<PurchaseLimitType> PurchaseLimitTypes => EnumTable<PurchaseLimitType>.Members;
    public static ImmutableArray<FriendModeType> FriendModeTypes => EnumTable<FriendModeType>.Members;
    public static ImmutableArray<PublicChatType> PublicChatTypes => EnumTable<PublicChatType>.Members;
    public static ImmutableArray<TimeEventWhat> TimeEventWhats => EnumTable<TimeEventWhat>.Members;
    public static ImmutableArray<GuildMemberRoleType> GuildMemberRoleTypes => EnumTable<GuildMemberRoleType>.Members;
    public static ImmutableArray<GuildMemberSortType> GuildMemberSortTypes => EnumTable<GuildMemberSortType>.Members;
    /// <summary>
    /// EquipmentRarityTypesAsIntString_ByString is built from these, so a new rarity gets its sort
    /// number without a change there.
    /// </summary>
    public static ImmutableArray<EquipmentRarityType> EquipmentRarityTypes => EnumTable<EquipmentRarityType>.Members;
    /// <summary>
    /// EquipmentSortFuncs is picked by these values, so a new sort type needs its list of keys at
    /// the same position there.
    /// </summary>
    public static ImmutableArray<EquipmentSortType> EquipmentSortTypes => EnumTable<EquipmentSortType>.Members;
    public static ImmutableArray<EquipmentFilterType> EquipmentFilterTypes => EnumTable<EquipmentFilterType>.Members;
    public static ImmutableArray<HeroSortType> HeroSortTypes => EnumTable<HeroSortType>.Members;
    public static ImmutableArray<GuildWarTeamType> GuildWarTeamTypes => EnumTable<GuildWarTeamType>.Members;
    public static ImmutableArray<GuildWarStateType> GuildWarStateTypes => EnumTable<GuildWarStateType>.Members;
    public static ImmutableArray<GuildWarSpotType> GuildWarSpotTypes => EnumTable<GuildWarSpotType>.Members;
    public static ImmutableArray<PanelType> PanelTypes => EnumTable<PanelType>.Members;
    public static ImmutableArray<EpisodeDifficultyType> EpisodeDifficultyTypes =>
        EnumTable<EpisodeDifficultyType>.Members;
    public static ImmutableArray<RecommendPosition> RecommendPositions => EnumTable<RecommendPosition>.Members;
    /// <summary>
    /// A new layout needs its own entry in HeroPositionSlotToMapPosition and in
    /// RecommendPositions_ByBattlePositionType, both written by hand.
    /// </summary>
    public static ImmutableArray<BattlePositionType> BattlePositionTypes => EnumTable<BattlePositionType>.Members;
    public static ImmutableArray<GAME_MODE> GameModes => EnumTable<GAME_MODE>.Members;

    // Names, in the same order
    public static ImmutableArray<string> CurrencyTypesAsString => EnumTable<CurrencyType>.Names;
    public static ImmutableArray<string> ProductTypesAsString => EnumTable<ProductType>.Names;
    public static ImmutableArray<string> MileageRewardTypes_AsString => EnumTable<MileageRewardType>.Names;
    public static ImmutableArray<string> HeroRarityTypesAsString => EnumTable<HeroRarityType>.Names;
    public static ImmutableArray<string> HeroMaterialTypesAsString => EnumTable<HeroMaterialType>.Names;
    /// <summary>
    /// The first name belongs to the role of value 1, so a name's position is one less than its
    /// role's value.
    /// </summary>
    public static ImmutableArray<string> HeroRoleTypes_AsString => EnumTable<HeroRoleType>.Names;
    public static ImmutableArray<string> PurchaseLimitTypeAsString => EnumTable<PurchaseLimitType>.Names;
    public static ImmutableArray<string> PurchaseCountTypeAsString => EnumTable<PurchaseCountType>.Names;
    public static ImmutableArray<string> FriendModeTypes_AsString => EnumTable<FriendModeType>.Names;
    public static ImmutableArray<string> PublicChatTypes_AsString => EnumTable<PublicChatType>.Names;
    public static ImmutableArray<string> TimeEventWhats_AsString => EnumTable<TimeEventWhat>.Names;
    /// <summary>
    /// GuildMemberRoleNames_ByString takes its keys from here, so renaming a role changes both the
    /// key and the translation key made from it.
    /// </summary>
    public static ImmutableArray<string> GuildMemberRoleTypes_AsString => EnumTable<GuildMemberRoleType>.Names;
    public static ImmutableArray<string> GuildMemberSortTypes_AsString => EnumTable<GuildMemberSortType>.Names;
    public static ImmutableArray<string> EquipmentRarityTypes_AsString => EnumTable<EquipmentRarityType>.Names;
    public static ImmutableArray<string> EquipmentSortTypes_AsString => EnumTable<EquipmentSortType>.Names;
    public static ImmutableArray<string> EquipmentFilterTypes_AsString => EnumTable<EquipmentFilterType>.Names;
    public static ImmutableArray<string> HeroSortTypes_AsString => EnumTable<HeroSortType>.Names;
    public static ImmutableArray<string> GuildWarTeamTypes_AsString => EnumTable<GuildWarTeamType>.Names;
    public static ImmutableArray<string> GuildWarStateTypes_AsString => EnumTable<GuildWarStateType>.Names;
    public static ImmutableArray<string> GuildWarSpotTypes_AsString => EnumTable<GuildWarSpotType>.Names;
    public static ImmutableArray<string> EpisodeDifficultyTypes_AsString => EnumTable<EpisodeDifficultyType>.Names;
    public static ImmutableArray<string> RecommendPositions_AsString => EnumTable<RecommendPosition>.Names;
    public static ImmutableArray<string> GameModesAsString => EnumTable<GAME_MODE>.Names;
    public static ImmutableArray<string> RaidPartyInvitableStateTypeAsString =>
        EnumTable<RaidPartyInvitableStateType>.Names;

    // Members by exact name
    public static FrozenDictionary<string, MileageRewardType> MileageRewardTypes_ByString =>
        EnumTable<MileageRewardType>.ByName;
    /// <summary>
    /// Indexing throws KeyNotFoundException for text that is no role; TryGetValue suits text that
    /// may be unknown.
    /// </summary>
    public static FrozenDictionary<string, HeroRoleType> HeroRoleType_ByString => EnumTable<HeroRoleType>.ByName;
    public static FrozenDictionary<string, FriendModeType> FriendModeTypes_ByString => EnumTable<FriendModeType>.ByName;
    public static FrozenDictionary<string, PublicChatType> PublicChatTypes_ByString => EnumTable<PublicChatType>.ByName;
    public static FrozenDictionary<string, TimeEventWhat> TimeEventWhats_ByString => EnumTable<TimeEventWhat>.ByName;
    public static FrozenDictionary<string, GuildMemberRoleType> GuildMemberRoleTypes_ByString =>
        EnumTable<GuildMemberRoleType>.ByName;
    public static FrozenDictionary<string, EquipmentRarityType> EquipmentRarityTypes_ByString =>
        EnumTable<EquipmentRarityType>.ByName;
    public static FrozenDictionary<string, GuildWarTeamType> GuildWarTeamTypes_ByString =>
        EnumTable<GuildWarTeamType>.ByName;
    public static FrozenDictionary<string, GuildWarStateType> GuildWarStateTypes_ByString =>
        EnumTable<GuildWarStateType>.ByName;
    public static FrozenDictionary<string, GuildWarSpotType> GuildWarSpotTypes_ByString =>
        EnumTable<GuildWarSpotType>.ByName;
    public static FrozenDictionary<string, PanelType> PanelTypes_ByString => EnumTable<PanelType>.ByName;
    public static FrozenDictionary<string, EpisodeDifficultyType> EpisodeDifficultyTypes_ByString =>
        EnumTable<EpisodeDifficultyType>.ByName;
    public static FrozenDictionary<string, BattlePositionType> BattlePositionTypes_ByString =>
        EnumTable<BattlePositionType>.ByName;

    // Members by lower-case name
    public static FrozenDictionary<string, GuildWarStateType> GuildWarStateTypes_ByLowerString =>
        EnumTable<GuildWarStateType>.ByLowerName;
    /// <summary>
    /// Text in mixed case has to be lowered before this lookup, while PanelTypes_ByString wants the
    /// name as it is declared.
    /// </summary>
    public static FrozenDictionary<string, PanelType> PanelTypes_ByLowerString => EnumTable<PanelType>.ByLowerName;
    public static FrozenDictionary<string, EpisodeDifficultyType> EpisodeDifficultyTypes_ByLowerString =>
        EnumTable<EpisodeDifficultyType>.ByLowerName;

    /// <summary>
    /// Has no fallback: an unknown name throws KeyNotFoundException, and null throws
    /// ArgumentNullException.
    /// </summary>
    public static HeroRarityType GetHeroRarityType(string rarity) => EnumTable<HeroRarityType>.ByName[rarity];

    /// <summary>
    /// Null or empty text counts as no material and gives None, but other text that is no member's
    /// name still throws KeyNotFoundException.
    /// </summary>
    public static HeroMaterialType GetHeroMaterialType(string? material) =>
        string.IsNullOrEmpty(material) ? HeroMaterialType.None : EnumTable<HeroMaterialType>.ByName[material];

    /// <summary>
    /// Throws on an unknown name, so bad text does not pass as some default limit.
    /// </summary>
    public static PurchaseLimitType GetPurchaseLimitTypeByString(string purchaseLimitType) =>
        EnumTable<PurchaseLimitType>.ByName[purchaseLimitType];

    /// <summary>
    /// Picks by number, which is right only while the values run 0, 1, 2 and on without a gap. A
    /// gap would shift the names after it, and a number past the end throws
    /// IndexOutOfRangeException.
    /// </summary>
    public static string GetProductTypeAsString(ProductType product) => ProductTypesAsString[(int)product];

    /// <summary>
    /// The way back from GetHeroRarityType, under the same rule that value and position agree.
    /// </summary>
    public static string GetHeroRarityTypeAsString(HeroRarityType rarity) => HeroRarityTypesAsString[(int)rarity];

    public static string GetHeroMaterialTypeAsString(HeroMaterialType material) =>
        HeroMaterialTypesAsString[(int)material];

    /// <summary>
    /// Values count from 1 and positions from 0, so value 1 takes position 0 and value 3 position
    /// 2. Value 0 would ask for position -1 and throw.
    /// </summary>
    public static string GetHeroRoleType_AsString(HeroRoleType role) => HeroRoleTypes_AsString[(int)role - 1];
}
