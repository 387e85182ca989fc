using Verdanel.Client.Guide;

namespace Verdanel.Client.Lobby;

/// <summary>The lobby's bars and the popups about the master: profile, level rewards and master skills.</summary>
sealed class LobbyScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<AccountPopup>()
            .Popup<MasterInfoPopup>()
            .Popup<ChangeIconPanel>()
            .Popup<UserLevelRewardListPopup>()
            .Popup<LevelUpPopup>("LevelupPopup")
            .Popup<MasterSkillLevelUpConfirmPopup>()
            .BackKey(BackKeyPlace.Tooltips, TooltipManager.RemoveAllTooltip)
            .BackKey(BackKeyPlace.NavigationMenu, NavigationPanel.TryToClose);
}
