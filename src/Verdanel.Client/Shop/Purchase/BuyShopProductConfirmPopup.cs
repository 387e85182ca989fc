/*
 * Fills the purchase confirmation from a positional data array. ApplyData first clears what an
 * earlier opening left, then picks one Apply method by shop type; that method chooses the visible
 * areas, reads the product's table row, sets the name and adds the price. The name, the cash flag
 * and the drop-rate list are shared state: the Apply methods write them and the end of ApplyData
 * reads them for the question, the cooling-off notice and the drop-rate button. The reset must
 * therefore stay before the switch, and those last steps after it.
 */
using static Verdanel.Client.Core.MyEnum;
using ShopType = Verdanel.Client.Core.MyEnum.ShopTypeForConfirmPopup;

namespace Verdanel.Client.Shop;

/// <summary>
/// The one step that every shop passes before it spends anything: it shows the product and its price, checks what the
/// client can check, and sends the shop's purchase, through the publisher's store first for money on such an account.
/// Data: [shop type, confirmation text, product, product type or group, slot, onKelpaBuying, onKelpaBuyCompleted,
/// additional description]; a summon passes its <see cref="BuyShopProductConfirmPopupCreateData"/> as the product.
/// </summary>
public sealed partial class BuyShopProductConfirmPopup : PopupBase
{
    const int IconCount = 4;

    /// <summary>
    /// Tells which group of the product fields below is current. An opening writes only the group
    /// of its own type, so the other groups may still hold values of an earlier product.
    /// </summary>
    ShopType _shopType;
    Action? _onKelpaBuying;
    Action? _onKelpaBuyCompleted;
    string _additionalDesc = "";
    string _normalShopProductIndex = "";
    JSONNode _normalShopProductInfo = JSONNode.Missing;
    string _specialShopProductIndex = "";
    JSONNode _specialShopProductInfo = JSONNode.Missing;
    int _specialShopSlot;
    string _specialShopProductType = "";
    string _costumeShopProductIndex = "";
    JSONNode _costumeShopProductInfo = JSONNode.Missing;
    string _cashPackageShopProductIndex = "";
    JSONNode _cashPackageShopProductInfo = JSONNode.Missing;
    string _cashPackageShopGroupIndex = "";
    string _eventShopProductIndex = "";
    JSONNode _eventShopProductInfo = JSONNode.Missing;
    BuyShopProductConfirmPopupCreateData? _buyShopProductConfirmPopupCreateData;
    /// <summary>
    /// True for a row whose CurrencyType is "Cash" and for a cash package with a recognised parcel.
    /// ApplyData sets it back to false first, so a summon, which does not touch it, stays false.
    /// </summary>
    bool _isCashItem;
    readonly List<ProbabilityInfoPopup.Data> _listProbabilityInfoData = [];
    string _name_ForProbabilityInfoPopupTitle = "";

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static KelpaHandler Kelpa => KelpaHandler.Instance;

    /// <summary>The drop rates that the button would show, for the drop-rate popup to read.</summary>
    public IReadOnlyList<ProbabilityInfoPopup.Data> ProbabilityInfoData => _listProbabilityInfoData;

    public bool IsCashItem => _isCashItem;

    /// <summary>
    /// Reads its entries by position, so a caller must keep their order. Positions 2 to 4 mean
    /// different things to each shop type and are read only inside the switch; an absent additional
    /// description becomes an empty text, which hides its container.
    /// </summary>
    protected override void ApplyData()
    {
        base.ApplyData();
        _shopType = Data<ShopType>(0);
        _onKelpaBuying = Data<Action?>(5);
        _onKelpaBuyCompleted = Data<Action?>(6);
        _additionalDesc = Data<string?>(7) ?? "";
        AdditionalDescContainer.IsActive = _additionalDesc.Length > 0;
        AdditionalDescText.SetText(_additionalDesc);

        // From here the state of the previous opening is undone. The price must be cleared because
        // SetCurrencyIconAndCost adds an icon instead of replacing one, and the drop rates because
        // CheckProbabilityInfoData appends.
        ConfirmButton.IsInteractable = true;
        _listProbabilityInfoData.Clear();
        _name_ForProbabilityInfoPopupTitle = "";
        _isCashItem = false;
        ShownName = "";
        ClearCurrency();
        // All icons go off here because ShowProduct turns on only the first. Without this, a
        // single product opened after an event parcel of three rewards would still show the
        // parcel's second and third icons.
        foreach (var icon in NormalProductIcons)
            icon.Node.IsActive = false;

        // There is no default case: a type not listed here keeps the cleared name, price and drop
        // rates.
        switch (_shopType)
        {
            case ShopType.Normal:
                ApplyNormal(Data<string>(2));
                break;
            case ShopType.Special:
                ApplySpecial(Data<string>(2), Data<string?>(3) ?? "", Data<int>(4));
                break;
            case ShopType.Costume:
                ApplyCostume(Data<string>(2));
                break;
            case ShopType.CashPackage:
                ApplyCashPackage(Data<string>(2), Data<string?>(3) ?? "");
                break;
            case ShopType.SummonTemple:
                ApplySummon(Data<BuyShopProductConfirmPopupCreateData>(2));
                break;
            case ShopType.Event:
                ApplyEvent(Data<string>(2));
                break;
        }

        // The name stands above the question, so the shop's own question does not repeat it; a caller's text that
        // names the product ("Buy {0}?") is still given the name.
        ConfirmText.SetText(Data<string?>(1) ?? "", Markup.Literal(ShownName));
        CoolingOffRuleContainer.IsActive = _isCashItem && HTTPNetworkManager.WorldType == WorldType.Korean;
        // Needs at least one collected drop rate and a true answer from the unlock check; true
        // shows the button, although the key speaks of hiding.
        ShowProbabilityInfoPopupButton.Node.IsActive =
            _listProbabilityInfoData.Count > 0
            && MenuConfigManager.Instance.CheckUnlockCondition("HideProbability", false);
    }

    /// <summary>
    /// Sets every area on each call, so that choosing one also switches off what another shop type
    /// had shown.
    /// </summary>
    void ShowArea(bool rewardList, bool summon, bool purchase)
    {
        CashPackageShopPropertyIconCustomLayoutManager.Node.IsActive = rewardList;
        SummonTempleGroupImage.Node.IsActive = SummonText.Node.IsActive = summon;
        PurchaseText.Node.IsActive = purchase;
    }

    void ShowProductIcons(bool costume, bool normal)
    {
        CostumeProductIcon.Node.IsActive = costume;
        NormalProductIconContainer.IsActive = normal;
    }

    void ApplyNormal(string index)
    {
        _normalShopProductIndex = index;
        ShowProductIcons(costume: false, normal: true);
        ShowArea(rewardList: false, summon: false, purchase: true);
        // Looks for time events that change the cost of exactly this product. If several match,
        // the first one's cost is taken; if none does, the discounted cost is empty. The regular
        // cost is passed along with it either way.
        var discounts = Account.GetTimeEventsBy(
            TimeEventWhat.ShopProductCost,
            true,
            state => state.TimeEventData["CustomParams"]["ShopProductIndex"].Value == index
        );
        var discounted = discounts.Count > 0 ? discounts[0].TimeEventData["CustomParams"]["Cost"].Value : "";
        _normalShopProductInfo = Tables.ShopProductInfo.Get(index);
        ShowProduct(_normalShopProductInfo);
        SetName(_normalShopProductInfo["ProductDesc"].Value);
        SetCurrencyIconAndCost(
            _normalShopProductInfo["CurrencyType"].Value,
            Tables.ShopProductInfo.GetCostString(index),
            discounted
        );
        // Comes after SetName, because it copies ShownName into the title of the drop-rate popup.
        AfterTableProduct(_normalShopProductInfo);
    }

    /// <summary>
    /// The product type and slot given by the caller are only stored here. What is displayed comes
    /// from the table row's own ProductType and ProductIndex.
    /// </summary>
    void ApplySpecial(string index, string productType, int slot)
    {
        (_specialShopProductIndex, _specialShopProductType, _specialShopSlot) = (index, productType, slot);
        ShowProductIcons(costume: false, normal: true);
        ShowArea(rewardList: false, summon: false, purchase: true);
        _specialShopProductInfo = Tables.SpecialShopProductInfo.Get(index);
        ShowProduct(_specialShopProductInfo);
        PropertyNameLayout.Init(
            _specialShopProductInfo["ProductType"].Value,
            _specialShopProductInfo["ProductIndex"].Value,
            false
        );
        // The layout works out the name from type and index, so it is read back from there instead
        // of going through SetName. It has to follow Init.
        ShownName = PropertyNameLayout.GetName();
        SetCurrencyIconAndCost(
            _specialShopProductInfo["CurrencyType"].Value,
            Tables.SpecialShopProductInfo.GetCostString(index),
            ""
        );
        AfterTableProduct(_specialShopProductInfo);
    }

    void ApplyCostume(string index)
    {
        _costumeShopProductIndex = index;
        ShowProductIcons(costume: true, normal: false);
        ShowArea(rewardList: false, summon: false, purchase: true);
        _costumeShopProductInfo = Tables.CostumeShopProductInfo.Get(index);
        // A costume's shop index also serves as the index of its icon and name, so no separate
        // product index is read.
        CostumeProductIcon.Init("CostumeLarge", index, 0);
        PropertyNameLayout.Init("Costume", index, false);
        ShownName = PropertyNameLayout.GetName();
        // This check and the next are independent. As each call adds an icon, a row with both a
        // magic gem cost and an ancient gem cost shows two prices.
        if (_costumeShopProductInfo["MagicGemCostIndex"].Value is { Length: > 0 } costIndex)
            SetCurrencyIconAndCost("MagicGem", $"{Tables.MagicGemCostInfo.GetCost(costIndex)}", "");
        if (_costumeShopProductInfo["AncientGemCost"].AsInt > 0)
            SetCurrencyIconAndCost("AncientGem", _costumeShopProductInfo["AncientGemCost"].Value, "");
        _isCashItem = _costumeShopProductInfo["CurrencyType"].Value == "Cash";
    }

    void ApplyCashPackage(string index, string groupIndex)
    {
        (_cashPackageShopProductIndex, _cashPackageShopGroupIndex) = (index, groupIndex);
        ShowProductIcons(costume: false, normal: false);
        ShowArea(rewardList: true, summon: false, purchase: true);
        _cashPackageShopProductInfo = Tables.CashPackageShopProductInfo.Get(index);
        // Rows from an earlier package are released before the type check, so that the early
        // return below leaves an empty list too.
        ReleaseRewardItems();
        // Only the first product of the package is displayed, and only if it is a parcel.
        // Otherwise the method returns with no name, no price and the cash flag still false.
        var first = _cashPackageShopProductInfo["Products"][0];
        if (first["Type"].Value != "ParcelPackage")
        {
            // An unknown product shows nothing, rather than what the reused rows showed before.
            SetName("");
            return;
        }
        var parcel = first["Index"].Value;
        // Each reward gets its own row and its own drop-rate check, so a parcel with two random
        // boxes that have a ProbabilityIndex adds two entries for the drop-rate popup.
        foreach (var reward in Tables.ParcelPackageInfo.GetDistictRewards(parcel))
        {
            var item = CashPackageShopPropertyIconCustomLayoutManager.Get<CashPackageShopPropertyIconListItem>();
            item.PropertyIcon.InitByRewardJSON(reward);
            item.NameText.SetActive(false);
            CheckProbabilityInfoData(reward["Type"].Value, reward["Index"].Value);
        }
        SetName(Tables.ParcelPackageInfo.Get(parcel, "Title").Value);
        _isCashItem = true;
        SetCurrencyIconAndCost("Cash", Util.GetCostWithKelpa(_cashPackageShopProductInfo, true), "");
        _name_ForProbabilityInfoPopupTitle = ShownName;
    }

    void ApplySummon(BuyShopProductConfirmPopupCreateData data)
    {
        _buyShopProductConfirmPopupCreateData = data;
        ShowProductIcons(costume: false, normal: false);
        ShowArea(rewardList: false, summon: true, purchase: false);
        SummonTempleGroupImage.Sprite = data.SummonTempleGroupSprite;
        SetName(data.SummonTemplePropertyName);
        // The summon brings a finished sprite, so this uses the overload that does no lookup by
        // currency name.
        SetCurrencyIconAndCost(data.SummonTempleCostSprite, data.SummonTempleCostText, "");
    }

    void ApplyEvent(string index)
    {
        _eventShopProductIndex = index;
        ShowProductIcons(costume: false, normal: true);
        ShowArea(rewardList: false, summon: false, purchase: true);
        _eventShopProductInfo = Tables.EventShopProductInfo.Get(index);
        // A parcel is spread over the icons, one reward each, while any other product goes to the
        // first icon with its count.
        if (_eventShopProductInfo["ProductType"].Value == "ParcelPackage")
        {
            var rewards = Tables
                .ParcelPackageInfo.Get(_eventShopProductInfo["ProductIndex"].Value, "Rewards")
                .Childs.ToList();
            // Runs over the icons, not the rewards: with two rewards, icons 0 and 1 are shown and
            // the rest hidden. Rewards beyond the number of icons are not displayed.
            for (var i = 0; i < NormalProductIcons.Length; i++)
            {
                NormalProductIcons[i].Node.IsActive = i < rewards.Count;
                if (i < rewards.Count)
                    NormalProductIcons[i].InitByRewardJSON(rewards[i]);
            }
        }
        else
            ShowProduct(_eventShopProductInfo);
        SetName(_eventShopProductInfo["ProductDesc"].Value);
        SetCurrencyIconAndCost(
            _eventShopProductInfo["CurrencyType"].Value,
            Util.GetCostWithKelpa(_eventShopProductInfo, false),
            ""
        );
        AfterTableProduct(_eventShopProductInfo);
    }

    /// <summary>
    /// Uses the first icon only and relies on ApplyData having hidden the others.
    /// </summary>
    void ShowProduct(JSONNode row)
    {
        NormalProductIcons[0].Node.IsActive = true;
        // With the count that the shop's card shows, so that the player sees how much the price buys.
        NormalProductIcons[0]
            .Init(row["ProductType"].Value, row["ProductIndex"].Value, Util.GetProductCountWithKelpa(row));
    }

    /// <summary>
    /// The common end for shops whose row has CurrencyType, ProductType and ProductIndex. Call it
    /// once ShownName is set, since the drop-rate title is taken from it.
    /// </summary>
    void AfterTableProduct(JSONNode row)
    {
        _isCashItem = row["CurrencyType"].Value == "Cash";
        CheckProbabilityInfoData(row["ProductType"].Value, row["ProductIndex"].Value);
        _name_ForProbabilityInfoPopupTitle = ShownName;
    }

    /// <summary>
    /// The name as the player reads it, already translated. ApplyData puts it into the question as
    /// literal text, so markup characters in it are not interpreted.
    /// </summary>
    string ShownName { get; set; } = "";

    // A table's name may be a key of the translations; the confirmation's words take it as shown.
    void SetName(string text)
    {
        ShownName = CustomText.translateText(text);
        PropertyNameLayout.SetNameManually(text);
    }

    /// <summary>
    /// Cost sprites are looked up by the lower-case currency name, so "MagicGem" is asked for as
    /// "magicgem".
    /// </summary>
    public void SetCurrencyIconAndCost(string currencyType, string cost, string discountedCost) =>
        SetCurrencyIconAndCost(DynamicItem.GetCostSprite(currencyType.ToLowerInvariant()), cost, discountedCost);

    /// <summary>
    /// Adds one more icon to the price container; call ClearCurrency first to replace a price
    /// instead of extending it.
    /// </summary>
    public void SetCurrencyIconAndCost(Sprite? sprite, string cost, string discountedCost)
    {
        CostContainer.AddChild(Make(out CurrencyIcon icon));
        icon.Init(sprite, cost, discountedCost);
    }

    public void ClearCurrency() => CostContainer.DestroyChildren();

    void ReleaseRewardItems() => CashPackageShopPropertyIconCustomLayoutManager.ReleaseAll();

    /// <summary>
    /// Adds an entry only for a random box whose row has a non-empty ProbabilityIndex; other
    /// products return without a change. Calling it twice for the same box lists that box twice.
    /// </summary>
    public void CheckProbabilityInfoData(string productType, string productIndex)
    {
        if (productType != "RandomBox")
            return;
        var box = Tables.RandomBoxInfo.Get(productIndex);
        if (box["ProbabilityIndex"].Value is not { Length: > 0 } probability)
            return;
        _listProbabilityInfoData.Add(
            new(
                DynamicItemName.GetName(productType, productIndex, false),
                probability,
                box["Groups"],
                box["InterruptRewards"]
            )
        );
    }

    public void OnClickCancel() => ClosePopup();

    void OnClickProbability()
    {
        if (_listProbabilityInfoData.Count == 0)
            return;
        // The popup gets a copy of the list, because ApplyData clears this popup's own list in
        // place and would otherwise empty the one being shown.
        DialogManager.Instance.CreatePopup(
            "ProbabilityInfoPopup",
            Util.FormatTranslationString(
                "ProbabilityPopupTitle",
                CustomText.translateText(_name_ForProbabilityInfoPopupTitle)
            ),
            [_listProbabilityInfoData.ToList()]
        );
    }
}
