using System.Collections.Immutable;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Core;

/// <summary>The client's built-in constants, its build environment, and the name tables over its enumerations.</summary>
public sealed partial class ConstVar
{
    /// <summary>The sender of the parcels that operators send.</summary>
    public const string SenderNickname_FromGMTool = "{ParcelAdmin}";
    public const string Newbie2JobEventIndex = "Newbie2";
    public const string Newbie3JobEventIndex = "Newbie3";
    public const string Newbie4JobEventIndex = "Newbie4";
    public const string EventShop_GetHeroLegend4Index = "EventShop_GetHeroLegend4";
    public const string EventShop_GetHeroLegend4UserTag = "GETHEROLEGEND4";
    public const string EventShop_GetHeroLegend4Popup_Displayed = "EventShop_GetHeroLegend4_Displayed";

    public static readonly ImmutableArray<string> RaidRequestFilters =
    [
        "All",
        "FriendOrGuildMember",
        "FriendOnly",
        "GuildMemberOnly",
        "None",
    ];

    public static readonly ImmutableArray<string> EquipmentRarityTypesForSetTab =
    [
        nameof(EquipmentRarityType.Rare),
        nameof(EquipmentRarityType.Legend),
        nameof(EquipmentRarityType.Myth),
    ];

    /// <summary>A bare node, for where a node is required and there is none. Writing to it changes nothing.</summary>
    public static readonly JSONNode EmptyJson = new();

    public static readonly ImmutableArray<Table> NotClearingTablesFromCache =
    [
        Table.HeroEvolveInfo,
        Table.SkillDirectionInfo,
        Table.HeroPromotionInfo,
        Table.CostumeInfo,
        Table.SkillFactorInfo,
        Table.SkillInfo,
        Table.HeroInfo,
        Table.RandomBoxPropertyInfo,
        Table.SelectBoxProductInfo,
        Table.RandomBoxInfo,
        Table.SelectBoxInfo,
        Table.PveGameInfo,
        Table.EquipmentStatInfo,
    ];

    public static readonly ImmutableArray<string> NotClearingTablesFromCacheAsString =
    [
        .. NotClearingTablesFromCache.Select(table => table.ToString()),
    ];

    static ConstVar() => StaticState.OnReset(Reset);

    /// <summary>A new list at each read, so that one caller cannot fill it for all.</summary>
    public static List<JSONNode> EmptyJsonList => [];

    // The screen and its safe area, scaled to the default resolution; 0 until they have been measured.
    public static float CurrentScreenWidth { get; set; }
    public static float CurrentScreenHeight { get; set; }
    public static float CurrentScreenSafeWidth { get; set; }
    public static float CurrentScreenSafeHeight { get; set; }

    static void Reset()
    {
        CurrentScreenWidth = CurrentScreenHeight = CurrentScreenSafeWidth = CurrentScreenSafeHeight = 0;
        DefinedAuthHost = AUTHHOST.None;
        DefinedStore = STORE.None;
        DownloadPatchURL = null;
    }
}
