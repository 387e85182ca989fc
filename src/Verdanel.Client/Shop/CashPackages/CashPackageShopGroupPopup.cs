namespace Verdanel.Client.Shop;

/// <summary>The popup of every package group that names no popup of its own.</summary>
public sealed class CashPackageShopGroupPopup : CashPackageShopGroupPopupBase
{
    // The picture and its words stand beside the packages, so that a group's packages show whole, each of them, in a
    // window 720 high, with the event's progress over them.
    protected override Node Layout() =>
        Row(
            Space.Large,
            Side(320),
            Column(
                    Space.Small,
                    EventItem().Width(CashPackageShopGroupListItem.RowWidth).AlignSelf(Anchor.TopLeft),
                    Packages(470)
                )
                .Width(CashPackageShopGroupListItem.RowWidth + ScrollBarWidth + 5)
                .AlignSelf(Anchor.Top)
        );
}
