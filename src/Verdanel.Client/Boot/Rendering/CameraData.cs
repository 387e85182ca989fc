namespace Verdanel.Client.Boot;

/// <summary>A camera that films models into a texture. It is known by the name of its node.</summary>
/// <param name="TargetTextureSize">In pixels.</param>
/// <param name="InitialLookAtPosition">Where a model's look point is to lie, seen from where the camera was placed.</param>
public sealed record CameraData(
    Camera Instance,
    Node? BackImageObj,
    Vector2 TargetTextureSize,
    Vector3 InitialLookAtPosition
)
{
    /// <summary>None while the camera is idle.</summary>
    public RenderTexture? TargetTexture => Instance.Target;

    /// <summary>How often a screen has switched the camera on for itself: the number of the latest such take.</summary>
    public int Takes { get; internal set; }

    internal Vector3 InitCameraLocalPosition { get; } = Instance.Node.LocalPosition;
    internal Vector3 InitBackImageLocalPosition { get; } = BackImageObj?.LocalPosition ?? default;

    public bool IsNamed(string name) => Instance.Node.Name.Equals(name, StringComparison.OrdinalIgnoreCase);
}
