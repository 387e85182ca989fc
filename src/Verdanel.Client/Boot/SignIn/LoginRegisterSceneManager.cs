/*
 * Has LoadScene start on the common atlases and the lobby ahead of need, then shows
 * SelectProviderPanel.
 */
namespace Verdanel.Client.Boot;

/// <summary>Opens the login scene's first panel.</summary>
public sealed class LoginRegisterSceneManager : SceneSingleton<LoginRegisterSceneManager>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        LoadScene.DecodeCommonAtlasesAhead();
        LoadScene.DecodeLobbyAhead();
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.SelectProviderPanel);
    }
}
