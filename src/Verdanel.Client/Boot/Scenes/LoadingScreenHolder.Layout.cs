namespace Verdanel.Client.Boot;

partial class LoadingScreenHolder
{
    protected override void Assemble()
    {
        canvas = Node.AddChild(Overlays());
        LoadingArt.DefineAll();
    }

    Node Overlays() =>
        new Node("Canvas")
            .With<Canvas>()
            .Containing(
                Make(out UICameraForTemporaryUsage).Hidden(),
                FullScreen().As(out LoadingPanel).Fill().Hidden(),
                // The one spinner of a wait, over a light dimming that says input is held meanwhile.
                Stack(Swatch(Palette.Dim.WithAlpha(0.35f)).Fill(), Medal(96, Spinner(60)).At(Anchor.Center))
                    .As(out WaitingTimer)
                    .Untouchable()
                    .Fill()
                    .Hidden(),
                // Under the middle, where it covers none of a screen's buttons at its edges, and below the waiting
                // spinner when both show, whose turning it leaves to the spinner.
                Pill(Label(out loadingWords))
                    .As(out SceneLoadingMessage)
                    .Untouchable()
                    .At(Anchor.Center, 0, -84)
                    .Hidden()
            );

    Node FullScreen() =>
        Stack(
            Swatch(Palette.Ink).Fill(),
            new Node().As(out LoadingTemplateContainer).Fill(),
            Gloom(260),
            Column(
                    Space.Large,
                    Strong(out LoadingTip, size: TextSize.Large).Centered().Balanced(),
                    Stack(
                            Make<Lobby_Panel_Loading>()
                                .As(out LoadingProgressBarBG)
                                .Wire(out LoadingProgressBar)
                                .Hidden()
                        )
                        .Height(18)
                )
                .Width(860)
                .At(Anchor.Bottom, 40)
        );
}
