/*
 * Lets the player choose how many of one inventory row to sell and sends that sale to the server.
 * ApplyData stores the row, draws it and sets the slider's range; each move of the slider then
 * comes back to UpdateUI, which rewrites the count and the total. OnClickSell reads the slider
 * once more and sends the request, and its reply closes this popup and fills the reward popup that
 * was opened beforehand.
 */
using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Sells some of a stack: a slider picks how many, from 1 to all that are owned, and the total follows. Data: [the
/// inventory row being sold].
/// </summary>
public sealed class InventorySellPopup : PopupBase
{
    public TemplateAttacher ProductIconAttacher = null!;
    public PropertyNameLayout ProductNameLayout_ = null!;
    public CustomText OwnCount = null!;
    public CustomText Count = null!;
    public CustomText TotalSellPrice = null!;
    public TemplateAttacher CountSliderAttacher = null!;
    public ExtendButton SellButton = null!;

    InventoryPanel.ProductData? _productData;
    /// <summary>
    /// True from the click until the request ends, so that a second click can't sell the same items
    /// twice.
    /// </summary>
    bool _selling;

    public PropertyIcon ProductIcon_ => ProductIconAttacher.Get<PropertyIcon>();

    public CustomSlider CountSlider => CountSliderAttacher.Get<CustomSlider>();

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                        Space.Medium,
                        Attacher(out ProductIconAttacher, TemplateOf<PropertyIcon>()).Size(IconSize.Large),
                        Column(Space.Small, Make(out ProductNameLayout_), Caption(out OwnCount))
                    )
                    .Align(Anchor.Center),
                Row(Space.Small, Caption("{Inventory_SellCount}"), Strong(out Count)).Align(Anchor.Center),
                Attacher(out CountSliderAttacher, TemplateOf<CustomSlider>()).Size(440, 48).Align(Anchor.Center),
                Row(
                        Space.Small,
                        Caption("{Inventory_TotalSellPrice}"),
                        Icon(Symbol.Coin, 24),
                        Strong(out TotalSellPrice, size: TextSize.Medium)
                    )
                    .Align(Anchor.Center),
                ButtonRow(PlainButton("{Cancel}", ClosePopup), MainButton(out SellButton, "{Inventory_SellButton}"))
            )
            .Width(520);

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed once here, not in ApplyData, so that applying data again adds no second
        // handler.
        CountSlider.OnValueChangedAsObservable().UntilDestroyed(this).Watch(_ => UpdateUI());
        SellButton.Clicked.Watch(_ => OnClickSell()).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        if (Data<InventoryPanel.ProductData?>(0) is not { } row)
            return;
        // Stored before the slider is set up, because UpdateUI returns early while no row is
        // known.
        _productData = row;
        PropertyIcon.SetProperty(
            row.ProductType.ToString(),
            row.InventoryData,
            ProductIcon_,
            false,
            RareEffectType.Default
        );
        PropertyNameLayout.SetProduct(row.ProductType.ToString(), row.InventoryData, ProductNameLayout_);
        OwnCount.SetText("{Inventory_OwnCount}", row.Count);
        // The upper bound is kept at 1 or more, so a row with a count of 0 gives the range 1 to 1
        // rather than one that ends before it starts.
        CountSlider.Init(1, Math.Max(1, row.Count), 1);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_productData is not { } row)
            return;
        var value = CountSlider.Value;
        // With 3 chosen of 12 this reads "3/12"; the invariant culture keeps the figures the same
        // on every system language.
        Count.Value =
            $"{value.ToString(CultureInfo.InvariantCulture)}/{CountSlider.Max.ToString(CultureInfo.InvariantCulture)}";
        TotalSellPrice.Value = InventoryRules.Grouped(InventoryRules.SaleTotal(value, row.SellPrice));
    }

    public void OnClickSell()
    {
        if (_productData is not { } row || _selling)
            return;
        _selling = true;
        // The frame opens before the request goes out, so either outcome has to deal with it: a
        // reply fills it with the rewards, and a failure closes it and leaves this popup open for
        // another try.
        DialogManager.Instance.CreateCommonRewardComplexPopupFrame("{Inventory_Sell}");
        HTTPNetworkManager
            .Instance.UserProductSell_AsObservable(row.Id, CountSlider.Value)
            .Finally(() => _selling = false)
            .UntilDestroyed(this)
            .Watch(
                reply =>
                {
                    ClosePopup();
                    DialogManager.Instance.CreateCommonRewardComplexPopup(
                        "{Inventory_Sell}",
                        "",
                        reply,
                        false,
                        nameof(GetBySomeWhereType.ProductSell)
                    );
                },
                _ => DialogManager.Instance.CloseCommonRewardComplexPopup()
            );
    }
}
