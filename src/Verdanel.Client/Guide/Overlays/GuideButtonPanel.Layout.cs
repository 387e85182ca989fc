namespace Verdanel.Client.Guide;

partial class GuideButtonPanel
{
    // The hole is a little larger than the button, so that its rim shows.
    const float HoleMargin = 8;
    const float FingerSize = 64;

    // How far the finger's tip reaches into the button's upper edge; the button's words stay clear of it.
    const float FingerDip = 8;

    // The pointer's tip lies this far above the bottom of its picture.
    const float FingerTipMargin = 3;

    // How far the finger stands above the button.
    const float FingerRoom = FingerSize - FingerTipMargin - FingerDip;
    const float BubbleWidth = 360;

    /// <summary>The dark panes above, below, left and right of the hole that the button shows through.</summary>
    public Node[] Panes = null!;

    protected override Node Layout() =>
        Stack(
                Stack(Repeat(out Panes, 4, _ => Swatch(Palette.Dim).At(Anchor.Center))).As(out masking).Fill(),
                // The finger takes the button's size and points down at its upper edge.
                Stack(Icon(Symbol.Pointer, FingerSize).At(Anchor.Top, 0, FingerRoom))
                    .Size(FingerSize)
                    .At(Anchor.Center)
                    .As(out finger),
                TooltipFrame(Label(out text).Wrapping()).Width(BubbleWidth).At(Anchor.Center).As(out textBar)
            )
            .Untouchable();

    /// <summary>Darkens all of the canvas but the button's rectangle.</summary>
    void CutHole(Rect button)
    {
        var half = Screen.CanvasSize / 2;
        var left = Math.Max(button.Left - HoleMargin, -half.X);
        var right = Math.Min(button.Right + HoleMargin, half.X);
        var bottom = Math.Max(button.Bottom - HoleMargin, -half.Y);
        var top = Math.Min(button.Top + HoleMargin, half.Y);
        Span(Panes[0], new(-half.X, top), new(half.X, half.Y));
        Span(Panes[1], new(-half.X, -half.Y), new(half.X, bottom));
        Span(Panes[2], new(-half.X, bottom), new(left, top));
        Span(Panes[3], new(right, bottom), new(half.X, top));
    }

    static void Span(Node pane, Vector2 min, Vector2 max)
    {
        var size = Vector2.Max(max - min, Vector2.Zero);
        var centre = (min + max) / 2;
        if (pane.Box.Size != size)
            pane.Box.Size = size;
        if (pane.Box.AnchoredPosition != centre)
            pane.Box.AnchoredPosition = centre;
    }
}
