/*
 * Covers the job, world job and bingo events: how progress is counted, when rewards may be
 * claimed, and how changes reach a signed-in player. Tests patch the game tables with Given, set
 * or grant progress through World.With, and then claim or read over the routes. Progress reaches
 * the player in three ways: in a fresh read, in the ChangedData of an answer, and in a push that
 * Await picks up after Listen. Time comes from the shared Clock, which moves events between states
 * and weeks. A claim that is posted without an assertion still checks something, because a refusal
 * throws.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class EventTests : WorldTest
{
    /// <summary>
    /// Finds a job by its Index in an event's Jobs. First throws when the job is absent, so callers
    /// can use the result with a null-forgiving mark.
    /// </summary>
    static JsonNode? Job(JsonNode reply, string index) =>
        reply["Jobs"]!.AsArray().First(job => (string?)job!["Index"] == index);

    [Fact]
    public async Task A_job_pays_each_step_once_reached_loops_to_its_cap_and_the_event_pays_when_all_are_done()
    {
        // Job L has steps at 2 and 4 and a cap of 8, so its steps repeat as 6 and 8. Over four
        // claims it pays 10, 20, 10 and 20 gold.
        Given(
            "JobInfo",
            "{'L':{'JobEventIndex':'HeroesRise','Measure':'Level','Counts':[2,4],'MaxCount':8,'Rewards':[[{'Type':'Gold','Count':10}],[{'Type':'Gold','Count':20}]]}}"
        );
        // Moves these two jobs to another event, so that finishing L alone is enough to complete
        // HeroesRise.
        Given(
            "JobInfo",
            "{'HeroesRise_Level':{'JobEventIndex':'Other'},'HeroesRise_Heroes':{'JobEventIndex':'Other'}}"
        );
        var wren = await Player();
        var receive = () =>
            wren.Post("/job-event/rewards/receive", new { JobEventIndex = "HeroesRise", JobIndex = "L" });
        // Level 3 reaches the step at 2 but not the one at 4, so one claim succeeds and the next
        // is refused.
        World.With("Wren", player => player.Profile.Level = 3);

        await receive();
        await AssertRefused("NotEnoughJobCount", receive());
        await AssertRefused(
            "JobEventNotComplete",
            wren.Post("/job-event/complete-rewards/receive", new { JobEventIndex = "HeroesRise" })
        );
        // Level 8 reaches the steps at 4, 6 and 8 together, yet a claim pays one step only, so
        // three claims are needed. A further one is refused because UsedCount has reached the cap.
        World.With("Wren", player => player.Profile.Level = 8);
        var second = await receive();
        await receive();
        var last = await receive();
        await AssertRefused("JobAlreadyRewarded", receive());

        Assert.Equal(("20", "Gold"), (second.Text("Rewards.0.Count"), second.Text("Rewards.0.Type")));
        Assert.Equal(8, Job(last.At("ChangedData.JobEvent"), "L")!.Int("UsedCount"));
        var complete = await wren.Post("/job-event/complete-rewards/receive", new { JobEventIndex = "HeroesRise" });
        Assert.Equal("MagicGem", complete.Text("Rewards.0.Type"));
        Assert.True((bool)complete.At("ChangedData.JobEvent.CompleteRewarded"));
        await AssertRefused(
            "JobEventAlreadyRewarded",
            wren.Post("/job-event/complete-rewards/receive", new { JobEventIndex = "HeroesRise" })
        );
        // Newbie2_1 is not a job of HeroesRise, and a claim must name a job of its own event.
        await AssertRefused(
            "InvalidJob",
            wren.Post("/job-event/rewards/receive", new { JobEventIndex = "HeroesRise", JobIndex = "Newbie2_1" })
        );
    }

    [Fact]
    public async Task A_new_week_starts_the_jobs_again_and_every_event_has_an_end()
    {
        var wren = await Player();
        World.With("Wren", player => player.Profile.Level = 4);
        // This claim raises UsedCount above zero. Without it the final check for 0 would hold even
        // if the new week reset nothing.
        await wren.Post(
            "/job-event/rewards/receive",
            new { JobEventIndex = "HeroesRise", JobIndex = "HeroesRise_Level" }
        );

        var list = await wren.Get("/user/time-event/list");
        Assert.All(
            new[] { "JobEvent_HeroesRise", "JobEvent_Newbie4", "WorldJobEvent_GreatHarvest", "BingoEvent_FirstBingo" },
            id => Assert.NotNull(list.AsArray().First(e => (string?)e!["Id"] == id)!["TimeLimitParams"]!["EndAt"])
        );
        Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(0, Job(await wren.Get("/job-event/HeroesRise"), "HeroesRise_Level")!.Int("UsedCount"));
    }

    [Fact]
    public async Task A_world_job_without_a_bonus_refuses_its_bonus_claim_instead_of_paying_nothing()
    {
        var wren = await Player();
        // Takes the bonus out of this job's row. The claim must then be refused with its own code,
        // not succeed with an empty reward.
        Given("WorldJobInfo", "{'GreatHarvest_Levels':{'BonusCount':0,'BonusRewards':[]}}");
        var body = new { WorldJobEventIndex = "GreatHarvest", WorldJobIndex = "GreatHarvest_Levels" };
        await wren.Get("/world-job-event/GreatHarvest");
        await AssertRefused("NoWorldJobBonusReward", wren.Post("/world-job-event/bonus-rewards/receive", body));
    }

    [Fact]
    public async Task A_world_job_event_runs_calculates_and_completes_by_the_clock_and_pays_each_reward_once()
    {
        var wren = await Player();
        // The level set here is the measure of GreatHarvest_Levels, so it comes back as a
        // contribution of 120 once the event is complete.
        World.With("Wren", player => player.Profile.Level = 120);
        var get = () => wren.Get("/world-job-event/GreatHarvest");
        var body = new { WorldJobEventIndex = "GreatHarvest", WorldJobIndex = "GreatHarvest_Levels" };

        var ready = await get();
        await AssertRefused("WorldJobEventNotComplete", wren.Post("/world-job-event/rewards/receive", body));
        // Before the event completes there is no rank yet, so this claim is refused for having no
        // rank reward, unlike the job claim above, which is refused as not complete.
        await AssertRefused(
            "NoWorldJobRankReward",
            wren.Post("/world-job-event/rank-rewards/receive", new { body.WorldJobEventIndex })
        );
        // 66 hours in, the event is calculating. Another 12 hours, 78 in all, bring it to
        // Complete, the state in which the claims below succeed.
        Clock.Advance(TimeSpan.FromHours(66));
        var calculating = (await get())["State"]!.ToString();
        Clock.Advance(TimeSpan.FromHours(12));
        var complete = await get();

        Assert.Equal(
            ("Ready", "Calculating", "Complete"),
            ((string)ready["State"]!, calculating, (string)complete["State"]!)
        );
        Assert.Equal(120, complete.Int("Contributes.0.Count"));
        Assert.True(complete.Int("WorldJobs.0.Count") > ready.Int("WorldJobs.0.Count"));
        Assert.Equal((1, 17), (complete.Int("Rank"), complete.Int("Percentile")));
        Assert.Equal("MagicGem", complete.Text("RankReward.0.Type"));
        // Job rewards, bonus rewards and rank rewards are claimed separately, and taking one
        // leaves the others open. A repeated job or bonus claim gets the same refusal code.
        await wren.Post("/world-job-event/rewards/receive", body);
        await AssertRefused("WorldJobAlreadyRewarded", wren.Post("/world-job-event/rewards/receive", body));
        await wren.Post("/world-job-event/bonus-rewards/receive", body);
        await AssertRefused("WorldJobAlreadyRewarded", wren.Post("/world-job-event/bonus-rewards/receive", body));
        await wren.Post("/world-job-event/rank-rewards/receive", new { body.WorldJobEventIndex });
        var after = await get();
        // One claim pays the results of every job.
        Assert.Equal(
            (400, 900, 0, 0),
            (
                after.Int("WorldJobs.0.UsedCount"),
                after.Int("WorldJobs.1.UsedCount"),
                after["Rewards"]!.AsArray().Count,
                after["RankReward"]!.AsArray().Count
            )
        );
    }

    /// <summary>
    /// Tiers are inclusive upper bounds, and a percentile takes the lowest one that holds it. So 10
    /// stays in tier 10, 11 moves on to 50, and 101 lies beyond the last tier and gets null.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(11, 50)]
    [InlineData(50, 50)]
    [InlineData(51, 100)]
    [InlineData(101, null)]
    public void A_boundary_percentile_falls_in_the_lower_tier_alone(int percentile, int? tier) =>
        Assert.Equal(tier, WorldJobEvents.TierOf([10, 50, 100], percentile));

    [Fact]
    public async Task A_bingo_cell_pays_once_reached_a_line_once_its_cells_are_paid_and_the_board_once_every_line_is()
    {
        // Moves three lines to another event, so the board depends on Line0 alone.
        Given(
            "BingoLineInfo",
            "{'FirstBingo_Line1':{'BingoEventIndex':'Other'},'FirstBingo_Line2':{'BingoEventIndex':'Other'},'FirstBingo_Line3':{'BingoEventIndex':'Other'}}"
        );
        // Cell 2 now needs level 5, which lets the test hold it back at level 3 while cells 1 and
        // 3 are paid.
        Given("BingoCellInfo", "{'FirstBingo_2':{'Measure':'Level','Count':5}}");
        var wren = await Player();
        var cell = (int n) =>
            wren.Post(
                "/bingo-event/cell-rewards/receive",
                new { BingoEventIndex = "FirstBingo", BingoCellIndex = $"FirstBingo_{n}" }
            );
        var line = () =>
            wren.Post(
                "/bingo-event/line-rewards/receive",
                new { BingoEventIndex = "FirstBingo", BingoLineIndex = "FirstBingo_Line0" }
            );
        var board = () => wren.Post("/bingo-event/complete-rewards/receive", new { BingoEventIndex = "FirstBingo" });
        World.With("Wren", player => player.Profile.Level = 3);

        await AssertRefused("NotEnoughBingoCellCount", cell(2));
        await cell(1);
        await AssertRefused("BingoCellAlreadyRewarded", cell(1));
        await cell(3);
        // Cells 1 and 3 are paid but cell 2 is not, so the line is still incomplete.
        await AssertRefused("BingoLineNotComplete", line());
        World.With("Wren", player => player.Profile.Level = 5);
        await cell(2);
        // All three cells are paid here, but the board waits for the line's own reward to be
        // claimed first.
        await AssertRefused("BingoEventNotComplete", board());
        var paid = await line();
        await AssertRefused("BingoLineAlreadyRewarded", line());
        var whole = await board();
        await AssertRefused("BingoEventAlreadyRewarded", board());

        Assert.True((bool)paid.At("ChangedData.BingoEvent.BingoLines.0.Rewarded"));
        Assert.Equal(("MagicGem", "500"), (whole.Text("Rewards.0.Type"), whole.Text("Rewards.0.Count")));
    }

    [Fact]
    public async Task A_new_master_has_gathered_no_heroes_for_the_events_until_one_joins()
    {
        var wren = await Player();
        // Reads both events again at each call and returns the job's hero count with the bingo
        // cell's. Heroes a new player starts with are not counted, so both begin at 0 and the
        // granted hero makes both 1.
        var counts = async () =>
            (
                Job(await wren.Get("/job-event/HeroesRise"), "HeroesRise_Heroes")!.Int("Count"),
                (await wren.Get("/bingo-event/FirstBingo"))["BingoCells"]!
                    .AsArray()
                    .First(cell => (string?)cell!["Index"] == "FirstBingo_2")!
                    .Int("CurrentCount")
            );

        var before = await counts();
        World.With("Wren", player => player.Grant(new Goods("Hero", "nivi_2")));

        Assert.Equal(((0, 0), (1, 1)), (before, await counts()));
    }

    [Fact]
    public async Task A_level_up_and_a_new_hero_move_the_board_the_player_has_open()
    {
        var wren = await Player();
        // The board must be read before the grant, since the push carries the board that the
        // player has open. Listening also starts before the grant, so the push is not missed.
        await wren.Get("/bingo-event/FirstBingo");
        await wren.Listen();
        World.With("Wren", player => player.Grant(new Goods("Exp", "", 20), new Goods("Hero", "nivi_2")));

        var changed = await wren.Await("UserDataChanged");
        var count = (string cell) =>
            changed
                .At("ChangedData.BingoEvent.BingoCells")
                .AsArray()
                .Single(each => (string?)each!["Index"] == cell)!
                .Int("CurrentCount");
        Assert.Equal((2, 1), (count("FirstBingo_1"), count("FirstBingo_2")));
    }

    [Fact]
    public async Task A_level_up_moves_every_event_of_the_round_the_last_read_in_changed_data_the_others_by_push()
    {
        var wren = await Player();
        World.With("Wren", player => player.Profile.Level = 1);
        await wren.Get("/world-job-event/GreatHarvest");
        await wren.Get("/bingo-event/FirstBingo");
        await wren.Get("/job-event/HeroesRise");
        // Newbie4 is read last, which makes it the job event reported inside ChangedData.
        // HeroesRise, read earlier, arrives in a RefreshJobEvent push instead.
        await wren.Get("/job-event/Newbie4");
        await wren.Listen();
        // 20 experience lifts the player from level 1 to 2, the count expected below in both job
        // events and in the world job.
        World.With("Wren", player => player.Grant(new Goods("Exp", "", 20)));

        Assert.Equal(2, Job(await wren.Await("RefreshJobEvent"), "HeroesRise_Level")!.Int("Count"));
        var changed = await wren.Await("UserDataChanged");
        Assert.Equal(2, Job(changed.At("ChangedData.JobEvent"), "1")!.Int("Count"));
        Assert.Equal("Newbie4", changed.Text("ChangedData.JobEvent.Index"));

        // Counted while no screen was open, and kept once the world stops counting.
        Clock.Advance(TimeSpan.FromHours(65));
        var worldJob = await wren.Get("/world-job-event/GreatHarvest");
        Assert.Equal("Calculating", worldJob.Text("State"));
        Assert.Equal(
            2,
            worldJob
                .At("Contributes")
                .AsArray()
                .Single(each => (string?)each!["Index"] == "GreatHarvest_Levels")!
                .Int("Count")
        );
    }

    [Fact]
    public async Task A_hero_back_from_storage_and_a_guardian_joining_move_the_open_board()
    {
        var wren = await Player();
        var hero = World.With("Wren", player => player.Belongings.Heroes[0].Id);
        // Storing the hero first lets its return be seen as a change: the cell reads 0 while the
        // hero is away and 1 once it is withdrawn.
        await wren.Post("/user/hero/deposit", new { HeroIds = new[] { hero }, InventoryNumber = 1 });
        var heroes = (JsonNode board) =>
            board
                .At("BingoCells")
                .AsArray()
                .Single(each => (string?)each!["Index"] == "FirstBingo_2")!
                .Int("CurrentCount");
        Assert.Equal(0, heroes(await wren.Get("/bingo-event/FirstBingo")));

        var withdrawn = await wren.Post("/user/hero/withdraw", new { HeroIds = new[] { hero }, InventoryNumber = 1 });
        Assert.Equal(1, heroes(withdrawn.At("ChangedData.BingoEvent")));
        // Reading the castle is what brings the guardian in, so this answer already carries the
        // board with a count above 1.
        Assert.True(heroes((await wren.Get("/castle")).At("ChangedData.BingoEvent")) > 1);
    }

    [Fact]
    public async Task A_player_signed_in_when_a_new_week_begins_is_pushed_its_events_with_their_new_times()
    {
        var wren = await Player();
        var list = await wren.Get("/user/time-event/list");
        var lastWeek = list.AsArray().First(each => (string?)each!["Id"] == "JobEvent_HeroesRise")!;
        await wren.Listen();

        Clock.Advance(TimeSpan.FromDays(7));
        var set = await wren.Await("SetTimeEvent");
        // The new week pushes other events too, in an order that the test does not assume, so it
        // reads on until the wanted one arrives.
        while ((string?)set["Id"] != "JobEvent_HeroesRise")
            set = await wren.Await("SetTimeEvent");
        // The new round starts exactly when the old one ended, leaving no gap between the weeks.
        Assert.Equal(lastWeek.Text("TimeLimitParams.EndAt"), set.Text("TimeLimitParams.StartAt"));
        Assert.Equal("TimeLimitedActive", set.Text("State"));
    }

    [Fact]
    public async Task A_developer_sets_a_jobs_and_a_cells_count_from_the_chat_and_a_player_may_not()
    {
        var wren = await Player();
        // Commands travel as ordinary chat messages, so the same route serves both the refused and
        // the permitted attempts.
        var talk = (string line) =>
            wren.Post(
                "/user/channel/public/chat",
                new
                {
                    ChatType = "Talk",
                    Msg = line,
                    Language = "English",
                    CompleteQuest = false,
                }
            );
        // Sent before the role is granted, this shows that the command is refused because of who
        // sends it; the same text succeeds below.
        await AssertRefused("CheatNotAllowed", talk("/jobEvent setCount HeroesRise HeroesRise_Heroes 10"));
        World.With("Wren", player => player.Profile.Role = "Developer");

        await talk("/jobEvent setCount HeroesRise HeroesRise_Heroes 10");
        await talk("/bingoEvent setCurrentCount FirstBingo FirstBingo_4 6");
        // The role does not lift the checks on the command itself: the job must belong to the
        // named event, and the count may not be negative.
        await AssertRefused("InvalidJob", talk("/jobEvent setCount HeroesRise Newbie2_1 3"));
        await AssertRefused("InvalidCheatCommand", talk("/bingoEvent setCurrentCount FirstBingo FirstBingo_4 -1"));

        Assert.Equal(10, Job(await wren.Get("/job-event/HeroesRise"), "HeroesRise_Heroes")!.Int("Count"));
        // Claiming the cell proves that the count of 6 was stored and is enough, since an
        // unreached cell would be refused.
        await wren.Post(
            "/bingo-event/cell-rewards/receive",
            new { BingoEventIndex = "FirstBingo", BingoCellIndex = "FirstBingo_4" }
        );
    }
}
