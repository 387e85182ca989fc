/*
 * Shows the same StoryPopup that StoryPopup.Show opens as a popup: Layout builds it into Book, and
 * whenever the panel is enabled it goes back to the first row of StoryInfo.
 */
namespace Verdanel.Client.Guide;

/// <summary>The story screen: the whole story book, open at its first page.</summary>
public sealed class StoryPanel : SceneSingleton<StoryPanel>
{
    public StoryPopup Book = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        Book.StandOnScenery();
    }

    protected override void OnEnabled()
    {
        // With an empty table the book is not told to open a page.
        if (Tables.StoryInfo.Rows.FirstOrDefault() is { } first)
            Book.Open(first["Index"].Value);
    }

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Books),
            TitleBar(BookScreens.BackButtonRoom(), Title("{StoryTitle}")),
            Make(out Book).Align(Anchor.Center)
        );
}
