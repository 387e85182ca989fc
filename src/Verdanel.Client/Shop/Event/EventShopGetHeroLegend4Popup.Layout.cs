/*
 * Builds the pack's popup from top to bottom: picture, description, reward icons, time left, the
 * cooling-off rule and a gold button that carries the price. The icons and the button are filled
 * in once the popup is first shown.
 */
namespace Verdanel.Client.Shop;

partial class EventShopGetHeroLegend4Popup
{
    /// <summary>
    /// Also caps the rewards on view: ShowRewards stops at the shorter of the two lists, so a pack
    /// of six shows its first four.
    /// </summary>
    const int IconCount = 4;

    public PropertyIcon[] ProductIcons = [];
    public CustomText CostText = null!;
    public ExtendButton BuyButton = null!;

    protected override Node Layout()
    {
        var icons = new Node[IconCount];
        ProductIcons = new PropertyIcon[IconCount];
        for (var i = 0; i < IconCount; i++)
            icons[i] = Make(out ProductIcons[i]).Size(IconSize.Medium);
        return Column(
                Space.Medium,
                Art(ResourceManager.GetEventShopImagePath("LegendPack")).Size(480, 240),
                Label("{EventShop_GetHeroLegend4_Desc}", size: TextSize.Small).Centered().Wrapping(),
                Row(Space.Small, icons).Align(Anchor.Center),
                Row(Space.Small, Icon(Symbol.Hourglass, 22), Strong(out LeftTimeText)).Align(Anchor.Center),
                Column(0, Make<CoolingOffRuleButton>()).Wire(out CoolingOffRuleContainer),
                ButtonRow(
                    ButtonOf(Skin.GoldButton, null, Icon(DynamicItem.GetCostSprite("cash"), 26), Strong(out CostText))
                        .As(out BuyButton)
                        .MinWidth(220)
                )
            )
            .Width(560);
    }
}
