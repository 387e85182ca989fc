using Verdanel.Client.DevTools;

namespace Verdanel.Client.Boot;

// The screen in pixels and in design units, measured at the start and whenever the window is resized.
partial class SystemSetting
{
    /// <summary>What developers take off the safe area, to see their screens as a notched device shows them.</summary>
    static readonly Vector2 PretendedNotch = new(90, 70);

    /// <summary>Pixels for each design unit, across and down.</summary>
    static Vector2 screenRate;

    /// <summary>In pixels.</summary>
    public static Vector2 ScreenSizeDelta { get; private set; }

    public static Vector2 InvScreenSizeDelta => Vector2.One / ScreenSizeDelta;

    static Vector2 SafeSize => DeviceProfile.Current.Display.SafeSize - (PretendsNotch ? PretendedNotch : Vector2.Zero);

    static bool PretendsNotch =>
        GlobalVariable.InstanceOrNull is { UseSafeAreaForDebugging: true } || TestSceneManager.IsCreated();

    public static int GetScreenWidth() => (int)Screen.Size.X;

    public static int GetScreenHeight() => (int)Screen.Size.Y;

    public static int GetScreenSafeWidth() => (int)SafeSize.X;

    public static int GetScreenSafeHeight() => (int)SafeSize.Y;

    public static float GetScreenX(float fX) => fX * screenRate.X;

    public static float GetScreenY(float fY) => fY * screenRate.Y;

    /// <summary>From pixels to design units that count from the screen's centre.</summary>
    public static float GetWorldX(float fX) => (fX - ScreenSizeDelta.X / 2) / screenRate.X;

    /// <inheritdoc cref="GetWorldX"/>
    public static float GetWorldY(float fY) => (fY - ScreenSizeDelta.Y / 2) / screenRate.Y;

    /// <summary>From pixels to design units that count from the canvas's upper left corner, with Y still up.</summary>
    public static Vector2 ConvertTouchPositionToUIPosition(Vector2 v)
    {
        var canvas = ScreenMeasures.Whole;
        var unitsPerPixel = canvas / ScreenSizeDelta;
        var whole = ScreenSizeDelta * Math.Max(unitsPerPixel.X, unitsPerPixel.Y);
        var (point, offset) = (whole * v / ScreenSizeDelta, (whole - canvas) / 2);
        return new(point.X - offset.X, offset.Y + point.Y - whole.Y);
    }

    static void InitScreenVariable()
    {
        var size = ScreenSizeDelta = new(GetScreenWidth(), GetScreenHeight());
        var design = new Vector2(ConstVar.DefaultScreenWidth, ConstVar.DefaultScreenHeight);
        var stretch = size / design;
        var pixelsPerUnit = Math.Min(stretch.X, stretch.Y);

        // The longer axis gives up the share of the screen that lies beyond the design's shape.
        var surplus = (size - design * pixelsPerUnit) / size;
        screenRate = stretch / (Vector2.One + surplus);

        var hasDesignShape = size.Y * design.X == size.X * design.Y;
        var whole = hasDesignShape ? design : size / pixelsPerUnit;
        var safe = hasDesignShape ? design : new Vector2(GetScreenSafeWidth(), GetScreenSafeHeight()) / pixelsPerUnit;
        (ConstVar.CurrentScreenWidth, ConstVar.CurrentScreenHeight) = (whole.X, whole.Y);
        (ConstVar.CurrentScreenSafeWidth, ConstVar.CurrentScreenSafeHeight) = (safe.X, safe.Y);
    }
}
