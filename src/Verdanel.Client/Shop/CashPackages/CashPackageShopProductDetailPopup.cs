/*
 * Lists the contents of one parcel package in a scrolling popup. ApplyData takes the package index
 * from the popup's first parameter and passes it with the pooled list to FillWithParcel, which
 * empties the list and adds the merged rewards.
 */
namespace Verdanel.Client.Shop;

/// <summary>Everything a parcel package holds, a row for each reward with its name.</summary>
public sealed class CashPackageShopProductDetailPopup : PopupBase
{
    public CustomLayoutManager CashPackageShopPropertyIconCustomLayoutManager = null!;

    string _parcelPackageIndex = "";

    protected override Node Layout() =>
        Well(
                ScrollList(
                    Column(Space.Small)
                        .Pooled(
                            out CashPackageShopPropertyIconCustomLayoutManager,
                            TemplateOf<CashPackageShopPropertyIconListItem>()
                        )
                )
            )
            .Width(320)
            .MinHeight(110)
            .MaxHeight(360);

    protected override void OnCreated()
    {
        base.OnCreated();
        Log.Info("CashPackageShopProductDetailPopup created");
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        // A missing first parameter becomes an empty index, so the lookup and the log get a string
        // and not null.
        _parcelPackageIndex = Data<string>(0) ?? "";
        Log.Info($"CashPackageShopProductDetailPopup shows {_parcelPackageIndex}");
        // Filling releases the earlier rows first, so applying data again replaces the list and
        // doesn't add to it.
        CashPackageShopPropertyIconListItem.FillWithParcel(
            CashPackageShopPropertyIconCustomLayoutManager,
            _parcelPackageIndex
        );
    }

    protected override void OnEnabled() => Log.Info("CashPackageShopProductDetailPopup shown");

    protected override void OnDisabled() => Log.Info("CashPackageShopProductDetailPopup hidden");
}
