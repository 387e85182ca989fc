namespace Verdanel.Client.Guide;

partial class GuideTextPanel
{
    const float BoxWidth = 820;
    const float BoxHeight = 150;

    // The whole screen listens for the tap; the box of words sits at its foot.
    protected override Node Layout() =>
        Stack(
            Swatch(Palette.Dim.WithAlpha(0.25f)).Fill().As(out Background).AsButton(OnSkip).Named("TapToGoOn"),
            Parchment(
                    Label(out txt).Wrapping().Colored(Palette.Ink).Grow(),
                    Caption("{Guide_TapToGoOn}").Aligned(TextAlign.Right).Colored(Palette.Ink.WithAlpha(0.6f))
                )
                .Size(BoxWidth, BoxHeight)
                .At(Anchor.Bottom, 40)
                .Untouchable()
        );
}
