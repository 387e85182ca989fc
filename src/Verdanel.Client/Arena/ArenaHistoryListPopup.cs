namespace Verdanel.Client.Arenas;

/// <summary>Every recorded arena match, the newest first. Data: [the history, oldest first].</summary>
public sealed class ArenaHistoryListPopup : PopupBase
{
    public ScrollViewListVertical HistoryScrollViewList = null!;
    public Node NoHistoryNotice = null!;

    protected override void ApplyData()
    {
        base.ApplyData();
        var history = Data<object>(0) is JSONNode given ? given : new JSONArray();
        var n = history.Count;
        HistoryScrollViewList.Init(1, n);
        for (var i = 0; i < n; i++)
        {
            var item = HistoryScrollViewList.GetListItem(i)!;
            item.Get<ArenaHistoryListItem>()!.Init(history[n - 1 - i]);
            item.IsActive = true;
        }
        NoHistoryNotice.IsActive = n == 0;
        Node.Box.Height = HeightFor(n);
        HistoryScrollViewList.Scroll(0, 0.8f);
    }

    // Five matches, and then the list scrolls.
    const int MostRows = 5;

    // The room between the well's rim and its rows, the same on every side.
    const float Margin = ScrollBarRoom / 2;

    /// <summary>
    /// The frame ends under the last row of a short history and on whole rows of a long one, which scrolls; an empty one
    /// leaves room to say why.
    /// </summary>
    public static float HeightFor(int matches)
    {
        var rows = matches == 0 ? 2 : Math.Min(matches, MostRows);
        return rows * ArenaHistoryListItem.Size.Y + (rows - 1) * Space.Small + 2 * Margin;
    }

    protected override Node Layout() =>
        Well(
                Make(
                        new ScrollViewListVertical(TemplateOf<ArenaHistoryListItem>(ArenaHistoryListItem.Size))
                        {
                            Spacing = new(0, Space.Small),
                            Padding = new(0, Margin, 0, Margin),
                            Centred = true,
                        }
                    )
                    .As(out HistoryScrollViewList)
                    .Fill()
                    .Overlay(EmptyNotice("{Arena_NoHistory}").As(out NoHistoryNotice).Hidden())
            )
            .Size(ArenaHistoryListItem.Size.X + ScrollBarRoom, HeightFor(MostRows));
}
