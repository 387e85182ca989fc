namespace Verdanel.Client.Lobby;

// The side buttons fill the first column down to the level reward at the foot, and the rest go on in a second column
// beside it, which ends above the highest of the map's western signs at its first view (docs/layouts.md, "The
// lobby's edges"); any more wrap on into a third, as short as the second, rather than reach down over those signs. They are placed again whenever one of them comes, goes or changes its height, or the canvas
// changes height.
partial class PortraitPanel
{
    Node[] sideButtons = [];
    ulong arrangedButtons = ulong.MaxValue;
    float arrangedHeight;
    float arrangedLength;

    /// <summary>The side buttons in the order that they fill the columns: the layout's order.</summary>
    void CollectSideButtons() => sideButtons = [.. FirstSideColumn.Children];

    protected override void OnLateUpdate()
    {
        if (sideButtons.Length == 0)
            CollectSideButtons();
        var (shown, length) = (0UL, 0f);
        for (var i = 0; i < sideButtons.Length; i++)
            if (sideButtons[i].IsActive)
                (shown, length) = (shown | 1UL << i, length + sideButtons[i].Box.Size.Y);
        var height = Screen.CanvasSize.Y;
        if (shown == arrangedButtons && height == arrangedHeight && length == arrangedLength)
            return;
        (arrangedButtons, arrangedHeight, arrangedLength) = (shown, height, length);
        ArrangeSideButtons(SideColumnLengths(height, FootRow.Box.Size.Y));
    }

    /// <summary>How long each column may be, from its top: the first to above the foot's row, the second to above
    /// the map's western signs.</summary>
    public static (float First, float Second) SideColumnLengths(float canvasHeight, float footHeight) =>
        (
            canvasHeight - SideTop - footHeight - Space.Medium - Space.Small,
            WorldMapPanel.WesternSignsTop(canvasHeight) - SideTop - Space.Small
        );

    void ArrangeSideButtons((float First, float Second) lengths)
    {
        var (column, used) = (FirstSideColumn, 0f);
        foreach (var button in sideButtons)
        {
            var length = button.IsActive ? button.Box.Size.Y : 0;
            if (column == FirstSideColumn && used + length > lengths.First)
                (column, used) = (SecondSideColumn, 0f);
            else if (column == SecondSideColumn && used > 0 && used + length > lengths.Second)
                (column, used) = (ThirdSideColumn, 0f);
            if (button.Parent != column)
                button.SetParent(column);
            button.MoveToLast();
            if (length > 0)
                used += length + Space.Tiny;
        }
    }
}
