/*
 * Shows a message over a row of reward icons, built by Layout and filled by ApplyData. OK hands
 * the caller's action to CloseAfter, while Cancel closes the popup without it.
 */
namespace Verdanel.Client.UI;

/// <summary>Asks a question over a row of rewards. Data: [message, rewards, onClickOK].</summary>
public sealed class RewardConfirmPopup : PopupBase
{
    CustomText text = null!;
    Node rewardContainer = null!;

    protected override Node Layout() =>
        Column(
                Space.Large,
                Label(out text).Centered().MaxWidth(560),
                Well(Row(out rewardContainer, 10).Align(Anchor.Center)),
                ButtonRow(PlainButton("{Cancel}", ClosePopup), MainButton("{OK}", () => CloseAfter(Data<Action?>(2))))
            )
            .MinWidth(460);

    protected override void ApplyData()
    {
        text.Value = Data<string>(0);
        // Empties the row first, so that applying data again replaces the icons instead of adding
        // to them.
        rewardContainer.DestroyAllChildren();
        foreach (var reward in Data<JSONNode>(1).Childs)
        {
            rewardContainer.AddChild(Make(out PropertyIcon icon).Size(IconSize.Medium));
            icon.EnableClickTooltip = true;
            icon.Init(
                reward["Type"].Value,
                reward["Index"].Value,
                reward["Count"].AsInt,
                MyEnum.RareEffectType.Default
            );
        }
    }
}
