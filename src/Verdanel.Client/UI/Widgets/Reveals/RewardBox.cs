/*
 * Lays an open chest over the closed one and shows it only in the Opened state, so a null state
 * leaves it hidden.
 */
namespace Verdanel.Client.UI;

/// <summary>A chest that does not show what it holds.</summary>
public sealed class RewardBox() : RevealedIcon(1)
{
    public Node Opened = null!;

    protected override void Show(MyEnum.REWARDICON_STATE? state)
    {
        base.Show(state);
        Opened.IsActive = state == MyEnum.REWARDICON_STATE.Opened;
    }

    protected override Node Layout() =>
        Looks(() => Art("MyUIs/Rewards/ClosedChest"), Art("MyUIs/Rewards/OpenChest").Fill().As(out Opened).Hidden());
}
