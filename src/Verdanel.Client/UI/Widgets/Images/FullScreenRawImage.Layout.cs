/*
 * Stacks the viewer's layers and fills the fields that its other half works with. The palette
 * comes after the button that covers the screen, so that a press on it picks a colour and does not
 * count as a tap on the picture.
 */
namespace Verdanel.Client.UI;

partial class FullScreenRawImage
{
    protected override Node Layout() =>
        Stack(
            Swatch(Palette.Panel).Wire(out backdrop),
            Stack(Make(out FitToParentRawImage_).At(Anchor.Center)),
            new Node().AsButton(OnClick).OnPress(OnPress).As(out ThisFullScreenButton),
            Strong(out DescText, "{FullScreenPicture_Hint}").At(Anchor.Bottom, Space.Huge),
            TooltipFrame(Spectrum()).As(out ColorPaletteContainer).At(Anchor.BottomRight, Space.Large).Hidden()
        );

    // The marker starts on a deep teal.
    Node Spectrum() =>
        PartArt("Spectrum")
            .AsButton()
            .OnPress(OnPressPalette)
            .As(out ColorPalette)
            .Overlay(Icon(Symbol.Diamond, 16).As(out Select).At(Anchor.Center, 16, -48));
}
