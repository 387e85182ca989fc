/*
 * Builds a skinned figure and two animation clips in code and writes them as glTF bytes, once,
 * when the class is first used. Figure makes the mesh, Nodes the hierarchy, and ClipFile samples a
 * pose function into tracks; model and clips go through the same Nodes, so their node names agree.
 * Spawn then takes a loaded template of the model and attaches the clips to it. Joint positions,
 * node names and mesh coordinates depend on one another, so a change to one usually needs the
 * others changed too.
 */
using Verdanel.ContentBuild.Meshes;
using Finish = Verdanel.ContentBuild.Meshes.Finish;

namespace Verdanel.Samples;

/// <summary>A small mushroom wizard, as the glTF files of a skinned model and its clips. Its wand is at glTF's +X.</summary>
public static class Sprout
{
    /// <summary>
    /// The order is a contract: Figure binds vertices by index (0 body, 1 cap, 2 arm), and Nodes
    /// and ClipFile read positions by index. The field must also stay above the file properties,
    /// because static initialisers run in textual order and those properties read it.
    /// </summary>
    static readonly Joint[] Joints =
    [
        new("body", default),
        new("cap", new(0, 1.3f, 0)),
        new("arm", new(0.45f, 0.8f, 0)),
    ];

    /// <summary>
    /// This is the only use of Nodes with a mesh; the clips pass null and carry the hierarchy
    /// alone.
    /// </summary>
    public static byte[] ModelFile { get; } = GltfWriter.Model(Nodes(Figure()));

    /// <summary>Loops: it breathes, and its cap sways.</summary>
    public static byte[] WaitFile { get; } =
        ClipFile(
            "wait",
            1.2f,
            loops: true,
            time => (Geometry.Sin(time * 360) * 6, 0, 1 + Geometry.Sin(time * 720) * 0.03f)
        );

    /// <summary>Once: it swings its wand overhead and back, and sends "Flourish" halfway.</summary>
    public static byte[] WaveFile { get; } =
        ClipFile(
            "wave",
            1,
            loops: false,
            time => (Geometry.Sin(time * 180) * 16, Geometry.Sin(time * 180) * -50, 1.06f)
        );

    /// <summary>
    /// Each read builds a new Effect, so changing one that was handed out does not affect the next.
    /// </summary>
    public static Effect Sparks =>
        new(
            "Sparks",
            new()
            {
                Trails = [new() { Width = 0.3f, Colors = [Color.White, Color.Hex(0x4AA3DF)] }],
                Emitters =
                [
                    new()
                    {
                        Loops = true,
                        Additive = true,
                        InWorld = true,
                        Rate = 70,
                        Size = new(0.08f, 0.24f),
                        Speed = new(0.4f, 1.1f),
                        Lifetime = new(0.4f, 0.8f),
                        Growth = [1, 0],
                        Colors = [Color.Hex(0xFFF6C8), Color.Hex(0xFF8A2A)],
                    },
                ],
            }
        );

    /// <summary>A live copy with a shadow and both clips, waiting.</summary>
    public static ClipPlayer Spawn(ModelTemplate model, Vector3 position = default)
    {
        // The clips are read anew from the stored bytes for each copy. Both are added before Play,
        // which looks its clip up by name.
        var node = model.Spawn();
        node.LocalPosition = position;
        node.AddChild(BlobShadow.Build(0.8f)).LocalPosition = new(0, 0.02f, 0);
        var player = node.Require<ClipPlayer>().Add(Clip.Read("wait", WaitFile)).Add(Clip.Read("wave", WaveFile));
        player.Play("wait");
        return player;
    }

    /// <summary>
    /// Body stays at the origin, so the joints' model positions serve as local positions for cap
    /// and arm. The hand is relative to the arm: (0.45, 0.8, 0) + (0.5, 0.85, 0.3) = (0.95, 1.65,
    /// 0.3), exactly where Figure puts the wand's star. Move one and the other must follow.
    /// </summary>
    static ModelNode[] Nodes(MeshBuilder? mesh)
    {
        var hand = new ModelNode("hand") { Pose = NodePose.At(new(0.5f, 0.85f, 0.3f)) };
        var arm = new ModelNode("arm") { Pose = NodePose.At(Joints[2].ModelledAt), Children = [hand] };
        var cap = new ModelNode("cap") { Pose = NodePose.At(Joints[1].ModelledAt) };
        var skin = new ModelNode("skin") { Mesh = mesh, Joints = Joints };
        return [new ModelNode("model") { Children = [new ModelNode("body") { Children = [cap, arm] }, skin] }];
    }

    static MeshBuilder Figure()
    {
        var mesh = new MeshBuilder();
        // Blends from body to cap by height, so the skin bends instead of tearing: the weight is 0
        // up to 0.7, 0.5 at 1.05 and 1 from 1.4 upwards.
        using (
            mesh.With(mesh.Brush with { Bind = point => new Binding(0, 1, Geometry.SmoothStep(0.7f, 1.4f, point.Y)) })
        )
            Body(mesh);
        // Sleeve, wand and star are bound wholly to the arm joint, so they swing as one rigid
        // piece.
        using (mesh.With(mesh.Brush with { Bind = _ => new Binding(2) }))
        {
            mesh.Tube(0xF6E4C0, [0.11f, 0.13f], new(0.4f, 0.8f, 0), new(0.75f, 0.75f, 0.25f));
            mesh.Tube(0x86603E, [0.04f, 0.04f], new(0.7f, 0.4f, 0.28f), new(0.93f, 1.5f, 0.3f));
            using (mesh.At(new Vector3(0.95f, 1.65f, 0.3f)))
                mesh.Star(new Paint(0xD19A35, 0xF7D473, Finish.Metal), 0.22f);
        }
        return mesh;
    }

    static void Body(MeshBuilder mesh)
    {
        using (mesh.At(new Vector3(0, 0.72f, 0)))
            mesh.Ball(new Paint(0xE0C49C, 0xFFF0D4, Finish.Skin), new(0.56f, 0.7f, 0.52f), 18);
        // The profile's points are radius and height; a radius of 0 at both ends closes the cap
        // below and above.
        mesh.Lathe(
            new Paint(0xB8481E, 0xF59A3A, Finish.Hair),
            20,
            new(0, 1.2f),
            new(0.75f, 1.22f),
            new(0.82f, 1.36f),
            new(0.68f, 1.68f),
            new(0.38f, 1.9f),
            new(0, 1.97f)
        );
        // Eyes and feet are mirrored by the sign of side, but the glints are not: both shift by
        // -0.02, to x = 0.17 and -0.21, as if lit from one side.
        foreach (var side in new[] { -1, 1 })
        {
            using (mesh.At(new Vector3(side * 0.19f, 0.88f, 0.46f)))
                mesh.Ball(Paint.Unlit(0x2A1C24), new(0.07f, 0.11f, 0.04f));
            using (mesh.At(new Vector3(side * 0.19f - 0.02f, 0.92f, 0.5f)))
                mesh.Ball(Paint.Unlit(0xFFFFFF), new(0.025f));
            using (mesh.At(new Vector3(side * 0.26f, 0.1f, 0.12f)))
                mesh.Ball(0x86603E, new(0.18f, 0.12f, 0.26f));
        }
    }

    /// <summary>
    /// The pose function receives the fraction of the clip from 0 to 1, not seconds, and returns
    /// angles in degrees and a vertical scale. A looping clip must give the same pose at 0 and 1,
    /// or it jumps at the seam; "wait" does, since its sines complete whole turns.
    /// </summary>
    static byte[] ClipFile(
        string name,
        float seconds,
        bool loops,
        Func<float, (float Cap, float Arm, float Height)> pose
    )
    {
        // 25 samples make 24 equal intervals with both ends included, so step 12 falls exactly on
        // 0.5. There "wave" peaks, with the cap at 16 and the arm at -50 degrees.
        var samples = Enumerable.Range(0, 25).Select(step => pose(step / 24f)).ToList();
        var tracks = new Dictionary<string, NodePose[]>
        {
            ["body"] = [.. samples.Select(sample => NodePose.At(default) with { Scale = new(1, sample.Height, 1) })],
            ["cap"] = [.. samples.Select(sample => NodePose.At(Joints[1].ModelledAt, new(0, 0, sample.Cap)))],
            ["arm"] = [.. samples.Select(sample => NodePose.At(Joints[2].ModelledAt, new(0, 0, sample.Arm)))],
        };
        // The event depends only on loops, so another clip made with loops false would also send
        // "Flourish".
        return GltfWriter.Clip(
            new(name, seconds, loops, tracks, loops ? [] : [new(0.5f, "Flourish", "wand")]),
            Nodes(null)
        );
    }
}
