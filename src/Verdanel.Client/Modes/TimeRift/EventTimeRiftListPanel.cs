using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The festival rift's acts at the chosen difficulty, one row each; rows are reused.</summary>
public sealed class EventTimeRiftListPanel : Component
{
    const float RowWidth = 720;

    /// <summary>A row's height: its reward tiles at their full size, with the row's padding.</summary>
    internal const float RowHeight = 84;

    public Node EventTimeRiftListItemContainer = null!;
    public CustomText Title = null!;
    public Node ListScroll = null!;

    readonly CommonPoolManager _gameListItemPoolManager = new();

    // Each row spans the frame, its left edge under the heading's.
    readonly Template<EventTimeRiftListItem> EventTimeRiftListItemTemplate = new(
        nameof(EventTimeRiftListItem),
        () => Make<EventTimeRiftListItem>().Height(RowHeight).MinWidth(RowWidth).Stretch(),
        new(RowWidth, RowHeight)
    );

    public IEnumerable<EventTimeRiftListItem> Rows =>
        EventTimeRiftListItemContainer
            .Children.Where(row => row.IsActive)
            .Select(row => row.Require<EventTimeRiftListItem>());

    public void UpdateUI(EventTimeRiftDifficulty difficulty)
    {
        Title.SetText("{EventTimeRiftListTitle}", $"{{EventTimeRift_{difficulty}}}");
        _gameListItemPoolManager.ReleaseAll(EventTimeRiftListItemContainer);
        ListScroll.Box.Height = ListHeight(Tables.EventTimeRiftInfo.Count);
        for (var act = 1; act <= Tables.EventTimeRiftInfo.Count; act++)
        {
            var node = _gameListItemPoolManager.GetOrInstantiate(EventTimeRiftListItemTemplate, true);
            if (node.Parent != EventTimeRiftListItemContainer)
                EventTimeRiftListItemContainer.AddChild(node);
            node.LocalScale = Vector3.One;
            node.SiblingIndex = act;
            var pveGameIndex = Tables.EventTimeRiftInfo.Get($"{act}")["PveGames"][(int)difficulty]["Index"].Value;
            node.Require<EventTimeRiftListItem>()
                .InitEventTimeRift(
                    $"{act}",
                    difficulty,
                    pveGameIndex,
                    EventTimeRiftPanel.CanPlayEventTimeRiftGame(difficulty, act)
                );
        }
    }

    public void OnChangeDifficulty(int index) => UpdateUI((EventTimeRiftDifficulty)index);

    /// <summary>Every difficulty may be looked at; the rows tell which may be fought.</summary>
    public void CanChangeDifficulty(int index, SelectList.CanSelectCallbackInfo info) => info.OnYes?.Invoke();

    public void OnSelectedActOrDifficultyChanged(EventTimeRiftDifficulty difficulty, int actIndex) =>
        UpdateUI(difficulty);

    const float MostRows = 5;

    /// <summary>The frame ends where the acts do, and scrolls past five.</summary>
    static float ListHeight(int rows) => Math.Min(rows, MostRows) * (RowHeight + Space.Small) + Space.Small;

    protected override Node Layout() =>
        Column(
            Space.None,
            Panel(
                    Heading(out Title),
                    VerticalScroll(Column(Space.Small).Pad(0, Space.Small).Wire(out EventTimeRiftListItemContainer))
                        .Height(ListHeight(1))
                        .Stretch()
                        .As(out ListScroll)
                )
                .SeeThrough()
                .Stretch(),
            Spacer()
        );
}
