namespace Verdanel.Client.UI;

/// <summary>A scene's root canvas, with its camera. It is as large as the window, whatever that is resized to.</summary>
public class UICanvas : Component
{
    public static Canvas? _Canvas
    {
        get => Runtime.Get<Shared>().Canvas is { IsDestroyed: false } canvas ? canvas : null;
        set => Runtime.Get<Shared>().Canvas = value;
    }

    /// <summary>Makes one in the main scene, and returns its node.</summary>
    public static Node Spawn() => Scenes.Main.Add(Make<UICanvas>());

    /// <summary>Puts a box that is anchored at the canvas's centre over a point of the world, or by a shift beside it.</summary>
    public static void WorldToCanvasPoint(Box rect, Camera camera, Vector3 position, Vector2 shift = default)
    {
        var target = camera.ToCanvas(position) - Screen.CanvasSize / 2 + shift;
        if (rect.AnchoredPosition != target)
            rect.AnchoredPosition = target;
    }

    public static void EnableUI_DEV(bool enable) => _Canvas?.SetActive(enable);

    protected override Node Layout() => new Node().With<Canvas>().With<UICamera>();

    protected override void OnCreated() => _Canvas = Node.Get<Canvas>() ?? _Canvas;

    protected override void OnEnabled() => OnCreated();

    sealed class Shared : Service
    {
        public Canvas? Canvas { get; set; }
    }
}
