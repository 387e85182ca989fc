namespace Verdanel.Client.Shop;

partial class CashPackageShopGroupPopupBase
{
    public Image CashPackageShopGroupImage = null!;
    public CustomText TimeLimitText = null!;
    public CustomLayoutManager CashPackageShopGroupCustomLayoutManager = null!;
    public CustomText DescOfOnlyOneBuyInGroupText = null!;
    public CustomText CashPackageShopGroupCommentText = null!;
    public CustomText AdditionalDesc = null!;
    public CashPackageShopEventItem CashPackageShopEventItem_ = null!;

    /// <summary>The group's picture with its comment and time left over it.</summary>
    protected Node Banner(float height) =>
        Stack(
                Art(out CashPackageShopGroupImage).Named("CashPackageShopGroupImage").Size(680, height),
                Column(
                        Space.Tiny,
                        Heading(out CashPackageShopGroupCommentText, size: TextSize.Medium).Outlined().Wrapping(),
                        Caption(out TimeLimitText).Outlined()
                    )
                    .Pad(Space.Medium)
                    .At(Anchor.BottomLeft)
                    .Width(680)
            )
            .Size(680, height);

    protected Node Notes() =>
        Column(
            Space.Tiny,
            Caption(out AdditionalDesc).Wrapping(),
            Caption(out DescOfOnlyOneBuyInGroupText, "{CashPackageShop_OnlyOneInGroup}").Wrapping()
        );

    protected Node Packages(float height) =>
        ScrollList(
                Column(Space.Small)
                    .Pooled(out CashPackageShopGroupCustomLayoutManager, TemplateOf<CashPackageShopGroupListItem>())
            )
            .Height(height);

    protected Node EventItem() => Make(out CashPackageShopEventItem_).Hidden();
}
