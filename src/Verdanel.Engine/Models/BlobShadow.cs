namespace Verdanel.Engine;

/// <summary>The soft, round shadow under a character. It is a mesh like any other, so it fades and hides with its owner.</summary>
public static class BlobShadow
{
    const int Sides = 20;

    static readonly Color Shade = Color.Hex(0x121E30);
    static readonly (float Radius, float Alpha)[] Rings = [(0, 0.58f), (0.55f, 0.54f), (0.8f, 0.22f), (1, 0)];
    static readonly Mesh Disc = NewDisc();

    /// <summary>A node that lies flat, for the caller to place just above the ground.</summary>
    public static Node Build(float radius)
    {
        var shadow = new Node("Shadow");
        var disc = shadow.AddChild("Disc");
        disc.LocalScale = new Vector3(radius);
        disc.Add(
            new MeshRenderer(Disc, new Material(Shading.Translucent) { RenderQueue = Material.GroundMarkQueue - 1 })
        );
        return shadow;
    }

    static Mesh NewDisc()
    {
        var vertices = Rings.SelectMany(ring => Enumerable.Range(0, Sides).Select(side => Corner(ring, side)));
        var indices = Enumerable
            .Range(0, (Rings.Length - 1) * Sides)
            .SelectMany(corner =>
            {
                var next = corner - corner % Sides + (corner + 1) % Sides;
                return new[] { corner, corner + Sides, next + Sides, corner, next + Sides, next };
            });
        return new Mesh("Shadow", [.. vertices], [.. indices.Select(index => (ushort)index)]);
    }

    static MeshVertex Corner((float Radius, float Alpha) ring, int side)
    {
        var (sin, cos) = float.SinCosPi(2f * side / Sides);
        return new(new Vector3(cos, 0, sin) * ring.Radius, Shade.WithAlpha(ring.Alpha).ToVector4());
    }
}
