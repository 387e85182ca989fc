/*
 * Exercises quests from event to reward. A purchase, a summon or a direct QuestEvents.Happened
 * raises CurrentCount, a claim by QuestId pays out and raises CompleteCount, and the progress
 * rewards are paid against that count. The lists are fetched before anything happens and ids are
 * taken from them, because a daily quest has a new id each day. The periods follow the test clock,
 * which several tests advance over a midnight or a Monday.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>The repeating quests: what advances them, their claims, their progress rewards and their periods.</summary>
public sealed class QuestTests : WorldTest
{
    /// <summary>
    /// The index names the same quest from day to day while its id changes, so tests find the
    /// current id through it.
    /// </summary>
    static string IdOf(JsonNode list, string index) =>
        list.AsArray().Single(quest => quest!.Text("Index") == index)!.Text("Id");

    [Fact]
    public async Task A_shop_purchase_completes_the_daily_quest_which_is_claimed_once_and_raises_the_progress()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 1000)));
        var daily = await wren.Get("/daily-quest/list");
        await wren.Get("/weekly-quest/list");
        // The expected number comes from the table, so adding a daily quest there does not break
        // the test.
        Assert.Equal(World.Tables["DailyQuestInfo"].Rows.Count(), daily.AsArray().Count);
        var shop = IdOf(daily, "Daily_Shop");

        await AssertRefused("NotCompletedQuest", wren.Post("/daily-quest/rewards/receive", new { QuestId = shop }));
        await wren.Post("/shop/use", new { ShopProductIndex = "StaminaSmall" });
        await wren.Post("/shop/use", new { ShopProductIndex = "StaminaSmall" });
        var weekly = await wren.Get("/weekly-quest/list");
        // Both purchases count towards the weekly quest, which is not finished by the first.
        Assert.Equal(2, weekly.AsArray().Single(quest => quest!.Text("Index") == "Weekly_Shop3")!.Int("CurrentCount"));

        // Read just before the claim, so the 2000 checked below is the quest's reward alone.
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));
        var reply = await wren.Post("/daily-quest/rewards/receive", new { QuestId = shop });
        Assert.Equal("Gold", reply.Text("Rewards.0.Type"));
        Assert.Equal(1, reply.Int("ChangedData.QuestProgress.Daily.CompleteCount"));
        Assert.Equal(gold + 2000, World.With("Wren", player => player.Amount(Currency.Gold)));
        await AssertRefused(
            "AlreadyReceivedQuestReward",
            wren.Post("/daily-quest/rewards/receive", new { QuestId = shop })
        );
        var listed = await wren.Get("/daily-quest/list");
        var claimed = listed.AsArray().Single(quest => quest!.Text("Id") == shop)!;
        // Two purchases were made, yet the daily count stands at 1 where the weekly one reached 2:
        // it does not run on past what the quest needed.
        Assert.Equal((1, true), (claimed.Int("CurrentCount"), (bool)claimed["Rewarded"]!));

        // The progress rewards: the next threshold only, once reached, and once.
        var path = "/quest-progress/daily-quest/rewards/receive";
        // Count names the threshold to claim. Asking for 2 while 1 is unclaimed is refused as out
        // of turn. Once 1 is taken, the same request is refused because only one quest has been
        // completed.
        await AssertRefused("InvalidQuestProgressReward", wren.Post(path, new { Count = 2 }));
        var first = await wren.Post(path, new { Count = 1 });
        Assert.Equal(1, first.Int("ChangedData.QuestProgress.Daily.UsedCompleteCount"));
        await AssertRefused("NotEnoughQuestCompleteCount", wren.Post(path, new { Count = 2 }));
    }

    [Fact]
    public async Task Daily_quests_start_again_the_next_day_and_weekly_ones_on_monday()
    {
        var wren = await Player();
        await wren.Get("/weekly-quest/list");
        var dailyId = IdOf(await wren.Get("/daily-quest/list"), "Daily_Shop");
        // Raises the event itself in place of a purchase, so the test needs no gems. It moves the
        // daily and the weekly shop quest alike.
        World.With("Wren", player => QuestEvents.Happened(player, QuestEvents.ShopUsed));
        await wren.Post("/daily-quest/rewards/receive", new { QuestId = dailyId });

        // Tuesday the 12th, then Wednesday: the daily quest is new, the weekly one goes on.
        Clock.Advance(TimeSpan.FromDays(1));
        var daily = await wren.Get("/daily-quest/list");
        Assert.NotEqual(dailyId, IdOf(daily, "Daily_Shop"));
        Assert.All(
            daily.AsArray(),
            quest => Assert.Equal((0, false), (quest!.Int("CurrentCount"), (bool)quest!["Rewarded"]!))
        );
        // Yesterday's claim had raised this to 1, so the progress starts again together with the
        // quests.
        Assert.Equal(0, (await wren.Get("/quest-progress")).Int("Daily.CompleteCount"));
        var weekly = await wren.Get("/weekly-quest/list");
        // This 1 is the event of the day before, carried over midnight.
        Assert.Equal(1, weekly.AsArray().Single(quest => quest!.Text("Index") == "Weekly_Shop3")!.Int("CurrentCount"));

        // Five days after Wednesday is Monday, the start of a new week.
        Clock.Advance(TimeSpan.FromDays(5));
        var monday = await wren.Get("/weekly-quest/list");
        Assert.All(monday.AsArray(), quest => Assert.Equal(0, quest!.Int("CurrentCount")));
    }

    [Fact]
    public async Task A_summon_moves_the_summon_quests_by_what_it_drew()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 1000)));
        await wren.Get("/daily-quest/list");
        await wren.Get("/weekly-quest/list");

        await wren.Post(
            "/summon-temple/use",
            new
            {
                SummonTempleIndex = "HeroTemple_10",
                DiscountSessionId = "",
                Free = false,
            }
        );

        // Reads a count by index, since this test claims nothing and needs no ids.
        var count = (JsonNode list, string index) =>
            list.AsArray().Single(quest => quest!.Text("Index") == index)!.Int("CurrentCount");
        Assert.Equal(1, count(await wren.Get("/daily-quest/list"), "Daily_Summon"));
        // A single request drew ten, so the weekly quest moves by ten and not by one.
        Assert.Equal(10, count(await wren.Get("/weekly-quest/list"), "Weekly_Summon10"));
    }

    [Fact]
    public async Task A_player_signed_in_across_midnight_is_pushed_the_new_days_quests_and_plays_them()
    {
        var wren = await Player();
        await wren.Get("/weekly-quest/list");
        var old = IdOf(await wren.Get("/daily-quest/list"), "Daily_Shop");
        World.With("Wren", player => QuestEvents.Happened(player, QuestEvents.ShopUsed));
        await wren.Post("/daily-quest/rewards/receive", new { QuestId = old });
        // Listening starts before the clock moves, so that the client is already connected when
        // the day turns.
        await wren.Listen();

        // No request at all: the turn of the day alone tells the client.
        // From eleven in the morning to one at night, the world's time.
        Clock.Advance(TimeSpan.FromHours(14));
        var removed = await wren.Await("RemoveQuest");
        Assert.Equal("Daily", removed.Text("Type"));
        var added = await wren.Await("AddQuest");
        Assert.Equal(("Daily", 0), (added.Text("Type"), added.Int("CurrentCount")));
        // The claim before midnight had raised the count to 1; the push brings it back to 0
        // without the client asking.
        var progress = await wren.Await("UserDataChanged");
        Assert.Equal(0, progress.Int("ChangedData.QuestProgress.Daily.CompleteCount"));

        var fresh = IdOf(await wren.Get("/daily-quest/list"), "Daily_Shop");
        Assert.NotEqual(old, fresh);
        // The old id is gone altogether, so it is not found rather than already rewarded. The new
        // one is held but has no progress yet.
        await AssertRefused("NotFoundQuest", wren.Post("/daily-quest/rewards/receive", new { QuestId = old }));
        await AssertRefused("NotCompletedQuest", wren.Post("/daily-quest/rewards/receive", new { QuestId = fresh }));
        World.With("Wren", player => QuestEvents.Happened(player, QuestEvents.ShopUsed));
        var reply = await wren.Post("/daily-quest/rewards/receive", new { QuestId = fresh });
        // The count is 1 and not 2, because yesterday's completed quest no longer counts.
        Assert.Equal(1, reply.Int("ChangedData.QuestProgress.Daily.CompleteCount"));
    }

    [Fact]
    public async Task An_achievement_pays_the_band_of_the_players_level_and_never_starts_again()
    {
        var wren = await Player();
        var id = IdOf(await wren.Get("/achievement-quest/list"), "Achievement_FirstPurchase");
        World.With("Wren", player => QuestEvents.Happened(player, QuestEvents.ShopUsed));
        // Read after the event and before the claim, so the difference of 10000 is what the claim
        // paid.
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        await wren.Post("/achievement-quest/rewards/receive", new { QuestId = id });

        Assert.Equal(gold + 10000, World.With("Wren", player => player.Amount(Currency.Gold)));
        // Forty days cross the end of a day, a week and a month, yet the achievement keeps its id
        // and stays rewarded.
        Clock.Advance(TimeSpan.FromDays(40));
        var later = await wren.Get("/achievement-quest/list");
        Assert.True((bool)later.AsArray().Single(quest => quest!.Text("Id") == id)!["Rewarded"]!);
    }
}
