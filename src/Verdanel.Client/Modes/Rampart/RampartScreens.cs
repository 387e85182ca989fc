namespace Verdanel.Client.Modes;

/// <summary>The rampart, its difficulty levels and the rewards for unlocking them.</summary>
sealed class RampartScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<RampartPanel>(MyEnum.PanelType.Rampart)
            .Popup<RampartDifficultyChangePopup>()
            .Popup<RampartUnlockRewardListPopup>();
}
