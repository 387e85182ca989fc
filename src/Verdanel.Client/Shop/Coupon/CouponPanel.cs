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

    public void OnClickClose() => Node.Destroy();

    public void OnClickOk() => OkButton.IsEnabled = false;

    /// <summary>The colour is not used: the message window has its own.</summary>
    public void SetDescription(string text, float r, float g, float b, float a) =>
        DialogManager.Instance.CreateCustomMessage("", text, MessageWindow.TYPE.MB_OK);
}
