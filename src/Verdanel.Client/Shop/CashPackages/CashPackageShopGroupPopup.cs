namespace Verdanel.Client.Shop;

/// <summary>The popup of every package group that names no popup of its own.</summary>
public sealed class CashPackageShopGroupPopup : CashPackageShopGroupPopupBase
{
    protected override Node Layout() =>
        Column(Space.Small, Banner(130), EventItem(), Notes(), Packages(310)).Width(700);
}
