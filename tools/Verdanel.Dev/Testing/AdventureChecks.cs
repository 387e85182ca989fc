/*
 * Checks the adventure modes end to end: each check starts a stocked account in the lobby, plays
 * by clicking what the window shows, and compares the panels and the player's record in the world
 * with what the play should have left. Each then calls Restart and reads the panels once more, to
 * prove that the progress was kept. A check must set the shared game field before anything else,
 * because the mouse tester and the record readers go through it. A fight runs from an opened panel
 * through PlayOnAuto, which ends on the result, to LeaveTheResult, which brings the panel back.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Modes;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// An adventurer in the real window, with the mouse alone: three floors of the star tower and one of the festival
/// tower; a fight in the time rift and one in the festival rift; two hunting teams, one called back at once and the
/// other collected once its time is up; the dungeon's floor won and its day reset. Each is found again at the next
/// start.
/// </summary>
sealed class AdventureChecks
{
    // Game seconds: the battles run at the game's own pace.
    const double MostBattleSeconds = 900;

    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    readonly MouseTester mouse;
    TestGame game = null!;

    /// <summary>
    /// The tester gets a function instead of the game itself, because the field is still null here
    /// and each check puts its own game in later.
    /// </summary>
    public AdventureChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "adventure");

    public Action[] All =>
        [
            Three_tower_floors_and_a_festival_floor_climbed_with_the_mouse_alone_stand_at_the_next_start,
            The_rift_the_festival_rift_and_the_dungeon_fought_with_the_mouse_alone_stand_at_the_next_start,
            Two_hunts_one_called_back_at_once_one_collected_on_time_with_the_mouse_alone_stand_at_the_next_start,
        ];

    /// <summary>
    /// Reads the player's record in the world, so an expectation built on it tests what was kept
    /// rather than what a panel shows.
    /// </summary>
    T In<T>(Func<Player, T> read) => game.World.With(TestGame.Nickname, read);

    void Three_tower_floors_and_a_festival_floor_climbed_with_the_mouse_alone_stand_at_the_next_start()
    {
        using var started = TestGame.InLobby(TowerStock.AtFestival(0));
        game = started;
        mouse.PlaceTheWindow();
        var tower = OpenTheTower(firstVisit: true);
        Expect.Equal(1, tower.SelectedFloor);
        mouse.ClickWhenShown("ChallengeButton");
        PlayOnAuto("floor 1");
        for (var floor = 2; floor <= 3; floor++)
        {
            // The result's next brings the tower back on the floor above, and team selection opens for it by itself.
            mouse.ClickWhenShown("_nextButton");
            PlayOnAuto($"floor {floor}");
            // The record holds the last floor won, here 2 and then 3, while the panel selects the
            // next one to play. That is why the wait after the third win looks for floor 4.
            Expect.Equal(floor, In(player => player.State<TowerClimb>().Floor));
        }
        LeaveTheResult();
        mouse.Await(() => MagicTowerPanel.InstanceOrNull is { Node.IsLive: true, SelectedFloor: 4 }, 60, "floor 4");
        mouse.SaveScreenshot("tower-climbed.png");
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();

        var festival = OpenTheFestivalTower();
        // The festival's first floor has the number 10. Its panel stays on a floor just won, so 10
        // is expected again after the battle.
        Expect.Equal(10, festival.SelectedFloor);
        mouse.ClickWhenShown("ChallengeButton");
        PlayOnAuto("the festival's first floor");
        Expect.Equal(10, In(player => player.State<EventTowerClimb>().Floor));
        LeaveTheResult();
        mouse.Await(
            () => EventMagicTowerPanel.InstanceOrNull is { Node.IsLive: true, SelectedFloor: 10 },
            60,
            "the festival floor played"
        );
        mouse.SaveScreenshot("festival-floor-won.png");

        Restart();
        tower = OpenTheTower(firstVisit: false);
        Expect.Equal(4, tower.SelectedFloor);
        // Rows count from 0: with three floors won, Rows[2] is floor 3 and can be retried, Rows[3]
        // is floor 4 and is next, and Rows[4] is floor 5 and still closed.
        Expect.Equal((true, true, false), (tower.Rows[2].AbleRetry, tower.Rows[3].AblePlay, tower.Rows[4].AblePlay));
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
        festival = OpenTheFestivalTower();
        Expect.Equal(
            (true, true, false),
            (festival.Rows[0].IsCleared, festival.Rows[1].AblePlay, festival.Rows[2].AblePlay)
        );
        mouse.SaveScreenshot("festival-at-the-next-start.png");
    }

    MagicTowerPanel OpenTheTower(bool firstVisit)
    {
        mouse.ClickWhenShown("LocationSignMagicTower");
        // The panel can be live before it has chosen a floor, so a floor above 0 is awaited too;
        // callers read SelectedFloor straight away.
        mouse.Await(() => MagicTowerPanel.InstanceOrNull is { Node.IsLive: true, SelectedFloor: > 0 }, 30, "the tower");
        var tower = MagicTowerPanel.Instance;
        // The tower explains itself once to an account, until the first click.
        if (firstVisit)
            mouse.ClickOn(() => tower.OneTimeNotice_Global.Node);
        // On a first visit this shows that the click closed the notice; on a later one, that the
        // notice didn't come back.
        Expect.Equal(false, tower.OneTimeNotice_Global.Node.IsLive);
        // A floor that has just opened reveals its god before its challenge button shows.
        mouse.RunSeconds(5);
        return tower;
    }

    EventMagicTowerPanel OpenTheFestivalTower()
    {
        mouse.ClickWhenShown("LocationSignEventMagicTowerBase");
        // The festival opens on a base panel, whose start button leads on to the floors.
        mouse.Await(() => EventMagicTowerBasePanel.InstanceOrNull is { Node.IsLive: true }, 30, "the festival");
        mouse.RunSeconds(1);
        mouse.ClickOn(() => EventMagicTowerBasePanel.Instance.StartButton.Node);
        mouse.Await(
            () => EventMagicTowerPanel.InstanceOrNull is { Node.IsLive: true, SelectedFloor: > 0 },
            30,
            "the festival's floors"
        );
        mouse.RunSeconds(1);
        return EventMagicTowerPanel.Instance;
    }

    void The_rift_the_festival_rift_and_the_dungeon_fought_with_the_mouse_alone_stand_at_the_next_start()
    {
        // The game's clock starts on a Tuesday, when the rift's second act is open and its festival runs.
        using var started = TestGame.InLobby(player =>
        {
            RiftStock.Traveller(player);
            // One win short of the day's limit, so that a single victory spends the day: with a
            // limit of 3, the count would start at 2. The later steps on the reset button depend
            // on this.
            var dungeonLimit = player.Call.Tables.UserConfig.Value<int>("DungeonDailyWinCountLimit");
            player.State<DungeonProgress>().Record.DailyWinCount = dungeonLimit - 1;
        });
        game = started;
        mouse.PlaceTheWindow();

        OpenFromTheMap<TimeRiftPanel>("LocationSignTimeRift");
        Expect.Equal("2", TimeRiftPanel.Instance.SelectedAct);
        mouse.ClickWhenShown("GameListItem/additionalStartButton");
        PlayOnAuto("the rift's first step");
        LeaveTheResult();
        mouse.Await(() => TimeRiftPanel.InstanceOrNull is { Node.IsLive: true }, 60, "the rift again");
        Expect.Equal(1, In(player => player.State<TimeRiftClears>().Of("2").ClearedStep));
        Expect.Equal("2", TimeRiftPanel.Instance.SelectedAct);
        mouse.SaveScreenshot("rift-step-won.png");
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();

        OpenFromTheMap<EventTimeRiftPanel>("LocationSignEventTimeRift");
        mouse.ClickWhenShown("EventTimeRiftListItem/StartButton");
        PlayOnAuto("the festival rift's first act");
        LeaveTheResult();
        mouse.Await(() => EventTimeRiftPanel.InstanceOrNull is { Node.IsLive: true }, 60, "the festival rift again");
        Expect.Equal(1, In(player => player.State<EventTimeRiftClears>().Of(1).ClearedStep));
        mouse.SaveScreenshot("festival-rift-won.png");
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();

        var dungeon = OpenFromTheMap<DungeonPanel>("LocationSignDungeon");
        // A win is still left today, so there is nothing to reset yet.
        Expect.Equal(false, dungeon.ButtonReset.Node.IsActive);
        mouse.ClickWhenShown("DungeonGameListItem/SelectButton");
        PlayOnAuto("the dungeon's first floor");
        LeaveTheResult();
        mouse.Await(() => DungeonPanel.InstanceOrNull is { Node.IsLive: true }, 60, "the dungeon again");
        // Taken anew, since the panel held from before the battle need not be the one now on
        // screen.
        dungeon = DungeonPanel.Instance;
        Expect.Equal(1, In(player => player.State<DungeonProgress>().Record.Floor));
        // The day's last victory is spent: no floor may be started until the day is bought anew.
        mouse.Await(() => dungeon.ButtonReset.Node.IsLive, 10, "the dungeon's reset");
        Expect.Equal(false, dungeon.Rows.Any(row => row.SelectButton.IsInteractable));
        // Read before the purchase; afterwards the check asks only that there are fewer gems, not
        // for an exact price.
        var gems = In(player => player.Amount(Currency.MagicGem));
        mouse.ClickOn(() => dungeon.ButtonReset.Node);
        mouse.ClickWhenShown("CostConfirmPopup/CostButton");
        // The button going away is the sign that the reset has gone through; the record is read
        // only after it.
        mouse.Await(() => !dungeon.ButtonReset.Node.IsActive, 10, "the reset");
        Expect.Equal(true, In(player => player.Amount(Currency.MagicGem)) < gems);
        var record = In(player => player.State<DungeonProgress>().Record);
        // The reset sets the day's wins back to 0 and is itself counted once.
        Expect.Equal((0, 1), (record.DailyWinCount, record.DailyResetCount));
        mouse.SaveScreenshot("dungeon-reset.png");

        Restart();
        var rift = OpenFromTheMap<TimeRiftPanel>("LocationSignTimeRift");
        // With the first step won, the first two rows are open and the third is still locked.
        Expect.Equal("False False True", string.Join(' ', rift.Rows.Take(3).Select(row => row.IsLocked)));
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
        OpenFromTheMap<EventTimeRiftPanel>("LocationSignEventTimeRift");
        // Asks the panel's own rule instead of a row: the next difficulty must be open but not yet
        // won.
        Expect.Equal(
            CANPLAY_EVENTTIMERIFTGAME.CAN_FIRSTPLAY,
            EventTimeRiftPanel.CanPlayEventTimeRiftGame(EventTimeRiftDifficulty.Intermediate, 1)
        );
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
        dungeon = OpenFromTheMap<DungeonPanel>("LocationSignDungeon");
        // Floor 1 is won and floor 2 comes next, so both can be played, while floor 3 can't. The
        // bought reset must have been kept as well: no reset is offered, and the first floor's
        // button works.
        Expect.Equal("True True False", string.Join(' ', dungeon.Rows.Take(3).Select(row => row.CanPlay)));
        Expect.Equal(false, dungeon.ButtonReset.Node.IsActive);
        Expect.Equal(true, dungeon.Rows.First().SelectButton.IsInteractable);
        mouse.SaveScreenshot("dungeon-at-the-next-start.png");
    }

    /// <summary>
    /// Works only from the lobby's map, where the sign stands. The panel is looked up again after a
    /// second's settling, so the caller gets the one that is live then.
    /// </summary>
    T OpenFromTheMap<T>(string sign)
        where T : Component
    {
        mouse.ClickWhenShown(sign);
        mouse.Await(() => MouseTester.Live<T>() is not null, 30, typeof(T).Name);
        mouse.RunSeconds(1);
        return MouseTester.Live<T>()!;
    }

    void Two_hunts_one_called_back_at_once_one_collected_on_time_with_the_mouse_alone_stand_at_the_next_start()
    {
        using var started = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 3, step: 8)(player);
            JungleStock.WithMaps(player);
        });
        game = started;
        mouse.PlaceTheWindow();
        var list = OpenFromTheMap<JungleTeamListPanel>("LocationSignJungle");
        // Null keeps the ground offered first, while the second team takes the first free map, so
        // the two hunt on different grounds. Items count from 0 and hunts from 1: item 0 is
        // Hunt(1).
        SendOut(list.JungleTeamItems[0], select => null);
        SendOut(list.JungleTeamItems[1], select => select.FreeJungleMapContainer.Children[0]);
        Expect.Equal(("FernHollow", "MossyGlade"), (Hunt(1).JungleMapIndex, Hunt(2).JungleMapIndex));
        mouse.SaveScreenshot("two-teams-out.png");

        mouse.ClickOn(() => list.JungleTeamItems[0].OngoingInfo.DisplayTeamStatus.Node);
        mouse.Await(() => MouseTester.Live<JungleTeamStatusPanel>() is not null, 30, "the team's status");
        var status = JungleTeamStatusPanel.Instance;
        mouse.Await(() => status.InstantComplete.IsInteractable, 10, "the price of finishing at once");
        // Both are read before the click, so the payment can be checked exactly: 500 gems and a
        // price of 20 must leave 480.
        var (gems, price) = (In(player => player.Amount(Currency.MagicGem)), status.InstantComplete.GetCost());
        mouse.ClickOn(() => status.InstantComplete.Node);
        mouse.ClickWhenShown("CostConfirmPopup/CostButton");
        mouse.Await(() => status.ReceiveReward.Node.IsLive, 10, "the hunt called back");
        Expect.Equal(gems - price, In(player => player.Amount(Currency.MagicGem)));
        // Read after the hunt is called back but before its reward is taken, so that the growth
        // checked below comes from the reward.
        var gold = In(player => player.Amount(Currency.Gold));
        mouse.ClickOn(() => status.ReceiveReward.Node);
        mouse.ClickWhenShown(RewardsClose);
        Expect.Equal(true, In(player => player.Amount(Currency.Gold)) > gold);
        Expect.Equal(true, Hunt(1).IsIdle);
        // The record already says the team is idle; this waits for the panel to show it too.
        mouse.Await(() => list.JungleTeamItems[0].DoNothingInfo.Container.IsLive, 10, "team 1 home");

        // The second hunt takes an hour of the game's clock, which runs on while the jungle is closed.
        mouse.ClickWhenShown("GlobalBackwardButton");
        game.AwaitLobby();
        // The clock jumps in one step without drawing a frame, to one minute past the hunt's end.
        game.Clock.Advance(TimeSpan.FromMinutes(61));
        list = OpenFromTheMap<JungleTeamListPanel>("LocationSignJungle");
        var second = list.JungleTeamItems[1];
        mouse.Await(() => second.CanReceiveRewardInfo.Container.IsLive, 10, "the spoils of the second hunt");
        mouse.SaveScreenshot("second-hunt-over.png");
        gold = In(player => player.Amount(Currency.Gold));
        mouse.ClickOn(() => second.CanReceiveRewardInfo.ReceiveReward.Node);
        mouse.ClickWhenShown(RewardsClose);
        Expect.Equal(true, In(player => player.Amount(Currency.Gold)) > gold);
        // Team 1 is checked again to show that collecting the second hunt left it at rest.
        Expect.Equal((true, true), (Hunt(1).IsIdle, Hunt(2).IsIdle));

        Restart();
        list = OpenFromTheMap<JungleTeamListPanel>("LocationSignJungle");
        Expect.Equal(
            (true, true),
            (
                list.JungleTeamItems[0].DoNothingInfo.Container.IsLive,
                list.JungleTeamItems[1].DoNothingInfo.Container.IsLive
            )
        );
        mouse.SaveScreenshot("jungle-at-the-next-start.png");
    }

    JungleTeam Hunt(int number) => In(player => player.State<JungleTeams>()[number]);

    /// <summary>A resting team's ground chosen (or the first one offered kept), and the hunters picked by team selection.</summary>
    void SendOut(JungleTeamItem slot, Func<JungleSelectMapPanel, Node?> ground)
    {
        mouse.ClickOn(() => slot.DoNothingInfo.SelectMap.Node);
        mouse.Await(() => MouseTester.Live<JungleSelectMapPanel>() is not null, 30, "the choice of ground");
        mouse.RunSeconds(1);
        var select = JungleSelectMapPanel.Instance;
        // A null choice skips the click and leaves the panel's own selection as it is.
        if (ground(select) is { } chosen)
            mouse.ClickOn(() => chosen);
        mouse.ClickOn(() => select.GameReadyButton.Node);
        AwaitTeamSelection();
        mouse.ClickWhenShown("AutoSelectButton");
        mouse.ClickWhenShown("GameReadyPanel/StartButton");
        // The caller's slot is read again after team selection, so the list it came from must
        // still be the one on screen.
        mouse.Await(() => slot.OngoingInfo.Container.IsLive, 30, "the team out hunting");
        mouse.RunSeconds(1);
    }

    void AwaitTeamSelection()
    {
        // The battle scene must be gone as well, because on the way to the next tower floor team
        // selection follows straight on a battle. The long limit leaves room for that way back.
        mouse.Await(
            () => GameReadyPanel.InstanceOrNull is { Node.IsLive: true } && !BattleSceneManager.IsCreated(),
            120,
            "team selection"
        );
        mouse.RunSeconds(1);
        // A won floor can finish a special quest, whose notice then stands over the team until it is closed.
        mouse.ClickIfShown("SpecialQuestCompletedNoticePopup/CloseButton", 3);
    }

    /// <summary>From team selection, opened by whoever, through a battle on auto to its end.</summary>
    void PlayOnAuto(string what)
    {
        AwaitTeamSelection();
        mouse.ClickWhenShown("AutoSelectButton");
        mouse.ClickWhenShown("GameReadyPanel/StartButton");
        mouse.Await(() => BattleSceneManager.IsCreated(), 60, $"the battle of {what}");
        // This ends on the result, which stays up: the caller goes on with the next button or with
        // LeaveTheResult.
        mouse.PlayOnAutoToTheResult(MostBattleSeconds);
    }

    void LeaveTheResult()
    {
        mouse.ClickWhenShown("_exitButton");
        // The callers wait for their own panel next, and clicks on it make sense only once the
        // battle scene is gone.
        mouse.Await(() => !BattleSceneManager.IsCreated(), 120, "the way back from the battle");
        mouse.RunSeconds(1);
        // Wins finish the special chain's quests, whose notice waits on the way back.
        mouse.ClickIfShown("PopupWindow(Clone)_SpecialQuestCompletedNoticePopup/CloseButton");
    }

    /// <summary>
    /// The world is stopped and resumed and the client started afresh, so what the panels show next
    /// comes from what the world kept, not from the client's memory. The world must be running
    /// again before the client launches and enters the lobby. Panels held from before are not to be
    /// used after this; the checks open them again.
    /// </summary>
    void Restart()
    {
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
    }
}
