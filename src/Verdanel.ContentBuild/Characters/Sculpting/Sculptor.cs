/*
 * Builds one character's mesh by walking lists of shapes in YAML. Sculpt handles worn pieces, held
 * items, the recipe's own shapes and lastly the face; each goes through AddOn, which puts on the
 * brush of a mount, and AddAll, which settles each shape's settings and placements before
 * AddShape. Settings travel in two ways: Context is handed down as an argument, while the brush
 * and placement are state of the shared mesh, in force only until the `using` that set them ends.
 */
using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Characters;

/// <summary>Makes a character's skinned mesh from the shapes that its recipe and the kit describe.</summary>
sealed partial class Sculptor(Recipe recipe, Kit kit, Body body)
{
    const string Nothing = "none";
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>
    /// Sculpt adds to this mesh and returns it, so a second call on the same Sculptor would add the
    /// shapes again.
    /// </summary>
    readonly MeshBuilder mesh = new();
    readonly Dictionary<string, Paint> palette = recipe.Palette();

    public MeshBuilder Sculpt()
    {
        // The palette must have a "main" entry, or this lookup throws.
        var start = new Context(palette["main"], body.Skull);
        foreach (var (name, paint) in recipe["wears"].Members)
        {
            var piece = kit.Piece(name, paint);
            AddOn(piece.Mount, piece.Shapes, start with { Paint = paint.ToPaint(palette) });
        }
        // IsRight mirrors the weapon's frame to the right. The left item has IsSided set instead,
        // so AddOn takes its side as chosen and makes no second copy.
        Hold(recipe["right"], Mount.Weapon, start with { IsRight = true });
        Hold(recipe["left"], Mount.Hand, start with { IsSided = true });
        foreach (var (mount, shapes) in recipe["shapes"].Members)
            AddOn(Mounts.Read(mount, shapes), shapes, start);
        // A "faceless" mouth drops the whole face, its painted features and shout included.
        if (recipe.Merged("face") is var face && face["mouth"].Text != "faceless")
            AddFace(face, start);
        return mesh;
    }

    void Hold(YamlNode held, Mount mount, Context context)
    {
        // A list holds the shapes themselves; anything else is the name of a kit piece, or "none"
        // for an empty hand.
        if (held.IsList)
            AddOn(mount, held, context);
        else if (held.Text != Nothing)
            AddOn(mount, kit.Piece(held.Text, held).Shapes, context);
    }

    void AddFace(YamlNode face, Context context)
    {
        using (mesh.With(BrushOn(Mount.Head, context)))
            new FacePainter(mesh, face, palette, body.Skull).Paint();
        // Both mouths go into the mesh. They are bound to different bones, MouthCalm and
        // MouthOpen, which lets them be told apart later.
        AddOn(Mount.Mouth, kit.Piece(face["mouth"].Text, face["mouth"]).Shapes, context);
        AddOn(Mount.Shout, kit.Piece(face["shout"].Text, face["shout"]).Shapes, context);
    }

    void AddOn(Mount mount, YamlNode shapes, Context context)
    {
        // A paired mount with no side chosen is built twice, left and then right. IsSided ends the
        // recursion after one level.
        if (mount.IsPaired() && !context.IsSided)
        {
            AddOn(mount, shapes, context with { IsSided = true });
            AddOn(mount, shapes, context with { IsSided = true, IsRight = true });
            return;
        }
        using (mesh.With(BrushOn(mount, context)))
            AddAll(shapes, context with { Mount = mount });
    }

    void AddAll(YamlNode shapes, Context context)
    {
        foreach (var shape in shapes.Items)
        {
            // Made afresh from the group's context, so one shape's paint, skull or sway never
            // carries over to the next in the list.
            var own = context with
            {
                Paint = shape.Find("paint")?.ToPaint(palette) ?? context.Paint,
                Skull = shape.Find("skull")?.Extent() ?? context.Skull,
                Sway = shape.Float("sway", context.Sway),
            };
            using var style = mesh.With(Styled(shape));
            foreach (var placement in Placements(shape, own.Skull))
                using (mesh.At(placement))
                    AddShape(shape, own);
        }
    }

    /// <summary>
    /// Missing settings come from the brush in force, not from Context, and `with` keeps the
    /// Placement and Bind that BrushOn chose.
    /// </summary>
    Brush Styled(YamlNode shape) =>
        mesh.Brush with
        {
            Outline = shape.Float("outline", mesh.Brush.Outline),
            Faceted = shape.Find("faceted")?.Bool ?? mesh.Brush.Faceted,
            Cover = shape.Find("cover")?.ToPaint(palette).Top ?? mesh.Brush.Cover,
        };

    /// <summary>A shape is scaled, turned and moved; then copied onto the skull, into a fan, a circle and a mirror.</summary>
    static IEnumerable<Matrix4x4> Placements(YamlNode shape, Vector3 skull)
    {
        var turn = Turn(shape.Find("turn")?.Triple() ?? default);
        var scale = shape.Find("scale")?.Extent() ?? Vector3.One;
        // Stands in for an option that is not written. An empty list here would leave the shape
        // with no placements at all.
        Matrix4x4[] once = [Matrix4x4.Identity];
        // The options multiply: two positions, a fan of 3 and a mirror give 2 * 3 * 2 = 12 copies.
        return from position in shape.Find("at")?.Triples() ?? [default]
            from stuck in shape.Find("stick")?.Pairs().Select(OnSkull) ?? once
            from fanned in shape.Find("fan") is { } fan ? Spread(fan, Vector3.UnitZ) : once
            from circled in shape.Find("around") is { } around ? Spread(around, Vector3.UnitY) : once
            from mirrored in shape.Flag("mirror") ? [Matrix4x4.Identity, Mirror] : once
            select Place(position, turn, scale) * stuck * fanned * circled * mirrored;

        // The turn follows the spot, elevation about X and azimuth about Y, so the shape tilts
        // with the place it is stuck to.
        Matrix4x4 OnSkull(Vector2 spot) =>
            NodePose.At(skull * Direction(spot.X, spot.Y), new Vector3(-spot.Y, spot.X, 0)).Matrix;
    }

    // "count", "count step" or "count step middle": the copies lie evenly to both sides of the middle.
    static IEnumerable<Matrix4x4> Spread(YamlNode written, Vector3 axis)
    {
        var numbers = written.Triple();
        // Without a step the copies fill the circle and the middle is ignored: "3" gives 0, 120
        // and 240 degrees. "3 20" starts at 0 - 20 * 2 / 2 and gives -20, 0 and 20; "3 20 90"
        // gives 70, 90 and 110.
        var (count, step) = ((int)numbers.X, numbers.Y == 0 ? 360 / numbers.X : numbers.Y);
        var first = numbers.Y == 0 ? 0 : numbers.Z - step * (count - 1) / 2;
        return Enumerable.Range(0, count).Select(i => Matrix4x4.CreateFromQuaternion(Turn(axis * (first + step * i))));
    }

    Brush BrushOn(Mount mount, Context context)
    {
        // The range relies on the order of Mount's members: whatever is declared from Head to
        // Shout sits at the head. Limbs are placed for the left side, at positive X.
        var frame = mount switch
        {
            >= Mount.Head and <= Mount.Shout => NodePose.At(body.Head),
            Mount.Arm => NodePose.At(body.Shoulder, new Vector3(0, 0, -90)),
            Mount.Hand or Mount.Weapon => NodePose.At(body.Shoulder + Vector3.UnitX * body.Reach),
            Mount.Wing => NodePose.At(body.Wing),
            Mount.Tail => NodePose.At(body.Tail),
            _ => NodePose.At(default),
        };
        var side = context.IsRight ? Mirror : Matrix4x4.Identity;
        // Relies on Bone declaring each right bone directly after its left one.
        var bone = (int)BoneOf(mount) + (context.IsRight && mount.IsPaired() ? 1 : 0);
        return new Brush
        {
            Placement = frame.Matrix * side * Matrix4x4.CreateScale(body.Size),
            Bind = mount == Mount.Torso ? BendAtWaist : _ => new Binding(bone),
        };
    }

    /// <summary>
    /// Dividing by Size undoes the scale in BrushOn. From 0.2 below the hips to 0.15 above, the
    /// spine's share rises from 0 to 1; at -0.025 it is half.
    /// </summary>
    Binding BendAtWaist(Vector3 position) =>
        new((int)Bone.Hips, (int)Bone.Spine, SmoothStep(-0.2f, 0.15f, position.Y / body.Size - body.Hips.Y));

    /// <summary>The farther a point is from the root of its shape, the more it trails.</summary>
    Brush Swaying(Context context, Vector3 root)
    {
        if (context.Sway == 0)
            return mesh.Brush;
        // Sway replaces the mount's own binding: off the head, a swaying shape follows the spine,
        // even on a limb.
        var (bone, trailing) = context.Mount == Mount.Head ? (Bone.Head, Bone.HeadSway) : (Bone.Spine, Bone.SpineSway);
        var start = Vector3.Transform(root, mesh.Brush.Placement);
        return mesh.Brush with { Bind = position => new((int)bone, (int)trailing, Share(position)) };

        // Points within 0.1 of the root stay put. With a sway of 0.5 the share reaches 0.5 at
        // distance 1; a sway of 2 is already capped at 1 by distance 0.55.
        float Share(Vector3 position) =>
            Math.Min(1, context.Sway * SmoothStep(0.1f, 1, Vector3.Distance(position, start) / body.Size));
    }

    /// <summary>
    /// Paired mounts give their left bone, which BrushOn shifts for the right side. Mounts not
    /// listed, such as Torso, fall to the spine.
    /// </summary>
    static Bone BoneOf(Mount mount) =>
        mount switch
        {
            Mount.Ground => Bone.Root,
            Mount.Head => Bone.Head,
            Mount.Jaw => Bone.Jaw,
            Mount.Eyes => Bone.EyesOpen,
            Mount.Mouth => Bone.MouthCalm,
            Mount.Shout => Bone.MouthOpen,
            Mount.Arm => Bone.LeftArm,
            Mount.Hand => Bone.LeftHand,
            Mount.Weapon => Bone.Weapon,
            Mount.Leg => Bone.LeftLeg,
            Mount.Foreleg => Bone.LeftForeleg,
            Mount.Wing => Bone.LeftWing,
            Mount.Tail => Bone.Tail,
            _ => Bone.Spine,
        };

    /// <summary>What a shape takes from the group or piece that it is in.</summary>
    sealed record Context(Paint Paint, Vector3 Skull)
    {
        public Mount Mount { get; init; }
        public float Sway { get; init; }

        /// <summary>Whether one of a pair of limbs has been chosen.</summary>
        public bool IsSided { get; init; }
        public bool IsRight { get; init; }
    }
}
