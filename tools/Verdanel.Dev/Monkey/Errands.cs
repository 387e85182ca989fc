namespace Verdanel.Dev;

/// <summary>
/// A mode of the game, the controls that lead into it and on within it, and the screens that show that the player is
/// in it. A step is a node's name or path, as the journeys tap them, or "@Type" for any control inside a component of
/// that type.
/// </summary>
sealed record Errand(string Mode, string[] Way, string[] Screens)
{
    // Team selection, a battle and its result are alike in every mode that fights.
    // Team selection is named, for other screens have start buttons too.
    static readonly string[] Fight =
    [
        "GameReadyPanel/AutoSelectButton",
        "GameReadyPanel/StartButton",
        "AutoButton",
        "_exitButton",
    ];

    static readonly string[] OpenMenu = ["NavigationPanel/OpenButton"];

    static Errand Place(string mode, string place, string[] onward, params string[] screens) =>
        new(mode, [$"LocationSign{place}", .. onward], screens);

    static Errand Menu(string mode, string entry, string[] onward, params string[] screens) =>
        new(mode, [.. OpenMenu, entry, .. onward], screens);

    static Errand MoreMenu(string mode, string entry, params string[] screens) =>
        new(mode, ["NavigationMenuIcon", entry], screens);

    static Errand Portrait(string mode, string button, params string[] screens) =>
        new(mode, [$"PortraitPanel/{button}"], screens);

    /// <summary>Every place of the world map and every entry of the menus.</summary>
    public static readonly Errand[] All =
    [
        Place("campaign", "Campaign", ["startButton", .. Fight], "CampaignPanel"),
        Place(
            "episodes",
            "Episode",
            ["Episode1/CostButton", "EpisodeUnlockConfirmPopup/CostButton"],
            "EpisodeSelectPanel"
        ),
        Place("arena", "Arena", ["StartArenaButton", .. Fight], "ArenaMainPanel"),
        Place(
            "random arena",
            "RandomArena",
            ["CostConfirmPopup/CostButton", "@RandomArenaHeroSelectPanel"],
            "RandomArenaPanel"
        ),
        Place(
            "raid",
            "Raid",
            ["SummonButton", "AutoSelectHeroButton", "ReadyCompleteButton", "AutoButton", "_exitButton"],
            "RaidMainPanel",
            "RaidGameReadyPanel"
        ),
        Place("guild", "Guild", ["@GuildMainPanel"], "GuildMainPanel", "GuildJoinMainPanel"),
        Place(
            "guild war",
            "Guild",
            [
                "ShowGuildWarButton",
                "@GuildWarMapPanel",
                "AutoSelectHeroButton",
                "GuildWarAttackStartButton",
                "AutoButton",
                "_exitButton",
            ],
            "GuildWarMapPanel"
        ),
        Place("castle", "Castle", ["AttackButton", "CastleTeamPopup/AttackButton", .. Fight], "CastlePanel"),
        Place(
            "rampart",
            "Rampart",
            ["StartButton", "ConfirmCostButtonAttacher", .. Fight],
            "RampartPanel",
            "SiegePanel"
        ),
        Place("tower", "MagicTower", ["ChallengeButton", .. Fight], "MagicTowerPanel"),
        Place("rift", "TimeRift", ["GameListItem/additionalStartButton", .. Fight], "TimeRiftPanel"),
        Place(
            "jungle",
            "Jungle",
            ["@JungleSelectMapPanel", "CostConfirmPopup/CostButton"],
            "JungleSelectMapPanel",
            "JungleTeamListPanel",
            "JungleTeamStatusPanel"
        ),
        Place("dungeon", "Dungeon", ["DungeonGameListItem/SelectButton", .. Fight], "DungeonPanel"),
        Place("summons", "SummonTemple", ["Pair0/SummonButtons0/Button", "OpenAllCardButton"], "SummonTemplePanel"),
        Place("special shop", "SpecialShop", ["@SpecialShopPanel"], "SpecialShopPanel"),
        Place(
            "event tower",
            "EventMagicTowerBase",
            ["@EventMagicTowerBasePanel", "ChallengeButton", .. Fight],
            "EventMagicTowerBasePanel",
            "EventMagicTowerPanel"
        ),
        Place(
            "event rift",
            "EventTimeRift",
            ["@EventTimeRiftListPanel", .. Fight],
            "EventTimeRiftListPanel",
            "EventTimeRiftPanel"
        ),
        Place("roulette", "RouletteEvent", ["@RouletteEventPopup"], "RouletteEventPopup"),
        Place("puzzle", "PuzzleEvent", ["@PuzzleEventPopup"], "PuzzleEventPopup"),
        Menu("roster", "HeroButton", ["@AllHeroListItem"], "AllHeroPanel"),
        Menu(
            "growths",
            "HeroButton",
            ["@AllHeroListItem", "ReinforceTab", "SkillTab", "TranscendTab", "CompositeTab", "@HeroManagePanel"],
            "HeroManagePanel"
        ),
        Menu("equipment", "EquipmentButton", ["@AllEquipmentListPanel"], "AllEquipmentListPanel"),
        Menu("inventory", "InventoryButton", ["@InventoryPanel"], "InventoryPanel"),
        Menu("storage", "EquipmentButton", ["ShowSubInventoryButton", "@SubInventoryPanel"], "SubInventoryPanel"),
        Menu("shop", "NormalShopButton", ["@NormalShopPanel"], "NormalShopPanel"),
        Menu("quests", "QuestButton", ["@QuestPanel"], "QuestPanel"),
        Menu("friends", "FriendButton", ["@FriendPopupPanel"], "FriendPopupPanel", "FriendPanel"),
        Menu(
            "summons",
            "SummonTempleButton",
            ["Pair0/SummonButtons1/Button", "OpenAllCardButton"],
            "SummonTemplePanel"
        ),
        MoreMenu("options", "GameOptionButton", "GameOptionPopup"),
        MoreMenu("level rewards", "UserLevelRewardButton", "UserLevelRewardListPopup"),
        MoreMenu("reborn", "RebornButton", "RebornMainPanel"),
        MoreMenu("combination", "CombinationSystemButton", "CombinationSystemPanel"),
        MoreMenu("costume shop", "CostumeShopButton", "CostumeShopPanel"),
        MoreMenu("challenge quests", "ChallengeQuestButton", "ChallengeQuestPanel"),
        MoreMenu("collection", "CollectionButton", "CollectionPanel"),
        MoreMenu("collection sets", "HeroCollectionSetButton", "HeroCollectionSetPanel"),
        Portrait("attendance", "InformationButton", "AttendancePopup") with
        {
            Way = ["PortraitPanel/InformationButton", "AttendanceButton"],
        },
        Portrait("job events", "JobEventButton", "JobEventPanel"),
        // The portrait's button to the package shop stays hidden; the top bar's suggestions lead there, from the
        // game's tab, which is not the one that opens first while rewards wait.
        new(
            "package shop",
            ["SuggestionIcon", "TooltipSuggestion/GameTab", "TooltipSuggestion/SuggestionItem"],
            ["CashPackageShopPanel"]
        ),
        Portrait("monthly shop", "MonthlyShopButton", "MonthlyShopPopup"),
        Portrait("attendance shop", "AttendanceShopButton", "AttendanceShopPopup"),
        Portrait("level shop", "UserLevelShopButton", "UserLevelShopPopup"),
        new("event shop", ["@EventShopButton"], ["EventShopPanel", "EventShopPopup"]),
        new("chat", ["ChatIcon", "ChatInputField"], ["ChatPopup"]),
        new("mail", ["MailBoxIcon", "@MailBoxPanel"], ["MailBoxPanel"]),
    ];

    /// <summary>Each mode once, in the order of <see cref="All"/>.</summary>
    public static IEnumerable<string> Modes => All.Select(errand => errand.Mode).Distinct();
}
