namespace Verdanel.Client.Heroes;

/// <summary>
/// All the wardrobe's costumes side by side. Data: [the chosen copy's id, empty without one; the hero's kind; the
/// wardrobe's costumes].
/// </summary>
public sealed class CostumeListPopup : PopupBase
{
    public CustomLayoutManager CostumeListItemContainer = null!;

    string _heroId = "";
    string _heroIndex = "";
    List<JSONNode> _costumeInfos = [];

    public static readonly Template<CostumeListItem> CostumeListItemTemplate = TemplateOf<CostumeListItem>();

    readonly List<CostumeListItem> items = [];

    /// <summary>The entries, in the order of the list.</summary>
    public IReadOnlyList<CostumeListItem> Items => items;

    protected override void ApplyData()
    {
        base.ApplyData();
        _heroId = Data<string?>(0) ?? "";
        _heroIndex = Data<string?>(1) ?? "";
        _costumeInfos = Data<List<JSONNode>?>(2) ?? [];
    }

    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            Init();
    }

    public void Init()
    {
        CostumeListItemContainer.ReleaseAll();
        items.Clear();
        foreach (var row in _costumeInfos)
        {
            var item = CostumeListItemContainer.Get<CostumeListItem>();
            item.Init(_heroId, _heroIndex, row["Index"].Value, this);
            items.Add(item);
        }
    }

    const int ColumnsInView = 4;
    const float CardGap = Space.Medium;

    // The cards share one top line and one height, the tallest card's; the popup is as wide as its cards, up to four
    // of them, past which they scroll sideways.
    protected override Node Layout() =>
        HorizontalScroll(
                Row(CardGap)
                    .Pad(Space.Small)
                    .StretchChildren()
                    .Pooled(out CostumeListItemContainer, CostumeListItemTemplate),
                new ScrollView { Horizontal = true, Vertical = false }
            )
            .MaxWidth(ColumnsInView * (CostumeListItem.CardWidth + CardGap) - CardGap + 2 * Space.Small);
}
