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
                // Under the middle, where it covers none of a screen's buttons at its edges, and below the waiting
                // spinner when both show.
                Pill(Spinner(22), Label(out loadingWords))
                    .As(out SceneLoadingMessage)
                    .Untouchable()
                    .At(Anchor.Center, 0, -84)
                    .Hidden(),
                Medal(96, Spinner(60)).As(out WaitingTimer).Untouchable().At(Anchor.Center).Hidden()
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
