/*
 * Sets up a scene with one model in the middle, a row of six copies behind it that each show one
 * material setting, and a second camera that draws the middle model into a texture. The hidden
 * panel from Layout displays that texture, so the portrait field links the two. OnCreated places
 * the main camera before it asks where the labels belong on the canvas.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleParts;

namespace Verdanel.Samples;

/// <summary>A skinned model with sparks on its wand, a copy for each material property, and a portrait of it in a panel.</summary>
public sealed class ModelsSample : Component
{
    const int StarLayer = 1;

    /// <summary>
    /// Each entry becomes one copy with its name as the label. The placing below is worked out for
    /// six entries, so adding one means changing it as well.
    /// </summary>
    static readonly (string Name, Action<Material> Apply)[] Looks =
    [
        ("Outline", material => (material.OutlineWidth, material.OutlineColor) = (0.0035f, Color.Hex(0xAAFF50))),
        ("Alpha", material => material.Alpha = 0.45f),
        ("Tint", material => material.Tint = Color.Hex(0x88B8FF)),
        ("Effect colour", material => material.EffectColor = Color.Red.WithAlpha(0.6f)),
        ("Emphasis", material => (material.EmphasisColor, material.EmphasisPower) = (Color.Hex(0xA24CE8), 1.2f)),
        ("Dissolve", material => material.Dissolve = 0.45f),
    ];

    /// <summary>
    /// Written by the panel's camera and read by the RawImage in Layout.
    /// </summary>
    readonly RenderTexture portrait = new("Portrait", 600, 600);

    public Node Portrait = null!;
    public ClipPlayer Star = null!;
    public Camera Camera = null!;

    protected override Node Layout() =>
        Stack(
            Stack(
                    Paint(new BlurBeneath()),
                    Panel(
                            "In a render texture",
                            Paint(new RawImage { Texture = portrait }).Size(380).Overlay(Glitter())
                        )
                        .AlignSelf(Anchor.Center)
                )
                .As(out Portrait)
                .Hidden()
        );

    protected override void OnCreated()
    {
        Atmosphere.Current.Sky = new Sky("Day") { GroundColor = Color.Hex(0x6F9E50) };
        Camera = Look(new Camera { IsMain = true, Blooms = true }, from: new(0, 3.4f, 13), at: new(0, 1.3f, 0));
        // The mask has only the star's layer, so the copies and their surroundings stay out of the
        // portrait, and the clear background lets the panel show behind the model.
        var inPanel = new Camera
        {
            Target = portrait,
            LayerMask = 1 << StarLayer,
            Backdrop = Backdrop.Color,
            Background = Color.Clear,
        };
        Look(inPanel, from: new(-0.4f, 2.2f, 8.6f), at: new(-0.3f, 1, 2.5f));

        var model = ModelTemplate.Read("Sprout", Sprout.ModelFile);
        Star = Sprout.Spawn(model, new(0, 0, 2.5f));
        Sprout.Sparks.Spawn(Star.Node.FindDeep("hand"));
        // Done once the sparks have been spawned at the hand, so that the deep walk can take them
        // into the portrait's layer too.
        Star.Node.SetLayerDeep(StarLayer);
        foreach (var (index, (name, apply)) in Looks.Index())
        {
            // Steps of 2.1 are pushed apart by 1 on either side, which leaves a gap for the star:
            // x runs 6.25, 4.15, 2.05, then -2.05, -4.15, -6.25.
            var place = new Vector3((index - 2.5f) * -2.1f + (index < 3 ? 1 : -1), 0, -3);
            apply(Sprout.Spawn(model, place).Node.GetBelow<MeshRenderer>()!.Material);
            // Worked out once, so the labels do not follow if the camera moves later.
            var point = Camera.ToCanvas(place + new Vector3(0, 2.6f, 0));
            // Taking 80, half the width, centres the label on the point. Going first among the
            // children keeps it beneath the panel.
            Node.AddChild(
                    Label(name, 16, TextAlign.Center)
                        .Colored(SampleArt.Ink)
                        .Width(160)
                        .At(Vector2.Zero, point.X - 80, point.Y)
                )
                .MoveToFirst();
        }
    }

    /// <summary>
    /// The position is set before LookAt, as the direction depends on where the camera stands.
    /// </summary>
    static Camera Look(Camera camera, Vector3 from, Vector3 at)
    {
        Node.Spawn("Camera").Add(camera).Node.Position = from;
        camera.Node.LookAt(at);
        return camera;
    }

    static Node Glitter()
    {
        // The radius of 190 is half the picture's 380. Alpha goes from 0 to 1 and back, so motes
        // neither pop in nor vanish at once.
        var motes = new EmitterSettings
        {
            Loops = true,
            Rate = 30,
            Radius = 190,
            Size = new(5, 14),
            Direction = Vector3.UnitY,
            Speed = 30,
            Alpha = [0, 1, 0],
            Colors = [SampleArt.Gold],
        };
        return new Effect("Glitter", new() { OnCanvas = true, Emitters = [motes] }).Build().Fill();
    }
}
