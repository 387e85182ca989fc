/*
 * Builds the popup's two columns and holds the references that the rest of the class fills in.
 * Layout assigns nearly all of them through its out parameters, so it must have run before Refresh
 * or the click handlers touch them. The left column holds the package's words and its level steps,
 * the right one the final rewards and the price.
 */
namespace Verdanel.Client.Shop;

partial class UserLevelShopPopup
{
    /// <summary>
    /// Refresh builds one row from this template for each level step.
    /// </summary>
    public Template UserLevelShopItemTemplate = TemplateOf<UserLevelShopItem>();
    public CustomText Name = null!;
    public CustomText Description = null!;
    public ExtendButton BuyButton = null!;
    public Node BoughtPackage = null!;
    /// <summary>
    /// Refresh destroys all its children, so nothing lasting can be put in here.
    /// </summary>
    public Node ItemContainer = null!;
    public Node CoolingOffRuleContainer = null!;
    public ExtendButton ShowProbabilityInfoPopupButton = null!;

    /// <summary>Under the greyed price: that the pack cannot be bought here.</summary>
    public Node NotOnOffer = null!;
    /// <summary>
    /// Created here and not in Layout, because Layout writes into its members and needs the
    /// instance to exist already.
    /// </summary>
    public readonly FinalRewardContainer_ FinalRewardsContainer = new();

    /// <summary>
    /// The price label is found by its name "Cost" in Refresh, not by a field; renaming it here
    /// alone would make that lookup fail.
    /// </summary>
    protected override Node Layout() =>
        Row(
            Space.Large,
            Column(
                    Space.Small,
                    Heading(out Name),
                    Label(out Description, size: TextSize.Small).Wrapping(),
                    Column(Space.Small).Wire(out ItemContainer)
                )
                .Width(720),
            Column(
                    Space.Small,
                    // The heading stands centred over the picture and the rarity it heads, clear of the button.
                    Stack(
                            Strong(out FinalRewardsContainer.TitleText).Centered().Pad(44, 0),
                            IconButton(out ShowProbabilityInfoPopupButton, Symbol.Info, size: 36)
                                .AlignSelf(Anchor.Right)
                        )
                        .Height(36),
                    Stack(Glow(160), Art(out FinalRewardsContainer.RewardImage).Size(200, 140)).Height(150),
                    Make(out FinalRewardsContainer.HeroRarityDesc_),
                    Caption(out FinalRewardsContainer.DescText).Wrapping().Centered(),
                    Column(0, Make<CoolingOffRuleButton>()).Wire(out CoolingOffRuleContainer),
                    Spacer(),
                    Row(0, DoneMark("{UserLevelShop_Bought}")).Align(Anchor.Center).Wire(out BoughtPackage),
                    ButtonOf(
                            Skin.GoldButton,
                            null,
                            Icon(DynamicItem.GetCostSprite("cash"), 24),
                            Strong("").Named("Cost")
                        )
                        .As(out BuyButton)
                        .Stretch(),
                    // The price stays greyed here: it says why.
                    Caption("{UserLevelShop_NotOnOffer}")
                        .Colored(Palette.Muted)
                        .Centered()
                        .Stretch()
                        .As(out NotOnOffer)
                )
                .Width(260)
                .Stretch()
        );
}
