/*
 * Builds a character from a recipe and the shared kit, then gives it out as a node tree, sampled
 * clips or posed vertices. The constructor fixes the order: the body's measures come first, the
 * skeleton and mesh need them, and each motion needs the rest pose. All three outputs place bones
 * through the same skeleton, so the model, its clips and its pictures agree. Node names, joint
 * order and vertex bindings all follow the Bone enum.
 */
using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Characters;

/// <summary>A hero, monster or prop made from its recipe: the mesh, the nodes and the clips.</summary>
public sealed class Character
{
    const float SamplesPerSecond = 30;
    /// <summary>
    /// Added to the body's radius, and scaled with it, for the melee mark: a radius of 0.6 puts it
    /// at 0.95 times the size.
    /// </summary>
    const float RoomToLunge = 0.35f;

    readonly Recipe recipe;
    readonly Skeleton skeleton;
    /// <summary>
    /// The pose outside any clip. It shapes the rig and is the base of the guard and of peaceful
    /// clips.
    /// </summary>
    readonly Pose rest;
    readonly OrderedDictionary<string, Motion> motions = [];

    internal Character(Recipe recipe, Kit kit)
    {
        this.recipe = recipe;
        Body = new Body(recipe.Merged("body"));
        skeleton = new Skeleton(Body);
        Mesh = new Sculptor(recipe, kit, Body).Sculpt();

        // The first stance wins: they are applied in reverse, each over the one before, and the
        // recipe's own changes go on last.
        var stances = kit.Stances(recipe["stance"]);
        rest = Enumerable
            .Reverse(stances)
            .Aggregate(Pose.Blank, (pose, stance) => pose.With(stance["rest"]))
            .With(recipe.Merged("rest"));
        // Only the first stance can give a guard, as changes to the finished rest pose. Without
        // one, fights start from rest.
        var guard = stances[0].Find("guard") is { } changes ? rest.With(changes) : rest;
        foreach (var timing in kit.Timings.Where(Performs))
        {
            // A clip is taken whole from the first stance that has it; keys of several stances are
            // never mixed. A clip that no stance has stops the build.
            var keys = stances
                .Select(stance => stance["clips"].Find(timing.Name))
                .FirstOrDefault(found => found != null);
            motions[timing.Name] = new Motion(
                timing,
                timing.IsPeaceful ? rest : guard,
                keys ?? throw recipe["stance"].Error($"the stance has no clip '{timing.Name}'")
            );
        }
    }

    public string Id => recipe.Id;

    /// <summary>The folder of its model and clips among the assets.</summary>
    public string AssetFolder => $"MyPrefabs/Characters/{Id}";

    /// <summary>The folder of its recipe: heroes, costumes, monsters, bosses or props.</summary>
    public string Group => recipe.Group;

    /// <summary>The mesh as it was modelled, with the arms straight out.</summary>
    public MeshBuilder Mesh { get; }

    /// <summary>The way of moving that its clips come from.</summary>
    public string Stance => recipe["stance"].Text;

    public IEnumerable<string> ClipNames => motions.Keys;
    /// <summary>
    /// Scaled, unlike Body.Top.
    /// </summary>
    public float Height => Body.Top * Body.Size;

    internal Body Body { get; }
    internal Paint Hue => recipe.Palette()["main"];

    // An archer's right hand holds only the arrow.
    bool HasBow => Stance == "bow";

    /// <summary>
    /// One kit is read once and serves all the recipes.
    /// </summary>
    public static Character[] ReadAll(ContentSources sources)
    {
        var kit = new Kit(sources);
        return [.. Recipe.ReadAll(sources, kit).Select(recipe => new Character(recipe, kit))];
    }

    /// <summary>The vertices of the mesh at rest.</summary>
    public Vertex[] Posed() => Skin(skeleton.Place(rest));

    /// <summary>The vertices of the mesh at a moment of a clip.</summary>
    public Vertex[] Posed(string clip, float time) => Skin(skeleton.Place(motions[clip], time));

    /// <summary>
    /// All clips share one list of bones, so each has the same tracks.
    /// </summary>
    public SampledClip[] SampleClips()
    {
        var bones = UsedBones();
        return [.. motions.Values.Select(motion => Sample(motion, bones))];
    }

    /// <summary>The direct children of the model: all that a change of form swaps, and the mark of its melee reach.</summary>
    public ModelNode[] Nodes()
    {
        // Joints are listed in the order of Skeleton.Bones because a vertex binds to a joint by
        // number.
        var skin = new ModelNode("skin")
        {
            Mesh = Mesh,
            Joints = [.. Skeleton.Bones.Select(bone => new Joint(Skeleton.NameOf(bone), skeleton.ModelledAt(bone)))],
        };
        var model = new ModelNode("model") { Children = [skin, Rig(), .. StillAnchors()] };
        return [model, Anchor("radius", Vector3.UnitZ * (Body.Radius + RoomToLunge))];
    }

    /// <summary>
    /// Props perform nothing. Others get every timed clip, except that the entrance needs a boss or
    /// a recipe that asks for it.
    /// </summary>
    bool Performs(ClipTiming clip) =>
        !recipe.IsProp && (clip.Name != ClipTiming.Entrance || recipe.IsBoss || recipe["entrance"].Bool);

    // The bones that carry a vertex, and their ancestors. Clips leave out the rest.
    Bone[] UsedBones()
    {
        // Sorted by enum value, which puts parents before children whatever the order of the
        // vertices.
        var used = new SortedSet<Bone>();
        foreach (var vertex in Mesh.Vertices)
        {
            AddWithAncestors((Bone)vertex.Binding.Joint);
            AddWithAncestors((Bone)vertex.Binding.Second);
        }
        return [.. used];

        void AddWithAncestors(Bone bone)
        {
            // Add returns false for a bone already in the set. Its ancestors went in with it, so
            // the climb can stop there.
            if (used.Add(bone) && Skeleton.ParentOf(bone) is { } parent)
                AddWithAncestors(parent);
        }
    }

    SampledClip Sample(Motion motion, Bone[] bones)
    {
        var (name, length, loops, _) = motion.Timing;
        // Rounding to whole steps and dividing the length by them puts the last frame exactly on
        // the end: 0.5 s gives 15 steps and 16 frames. In a loop, that last frame wraps to time 0
        // and repeats the first.
        var steps = (int)MathF.Round(length * SamplesPerSecond);
        NodePose[][] frames =
        [
            .. Enumerable.Range(0, steps + 1).Select(step => skeleton.Place(motion, length * step / steps)),
        ];
        // Tracks are keyed by the names that Rig gives its nodes.
        var tracks = bones.ToDictionary(Skeleton.NameOf, bone => frames.Select(frame => frame[(int)bone]).ToArray());
        return new SampledClip(name, length, loops, tracks, []);
    }

    /// <summary>
    /// Makes a node for each bone at rest, links them into a tree and returns its root. Anchors
    /// added under a bone move with it in every clip.
    /// </summary>
    ModelNode Rig()
    {
        var poses = skeleton.Place(rest);
        var bones = Skeleton
            .Bones.Select(bone => new ModelNode(Skeleton.NameOf(bone)) { Pose = poses[(int)bone] })
            .ToArray();
        foreach (var bone in Skeleton.Bones)
            if (Skeleton.ParentOf(bone) is { } parent)
                bones[(int)parent].Children.Add(bones[(int)bone]);

        // The spine turns about the hips, so the neck is given from there.
        var chest = Body.Neck - Body.Hips;
        bones[(int)Bone.Spine]
            .Children.AddRange(Anchor("chest", chest), Anchor("cast_1", chest + Vector3.UnitZ * Body.Radius));
        // From the neck, where the head turns: 0.4 of a skull radius below its centre, and 1.1
        // radii forward, just outside the face.
        var mouth = Body.Head - Body.Neck + Body.Skull * new Vector3(0, -0.4f, 1.1f);
        // Where shots leave from. The tip is measured for the left side, so x is flipped for the
        // right hand. With a bow, the right hand is passed over and the left is tried; with
        // nothing held, the mouth serves.
        var (holder, tip) =
            Holds("right") && !HasBow ? (Bone.Weapon, Body.Tip * new Vector3(-1, 1, 1))
            : Holds("left") ? (Bone.LeftHand, Vector3.Zero)
            : (Bone.Head, mouth);
        bones[(int)holder].Children.Add(Anchor("weapon_1", tip));
        return bones[(int)Bone.Root];
    }

    /// <summary>
    /// Anything but the plain text "none" counts as held, a map included.
    /// </summary>
    bool Holds(string hand) => recipe[hand] is not { IsScalar: true, Text: "none" };

    // Cameras, bars and attackers aim at these, so no clip moves them.
    IEnumerable<ModelNode> StillAnchors() =>
        [
            Anchor("bottom", default),
            Anchor("look", Vector3.UnitY * Body.Top / 2),
            Anchor("bufpoint", Vector3.UnitY * Body.Neck.Y),
            Anchor("overhead", Vector3.UnitY * Body.Top),
            Anchor("heroui_top", Vector3.UnitY * (Body.Top + 0.15f)),
            Anchor("hitpoint_front", Vector3.UnitZ * Body.Radius),
            Anchor("hitpoint_back", Vector3.UnitZ * -Body.Radius),
            .. recipe.Merged("anchors").Members.Select(anchor => Anchor(anchor.Key, anchor.Value.Triple())),
        ];

    /// <summary>
    /// Takes unscaled measures and applies the size here, so callers must not scale them first.
    /// </summary>
    ModelNode Anchor(string name, Vector3 position) => new(name) { Pose = NodePose.At(position * Body.Size) };

    Vertex[] Skin(NodePose[] bones)
    {
        var matrices = Skeleton.InModel(bones);
        // Moves each bone's modelled place to the origin before its posed matrix acts. This must
        // follow InModel, which builds children from the parents' unshifted matrices. No turn has
        // to be undone, since the bones are modelled without one.
        foreach (var bone in Skeleton.Bones)
            matrices[(int)bone] = Matrix4x4.CreateTranslation(-skeleton.ModelledAt(bone)) * matrices[(int)bone];
        return [.. Mesh.Vertices.Select(Moved)];

        Vertex Moved(Vertex vertex)
        {
            var (joint, second, blend) = vertex.Binding;
            // A blend of 0 follows the first joint alone, and 1 the second. Blending and scaling
            // change a normal's length, so it is made a unit again.
            var matrix = Matrix4x4.Lerp(matrices[joint], matrices[second], blend);
            return vertex with
            {
                Position = Vector3.Transform(vertex.Position, matrix),
                Normal = Geometry.Unit(Vector3.TransformNormal(vertex.Normal, matrix)),
            };
        }
    }
}
