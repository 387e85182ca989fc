/*
 * Builds a package row as a card: the picture at the left, title, reward icons and limit in the
 * middle, and the buy button with its price at the right. Layout assigns the fields below through
 * its out arguments and As calls, so SetData and the click handlers can use them only after it has
 * run. The sold-out cover starts hidden, and SetData switches it.
 */
namespace Verdanel.Client.Shop;

partial class CashPackageShopGroupListItem
{
    /// <summary>
    /// The group popups size their columns from this too, adding ScrollBarWidth + 5, so a change
    /// here resizes them as well.
    /// </summary>
    public const float RowWidth = 680;

    public Node? BackgroundContainer;
    public CustomLayoutManager CashPackageShopPropertyIconCustomLayoutManager = null!;
    public ExtendButton? DetailButton;
    public ExtendButton BuyButton = null!;
    public CustomText PurchaseLimitText = null!;
    public CustomText CostText = null!;
    public Node SoldOutImage = null!;
    public CustomText ParclePackageTitleText = null!;

    /// <summary>
    /// The button has no text of its own; the price is an untouchable overlay on it, so SetData
    /// writes CostText instead.
    /// </summary>
    protected override Node Layout() =>
        Card(
                Row(
                    Space.Medium,
                    Stack().As(out BackgroundContainer).Named("BackgroundContainer").Size(96),
                    Column(
                            Space.Tiny,
                            Row(
                                Space.Small,
                                Strong(out ParclePackageTitleText).Shrinking().Grow(),
                                IconButton(out DetailButton, Symbol.Info, size: 32).Named("DetailButton")
                            ),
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
            .Width(RowWidth)
            .Overlay(Cover(Heading("{CashPackageShop_SoldOut}").Outlined()).As(out SoldOutImage).Hidden());
}
