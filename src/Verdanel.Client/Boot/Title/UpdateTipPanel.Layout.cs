namespace Verdanel.Client.Boot;

partial class UpdateTipPanel
{
    protected override Node Layout() =>
        Row(
                Space.Large,
                IconButton(out PrevButton, Symbol.Left, () => TurnByHand(ShowPrevTip)),
                Slot(out Container).Size(540, 140).Untouchable(),
                IconButton(out NextButton, Symbol.Right, () => TurnByHand(ShowNextTip))
            )
            .Hidden();
}
