namespace Verdanel.Client.Core;

/// <summary>
/// The words of a notice for a screen that the game does not know: the feature is named as the lobby's menus and signs
/// name it, never by the name that the code knows it by.
/// </summary>
public static class ComingSoon
{
    const string Notice = "{ComingSoon_Notice}";
    const string Unnamed = "{ComingSoon_Unnamed}";

    // Keyed by the code's name, without spaces, case or a closing "Popup" or "Panel": "normal shop" is NormalShop.
    static readonly Dictionary<string, string> NameKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Shop"] = "{Navigation_Shop}",
        ["NormalShop"] = "{Navigation_Shop}",
        ["BuyShopProductConfirm"] = "{Navigation_Shop}",
        ["SpecialShop"] = "{LocationSign_SpecialShop}",
        ["CostumeShop"] = "{NavigationMenu_CostumeShop}",
        ["CashPackageShop"] = "{Portrait_Offers}",
        ["MonthlyShop"] = "{ComingSoon_MonthlyShop}",
        ["AttendanceShop"] = "{Portrait_AttendanceShop}",
        ["UserLevelShop"] = "{ComingSoon_UserLevelShop}",
        ["EventShop"] = "{ComingSoon_EventShop}",
        ["Inventory"] = "{Navigation_Inventory}",
        ["SubInventory"] = "{Navigation_Inventory}",
        ["Friend"] = "{Navigation_Friends}",
        ["Quest"] = "{Navigation_Quests}",
        ["NewbieQuest"] = "{Navigation_Quests}",
        ["Newbie2Quest"] = "{Navigation_Quests}",
        ["Newbie3Quest"] = "{Navigation_Quests}",
        ["SpecialQuestCompletedNotice"] = "{Navigation_Quests}",
        ["ChallengeQuest"] = "{NavigationMenu_ChallengeQuest}",
        ["AllHero"] = "{Navigation_Heroes}",
        ["HeroManage"] = "{Navigation_Heroes}",
        ["HeroViewer"] = "{Navigation_Heroes}",
        ["CompositeSuccess"] = "{Navigation_Heroes}",
        ["TranscendenceSuccess"] = "{Navigation_Heroes}",
        ["HeroExtractRenderTextureEffect"] = "{Navigation_Heroes}",
        ["HeroRatingBoard"] = "{Navigation_Heroes}",
        ["AllEquipment"] = "{Navigation_Equipment}",
        ["SummonTemple"] = "{LocationSign_SummonTemple}",
        ["SummonResult"] = "{LocationSign_SummonTemple}",
        ["HeroSummonSuccess"] = "{LocationSign_SummonTemple}",
        ["EquipmentSummonSuccess"] = "{LocationSign_SummonTemple}",
        ["Costume"] = "{NavigationMenu_CostumeShop}",
        ["NewCostume"] = "{NavigationMenu_CostumeShop}",
        ["Collection"] = "{NavigationMenu_Collection}",
        ["HeroCollectionSet"] = "{NavigationMenu_CollectionSet}",
        ["Reborn"] = "{NavigationMenu_Reborn}",
        ["CombinationSystem"] = "{NavigationMenu_Combination}",
        ["CombinationSystemMaterial"] = "{NavigationMenu_Combination}",
        ["TimeRift"] = "{LocationSign_TimeRift}",
        ["EventTimeRift"] = "{LocationSign_EventTimeRift}",
        ["Jungle"] = "{LocationSign_Jungle}",
        ["JungleSelectMap"] = "{LocationSign_Jungle}",
        ["JungleTeamStatus"] = "{LocationSign_Jungle}",
        ["MagicTower"] = "{LocationSign_MagicTower}",
        ["MagicTowerDetailInfo"] = "{LocationSign_MagicTower}",
        ["EventMagicTower"] = "{LocationSign_EventMagicTowerBase}",
        ["EventMagicTowerBase"] = "{LocationSign_EventMagicTowerBase}",
        ["Dungeon"] = "{LocationSign_Dungeon}",
        ["Castle"] = "{LocationSign_Castle}",
        ["CastleReplay"] = "{LocationSign_Castle}",
        ["CastleAttack"] = "{LocationSign_Castle}",
        ["CastleResult"] = "{LocationSign_Castle}",
        ["CastleMatchDirection"] = "{LocationSign_Castle}",
        ["Rampart"] = "{LocationSign_Rampart}",
        ["Arena"] = "{LocationSign_Arena}",
        ["ArenaResult"] = "{LocationSign_Arena}",
        ["RandomArena"] = "{LocationSign_RandomArena}",
        ["Raid"] = "{LocationSign_Raid}",
        ["Guild"] = "{LocationSign_Guild}",
        ["GuildJoin"] = "{LocationSign_Guild}",
        ["GuildMain"] = "{LocationSign_Guild}",
        ["GuildInfo"] = "{LocationSign_Guild}",
        ["GuildMemberInfo"] = "{LocationSign_Guild}",
        ["GuildWarGameReady"] = "{ComingSoon_GuildWar}",
        ["GuildWarMap"] = "{ComingSoon_GuildWar}",
        ["GuildWarSpotInfo"] = "{ComingSoon_GuildWar}",
        ["Advertise"] = "{LocationSign_Advertise}",
        ["JobEvent"] = "{Portrait_Events}",
        ["RouletteEvent"] = "{LocationSign_RouletteEvent}",
        ["PuzzleEvent"] = "{LocationSign_PuzzleEvent}",
        ["FirstBingo"] = "{Portrait_Bingo}",
        ["Attendance"] = "{Information_Attendance}",
        ["MailBox"] = "{ComingSoon_Mail}",
        ["Chat"] = "{ComingSoon_Chat}",
        ["Suggestions"] = "{ComingSoon_Suggestions}",
        ["NewbieGuide"] = "{ComingSoon_NewbieGuide}",
        ["GoldDummiesSell"] = "{Navigation_Inventory}",
    };

    /// <summary>The notice for a screen that is not there yet, in the player's language.</summary>
    public static string NoticeOf(string name) =>
        KeyOf(name) is { } key
            ? CustomText.translateTextWithParams(Notice, CustomText.translateText(key))
            : CustomText.translateText(Unnamed);

    /// <summary>The key of the feature's name, or null for a name that says nothing to a player.</summary>
    public static string? KeyOf(string name)
    {
        var stem = Stem(name);
        if (NameKeys.TryGetValue(stem, out var key))
            return key;
        // A shop or an event of the tables, such as EventShopGetHeroLegend4, is named after its kind.
        var kind = NameKeys
            .Keys.Where(known => stem.StartsWith(known, StringComparison.OrdinalIgnoreCase))
            .MaxBy(known => known.Length);
        return kind is null ? null : NameKeys[kind];
    }

    public static IEnumerable<string> Keys => NameKeys.Values.Append(Notice).Append(Unnamed).Distinct();

    // "normal shop, tab StaminaGold" and "quick menu: 12" name the feature before their details.
    static string Stem(string name)
    {
        var end = name.IndexOfAny([',', ':']);
        var stem = (end < 0 ? name : name[..end]).Replace(" ", "", StringComparison.Ordinal);
        foreach (var ending in (string[])["Popup", "Panel"])
            if (stem.Length > ending.Length && stem.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
                return stem[..^ending.Length];
        return stem;
    }
}
