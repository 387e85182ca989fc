namespace Verdanel.Client.Boot;

partial class UpdateTipPanel
{
    protected override Node Layout() =>
        // Narrow enough that its arrows stand clear of the elder tree's crown in a wide window.
        Row(
                Space.Medium,
                IconButton(out PrevButton, Symbol.Left, () => TurnByHand(ShowPrevTip)),
                Slot(out Container).Size(470, 140).Untouchable(),
                IconButton(out NextButton, Symbol.Right, () => TurnByHand(ShowNextTip))
            )
            .Hidden();
}
