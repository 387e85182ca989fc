/*
 * Shows one item with a message and a priced confirm button. Layout builds the parts and ApplyData
 * fills them from data slots 0 to 4. Slot 5, the callback, is read only when the cost button is
 * clicked, and is handed to CloseAfter; cancelling goes to ClosePopup and leaves the callback
 * alone.
 */
namespace Verdanel.Client.UI;

/// <summary>Asks before one thing is taken or bought. Data: [type, index, message, cost type, cost, onOk].</summary>
public sealed class PropertyIconConfirmPopup : PopupBase
{
    public PropertyIconAndName PropertyIconAndName_ = null!;
    public CustomText MessageText = null!;
    public ExtendButton CancelButton = null!;
    public CostButton CostButton_ = null!;

    protected override Node Layout() =>
        Column(
                Space.Large,
                Make(out PropertyIconAndName_).Backed(Stack(Glow(240))),
                Label(out MessageText).Centered(),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}", ClosePopup),
                    CostButton.Confirming.Build().Node.As(out CostButton_).OnClick(() => CloseAfter(Data<Action?>(5)))
                )
            )
            .Width(460);

    protected override void ApplyData()
    {
        base.ApplyData();
        MessageText.SetText(Data<string>(2));
        PropertyIconAndName_.Init(Data<string>(0), Data<string>(1), 0, MyEnum.RareEffectType.Default);
        CostButton_.SetCost(Data<int>(4), Data<MyEnum.CostType>(3));
        // The type is read back from the button, so SetCost must come first; a cost type of None
        // hides the price.
        CostButton_.ShowPrice(CostButton_.GetCostType() != MyEnum.CostType.None);
    }
}
