/*
 * Ties enumeration members to the texts, image paths and URLs that belong to them. Most tables
 * come from Named, which fills one pattern for each member, so a new member gets its key without a
 * change here, though the text or table behind that key must exist. The mileage lists and the day
 * names are written by hand and picked by number, so their order has to follow the values of the
 * enumeration. The tables are built once, during static initialisation, and a failure there makes
 * the whole class unusable.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Core;

// The translation key, table or image that belongs to each member of an enumeration.
public sealed partial class ConstVar
{
    public const int DayOfWeekCount = 7;

    public static readonly FrozenDictionary<ProductType, string> ProductTypeTableNames = Named<ProductType>("{0}Info");
    /// <summary>
    /// Doubled braces in the pattern stand for single ones, so Uncommon gives
    /// {HeroRarity_Uncommon}, braces included.
    /// </summary>
    public static readonly FrozenDictionary<HeroRarityType, string> HeroRarityNameKeys_ByHeroRarityType =
        Named<HeroRarityType>("{{HeroRarity_{0}}}");
    public static readonly FrozenDictionary<HeroSortType, string> HeroSortTypeNames = Named<HeroSortType>(
        "GameReady_Sort{0}"
    );

    public static readonly FrozenDictionary<FriendModeType, string> FriendModeTypeStringKeys = Named<FriendModeType>(
        "FriendModeType_{0}"
    );
    public static readonly FrozenDictionary<FriendModeType, string> FriendModeTypeDescStringKeys =
        Named<FriendModeType>("{{FriendModeTypeDesc_{0}}}");

    public static readonly FrozenDictionary<string, string> GuildMemberRoleNames_ByString =
        GuildMemberRoleTypes_AsString.ToFrozenDictionary(role => role, role => $"GuildRole_{role}");
    public static readonly FrozenDictionary<GuildMemberSortType, string> GuildMemberSortTypeNames =
        Named<GuildMemberSortType>("GuildMemberSortType_{0}");
    public static readonly FrozenDictionary<GuildWarStateType, string> GuildWarStateTypeNames_ByGuildWarStateType =
        Named<GuildWarStateType>("GuildWarStateType_{0}");
    public static readonly FrozenDictionary<GuildWarStateType, string> GuildWarStateTypeIngNames_ByGuildWarStateType =
        Named<GuildWarStateType>("GuildWarStateType_Ing_{0}");

    /// <summary>
    /// Maps a rarity's name to its value in decimal digits, which the D format gives. sortRarity
    /// uses it to sort by rank.
    /// </summary>
    public static readonly FrozenDictionary<string, string> EquipmentRarityTypesAsIntString_ByString =
        EquipmentRarityTypes.ToFrozenDictionary(rarity => $"{rarity}", rarity => $"{rarity:D}");
    public static readonly FrozenDictionary<EquipmentSortType, string> EquipmentSortTypeNames =
        Named<EquipmentSortType>("EquipmentSortType_{0}");
    public static readonly FrozenDictionary<EquipmentFilterType, string> EquipmentFilterTypeNames =
        Named<EquipmentFilterType>("{{EquipmentSlot_{0}}}");

    public static readonly FrozenDictionary<
        EpisodeDifficultyType,
        string
    > EpisodeDifficultyTypeNames_ByEpisodeDifficultyType = Named<EpisodeDifficultyType>("Episode_Difficulty{0}");
    /// <summary>
    /// Asks ResourceManager for the paths while the class initialises, so GetEpisodeImagePath must
    /// already work when ConstVar is first used.
    /// </summary>
    public static readonly FrozenDictionary<HeroRarityType, string> EpisodeCostRarityImagePath_ByHeroRarityType =
        EnumTable<HeroRarityType>.Map(rarity =>
            ResourceManager.GetEpisodeImagePath($"EpisodeCostRarityImage_{rarity}")
        );

    /// <summary>By <see cref="MileageRewardType"/>.</summary>
    public static readonly ImmutableArray<string> MileageTypeNames =
    [
        "",
        "SummonTemple_Tab_HeroTemple",
        "SummonTemple_Tab_EquipmentTemple",
    ];

    /// <summary>By <see cref="MileageRewardType"/>.</summary>
    public static readonly ImmutableArray<string> MileageReceiveUrls =
    [
        "",
        "/summon-temple/mileage-rewards/receive",
        "/summon-temple/equipment-mileage-rewards/receive",
    ];

    public static readonly ImmutableArray<DayOfWeek> DayOfWeeks = EnumTable<DayOfWeek>.Members;
    /// <summary>
    /// Picked by the number of DayOfWeek, where Sunday is 0 and Saturday 6, so the order is fixed.
    /// </summary>
    public static readonly ImmutableArray<string> AbbreviatedDayNames =
    [
        "Sun",
        "Mon",
        "Tue",
        "Wed",
        "Thu",
        "Fri",
        "Sat",
    ];
    /// <summary>
    /// The way back from the short name: "Wed" gives Wednesday. It reads the two lists above, so it
    /// must stay below them.
    /// </summary>
    public static readonly FrozenDictionary<string, DayOfWeek> DayOfWeeks_ByAbbreviatedDayName =
        DayOfWeeks.ToFrozenDictionary(day => AbbreviatedDayNames[(int)day]);
    /// <summary>
    /// Gives translation keys, not the short names themselves: Wednesday gives
    /// "AbbreviatedDayName_Wed".
    /// </summary>
    public static readonly FrozenDictionary<DayOfWeek, string> AbbreviatedDayNames_ByDayOfWeeks =
        EnumTable<DayOfWeek>.Map(day => $"AbbreviatedDayName_{AbbreviatedDayNames[(int)day]}");

    public static string GetHeroRarityName(HeroRarityType rarity) => HeroRarityNameKeys_ByHeroRarityType[rarity];

    public static string GetHeroRarityName(string rarity) => GetHeroRarityName(GetHeroRarityType(rarity));

    public static string GetHeroRarityColoredName(HeroRarityType rarity) =>
        $"{{HeroRarityColored_{GetHeroRarityTypeAsString(rarity)}}}";

    /// <summary>
    /// Goes through the enumeration and back to text, so a name that is no rarity throws here
    /// instead of yielding a name for an image that does not exist.
    /// </summary>
    public static string GetRebornHeroGroupBgNames(string heroRarityType) =>
        $"GroupBg_{GetHeroRarityType(heroRarityType)}";

    /// <summary>
    /// Uses the number as a position among the names, which holds only while the values of
    /// PurchaseLimitType run from 0 without a gap.
    /// </summary>
    public static string GetCashPackageShopPurchaseLimit(PurchaseLimitType limit) =>
        $"{{CashPackageShop_{PurchaseLimitTypeAsString[(int)limit]}}}";

    /// <summary>
    /// The member takes the place of {0}, and Map stores the filled text under that member. A
    /// literal brace in the pattern has to be doubled.
    /// </summary>
    static FrozenDictionary<T, string> Named<T>(string format)
        where T : struct, Enum => EnumTable<T>.Map(member => TextFormat.Fill(format, member));
}
