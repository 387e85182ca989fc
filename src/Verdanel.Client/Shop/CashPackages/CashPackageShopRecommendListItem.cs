/*
 * Shows one recommended product and handles the press of its button. SetData fills the row and
 * stores the group index and product row, which the click handler reads later, so it must run
 * before a click has a product to act on. A click follows the product's shortcut or opens the
 * confirm popup with two callbacks: one disables the button, and OnBought starts a timer that asks
 * CashPackageRules whether it may be pressed again. Disabling the row drops that timer.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>A recommended package: its title and recommendation, rewards, limit and price, or a shortcut to it.</summary>
public sealed class CashPackageShopRecommendListItem : CustomLayoutItem
{
    /// <summary>
    /// The wait between OnBought and the moment the button's state is worked out again.
    /// </summary>
    const float ReenableDelay = 3;

    public CustomLayoutManager CashPackageShopPropertyIconCustomLayoutManager = null!;
    public ExtendButton BuyButton = null!;
    public CustomText PurchaseLimitText = null!;
    public CustomText CostText = null!;
    public Node SoldOutImage = null!;
    public CustomText ParclePackageTitleText = null!;
    public CustomText TitleDescText = null!;
    public Node RecommendDescContainer = null!;
    public CustomText RecommendDescText = null!;

    string _cashPackageShopGroupIndex = "";
    /// <summary>
    /// Starts as the missing node and not null, so ProductIndex can be read before SetData has run.
    /// </summary>
    JSONNode _jCashPackageShopProductInfo = JSONNode.Missing;
    bool _isSoldOut;
    /// <summary>
    /// The pending timer from OnBought, or null; the row holds at most one.
    /// </summary>
    IDisposable? reenabling;

    public string ProductIndex => _jCashPackageShopProductInfo["Index"].Value;

    protected override Node Layout() =>
        Card(
                Row(
                    Space.Medium,
                    Column(
                            Space.Tiny,
                            Strong(out TitleDescText).Shrinking(),
                            Row(Space.Small, Badge(out RecommendDescText, "", Palette.Green))
                                .As(out RecommendDescContainer),
                            Caption(out ParclePackageTitleText),
                            Grid(CashPackageShopPropertyIconListItem.Cell, Space.Tiny)
                                .Pooled(
                                    out CashPackageShopPropertyIconCustomLayoutManager,
                                    TemplateOf<CashPackageShopPropertyIconListItem>()
                                ),
                            Caption(out PurchaseLimitText)
                        )
                        .Grow(),
                    GoldButton(out BuyButton, "").Width(130).Overlay(Label(out CostText).Centered().Untouchable())
                )
            )
            .Width(680)
            .Overlay(Cover(Heading("{CashPackageShop_SoldOut}").Outlined()).As(out SoldOutImage).Hidden());

    /// <summary>
    /// Rows come from a pool, so each label, the cover and the button are set again here on both
    /// outcomes, or a reused row would keep the previous product's values.
    /// </summary>
    public void SetData(string cashPackageShopGroupIndex, string cashPackageShopProductIndex)
    {
        _cashPackageShopGroupIndex = cashPackageShopGroupIndex;
        var product = _jCashPackageShopProductInfo = JSONManager.GetSJObject("CashPackageShopProductInfo", true)[
            cashPackageShopProductIndex
        ];
        TitleDescText.Value = product["TitleDesc"].Value;
        RecommendDescText.Value = product["RecommendDesc"].Value;
        RecommendDescContainer.SetActive(RecommendDescText.Value.Length > 0);
        // LimitOf may give null, which fails the pattern and leaves the text empty; otherwise
        // bought and limit fill the key's text, such as 1 and 3 for one bought of three.
        PurchaseLimitText.Value = CashPackageRules.LimitOf(cashPackageShopGroupIndex, cashPackageShopProductIndex)
            is var (key, bought, limit)
            ? CustomText.translateTextWithParams(key, bought, limit)
            : "";
        _isSoldOut = Util.IsCashPackageShopProductSoldOut(cashPackageShopGroupIndex, cashPackageShopProductIndex);
        SoldOutImage.SetActive(_isSoldOut);
        BuyButton.IsInteractable = CashPackageRules.CanBuy(cashPackageShopGroupIndex, cashPackageShopProductIndex);
        // A shortcut takes the place of the price, matching OnClickBuy, which tests the same
        // condition before it offers a purchase.
        CostText.Value = HasShortcut(product) ? "{ShortCut}" : CashPackageRules.PriceOf(product);
        if (CashPackageRules.ParcelOf(product) is { } parcel)
        {
            ParclePackageTitleText.Value = JSONManager.GetSJObject("ParcelPackageInfo", true)[parcel]["Title"].Value;
            // A parcel named as its product would say the same name twice.
            ParclePackageTitleText.Node.IsActive =
                CustomText.translateText(ParclePackageTitleText.Value) != CustomText.translateText(TitleDescText.Value);
            CashPackageShopPropertyIconListItem.FillWithParcel(CashPackageShopPropertyIconCustomLayoutManager, parcel);
        }
        else
        {
            // Another kind of product keeps no title or rewards of the package that the row showed before.
            ParclePackageTitleText.Value = "";
            CashPackageShopPropertyIconCustomLayoutManager.ReleaseAll();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Watched once for the row's life, not in SetData, where each reuse would add another
        // handler; the handler reads the product from the fields at the click.
        BuyButton.Clicked.Watch(OnClickBuy).WhileAlive(this);
    }

    /// <summary>
    /// Without this, a timer could still change the button after the row was hidden or reused;
    /// SetData works the state out afresh anyway.
    /// </summary>
    protected override void OnDisabled()
    {
        reenabling?.Dispose();
        reenabling = null;
    }

    /// <summary>A shortcut, written as a key or as a row of its own, leads elsewhere instead of a purchase here.</summary>
    public static bool HasShortcut(JSONNode product) =>
        product["QuickMenuIndex"] is var quickMenu
        && (quickMenu.Value.Length > 0 || quickMenu is JSONClass { Count: > 0 });

    void OnClickBuy()
    {
        // The return keeps a shortcut product from also opening the confirm popup.
        if (HasShortcut(_jCashPackageShopProductInfo))
        {
            Quests.QuestInfoButton.ProcessQuickMenuInfo(_jCashPackageShopProductInfo["QuickMenuIndex"]);
            return;
        }
        // These values carry no names, so their order tells them apart; keep it when changing one.
        // The first callback locks the button and the second leads to its release through
        // OnBought.
        DialogManager.Instance.CreateBuyShopProductConfirmPopup(
            "{ConfirmBuyShopProductTitle}",
            [
                ShopTypeForConfirmPopup.CashPackage,
                "{ConfirmBuyShopProduct}",
                ProductIndex,
                _cashPackageShopGroupIndex,
                null,
                (Action)(() => BuyButton.IsInteractable = false),
                (Action)OnBought,
                ExtraDescription(),
            ]
        );
    }

    /// <summary>The group's own words, else those of a package event that runs for the group.</summary>
    string ExtraDescription()
    {
        var description = "";
        if (
            Util.GetActiveTimeEvent_CashPackageShopEvent_ByCashPackageShopGroupIndex(_cashPackageShopGroupIndex) is
            { } packageEvent
        )
        {
            // Only the event's first reward is named in the text; an empty name leaves the
            // description empty.
            var reward = Tables.CashPackageShopEventInfo.Get(
                packageEvent["CustomParams"]["CashPackageShopEventIndex"].Value,
                "Rewards"
            )[0];
            var name = DynamicItemName.GetName(reward["Type"].Value, reward["Index"].Value, false);
            if (name.Length > 0)
                description = CustomText.translateTextWithParams("{CashPackageShopEventItemDesc}", name);
        }
        // With an event text "Extra gems" and own text "Limited offer", the result is "Limited
        // offer"; with empty own text it is "Extra gems".
        var own = Tables.CashPackageShopGroupInfo.Get(_cashPackageShopGroupIndex, "AdditionalDesc").Value;
        return own.Length > 0 ? own : description;
    }

    void OnBought()
    {
        // Dropping the earlier timer makes a second purchase restart the wait.
        reenabling?.Dispose();
        // CanBuy is asked when the timer fires, not now, so a product whose limit was reached
        // meanwhile stays locked.
        reenabling = Timers
            .After(ReenableDelay)
            .Watch(() => BuyButton.IsInteractable = CashPackageRules.CanBuy(_cashPackageShopGroupIndex, ProductIndex));
    }
}
