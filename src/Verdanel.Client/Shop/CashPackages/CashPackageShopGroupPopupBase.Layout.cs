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
    /// The group's picture, as wide as the package cards under it and in its own shape, with its comment and time left
    /// under it, so that the words never lie over what the picture shows at its foot.
    /// </summary>
    protected Node Banner(float width) =>
        Column(
                Space.Tiny,
                Art(out CashPackageShopGroupImage).Named("CashPackageShopGroupImage").Size(width, width / BannerAspect),
                Heading(out CashPackageShopGroupCommentText, size: TextSize.Medium).Wrapping().Width(width),
                Caption(out TimeLimitText).Width(width)
            )
            .Width(width)
            .AlignSelf(Anchor.TopLeft);

    /// <summary>
    /// The group's picture with its comment, time left and notes under it, for a popup that stands its packages beside
    /// it: a card like theirs, as tall as the list, whose picture takes what the words leave. The picture is painted
    /// tall, its scene in the middle, so that any height of the card shows it whole, cropped at its sky and ground.
    /// </summary>
    protected Node Side(float width)
    {
        var inner = width - 2 * Space.Medium;
        return Column(
                Space.Small,
                Make(new Image { Crops = true })
                    .As(out CashPackageShopGroupImage)
                    .Named("CashPackageShopGroupImage")
                    .Width(inner)
                    .MinHeight(inner / BannerAspect)
                    .Grow(),
                Heading(out CashPackageShopGroupCommentText, size: TextSize.Medium).Wrapping(),
                Caption(out TimeLimitText),
                Notes()
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .Width(width)
            .Stretch();
    }

    protected Node Notes() =>
        Column(
            Space.Tiny,
            Caption(out AdditionalDesc).Wrapping(),
            Caption(out DescOfOnlyOneBuyInGroupText, "{CashPackageShop_OnlyOneInGroup}").Wrapping()
        );

    Node packageList = null!;
    float packageRoom;
    float laidListHeight;

    /// <summary>The packages, in a list as tall as the whole rows that the given height holds, past which they scroll.</summary>
    protected Node Packages(float height)
    {
        packageRoom = height;
        return ScrollList(
                Column(Space.Small)
                    .Pooled(out CashPackageShopGroupCustomLayoutManager, TemplateOf<CashPackageShopGroupListItem>())
            )
            .MaxHeight(height)
            .As(out packageList);
    }

    // The list's frame ends under its last whole row, whatever height the rows of this group take.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var rows = CashPackageShopGroupCustomLayoutManager
            .Node.Children.Where(row => row.IsActive)
            .Select(row => row.Box.Size.Y)
            .Where(height => height > 0)
            .ToList();
        if (rows.Count == 0)
            return;
        var height = WholeRows(rows, Space.Small, packageRoom);
        if (Math.Abs(height - laidListHeight) < 0.5f)
            return;
        laidListHeight = height;
        packageList.Box.MaxSize = packageList.Box.MaxSize with { Y = height };
    }

    /// <summary>The height of the leading rows that fit in the room, one at least, with the gaps between them.</summary>
    public static float WholeRows(IReadOnlyList<float> rows, float gap, float room)
    {
        var height = rows[0];
        for (var index = 1; index < rows.Count && height + gap + rows[index] <= room + 0.5f; index++)
            height += gap + rows[index];
        return Math.Min(height, room);
    }

    protected Node EventItem() => Make(out CashPackageShopEventItem_).Hidden();
}
