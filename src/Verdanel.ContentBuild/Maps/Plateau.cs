using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Maps;

/// <summary>
/// The level ground that every map stands on. Maps are laid out as the battle camera sees them, with x to the right
/// and z toward the viewer, and are turned into the field's space as a whole.
/// </summary>
static class Plateau
{
    public static readonly Vector2 Reach = new(21, 13);

    /// <summary>Half the width and depth of the trodden middle.</summary>
    public static readonly Vector2 Clearing = new(6.8f, 3.7f);

    public static readonly NodePose IntoField = NodePose.At(Vector3.Zero, new(0, -90, 0));

    /// <summary>A point of the rim, a rounded rectangle; 0 degrees is straight away from the viewer and 90 to the right.</summary>
    public static Vector2 Rim(float degrees)
    {
        var round = new Vector2(Sin(degrees), -Cos(degrees));
        var cubed = Vector2.Abs(round * round * round);
        return round * Reach / MathF.Cbrt(cubed.X + cubed.Y);
    }

    /// <summary>Below 1 within the clearing.</summary>
    public static float FromClearing(Vector2 place) => (place / Clearing).Length();

    /// <summary>Its edges are dimmed, most of all toward the viewer, to hold the eye in the middle.</summary>
    public static Vector3 Dimming(Vector3 position)
    {
        var edge = Math.Max(SmoothStep(2.5f, 7.5f, position.Z), 0.8f * SmoothStep(6.5f, 14, Math.Abs(position.X)));
        return Vector3.Lerp(Vector3.One, new Vector3(0.56f, 0.66f, 0.76f), edge);
    }

    public static ModelNode Ground(byte[] picture)
    {
        var mesh = new MeshBuilder();
        mesh.Surface(Paint.Unlit(0xFFFFFF), 32, 9, (turn, outward) => Flat(Rim(turn * 360) * outward), Vector3.UnitY);
        for (var i = 0; i < mesh.Vertices.Count; i++)
            mesh.Vertices[i] = mesh.Vertices[i] with { Colour = Dimming(mesh.Vertices[i].Position) };
        return new("Ground")
        {
            Mesh = mesh,
            Texture = new(picture, point => (new Vector2(point.X, point.Z) / Reach + Vector2.One) / 2),
        };
    }

    public static Vector3 Flat(Vector2 place) => new(place.X, 0, place.Y);
}
