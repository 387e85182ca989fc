namespace Verdanel.Client.Guide;

partial class GuideButtonPanel
{
    // The hole is a little larger than the button, so that its rim shows.
    const float HoleMargin = 8;
    const float FingerSize = 64;
    const float BubbleWidth = 360;
    const float BubbleGap = 14;

    /// <summary>The dark panes above, below, left and right of the hole that the button shows through.</summary>
    public Node[] Panes = null!;

    protected override Node Layout() =>
        Stack(
                Stack(Repeat(out Panes, 4, _ => Swatch(Palette.Dim).At(Anchor.Center))).As(out masking).Fill(),
                TooltipFrame(Label(out text).Wrapping()).Width(BubbleWidth).At(Anchor.Center).As(out textBar),
                Stack(Icon(Symbol.Pointer, FingerSize).At(Anchor.Center, 0, FingerSize / 2 - 6))
                    .Size(FingerSize)
                    .At(Anchor.Center)
                    .As(out finger)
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

    /// <summary>Above the button, or below it when it stands in the upper half, and inside the screen.</summary>
    void PlaceBeside(Node trigger, Vector2 offset)
    {
        var bounds = trigger.Box.Bounds;
        textBar.Box.LayOutNow();
        var size = textBar.Box.Size;
        var half = Screen.CanvasSize / 2;
        var centre = bounds.Center;
        var y = centre.Y > 0 ? bounds.Bottom - BubbleGap - size.Y / 2 : bounds.Top + BubbleGap + size.Y / 2;
        var at = new Vector2(centre.X, y) + offset;
        textBar.Box.AnchoredPosition = Vector2.Clamp(
            at,
            -half + size / 2,
            Vector2.Max(half - size / 2, -half + size / 2)
        );
    }
}
