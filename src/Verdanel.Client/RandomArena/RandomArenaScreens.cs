namespace Verdanel.Client.Modes;

/// <summary>The random arena: its screen, the reward list and the practice popup.</summary>
sealed class RandomArenaScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<RandomArenaPanel>(MyEnum.PanelType.RandomArena)
            .Popup<RandomArenaRewardListPopup>()
            .Popup<RandomArenaFriendlyMatchPopup>()
            .BackKey(BackKeyPlace.RandomArenaReward, RandomArenaPanel.TryBack);
}
