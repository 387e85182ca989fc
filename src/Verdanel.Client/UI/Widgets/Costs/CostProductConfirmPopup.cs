namespace Verdanel.Client.UI;

/// <summary>
/// Offers to pay a price, or with an item if the player holds one.
/// Data: [message, cost, cost type, product type, product index, onCost, onProduct, onClose].
/// </summary>
public sealed class CostProductConfirmPopup : PopupBase
{
    public CustomText MessageText = null!;
    public ExtendButton CancelButton = null!;
    public TemplateAttacher ConfirmCostButtonAttacher = null!;
    public ExtendButton ConfirmProductButton = null!;
    public Node ProductIconContainer = null!;
    public CustomText ProductCountText = null!;
    public Node ProductRedAlarmImage = null!;

    Action? _onConfirmCost;
    Action? _onConfirmProduct;
    Action? _onClose;

    CostButton ConfirmCostButton => ConfirmCostButtonAttacher.Get<CostButton>();

    protected override Node Layout() =>
        Column(
                Space.Large,
                Stack(Label(out MessageText, size: 19).Centered()).MinHeight(70),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}", ClosePopup),
                    // The green way says what it does with the product: use it.
                    ButtonOf(
                            Skin.MainButton,
                            () => CloseAfter(_onConfirmProduct),
                            ButtonText("{CostProductConfirm_Use}"),
                            Slot(out ProductIconContainer).Size(34),
                            ButtonText().As(out ProductCountText)
                        )
                        .Size(190, 52)
                        .Overlay(RedDot(out ProductRedAlarmImage))
                        .As(out ConfirmProductButton),
                    Attacher(out ConfirmCostButtonAttacher, CostButton.Confirming).Size(190, 52)
                )
            )
            .Width(560);

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmCostButton.Clicked.Watch(_ => CloseAfter(_onConfirmCost)).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        MessageText.SetText(Data<string>(0));
        ConfirmCostButton.SetCost(Data<int>(1), Data<MyEnum.CostType>(2));
        OfferProduct(Data<MyEnum.ProductType>(3), Data<string>(4));
        (_onConfirmCost, _onConfirmProduct, _onClose) = (Data<Action?>(5), Data<Action?>(6), Data<Action?>(7));
    }

    protected override void OnDestroyed()
    {
        if (!Runtime.IsQuitting)
            _onClose?.Invoke();
    }

    void OfferProduct(MyEnum.ProductType product, string index)
    {
        var type = ConstVar.GetProductTypeAsString(product);
        var held = MyAccountInfo.Instance.GetInventoryProductByIndex(type, index);
        var count = held.ContainsKey("Id") ? held["Count"].AsInt : 0;
        ConfirmProductButton.SetActive(count > 0);
        // A held product is the green way on; paying beside it is the other way, on a plain plate, so that the popup
        // offers one main action. Alone, the price keeps its gold.
        ConfirmCostButton.Reskin(count > 0 ? Skin.PlainButton : Skin.GoldButton);
        if (count <= 0)
            return;
        DynamicItem.CreateIcon(type, ProductIconContainer, false, MyEnum.RareEffectType.Never, index);
        ProductCountText.SetText("{SummonTicketCountText}", count);
        ProductRedAlarmImage.IsActive =
            product == MyEnum.ProductType.RampartTicket && MyAccountInfo.Instance.HaveRampartTicket();
    }
}
