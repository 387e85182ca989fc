namespace Verdanel.Client.Shop;

/// <summary>
/// Asks to spend a currency, with the balance now and after paying where there is a cost. Data: [message, cost, the
/// action of OK]. No screen opens one yet: they wait by name for the screens that will. A cost beyond the balance is
/// never spent: the popup says how much is lacking, and its OK opens the shop that sells the currency instead.
/// </summary>
public abstract partial class CurrencyCostPopup : PopupBase
{
    Action? _Action_OnClickOK;
    bool _lacking;

    protected abstract ReactiveValue<int> Balance { get; }

    protected abstract Symbol Currency { get; }

    /// <summary>The shop's tab that sells the currency.</summary>
    protected abstract string ChargeTab { get; }

    /// <summary>What the popup says in place of its question when the cost is beyond the balance.</summary>
    protected abstract string LackingText { get; }

    string _message = "";

    protected override void OnCreated()
    {
        base.OnCreated();
        _ButtonOk.Clicked.Watch(OnClickOk).WhileAlive(this);
        _ButtonCancle.Clicked.Watch(ClosePopup).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _message = Data<string?>(0) ?? "";
        var cost = Data<int>(1);
        _Action_OnClickOK = Data<Action?>(2);
        _CostContainer.IsActive = cost >= 1;
        ShowLack(0);
        if (cost < 1)
            return;
        var balance = Balance.Value;
        _TextFrom.Value = Util.toGN(balance);
        _TextTo.Node.IsActive = _TextToMinus.Node.IsActive = false;
        var after = balance - cost;
        var shown = after < 1 ? _TextToMinus : _TextTo;
        shown.Node.IsActive = true;
        shown.Value = Util.toGN(after);
        ShowLack(Math.Max(0, -after));
    }

    // All of the balance may be spent; only a cost beyond it is lacking. Then the popup asks nothing: it says that the
    // balance is short, and by how much, and its button leads to the shop that sells the currency.
    void ShowLack(int lacking)
    {
        _lacking = lacking > 0;
        _Text.SetText(_lacking ? LackingText : _message);
        AfterCaption.SetText(_lacking ? "{ShopCost_ShortBy}" : "{ShopCost_After}");
        ShortText.Node.IsActive = _lacking;
        if (_lacking)
            ShortText.SetText("{ShopCost_Short}", Util.toGN(lacking));
        _ButtonOk.LabelText.SetText(_lacking ? "{ShopCost_Charge}" : "{OK}");
    }

    void OnClickOk()
    {
        if (_lacking)
        {
            ClosePopup();
            NormalShopPanel.OpenShopTab(ChargeTab);
            return;
        }
        _Action_OnClickOK?.Invoke();
        ClosePopup();
    }
}

/// <summary>Asks to spend magic gems.</summary>
public sealed class MagicGemCostPopup : CurrencyCostPopup
{
    protected override ReactiveValue<int> Balance => MyAccountInfo.Instance.MagicGem;

    protected override Symbol Currency => Symbol.Gem;

    protected override string ChargeTab => "MagicGem";

    protected override string LackingText => "{ShopCost_NoGems}";
}

/// <summary>Asks to spend gold; the tutorial knows its OK button.</summary>
public sealed class GoldCostPopup : CurrencyCostPopup
{
    protected override ReactiveValue<int> Balance => MyAccountInfo.Instance.Gold;

    protected override Symbol Currency => Symbol.Coin;

    protected override string ChargeTab => "StaminaGold";

    protected override string LackingText => "{ShopCost_NoGold}";

    protected override void OnEnabled() => _ButtonOk.SetGuideTag("GoldCost_Ok");
}
