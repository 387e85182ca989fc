/*
 * Gives each boot scene a name and a factory that lists its root nodes, so a scene's nodes are
 * built only when its factory runs. Scenes that draw nothing of their own still get a canvas with
 * a plain swatch. Register also defines the update tips.
 */
namespace Verdanel.Client.Boot;

/// <summary>The scenes on the way from the launch to the lobby.</summary>
public static class BootScenes
{
    public const string First = "FirstEmptyScene";
    public const string Splash = "SplashScene";
    public const string ChangeLanguage = "ChangeLanguageScene";
    /// <summary>
    /// Named after the enum member, so renaming that member changes the scene's name too.
    /// </summary>
    public const string Patch = nameof(MyEnum.ActiveSceneType.AutoUpdateScene);
    public const string Login = nameof(MyEnum.ActiveSceneType.LoginRegisterScene);

    public static void Register(ServerStart servers)
    {
        Scenes.Register(First, () => [Blank(), Make<FirstEmptySceneManager>()]);
        Scenes.Register(Splash, () => [CanvasOf(Make(new SplashPanel(servers))), Make<KelpaHandler>()]);
        Scenes.Register(ChangeLanguage, () => [Blank(), Make<ChangeLanguageSceneManager>()]);
        Scenes.Register(
            Patch,
            () => [CanvasOf(Make<AutoUpdatePanel>()), Make<CrashReport>(), Make<AutoUpdateManager>()]
        );
        Scenes.Register(Login, () => [CanvasOf(TitleArt.Scenery()), Make<LoginRegisterSceneManager>()]);
        UpdateTips.Define();
    }

    static Node CanvasOf(Node screen) => Make<UICanvas>().Containing(screen.Fill());

    static Node Blank() => CanvasOf(Swatch(Palette.Ink));
}
