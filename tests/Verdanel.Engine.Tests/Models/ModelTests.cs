/*
 * Checks how model files become nodes, meshes and pictures: skinning, the outline's hull, loading
 * of damaged files, draw order, projection to the canvas and allocation per frame. Each test gets
 * its own engine and its own template read from the Sprout sample's bytes, and Dispose ends that
 * engine. The tests spawn or build copies from the template, step frames where time matters, and
 * then read joints, draw lists or the log.
 */
using Verdanel.Engine.UI;
using Verdanel.Samples;

namespace Verdanel.Engine.Tests;

public sealed class ModelTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly ModelTemplate model = ModelTemplate.Read("Sprout", Sprout.ModelFile);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_bone_and_the_skin_on_it_move_together_in_mirrored_space()
    {
        var player = Sprout.Spawn(model);
        var hand = player.Node.FindDeep("hand")!;
        Assert.Equal(-0.95f, hand.Position.X, 0.001f);

        player.Play("wave");
        engine.RunSeconds(0.5);

        // A joint pairs a node with the matrix from mesh space into that joint's space. Vectors
        // are rows here, so fromMesh must stand to the left of WorldMatrix. The wand's tip,
        // skinned by hand this way, must land on the hand's node, or bones and skin have parted.
        var (arm, fromMesh) = player.Node.GetBelow<MeshRenderer>()!.Joints[2];
        var wandTip = Vector3.Transform(new Vector3(-0.95f, 1.65f, 0.3f), fromMesh * arm.WorldMatrix);
        Assert.InRange(hand.Position.X, -1.45f, -1.4f);
        Assert.InRange(Vector3.Distance(hand.Position, wandTip), 0, 0.001f);
        Assert.Equal([new ClipEvent(0.5f, "Flourish", "wand")], player.Find("wave")!.Clip.Events);
        Assert.True(player.Find("wait")!.Loops);
    }

    [Fact]
    public void The_outline_s_hull_points_outward_and_leaves_out_unlit_parts()
    {
        var mesh = model.Build().GetBelow<MeshRenderer>()!.Mesh;

        Assert.True(mesh.Hull!.Vertices.MaxBy(vertex => vertex.Position.Y).Normal.Y > 0.99f);
        Assert.DoesNotContain(mesh.Hull.Vertices, vertex => vertex.Finish == (float)Finish.Unlit);
    }

    [Fact]
    public void Files_are_told_apart_and_a_damaged_model_gives_a_visible_placeholder()
    {
        Assert.IsType<ModelTemplate>(Load(Sprout.ModelFile));
        Assert.IsType<Clip>(Load(Sprout.WaveFile));
        Assert.IsType<Effect>(Load("""{"kind":"effect","emitters":[{"size":[1,2]}]}"""u8.ToArray()));

        var damaged = Assert.IsType<ModelTemplate>(Load(Sprout.ModelFile[..^4000]));

        Assert.NotNull(damaged.Build().GetBelow<MeshRenderer>());
        Assert.Contains(engine.Logged, entry => entry.Message.Contains("damaged"));
    }

    [Fact]
    public void A_camera_draws_its_layers_solid_from_the_front_and_faded_from_the_back()
    {
        var camera = Node.Spawn("Camera").Add(new Camera { LayerMask = 1 });
        var (far, near, nearGhost, farGhost) = (At(9), At(5), At(6), At(8));
        nearGhost.Material.Alpha = farGhost.Material.Alpha = 0.5f;
        // Each call of At spawns another copy, so these two lines make two more renderers, one on
        // a layer outside the mask and one invisible. Neither may turn up in the order.
        At(7).Node.Layer = 3;
        At(7).IsVisible = false;
        var order = new DrawOrder();

        order.Gather(camera);
        Assert.Equal([near, far, farGhost, nearGhost], [.. order.Solid, .. order.SeeThrough]);

        model.Free();
        order.Gather(camera);
        Assert.True(order.Solid.IsEmpty && order.SeeThrough.IsEmpty);

        Renderer At(float distance)
        {
            var copy = model.Spawn();
            copy.Position = new(0, 0, distance);
            return copy.GetBelow<MeshRenderer>()!;
        }
    }

    [Fact]
    public void A_point_of_the_world_is_found_on_the_canvas()
    {
        Screen.Size = new(1920, 1080);
        var camera = Node.Spawn("Camera").Add(new Camera { FieldOfView = 90 });
        camera.Node.Position = new(10, 0, 0);
        camera.Node.LookAt(default);

        // Seen from x = 10 towards the origin, the point is 10 deep, 10 up and 5 to the right. At
        // 90 degrees the half height of the view equals the depth, so y reaches the top, 720, and
        // x is 640 + 360 * 5 / 10 = 820.
        Assert.Equal(new Vector2(820, 720), Vector2.Round(camera.ToCanvas(new(0, 10, 5))));
        Assert.True(camera.ToPicture(new(11, 0, 0)).Z < 0);
    }

    [Fact]
    public void Animated_models_with_particles_and_trails_allocate_nothing()
    {
        var sample = SampleParts.Open<ModelsSample>();
        sample.Portrait.IsActive = true;
        var (order, list) = (new DrawOrder(), new DrawList());
        // Lets buffers grow and first-time work finish before the count starts. The counter covers
        // the current thread alone.
        Frames(200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Runtime.Step(TestEngine.FrameSeconds);
                foreach (var camera in order.Cameras())
                    order.Gather(camera);
                Canvas.PaintAll(list);
            }
        }
    }

    static Asset? Load(byte[] file)
    {
        // The name has no extension, so only the content can tell the kinds of file apart.
        var path = Path.Combine(DataFolder.Root, Guid.NewGuid().ToString());
        AtomicFile.Write(path, file);
        return Assets.LoadFile<Asset>(path, "Sample");
    }
}
