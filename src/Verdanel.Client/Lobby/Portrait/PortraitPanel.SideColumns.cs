namespace Verdanel.Client.Lobby;

// The side buttons fill the first column down to the level reward at the foot, and the rest go on in a second column
// beside it, which ends above the highest of the map's western signs at its first view (docs/layouts.md, "The
// lobby's edges"); any more wrap on into a third and a fourth, as short as the second, rather than reach down over
// those signs. The market's time keeps to the button above it. They are placed again whenever one of them comes, goes
// or changes its height, or the canvas or the foot's corner changes height.
partial class PortraitPanel
{
    Node[] sideButtons = [];
    ulong arrangedButtons = ulong.MaxValue;
    float arrangedHeight;
    float arrangedLength;
    float arrangedFoot;

    /// <summary>The room between one side button's name and the next button below it.</summary>
    public const float RailGap = Space.Small;

    /// <summary>The side buttons in the order that they fill the columns: the layout's order. Each button but the
    /// market's time, which keeps close to the button above it, keeps the rail's gap above its medal.</summary>
    void CollectSideButtons()
    {
        sideButtons = [.. FirstSideColumn.Children];
        foreach (var button in sideButtons)
            if (button != LeftTimeToSpecialShopRefreshTime.Node && button.Get<LayoutGroup>() is { } group)
                group.Padding = new Insets(0, RailGap - Space.Tiny, 0, 0);
    }

    protected override void OnLateUpdate()
    {
        if (sideButtons.Length == 0)
            CollectSideButtons();
        var (shown, length) = (0UL, 0f);
        for (var i = 0; i < sideButtons.Length; i++)
            if (sideButtons[i].IsActive)
                (shown, length) = (shown | 1UL << i, length + sideButtons[i].Box.Size.Y);
        var (height, foot) = (Screen.CanvasSize.Y, FootRow.Box.Size.Y);
        if (shown == arrangedButtons && height == arrangedHeight && length == arrangedLength && foot == arrangedFoot)
            return;
        (arrangedButtons, arrangedHeight, arrangedLength, arrangedFoot) = (shown, height, length, foot);
        ArrangeSideButtons(SideColumnLengths(height, foot));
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
        var columns = SideColumns;
        var (at, used) = (0, 0f);
        for (var i = 0; i < sideButtons.Length; i++)
        {
            var button = sideButtons[i];
            var length = Length(button);
            // The market's time stays under the button above it; that button takes the time's room along with its
            // own, so that the pair wraps to the next column together. The last column takes whatever is left.
            if ((button != LeftTimeToSpecialShopRefreshTime.Node || used == 0) && at < columns.Length - 1)
            {
                var needed = length + FollowerLength(i);
                var room = at == 0 ? lengths.First : lengths.Second;
                if ((at == 0 || used > 0) && used + needed > room)
                    (at, used) = (at + 1, 0f);
            }
            var column = columns[at];
            if (button.Parent != column)
                button.SetParent(column);
            button.MoveToLast();
            if (length > 0)
                used += length + Space.Tiny;
        }
    }

    static float Length(Node entry) => entry.IsActive ? entry.Box.Size.Y : 0;

    /// <summary>The room of the market's time when it is the next entry shown after this shown one, else none.</summary>
    float FollowerLength(int index)
    {
        if (Length(sideButtons[index]) == 0)
            return 0;
        for (var next = index + 1; next < sideButtons.Length; next++)
            if (sideButtons[next].IsActive)
                return sideButtons[next] == LeftTimeToSpecialShopRefreshTime.Node
                    ? Space.Tiny + Length(sideButtons[next])
                    : 0;
        return 0;
    }
}
