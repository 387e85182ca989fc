/*
 * Checks that the solids made by MeshBuilder are closed and face outward, by comparing the volume
 * their triangles enclose with a known one. A shape is added twice to one mesh, once moved and
 * once also mirrored, and both copies must count as positive volume.
 */
using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Tests;

public sealed class MeshTests
{
    static readonly Paint Clay = 0xB08060;

    /// <summary>
    /// The volumes follow from geometry: the ball has 4π/3, about 4.19, and the cone of radius 1
    /// and height 3 has π, about 3.14.
    /// </summary>
    static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> Shapes = new()
    {
        ["ball"] = (mesh => mesh.Ball(Clay, Vector3.One, sides: 40), 4.19f),
        ["rock"] = (mesh => mesh.Rock(Clay, Vector3.One, seed: 3, sides: 24), 4.19f),
        ["box"] = (mesh => mesh.Box(Clay, new Vector3(1, 1, 0.5f)), 3.7f),
        ["cone"] = (mesh => mesh.Lathe(Clay, 40, new(0, 3), new(1, 0), new(0, 0)), 3.14f),
        ["tube"] = (mesh => mesh.Tube(Clay, [1], Vector3.Zero, Vector3.UnitZ), 2.83f),
        ["ring"] = (mesh => mesh.Ring(Clay, 2, 0.5f, sides: 40), 6.28f),
    };

    public static TheoryData<string> Names => [.. Shapes.Keys];

    // The signed volume is only right, away from the origin, if the surface is closed and all of it faces outward.
    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outward_even_in_a_mirror(string name)
    {
        var (add, volume) = Shapes[name];
        var mesh = new MeshBuilder();

        using (mesh.At(new Vector3(7, 8, 9)))
            add(mesh);
        // A mirror reverses the winding of triangles. Were that not made good, this copy would
        // count as negative and the sum would come out near 0 instead of twice the volume.
        using (mesh.At(Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-5, 3, 4)))
            add(mesh);

        var triangles = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3);
        // A triangle and the origin span a tetrahedron, whose signed volume is this product
        // divided by 6.
        var enclosed = triangles.Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2]))) / 6;
        Assert.Equal(2 * volume, enclosed, tolerance: volume / 10);
    }
}
