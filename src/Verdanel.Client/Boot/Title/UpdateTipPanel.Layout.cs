namespace Verdanel.Client.Boot;

partial class UpdateTipPanel
{
    /// <summary>How tall a page of tips stands.</summary>
    public const float PageHeight = 140;

    protected override Node Layout() =>
        // Narrow enough that its arrows stand clear of the elder tree's crown in a wide window.
        Row(
                Space.Medium,
                IconButton(out PrevButton, Symbol.Left, () => TurnByHand(ShowPrevTip)),
                Slot(out Container).Size(470, PageHeight).Untouchable(),
                IconButton(out NextButton, Symbol.Right, () => TurnByHand(ShowNextTip))
            )
            .Hidden();
}
