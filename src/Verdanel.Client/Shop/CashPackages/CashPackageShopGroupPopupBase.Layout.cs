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

    /// <summary>The width of a group's picture to its height.</summary>
    const float BannerAspect = 3.2f;

    /// <summary>
    /// The group's picture with its comment and time left over it. The banner takes the picture's own shape, so that the
    /// words start on the picture and not beside it.
    /// </summary>
    protected Node Banner(float height)
    {
        var width = Math.Min(680, height * BannerAspect);
        height = width / BannerAspect;
        return Stack(
                Art(out CashPackageShopGroupImage).Named("CashPackageShopGroupImage").Size(width, height),
                Column(
                        0,
                        Heading(out CashPackageShopGroupCommentText, size: TextSize.Medium).Outlined().Wrapping(),
                        Caption(out TimeLimitText).Outlined()
                    )
                    .Pad(Space.Medium, Space.Small)
                    .At(Anchor.BottomLeft)
                    .Width(width)
            )
            .Size(width, height);
    }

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
