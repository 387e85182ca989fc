namespace Verdanel.Client.Heroes;

/// <summary>The popups of a hero's levels, transcendence and skills, and the panel of a transcended hero.</summary>
sealed class HeroGrowthScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<HeroTranscendenceSuccessPanel>(MyEnum.PanelType.TranscendenceSuccess)
            .Popup<MaxLevelUpSuccessPopup>()
            .Popup<SkillReinforcePopup>();
}
