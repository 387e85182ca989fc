using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>Magic gems to be picked up, which leave nothing behind.</summary>
public sealed class RewardCurrency() : RevealedIcon(1)
{
    public CustomText Count = null!;

    public void Init(REWARDICON_STATE state, int count, Action? onClickAction)
    {
        OnClickAction = onClickAction;
        (Count.Value, Count.IsEnabled) = ($"{count}", count > 1);
        ResetState(state);
    }

    protected override void Show(REWARDICON_STATE? state)
    {
        base.Show(state);
        Count.SetActive(state is REWARDICON_STATE.Closed or REWARDICON_STATE.OpenMe);
        if (state is REWARDICON_STATE.Closed or REWARDICON_STATE.Opened)
            Count.IsEnabled = state == REWARDICON_STATE.Closed;
    }

    // The gems are gone, and their count keeps its switch for a later look.
    protected override void ShowRevealed() => OpenAnimation.IsActive = false;

    protected override Node Layout() =>
        Looks(() => Icon(Symbol.Gem), CornerText(out Count, TextAlign.BottomRight))
            .Size(IconSize.Small)
            .AsButton(OnClick);
}
