/*
 * Draws a small model in the window and compares the colour of a single pixel with the one
 * expected. Each check hands Read a change to make to the camera or the skin; Read builds a fresh
 * scene, applies the change, draws one frame and returns the pixel's colour as six hex digits. The
 * scene is a red-tinted model on blue, so the two constants tell drawn from not drawn, and
 * mixtures can be worked out by hand.
 */
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>What the graphics card makes of a model, read back where the camera says that its wand's star is.</summary>
sealed class SceneChecks(WindowHost window)
{
    const string Background = "0000FF";
    const string Star = "FF0000";

    public Action[] All =>
        [
            The_skin_is_drawn_where_its_bone_is,
            A_faded_model_blends_once_and_a_dissolved_one_is_gone,
            A_dissolving_model_burns_from_the_top_down,
            A_render_texture_shows_the_same_picture,
            A_later_camera_keeps_the_picture_and_lays_its_colour_over_it,
        ];

    void The_skin_is_drawn_where_its_bone_is()
    {
        Expect.Equal(Star, Read((_, _) => { }));
        // The sampled point is the hand's position after the arm has turned, so a skin that stayed
        // in its old pose would show the background there.
        Expect.Equal(Star, Read((_, skin) => skin.Node.Root.FindDeep("arm")!.LocalAngles = new(0, 0, 60)));
        Expect.Equal(Star, Read((_, skin) => skin.Node.Root.LocalScale = new(-1, 1, 1)));
    }

    void A_faded_model_blends_once_and_a_dissolved_one_is_gone()
    {
        // One blend at 0.2 gives red 0.2 × 255 = 51 (33) and blue 0.8 × 255 = 204 (CC).
        // Overlapping surfaces blended twice would give 5C00A3.
        Expect.Equal("3300CC", Read((_, skin) => skin.Material.Alpha = 0.2f));
        Expect.Equal(Background, Read((_, skin) => skin.Material.Dissolve = 0.999f));
    }

    void A_dissolving_model_burns_from_the_top_down()
    {
        // Half dissolved, the cap at the top is already gone, while a point 0.25 above the body's
        // node is still drawn.
        Expect.Equal(Background, Read((_, skin) => skin.Material.Dissolve = 0.5f, model => model.FindDeep("cap")!));
        Expect.Equal(Star, Read((_, skin) => skin.Material.Dissolve = 0.5f, model => model.FindDeep("body")!, 0.25f));
    }

    void A_render_texture_shows_the_same_picture() =>
        Expect.Equal(
            Star,
            Read(
                (camera, _) =>
                {
                    camera.Target = new RenderTexture("Copy", 640, 360);
                    Canvas.Spawn().Node.AddChild(SampleParts.Paint(new RawImage { Texture = camera.Target }).Fill());
                }
            )
        );

    void A_later_camera_keeps_the_picture_and_lays_its_colour_over_it()
    {
        // A layer mask of 0 leaves this camera no objects to draw, so only its overlay can change
        // the kept picture: 0.8 of the red (CC) and 0.2 of the green (33).
        var veil = new Camera
        {
            Order = 1,
            LayerMask = 0,
            Backdrop = Backdrop.Keep,
            Overlay = Color.Green.WithAlpha(0.2f),
        };
        Expect.Equal("CC3300", Read((_, _) => Node.Spawn("Veil").Add(veil)));
    }

    /// <summary>The colour where the camera sees a node of the model, or a point so far above it; the wand's hand by default.</summary>
    string Read(Action<Camera, Renderer> change, Func<Node, Node>? seen = null, float above = 0)
    {
        using var engine = new TestEngine();
        var camera = Node.Spawn("Camera").Add(new Camera { Background = Color.Blue });
        camera.Node.Position = new(0, 1, 7);
        camera.Node.LookAt(new(0, 1, 0));
        var model = ModelTemplate.Read("Sprout", Sprout.ModelFile).Spawn();
        var skin = model.GetBelow<MeshRenderer>()!;
        skin.Material.EffectColor = Color.Red;
        change(camera, skin);

        // The pixels are read between drawing and presenting, since a presented back buffer need
        // not keep its contents.
        window.Draw();
        var pixels = window.ReadPixels();
        window.Present();
        var place = camera.ToPicture(
            (seen ?? (root => root.FindDeep("hand")!))(model).Position + new Vector3(0, above, 0)
        );
        // Picture coordinates are fractions with Y upwards, while rows count from the top. In a
        // 640 by 360 window, (0.5, 0.75) is column 320, row 90, so pixel 90 × 640 + 320 = 57920.
        var (column, row) = ((int)(place.X * window.Size.X), (int)((1 - place.Y) * window.Size.Y));
        return Convert.ToHexString(pixels, (row * (int)window.Size.X + column) * Texture.BytesPerPixel, 3);
    }
}
