/*
 * Plays the puzzle event's popup in a running test game and compares what the popup shows with
 * what the local world has recorded. The tests enter the lobby, open the popup through OpenFair
 * and press its buttons, waiting on a condition after a press because the answer arrives in later
 * frames. Where a reward popup appears, it is put away before the test goes on. Tests of the next
 * start call Relaunch, pass the title again and open a new popup, so what they then read must have
 * outlived the first run.
 */
using Verdanel.Client.Events;
using Verdanel.Client.Platform;
using Verdanel.Journeys.Boot;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class PuzzleJourneys
{
    [Fact]
    public void The_puzzle_pays_its_steps_its_golden_track_is_unlocked_and_all_of_it_is_there_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        var popup = OpenFair(game);
        Assert.Equal(300, popup.State["Point"].AsInt);

        game.RunUntil(() => popup.ReceivePointRewardButton.IsInteractable);
        game.Tap(popup.ReceivePointRewardButton).WaitFor<CommonRewardComplexPopup>();
        CloseRewards(game);
        // The popup's state is awaited before the texts are read, since closing the rewards does
        // not by itself show that the 300 points are booked as used.
        game.RunUntil(() => popup.State["UsedPoint"].AsInt == 300);
        Assert.Equal("x 3", popup.NormalTokenCountText.Value);
        Assert.False(popup.ReceivePointRewardButton.IsInteractable);

        game.Tap(popup.UnlockAdvancedButton).WaitFor<PuzzleEventUnlockAdvancedPopup>();
        var unlock = game.Find<PuzzleEventUnlockAdvancedPopup>("PuzzleEventUnlockAdvancedPopup");
        // The store takes the payment first; only then is the world told, with the store's order.
        game.Tap(unlock.UnlockAdvancedButton).WaitFor("Store_Pay");
        game.Tap("Store_Pay").WaitFor<CommonRewardComplexPopup>();
        CloseRewards(game);
        game.RunUntil(() => popup.State["AdvancedRewardsUnlocked"].AsBool);
        Assert.Equal("x 3", popup.AdvancedTokenCountText.Value);
        Assert.True(popup.UnlockedContainer.IsActive);

        // Read from the world's own record, so that a popup which merely painted the unlocked
        // track would not pass.
        var record = game.World.With(TestGame.Nickname, player => player.State<PuzzleRecord>());
        Assert.Equal((300, true), (record.UsedPoint, record.AdvancedRewardsUnlocked));
        // An order stays unfinished at the store until it is redeemed, so zero means that the
        // purchase was closed and nothing is left to recover at the next start.
        Assert.Equal(0, StandInKelpa.UnfinishedOrders().Count);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var again = OpenFair(game);
        Assert.Equal(300, again.State["UsedPoint"].AsInt);
        Assert.False(again.UnlockAdvancedButton.IsInteractable);
        // Index 2 is the third row; its golden reward must be marked as received, in keeping with
        // the three advanced tokens counted above.
        Assert.True(again.PuzzleEventListItems[2].AdvancedRewardIcons[0].Received.IsActive);
    }

    [Fact]
    public void A_golden_track_paid_as_the_game_died_is_unlocked_once_at_the_next_start_and_the_store_forgets_it()
    {
        using var game = TestGame.InLobby();
        var popup = OpenFair(game);
        game.Tap(popup.UnlockAdvancedButton).WaitFor<PuzzleEventUnlockAdvancedPopup>();
        var unlock = game.Find<PuzzleEventUnlockAdvancedPopup>("PuzzleEventUnlockAdvancedPopup");
        game.Tap(unlock.UnlockAdvancedButton).WaitFor("Store_Pay");

        // The store answers, and the game dies before the world hears of the order.
        game.StopWorld();
        // No WaitFor here: with the world stopped, no reward popup can follow the payment. The
        // world resumes only after the relaunch, so the first run cannot deliver the order late.
        game.Tap("Store_Pay");
        game.Relaunch();
        game.World.Resume();
        Assert.Equal(1, StandInKelpa.UnfinishedOrders().Count);
        game.Launch().PassTitle().AwaitLobby();
        game.RunUntil(() => StandInKelpa.UnfinishedOrders().Count == 0);

        var unlocked = game.World.With(
            TestGame.Nickname,
            player => player.State<PuzzleRecord>().AdvancedRewardsUnlocked
        );
        Assert.True(unlocked);
        // Counts this player's redeemed orders that are marked as recovered. Exactly one shows
        // both that the order came in by recovery and that it was not redeemed twice.
        var redeemed = game.World.With(
            TestGame.Nickname,
            player =>
                player.Call.Store.All<RedeemedOrder>().Count(order => order.PlayerId == player.Id && order.Recovered)
        );
        Assert.Equal(1, redeemed);
        Assert.DoesNotContain(TestDialogs.Messages, message => message.Contains("PUZZLE", StringComparison.Ordinal));
    }

    [Fact]
    public void Ten_pieces_finish_the_puzzle_for_its_prize_and_the_pieces_are_spent_at_the_next_start()
    {
        // Grants exactly the price of one prize, so a single claim must bring the count to 0 and
        // hide the claim button.
        using var game = TestGame.InLobby(player =>
            player.Grant([Goods.Of(Currency.PuzzleEventNormalToken, PuzzleEventPopup.RequiredTokenForReward)])
        );
        var popup = OpenFair(game);
        game.RunUntil(() => popup.ReceiveNormalRewardButton.IsInteractable);
        game.Tap(popup.ReceiveNormalRewardButton).WaitFor<CommonRewardComplexPopup>();
        CloseRewards(game);
        game.RunUntil(() => popup.State["PuzzleEventNormalToken"].AsInt == 0);
        Assert.False(popup.ReceiveNormalRewardButton.Node.IsActive);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var again = OpenFair(game);
        Assert.Equal("x 0", again.NormalTokenCountText.Value);
        Assert.False(again.ReceiveNormalRewardButton.Node.IsActive);
    }

    [Fact]
    public void A_refused_claim_reads_the_fair_again_instead_of_leaving_its_button_dead()
    {
        using var game = TestGame.InLobby(player =>
            player.Grant([Goods.Of(Currency.PuzzleEventNormalToken, PuzzleEventPopup.RequiredTokenForReward)])
        );
        var popup = OpenFair(game);
        game.RunUntil(() => popup.ReceiveNormalRewardButton.IsInteractable);

        // The pieces went elsewhere behind the popup's back: the world refuses the prize.
        game.World.With(
            TestGame.Nickname,
            player => player.Take([Goods.Of(Currency.PuzzleEventNormalToken, PuzzleEventPopup.RequiredTokenForReward)])
        );
        // Only tapped, without waiting for rewards, because the expected outcome is the refusal's
        // dialog, answered on the next line.
        game.Tap(popup.ReceiveNormalRewardButton);
        game.Answer("nw_PUZZLE-EVENT_NotEnoughPuzzleEventToken");
        game.RunUntil(() => !popup.ReceiveNormalRewardButton.Node.IsActive, 10, "the fair read again");
        Assert.Equal("x 0", popup.NormalTokenCountText.Value);
    }

    [Fact]
    public void The_fairs_steps_open_and_end_on_whole_rows()
    {
        using var game = TestGame.InLobby();
        var popup = OpenFair(game);
        game.RunSeconds(1);
        var view = popup.ListScroll;
        // The array is built once before the loop, so its first entry is the offset at which the
        // list opened; the others are its two ends.
        foreach (var offset in new[] { view.Offset.Y, 0, view.Range.Y })
        {
            view.Stop();
            view.Offset = new(0, offset);
            game.RunFrames(2);
            var seen = view.Viewport.Bounds;
            // Rows wholly outside the view are left out by Overlaps. A row in sight is cut if it
            // passes the view's lower or upper edge by more than half a unit: with a view from 0
            // to 300, a row from -20 to 60 is cut, and one from -0.4 to 80 is not.
            var cut = popup
                .PuzzleEventListItems.Select(row => row.Node.Box.Bounds)
                .Where(row => row.Overlaps(seen) && (row.Y < seen.Y - 0.5f || row.Top > seen.Top + 0.5f));
            Assert.True(!cut.Any(), $"At {offset} the steps {string.Join(", ", cut)} are cut by the list's {seen}");
        }
    }

    /// <summary>
    /// Waits for the map's sign to become active before tapping it. Single throws unless exactly
    /// one map panel is found, so the lobby must be reached first.
    /// </summary>
    static PuzzleEventPopup OpenFair(TestGame game)
    {
        var sign = Scenes.FindAll<Verdanel.Client.Lobby.WorldMapPanel>().Single().LocationSign_PuzzleEvent;
        game.RunUntil(() => sign.Node.IsActive);
        game.Tap(sign.Node).WaitFor<PuzzleEventPopup>();
        return game.Find<PuzzleEventPopup>("PuzzleEventPopup");
    }

    /// <summary>
    /// Expects an open reward popup. The pauses before and after the close give its opening and
    /// closing time to play out, so that the next tap does not meet it.
    /// </summary>
    static void CloseRewards(TestGame game)
    {
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.6);
    }
}
