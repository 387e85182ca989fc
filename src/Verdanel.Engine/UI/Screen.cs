namespace Verdanel.Engine.UI;

/// <summary>
/// The window, and the canvas that fills it. Pixels count from the window's lower left. Canvas points count from its
/// centre, and are the world positions of UI nodes.
/// </summary>
public static class Screen
{
    /// <summary>The least that a canvas shows. A window of another shape extends it along one axis.</summary>
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>In pixels. The host sets it.</summary>
    public static Vector2 Size
    {
        get => Canvases.ScreenSize;
        set => Canvases.Resize(Vector2.Max(value, Vector2.One));
    }

    public static float PixelsPerUnit => MathF.Min(Size.X / ReferenceSize.X, Size.Y / ReferenceSize.Y);

    public static Vector2 CanvasSize => Size / PixelsPerUnit;

    public static Signal<Vector2> Resized => Canvases.Resized;

    static CanvasSet Canvases => Runtime.Get<CanvasSet>();

    public static Vector2 ToCanvas(Vector2 pixels) => (pixels - Size / 2) / PixelsPerUnit;

    public static Vector2 ToPixels(Vector2 canvasPoint) => canvasPoint * PixelsPerUnit + Size / 2;
}
