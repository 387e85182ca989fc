using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>The panels of the login scene, and the popups of a world that cannot be entered yet.</summary>
sealed class BootScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<WorldMaintenancePopup>()
            .Popup<WorldWaitingPopup>()
            .Panel<SelectProviderPanel>(PanelType.SelectProviderPanel)
            .Panel<AuthPanel>(PanelType.AuthPanel)
            .Panel<RegisterPanel>(PanelType.RegisterPanel)
            .Panel<CreateUserPanel>(PanelType.CreateUserPanel);
}
