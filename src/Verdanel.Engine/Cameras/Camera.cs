using Verdanel.Engine.UI;

namespace Verdanel.Engine;

/// <summary>What a camera starts its picture with.</summary>
public enum Backdrop
{
    /// <summary>The atmosphere's sky, or the background colour where there is none.</summary>
    Sky,
    Color,

    /// <summary>Whatever earlier cameras drew; this one draws in front of all of it.</summary>
    Keep,
}

/// <summary>Draws the renderers of some layers, looking along its node's forward direction.</summary>
public sealed class Camera : Component
{
    /// <summary>The first running camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => Runtime.Get<Stage>().Cameras.Find(static camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    public float Near { get; set; } = 0.5f;
    public float Far { get; set; } = 200;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public int Order { get; set; }

    public Backdrop Backdrop { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Where the picture goes; to the window, beneath the canvas, if there is none.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// Whether the camera is being shaken across its view, as by a heavy blow. Its picture of what stands still is
    /// then laid moved with it, rather than drawn again, while the shake stays small; a camera that pans or glides
    /// draws it again, so that near and far keep their own parallax.
    /// </summary>
    public bool IsShaken { get; set; }

    /// <summary>Whether the bright parts of the picture glow.</summary>
    public bool Blooms { get; set; }

    /// <summary>A colour laid over the finished picture, as strongly as its alpha says.</summary>
    public Color Overlay { get; set; }

    /// <summary>In pixels.</summary>
    public Vector2 PictureSize => Target?.Size ?? Screen.Size;

    internal Viewpoint Viewpoint => new(Node.Position, Node.Right, Node.Up, Node.Forward);

    /// <summary>Half the width and height of what is seen at a distance of 1.</summary>
    internal Vector2 Reach =>
        new Vector2(PictureSize.X / PictureSize.Y, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    public bool Sees(int layer) => (LayerMask & 1 << layer) != 0;

    /// <summary>From (0, 0) at the picture's lower left to (1, 1). Z is the distance ahead: below 0 behind the camera.</summary>
    public Vector3 ToPicture(Vector3 worldPoint)
    {
        var seen = Viewpoint.ToView(worldPoint);
        var across = new Vector2(seen.X, seen.Y) / (Reach * (seen.Z == 0 ? Near : seen.Z));
        return new Vector3((across + Vector2.One) / 2, seen.Z);
    }

    /// <summary>Where a point of the world appears on the canvas, in units from its lower left.</summary>
    public Vector2 ToCanvas(Vector3 worldPoint) => ToPicture(worldPoint).AsVector2() * Screen.CanvasSize;

    /// <summary>Whether any of a sphere may be in the picture.</summary>
    /// <param name="widening">How many times as far across and up as the picture reaches.</param>
    internal bool MaySee(in Viewpoint view, Vector3 centre, float radius, Vector2 widening)
    {
        var (seen, reach) = (view.ToView(centre), Reach * widening);
        var beyond = Vector2.Abs(seen.AsVector2()) - reach * seen.Z;
        return beyond.X < radius * float.Hypot(1, reach.X) && beyond.Y < radius * float.Hypot(1, reach.Y);
    }

    protected override void OnEnabled() => Runtime.Get<Stage>().Cameras.Add(this);

    protected override void OnDisabled() => Runtime.Get<Stage>().Cameras.Remove(this);
}
