/*
 * Registers the popups that ask about a cost, chaining one Popup call for each type on the
 * catalogue passed to Register.
 */
namespace Verdanel.Client.UI;

/// <summary>The popups that confirm a price.</summary>
sealed class CostScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<CostConfirmPopup>()
            .Popup<RandomLevelUpConfirmPopup>()
            .Popup<CostProductConfirmPopup>()
            .Popup<PropertyIconConfirmPopup>()
            .Popup<CoolingOffRulePopup>();
}
