/*
 * Fills a fixed row of reward slots from JSON and switches the bag's pictures by state. The Init
 * for a single reward wraps it in a one-entry list and calls the list overload, which sets the
 * click action and slots before it hands the state to ResetState. Show then switches the opened
 * and empty pictures, while InitEmpty passes on a state without filling the slots.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>A bag with a few rewards before it.</summary>
public sealed class RewardBag() : RevealedIcon(1.2f)
{
    const int Slots = 3;

    public Node Empty = null!;
    public Node Opened = null!;
    public RewardSlot[] ListRewards = null!;

    public void Init(REWARDICON_STATE state, string type, string index, int count, Action? onClickAction) =>
        Init(
            state,
            [
                new JSONClass
                {
                    ["Type"] = type,
                    ["Index"] = index,
                    ["Count"] = count,
                },
            ],
            onClickAction
        );

    /// <summary>Rewards that find no slot are left out.</summary>
    public void Init(REWARDICON_STATE state, List<JSONNode> listReward, Action? onClickAction)
    {
        OnClickAction = onClickAction;
        foreach (var (i, slot) in ListRewards.Index())
        {
            // A list shorter than the slots yields Missing for the rest, so each slot is written
            // again and keeps nothing from an earlier Init.
            var reward = listReward.ElementAtOrDefault(i) ?? JSONNode.Missing;
            slot.Show(reward["Type"].Value, reward["Index"].Value, reward["Count"].AsInt);
        }
        ResetState(state);
        Node.IsActive = true;
    }

    public void InitEmpty() => Present(REWARDICON_STATE.Empty);

    protected override bool HasLook(REWARDICON_STATE state) => Enum.IsDefined(state);

    protected override void Show(REWARDICON_STATE? state)
    {
        // A null state turns both pictures off but leaves the counts as they were; any other state
        // shows the counts unless it is Opened.
        base.Show(state);
        (Opened.IsActive, Empty.IsActive) = (state == REWARDICON_STATE.Opened, state == REWARDICON_STATE.Empty);
        if (state is not null)
            Array.ForEach(ListRewards, slot => slot.Count.IsEnabled = !Opened.IsActive);
    }

    protected override Node Layout() =>
        Looks(
                () => Icon(Symbol.Purse),
                Spent(Icon(Symbol.Purse), tickAbove: true).As(out Opened),
                Icon(Symbol.Purse).Fill().Faded(0.3f).As(out Empty).Hidden(),
                // At the bag's lower right corner, so that the bag itself stays in sight.
                Row(2, Repeat(out ListRewards, Slots, _ => Make<RewardSlot>())).At(Anchor.BottomRight, 8, -20)
            )
            .AsButton(OnClick);
}
