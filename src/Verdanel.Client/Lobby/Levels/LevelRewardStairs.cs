namespace Verdanel.Client.Lobby;

/// <summary>
/// Where the bars of the level rewards stand: the highest level alone at the top, then rows of five that wind left to
/// right and back, each row's bars stepping down while they share their bottom edge.
/// </summary>
public static class LevelRewardStairs
{
    public const float TopBlockHeight = 260;
    public const float BlockHeight = 320;
    public const float SideGap = 26;
    public const float BarGapX = 10;
    public const float BarGapY = 22;
    public const float BarWidth = 142;
    public const float BarHeight = 360;
    public const int PerRow = 5;
    public const float ContentWidth = PerRow * (BarWidth + BarGapX) + 2 * SideGap;

    /// <summary>A bar's anchor and pivot, its position from there (y down is negative) and its height.</summary>
    public readonly record struct Place(Vector2 Anchor, Vector2 Position, float Height);

    public static Place Of(int bar)
    {
        if (bar == 0)
            return new(Anchor.Top, new(0, -30), BarHeight);
        var (row, column) = Math.DivRem(bar - 1, PerRow);
        var x = column * (BarWidth + BarGapX) + SideGap;
        var y = -(column * BarGapY + row * BlockHeight + TopBlockHeight);
        return row % 2 == 0
            ? new(Anchor.TopLeft, new(x, y), BarHeight - column * BarGapY)
            : new(Anchor.TopRight, new(-x, y), BarHeight - column * BarGapY);
    }

    /// <summary>
    /// How much of a bar's foot the bars below stand over, with room to spare between them; its card ends above it.
    /// The highest bar stands over the middle bar of the first row, every other bar over the next row's tallest.
    /// </summary>
    public static float CoveredFoot(int bar)
    {
        const float clearance = 12;
        if (bar > 0)
            return BarHeight - BlockHeight + clearance;
        var top = Of(0);
        var below = Of(1 + PerRow / 2);
        return top.Height - top.Position.Y + below.Position.Y + clearance;
    }

    /// <summary>The list's height, with room for a last row that is only partly filled.</summary>
    public static float ContentHeight(int count) => (count - 1 + PerRow - 1) / PerRow * BlockHeight + BlockHeight;

    /// <summary>How far to scroll so that the bar's foot rests at the bottom of the view.</summary>
    public static float ScrollTo(int bar, float viewHeight)
    {
        var place = Of(bar);
        return Math.Max(0, place.Height - place.Position.Y - viewHeight);
    }
}
