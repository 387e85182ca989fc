/*
 * Checks the solid meshes of DebugDraw and the markers it queues for a frame. The first two tests
 * read geometry directly, from the shared meshes and from a MeshCreator of their own. The last
 * goes through the draw calls and reads what they left in Sketches, which running a frame empties.
 */
using Verdanel.Client.DevTools;

namespace Verdanel.Client.Tests.DevTools;

public sealed class DebugDrawTests : UnitTest
{
    [Fact]
    public void The_cube_spans_minus_one_to_one_and_the_sphere_is_the_cube_split_thrice_and_pushed_out_to_radius_one()
    {
        var cube = DebugDraw.solidCube;
        var sphere = DebugDraw.solidSphere;

        // Four corners for each of six faces make 24, so corners are not shared between faces, and
        // two triangles a face make 12.
        Assert.Equal((24, 12), (cube.Vertices.Length, cube.Triangles.Length / 3));
        Assert.All(cube.Vertices, corner => Assert.Equal(Vector3.One, Vector3.Abs(corner)));
        // A split turns one triangle into four, so three rounds give 12 * 4 * 4 * 4 = 768.
        Assert.Equal(768, sphere.Triangles.Length / 3);
        Assert.All(sphere.Vertices, corner => Assert.Equal(1, corner.Length(), 4));
        // Every triangle faces outward, and every corner is white with a tangent across its normal.
        for (var t = 0; t < sphere.Triangles.Length; t += 3)
        {
            var (a, b, c) = (
                sphere.Vertices[sphere.Triangles[t]],
                sphere.Vertices[sphere.Triangles[t + 1]],
                sphere.Vertices[sphere.Triangles[t + 2]]
            );
            // The sum of the corners points from the origin to the triangle's middle, so a
            // positive product means that the winding faces away from the centre.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0);
        }
        Assert.All(sphere.Colors, colour => Assert.Equal(Vector4.One, colour));
        for (var corner = 0; corner < sphere.Vertices.Length; corner++)
        {
            var tangent = sphere.Tangents[corner];
            Assert.Equal(0, Vector3.Dot(new(tangent.X, tangent.Y, tangent.Z), sphere.Normals[corner]), 3);
            Assert.Contains(tangent.W, new[] { -1f, 1f });
        }
    }

    [Fact]
    public void An_edge_is_split_once_whichever_end_asks_first()
    {
        var creator = new DebugDraw.MeshCreator();
        creator.CreateCube(0);
        var count = creator.positions.Count;

        var middle = creator.getMiddlePoint(0, 3);
        Assert.Equal((count, count + 1), (middle, creator.positions.Count));
        Assert.Equal(middle, creator.getMiddlePoint(3, 0));
        Assert.Equal(count + 1, creator.positions.Count);
        // The middle stays on the flat edge here; it is not pushed out to radius one.
        Assert.Equal(new Vector3(0, -1, 1), creator.positions[middle]);
        Assert.Equal(new Vector2(0.5f, 0), creator.uvs[middle]);
    }

    [Fact]
    public void A_marker_is_drawn_at_its_size_in_its_colour_for_the_frame_in_which_it_was_asked_for_only()
    {
        DebugDraw.DrawSphere(new(1, 2, 3), 1, Color.Red);
        DebugDraw.DrawCube(Vector3.Zero, Quaternion.Identity, 1, Color.Green);

        var (sphere, cube) = (Sketches.SolidsOfThisFrame[0], Sketches.SolidsOfThisFrame[1]);
        Assert.Equal((Color.Red, Color.Green), (sphere.Color, cube.Color));
        var farthest = sphere.Points.Max(point =>
            Vector3.Distance(Vector3.Transform(point, sphere.Transform), new(1, 2, 3))
        );
        // Size is a diameter for the sphere, so 1 gives a radius of 0.5, while the cube of size 1
        // still reaches 1 from its centre.
        Assert.Equal(0.5f, farthest, 4);
        Assert.Equal(
            new Vector3(1, 1, 1),
            cube.Points.Select(point => Vector3.Transform(point, cube.Transform)).Aggregate(Vector3.Max)
        );
        Engine.RunFrames();
        Assert.Empty(Sketches.SolidsOfThisFrame);
    }
}
