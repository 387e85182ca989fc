/*
 * Shows a single reward on a book and marks the book as spent once it is opened. Init fills the
 * slot before it passes the state to ResetState and activates the node last. Show ties the spent
 * picture and the reward's count to the state.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>A book with one reward before it.</summary>
public sealed class RewardBook() : RevealedIcon(1.2f)
{
    public Node Opened = null!;
    public RewardSlot Reward = null!;

    public void Init(REWARDICON_STATE state, string type, string index, int count, Action? onClickAction)
    {
        OnClickAction = onClickAction;
        Reward.Show(type, index, count);
        Reward.Count.IsEnabled = count > 1;
        ResetState(state);
        Node.IsActive = true;
    }

    protected override void Show(REWARDICON_STATE? state)
    {
        base.Show(state);
        // Null counts as not opened here, yet the count's switch is then left alone.
        Opened.IsActive = state == REWARDICON_STATE.Opened;
        if (state is not null)
            Reward.Count.IsEnabled = !Opened.IsActive;
    }

    protected override Node Layout() =>
        Looks(
                () => Icon(Symbol.Book),
                Spent(Icon(Symbol.Book)).As(out Opened),
                Make(out Reward).At(Anchor.BottomLeft, -8)
            )
            .AsButton(OnClick);
}
