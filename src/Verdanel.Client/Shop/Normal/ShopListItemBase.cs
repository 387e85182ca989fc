namespace Verdanel.Client.Shop;

/// <summary>What every shop's product shows: its icon, the currency and price on its buy button, and when it is sold out.</summary>
public abstract class ShopListItemBase : CustomLayoutItem
{
    public PropertyIcon ProductIcon_ = null!;
    public Image Icon = null!;
    public Node GreenDot = null!;
    public CustomText Price = null!;
    public ExtendButton BuyButton = null!;
    public Node SoldOutImage = null!;
    public Node SaleTypeContainer = null!;

    /// <summary>
    /// A card's picture: its room, as high as the marks over it and the icon under them, and the icon, whose halo
    /// ends inside that room and inside the card.
    /// </summary>
    protected const float PictureRoom = 104;

    /// <summary>
    /// The room of a card whose marks stand on both its top corners and whose icon always shines: the halo starts
    /// under the marks, rather than rising between them to the card's edge.
    /// </summary>
    protected const float ShiningPictureRoom = 114;

    protected static readonly Vector2 ShopIconSize = IconSize.Medium;

    protected override void OnCreated()
    {
        base.OnCreated();
        TryInitializing();
        GreenDot.IsActive = false;
    }

    /// <summary>The currency's picture, and the buy button's tag for the tutorial: "pl:" and the product.</summary>
    public virtual void Init(JSONNode row, string discountedCostAsString)
    {
        SetCurrencyIcon(row);
        BuyButton.SetGuideTag("pl:" + row["Index"].Value);
    }

    public void SetCurrencyIcon(JSONNode row) =>
        Icon.Sprite = DynamicItem.GetCostSprite(row["CurrencyType"].Value.ToLowerInvariant());

    public virtual void SetSoldOut(bool isSoldOut)
    {
        SoldOutImage.IsActive = isSoldOut;
        BuyButton.IsInteractable = !isSoldOut;
    }

    public void SetSaleType(string saleType) => ShowOnly(SaleTypeContainer, saleType);

    /// <summary>Shows the mark of the sale type alone, if the container has one of that name.</summary>
    protected static void ShowOnly(Node container, string saleType)
    {
        foreach (var mark in container.Children)
            mark.IsActive = mark.Name == saleType;
    }

    /// <summary>
    /// The card that every shop's product stands on: its picture in a glow, its words, and the buy button at the foot,
    /// with the sale mark and a mark of the shop's own in the upper corners. Sold out, the card is veiled and the
    /// words "Sold out" take the buy button's place, so the product's name still reads.
    /// A rare product's halo ends within the card: the picture stands at the foot of its room, under the marks and clear
    /// of the icon's rim, and the card's parts keep the theme's small gap so that the words keep their room.
    /// </summary>
    protected Node ShopCard(
        Vector2 size,
        Node picture,
        Node words,
        Node price,
        Node cornerBadge,
        float pictureRoom = PictureRoom
    ) =>
        Stack(
                Card(
                        Column(
                                Space.Small,
                                Stack(Glow(pictureRoom), picture.At(Anchor.Bottom)).Height(pictureRoom),
                                // The words take the room down to the price, so that the price stands at the card's foot.
                                words.Grow(),
                                ButtonOf(Skin.GoldButton, null, Icon((Sprite?)null, 24).As(out Icon), price)
                                    .As(out BuyButton)
                                    .Stretch()
                                    .Height(46)
                            )
                            .Grow()
                            .Stretch()
                    )
                    .Pad(Space.Small)
                    // A rare product's rays shine within its card, not over the gap and the shelf's edge.
                    .Clipped()
                    .Fill(),
                Row(
                        0,
                        Each(
                            NormalShopListItem.SaleMarks,
                            mark => Badge($"{{Shop_SaleType_{mark.SaleType}}}", mark.Color).Named(mark.SaleType)
                        )
                    )
                    .Wire(out SaleTypeContainer)
                    .At(Anchor.TopLeft, 6, -5)
                    .Untouchable(),
                cornerBadge.At(Anchor.TopRight, -6, -5).Untouchable(),
                Stack(
                        Plate(Skin.Veil).Fill(),
                        Pill(Strong("{Shop_SoldOut}").Outlined()).At(Anchor.Bottom, 0, Space.Small + 6)
                    )
                    .Named("SoldOut")
                    .Wire(out SoldOutImage)
                    .Untouchable()
                    .Hidden(),
                GreenDot(out GreenDot)
            )
            .Size(size);
}
