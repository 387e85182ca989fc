/*
 * Follows the puzzle event from points to prizes. Points pass steps, each step pays a normal token
 * and, once the advanced track is unlocked with an order, an advanced one too, and ten normal
 * tokens finish a puzzle. UsedPoint marks how far the steps have been paid, which is why a
 * repeated claim finds nothing left. Results are read mainly from the ChangedData and Rewards of
 * the replies, and tokens are granted directly where a test is not about earning them.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class PuzzleEventTests : WorldTest
{
    [Fact]
    public async Task Passed_steps_pay_once_and_the_unlock_pays_the_golden_rewards_of_the_steps_already_taken()
    {
        var wren = await Player();
        var info = await wren.Get("/puzzle-event/");
        // A new player starts with 300 points, none of them used, and the first claim below
        // depends on that.
        Assert.Equal(
            (300, 0, "false"),
            (info.Int("Point"), info.Int("UsedPoint"), info.Text("AdvancedRewardsUnlocked"))
        );

        // One call pays all the steps passed so far: UsedPoint goes from 0 to 300 and three tokens
        // arrive, one for each 100 points.
        var steps = await wren.Post("/puzzle-event/point-rewards/receive");
        Assert.Equal(300, steps.Int("ChangedData.PuzzleEvent.UsedPoint"));
        Assert.Equal(3, steps.Int("ChangedData.PuzzleEvent.PuzzleEventNormalToken"));
        Assert.Equal(0, steps.Int("ChangedData.PuzzleEvent.PuzzleEventAdvancedToken"));
        await AssertRefused("NoPuzzleEventPointRewardLeft", wren.Post("/puzzle-event/point-rewards/receive"));
        await AssertRefused("LockedPuzzleEventAdvancedRewards", wren.Post("/puzzle-event/advanced-rewards/receive"));

        var paid = StoreOrder("Wren", "PuzzleEventInfo", PuzzleEvent.Index);
        var unlock = await wren.Post("/puzzle-event/advanced-rewards/unlock", new { OrderId = paid });
        Assert.Equal("true", unlock.Text("ChangedData.PuzzleEvent.AdvancedRewardsUnlocked"));
        // The unlock's own 300 gems and its tickets, and the three steps' golden pieces and gems.
        Assert.Equal(3, unlock.Int("ChangedData.PuzzleEvent.PuzzleEventAdvancedToken"));
        // Adding up the entries of this type gives 300 + 70 = 370 whether or not the reply merges
        // them.
        var gems = unlock.At("Rewards").AsArray().Where(reward => reward!.Text("Type") == "MagicGem");
        Assert.Equal(300 + 20 + 20 + 30, gems.Sum(reward => reward!.Int("Count")));
        // This order is new and valid, so the refusal is about the unlock already made. The used
        // order below must get a different code.
        await AssertRefused(
            "AlreadyUnlockedPuzzleEventAdvancedRewards",
            wren.Post(
                "/puzzle-event/advanced-rewards/unlock",
                new { OrderId = StoreOrder("Wren", "PuzzleEventInfo", PuzzleEvent.Index) }
            )
        );
        // The store's recovery of the order already used learns so, and settles it.
        await AssertRefused(
            Orders.AlreadyRedeemed,
            wren.Post(
                "/puzzle-event/advanced-rewards/unlock",
                new { OrderId = paid, FromKelpaItemRecoverProcess = true }
            )
        );

        // Each new day credits points; the next step now pays both tracks.
        Clock.Advance(TimeSpan.FromDays(1));
        // UsedPoint moves from 300 to 400, so this claim pays one step only and does not pay the
        // first three again.
        var next = await wren.Post("/puzzle-event/point-rewards/receive");
        Assert.Equal(400, next.Int("ChangedData.PuzzleEvent.UsedPoint"));
        Assert.Equal(
            (4, 4),
            (
                next.Int("ChangedData.PuzzleEvent.PuzzleEventNormalToken"),
                next.Int("ChangedData.PuzzleEvent.PuzzleEventAdvancedToken")
            )
        );
    }

    [Fact]
    public async Task Ten_tokens_finish_a_puzzle_and_send_its_prize_and_fewer_are_refused()
    {
        var wren = await Player();
        await AssertRefused("NotEnoughPuzzleEventToken", wren.Post("/puzzle-event/normal-rewards/receive"));
        // Twelve and not ten, so that the 2 left over below show that a puzzle takes ten tokens
        // and does not empty the balance.
        World.With("Wren", player => player.Grant([Goods.Of(Currency.PuzzleEventNormalToken, 12)]));

        var prize = await wren.Post("/puzzle-event/normal-rewards/receive");
        Assert.Equal("ParcelPackage", prize.Text("Rewards.0.Type"));
        Assert.Equal("PuzzleRarePrize", prize.Text("Rewards.0.Index"));
        Assert.Equal(2, prize.Int("ChangedData.PuzzleEvent.PuzzleEventNormalToken"));
        await AssertRefused("NotEnoughPuzzleEventToken", wren.Post("/puzzle-event/normal-rewards/receive"));
    }

    [Fact]
    public async Task Once_the_fair_has_ended_nothing_is_paid()
    {
        var wren = await Player();
        // Exactly enough for a prize, so the refusal below can only come from the event's end and
        // not from a lack of tokens.
        World.With("Wren", player => player.Grant([Goods.Of(Currency.PuzzleEventNormalToken, 10)]));
        // The event ends after the player has joined and holds tokens, so what was gathered
        // earlier cannot be cashed in either.
        Given("TimeEventInfo", "{'PuzzleEvent_Week':{'What':'Ended'}}");
        await AssertRefused("NotFoundActiveTimeEvent", wren.Post("/puzzle-event/point-rewards/receive"));
        await AssertRefused("NotFoundActiveTimeEvent", wren.Post("/puzzle-event/normal-rewards/receive"));
    }
}
