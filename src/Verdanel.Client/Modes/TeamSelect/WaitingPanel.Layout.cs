/*
 * Builds the waiting panel's node tree and fills the fields that the rest of the class switches
 * and writes to. The tree stacks a dimmer that doubles as the next-tip button, a framed panel with
 * search, fallback, tip and cancel parts, and last a cancelling cover that starts hidden.
 */
namespace Verdanel.Client.Modes;

partial class WaitingPanel
{
    public Node PVPSearch = null!;
    public CustomText SearchTitleText = null!;
    /// <summary>
    /// UpdateUI shows it for the two AI types alone, and Clear hides it.
    /// </summary>
    public Node AIMatch = null!;
    public CustomText AIMatchDescText = null!;
    public ExtendButton StartNowButton = null!;
    /// <summary>
    /// Up from OnClickCancel until EndCancelling; OnEnabled also lowers it, so that no showing
    /// begins covered.
    /// </summary>
    public Node CancellingOverlay = null!;
    /// <summary>
    /// Switched by type in UpdateUI, and turned on by NextTip when it has a tip to write.
    /// </summary>
    public Node TipContainer = null!;
    public CustomText TipText = null!;
    public ExtendButton BackgroundButton = null!;
    public ExtendButton CancelButton = null!;

    // The search stands on a panel of its own over the dimmed lobby, so that its words never lie on the lobby's.
    protected override Node Layout() =>
        Stack(
            Dimmer().AsButton(null).Wire(out BackgroundButton),
            OrnatePanel(
                    Column(
                            Space.Medium,
                            Icon(Symbol.Spinner, 72),
                            Heading(out SearchTitleText, "{SearchingForPvpTarget}").Outlined().Centered()
                        )
                        .As(out PVPSearch),
                    Column(
                            Space.Large,
                            Label(out AIMatchDescText).Outlined().Wrapping().Centered(),
                            MainButton(out StartNowButton, "{ArenaAIMatching_StartNow}")
                        )
                        .As(out AIMatch),
                    Well(Label(out TipText).Wrapping().Centered()).As(out TipContainer),
                    PlainButton(out CancelButton, "{Cancel}")
                )
                .Pad(Space.Large * 2, Space.Large)
                .At(Anchor.Center)
                .Width(600),
            Stack(Dimmer(), Heading("{Waiting_Cancelling}").Outlined().At(Anchor.Center))
                .Fill()
                .As(out CancellingOverlay)
                .Hidden()
        );
}
