namespace Verdanel.Client.Modes;

// The reward's cards stand in a ring round the middle of the screen, where the other pages keep the arena hidden
// behind their panels: the reward page has a view of its own with the arena low at the left, clear of the cards.
partial class RandomArenaPanel
{
    /// <summary>The painting behind the page that is up: the reward's while the reward page is shown.</summary>
    string PaintingOfPage => RandomArenaRewardPanel.Node.IsActive ? Painting.RandomArenaRewards : Painting.RandomArena;

    string _shownPainting = Painting.RandomArena;

    void ShowPaintingOfPage()
    {
        var painting = PaintingOfPage;
        if (painting == _shownPainting)
            return;
        Node.FindDeep("Backdrop")!.Require<Image>().Sprite = Assets.LoadOrPlaceholder<Sprite>(BackdropPath(painting));
        _shownPainting = painting;
    }
}
