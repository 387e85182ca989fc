namespace Verdanel.Client.DevTools;

/// <summary>The developers' screens that open by name: the cheat shortcuts.</summary>
sealed class DevToolsScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Popup<CheatShortcutPopup>();
}
