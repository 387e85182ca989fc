namespace Verdanel.Client.UI;

/// <summary>The screen in canvas units, for widgets that fit themselves to it. Until it is measured, the window's.</summary>
static class ScreenMeasures
{
    public static Vector2 Whole => OrWindow(ConstVar.CurrentScreenWidth, ConstVar.CurrentScreenHeight);
    public static Vector2 Safe => OrWindow(ConstVar.CurrentScreenSafeWidth, ConstVar.CurrentScreenSafeHeight);

    /// <summary>Comes the frame after the window is resized, by when the settings have measured it anew.</summary>
    public static IObservable<Vector2> Changed => Screen.Resized.SettleFrames(1);

    static Vector2 OrWindow(float width, float height) => height > 0 ? new(width, height) : Screen.CanvasSize;
}
