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

    const float MostHeight = 440;

    /// <summary>The frame fits a short history and scrolls a long one; an empty one leaves room to say why.</summary>
    static float HeightFor(int matches) =>
        Math.Clamp(
            matches * (ArenaHistoryListItem.Size.Y + Space.Small) + 12,
            2 * ArenaHistoryListItem.Size.Y,
            MostHeight
        );

    protected override Node Layout() =>
        Well(
                Make(
                        new ScrollViewListVertical(TemplateOf<ArenaHistoryListItem>(ArenaHistoryListItem.Size))
                        {
                            Spacing = new(0, Space.Small),
                        }
                    )
                    .As(out HistoryScrollViewList)
                    .Fill()
                    .Overlay(EmptyNotice("{Arena_NoHistory}").As(out NoHistoryNotice).Hidden())
            )
            .Size(ArenaHistoryListItem.Size.X + 12, MostHeight);
}
