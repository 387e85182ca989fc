namespace Verdanel.Client.Guild;

/// <summary>The member screen, and the popup that hands over the mastership.</summary>
sealed class GuildMemberScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<GuildMemberInfoPanel>(MyEnum.PanelType.GuildMemberInfo).Popup<GuildMasterMandatePopup>();
}
