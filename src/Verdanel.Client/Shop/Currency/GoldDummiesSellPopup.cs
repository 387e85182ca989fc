/*
 * Shows an icon for each entry it is given, adds up their price and puts the sum on the sell
 * button. A press asks the server to sell by kind, not by the entries shown, and the popup closes
 * on the reply.
 */
namespace Verdanel.Client.Shop;

/// <summary>Offers to sell every gold dummy held, for the gold that they fetch together. Data: [the dummies held].</summary>
public sealed partial class GoldDummiesSellPopup : PopupBase
{
    const float IconGap = 10;

    public CostButton SellCostButton => SellCostButtonAttacher.Get<CostButton>();

    protected override void OnCreated()
    {
        base.OnCreated();
        SellCostButton.Clicked.Watch(OnClickSell).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        var held = Data<JSONNode>(0);
        Products.DestroyChildren();
        // The row is sized by hand from the entry count: three entries give three icon widths plus
        // 30.
        Products.Box.Width = held.Count * (IconSize.Medium.X + IconGap);
        var total = 0;
        foreach (var dummy in held.Childs)
        {
            var node = ProductIconTemplate.Build();
            Products.AddChild(node);
            var icon = node.Require<PropertyIcon>();
            icon.EnableClickTooltip = true;
            icon.Init("GoldDummy", dummy["Index"].Value, dummy["Count"].AsInt);
            // Price times count for each entry: 3 at 100 and 2 at 50 make 400.
            total +=
                JSONManager.GetSJObject("GoldDummyInfo", true)[dummy["Index"].Value]["SellPrice"].AsInt
                * dummy["Count"].AsInt;
        }
        SellCostButton.SetCost(total, MyEnum.CostType.Gold);
    }

    void OnClickSell() =>
        HTTPNetworkManager
            .Instance.UserProductSellAll_AsObservable("GoldDummy")
            .UntilDisabled(this)
            .Watch(reply =>
            {
                // The message reports the gold in the server's reply, not the total computed for
                // the button, and is skipped when that is zero.
                var gold = Util.GetCurrencyTypeReward(reply["Rewards"], "Gold");
                if (reply["Rewards"].Count > 0 && gold > 0)
                    DialogManager.Instance.CreateMessage("Shop_GoldDummies_Sell_Result", Util.toGN(gold));
                ClosePopup();
            });
}
