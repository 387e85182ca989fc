namespace Verdanel.Client.DevTools;

/// <summary>
/// A point of a map that a scene editor marks with a wire sphere. The running game draws nothing of it: only an editor
/// that lays scenes out asks for <see cref="DrawGizmo"/>.
/// </summary>
public sealed class MapGizmo : Component
{
    public float gizmoSize = 0.75f;
    public Color gizmoColor = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>The editor's marker, for the frame in which it is asked for.</summary>
    public void DrawGizmo() => Sketches.Sphere(Node.Position, gizmoSize, gizmoColor);
}
