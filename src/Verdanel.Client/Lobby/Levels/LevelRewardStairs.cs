namespace Verdanel.Client.Lobby;

/// <summary>
/// Where the bars of the level rewards stand: the highest level alone at the top, then rows of five below it, highest
/// first. Every bar has the same size, the bars of a row share their top, and every row starts in the first column.
/// </summary>
public static class LevelRewardStairs
{
    public const float SideGap = 26;
    public const float BarGapX = 10;
    public const float BarGapY = 12;
    public const float BarWidth = 142;
    public const float BarHeight = 250;
    public const int PerRow = 5;
    public const float ContentWidth = PerRow * (BarWidth + BarGapX) - BarGapX + 2 * SideGap;
    const float RowPitch = BarHeight + BarGapY;

    /// <summary>A bar's anchor and pivot, its position from there (y down is negative) and its height.</summary>
    public readonly record struct Place(Vector2 Anchor, Vector2 Position, float Height);

    public static Place Of(int bar)
    {
        if (bar == 0)
            return new(Anchor.Top, new(0, -BarGapY), BarHeight);
        var (row, column) = Math.DivRem(bar - 1, PerRow);
        return new(
            Anchor.TopLeft,
            new(SideGap + column * (BarWidth + BarGapX), -(BarGapY + (row + 1) * RowPitch)),
            BarHeight
        );
    }

    /// <summary>The list's height, with room for a last row that is only partly filled.</summary>
    public static float ContentHeight(int count) =>
        count == 0 ? 0 : BarGapY + (1 + (count - 1 + PerRow - 1) / PerRow) * RowPitch;

    /// <summary>The height of a view that shows two rows whole.</summary>
    public const float ViewHeight = BarGapY + 2 * RowPitch;

    /// <summary>How far to scroll so that the bar's row stands at the top of the view.</summary>
    public static float ScrollTo(int bar, float contentHeight, float viewHeight) =>
        Math.Clamp(-Of(bar).Position.Y - BarGapY, 0, Math.Max(0, contentHeight - viewHeight));
}
