/*
 * Checks what is filmed and drawn: the cameras that render models into textures, a map's
 * atmosphere, the shadow under a model and the drawing order of a material. The camera tests each
 * spawn their own studio, enable a camera by name to get its texture, and destroy the studio at
 * the end. Enabling a camera takes over from the one before, and the take tells which screen owns
 * the camera now. The remaining tests set up a single node or setting and read the result.
 */
using static Verdanel.Client.Boot.RenderTextureManager;

namespace Verdanel.Client.Tests.Resources;

public sealed class RenderingTests : ResourceRig
{
    [Fact]
    public void One_camera_films_at_a_time_aimed_between_its_models_and_textures_are_reused()
    {
        var studio = Node.Spawn("Studio").Add<RenderTextureManager>();
        var camera = studio.RenderTextureCamera[0].Instance;
        // The aim is the middle of both points: x (1 + 3) / 2 = 2 and y (2 + 4) / 2 = 3.
        Node[] models = [Model("look", new(1, 2, 5)), Model("metalook", new(3, 4, 9))];
        // Gives the second model a look point at the origin, ahead of its metalook. Metalook must
        // still win; otherwise the aim would be (0.5, 1).
        models[1].AddChild("look").MoveToFirst();

        // Camera names are matched without regard to letter case.
        var texture = studio.EnableCamera(HeroCamera.ToUpperInvariant());
        studio.Show(HeroCamera, models);
        Assert.Equal(new Vector2(2, 3), camera.Node.LocalPosition.AsVector2());

        studio.EnableCamera(TeamCamera);
        // Switching cameras hides the models of the first, but its texture stays with it until
        // Hide is called.
        Assert.Equal((false, false, texture), (studio.IsActiveCamera(HeroCamera), models[0].IsActive, camera.Target));

        studio.Hide(HeroCamera);
        // The texture given up by Hide is handed to the next camera. An unknown name gives null
        // and still turns the current camera off.
        Assert.Same(texture, studio.EnableCamera(EnemyCamera));
        Assert.Null(studio.EnableCamera("Unknown"));
        Assert.False(studio.IsActiveCamera(EnemyCamera));

        // Textures belong to the studio and are freed with it.
        studio.Node.DestroyNow();
        Assert.True(texture!.IsFreed);
    }

    [Fact]
    public void A_screen_that_lost_the_camera_to_another_leaves_it_running_though_their_pictures_are_one_texture()
    {
        var studio = Node.Spawn("Studio").Add<RenderTextureManager>();
        var below = studio.EnableCamera(HeroCamera);
        var belowTake = studio.TakeOf(HeroCamera);
        var above = studio.EnableCamera(HeroCamera);
        var aboveTake = studio.TakeOf(HeroCamera);

        // Of one size, the second picture is the first's texture again: only the take tells the screens apart.
        Assert.Same(below, above);
        // Enabling again outdates the earlier take, so hiding with it does nothing; only the
        // latest take can stop the camera.
        Assert.False(studio.IsFilming(HeroCamera, belowTake));
        studio.Hide(HeroCamera, belowTake);
        Assert.True(studio.IsFilming(HeroCamera, aboveTake));
        studio.Hide(HeroCamera, aboveTake);
        Assert.False(studio.IsActiveCamera(HeroCamera));
        studio.Node.DestroyNow();
    }

    /// <summary>
    /// 420 x 233 doubles to 840 x 466. 630 x 350 doubles to 1260 x 700, which is higher than the
    /// camera's 600, so both sides shrink by 600 / 700 to 1080 x 600. With no shown size the
    /// camera's own 1308 x 600 is used.
    /// </summary>
    [Theory]
    [InlineData(420, 233, 840, 466)]
    // A large window gets no more than the camera's own picture, in the shape that is shown.
    [InlineData(630, 350, 1080, 600)]
    [InlineData(0, 0, 1308, 600)]
    public void A_camera_films_at_twice_the_size_shown_and_no_larger_than_its_own(
        float shownWidth,
        float shownHeight,
        int width,
        int height
    )
    {
        var studio = Node.Spawn("Studio").Add<RenderTextureManager>();

        var texture = studio.EnableCamera(LobbyCamera, shownPixels: new(shownWidth, shownHeight))!;

        Assert.Equal((width, height), (texture.Width, texture.Height));
        studio.Node.DestroyNow();
    }

    // A tower card's hall, wider than the team camera's own picture, showed bare strips at its sides beyond the back.
    [Fact]
    public void A_picture_wider_than_its_camera_s_is_backed_from_side_to_side_and_a_narrower_one_keeps_the_back_s_shape()
    {
        var studio = Node.Spawn("Studio").Add<RenderTextureManager>();
        var team = studio.RenderTextureCamera.Single(camera => camera.IsNamed(TeamCamera));
        var back = team.BackImageObj!.Get<SpriteRenderer>()!;
        // Read before any picture is taken, as the size that the back must return to.
        var own = back.Size!.Value;

        // 380 / 100 = 3.8 is wider than the back, so it is stretched sideways only and its height
        // stays.
        studio.EnableCamera(TeamCamera, shownPixels: new(380, 100));
        Assert.Equal(3.8f, back.Size!.Value.X / back.Size.Value.Y, 3);
        Assert.Equal(own.Y, back.Size.Value.Y, 3);

        // A narrower picture restores the own size, so the width is worked out from that and not
        // from the last stretched one.
        studio.EnableCamera(TeamCamera, shownPixels: new(300, 330));
        Assert.Equal(own, back.Size!.Value);
        studio.Node.DestroyNow();
    }

    [Fact]
    public void A_map_keeps_its_air_through_a_blackout()
    {
        var air = Resources.Load<ModelTemplate>("MyPrefabs/Maps/AmberGlade", Instant)!.Atmosphere!;
        var settings = SetRenderSettings.Of(air);

        settings.Set();
        // The first toggle must really change the current atmosphere, or the equality after the
        // second would prove nothing.
        settings.ToggleFog();
        Assert.NotEqual(air, Atmosphere.Current);
        settings.ToggleFog();

        Assert.Equal(air, Atmosphere.Current);
    }

    [Fact]
    public void A_shadow_stays_on_the_ground_beneath_a_leap()
    {
        var model = Model("hips", new(1, 3, 2));
        var plane = model.AddChild("Shadow").Add<ShadowPlane>();

        // The shadow follows the bone in x and z but ignores its height of 3, staying at 0.05 just
        // above the ground.
        plane.PivotBone = model.Find("hips");
        Engine.RunFrames();

        Assert.Equal(new(1, 0.05f, 2), plane.Node.Position);
    }

    [Fact]
    public void A_place_in_the_drawing_order_is_given_to_one_copy_and_not_to_the_material_it_shares()
    {
        var shared = new Material(Shading.Unlit);
        var (moved, kept) = (Node.Spawn("Moved"), Node.Spawn("Kept"));
        var renderer = moved.Add(new SpriteRenderer { Material = shared });
        kept.Add(new SpriteRenderer { Material = shared });

        moved.Add(new SetRenderQueue { RenderQueue = 3100 });
        Engine.RunFrames();

        // The renderer gets a material of its own with the new queue, while the shared one, still
        // used by the other node, keeps its value. The component removes itself once this is done.
        Assert.Equal((3100, Material.SolidQueue), (renderer.Material.RenderQueue, shared.RenderQueue));
        Assert.Null(moved.Get<SetRenderQueue>());
    }

    /// <summary>
    /// The named child serves as a camera's aim point or as the bone of a shadow, depending on the
    /// test.
    /// </summary>
    static Node Model(string point, Vector3 position)
    {
        var model = Node.Spawn("Model");
        model.AddChild(point).LocalPosition = position;
        return model;
    }
}
