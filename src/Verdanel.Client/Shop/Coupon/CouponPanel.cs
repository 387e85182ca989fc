namespace Verdanel.Client.Shop;

/// <summary>
/// A field for a coupon's number and an OK button that only switches itself off: coupons are redeemed on the
/// publisher's own page, so the number is never read or sent. Nothing in the game opens it; the gallery shows it.
/// </summary>
public sealed partial class CouponPanel : Component
{
    public const string ObjectName = "CouponPanel";

    public static CouponPanel Open()
    {
        var node = Make(out CouponPanel panel).Named(ObjectName);
        DialogManager.Instance.ShowAboveAll(node, MyEnum.Layer.UI, recursive: true);
        return panel;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // With no number typed the press would only switch the button off, so it is greyed until there is one.
        Number.Changed.Add(_ => ShowOkReady()).WhileAlive(this);
        ShowOkReady();
    }

    void ShowOkReady() => OkButton.IsInteractable = Number.Value.Length > 0;

    public void OnClickClose() => Node.Destroy();

    public void OnClickOk() => OkButton.IsEnabled = false;

    /// <summary>The colour is not used: the message window has its own.</summary>
    public void SetDescription(string text, float r, float g, float b, float a) =>
        DialogManager.Instance.CreateCustomMessage("", text, MessageWindow.TYPE.MB_OK);
}
