/*
 * Shows a picture by name over a coloured backdrop. One button serves two gestures: a press starts
 * a timer, and if that runs out before the release, the palette opens and wasHeld marks the press
 * as spent. Pressing the palette moves the marker, and the backdrop takes the palette's colour at
 * that point.
 */
namespace Verdanel.Client.UI;

/// <summary>Shows one picture over the whole screen. A tap closes it; a long press offers colours for its backdrop.</summary>
public partial class FullScreenRawImage : Component
{
    const double HoldSeconds = 0.65;
    const double HintSeconds = 3;

    public ExtendButton ThisFullScreenButton = null!;
    public FitToParentRawImage FitToParentRawImage_ = null!;
    public CustomText DescText = null!;
    public Node ColorPaletteContainer = null!;
    public ExtendButton ColorPalette = null!;
    public Node Select = null!;

    Image backdrop = null!;
    IDisposable? holding;
    bool wasHeld;

    public void Show(string assetName)
    {
        Node.IsActive = true;
        ColorPaletteContainer.IsActive = wasHeld = false;
        FitToParentRawImage_.Show(assetName);
        DescText.SetActive(true);
        Timers.After(HintSeconds).Watch(_ => DescText.SetActive(false)).WhileAlive(this);
    }

    protected override void OnCreated() => RefreshBackdrop();

    void OnPress(bool isDown)
    {
        // Press and release both end a running timer, so letting go before 0.65 seconds opens
        // nothing.
        holding?.Dispose();
        if (!isDown)
            return;
        wasHeld = false;
        holding = Timers.AfterReal(HoldSeconds).Watch(_ => OnHold()).WhileEnabled(this);
    }

    void OnHold()
    {
        ColorPaletteContainer.IsActive = wasHeld = true;
        RefreshBackdrop();
    }

    void OnClick()
    {
        // The click that ends a hold only clears the flag, which keeps the palette open. The next
        // tap hides the palette, and the one after closes the viewer.
        if (wasHeld)
            wasHeld = false;
        else if (ColorPaletteContainer.IsActive)
            ColorPaletteContainer.IsActive = false;
        else
            Node.IsActive = false;
    }

    void OnPressPalette(bool isDown)
    {
        if (!isDown)
            return;
        Select.Position = new(Pointer.Position, 0);
        RefreshBackdrop();
    }

    void RefreshBackdrop()
    {
        // From its anchor, since a marker that is hidden has not been laid out.
        var marked = ColorPalette.Box.Bounds.Center + Select.Box.AnchoredPosition;
        backdrop.Color = Util.GetColorOnTextureFromClickedImage(ColorPalette.Node.Require<Image>(), marked);
    }
}
