/*
 * Builds the scene's node tree and the icon template. The container holds the backdrop, the image
 * that receives the camera's picture and the two nodes whose positions steer the icons. The white
 * swatch is the container's sibling and lies over it, so DisplayRoutine can switch the container
 * off behind full white and still fade the white out.
 */
namespace Verdanel.Client.Heroes;

partial class HeroExtractRenderTextureEffectPanel
{
    protected override Node Layout() =>
        Stack(
            // As every reveal, it stands on the rite's painting, darkened, and not on the screen that it came from.
            Stack(
                    Backdrop(Painting.Rite),
                    Swatch(Palette.Ink.WithAlpha(0.78f)).Fill(),
                    Glow(700, Palette.Time).AlignSelf(Anchor.Center),
                    Make(TargetTexture = new RawImage()).Fill(),
                    Stack().Named("IconCenterPosition").As(out IconCenterPosition).Size(1).AlignSelf(Anchor.Center),
                    Stack().Named("IconTargetPosition").As(out IconTargetPosition).Size(1).At(Anchor.Center, 0, 40)
                )
                .Named("UIContainer")
                .As(out UIContainer)
                .Fill()
                .Untouchable(),
            Swatch(new Color(1, 1, 1, 0)).As(out WhiteImage).Fill().Hidden()
        );

    /// <summary>
    /// FlyIcons switches on an icon's first child, without looking for its name, so the glow has to
    /// stay first if more is laid over the icon.
    /// </summary>
    protected override void Assemble() =>
        IconTemplate = new(
            "ExtractedIcon",
            () =>
                AtlasLayer()
                    .Size(IconSize.Medium)
                    .Overlay(Glow(140, Palette.Time).Named("Trail").AlignSelf(Anchor.Center).Untouchable())
        );
}
