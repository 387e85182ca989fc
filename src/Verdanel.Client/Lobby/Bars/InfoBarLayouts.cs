/*
 * Holds, as lists of part names, what the top bar shows over a screen, a tab of the normal shop or
 * team selection. UserInfoBarPanel picks a list in ShownFor: the shops and team selection come
 * first, then ByScreen, then KeepsBar, and Standard for whatever is left. It turns on the parts
 * named and turns off the others, so a list is a set: its order does not matter, and the order on
 * the bar comes from the panel's Layout. Static fields are filled in the order they are written,
 * so Icons, Standard and Nothing must stay above ByScreen, whose Build reads them.
 */
namespace Verdanel.Client.Lobby;

/// <summary>Which slots and icons the top bar shows over each screen. The names are those of the bar's parts.</summary>
public static class InfoBarLayouts
{
    /// <summary>
    /// Must equal the name of the panel's field, since a part's node is named after its field and
    /// looked up by that name. A name that matches no part is passed over without an error, so a
    /// typing mistake shows only as a missing slot.
    /// </summary>
    public const string Gold = "GoldInfo";
    public const string MagicGem = "MagicGemInfo";
    public const string Stamina = "StaminaInfo";

    /// <summary>
    /// Spread into the lists below, so an icon added here appears wherever a list contains Icons.
    /// Lists that leave one out, such as those of MailBoxPanel and HelpPanel, name their icons
    /// singly and need the addition by hand.
    /// </summary>
    public static readonly string[] Icons =
    [
        "NavigationMenuIcon",
        "SuggestionIcon",
        "ChatIcon",
        "MailBoxIcon",
        "HelpIcon",
    ];

    /// <summary>
    /// Also the answer for a screen that has no entry in ByScreen and that KeepsBar turns down, so
    /// a new screen gets these eight parts, five icons and three currencies, until it is listed.
    /// </summary>
    public static readonly string[] Standard = [.. Icons, Gold, MagicGem, Stamina];

    /// <summary>Nothing at all, over the screens that celebrate or fight.</summary>
    public static readonly string[] Nothing = [];

    /// <summary>The screens whose bar is not the standard one, or that the shops and team selection decide themselves.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> ByScreen = Build();

    /// <summary>The normal shop's tabs, each with its own currency.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> ByShopTab = new Dictionary<string, string[]>
    {
        ["Port"] = [.. Icons, Gold, Stamina, MagicGem],
        ["TreasureCaravan"] = [.. Icons, Gold, Stamina, MagicGem],
        ["BlackMarket"] = [.. Icons, Gold, Stamina, MagicGem],
        ["MagicTower"] = [.. Icons, "MagicTowerTokenInfo", Stamina, MagicGem],
        ["EventMagicTower"] = [.. Icons, "EventMagicTowerTokenInfo", Stamina, MagicGem],
        ["EventTimeRift"] = [.. Icons, "EventTimeRiftTokenInfo", Stamina, MagicGem],
        ["Friend"] = [.. Icons, "FriendTokenInfo", Gold, Stamina],
        ["Arena"] = [.. Icons, "ArenaTokenInfo", Stamina, MagicGem],
        ["Guild"] = [.. Icons, "GuildTokenInfo", Gold, Stamina],
        ["Castle"] = [.. Icons, "CastleTokenInfo", Stamina, MagicGem],
        ["MagicGem"] = [.. Icons, "AncientGemInfo", MagicGem],
        ["StaminaGold"] = [.. Icons, Gold, Stamina, MagicGem],
        ["AncientGem"] = [.. Icons, "AncientGemInfo", Stamina, MagicGem],
        ["Event"] = [.. Icons, Gold, Stamina, "EventTokenInfo"],
        ["Etc"] = [.. Icons, Gold, Stamina, MagicGem],
    };

    /// <summary>The bar over team selection follows the mode, since only some modes cost stamina.</summary>
    public static string[] ForTeamSelection(MyEnum.GAME_MODE mode) =>
        mode
            is MyEnum.GAME_MODE.Campaign
                or MyEnum.GAME_MODE.Episode
                or MyEnum.GAME_MODE.EventMagicTower
                or MyEnum.GAME_MODE.EventTimeRift
            ? Standard
            : [.. Icons, Gold, MagicGem];

    /// <summary>Popups and message windows leave the bar as it was.</summary>
    public static bool KeepsBar(string name) =>
        name.StartsWith("MessageWindow", StringComparison.Ordinal) || name.EndsWith("Popup", StringComparison.Ordinal);

    static Dictionary<string, string[]> Build()
    {
        // Kept out of Icons because only some screens offer it. The button works out its shop tab
        // from the current panel's name: "FriendPanel" gives "Friend", which is a key of
        // ByShopTab.
        string[] shop = ["QuickShopButton"];
        // ShownFor looks here before it asks KeepsBar, so ChallengeQuestChapterPopup gets its own
        // list although its name ends in "Popup". A key written twice raises no error: the later
        // entry wins.
        var all = new Dictionary<string, string[]>
        {
            ["FriendPanel"] = [.. Icons, "FriendTokenInfo", MagicGem, .. shop],
            ["ArenaMainPanel"] = [.. Icons, "ArenaStaminaInfo", "ArenaTokenInfo", .. shop],
            ["RampartPanel"] = [.. Icons, Gold, MagicGem, Stamina],
            ["MagicTowerPanel"] = [.. Icons, "MagicTowerTokenInfo", MagicGem, .. shop],
            ["EventMagicTowerBasePanel"] = [.. Icons, "EventMagicTowerTokenInfo", MagicGem, Stamina],
            ["EventMagicTowerPanel"] = [.. Icons, "EventMagicTowerTokenInfo", MagicGem, Stamina],
            ["EventTimeRiftBasePanel"] = [.. Icons, "EventTimeRiftTokenInfo", MagicGem, Stamina],
            ["EventTimeRiftPanel"] = [.. Icons, "EventTimeRiftTokenInfo", MagicGem, Stamina],
            ["SiegePanel"] = [.. Icons, Gold, MagicGem],
            ["SummonTemplePanel"] = [.. Icons, Gold, MagicGem],
            ["TimeRiftPanel"] = [.. Icons, Gold, MagicGem, "TimeRiftTicketInfo"],
            ["RandomArenaPanel"] = [.. Icons, Gold, MagicGem],
            ["MailBoxPanel"] =
            [
                "NavigationMenuIcon",
                "SuggestionIcon",
                "ChatIcon",
                "HelpIcon",
                Gold,
                MagicGem,
                Stamina,
            ],
            ["HeroManagePanel"] = [.. Icons, Gold, MagicGem, "QuickCollectionButton"],
            ["AllHeroPanel"] = [.. Icons, Gold, MagicGem, "QuickCollectionButton"],
            ["CastlePanel"] = [.. Icons, "CastleStaminaInfo", "CastleTokenInfo", .. shop],
            ["GuildMainPanel"] = [.. Icons, "GuildTokenInfo", MagicGem, .. shop],
            ["GuildWarMapPanel"] = ["NavigationMenuIcon", "SuggestionIcon", "ChatIcon"],
            ["GuildWarSpotInfoPanel"] = [.. Icons],
            ["RebornMainPanel"] = [.. Icons, "RebornGemInfo", Stamina, MagicGem],
            ["HelpPanel"] =
            [
                "NavigationMenuIcon",
                "SuggestionIcon",
                "ChatIcon",
                "MailBoxIcon",
                Gold,
                MagicGem,
                Stamina,
            ],
            ["RaidMainPanel"] = [.. Icons, "RaidStaminaInfo", "RaidTokenInfo", MagicGem],
            ["RaidGameReadyPanel"] = ["NavigationMenuIcon", "SuggestionIcon", "ChatIcon", "RaidStaminaInfo"],
            ["default"] = Standard,
            ["WorldMapPanel"] = Standard,
            ["ChallengeQuestChapterPopup"] = [.. Icons, Gold, "AncientGemInfo", MagicGem],
            ["ChallengeQuestPanel"] = [.. Icons, Gold, "AncientGemInfo", MagicGem],
            ["CostumeShopPanel"] = [.. Icons, "AncientGemInfo", MagicGem, Stamina],
            ["CostumePanel"] = [.. Icons, "AncientGemInfo", MagicGem, Stamina],
        };
        // These need entries although they show nothing: without one, "WaitingPanel" would fall
        // through to Standard. The empty list hides the parts, whereas a null from ShownFor would
        // leave the previous screen's bar standing.
        string[] bare =
        [
            "SummonResultPanel",
            "HeroSummonSuccessPanel",
            "EquipmentSummonSuccessPanel",
            "HeroCompositeSuccessPanel",
            "HeroTranscendenceSuccessPanel",
            "HeroExtractRenderTextureEffectPanel",
            "WaitingPanel",
            "CastleAttackResultPanel",
            "CastleReplayPanel",
            "CastleAttackPanel",
        ];
        // Assigning through the index replaces an earlier entry, so a name that stood in both
        // places would end up bare.
        foreach (var name in bare)
            all[name] = Nothing;
        return all;
    }
}
