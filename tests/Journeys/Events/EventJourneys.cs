/*
 * Drives the job, bingo, world job and newbie event features of a client that TestGame runs
 * against a local world. A journey starts in the lobby, usually with a level chosen to make a job
 * claimable or not, waits until the account holds the event data it needs, and then claims through
 * HTTPNetworkManager or by tapping screens. Nothing is expected to be there straight after an
 * action: RunUntil runs the game until the account, a popup or a row shows the effect. Results are
 * read from the client's account, from the screens, and in places from the world's own player
 * state. Several journeys end with Relaunch and a new Launch, then wait for the event data again,
 * to show that a claim outlives the client's session.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Core;
using Verdanel.Client.Events;
using Verdanel.Client.Events.Jobs;
using Verdanel.Client.Helpers;
using Verdanel.Client.Net;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class EventJourneys
{
    /// <summary>
    /// Fetched from the singleton at every use, so code that runs after a Relaunch does not hold on
    /// to an instance captured before it.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Waits on all three kinds of event together, so a test may index any of the three
    /// dictionaries once this is true. The newbie events are not covered: tests that use them wait
    /// for their own key in JobEventDatas.
    /// </summary>
    static bool HasEvents() =>
        Account.JobEventDatas.Value.ContainsKey("HeroesRise")
        && Account.BingoEventDatas.Value.ContainsKey("FirstBingo")
        && Account.WorldJobEventDatas.Value.ContainsKey("GreatHarvest");

    /// <summary>
    /// Claims by request alone, with no screen opened, one reward of each kind of weekly event. The
    /// requests run one after another, and the account must show one claim before the next is sent.
    /// </summary>
    [Fact]
    public void Job_bingo_and_world_job_rewards_reach_the_account_and_are_there_at_the_next_start()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 4);
        // With a BonusCount of 0 the bonus can be claimed at once. The journey through the events
        // screen leaves the table alone and has to move the clock on half a day before it claims a
        // bonus.
        game.World.Tables["WorldJobInfo"].Patch("""{"GreatHarvest_Levels":{"BonusCount":0}}""");
        game.RunUntil(HasEvents);
        // Taken before the first claim, so the sum checked below covers all three rewards.
        var gold = Account.Gold.Value;
        var http = HTTPNetworkManager.Instance;

        Assert.True(Util.CheckJobEventRewardEnabled("HeroesRise"));
        http.JobEvent_ReceiveReward_AsObservable("HeroesRise", "HeroesRise_Level", false).Watch();
        // UsedCount holds the count of the step that was claimed, not the number of claims: the
        // first step of the level's job asks for 3, so one claim at level 4 makes it 3.
        game.RunUntil(() => Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt == 3);
        http.BingoEvent_CellReceiveReward_AsObservable("FirstBingo", "FirstBingo_1").Watch();
        game.RunUntil(() => new BingoBoard("FirstBingo").Cell("FirstBingo_1").IsRewarded);
        http.WorldJobEvent_ReceiveBonusReward_AsObservable("GreatHarvest", "GreatHarvest_Levels").Watch();
        game.RunUntil(() => Account.WorldJobEventDatas.Value["GreatHarvest"]["BonusRewardeds"].Count == 1);
        // The three claims add 9000 gold between them. An exact sum also catches a reward that is
        // paid twice or not at all.
        Assert.Equal(gold + 3000 + 1000 + 5000, Account.Gold.Value);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // The lobby can be reached before the event data is in, so the wait is repeated before the
        // dictionaries are indexed.
        game.RunUntil(HasEvents);

        Assert.Equal(3, Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt);
        Assert.True(new BingoBoard("FirstBingo").Cell("FirstBingo_1").IsRewarded);
        Assert.Equal(
            "GreatHarvest_Levels",
            Account.WorldJobEventDatas.Value["GreatHarvest"]["BonusRewardeds"][0]["Index"].Value
        );
    }

    /// <summary>
    /// Expects a game that is in the lobby. The wait for any BingoPopup comes first, and the board
    /// is then looked up by its own name, so the caller gets the board of FirstBingo.
    /// </summary>
    static BingoPopup OpenBoard(TestGame game)
    {
        game.RunUntil(HasEvents);
        game.Tap("PortraitPanel/BingoEventButton").WaitFor<BingoPopup>();
        return game.Find<BingoPopup>("FirstBingoPopup");
    }

    [Fact]
    public void A_bingo_cell_is_claimed_on_the_board_from_the_portrait_button()
    {
        // Level 5 is enough for the first cell, which therefore opens with its red mark lit; the
        // journey that starts at level 1 finds the same mark dark.
        using var game = TestGame.InLobby(player => player.Profile.Level = 5);
        var board = OpenBoard(game);
        Assert.Equal("FirstBingo_1", board.SelectedItem?.BingoCellIndex);
        Assert.True(board.Cells[0].AlarmRed.IsActive);
        game.Tap(board.CellReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => board.Cells[0].Rewarded.IsActive);

        Assert.False(board.Cells[0].AlarmRed.IsActive);
        Assert.True(board.CellCompleted.IsActive);
        // The world's own record is read here, so the claim is shown to have been kept there and
        // not merely drawn on the board.
        Assert.True(
            game.World.With(
                TestGame.Nickname,
                player => player.State<BingoRecords>().Events["FirstBingo"].RewardedCells.Contains("FirstBingo_1")
            )
        );
    }

    /// <summary>
    /// Puts the board into its late states by editing the client's account record by hand, since
    /// reaching them by play would take every line. The world is not told of these edits, so only
    /// what the board draws is checked.
    /// </summary>
    [Fact]
    public void The_board_rewards_hint_stands_only_while_its_lines_wait()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 5);
        var board = OpenBoard(game);
        // This is the node inside the account, not a separate model for the test: what is written
        // to it below is what the board reads when it refreshes.
        var record = Account.BingoEventDatas.Value["FirstBingo"];
        Assert.True(board.FinalRewardHint.Node.IsActive);

        // With every line's reward taken the board's own waits on the button alone.
        var lines = Tables.BingoLineInfo.GetAllLineInfos("FirstBingo").Select(line => line["Index"].Value);
        // Builds one entry for every line in the table, such as [{"Index":"X","Rewarded":true},
        // ...]. With the doubled dollar sign single braces are plain JSON text, and only the
        // double braces insert the line's index.
        record["BingoLines"] = JSON.Parse(
            $"[{string.Join(",", lines.Select(line => $$"""{"Index":"{{line}}","Rewarded":true}"""))}]"
        );
        // Editing the record does not redraw anything by itself, so the refresh is called by hand
        // after each edit.
        board.RefreshFinalRewardContainer();
        game.RunFrames(1);
        Assert.True(board.FinalReceiveRewardButton.IsInteractable);
        Assert.False(board.FinalRewardHint.Node.IsActive);

        // Once the board's reward is taken it says Completed alone.
        record["CompleteRewarded"] = true;
        board.RefreshFinalRewardContainer();
        game.RunFrames(1);
        Assert.True(board.FinalCompleted.IsActive);
        Assert.False(board.FinalRewardHint.Node.IsActive);
    }

    /// <summary>
    /// Reads the progress held in the account, not the number drawn on the board. First throws when
    /// the event has no cell of that index, so a misspelt cell fails at once instead of counting as
    /// 0.
    /// </summary>
    static int CellCount(string cell) =>
        Account
            .BingoEventDatas.Value["FirstBingo"]["BingoCells"]
            .Childs.First(each => each["Index"].Value == cell)["CurrentCount"]
            .AsInt;

    /// <summary>
    /// Progress is made in the world while the board is already open, so the board has to follow it
    /// without being closed and opened again.
    /// </summary>
    [Fact]
    public void An_open_bingo_board_moves_with_a_level_up_and_a_new_hero_and_the_cell_is_claimed_at_once()
    {
        // Level 1 leaves the first cell short of its goal: it is selected but has no red mark and
        // no claim, which gives the level-up below something to change.
        using var game = TestGame.InLobby(player => player.Profile.Level = 1);
        var board = OpenBoard(game);
        Assert.Equal("FirstBingo_1", board.SelectedItem?.BingoCellIndex);
        Assert.False(board.Cells[0].AlarmRed.IsActive);
        Assert.False(board.CellReceiveRewardButton.IsInteractable);
        // The player may own heroes already, so the count is compared with this start and not with
        // a fixed number.
        var heroes = CellCount("FirstBingo_2");

        // Granted on the world's side, with no request from the client. The 20 Exp is enough to
        // leave level 1, and the hero moves the second cell.
        game.World.With(
            TestGame.Nickname,
            player => player.Grant(new Goods("Exp", "", 20), new Goods("Hero", "nivi_2"))
        );
        game.RunUntil(() => board.Cells[0].AlarmRed.IsActive, 10, "the level counted on the open board");
        // The level-up popup comes up over the board and has to be closed before the cells beneath
        // it are tapped.
        game.AwaitTappable("PopupWindow(Clone)_LevelupPopup/CloseAnywhere")
            .Tap("PopupWindow(Clone)_LevelupPopup/CloseAnywhere");
        game.RunSeconds(0.5);
        // The cell's box shows the new count once the cell is chosen again.
        game.Tap(board.Cells[1].Button);
        // The first cell was selected all along, so the second is tapped first: only then is this
        // tap a fresh choice that fills the box anew.
        game.Tap(board.Cells[0].Button);
        game.RunUntil(() => board.CellReceiveRewardButton.IsInteractable, 10, "the cell claimable");
        // Exactly one more, for the one hero granted; a grant counted twice would fail here.
        Assert.Equal(heroes + 1, CellCount("FirstBingo_2"));

        game.Tap(board.CellReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => board.Cells[0].Rewarded.IsActive, 10, "the claim");
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(HasEvents);
        Assert.True(new BingoBoard("FirstBingo").Cell("FirstBingo_1").IsRewarded);
    }

    /// <summary>
    /// The same kinds of claim as by request, but made by tapping through both tabs of the events
    /// screen, job event first and world job event after it.
    /// </summary>
    [Fact]
    public void A_job_step_and_a_world_bonus_are_claimed_on_the_events_screen_and_are_there_at_the_next_start()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 4);
        game.RunUntil(HasEvents);
        // Half a day on, the world has gathered heroes enough for the bonus.
        game.Clock.Advance(TimeSpan.FromHours(12));

        game.Tap("PortraitPanel/JobEventButton").WaitFor<JobEventPanel>();
        var panel = JobEventPanel.Instance;
        // The panel can be there before its page is, so the page's type is awaited before the cast
        // below relies on it.
        game.RunUntil(() => panel.ShownSubPanel is HeroesRiseJobEventSubPanel);
        var jobs = (HeroesRiseJobEventSubPanel)panel.ShownSubPanel!;
        // JobInfo is null on the row of the event's own reward, hence the null-conditional access:
        // that row simply does not match.
        var level = jobs.ShownItems.First(item => item.JobInfo?["Index"].Value == "HeroesRise_Level");
        game.Tap(level.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt == 3);
        // The rewards popup lies over the events screen, and the tabs are tapped next.
        PutRewardsAway(game);

        // The tab is found by its event value, so the test does not depend on the order in which
        // the tabs stand.
        var worldTab = panel.VerticalTabList.GetIndexByEventValue("WorldJobEvent_GreatHarvest");
        game.Tap(panel.VerticalTabList.GetTabButton(worldTab)!.Button);
        game.RunUntil(() => panel.ShownSubPanel is WorldJobEventSubPanel);
        var world = (WorldJobEventSubPanel)panel.ShownSubPanel!;
        // The page has no pool for its tiers: its own places are filled in order.
        Assert.Null(world.CustomLayoutManager_WorldJobRankRewardItem);
        Assert.Equal([10, 50, 100], world.ShownTiers.Select(tier => tier.Percent));
        // Compares the rows themselves with the page's own places: the same objects in the same
        // order, so neither a new row nor a gap can slip in.
        Assert.Equal(world.WorldJobRankRewardItems, world.ShownTiers);
        var heroes = world.ShownItems.First(item => item.WorldJobInfo?["Index"].Value == "GreatHarvest_Heroes");
        // While the world gathers, a goal with a shortcut has no claim, and one without has it greyed; both results'
        // places read alike, a greyed Claim under the heading that says what it waits for.
        var levels = world.ShownItems.First(item => item.WorldJobInfo?["Index"].Value == "GreatHarvest_Levels");
        // The two goals are opposite cases: Levels has a shortcut and hides its usual claim, while
        // Heroes has no shortcut and keeps its claim in view.
        Assert.True(levels.ShortCutButton.Node.IsLive && !levels.ReceiveRewardButton.Node.IsLive);
        Assert.True(!heroes.ShortCutButton.Node.IsLive && heroes.ReceiveRewardButton.Node.IsLive);
        // The waiting claim is a different button in each case: WaitingClaim for the goal with a
        // shortcut, and the usual ReceiveRewardButton for the one without. Both must be visible,
        // greyed, and carry the same text as the bonus claim.
        foreach (
            var (claim, label) in new[] { (levels.WaitingClaim, "levels"), (heroes.ReceiveRewardButton, "heroes") }
        )
        {
            Assert.True(claim.Node.IsLive && !claim.IsInteractable, $"The {label}' results wait on a greyed claim");
            Assert.Equal(heroes.BonusRewardContainer.ReceiveRewardButton.LabelText.Value, claim.LabelText.Value);
        }
        // A goal whose usual claim is in view must not show the extra one beside it, or it would
        // have two claims for its results.
        Assert.False(heroes.WaitingClaim.Node.IsLive);
        game.Tap(heroes.BonusRewardContainer.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => heroes.BonusRewardContainer.Completed.IsActive);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(HasEvents);

        Assert.Equal(3, Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt);
        Assert.Equal(
            "GreatHarvest_Heroes",
            Account.WorldJobEventDatas.Value["GreatHarvest"]["BonusRewardeds"][0]["Index"].Value
        );
    }

    /// <summary>
    /// The event's own reward counts jobs in order and stops at the first that has no cap. With the
    /// level's job first, the uncapped heroes' job next and the late job last, only the level's job
    /// counts, even though the late one asks for level 50 of a level 10 player.
    /// </summary>
    [Fact]
    public void The_events_own_reward_waits_only_for_the_jobs_before_the_first_without_a_cap_on_screen_and_in_the_world()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 10);
        // The heroes' job has no cap, and a last job after it is far from done: the event's own reward counts the
        // level's job alone, on the screen and in the world.
        game.WithRows(
            "JobInfo",
            """
            {"HeroesRise_Heroes":{"MaxCount":0},
             "HeroesRise_Late":{"JobEventIndex":"HeroesRise","Name":"JobEvent_Job_ReachLevel","Measure":"Level",
              "Counts":[50],"MaxCount":50,"Rewards":[[{"Type":"Gold","Count":1}]],"SortingOrder":3}}
            """
        );
        game.RunUntil(HasEvents);
        game.Tap("PortraitPanel/JobEventButton").WaitFor<JobEventPanel>();
        var panel = JobEventPanel.Instance;
        game.RunUntil(() => panel.ShownSubPanel is HeroesRiseJobEventSubPanel);
        var jobs = (HeroesRiseJobEventSubPanel)panel.ShownSubPanel!;
        // The event's own reward is the one row with no JobInfo, and Single fails unless there is
        // exactly one. The row is looked up at every call, so a list rebuilt after a claim does
        // not leave the test with an old row.
        JobListItem Complete() => jobs.ShownItems.Single(item => item.JobInfo is null);
        // Level 10 covers all three steps of the level's job, so UsedCount goes 3, 6, 10. The row
        // is found again on each pass, and the popup is put away so that the next tap reaches the
        // list.
        for (var step = 1; step <= 3; step++)
        {
            var level = jobs.ShownItems.First(item => item.JobInfo?["Index"].Value == "HeroesRise_Level");
            game.Tap(level.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
            PutRewardsAway(game);
        }
        game.RunUntil(() => Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt == 10);
        // Three steps claimed of the three that count. Were the heroes' job or the late one
        // included, the total would be higher and the claim would stay greyed.
        Assert.Equal("3/3", Complete().Count.Value);
        Assert.True(Complete().ReceiveRewardButton.IsInteractable);

        // Taken after the steps' own rewards, so the 300 gems below can only come from the event's
        // reward.
        var gems = Account.MagicGem.Value;
        game.Tap(Complete().ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        PutRewardsAway(game);
        game.RunUntil(() => Account.MagicGem.Value == gems + 300, 10, "the event's own reward");
        Assert.True(Complete().Completed.IsActive);
        // The world applies the rule about uncapped jobs as well, so its record must agree that
        // the whole reward was taken.
        Assert.True(
            game.World.With(
                TestGame.Nickname,
                player => player.State<JobEventRecords>().Events["HeroesRise"]
            ).CompleteRewarded
        );
    }

    /// <summary>
    /// The counterpart of the open bingo board: the job's row has to follow a level gained in the
    /// world while the events screen stays open.
    /// </summary>
    [Fact]
    public void A_level_gained_while_the_events_screen_is_open_makes_its_job_claimable_there()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 2);
        game.RunUntil(HasEvents);
        game.Tap("PortraitPanel/JobEventButton").WaitFor<JobEventPanel>();
        var panel = JobEventPanel.Instance;
        game.RunUntil(() => panel.ShownSubPanel is HeroesRiseJobEventSubPanel);
        var jobs = (HeroesRiseJobEventSubPanel)panel.ShownSubPanel!;
        // Looked up at each call, because the rows may be built again when the job's count
        // changes.
        JobListItem Level() => jobs.ShownItems.First(item => item.JobInfo?["Index"].Value == "HeroesRise_Level");
        Assert.Equal("2/3", Level().Count.Value);
        Assert.False(Level().ReceiveRewardButton.IsInteractable);

        // At level 2 the row reads 2/3, one level short of the first step. The 40 Exp lifts the
        // player to level 3, and so the row to 3/3.
        game.World.With(TestGame.Nickname, player => player.Grant(new Goods("Exp", "", 40)));
        game.RunUntil(() => Level().Count.Value == "3/3", 10, "the level counted on the open screen");
        game.AwaitTappable("PopupWindow(Clone)_LevelupPopup/CloseAnywhere")
            .Tap("PopupWindow(Clone)_LevelupPopup/CloseAnywhere");
        game.RunUntil(() => Level().ReceiveRewardButton.IsInteractable, 10, "the job claimable");
        game.Tap(Level().ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt == 3);
    }

    /// <summary>
    /// Lets a week pass over a client that stays in the lobby. A step is claimed in the old week
    /// first, so that the jobs have something to lose when the new week begins.
    /// </summary>
    [Fact]
    public void A_player_in_the_lobby_when_a_new_week_begins_gets_its_events_and_their_jobs_afresh()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 4);
        game.RunUntil(HasEvents);
        // The end of the current round serves as its mark: it is compared as text, and a change
        // means that another round has come in.
        string EndOfHeroesRise() =>
            Account.GetTimeEventDataByIndex("JobEvent_HeroesRise")?["TimeLimitParams"]["EndAt"].Value ?? "";
        var lastWeek = EndOfHeroesRise();
        HTTPNetworkManager
            .Instance.JobEvent_ReceiveReward_AsObservable("HeroesRise", "HeroesRise_Level", false)
            .Watch();
        game.RunUntil(() => Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt == 3);
        // The rewards popup comes up for a claim sent straight by request too, so it is put away
        // here although nothing was tapped.
        PutRewardsAway(game);

        game.Clock.Advance(TimeSpan.FromDays(7));
        game.RunUntil(() => EndOfHeroesRise() != lastWeek, 10, "the new week's event");
        // The new round starts at the very moment the old one ended, so there is neither a gap nor
        // an overlap between the weeks.
        Assert.Equal(
            lastWeek,
            Account.GetTimeEventDataByIndex("JobEvent_HeroesRise")?["TimeLimitParams"]["StartAt"].Value
        );
        // The round's dates and the jobs' progress are awaited apart. UsedCount was 3 in the old
        // week, so 0 shows that the progress was truly cleared.
        game.RunUntil(
            () => Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt == 0,
            10,
            "the new week's jobs"
        );
    }

    [Fact]
    public void The_beginners_programme_is_claimed_step_by_step_in_its_popup_with_its_reward_overview()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 2);
        // HasEvents says nothing of the newbie events, so this waits for the key that the journey
        // needs.
        game.RunUntil(() => Account.JobEventDatas.Value.ContainsKey("Newbie4"));

        var popup = game.Tap("NewbiePanel/Newbie4").WaitFor<JobEventPopup>();
        Assert.Equal("Newbie4", popup.JobEventIndex);
        var page = (Newbie4JobEventSubPanel)popup.SubPanel!;
        Assert.Equal(["1", "10", "2"], page.ShownItems.Take(3).Select(item => item.JobInfo!["Index"].Value));
        game.Tap(page.ShownItems[0].ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        // The count is checked before the first row is read, so an empty list while the rows are
        // rebuilt means another wait and not an exception.
        game.RunUntil(() => page.ShownItems.Count > 0 && page.ShownItems[0].IsCompleted);
        PutRewardsAway(game);
        // The overview's three slots follow the order of the rows: RewardIconAndNames0 belongs to
        // job 1, RewardIconAndNames1 to job 10 and RewardIconAndNames2 to job 2. Job 1 pays two
        // rewards, gold and an experience book, and the other two pay one each.
        var overview = game.Tap(page.Newbie4.DetailButton).WaitFor<JobEventNewbie4RewardPopup>();
        // The jobs go by their indexes as text: 1, 10, 2.
        Assert.Equal(
            ("Gold", "ExpBook", "Gold", "MagicGem"),
            (
                overview.RewardIconAndNames0[0].GetPropertyIcon().ProductType,
                overview.RewardIconAndNames0[1].GetPropertyIcon().ProductType,
                overview.RewardIconAndNames1[0].GetPropertyIcon().ProductType,
                overview.RewardIconAndNames2[0].GetPropertyIcon().ProductType
            )
        );
        // A job of one reward shows no empty slot beside it.
        Assert.Equal(
            (true, false, false),
            (
                overview.RewardIconAndNames0[1].Node.IsLive,
                overview.RewardIconAndNames1[1].Node.IsLive,
                overview.RewardIconAndNames2[1].Node.IsLive
            )
        );

        // One claim at level 2 leaves a UsedCount of 2 in the world: here too it is the count that
        // was used and not how often the job was claimed.
        Assert.True(
            game.World.With(
                TestGame.Nickname,
                player => player.State<JobEventRecords>().Events["Newbie4"].Jobs["1"].UsedCount == 2
            )
        );

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(() => Account.JobEventDatas.Value.ContainsKey("Newbie4"));
        var again = game.Tap("NewbiePanel/Newbie4").WaitFor<JobEventPopup>();
        var first = ((Newbie4JobEventSubPanel)again.SubPanel!).ShownItems[0];
        Assert.Equal(("1", true), (first.JobInfo!["Index"].Value, first.IsCompleted));
    }

    /// <summary>
    /// The popup's page has a fixed set of slots. When a finished job drops out, the rows after it
    /// must move up, and the slot left over at the end must be hidden.
    /// </summary>
    [Fact]
    public void A_finished_job_that_hides_leaves_no_stale_row_in_the_slots_of_its_popup()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 5);
        // Set before the popup is opened, so that the first job leaves the list once its reward
        // has been taken.
        game.WithRows("JobInfo", """{"Newbie2_1":{"HideWhenComplete":true}}""");
        game.RunUntil(() => Account.JobEventDatas.Value.ContainsKey("Newbie2"));
        var popup = game.Tap("NewbiePanel/Newbie2").WaitFor<JobEventPopup>();
        var page = (PlacedJobEventSubPanel)popup.SubPanel!;
        // The empty text stands for the event's own reward, whose row has no JobInfo; it comes
        // after the two jobs.
        Assert.Equal(
            ["Newbie2_1", "Newbie2_2", ""],
            page.ShownItems.Select(item => item.JobInfo?["Index"].Value ?? "")
        );

        game.Tap(page.ShownItems[0].ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        PutRewardsAway(game);
        game.RunUntil(() => page.ShownItems.Count == 2, 10, "the finished job gone");

        Assert.Equal(["Newbie2_2", ""], page.ShownItems.Select(item => item.JobInfo?["Index"].Value ?? ""));
        // Looks at the slots and not at the shown rows: three slots with two rows left gives
        // shown, shown, hidden. A last slot still shown would be the stale row.
        Assert.Equal([true, true, false], page.JobListItems.Select(slot => slot.IsShow()));
    }

    /// <summary>The weekly page with a place of its own for the level's job, beside the pooled rows.</summary>
    public sealed class NamedPlaceJobEventSubPanel : JobEventSubPanel
    {
        /// <summary>
        /// The row named HeroesRise_Level stands in the container from the start, and its name is
        /// the index of the job it is meant for; the other rows come from the pool set up beside
        /// it. The container is handed out while the tree is built and stored in ItemContainer
        /// afterwards, where the test finds the fixed row.
        /// </summary>
        protected override Node Layout()
        {
            Node container;
            var layout = Column(
                Space.Small,
                JobEventTemplates.Head(out JobEventName, out JobEventDesc, out EndTimeAndLeftTime),
                ScrollList(
                        Column(Space.Small, Make<JobListItem>().Named("HeroesRise_Level"))
                            .Named("ItemContainer")
                            .As(out container)
                            .Pooled(out CustomLayoutManager, TemplateOf<JobListItem>(JobListItem.RowSize))
                    )
                    .Grow()
            );
            ItemContainer = container;
            return layout;
        }
    }

    /// <summary>
    /// Rows are built again after a claim, and the job must land in its named place every time,
    /// neither moving to a pooled row nor showing in both.
    /// </summary>
    [Fact]
    public void A_job_with_a_place_of_its_own_in_the_template_keeps_it_at_every_build()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 10);
        const string page = "JobEventSubPanel_HeroesRise";
        // Puts the nested panel in place of the usual page by defining it under the path that the
        // page's template is loaded from. It has to be done before the events screen is opened.
        Assets.Define(
            ResourceManager.GetCommonJobEventTemplatePath(page),
            () => new Template<NamedPlaceJobEventSubPanel>(page, () => Make<NamedPlaceJobEventSubPanel>().Fill())
        );
        game.RunUntil(HasEvents);
        game.Tap("PortraitPanel/JobEventButton").WaitFor<JobEventPanel>();
        var panel = JobEventPanel.Instance;
        game.RunUntil(() => panel.ShownSubPanel is NamedPlaceJobEventSubPanel);
        var jobs = (NamedPlaceJobEventSubPanel)panel.ShownSubPanel!;
        var place = jobs.ItemContainer!.Children.First().Get<JobListItem>()!;
        // Gathers every row that shows the level's job. Comparing the result with the one place
        // proves two things together: it is the same row object, and no pooled row shows the job a
        // second time.
        JobListItem[] Levels() =>
            [.. jobs.ShownItems.Where(item => item.JobInfo?["Index"].Value == "HeroesRise_Level")];
        Assert.Equal([place], Levels());

        // Two claims mean two rebuilds, with UsedCount at 3 and then 6. A third step would give 10
        // and not 9, so the formula 3 * step holds only for this range.
        for (var step = 1; step <= 2; step++)
        {
            game.Tap(place.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
            PutRewardsAway(game);
            game.RunUntil(
                () => Account.GetJobEventDataByJobInfoIndex("HeroesRise_Level")?["UsedCount"].AsInt == 3 * step,
                10,
                $"step {step}"
            );
            Assert.Equal([place], Levels());
        }
    }

    /// <summary>
    /// Guards the lobby's pictures through a whole battle and back. The buttons are checked before
    /// it as well, so a picture missing from the start is not blamed on the battle.
    /// </summary>
    [Fact]
    public void The_newbie_event_buttons_keep_their_pictures_after_a_battle()
    {
        using var game = TestGame.InLobby();
        string[] events = ["Newbie2", "Newbie3", "Newbie4"];
        // Asks the panel at every call, so the check after the battle looks at the buttons that
        // the panel has then.
        OpenJobEventPopupButton[] Buttons() =>
            [.. events.Select(index => NewbiePanel.Instance.GetOpenJobEventPopupButton(index)!)];
        game.RunUntil(() => Buttons().All(button => button.Node.IsLive));
        // A button with no sprite at all must fail too: the missing value becomes true, as if the
        // picture had been freed, and Assert.False rejects it.
        Assert.All(Buttons(), button => Assert.False(button.EventIcon.Sprite?.IsFreed ?? true));

        // A battle gives back the pictures that the screens took for the moment, and the lobby waits beneath it.
        game.OpenCampaignStage();
        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the battle");
        // AwaitTurn tells whether there is another turn to play. An order is given for each one,
        // and false ends the loop with the battle's result on screen.
        for (var playing = game.AwaitTurn(); playing; playing = game.AwaitTurn())
            game.GiveOrder();
        game.LeaveResult().AwaitLobby();
        game.RunUntil(() => Buttons().All(button => button.Node.IsLive));

        Assert.All(Buttons(), button => Assert.False(button.EventIcon.Sprite?.IsFreed ?? true, button.JobEventIndex));
    }

    /// <summary>
    /// The button for Newbie2 closes a popup as it hides, so it is made to hide twice: once with
    /// another event's popup open, which must stay, and once with its own, which must go.
    /// </summary>
    [Fact]
    public void A_newbie_event_button_that_hides_closes_the_event_popup_only_when_it_shows_its_own_event()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 35);
        game.RunUntil(() => Account.JobEventDatas.Value.ContainsKey("Newbie4"));
        // Newbie2 is for masters up to level 30: its button in the lobby hides itself.
        var button = NewbiePanel.Instance.GetOpenJobEventPopupButton("Newbie2")!.Node;
        game.RunUntil(() => !button.IsActive);
        // The pattern also fails on null, so it proves both that Newbie4 has a button and that the
        // button shows.
        Assert.True(NewbiePanel.Instance.GetOpenJobEventPopupButton("Newbie4") is { Node.IsActive: true });
        // HeroesRise is a weekly event and has no button on this panel; the lookup answers null
        // and does not throw.
        Assert.Null(NewbiePanel.Instance.GetOpenJobEventPopupButton("HeroesRise"));

        game.Tap("NewbiePanel/Newbie4").WaitFor<JobEventPopup>();
        // The button is hidden already, so it is switched on by hand to make it hide itself once
        // more while the popup for Newbie4 is open.
        button.IsActive = true;
        game.RunUntil(() => !button.IsActive);
        // A popup closed by mistake might go a little after the button, so some time passes before
        // it is checked to be still there.
        game.RunSeconds(0.2);
        Assert.True(OpenJobEventPopupButton.ShowsThisEvent("Newbie4"));

        // Newbie2 has no button to tap at this level, so its popup is created directly, with the
        // event's index as its argument.
        DialogManager.Instance.CreatePopup("JobEventPopup", "", ["Newbie2"]);
        game.RunUntil(() => OpenJobEventPopupButton.ShowsThisEvent("Newbie2"));
        button.IsActive = true;
        game.RunUntil(() => !DialogManager.Instance.IsCreatedWindow("JobEventPopup"));
    }

    /// <summary>
    /// Checks the page by the bounds of what is drawn. Heights grow upwards here, so a box's Top is
    /// the larger number and its Bottom the smaller.
    /// </summary>
    [Fact]
    public void The_weekly_events_page_ends_under_its_last_whole_row_and_its_rows_stand_at_the_heads_left_edge()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 5);
        game.RunUntil(HasEvents);
        game.Tap("PortraitPanel/JobEventButton").WaitFor<JobEventPanel>();
        var panel = JobEventPanel.Instance;
        game.RunUntil(() => panel.ShownSubPanel is HeroesRiseJobEventSubPanel);
        var page = (HeroesRiseJobEventSubPanel)panel.ShownSubPanel!;
        game.RunUntil(() => page.ShownItems.Count > 0);
        // The rows exist before their places are settled, so a few frames are run before any
        // bounds are read.
        game.RunFrames(3);

        var view = page.Node.Subtree().Select(node => node.Get<ScrollView>()).First(view => view is not null)!;
        var (viewport, sheet) = (view.Viewport.Bounds, page.Node.Box.Bounds);
        var rows = page.ShownItems.Select(item => item.Node.Box.Bounds).ToList();
        // A row is whole when both its edges lie within the view, give or take half a unit. With a
        // view from 100 down to 0, a row from 50 to 10 counts, and one from 10 to -30 does not.
        var whole = rows.Where(row => row.Top <= viewport.Top + 0.5f && row.Bottom >= viewport.Bottom - 0.5f).ToList();
        // Some rows must be cut off, or the check that the view ends on a whole row would prove
        // nothing.
        Assert.True(whole.Count > 0 && whole.Count < rows.Count, $"{whole.Count} of {rows.Count} rows in view");
        // The list's view ends at the last whole row, and the page a padding under it.
        Assert.InRange(viewport.Bottom - whole.Min(row => row.Bottom), -0.5f, 0.5f);
        // The view may not reach below the page, nor stop more than one medium space above its
        // foot, with one unit allowed for rounding.
        Assert.InRange(viewport.Bottom - sheet.Bottom, 0, Space.Medium + 1);
        var head = page.JobEventName.Node.Box.Bounds;
        Assert.All(rows, row => Assert.InRange(row.Left - head.Left, -1, 1));
        // The level's step that can be taken is the page's one green claim; the others are plain and greyed.
        var claims = page.ShownItems.Select(item => item.ReceiveRewardButton).ToList();
        var level = page.ShownItems.Single(item => item.JobInfo?["Index"].Value == "HeroesRise_Level");
        Assert.Equal(level.ReceiveRewardButton, Assert.Single(Green(claims)));
        Assert.All(
            claims.Where(claim => claim != level.ReceiveRewardButton),
            claim => Assert.False(claim.IsInteractable)
        );
    }

    /// <summary>
    /// Tells a green claim by its picture: the button's image must carry the very sprite that the
    /// theme gives to the main button.
    /// </summary>
    static IEnumerable<ExtendButton> Green(IEnumerable<ExtendButton> claims) =>
        claims.Where(claim => claim.Node.Require<Image>().Sprite == Theme.SpriteOf(Skin.MainButton));

    /// <summary>
    /// Goes by the order of the claims passed in and throws when none is open, so callers need at
    /// least one claim that can be taken.
    /// </summary>
    static ExtendButton FirstOpen(IEnumerable<ExtendButton> claims) =>
        claims.First(claim => claim.Node.IsActive && claim.IsInteractable);

    /// <summary>
    /// Takes up the world job event after its gathering time, when the goals have succeeded or
    /// failed. Two separate rewards are due then: one for the goals' results and one for the
    /// player's tier.
    /// </summary>
    [Fact]
    public void Once_the_worlds_results_are_in_the_jobs_reward_and_the_players_tier_are_claimed_on_the_events_screen()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 6);
        game.RunUntil(HasEvents);
        var id = "WorldJobEvent_GreatHarvest";
        // Gathering ends LimitMinutes after the event's start, which is not the same as the
        // event's EndAt.
        var limit = Util.GetStartOrEndAtByTimeEventId(id, "StartAt")
            .AddMinutes(Account.GetTimeEventDataById(id)!["CustomParams"]["LimitMinutes"].AsInt);
        // Advance takes a span and not a moment, so the server's present time is subtracted first.
        // If the limit lies 30 hours ahead, the clock moves 37 hours.
        game.Clock.Advance(limit - QBDateTime.ServerNow + TimeSpan.FromHours(7));

        // Must be set before the screen is opened: without it the screen opens on the HeroesRise
        // page, as the other journeys show.
        JobEventPanel.SetForceSelectTimeEventId(id);
        game.Tap("PortraitPanel/JobEventButton").WaitFor<JobEventPanel>();
        var panel = JobEventPanel.Instance;
        game.RunUntil(() =>
            panel.ShownSubPanel is WorldJobEventSubPanel
            && Account.WorldJobEventDatas.Value["GreatHarvest"]["State"].Value == "Complete"
        );
        var world = (WorldJobEventSubPanel)panel.ShownSubPanel!;
        game.RunUntil(() => world.ShownItems.Count > 0 && world.ShownItems[0].ReceiveRewardButton.IsInteractable);
        // Each goal's claim stands with the result's rewards, the one that its result does not pay stepped back; the
        // player's tier is marked.
        static float Alpha(Node node) => node.Get<GroupAlpha>()?.Alpha ?? 1;
        // The pairs are crossed on purpose: a failed goal dims the rewards for success, and a
        // successful one dims those for failure. For a failed goal both sides read (true, false).
        Assert.All(
            world.ShownItems,
            item =>
                Assert.Equal(
                    (item.ResultFail.IsActive, item.ResultSuccess.IsActive),
                    (Alpha(item.SucceededRewards) < 1, Alpha(item.FailedRewards) < 1)
                )
        );
        // The check above would also pass for a goal with neither result and nothing dimmed, so
        // this asks for exactly one of the two.
        Assert.All(world.ShownItems, item => Assert.True(item.ResultFail.IsActive != item.ResultSuccess.IsActive));
        // The player has one tier, so just one can be claimed. Its row is kept, because it is
        // tapped and checked again after the goals' claim.
        var tier = world.ShownTiers.Single(item => item.ReceiveRewardButton.IsInteractable);
        Assert.Equal(
            world.ShownTiers.Select(item => item == tier ? 1f : 0f),
            world.ShownTiers.Select(item => Alpha(item.Yours))
        );
        // Of the many claims that can be taken, the page's first alone is green, and the rest plain.
        Assert.Equal(FirstOpen(world.Claims()), Assert.Single(Green(world.Claims())));
        game.Tap(world.ShownItems[0].ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        PutRewardsAway(game);
        game.RunUntil(() => Account.WorldJobEventDatas.Value["GreatHarvest"]["Rewards"].Count == 0);
        // One claim takes the results' rewards of every goal.
        game.RunUntil(() => world.ShownItems.All(item => item.Completed.IsActive), 10, "every goal's result taken");
        // The claim just taken is no longer open, so the green must have passed to the next one
        // that is.
        Assert.Equal(FirstOpen(world.Claims()), Assert.Single(Green(world.Claims())));
        game.Tap(tier.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        PutRewardsAway(game);
        game.RunUntil(() => tier.Completed.IsActive);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(HasEvents);

        var record = Account.WorldJobEventDatas.Value["GreatHarvest"];
        // Nothing is left to claim in either list after the restart, so neither reward can be
        // taken a second time.
        Assert.Equal((0, 0), (record["Rewards"].Count, record["RankReward"].Count));
    }

    /// <summary>
    /// Runs past the end of a round twice, first with the job event's screen open and then with the
    /// bingo board, with a restart in between.
    /// </summary>
    [Fact]
    public void A_weeks_events_that_end_while_their_screens_are_open_give_way_to_the_next_round_at_once()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 5);
        game.RunUntil(HasEvents);
        game.Tap("PortraitPanel/JobEventButton").WaitFor<JobEventPanel>();
        game.RunUntil(() => JobEventPanel.Instance.ShownSubPanel is HeroesRiseJobEventSubPanel);
        var end = Util.GetStartOrEndAtByTimeEventId("JobEvent_HeroesRise", "EndAt");
        // Two seconds past the end, measured from the server's present time, so that the round
        // ends under the open screen.
        game.Clock.Advance(end - QBDateTime.ServerNow + TimeSpan.FromSeconds(2));
        // The next round begins as this one ends: the screen closes at the end, or the world's word of the next
        // round comes first and it stays on the next round.
        game.RunUntil(() => Util.GetStartOrEndAtByTimeEventId("JobEvent_HeroesRise", "EndAt") > end);
        // Holds for either course: whether the screen closed or stayed, the lobby's button must be
        // in view for the new round.
        game.RunUntil(() => game.Shows("PortraitPanel/JobEventButton"), 10, "the next round's button");

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(HasEvents);
        Assert.True(Util.GetStartOrEndAtByTimeEventId("BingoEvent_FirstBingo", "EndAt") > end);
        // A new day's first start shows the calendar, and the new week offers its festival shop: both are put away.
        var calendar = game.WaitFor<AttendancePopup>();
        // The calendar is put away before the shop popup, and both before the bingo button is
        // tapped, since the popups stand in front of the lobby.
        game.PressKeys(Key.Escape).RunUntil(() => !calendar.Node.IsLive);
        const string shop = "PopupWindow(Clone)_EventShopGetHeroLegend4Popup/CloseButton";
        game.AwaitTappable(shop).Tap(shop);
        game.RunUntil(() => !DialogManager.Instance.IsCreatedWindow("EventShopGetHeroLegend4Popup"));
        game.Tap("PortraitPanel/BingoEventButton").WaitFor<BingoPopup>();
        // Read again after the restart: this is the end of the new round, later than the one
        // stored in end.
        var bingoEnd = Util.GetStartOrEndAtByTimeEventId("BingoEvent_FirstBingo", "EndAt");
        game.Clock.Advance(bingoEnd - QBDateTime.ServerNow + TimeSpan.FromSeconds(2));
        game.RunUntil(() => Util.GetStartOrEndAtByTimeEventId("BingoEvent_FirstBingo", "EndAt") > bingoEnd);
        game.RunUntil(() => game.Shows("PortraitPanel/BingoEventButton"), 10, "the next round's board");
    }

    const string CloseRewards = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    /// <summary>
    /// The weekly page is measured within its panel, where the other layout journey measures the
    /// list within the page.
    /// </summary>
    [Fact]
    public void The_weekly_events_jobs_take_the_room_down_to_the_foot_on_whole_rows()
    {
        using var game = TestGame.InLobby(player => player.Profile.Level = 4);
        game.RunUntil(HasEvents);
        game.Tap("PortraitPanel/JobEventButton").WaitFor<JobEventPanel>();
        var panel = JobEventPanel.Instance;
        game.RunUntil(() => panel.ShownSubPanel is HeroesRiseJobEventSubPanel);
        var jobs = (HeroesRiseJobEventSubPanel)panel.ShownSubPanel!;
        game.RunFrames(3);
        var (page, card) = (panel.Node.Box.Bounds, jobs.Node.Box.Bounds);
        // The list holds more jobs than fit: the card runs down to the page's margin, leaving under it less than a
        // row's height, and the head leaves the list room for four whole rows.
        var gap = card.Bottom - page.Bottom;
        // The gap is the card's foot less the page's foot, positive while the card stays inside.
        // At least a large space must remain, and at most a row's height, as otherwise one more
        // row would have fitted.
        Assert.InRange(gap, Space.Large, JobListItem.RowHeight);
        Assert.True(jobs.ShownItems.Count > 4);
    }

    /// <summary>
    /// Waits until the popup can be tapped, closes it by its outside area and then waits until it
    /// is gone. Without the second wait the caller's next tap could come while the popup still
    /// covers the screen.
    /// </summary>
    static void PutRewardsAway(TestGame game)
    {
        game.AwaitTappable(CloseRewards).Tap(CloseRewards);
        game.RunUntil(() => !DialogManager.Instance.IsCreatedWindow("CommonRewardComplexPopup"));
    }
}
