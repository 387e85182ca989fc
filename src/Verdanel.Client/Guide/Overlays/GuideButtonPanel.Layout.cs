namespace Verdanel.Client.Guide;

partial class GuideButtonPanel
{
    // The hole is a little larger than the button, so that its rim shows.
    const float HoleMargin = 12;

    // How far the spotlight's picture reaches beyond its hole's edge, where its soft rim fades into the darkness.
    const float SoftRim = 28;
    const float FingerSize = 64;

    // How far the finger's tip reaches into the button's upper edge; the button's words stay clear of it.
    const float FingerDip = 8;

    // The pointer's tip lies this far above the bottom of its picture.
    const float FingerTipMargin = 3;

    // How far the finger stands above the button.
    const float FingerRoom = FingerSize - FingerTipMargin - FingerDip;
    const float BubbleWidth = 360;

    // The words' measure inside the bubble's frame.
    const float BubbleWords = BubbleWidth - 2 * Space.Medium;
    const float BubbleMargin = 8;

    /// <summary>The dark panes above, below, left and right of the spotlight, whose hole the button shows through.</summary>
    public Node[] Panes = null!;

    /// <summary>The darkness right around the hole, which fades softly into a rounded light.</summary>
    public Node Spotlight = null!;

    /// <summary>A glowing rim around the hole, which flashes when a press falls elsewhere.</summary>
    public Node Halo = null!;

    protected override Node Layout() =>
        Stack(
                Stack([
                        .. Repeat(out Panes, 4, _ => Swatch(Palette.Dim).At(Anchor.Center)),
                        Make(new Image { Sprite = ThemeSprites.Named("Parts/Spotlight"), Color = Palette.Dim })
                            .At(Anchor.Center)
                            .As(out Spotlight),
                    ])
                    .As(out masking)
                    .Fill(),
                Plate(Skin.Selection).At(Anchor.Center).As(out Halo).Hidden(),
                Stack(Icon(Symbol.Pointer, FingerSize).At(Anchor.Center).As(out fingerPicture))
                    .Size(FingerSize)
                    .At(Anchor.Center)
                    .As(out finger),
                // The bubble is placed as a tooltip is, against the screen's edge if need be; its clear margin keeps
                // the frame off the edge and off the button. It is as wide as its words, up to a readable measure.
                Stack(TooltipFrame(Label(out text).Balanced().MaxWidth(BubbleWords)))
                    .Pad(BubbleMargin)
                    .At(Anchor.Center)
                    .As(out textBar)
            )
            .Untouchable();

    /// <summary>
    /// How far above the button's centre the finger's picture stands: pointing down at its upper edge, so that its words
    /// show, or, for a button at the top of the screen where there is no room above it, over its lower half.
    /// </summary>
    public static float FingerRise(Rect button, float screenTop)
    {
        if (button.Top + FingerRoom <= screenTop)
            return button.Height / 2 + FingerRoom - FingerSize / 2;
        var over = FingerSize / 2 - FingerTipMargin - button.Height / 4;
        return MathF.Min(over, screenTop - FingerSize / 2 - button.Center.Y);
    }

    /// <summary>Darkens all of the canvas but a rounded, soft-edged light around the button's rectangle.</summary>
    void CutHole(Rect button)
    {
        var half = Screen.CanvasSize / 2;
        var hole = new Insets(-HoleMargin).Shrink(button);
        var lit = OnWholePixels(new Insets(-SoftRim).Shrink(hole));
        Span(Spotlight, lit.Min, lit.Max);
        Span(Halo, hole.Min, hole.Max);
        var (left, right) = (Math.Max(lit.Left, -half.X), Math.Min(lit.Right, half.X));
        var (bottom, top) = (Math.Max(lit.Bottom, -half.Y), Math.Min(lit.Top, half.Y));
        Span(Panes[0], new(-half.X, top), new(half.X, half.Y));
        Span(Panes[1], new(-half.X, -half.Y), new(half.X, bottom));
        Span(Panes[2], new(-half.X, bottom), new(left, top));
        Span(Panes[3], new(right, bottom), new(half.X, top));
    }

    /// <summary>
    /// The light's rectangle moved out to the nearest whole pixels, so that the panes meet it on a line between pixels:
    /// an edge across a pixel would have both pieces darken that row, a seam across the veil.
    /// </summary>
    static Rect OnWholePixels(Rect rect)
    {
        var (min, max) = (Screen.ToPixels(rect.Min), Screen.ToPixels(rect.Max));
        var low = Screen.ToCanvas(new(MathF.Floor(min.X + 0.01f), MathF.Floor(min.Y + 0.01f)));
        var high = Screen.ToCanvas(new(MathF.Ceiling(max.X - 0.01f), MathF.Ceiling(max.Y - 0.01f)));
        return Rect.Between(low, high);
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
