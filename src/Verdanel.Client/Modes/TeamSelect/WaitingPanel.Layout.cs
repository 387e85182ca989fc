namespace Verdanel.Client.Modes;

partial class WaitingPanel
{
    public Node PVPSearch = null!;
    public CustomText SearchTitleText = null!;
    public Node AIMatch = null!;
    public CustomText AIMatchDescText = null!;
    public ExtendButton StartNowButton = null!;
    public Node CancellingOverlay = null!;
    public Node TipContainer = null!;
    public CustomText TipText = null!;
    public ExtendButton BackgroundButton = null!;
    public ExtendButton CancelButton = null!;

    protected override Node Layout() =>
        Stack(
            Dimmer().AsButton(null).Wire(out BackgroundButton),
            Column(
                    Space.Large,
                    Column(
                            Space.Medium,
                            Icon(Symbol.Spinner, 72),
                            Heading(out SearchTitleText, "{SearchingForPvpTarget}").Centered()
                        )
                        .As(out PVPSearch),
                    Column(
                            Space.Medium,
                            Label(out AIMatchDescText).Wrapping().Centered(),
                            MainButton(out StartNowButton, "{ArenaAIMatching_StartNow}")
                        )
                        .As(out AIMatch),
                    TooltipFrame(Label(out TipText).Wrapping().Centered()).Width(560).As(out TipContainer),
                    PlainButton(out CancelButton, "{Cancel}")
                )
                .At(Anchor.Center)
                .Width(600),
            Stack(Dimmer(), Heading("{Waiting_Cancelling}").At(Anchor.Center)).Fill().As(out CancellingOverlay).Hidden()
        );
}
