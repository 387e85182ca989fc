/*
 * Builds the confirmation popup as one column: captions, goods, texts, cost and buttons. The
 * pictures for the different kinds of goods are all created here and share one stack, so showing a
 * purchase means switching parts on and off, not building new ones. Layout also fills the fields
 * declared above it, which stay null until it has run.
 */
namespace Verdanel.Client.Shop;

partial class BuyShopProductConfirmPopup
{
    public PropertyIcon CostumeProductIcon = null!;
    public Node NormalProductIconContainer = null!;
    public PropertyIcon[] NormalProductIcons = [];
    /// <summary>
    /// Packages take their icons from a pool, because their number varies, while normal products
    /// use the fixed slots of NormalProductIcons.
    /// </summary>
    public CustomLayoutManager CashPackageShopPropertyIconCustomLayoutManager = null!;
    public Image SummonTempleGroupImage = null!;
    public CustomText PurchaseText = null!;
    public CustomText SummonText = null!;
    public Node AdditionalDescContainer = null!;
    public CustomText AdditionalDescText = null!;
    public PropertyNameLayout PropertyNameLayout = null!;
    public CustomText ConfirmText = null!;
    public ExtendButton ShowProbabilityInfoPopupButton = null!;
    public ExtendButton CancelButton = null!;
    public ExtendButton ConfirmButton = null!;
    /// <summary>
    /// Laid out as an empty row; the cost's entries have to be added before it shows anything.
    /// </summary>
    public Node CostContainer = null!;
    /// <summary>
    /// The button inside has no field of its own, so this wrapper is the handle for showing or
    /// hiding it.
    /// </summary>
    public Node CoolingOffRuleContainer = null!;

    /// <summary>The room over and under the goods: a rare good's halo reaches a tenth of the icon past it, and a small
    /// gap more keeps it off the captions.</summary>
    const float HaloRoom = Space.Small + 12;

    protected override Node Layout()
    {
        // Both arrays run in parallel: slot i of icons is the sized node of NormalProductIcons[i].
        // The field's array must exist before the loop, which writes into its elements.
        var icons = new Node[IconCount];
        NormalProductIcons = new PropertyIcon[IconCount];
        for (var i = 0; i < IconCount; i++)
            icons[i] = Make(out NormalProductIcons[i]).Size(IconSize.Large);
        // Order counts twice: the column runs from top to bottom, and within the stack later
        // children lie over earlier ones, so the glow comes first and the probability button last,
        // where the goods can't cover it.
        return Column(
                Space.Medium,
                Caption(out PurchaseText, "{BuyShopProduct_Purchase}").Centered(),
                Caption(out SummonText, "{BuyShopProduct_Summon}").Centered(),
                // The glow floats behind the goods; the room keeps a rare good's halo clear of the captions over
                // and under it.
                Stack(
                        Glow(180).At(Anchor.Center).Untouchable(),
                        Make(out CostumeProductIcon).Size(IconSize.Large),
                        Row(Space.Small, icons).Align(Anchor.Center).Wire(out NormalProductIconContainer),
                        Row(Space.Small)
                            .Align(Anchor.Center)
                            .Pooled(
                                out CashPackageShopPropertyIconCustomLayoutManager,
                                TemplateOf<CashPackageShopPropertyIconListItem>(IconSize.Medium)
                            ),
                        Icon((Sprite?)null, 150).As(out SummonTempleGroupImage),
                        IconButton(out ShowProbabilityInfoPopupButton, Symbol.Info, OnClickProbability, 38)
                            .At(Anchor.TopRight)
                    )
                    .Pad(0, HaloRoom),
                Make(out PropertyNameLayout),
                Column(Space.Small, Caption(out AdditionalDescText).Centered().Wrapping())
                    .Wire(out AdditionalDescContainer),
                Label(out ConfirmText, size: 19).Centered().Wrapping(),
                Row(Space.Medium).Wire(out CostContainer).Align(Anchor.Center),
                Column(0, Make<CoolingOffRuleButton>()).Wire(out CoolingOffRuleContainer),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}", OnClickCancel),
                    MainButton(out ConfirmButton, "{Confirm}", OnClickConfirm)
                )
            )
            .Width(560);
    }
}
