using Verdanel.Client.Lobby;

namespace Verdanel.Client.Guide;

partial class GuideTextPanel
{
    const float BoxWidth = 820;
    const float FaceSize = 88;

    /// <summary>The companion who speaks the guide's words: a face in its medal beside them, and a name over them.</summary>
    public MasterIcon Face = null!;

    public CustomText SpeakerName = null!;
    public Node Speaker = null!;

    // The whole screen listens for the tap; the box of words sits at its foot, as tall as its words.
    protected override Node Layout() =>
        Stack(
            Swatch(Palette.Dim.WithAlpha(0.25f)).Fill().As(out Background).AsButton(OnSkip).Named("TapToGoOn"),
            Parchment(
                    Row(
                        Space.Large,
                        Make(out Face).Size(FaceSize).AlignSelf(Anchor.Top),
                        Column(
                                Space.Small,
                                Label(out txt).Wrapping().Colored(Palette.Ink),
                                Caption("{Guide_TapToGoOn}")
                                    .Aligned(TextAlign.Right)
                                    .Colored(Palette.Ink.WithAlpha(0.6f))
                            )
                            .Grow()
                    )
                )
                .Pad(Space.Large, 28, Space.Large, Space.Medium)
                .Width(BoxWidth)
                .Overlay(
                    Sign(Title(out SpeakerName, "", 20).Colored(Palette.Text))
                        .As(out Speaker)
                        .At(Anchor.TopLeft, Space.Large + FaceSize + Space.Large - 24, 16)
                )
                .At(Anchor.Bottom, 40)
                .Untouchable()
        );
}
