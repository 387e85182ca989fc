using Verdanel.Client.Lobby;

namespace Verdanel.Journeys;

/// <summary>What the war's lists of members hold to, whichever popup shows them.</summary>
static class GuildWarListChecks
{
    /// <summary>
    /// The list's view shows only whole rows, and each face's level badge stands inside its row, where the view's
    /// foot cannot cut it; the list has more rows than it shows, so that its foot stands over a row.
    /// </summary>
    public static void EndsOnWholeRowsWithTheirFaces<T>(ScrollView view, IEnumerable<T> rows, Func<T, MasterIcon> face)
        where T : Component
    {
        var shown = view.Viewport.Bounds;
        var all = rows.Where(row => row.Node.IsLive).ToList();
        var inView = all.Where(row => row.Node.Box.Bounds.Overlaps(shown)).ToList();
        Assert.True(inView.Count >= 3, $"Only {inView.Count} rows show.");
        Assert.True(view.Content!.Size.Y > view.Viewport.Size.Y + 1, "The rows all fit, so the foot cuts nothing.");
        Assert.All(
            inView,
            row =>
            {
                var bounds = row.Node.Box.Bounds;
                Assert.True(shown.Contains(bounds.Min + new Vector2(1)), "a row is cut at the view's foot");
                Assert.True(shown.Contains(bounds.Max - new Vector2(1)), "a row is cut at the view's top");
                Assert.True(
                    face(row).MasterLevelObject.Box.Bounds.Y >= bounds.Y - 0.5f,
                    "a face's level hangs under its row"
                );
            }
        );
    }
}
