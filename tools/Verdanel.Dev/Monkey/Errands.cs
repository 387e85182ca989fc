using Verdanel.Client.Helpers;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A mode of the game, the controls that lead into it and on within it, and the screens that show that the player is
/// in it. A step is a node's name or path, as the journeys tap them, or "@Type" for any control inside a component of
/// that type. A path may end in ":TextKey", for the one of several alike rows that reads that text.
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
        // The guild hall explains itself over all else until the player's first tap there.
        Place(
            "guild war",
            "Guild",
            [
                "GuildMainPanel/OneTimeNotice",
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
        Place("rampart", "Rampart", ["StartButton", "ConfirmCostButtonAttacher", .. Fight], "RampartPanel"),
        Place(
            "siege",
            "Castle",
            ["SiegeButton", "@SiegeLevelSelectListItem", "@SiegeStepItem", .. Fight],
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
        // The market's gate leads to its shops; a player who holds treasures is offered their sale on the way in.
        Place(
            "special shop",
            "SpecialShop",
            [
                "PopupWindow(Clone)_GoldDummiesSellPopup/CloseButton",
                "ShopEntrancePanel/ShowShopButtons0",
                "@SpecialShopPanel",
            ],
            "SpecialShopPanel"
        ),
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
        // game's tab, which is not the one that opens first while rewards wait. Of its rows, the growth packs' stays
        // listed after a visit, where the special packs' goes once seen; the rows that head every tab, such as the
        // market's new wares, lead elsewhere.
        new(
            "package shop",
            [
                "SuggestionIcon",
                "TooltipSuggestion/GameTab",
                "TooltipSuggestion/SuggestionItem:Suggestion_CashPackageShopGroup",
            ],
            ["CashPackageShopPanel"]
        ),
        Portrait("monthly shop", "MonthlyShopButton", "MonthlyShopPopup"),
        Portrait("attendance shop", "AttendanceShopButton", "AttendanceShopPopup"),
        Portrait("level shop", "UserLevelShopButton", "UserLevelShopPopup"),
        new("event shop", ["@EventShopButton"], ["EventShopPanel", "EventShopPopup"]),
        new("chat", ["ChatIcon", "ChatInputField"], ["ChatPopup"]),
        new("mail", ["MailBoxIcon", "@MailBoxPanel"], ["MailBoxPanel"]),
    ];

    /// <summary>The live nodes at a step's path; of a path that ends in ":TextKey", those that read that text.</summary>
    public static List<Node> AtPath(string step)
    {
        if (step.Split(':', 2) is not [var path, var key])
            return Reach.Matches(step);
        var words = Util.GetTs(key);
        return
        [
            .. Reach
                .Matches(path)
                .Where(node => node.Subtree(includeInactive: false).Any(part => part.Get<Text>()?.Value == words)),
        ];
    }

    /// <summary>Each mode once, in the order of <see cref="All"/>.</summary>
    public static IEnumerable<string> Modes => All.Select(errand => errand.Mode).Distinct();
}
