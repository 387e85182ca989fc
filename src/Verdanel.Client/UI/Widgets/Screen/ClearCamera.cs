/*
 * Frames the interface with thin gold rims and dark fillings where its camera rectangle leaves
 * part of the screen free. Init reads the rectangle's left and bottom margins, places the bars of
 * the one direction that has a margin and hides those of the other. Sizes are in the units of
 * OrthographicSize, so that must be set before Init.
 */
namespace Verdanel.Client.UI;

/// <summary>The bars around an interface that does not fill the screen.</summary>
public class ClearCamera : Component
{
    public Image Top = null!;
    public Image TopGradient = null!;
    public Image Bottom = null!;
    public Image BottomGradient = null!;
    public Image Left = null!;
    public Image LeftGradient = null!;
    public Image Right = null!;
    public Image RightGradient = null!;

    /// <summary>Half the height of what it sees.</summary>
    public float OrthographicSize { get; set; } = ConstVar.DefaultScreenHeight / 2;

    /// <summary>
    /// Follows from the height by the default screen's shape, not the window's.
    /// </summary>
    float HalfWidth => OrthographicSize * ConstVar.DefaultScreenWidth / ConstVar.DefaultScreenHeight;
    Image[] SideBars => [Left, LeftGradient, Right, RightGradient];
    Image[] LevelBars => [Top, TopGradient, Bottom, BottomGradient];

    /// <param name="uiCameraRect">The part of the screen that the interface takes, from 0 to 1.</param>
    public void Init(Rect uiCameraRect)
    {
        // A margin at the left or bottom stands for the opposite one too, as bars are placed in
        // mirrored pairs.
        var (isNarrow, isLow) = (uiCameraRect.Left != 0, uiCameraRect.Bottom != 0);
        // With margins both ways, the bars stay as they are.
        if (isNarrow && isLow)
            return;
        if (isNarrow)
            PlaceSideBars(uiCameraRect.Width);
        else
            Array.ForEach(SideBars, bar => bar.SetActive(false));
        if (isLow)
            PlaceLevelBars(uiCameraRect.Height);
        else
            Array.ForEach(LevelBars, bar => bar.SetActive(false));
    }

    // Each bar's pivot is at the edge of the interface, and it grows away from that.
    protected override Node Layout() =>
        Stack(
                Filling(Anchor.Bottom).As(out TopGradient),
                Filling(Anchor.Top).As(out BottomGradient),
                Filling(Anchor.Right).As(out LeftGradient),
                Filling(Anchor.Left).As(out RightGradient),
                Rim(Anchor.Bottom).As(out Top),
                Rim(Anchor.Top).As(out Bottom),
                Rim(Anchor.Right).As(out Left),
                Rim(Anchor.Left).As(out Right)
            )
            .Fill();

    static Node Filling(Vector2 pivot) => Swatch(Palette.Ink).Size(0).Pivot(pivot);

    static Node Rim(Vector2 pivot) => Swatch(Palette.DarkGold).Size(2).Pivot(pivot);

    void PlaceSideBars(float viewWidth)
    {
        foreach (var bar in SideBars)
        {
            // Dividing by the node's own scale below cancels it, so the bar comes out at the
            // intended size.
            var (side, scale) = (bar == Left || bar == LeftGradient ? -1 : 1, bar.Node.LocalScale.X);
            bar.Node.LocalPosition = bar.Node.LocalPosition with { X = side * HalfWidth };
            bar.Box.Height = 2 * OrthographicSize / scale;
            // Only the fillings grow; rims keep their thickness from Rim. With a HalfWidth of 400
            // and a viewWidth of 0.8, half the screen is 500 wide, so each filling gets 100.
            if (bar == LeftGradient || bar == RightGradient)
                bar.Box.Width = (HalfWidth / viewWidth - HalfWidth) / scale;
        }
    }

    void PlaceLevelBars(float viewHeight)
    {
        foreach (var bar in LevelBars)
        {
            var (side, scale) = (bar == Top || bar == TopGradient ? 1 : -1, bar.Node.LocalScale.Y);
            // Here the interface itself shrinks: at an OrthographicSize of 300 and a viewHeight of
            // 0.8, its edge lies at 240 and the filling takes the other 60.
            bar.Node.LocalPosition = bar.Node.LocalPosition with { Y = side * OrthographicSize * viewHeight };
            bar.Box.Width = 2 * HalfWidth * viewHeight / scale;
            if (bar == TopGradient || bar == BottomGradient)
                bar.Box.Height = OrthographicSize * (1 - viewHeight) / scale;
        }
    }
}
