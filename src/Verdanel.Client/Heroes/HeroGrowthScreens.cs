namespace Verdanel.Client.Heroes;

/// <summary>The popups of a hero's levels, transcendence and skills.</summary>
sealed class HeroGrowthScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Popup<MaxLevelUpSuccessPopup>().Popup<SkillReinforcePopup>();
}
