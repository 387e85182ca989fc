namespace Verdanel.Client.Shop;

/// <summary>
/// Asks to spend a currency, with the balance now and after paying where there is a cost. Data: [message, cost, the
/// action of OK]. No screen opens one yet: they wait by name for the screens that will.
/// </summary>
public abstract partial class CurrencyCostPopup : PopupBase
{
    Action? _Action_OnClickOK;

    protected abstract ReactiveValue<int> Balance { get; }

    protected abstract Symbol Currency { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        _ButtonOk.Clicked.Watch(OnClickOk).WhileAlive(this);
        _ButtonCancle.Clicked.Watch(ClosePopup).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _Text.SetText(Data<string?>(0) ?? "");
        var cost = Data<int>(1);
        _Action_OnClickOK = Data<Action?>(2);
        _CostContainer.IsActive = cost >= 1;
        if (cost < 1)
            return;
        var balance = Balance.Value;
        _TextFrom.Value = Util.toGN(balance);
        _TextTo.Node.IsActive = _TextToMinus.Node.IsActive = false;
        var after = balance - cost;
        var shown = after < 1 ? _TextToMinus : _TextTo;
        shown.Node.IsActive = true;
        shown.Value = Util.toGN(after);
    }

    void OnClickOk()
    {
        _Action_OnClickOK?.Invoke();
        ClosePopup();
    }
}

/// <summary>Asks to spend magic gems.</summary>
public sealed class MagicGemCostPopup : CurrencyCostPopup
{
    protected override ReactiveValue<int> Balance => MyAccountInfo.Instance.MagicGem;

    protected override Symbol Currency => Symbol.Gem;
}

/// <summary>Asks to spend gold; the tutorial knows its OK button.</summary>
public sealed class GoldCostPopup : CurrencyCostPopup
{
    protected override ReactiveValue<int> Balance => MyAccountInfo.Instance.Gold;

    protected override Symbol Currency => Symbol.Coin;

    protected override void OnEnabled() => _ButtonOk.SetGuideTag("GoldCost_Ok");
}
