using System.Reactive.Disposables;

namespace Verdanel.Client.Guild;

/// <summary>
/// Chooses an emblem: one tab for each group of the mark table, a tile for each of its marks, and the chosen one goes
/// to the caller on confirm. Data: [the action that takes the chosen row].
/// </summary>
public sealed class GuildMarkIconSelectPopup : PopupBase
{
    public TabList TabList = null!;
    public TileList GuildMarkIconTileList = null!;
    public ExtendButton ConfirmButton = null!;
    public ExtendButton CancelButton = null!;

    Action<JSONNode>? _onConfirm;
    GuildMarkIconListItem? _selectedGuildMarkIconListItem;
    readonly CompositeDisposable _disposable = [];

    /// <summary>The groups of the mark table, in the order in which they first appear.</summary>
    public static IEnumerable<string> Groups => GuildMarkIcon.Marks.Childs.Select(row => row["Type"].Value).Distinct();

    public GuildMarkIconListItem? SelectedItem => _selectedGuildMarkIconListItem;

    protected override void OnCreated()
    {
        base.OnCreated();
        TabList.ChangedFunction = OnClickTab;
        foreach (var group in Groups)
            TabList.AddTabButtonData(new($"{{GuildMarkType_{group}}}", group));
        TabList.InitClickIndex = 0;
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _onConfirm = Data<Action<JSONNode>>(0);
        TabList.Init();
    }

    protected override void OnEnabled()
    {
        CancelButton.Clicked.Watch(ClosePopup).WhileEnabled(this);
        ConfirmButton.Clicked.Watch(Confirm).WhileEnabled(this);
    }

    protected override void OnDestroyed() => _disposable.Dispose();

    public void OnClickTab(string? eventValue) => UpdateUI();

    public void SelectGuildMarkIcon(GuildMarkIconListItem selectedGuildMarkIconListItem)
    {
        var previous = _selectedGuildMarkIconListItem;
        previous?.Selected = false;
        _selectedGuildMarkIconListItem = null;
        if (previous != selectedGuildMarkIconListItem)
        {
            selectedGuildMarkIconListItem.Selected = true;
            _selectedGuildMarkIconListItem = selectedGuildMarkIconListItem;
        }
        ShowConfirmable();
    }

    // With no mark chosen the confirm would do nothing, so it stands greyed.
    void ShowConfirmable() => ConfirmButton.IsInteractable = _selectedGuildMarkIconListItem is not null;

    void Confirm()
    {
        if (_selectedGuildMarkIconListItem is not { } chosen)
            return;
        _onConfirm?.Invoke(chosen.GuildMarkInfo);
        ClosePopup();
    }

    void UpdateUI()
    {
        _selectedGuildMarkIconListItem?.Selected = false;
        _selectedGuildMarkIconListItem = null;
        _disposable.Clear();
        var list = GuildMarkIconTileList;
        list.Init();
        list.Clear();
        var group = TabList.GetSelectedTabButtonEventValue();
        var marks = GuildMarkIcon.Marks.Childs.Where(row => row["Type"].Value == group).ToList();
        var count = 0;
        foreach (var row in marks)
        {
            var tile = list.GetItem<GuildMarkIconListItem>(count++, true);
            tile.SetData(row);
            tile.Button.Clicked.Watch(() => SelectGuildMarkIcon(tile)).AddTo(_disposable);
        }
        list.UpdateLayout();
        list.ResetScrollPosition();
        // A group shorter than a row stands in the middle of the well, not against its left side.
        var missing = Math.Max(0, Columns - marks.Count);
        list.Node.LocalPosition = new(missing * (GuildMarkIconListItem.Size.X + Space.Small) / 2, 0, 0);
        ShowConfirmable();
    }

    const int MostColumns = 6;

    // The well is as wide as its columns and as tall as the largest group's rows, so that no group leaves a bare
    // strip at one side or under its marks. The largest group fills one row where it fits in one, so that a smaller
    // group's marks do not stand over an empty row.
    const float Gutter = ScrollBarWidth + 5;

    static int LargestGroup =>
        Math.Max(1, GuildMarkIcon.Marks.Childs.GroupBy(row => row["Type"].Value).Max(group => group.Count()));

    public static int Columns => Math.Min(MostColumns, LargestGroup);

    public static int Rows => (LargestGroup + Columns - 1) / Columns;

    static float GridWidth => Columns * GuildMarkIconListItem.Size.X + (Columns - 1) * Space.Small;

    static float GridHeight => Rows * GuildMarkIconListItem.Size.Y + (Rows - 1) * Space.Small;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Make(new TabList { VerticalTabButton = false }).As(out TabList).AlignSelf(Anchor.Left),
                Well(
                        ScrollList(
                                Tiles(
                                    out GuildMarkIconTileList,
                                    TemplateOf<GuildMarkIconListItem>(GuildMarkIconListItem.Size),
                                    columns: Columns,
                                    gap: Space.Small
                                )
                            )
                            // The scroll bar's gutter at the right is matched at the left, so the marks stand centred.
                            .Pad(left: Gutter, right: Gutter)
                            .Size(GridWidth + 2 * Gutter, GridHeight)
                    )
                    .AlignSelf(Anchor.Center),
                ButtonRow(PlainButton(out CancelButton, "{Cancel}"), MainButton(out ConfirmButton, "{OK}"))
            )
            .Width(GridWidth + 2 * Gutter + 2 * Space.Medium);
}
