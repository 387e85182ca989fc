namespace Verdanel.Client.Lobby;

/// <summary>
/// Where the bars of the level rewards stand: in rows of five that read as a page does, the lowest level at the top
/// left and the highest at the end. Every bar has the same size, the bars of a row share their top, and every row
/// starts in the first column, so only the last row may be short.
/// </summary>
public static class LevelRewardStairs
{
    public const float SideGap = 26;
    public const float BarGapX = 10;
    public const float BarGapY = 16;

    /// <summary>Above and below the rows in view: less than the gap between rows, so that no edge of a row out of view shows.</summary>
    public const float ViewMargin = BarGapY / 2;
    public const float BarWidth = 142;
    public const float BarHeight = 250;
    public const int PerRow = 5;
    public const float ContentWidth = PerRow * (BarWidth + BarGapX) - BarGapX + 2 * SideGap;
    const float RowPitch = BarHeight + BarGapY;

    /// <summary>A bar's anchor and pivot, its position from there (y down is negative) and its height.</summary>
    public readonly record struct Place(Vector2 Anchor, Vector2 Position, float Height);

    /// <summary>The place of bar <paramref name="bar"/> of <paramref name="count"/>, bar 0 being the highest level.</summary>
    public static Place Of(int bar, int count)
    {
        var (row, column) = Math.DivRem(count - 1 - bar, PerRow);
        return new(
            Anchor.TopLeft,
            new(SideGap + column * (BarWidth + BarGapX), -(ViewMargin + row * RowPitch)),
            BarHeight
        );
    }

    static int Rows(int count) => (count + PerRow - 1) / PerRow;

    /// <summary>The list's height: down to the last row's foot and the view's margin under it.</summary>
    public static float ContentHeight(int count) =>
        count == 0 ? 0 : ViewMargin + (Rows(count) - 1) * RowPitch + BarHeight + ViewMargin;

    /// <summary>The height of a view that shows two rows whole.</summary>
    public const float ViewHeight = 2 * BarHeight + BarGapY + 2 * ViewMargin;

    /// <summary>How far to scroll so that the bar's row stands at the top of the view.</summary>
    public static float ScrollTo(int bar, int count, float viewHeight) =>
        Math.Clamp(-Of(bar, count).Position.Y - ViewMargin, 0, Math.Max(0, ContentHeight(count) - viewHeight));
}
