using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Journeys.CastlePainting;

namespace Verdanel.Journeys.RandomArena;

/// <summary>Where the draft arena's painted ring stands behind each of its pages, in windows of different shapes.</summary>
public sealed class RandomArenaPaintingJourneys
{
    static Image Backdrop(RandomArenaPanel screen) =>
        screen.Node.Subtree(includeInactive: false).First(node => node.Name == "Backdrop").Require<Image>();

    // The welcome card hides the ring whole. The reward's cards, dealt in a ring round the middle, stand on a view of
    // their own with the ring low at the left, whole in sight and clear of every card; confirming goes back to the
    // painting of the other pages.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_ring_hides_behind_the_welcome_card_and_stands_clear_of_the_reward_cards(int width, int height)
    {
        using var game = TestGame.InLobby(RandomArenaStock.InRun(wins: 7, losses: 1));
        Screen.Size = new(width, height);
        game.RunFrames(3);
        var screen = RandomArenaStock.Open(game);
        var run = screen.RandomArenaMainPanel;
        game.RunUntil(() => run.Node.IsLive && run.RewardUI.GetRewardButton.IsInteractable);
        Assert.Equal(BackdropPath(Painting.RandomArena), Backdrop(screen).Sprite?.Name);
        Assert.Empty(Inspection.SlicedLandmarks());

        game.Tap(run.RewardUI.GetRewardButton);
        var reveal = screen.RandomArenaRewardPanel;
        game.RunUntil(() => reveal.Node.IsLive);
        game.PressKeys(Key.Escape);
        game.RunUntil(() => reveal.ConfirmRewardButton.Node.IsActive);
        game.RunSeconds(0.5);
        Assert.Equal(BackdropPath(Painting.RandomArenaRewards), Backdrop(screen).Sprite?.Name);
        var ring = Assert.Single(Inspection.LandmarksOn(Backdrop(screen))).Bounds;
        var view = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
        Assert.True(Holds(view, ring), $"The ring at {ring} is not whole in sight");
        var cards = reveal.ProductCards.Where(card => card.Node.IsActive).Select(card => card.Node.Box.Bounds).ToList();
        Assert.Equal(5, cards.Count);
        Assert.All(cards, card => Assert.False(card.Overlaps(ring), $"{card} cuts the ring at {ring}"));
        Assert.Empty(Inspection.SlicedLandmarks());

        game.PressKeys(Key.Escape);
        game.RunUntil(() => reveal.CheckAllCardOpened(), 30);
        game.PressKeys(Key.Escape).RunFrames(2);
        var entry = screen.RandomArenaOpenPanel;
        game.RunUntil(() => entry.Node.IsLive);
        game.RunSeconds(0.5);
        Assert.Equal(BackdropPath(Painting.RandomArena), Backdrop(screen).Sprite?.Name);
        Assert.Empty(Inspection.SlicedLandmarks());
    }
}
