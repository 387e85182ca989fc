namespace Verdanel.Client.Platform;

/// <summary>
/// The make-believe store's checkout: it names the item and its price, says that no money is charged, and lets the
/// player pay, cancel, or have the store fail, as a real store may. It answers exactly once, and closing it cancels.
/// </summary>
public sealed partial class StandInStoreWindow : Component
{
    public const string ObjectName = "StandInStoreWindow";

    CustomText item = null!;
    CustomText price = null!;
    Action<StoreChoice>? answer;

    /// <summary>Shows the checkout above all, where the input that the game blocks during a purchase does not reach.</summary>
    public static StandInStoreWindow Open(string itemName, string priceText, Action<StoreChoice> answer)
    {
        var node = Make(out StandInStoreWindow checkout)
            .Named(ObjectName)
            .With(new MessageOrigin("Store_NothingCharged"))
            .With(new DeviceWindow());
        DialogManager.Instance.ShowAboveAll(node, MyEnum.Layer.IgnoreLockedUI, recursive: false);
        CustomEventSystem.InstanceOrNull?.AboveDisabledInput = node;
        checkout.Init(itemName, priceText, answer);
        return checkout;
    }

    public void Init(string itemName, string priceText, Action<StoreChoice> answer)
    {
        item.Value = Markup.Literal(itemName);
        price.Value = Markup.Literal(priceText);
        this.answer = answer;
    }

    public void OnClickPay() => Choose(StoreChoice.Pay);

    public void OnClickCancel() => Choose(StoreChoice.Cancel);

    public void OnClickFail() => Choose(StoreChoice.Fail);

    protected override void OnDestroyed()
    {
        if (CustomEventSystem.InstanceOrNull is { } events && events.AboveDisabledInput == Node)
            events.AboveDisabledInput = null;
        if (!Runtime.IsQuitting)
            Answer(StoreChoice.Cancel);
    }

    void Choose(StoreChoice choice)
    {
        Answer(choice);
        Node.Destroy();
    }

    void Answer(StoreChoice choice)
    {
        var once = answer;
        answer = null;
        once?.Invoke(choice);
    }
}

/// <summary>How the make-believe store ends a purchase.</summary>
public enum StoreChoice
{
    Pay,
    Cancel,
    Fail,
}
