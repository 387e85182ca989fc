namespace Verdanel.Client.Heroes;

/// <summary>The popups of promotion: a trophy's family, and a promotion's reset and success.</summary>
sealed class PromotionScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<PromotionMaterialPopup>()
            .Popup<PromotionGradeResetConfirmPopup>()
            .Popup<PromotionGradeSuccessPopup>()
            .Popup<PromotionMaterialEnchantGradeUpPopup>();
}
