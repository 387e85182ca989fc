/*
 * Fills a row with one package and carries its purchase from the tap until the buy button is
 * released again. SetData stores the group and product that the click handlers later read, so it
 * has to run before a tap. OnClickBuy hands OnBuying and OnBought to the confirmation popup as
 * callbacks: the first disables the button, the second starts a timer that asks CashPackageRules
 * whether it may be enabled. Subclasses vary the picture column, the rewards and the extra words
 * through the virtual members.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// One package of a group popup, or of the group recommendation: its picture, rewards, limit, price and sold-out
/// mark, and the buy button that leads to the purchase confirmation.
/// </summary>
public partial class CashPackageShopGroupListItem : CustomLayoutItem
{
    const float ReenableDelay = 3;

    protected string _groupIndex = "";
    protected JSONNode _jCashPackageShopProductInfo = JSONNode.Missing;
    protected bool _isSoldOut;
    /// <summary>
    /// The pending re-check of the buy button, at most one at a time: OnBought replaces it and
    /// OnDisabled cancels it.
    /// </summary>
    IDisposable? reenabling;

    public string ProductIndex => _jCashPackageShopProductInfo["Index"].Value;
    public bool IsSoldOut => _isSoldOut;

    /// <summary>The column that names the picture behind the row.</summary>
    protected virtual string BackgroundColumn => "BackgroundTemplateName";

    /// <summary>Whether the row keeps the parcel's rewards; the group recommendation shows its title alone.</summary>
    protected virtual bool ShowsRewards => true;

    /// <summary>
    /// Can run again on a row already in use, so it overwrites or clears what the previous package
    /// left. The fields are assigned first because ShowBackground reads ProductIndex for its error
    /// message.
    /// </summary>
    public void SetData(string groupIndex, JSONNode jCashPackageShopProductInfo)
    {
        (_groupIndex, _jCashPackageShopProductInfo) = (groupIndex, jCashPackageShopProductInfo);
        var productIndex = jCashPackageShopProductInfo["Index"].Value;
        ShowBackground(jCashPackageShopProductInfo[BackgroundColumn].Value);
        // The pattern does not match null, so a package for which LimitOf returns null gets an
        // empty text.
        PurchaseLimitText.Value = CashPackageRules.LimitOf(groupIndex, productIndex) is var (key, bought, limit)
            ? CustomText.translateTextWithParams(key, bought, limit)
            : "";
        _isSoldOut = Util.IsCashPackageShopProductSoldOut(groupIndex, productIndex);
        SoldOutImage.SetActive(_isSoldOut);
        BuyButton.IsInteractable = CashPackageRules.CanBuy(groupIndex, productIndex);
        CostText.Value = CashPackageRules.PriceOf(jCashPackageShopProductInfo);
        // Another kind of product keeps no title or rewards of the package that the row showed before.
        if (CashPackageRules.ParcelOf(jCashPackageShopProductInfo) is not { } parcel)
        {
            ParclePackageTitleText.Value = "";
            CashPackageShopPropertyIconCustomLayoutManager.ReleaseAll();
            return;
        }
        ParclePackageTitleText.Value = jCashPackageShopProductInfo["TitleDesc"].Value;
        if (ShowsRewards)
            CashPackageShopPropertyIconListItem.FillWithParcel(CashPackageShopPropertyIconCustomLayoutManager, parcel);
        else
            CashPackageShopPropertyIconCustomLayoutManager.ReleaseAll();
    }

    /// <summary>
    /// Replaces the picture inside the container; a row without a container skips this. When no
    /// sprite is found, the container stays empty and the rest of the row is still filled.
    /// </summary>
    void ShowBackground(string templateName)
    {
        if (BackgroundContainer is null)
            return;
        // Without this, a refilled row would stack the new picture on the old one.
        BackgroundContainer.DestroyAllChildren();
        var path = ResourceManager.GetCashPackageShopGroupBackgroundTemplatePath(templateName);
        var picture = ResourceManager.Instance.LoadSprite(path, null, RESOURCE_GROUP.USE_INSTANT);
        if (picture is null)
        {
            Log.Error($"No background template {templateName} for the package {ProductIndex}");
            return;
        }
        var node = BackgroundContainer.AddChild(Art(picture).Fill().Untouchable());
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        DetailButton?.Clicked.Watch(OnClickDetail).WhileAlive(this);
        BuyButton.Clicked.Watch(OnClickBuy).WhileAlive(this);
    }

    /// <summary>
    /// Cancels the delayed re-check, so that it does not change the button of a disabled row.
    /// SetData works out the button's state afresh when the row is filled again.
    /// </summary>
    protected override void OnDisabled()
    {
        reenabling?.Dispose();
        reenabling = null;
    }

    /// <summary>
    /// Opens the details of the first entry in the package's Products, not of the package's own
    /// index.
    /// </summary>
    void OnClickDetail() =>
        DialogManager.Instance.CreatePopup(
            "CashPackageShopProductDetailPopup",
            "{CashPackageShopProductDetailPopupTitle}",
            [_jCashPackageShopProductInfo["Products"][0]["Index"].Value],
            new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
        );

    /// <summary>
    /// An owned costume among the rewards stops the purchase with a message, before any
    /// confirmation opens.
    /// </summary>
    protected virtual void OnClickBuy()
    {
        if (HasOwnedCostume())
        {
            DialogManager.Instance.CreateMessage("PackageIncludeOwnedCostume");
            return;
        }
        // The arguments are told apart by position alone, so their order, the null included, has
        // to match what the confirmation popup reads. The casts store the method groups as Action
        // delegates.
        DialogManager.Instance.CreateBuyShopProductConfirmPopup(
            "{ConfirmBuyShopProductTitle}",
            [
                ShopTypeForConfirmPopup.CashPackage,
                "{ConfirmBuyShopProduct}",
                ProductIndex,
                _groupIndex,
                null,
                (Action)OnBuying,
                (Action)OnBought,
                ExtraDescription(),
            ]
        );
    }

    /// <summary>The words that the confirmation adds: the package's own, else those of a package event of the group.</summary>
    protected virtual string ExtraDescription()
    {
        // The popup is looked up among the nodes above the row; outside a group popup no words are
        // added, not even the package's own.
        if (Node.GetAbove<CashPackageShopGroupPopupBase>() is not { } popup)
            return "";
        var description = popup.GetCashPackageShopEventItemRewardProductName() is { Length: > 0 } name
            ? CustomText.translateTextWithParams("{CashPackageShopEventItemDesc}", name)
            : "";
        var own = _jCashPackageShopProductInfo["AdditionalDesc"].Value;
        return own.Length > 0 ? own : description;
    }

    /// <summary>
    /// Judges by the reward icons now in use in the row, not by the product data, so it depends on
    /// SetData having filled them.
    /// </summary>
    bool HasOwnedCostume() =>
        CashPackageShopPropertyIconCustomLayoutManager
            .GetAllUsingItems<CashPackageShopPropertyIconListItem>()
            .Any(row =>
                row.PropertyIcon.ProductType == nameof(ProductType.Costume)
                && MyAccountInfo.Instance.HasCostume_ByCostumeIndex(row.PropertyIcon.ProductIndex, false)
            );

    void OnBuying() => BuyButton.IsInteractable = false;

    protected virtual void OnBought()
    {
        Lobby.SuggestionManager.InstanceOrNull?.DismissInCurrentVersion(
            MyEnum.SuggestionType.CashPackageShopGroup,
            _groupIndex
        );
        // A second purchase within the delay restarts the wait of 3. The callback reads the group
        // and product when it fires, and CanBuy decides then, so a package that has reached its
        // limit is not enabled again.
        reenabling?.Dispose();
        reenabling = Timers
            .After(ReenableDelay)
            .Watch(() => BuyButton.IsInteractable = CashPackageRules.CanBuy(_groupIndex, ProductIndex));
    }
}
