/*
 * Turns the shortcut data of a quest row into a move to the place it names. ProcessQuickMenuInfo
 * reads the row's "Index", asks the unlock rule for that key, finds the key's action in a table
 * and runs it with the row, from which an action may read more, such as a tab, a stage or a
 * message. Some actions show a panel, popup or message at once; others record a destination in
 * LoadScene and then go there. The table is built on first use and kept, so actions must look up
 * screens and managers when they run, not when they are built.
 */
using Verdanel.Client.Boot;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.Client.Shop;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

// The shortcut that a goal offers: a small row names the place where the goal is reached, and this takes the player
// there once that place is unlocked.
public partial class QuestInfoButton
{
    /// <summary>
    /// Keys are matched by exact case, so "shop" does not find "Shop".
    /// </summary>
    static readonly Lazy<Dictionary<string, Action<JSONNode>>> Menus = new(BuildMenus);

    /// <summary>
    /// Read anew at each use, so that the kept table of actions never holds on to one instance.
    /// </summary>
    static DialogManager Dialogs => DialogManager.Instance;
    static PanelLayerManager Panels => PanelLayerManager.Instance;

    /// <summary>The menu keys that a row's "Index" may name, in their table order.</summary>
    public static IEnumerable<string> MenuKeys => Menus.Value.Keys;

    /// <summary>
    /// Goes where the row names. False when nothing was done: no row, no "Index", a locked place (whose rule says so)
    /// or a key that no menu has; true for every key that was followed, whatever its own checks then decided.
    /// </summary>
    public static bool ProcessQuickMenuInfo(JSONNode? quickMenuInfo)
    {
        // The pattern turns away null as well as a node that does not exist, such as the
        // JSONNode.Missing that a quest button holds while its quest has no shortcut.
        if (quickMenuInfo is not { Exists: true } || !quickMenuInfo.ContainsKey("Index"))
            return false;
        var key = quickMenuInfo["Index"].Value;
        // Asked before the table is searched, so a key has to pass its unlock rule even to be
        // reported as unknown below.
        if (!MenuConfigManager.Instance.CheckUnlockCondition(key, true))
            return false;
        if (!Menus.Value.TryGetValue(key, out var follow))
        {
            Developer.Log(VDL_LOG.INFO, () => "정의되지 않은 QuickMenuIndex in QuestCsv : " + key);
            return false;
        }
        follow(quickMenuInfo);
        return true;
    }

    /// <summary>
    /// An entry set twice here would not fail: the indexer lets the later one silently replace the
    /// earlier. The 46 is the starting capacity, one for each entry; the table grows if more are
    /// added.
    /// </summary>
    static Dictionary<string, Action<JSONNode>> BuildMenus()
    {
        // Makes an action that ignores the row. An entry whose panel needs the row has to pass it
        // on itself, as "CashPackageShop" does.
        static Action<JSONNode> Open(PanelType panel) => _ => Panels.ShowPanel(panel, null, null);
        static Action<JSONNode> Mode(GAME_MODE mode) => _ => GoToMode(mode);
        return new(46)
        {
            ["Campaign"] = StartCampaign,
            ["Shop"] = Open(PanelType.Shop),
            ["SpecialShop"] = Open(PanelType.SpecialShop),
            ["EventShop"] = Open(PanelType.EventShop),
            ["NormalShop"] = OpenNormalShop,
            ["CostumeShop"] = Open(PanelType.CostumeShop),
            ["CashPackageShop"] = row => Panels.ShowPanel(PanelType.CashPackageShop, null, [row]),
            ["CombinationSystem"] = Open(PanelType.CombinationSystem),
            ["NewbieQuest"] = row => OpenNewbieProgramme(QuestType.Newbie, PanelType.NewbieQuest, row),
            ["Newbie2Quest"] = row => OpenNewbieProgramme(QuestType.Newbie2, PanelType.Newbie2Quest, row),
            ["Newbie3Quest"] = row => OpenNewbieProgramme(QuestType.Newbie3, PanelType.Newbie3Quest, row),
            ["ShowMessage_NextDailyResetTime"] = ShowNextDailyReset,
            ["ShowMessage"] = row => Dialogs.CreateMessage(row["MessageIndex"].Value),
            ["Costume"] = Open(PanelType.Costume),
            ["TimeRift"] = Mode(GAME_MODE.TimeRift),
            ["MagicTower"] = Mode(GAME_MODE.MagicTower),
            ["EventMagicTower"] = Mode(GAME_MODE.EventMagicTower),
            ["Dungeon"] = Mode(GAME_MODE.Dungeon),
            ["Arena"] = Mode(GAME_MODE.Arena),
            ["RandomArena"] = Mode(GAME_MODE.RandomArena),
            ["Rampart"] = Mode(GAME_MODE.Rampart),
            ["Friend"] = Mode(GAME_MODE.Friend),
            ["AllHero"] = _ => GoToHeroScreen(LAST_SCENE.AllHero, []),
            ["HeroManage"] = row => GoToHeroScreen(LAST_SCENE.HeroManage, ["", HeroManageTab(row)]),
            ["SummonTemple"] = _ => GoToHeroScreen(LAST_SCENE.SummonTemple, null),
            ["Castle"] = Mode(GAME_MODE.Castle),
            ["Jungle"] = Mode(GAME_MODE.Jungle),
            ["Raid"] = Mode(GAME_MODE.Raid),
            ["Quest"] = Open(PanelType.Quest),
            ["DailyQuest"] = _ => SelectOpenQuestTab(0),
            ["WeeklyQuest"] = _ => SelectOpenQuestTab(1),
            ["ChallengeQuest"] = Open(PanelType.ChallengeQuest),
            ["SpecialQuest"] = _ => Dialogs.CreatePopup("SpecialQuestPopup", "", null, null, true),
            ["Inventory"] = Open(PanelType.Inventory),
            ["Guild"] = _ =>
                Panels.ShowPanel(
                    MyAccountInfo.Instance.IsJoinedGuild() ? PanelType.GuildMain : PanelType.GuildJoin,
                    null,
                    null
                ),
            ["Equipment"] = Open(PanelType.AllEquipment),
            ["EpisodeSelect"] = _ =>
            {
                // A second lock: "EpisodeSelect" has already passed its own rule, and the mode it
                // leads to has to be unlocked under "Episode" too.
                if (MenuConfigManager.Instance.CheckUnlockCondition("Episode", true))
                    GoToMode(GAME_MODE.Episode);
            },
            ["Episode"] = OpenEpisode,
            ["Advertise"] = _ => WorldMapPanel.InstanceOrNull?.DisplayLocation(PanelType.Advertise),
            ["ChatMacroPopup"] = _ =>
                Dialogs.CreatePopup(
                    "ChatPopup",
                    "{Chat_Title}",
                    [true],
                    new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON),
                    true
                ),
            ["HeroReborn"] = Open(PanelType.Reborn),
            ["HeroCollectionSet"] = Open(PanelType.HeroCollectionSet),
            ["MonthlyShopPopup"] = _ => WithWorldMap(Util.OnClickMonthlyShopButton),
            ["AttendanceShopPopup"] = _ => WithWorldMap(Util.OnClickAttendanceShopButton),
            ["UserLevelShopPopup"] = _ => WithWorldMap(Util.OnClickUserLevelShopButton),
            ["JobEvent"] = Open(PanelType.JobEvent),
        };
    }

    /// <summary>
    /// GoLastScene takes no arguments, so the destination has to be recorded before it is called.
    /// The scene is set to NONE here because the mode is what names the place.
    /// </summary>
    static void GoToMode(GAME_MODE mode)
    {
        LoadScene.SetLastSceneData(LAST_SCENE.NONE, []);
        LoadScene.SetLastGameData(mode, null);
        LoadScene.GoLastScene();
    }

    /// <summary>
    /// Null data becomes an empty array, so "SummonTemple", which passes null, records the same as
    /// "AllHero", which passes an empty list. The last game data is left as it was.
    /// </summary>
    static void GoToHeroScreen(LAST_SCENE screen, object?[]? data)
    {
        LoadScene.SetLastSceneData(screen, data ?? []);
        LoadScene.GoLastScene();
    }

    static HeroManageType HeroManageTab(JSONNode row) =>
        row["TabIndex"].Value.ToLowerInvariant() == "skill" ? HeroManageType.Skill : HeroManageType.Info;

    /// <summary>The shop's price list comes first for a publisher's account; its own errors speak for it.</summary>
    static void OpenNormalShop(JSONNode row)
    {
        // A named shop tab wins over the account check. Without one, a publisher's account sees
        // the panel when the price list arrives, not when this method returns.
        if (row.ContainsKey("ShopIndex"))
            NormalShopPanel.OpenShopTab(row["ShopIndex"].Value);
        else if (MyAuthInfo.IsKelpaAccountType())
            KelpaHandler
                .Instance.GetMarketItemList_AsObservable(true)
                .Watch(_ => Panels.ShowPanel(PanelType.NormalShop));
        else
            Panels.ShowPanel(PanelType.NormalShop);
    }

    /// <summary>
    /// Opens the programme while it runs, and otherwise shows the row's own "FailMsg".
    /// </summary>
    static void OpenNewbieProgramme(QuestType type, PanelType panel, JSONNode row)
    {
        var progress = MyAccountInfo.Instance.QuestProgressInfo.Value.Peek(type.ToString());
        // The time left is asked for only once a start is recorded; exactly zero left counts as
        // over.
        if (progress.ContainsKey("StartedAt") && Util.GetNewbieQuestLeftTime(type) > TimeSpan.Zero)
            Panels.ShowPanel(panel);
        else
            Dialogs.CreateMessage(row["FailMsg"].Value);
    }

    static void ShowNextDailyReset(JSONNode row)
    {
        // The reset is shown in the player's own time with the offset beside it: midnight UTC
        // reads 09:00 for a player nine hours ahead.
        var at = QBDateTime.NextDailyResetTime.ToLocalTime().ToString("HH:mm");
        Dialogs.CreateMessage(
            row["MessageIndex"].Value,
            string.Format("{0}(UTC{1})", at, QBDateTime.GetLocalTimeZoneOffsetString())
        );
    }

    /// <summary>Only switches the tab of a quest screen that is already open; opens nothing.</summary>
    static void SelectOpenQuestTab(int tab)
    {
        // The number is a position in the tab list, so reordering the quest screen's tabs changes
        // where "DailyQuest" (0) and "WeeklyQuest" (1) lead.
        if (ScreenCatalogue.Current.Panels.GetValueOrDefault(PanelType.Quest)?.Find() is { IsLive: true } quests)
            quests.GetBelow<TabListIcon>()?.SelectTabButton(tab);
    }

    /// <summary>
    /// Without an "EpisodeIndex" the world map points out the episode's location, if there is a
    /// map. The step is handed on as the row has it, not lowered by one as for a campaign stage.
    /// </summary>
    static void OpenEpisode(JSONNode row)
    {
        var episode = row["EpisodeIndex"].Value;
        if (episode.Length == 0)
            WorldMapPanel.InstanceOrNull?.DisplayLocation(PanelType.Episode);
        else
            EpisodeManager.ShowQuickMenuInfo(episode, row["Difficulty"].Value, row["Step"].AsInt);
    }

    /// <summary>
    /// The shop handlers need a component to work from, and the world map serves as it; while there
    /// is no map, nothing opens.
    /// </summary>
    static void WithWorldMap(Action<Component> open)
    {
        if (WorldMapPanel.InstanceOrNull is { } worldMap)
            open(worldMap);
    }

    /// <summary>
    /// The team screen of the stage that the row names, after its checks; the campaign map at the furthest playable
    /// stage when the row names none or the stage cannot be played now. The row's step counts from 1, the stage
    /// slots of the account from 0.
    /// </summary>
    static void StartCampaign(JSONNode row)
    {
        static void ShowMap()
        {
            // Moves the current campaign first, so that the panel opens on the furthest playable
            // stage.
            MyAccountInfo.Instance.UpdateCurrentCampaignToPlayableLastCampaign();
            Panels.ShowPanel(PanelType.Campaign);
        }
        // "Difficulty" alone decides whether the row names a stage; an act or step without it is
        // ignored.
        if (!row.ContainsKey("Difficulty"))
        {
            ShowMap();
            return;
        }
        // A difficulty that cannot be read is a mistake in the table, not a state of the player's,
        // so it is logged and neither map nor message appears.
        if (!Enum.TryParse<CampaignDifficulty>(row["Difficulty"].Value, out var difficulty))
        {
            Log.Warning("A quick-menu row names no campaign difficulty: " + row["Difficulty"].Value);
            return;
        }
        var (act, step) = (row["Act"].AsInt, row["Step"].AsInt);
        var account = MyAccountInfo.Instance;
        // Relies on the order of the enum: whatever ranks below CAN_FIRSTPLAY is a refusal, so a
        // new result must be placed on the right side of it.
        if (account.CanPlayCampaignGame(difficulty, act, step - 1) < CANPLAY_CAMPAIGNGAME.CAN_FIRSTPLAY)
        {
            Dialogs.CreateMessageWithAction("QuickMenuCampaign_CannotPlay", ShowMap);
            return;
        }
        // Even a playable stage is held back while a campaign battle runs in the background; the
        // message is given the map as its follow-up.
        if (Util.IsCampaignBackgroundPlayOnGoing())
        {
            Dialogs.CreateMessageWithAction("Campaign_BackgroundPlayOnGoing", ShowMap);
            return;
        }
        // The panel is given its stage before it is shown. Two ways of counting meet here: for act
        // 2, step 5, the slot and the star count use 4, while the game index is asked for with 5.
        GameReadyPanel.Instance.Init(
            GAME_MODE.Campaign,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, []),
            difficulty,
            $"{act}",
            step - 1,
            Util.GetCampaignPveGameIndex(difficulty, act, step),
            account.GetStarCount(difficulty, act, step - 1),
            null
        );
        Panels.ShowPanel(PanelType.GameReady);
    }
}
