/*
 * Prepares the engine and the screen managers for each test and disposes of the engine afterwards.
 * The Game initializer runs before the constructor's body, so the engine already exists when the
 * canvas, the account and the managers are spawned.
 */
namespace Verdanel.Client.Tests.Frame;

/// <summary>The screen managers over an empty canvas, with the real content, on a desktop that has a mouse.</summary>
public abstract class FrameRig : IDisposable
{
    protected FrameRig()
    {
        DeviceProfile.Current = new() { Platform = DevicePlatform.Windows };
        UICanvas.Spawn();
        Node.Spawn("Account").Add<MyAccountInfo>();
        ScreenManagers.Spawn();
        StandInScreens.Register();
    }

    protected TestEngine Game { get; } = new TestEngine().WithContent();

    protected static DialogManager Dialogs => DialogManager.Instance;
    protected static PanelLayerManager Panels => PanelLayerManager.Instance;
    protected static MyAccountInfo Account => MyAccountInfo.Instance;
    /// <summary>
    /// Null when no panel is open; popups are named without their prefix.
    /// </summary>
    protected static string? Top => Panels.GetCurrentPanel()?.Name.Replace(PopupWindow.NamePrefix, "");

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Show(params MyEnum.PanelType[] types)
    {
        // A panel arrives some frames after it is asked for, so each one settles before the next
        // is shown over it.
        foreach (var type in types)
        {
            Panels.ShowPanel(type);
            Game.RunFrames(2);
        }
    }

    protected void Escape() => Game.PressKeys(Key.Escape).RunFrames();
}
