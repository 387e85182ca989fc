/*
 * Tests for the beginners' quest programmes: days that open in turn, quests and day rewards that
 * pay once, the expiry, and the step to the next programme. Deeds are mostly reported straight to
 * QuestEvents through Play, and the clock is moved by hand to open days or end the programme.
 * Rewards are then claimed over HTTP in the order the rules demand: quests first, then their day,
 * then the whole programme.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class NewbieProgrammeTests : WorldTest
{
    /// <summary>
    /// Reports a deed for Wren without playing it out, so a test can set a quest's count exactly.
    /// The player must already exist.
    /// </summary>
    static void Play(World world, string deed, int times = 1) =>
        world.With("Wren", player => QuestEvents.Happened(player, deed, times));

    [Fact]
    public async Task A_day_opens_at_each_midnight_and_its_quests_and_reward_are_collected_once()
    {
        var wren = await Player();
        var progress = await wren.Get("/quest-progress");
        // One "QuestProgress" holds the repeating quests' tracks and the programmes' progress together.
        Assert.True((bool)progress.At("Newbie.Started"));
        Assert.Equal(0, progress.Int("Daily.CompleteCount"));
        // The list holds the quests of locked days too, so its length is compared with the whole
        // table.
        Assert.Equal(
            World.Tables["NewbieQuestInfo"].Rows.Count(),
            (await wren.Get("/newbie-quest/list")).AsArray().Count
        );

        Play(World, "BattleWon", 5);
        Play(World, "HeroLevelUp");
        await AssertRefused(
            "NotCompletedQuest",
            wren.Post("/newbie-quest/rewards/receive", new { QuestId = "Newbie-newbie_1_2" })
        );
        // A quest of day 2 is refused as locked on day 1, a different answer from the unfinished
        // quest above.
        await AssertRefused(
            "NewbieQuestLocked",
            wren.Post("/newbie-quest/rewards/receive", new { QuestId = "Newbie-newbie_2_1" })
        );
        await AssertRefused(
            "NotCompletedQuest",
            wren.Post("/quest-progress/newbie-quest/day-rewards/receive", new { Day = 1 })
        );

        var first = await wren.Post("/newbie-quest/rewards/receive", new { QuestId = "Newbie-newbie_1_1" });
        await AssertRefused(
            "AlreadyReceivedQuestReward",
            wren.Post("/newbie-quest/rewards/receive", new { QuestId = "Newbie-newbie_1_1" })
        );
        Assert.Equal("Gold", first.Text("Rewards.0.Type"));
        Play(World, "HeroLevelUp");
        // The shop deed comes from a real purchase here and not from Play. The grant makes sure
        // that it can be paid for.
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 1000)));
        await wren.Post("/shop/use", new { ShopProductIndex = "StaminaSmall" });
        Play(World, "Summoned");
        var rest = await wren.Post("/newbie-quest/available-all-rewards/receive");
        // Three rewards arrive, because newbie_1_1 was collected singly before and is not paid
        // again.
        Assert.Equal(3, rest.At("Rewards").AsArray().Count);
        // With nothing left to collect, this call is refused, unlike taking all parcels, which
        // answers with an empty list.
        await AssertRefused("NotCompletedQuest", wren.Post("/newbie-quest/available-all-rewards/receive"));

        var day = await wren.Post("/quest-progress/newbie-quest/day-rewards/receive", new { Day = 1 });
        Assert.Equal("MagicGem", day.Text("Rewards.0.Type"));
        Assert.Equal(1, day.Int("ChangedData.QuestProgress.Newbie.RewardedDays.0"));
        await AssertRefused(
            "AlreadyReceivedQuestReward",
            wren.Post("/quest-progress/newbie-quest/day-rewards/receive", new { Day = 1 })
        );
        await AssertRefused(
            "NewbieQuestLocked",
            wren.Post("/quest-progress/newbie-quest/day-rewards/receive", new { Day = 2 })
        );

        // Less than a full day is enough, because days open at midnight and not 24 hours after the
        // programme began.
        Clock.Advance(TimeSpan.FromHours(13)); // just past the world's midnight
        Play(World, "BattleWon", 2);
        await wren.Post("/newbie-quest/rewards/receive", new { QuestId = "Newbie-newbie_2_1" });
        // Only day 1 has been rewarded, so the reward for the whole programme stays closed.
        await AssertRefused("NotCompletedQuest", wren.Post("/quest-progress/newbie-quest/complete-rewards/receive"));
        var list = await wren.Get("/newbie-quest/list");
        Assert.Equal(0, list.AsArray().Single(quest => quest!.Text("Index") == "newbie_3_1")!.Int("CurrentCount"));
    }

    [Fact]
    public async Task The_programme_ends_at_the_midnight_after_its_expiry_days_and_the_others_wait_to_be_started()
    {
        var wren = await Player();
        Play(World, "BattleWon");
        // Fourteen days pass with the programme unfinished. The deed reported after that must no
        // longer count, which the last assertion checks on newbie_1_3.
        Clock.Advance(TimeSpan.FromDays(14));
        Play(World, "ShopUsed");

        await AssertRefused(
            "NewbieQuestEnded",
            wren.Post("/newbie-quest/rewards/receive", new { QuestId = "Newbie-newbie_1_1" })
        );
        // The second programme has not been started. It is refused with the same code as an ended
        // one, and its list is empty.
        await AssertRefused("NewbieQuestEnded", wren.Post("/newbie2-quest/available-all-rewards/receive"));
        Assert.Empty((await wren.Get("/newbie2-quest/list")).AsArray());
        var list = await wren.Get("/newbie-quest/list");
        Assert.Equal(0, list.AsArray().Single(quest => quest!.Text("Index") == "newbie_1_3")!.Int("CurrentCount"));
    }

    [Fact]
    public async Task The_whole_programme_is_rewarded_once_after_every_day_and_then_the_next_programme_starts()
    {
        var wren = await Player();
        var path = "/quest-progress/newbie-quest/complete-rewards/receive";
        // The collected days are written straight into the record, which spares the test seven
        // days of quests. Days 1 to 3 are not enough; adding 4 to 7 completes the set.
        World.With("Wren", player => player.State<QuestProgressRecord>().Of("Newbie").RewardedDays.AddRange([1, 2, 3]));
        await AssertRefused("NotCompletedQuest", wren.Post(path));
        World.With(
            "Wren",
            player => player.State<QuestProgressRecord>().Of("Newbie").RewardedDays.AddRange([4, 5, 6, 7])
        );

        var done = await wren.Post(path);

        Assert.Equal(("MagicGem", 1000), (done.Text("Rewards.0.Type"), done.Int("Rewards.0.Count")));
        Assert.True((bool)done.At("ChangedData.QuestProgress.Newbie.CompleteRewarded"));
        // Claiming the final reward is what starts the second programme, in the same reply. The
        // third stays unstarted, so its list is empty.
        Assert.True((bool)done.At("ChangedData.QuestProgress.Newbie2.Started"));
        await AssertRefused("AlreadyReceivedQuestReward", wren.Post(path));
        Assert.Equal(20, (await wren.Get("/newbie2-quest/list")).AsArray().Count);
        Assert.Empty((await wren.Get("/newbie3-quest/list")).AsArray());
    }
}
