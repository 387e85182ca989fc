namespace Verdanel.Client.UI;

/// <summary>
/// Shows, of a painting baked for a wide window and for a taller one, the one for the window's shape, and tells where
/// a point of its sheet stands on the screen.
/// </summary>
public sealed class ShapedBackdrop : Component
{
    /// <summary>How much larger than at 16:9 the painting stands from where the taller one shows: 5:4 and 4:3.</summary>
    const float TallGrowth = 1.25f;

    /// <summary>A painting's sheet: the canvas of 1280 by 720 and its margins for other shapes of window.</summary>
    static readonly Vector2 Sheet = new(1680, 960);

    /// <summary>The middle of the sheet, in the painting's own measures (y down).</summary>
    static readonly Vector2 SheetMiddle = new(640, 360);

    public string Wide = "";
    public string Tall = "";
    bool? _tall;

    /// <summary>Whether the taller window's painting shows.</summary>
    public bool ShowsTall => _tall == true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    protected override void OnLateUpdate() => Refresh();

    void Refresh()
    {
        var tall = Theme.PaintingGrowth() >= TallGrowth;
        if (tall == _tall)
            return;
        _tall = tall;
        Node.Require<Image>().Sprite = Assets.LoadOrPlaceholder<Sprite>(Theme.BackdropPath(tall ? Tall : Wide));
    }

    /// <summary>Where a height of the painting's sheet (y down, in its own measures) stands on the screen.</summary>
    public float ScreenY(float paintingY)
    {
        var bounds = Node.Box.Bounds;
        var scale = MathF.Max(bounds.Width / Sheet.X, bounds.Height / Sheet.Y);
        return bounds.Y + bounds.Height / 2 - (paintingY - SheetMiddle.Y) * scale;
    }
}
