/*
 * Plays one long scenario in a running client and checks what the account holds afterwards. A
 * world is set up with a prepared player, and the private steps are then run in a fixed order,
 * since later steps use what earlier ones leave: the deeds are done before the quests are claimed,
 * and the quest screen stays open from the deeds until the chain is finished. Clicks go through
 * the shared mouse tester, while success is mostly read from the account's quest data or from
 * which panel is live. At the end the world and the client are restarted and the same data is read
 * again.
 */
using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Helpers;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.Quests;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone, on a new player's road through the quests: the newbie programme
/// set out and its days opened one at each midnight of the game's clock; then each daily quest's Go followed to its
/// screen and the deed done there (three purchases, ten summons, a hero levelled, a stage won), the daily and weekly
/// quests claimed with their progress rewards, the programme's days claimed, and the last chapter of the special chain
/// finished. A second start finds all of it.
/// </summary>
sealed class EventRoadChecks
{
    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";
    /// <summary>
    /// Joined with a step number to make quest indexes such as "3_1". It has to agree with the
    /// SpecialChapter and SpecialHeld values that the check writes out when it prepares the player.
    /// </summary>
    const string LastChapter = "3";

    /// <summary>
    /// Empty until the check has its game. The mouse tester reads this field through a lambda, so
    /// it has to be assigned before the first mouse call.
    /// </summary>
    TestGame game = null!;
    readonly MouseTester mouse;

    /// <summary>
    /// The lambda captures the field and not its present value, which is still null here. The
    /// tester therefore finds the game that the check assigns later.
    /// </summary>
    public EventRoadChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "event-roads");

    /// <summary>
    /// A check is part of the run through this list, so a new method has to be added here as well.
    /// </summary>
    public Action[] All =>
        [
            A_new_players_quests_and_programme_advance_in_play_are_claimed_and_found_at_the_next_start_with_the_mouse_alone,
        ];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Null when no panel is current, which makes a comparison with a given panel type false, so
    /// waits go on instead of throwing.
    /// </summary>
    static PanelType? TopPanel => PanelLayerManager.Instance.GetCurrentPanelSettingInfo()?.PanelType;

    void A_new_players_quests_and_programme_advance_in_play_are_claimed_and_found_at_the_next_start_with_the_mouse_alone()
    {
        // Declared with using, so the game is disposed when the method ends, also when an
        // expectation throws halfway.
        using var started = TestGame.InLobby(player =>
        {
            // Holding a special quest's Go finishes it for a developer's account.
            player.Profile.Role = "Developer";
            player.Grant(Goods.Of(Currency.MagicGem, 5000), Goods.Of(Currency.Gold, 50_000));
            // The books that LevelTheFirstHero spends. The plus buttons there need enough of both
            // kinds in hand.
            player.Grant(new Goods("ExpBook", "Primer", 20), new Goods("ExpBook", "Manual", 4));
            // The chain's first two chapters are behind this player; its last one is held.
            player.State<QuestProgressRecord>().SpecialChapter = 3;
            // Only the first quest of the chapter is set as held. The other six have to follow in
            // play, which FinishTheChainsLastChapter relies on when it walks from 3_1 to 3_7.
            player.State<GuidedQuests>().SpecialHeld = ["3_1"];
        });
        game = started;
        mouse.PlaceTheWindow();
        SetOutOnTheProgrammeAndOpenItsDaysOneByOne();
        DoEachDailyDeedFromItsGo();
        ClaimTheQuestsAndTheirProgress("Daily", tab: 0);
        ClaimTheQuestsAndTheirProgress("Weekly", tab: 1);
        // Taken after the claims and compared by value after the restart. The claim steps have
        // already waited for five daily and three weekly rewards, so the pair is (5, 3).
        var gains = (Progress("Daily"), Progress("Weekly"));
        FinishTheChainsLastChapter();
        BackToTheLobby();
        ClaimTheProgrammesDays();

        // The world is stopped and resumed before the client is launched again, so the
        // expectations below read what came through a restart of both. The wait for the lobby has
        // to come before those reads.
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        mouse.CloseTheCalendarIfDue();
        Expect.Equal(gains, (Progress("Daily"), Progress("Weekly")));
        Expect.Equal(true, IsRewarded("Daily", "Daily_Shop") && IsRewarded("Weekly", "Weekly_Shop3"));
        Expect.Equal(true, NewbieDaysRewarded().Contains(1));
        Expect.Equal(true, IsRewarded("Newbie", "newbie_3_3"));
        // An empty list is how a finished chain shows in the account, the same sign that
        // FinishTheChainsLastChapter waits for. IsRewarded could not be used here, since it finds
        // no quest in an empty list.
        Expect.Equal(0, Account.QuestInfo.Value["Special"].AsArray.Count);
        mouse.ClickOn(() => NewbiePanel.Instance.NewbieQuestButton.Node);
        mouse.Await(() => NewbieQuestPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the programme again");
        mouse.RunSeconds(1);
        // A false lock means an open day, so both days that were opened by moving the clock must
        // still be open.
        Expect.Equal((false, false), (Day(2)._lock.IsActive, Day(3)._lock.IsActive));
        mouse.SaveScreenshot("programme-at-the-next-start.png");
    }

    /// <summary>The programme's next day opens at the world's midnight, with no new start, and not before.</summary>
    void SetOutOnTheProgrammeAndOpenItsDaysOneByOne()
    {
        mouse.ClickOn(() => NewbiePanel.Instance.NewbieQuestButton.Node);
        mouse.Await(() => NewbieQuestPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the programme");
        var panel = NewbieQuestPanel.Instance;
        mouse.ClickOn(() => panel.StartPanelContainer.StartButton.Node);
        // Waits for both signs, because the loop below starts by testing that the second day
        // cannot be entered yet.
        mouse.Await(() => panel.CurrentDay == 1 && Day(2)._lock.IsActive, 10, "the first day shown, the second locked");
        for (var day = 2; day <= 3; day++)
        {
            // A click on a day that is still locked must change nothing: for day 2 the panel stays
            // on day 1, and for day 3 on day 2.
            mouse.ClickOn(() => Day(day).Button.Node);
            Expect.Equal(day - 1, panel.CurrentDay);
            var now = TimeManager.GetServerNow();
            // Moves the clock to one minute past the next midnight. At 15:20 the time left is 8 h
            // 40 min, so with the extra minute the clock reads 00:01 on the following day.
            game.Clock.Advance(now.Date.AddDays(1) - now + TimeSpan.FromMinutes(1));
            // A for variable is shared by the lambdas that capture it, so the waits get a copy
            // that keeps this turn's day.
            var opened = day;
            mouse.Await(() => !Day(opened)._lock.IsActive, 10, $"day {day} opened at midnight");
            mouse.ClickOn(() => Day(opened).Button.Node);
            mouse.Await(() => panel.CurrentDay == opened, 10, $"day {day} shown");
            // One midnight opens one day. After day 2 has opened the third must still be locked (2
            // < 3 is true), and after day 3 it must not be (3 < 3 is false).
            Expect.Equal(day < 3, Day(3)._lock.IsActive);
        }
        mouse.SaveScreenshot("third-day-open.png");
        BackToTheLobby();
    }

    /// <summary>The lobby, past the calendar that a new day's first visit to it shows.</summary>
    void BackToTheLobby()
    {
        mouse.BackToTheLobby();
        mouse.CloseTheCalendarIfDue();
    }

    /// <summary>
    /// Both callers reach the lobby first, where the menu is opened. The pattern in the wait covers
    /// a panel that is not yet created as well as one that exists but is hidden.
    /// </summary>
    void OpenTheQuests()
    {
        mouse.OpenFromTheMenu(() => NavigationPanel.Instance.QuestButton.Node);
        mouse.Await(() => QuestPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the quests");
        mouse.RunSeconds(1);
    }

    /// <summary>Each daily quest's Go lands on the screen it names, where the player does the deed it counts.</summary>
    void DoEachDailyDeedFromItsGo()
    {
        OpenTheQuests();
        FollowTheGo("Daily_Shop", PanelType.NormalShop);
        BuyThreeStaminaPotions();
        ReturnToTheQuests();
        FollowTheGo("Daily_Summon", PanelType.SummonTemple);
        SummonTen();
        ReturnToTheQuests();
        FollowTheGo("Daily_HeroLevel", PanelType.AllHero);
        LevelTheFirstHero();
        ReturnToTheQuests();
        FollowTheGo("Daily_Win1", PanelType.Campaign);
        WinTheFirstStage();
        // The battle's way back goes through the lobby and the menu and not through
        // ReturnToTheQuests. The quests are left open at the end, because the claims that follow
        // start on that screen.
        BackToTheLobby();
        OpenTheQuests();
    }

    void FollowTheGo(string quest, PanelType screen)
    {
        // Row gives null while the quest's row is not on show, and the null-conditional access
        // hands that on as "no node yet". The quest's name goes into the label, since the lambda's
        // own text would not tell which quest was meant.
        mouse.ClickOn(() => Row(quest)?._ShortCutButton.Node, $"the Go of {quest}");
        // The landing is judged by the current panel's type, so a Go that opens some other screen
        // fails here with the quest and the screen named.
        mouse.Await(() => TopPanel == screen, 30, $"{quest}'s Go landing on {screen}");
        mouse.RunSeconds(1);
    }

    /// <summary>
    /// Goes back one screen at a time, at most three times, and stops as soon as the quests are the
    /// top panel, so the deeds may end at different depths. If three steps were not enough, the
    /// wait that follows reports it.
    /// </summary>
    void ReturnToTheQuests()
    {
        for (var screens = 0; screens < 3 && TopPanel != PanelType.Quest; screens++)
            mouse.ClickWhenShown("GlobalBackwardButton");
        mouse.Await(() => QuestPanel.InstanceOrNull is { Node.IsLive: true }, 30, "back at the quests");
        mouse.RunSeconds(1);
    }

    void BuyThreeStaminaPotions()
    {
        // Three purchases serve two quests: the first is enough for the daily one, and all three
        // are needed for the weekly one.
        for (var bought = 1; bought <= 3; bought++)
        {
            // The product is looked up by its button's guide tag on each attempt, so its place in
            // the list does not matter and no list item is held from one purchase to the next.
            mouse.ClickOn(() =>
                NormalShopPanel
                    .Instance.NormalShopListCustomLayoutManager.GetAllUsingItems<NormalShopListItem>()
                    .FirstOrDefault(item => item.BuyButton.GuideTagName == "pl:StaminaSmall")
                    ?.BuyButton.Node
            );
            mouse.ClickWhenShown("BuyShopProductConfirmPopup/ConfirmButton");
            var count = bought;
            // Waits for the exact count, 1 then 2 then 3, so the player must not have bought this
            // product earlier in the day. The next purchase starts only when the account shows
            // this one.
            mouse.Await(
                () => Account.ShopPurchases.Value.Peek("StaminaSmall")["DailyPurchaseCount"].AsInt == count,
                10,
                "the purchase"
            );
            mouse.ClickWhenShown(RewardsClose);
        }
        mouse.SaveScreenshot("shop-from-the-go.png");
    }

    void SummonTen()
    {
        mouse.ClickWhenShown("Pair0/SummonButtons1/Button");
        mouse.ClickOn(() => MouseTester.Live<BuyShopProductConfirmPopup>()?.ConfirmButton.Node);
        var result = SummonResultPanel.Ready;
        // Ten cards in use show that the deal is complete, before anything tries to turn them.
        mouse.Await(() => result.Node.IsLive && result.CardsInUse.Count() == 10, 30, "ten cards dealt");
        mouse.ClickIfShown("MessageWindow(Clone)/OK");
        mouse.ClickOn(() => result.OpenAllCardButton.Node.IsLive ? result.OpenAllCardButton.Node : null);
        // Turning the cards can bring up a hero's success panel, so each pass closes one if it is
        // there and then asks again whether all the cards are open. Passing the limit ends the run
        // as stuck.
        for (var frames = 0; !result.IsAllCardsOpened; frames++)
        {
            if (frames > 120 / TestEngine.FrameSeconds)
                throw mouse.Stuck("every card turned");
            mouse.ClickIfShown(() => MouseTester.Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 0.25);
        }
        // More success panels may follow once the last card is open. The loop closes them one
        // after another and ends the first time four seconds pass without one.
        while (mouse.ClickIfShown(() => MouseTester.Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node, 4)) { }
        // This popup does not come with every summon, so its absence is accepted after two
        // seconds.
        mouse.ClickIfShown("PopupWindow(Clone)_SummonTempleTwinRewardPopup/CloseButton", 2);
        mouse.ClickOn(() => result.GlobalBackwardButton.Node);
        mouse.Await(() => !result.Node.IsActive && SummonTemplePanel.Instance.Node.IsLive, 10, "back at the temple");
    }

    void LevelTheFirstHero()
    {
        var roster = AllHeroPanel.Instance.AllHeroListPanel;
        mouse.ClickOn(() => roster.HeroListDisplayedLayout.GetRowOfEntry<AllHeroListItem>(0)?.ThisButton.Node);
        mouse.Await(() => HeroManagePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the hero's screen");
        var hero = Account.GetHeroData(HeroManagePanel.Instance.SelectedHeroId)!;
        // Remembered before any book is spent, so the wait below measures levels gained and does
        // not depend on the hero's starting level.
        var before = hero.Level.Value;
        mouse.ClickWhenShown("ReinforceTab");
        mouse.ClickWhenShown("ExpBookListItems0/PlusButton");
        mouse.ClickWhenShown("ExpBookListItems1/PlusButton");
        mouse.ClickWhenShown("ExpBookListItems1/PlusButton");
        mouse.ClickWhenShown("ReinforceButton");
        // At least six levels, not exactly six: a hero that starts at level 1 passes at 7 or
        // above. This covers the five levels that the daily quest asks for.
        mouse.Await(() => hero.Level.Value >= before + 6, 10, "six levels from the books");
        // The account's new level and the bar's animation are separate things, so the sweep gets
        // its own wait before the screen is left.
        mouse.Await(() => !HeroManagePanel.Instance.HeroReinforcePanel_.Sweep.Active, 10, "the bar's sweep");
    }

    void WinTheFirstStage()
    {
        mouse.ClickWhenShown("GameListItem/startButton");
        // The ready panel has to be live with no battle scene in being, which tells team selection
        // from a battle that is already loading.
        mouse.Await(
            () => GameReadyPanel.InstanceOrNull is { Node.IsLive: true } && !BattleSceneManager.IsCreated(),
            120,
            "team selection"
        );
        mouse.RunSeconds(1);
        mouse.ClickWhenShown("AutoSelectButton");
        mouse.ClickWhenShown("GameReadyPanel/StartButton");
        mouse.Await(() => BattleSceneManager.IsCreated(), 60, "the stage's battle");
        mouse.PlayOnAutoToTheResult(600);
        mouse.ClickWhenShown("_exitButton");
        // Leaving the result takes time, and the next clicks need the scene gone, not just the
        // exit button pressed.
        mouse.Await(() => !BattleSceneManager.IsCreated(), 120, "the way back from the battle");
        mouse.RunSeconds(1);
        // A battle won is the special chain's quest too, whose notice may wait on the way back.
        mouse.ClickIfShown("PopupWindow(Clone)_SpecialQuestCompletedNoticePopup/CloseButton");
    }

    /// <summary>Every quest of the tab that play finished is claimed, then each progress reward that they reach.</summary>
    void ClaimTheQuestsAndTheirProgress(string kind, int tab)
    {
        mouse.ClickOn(() => QuestPanel.Instance._questDialog.TabList.GetTabButton(tab)?.Node);
        mouse.RunSeconds(1);
        // The quest-completed notices slide away from the right edge, where the claims sit.
        mouse.RunSeconds(6);
        mouse.SaveScreenshot($"{kind.ToLowerInvariant()}-done.png");
        var claims = 0;
        // Looks again for the first row with a live reward button after each claim, so rows may
        // move or vanish in between. It ends when three seconds pass without such a button, and
        // the count is checked afterwards.
        while (
            mouse.ClickIfShown(
                () =>
                    Scenes
                        .FindAll<QuestInfoButton>()
                        .FirstOrDefault(row => row.Node.IsLive && row._rewardButton.Node.IsLive)
                        ?._rewardButton.Node,
                3
            )
        )
        {
            claims++;
            mouse.ClickWhenShown(RewardsClose);
        }
        // Daily: the purchase, the summon, the level, the win and five levels; weekly: three purchases, ten summons and
        // ten levels.
        Expect.Equal(kind == "Daily" ? 5 : 3, claims);
        // Two counters are kept for each kind: CompleteCount rises with the claimed quests,
        // UsedCompleteCount with the progress rewards taken. For the daily tab the first stands at
        // 5 here, and the loop below brings the second from 1 up to 5.
        Expect.Equal(claims, Account.QuestProgressInfo.Value[kind]["CompleteCount"].AsInt);
        var track = QuestPanel.Instance._questDialog.QuestProgressButton_;
        for (var reward = 1; reward <= claims; reward++)
        {
            // Gives no node while the reward is not enabled, so the click waits for the track to
            // be ready again after the previous reward.
            mouse.ClickOn(() => track.IsRewardEnable ? track.ReceiveRewardButton.Node : null);
            var taken = reward;
            mouse.Await(() => Progress(kind) == taken, 10, $"the {kind} progress reward {reward}");
            mouse.ClickWhenShown(RewardsClose);
        }
        // With as many rewards taken as quests claimed, nothing may be left to take.
        Expect.Equal(false, track.IsRewardEnable);
        mouse.SaveScreenshot($"{kind.ToLowerInvariant()}-claimed.png");
    }

    /// <summary>The chain's last chapter, each quest finished by holding its Go, then the chapter's reward.</summary>
    void FinishTheChainsLastChapter()
    {
        mouse.ClickOn(() => QuestPanel.Instance.QuestListButton.Node);
        for (var step = 1; step <= 7; step++)
        {
            var index = $"{LastChapter}_{step}";
            // Holding works as a shortcut only because the player was given the developer's role
            // when the game was set up.
            mouse.HoldOn(() => SpecialRow(index)?.ShortcutButton.Node);
            // Finishing a quest may raise its notice over the list, which would take an ordinary
            // click, so the claim goes through ClickPastNotices.
            ClickPastNotices(() => SpecialRow(index)?.ReceiveRewardButton.Node);
            mouse.ClickWhenShown(RewardsClose);
            // The next quest is looked for only after the account shows this one as rewarded.
            mouse.Await(() => IsRewarded("Special", index), 10, $"quest {index} claimed");
        }
        mouse.ClickOn(() => MouseTester.Live<SpecialQuestProgressItem>()?.ReceiveRewardButton.Node);
        // Taking the chapter's reward empties the list of special quests, since no chapter follows
        // this one.
        mouse.Await(() => Account.QuestInfo.Value["Special"].AsArray.Count == 0, 10, "the chain used up");
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(() => MouseTester.Live<SpecialQuestPopup>() is not null, 10, "the chain's end");
        mouse.SaveScreenshot("chain-finished.png");
        mouse.ClickWhenShown("PopupWindow(Clone)_SpecialQuestPopup/CloseButton");
    }

    /// <summary>What play finished in the open days is claimed all at once, then the first day's own reward.</summary>
    void ClaimTheProgrammesDays()
    {
        mouse.ClickOn(() => NewbiePanel.Instance.NewbieQuestButton.Node);
        mouse.Await(() => NewbieQuestPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the programme");
        var panel = NewbieQuestPanel.Instance;
        mouse.ClickOn(() => Day(1).Button.Node);
        mouse.Await(() => panel.CurrentDay == 1, 10, "the first day shown");
        // The button counts as a target only while it can be pressed, so the click waits until
        // there is something to claim.
        mouse.ClickOn(() => panel.AllRewardButton.IsInteractable ? panel.AllRewardButton.Node : null);
        // One click claims across days, so two quests with different numbers are checked in the
        // account.
        mouse.Await(
            () => IsRewarded("Newbie", "newbie_1_1") && IsRewarded("Newbie", "newbie_3_3"),
            10,
            "the open days' claims"
        );
        mouse.ClickWhenShown(RewardsClose);
        // The first day was selected above, and this button's reward is the one that adds 1 to
        // RewardedDays.
        mouse.ClickOn(() => panel.NewbieQuestProgressButton_.ReceiveRewardButton.Node);
        mouse.Await(() => NewbieDaysRewarded().Contains(1), 10, "the first day's reward");
        mouse.ClickWhenShown(RewardsClose);
        mouse.ClickOn(() => Day(3).Button.Node);
        mouse.Await(() => panel.CurrentDay == 3, 10, "the third day shown");
        mouse.SaveScreenshot("third-day-claimed.png");
        mouse.BackToTheLobby();
    }

    /// <summary>
    /// Days count from 1 and tabs from 0, so Day(3) reads tab 2. The programme's panel must already
    /// exist.
    /// </summary>
    static TabButtonNewbieQuest Day(int day) =>
        (TabButtonNewbieQuest)NewbieQuestPanel.Instance.TabList.GetTabButton(day - 1)!;

    /// <summary>
    /// Finds a quest's row by its node name, "Quest_" and the index, among the live rows only. Null
    /// means that it is not on show now, for instance because another tab is open.
    /// </summary>
    static QuestInfoButton? Row(string index) =>
        Scenes.FindAll<QuestInfoButton>().FirstOrDefault(row => row.Node.IsLive && row.Node.Name == "Quest_" + index);

    /// <summary>
    /// These rows are matched by their QuestIndex property and not by a node name, and null again
    /// means not on show.
    /// </summary>
    static SpecialQuestItem? SpecialRow(string index) =>
        Scenes.FindAll<SpecialQuestItem>().FirstOrDefault(row => row.Node.IsLive && row.QuestIndex == index);

    /// <summary>
    /// Counts progress rewards already taken, not quests claimed, which is CompleteCount beside it.
    /// </summary>
    static int Progress(string kind) => Account.QuestProgressInfo.Value[kind]["UsedCompleteCount"].AsInt;

    static List<int> NewbieDaysRewarded() =>
        [.. Account.QuestProgressInfo.Value["Newbie"]["RewardedDays"].Childs.Select(day => day.AsInt)];

    /// <summary>
    /// False both for a quest not yet rewarded and for one missing from the list, so it turns false
    /// again for special quests once the finished chain has emptied theirs.
    /// </summary>
    static bool IsRewarded(string kind, string index) =>
        Account.QuestInfo.Value[kind].AsArray.Any(quest => quest["Index"].Value == index && quest["Rewarded"].AsBool);

    /// <summary>Clicks the node, first closing any notice of a special quest done, which pops up over the screens.</summary>
    void ClickPastNotices(Func<Node?> node)
    {
        // Each pass looks for a notice first and for the wanted node only when there is none,
        // because a notice may arrive at any moment. Closing a notice uses up a pass too. With
        // neither in sight a pass takes two looks of 0.25 s, so 60 passes come to about 30
        // seconds.
        for (var tries = 0; tries < 60; tries++)
        {
            if (
                mouse.SteadyPoint(() => MouseTester.Live<SpecialQuestCompletedNoticePopup>()?.CloseButton.Node, 0.25) is
                { } close
            )
            {
                mouse.Press(close, "click 1");
                mouse.RunSeconds(1);
            }
            else if (mouse.SteadyPoint(node, 0.25) is { } point)
            {
                mouse.Press(point, "click 1");
                mouse.RunSeconds(1);
                return;
            }
        }
        throw mouse.Stuck("the special quest's claim");
    }
}
