using Verdanel.Samples;

namespace Verdanel.Engine.Tests;

/// <summary>
/// A camera keeps the picture of the solid meshes that stand still and draws only what moves over it, for as long as
/// that picture is the one that drawing them again would give.
/// </summary>
public sealed class StillSceneryTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Camera camera = Node.Spawn("Camera").Add(new Camera());
    readonly DrawOrder order = new();
    StillScenery scenery = new() { LeastTriangles = 1 };
    readonly MeshRenderer rock = Still("Rock", 6);
    readonly MeshRenderer tree = Still("Tree", 8);
    readonly MeshRenderer sprout;

    public StillSceneryTests()
    {
        var player = Sprout.Spawn(ModelTemplate.Read("Sprout", Sprout.ModelFile));
        player.Node.Position = new(0, 0, 7);
        sprout = player.Node.GetBelow<MeshRenderer>()!;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void What_has_stood_still_is_kept_and_only_what_moves_is_drawn_over_it()
    {
        for (var frame = 0; frame < StillScenery.SettlingFrames; frame++)
            Assert.Equal(StillPicture.DrawAll, Sort());
        Assert.Equal(StillPicture.Keep, Sort());
        Assert.Equal([rock, tree], scenery.Still.ToArray());
        Assert.Equal([sprout], scenery.Moving.ToArray());
        Assert.Equal(StillPicture.Reuse, Sort());

        // A skinned mesh is drawn each frame, even while its joints stand.
        Assert.Equal(StillPicture.Reuse, Sort());
        Assert.Equal([sprout], scenery.Moving.ToArray());

        scenery.Forget();
        Assert.Equal(StillPicture.Keep, Sort());
        Assert.Equal(StillPicture.Reuse, Sort());
    }

    [Fact]
    public void The_kept_picture_is_drawn_again_when_the_view_the_light_or_a_still_mesh_changes()
    {
        var changes = new (string What, Action Change, MeshRenderer[] StillAfter)[]
        {
            ("the camera turns", () => camera.Node.Rotation = Rotations.FromAngles(0, 1, 0), [rock, tree]),
            ("the fog thickens", () => Atmosphere.Current.FogDensity = 0.2f, [rock, tree]),
            ("a sky comes", () => Atmosphere.Current.Sky = new Sky("Dusk"), [rock, tree]),
            ("the sky turns", () => Atmosphere.Current.Sky!.Rotation = 40, [rock, tree]),
            ("the background", () => camera.Background = Color.Red, [rock, tree]),
            ("a rock moves", () => rock.Node.Position += new Vector3(0.01f, 0, 0), [tree]),
            ("a tree's tint", () => tree.Material.Tint = Color.Grey, [rock]),
            ("a rock is hidden", () => rock.IsVisible = false, [tree]),
        };
        foreach (var (what, change, stillAfter) in changes)
        {
            Settle();
            change();
            var drawn = new List<StillPicture>();
            for (
                var frame = 0;
                frame <= StillScenery.SettlingFrames && drawn.LastOrDefault() != StillPicture.Reuse;
                frame++
            )
                drawn.Add(Sort());
            // The view's own changes draw the frame whole, and the next one keeps again; a mesh's change keeps the others.
            Assert.True(drawn[0] != StillPicture.Reuse, what);
            Assert.Equal(StillPicture.Keep, drawn[^2]);
            Assert.Contains(stillAfter, kept => scenery.Still.Contains(kept));
            Assert.DoesNotContain(new[] { rock, tree }.Except(stillAfter), kept => scenery.Still.Contains(kept));
            rock.IsVisible = true;
        }
    }

    [Fact]
    public void A_shaken_camera_lays_the_kept_picture_moved_until_it_rests_elsewhere_or_leaves_the_margin()
    {
        Settle();
        Assert.Equal(StillPicture.Reuse, Sort());
        var start = camera.Node.Position;
        var size = camera.PictureSize;
        // At the sprout's distance, a pixel of the picture's height.
        var pixel = 2 * camera.Reach.Y * 7 / size.Y;
        var margin = StillScenery.MarginOf(size);
        camera.IsShaken = true;
        var moves = new (string What, Vector3 By, StillPicture Drawn, (int, int) Shift)[]
        {
            ("up by three pixels", new(0, 3 * pixel, 0), StillPicture.Reuse, (0, 3)),
            ("left by two and a half", new(-2.4f * pixel, 0, 0), StillPicture.Reuse, (-2, 0)),
            ("back where it was kept", default, StillPicture.Reuse, (0, 0)),
            ("past the margin", new(0, (margin + 1) * pixel, 0), StillPicture.DrawAll, (0, 0)),
            ("along its view", new(0, 0, 0.01f), StillPicture.DrawAll, (0, 0)),
        };
        foreach (var (what, by, drawn, shift) in moves)
        {
            camera.Node.Position = start + by;
            Assert.True(drawn == Sort(), what);
            Assert.True(shift == scenery.Shift, $"{what}: {scenery.Shift}");
            // The next frame starts from the picture kept where the camera was.
            camera.Node.Position = start;
            Settle();
        }

        // A camera that comes to rest where it was shaken draws its picture again there, and keeps it.
        camera.Node.Position = start + new Vector3(0, 2 * pixel, 0);
        Assert.Equal(StillPicture.Reuse, Sort());
        Assert.Equal(StillPicture.Keep, Sort());
        Assert.Equal(StillPicture.Reuse, Sort());
        Assert.Equal((0, 0), scenery.Shift);

        // A camera that pans, rather than shakes, draws all once it has moved by what can be seen; so does a turn,
        // however small.
        camera.IsShaken = false;
        camera.Node.Position += new Vector3(0, pixel / 100, 0);
        Assert.Equal(StillPicture.Reuse, Sort());
        camera.Node.Position += new Vector3(0, pixel, 0);
        Assert.Equal(StillPicture.DrawAll, Sort());
        camera.IsShaken = true;
        Settle();
        camera.Node.Rotation = Rotations.FromAngles(0, 0.01f, 0);
        Assert.Equal(StillPicture.DrawAll, Sort());
    }

    [Fact]
    public void A_camera_that_draws_over_another_s_picture_or_stands_on_a_few_small_meshes_keeps_nothing()
    {
        // The rock and the tree are a triangle each.
        scenery = new() { LeastTriangles = 3 };
        Settle();
        Assert.Equal(StillPicture.DrawAll, Sort());
        Assert.Equal([rock, tree], scenery.Still.ToArray());

        scenery = new() { LeastTriangles = 1 };
        camera.Backdrop = Backdrop.Keep;
        Settle();
        Assert.Equal(StillPicture.DrawAll, Sort());
    }

    StillPicture Sort()
    {
        order.Gather(camera, StillScenery.WideningOf(camera.PictureSize));
        return scenery.Sort(camera, order.Solid);
    }

    void Settle()
    {
        for (var frame = 0; frame <= StillScenery.SettlingFrames * 2; frame++)
            Sort();
    }

    static MeshRenderer Still(string name, float distance)
    {
        MeshVertex[] corners =
        [
            new(new(-1, 0, 0), Vector4.One),
            new(new(1, 0, 0), Vector4.One),
            new(new(0, 1, 0), Vector4.One),
        ];
        var node = Node.Spawn(name);
        node.Position = new(0, 0, distance);
        return node.Add(new MeshRenderer(new Mesh(name, corners, [0, 1, 2]), new Material(Shading.Unlit)));
    }
}
