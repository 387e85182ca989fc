namespace Verdanel.Engine.Raylib;

/// <summary>A camera as OpenGL wants it. This is where the engine's left-handed space ends: the view looks along -Z.</summary>
readonly struct Lens
{
    public Lens(Camera camera)
        : this(camera, Vector2.One) { }

    /// <param name="widening">How many times as far across and up the picture reaches, with pixels of the same size.</param>
    public Lens(Camera camera, Vector2 widening)
    {
        var (position, right, up, forward) = Viewpoint = camera.Viewpoint;
        var axes = Matrix4x4.Create(right.AsVector4(), up.AsVector4(), -forward.AsVector4(), Vector4.UnitW);
        View = Matrix4x4.CreateTranslation(-position) * Matrix4x4.Transpose(axes);
        InkReach = camera.Reach.Y;
        Reach = camera.Reach * widening;
        var (near, far) = (camera.Near, camera.Far);
        Projection = Matrix4x4.Create(
            new Vector4(1 / Reach.X, 0, 0, 0),
            new Vector4(0, 1 / Reach.Y, 0, 0),
            new Vector4(0, 0, (far + near) / (near - far), -1),
            new Vector4(0, 0, 2 * far * near / (near - far), 0)
        );
    }

    public Viewpoint Viewpoint { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }

    /// <summary>Half the width and height of what is seen at a distance of 1.</summary>
    public Vector2 Reach { get; }

    /// <summary>Half the height that the camera's own picture sees at a distance of 1, which outlines are drawn to.</summary>
    public float InkReach { get; }
}
