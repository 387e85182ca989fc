/*
 * Turns a pose, or a moment of a motion, into one NodePose per bone, each relative to its parent
 * and indexed by the bone's enum value. Pivots from the body give the modelled layout, Change adds
 * what the pose asks of each bone, and InModel chains the results into model space. Placing a
 * motion also runs the chain for a slightly earlier moment, so that the two sway bones can lag
 * behind. Measures stay unscaled until Place or ModelledAt multiplies them by the body's size.
 */
using System.Text.Json;
using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Characters;

/// <summary>The bones of one body. They are modelled with the arms straight out, and a <see cref="Pose"/> places them.</summary>
sealed class Skeleton(Body body)
{
    /// <summary>
    /// Enum order, so that a bone's value is also its index in the arrays here, in the skin's
    /// joints and in vertex bindings.
    /// </summary>
    public static readonly Bone[] Bones = Enum.GetValues<Bone>();

    // Small enough to sink a face into the skull, and near enough to 1 that a cross-fade never leaves the face bare for long.
    const float HiddenFace = 0.92f;
    /// <summary>
    /// Seconds between a moment and the earlier one that the sway bones are drawn toward.
    /// </summary>
    const float SwayDelay = 0.09f;
    /// <summary>
    /// Limits the lag before the factor of 1.4, in units of the unscaled body.
    /// </summary>
    const float LongestSway = 0.3f;
    const float BreezeSeconds = 1.3f;

    public static string NameOf(Bone bone) => JsonNamingPolicy.SnakeCaseLower.ConvertName($"{bone}");

    /// <summary>
    /// A hand hangs from the spine and not from its arm, because the arm is scaled to reach and
    /// would pass that stretch on to the hand. A parent must have a lower value than its children,
    /// or InModel reads a matrix that is not filled yet.
    /// </summary>
    public static Bone? ParentOf(Bone bone) =>
        bone switch
        {
            Bone.Root => null,
            Bone.Hips => Bone.Root,
            Bone.Weapon => Bone.RightHand,
            Bone.Spine or Bone.Tail or Bone.LeftLeg or Bone.RightLeg => Bone.Hips,
            Bone.Jaw or (>= Bone.EyesOpen and <= Bone.HeadSway) => Bone.Head,
            _ => Bone.Spine,
        };

    /// <summary>
    /// The bone's place in the unposed mesh, which skinning subtracts before it applies a pose.
    /// </summary>
    public Vector3 ModelledAt(Bone bone) => Pivot(bone) * body.Size;

    /// <summary>The bones at a moment of a clip, with the wingbeats, hovering and trailing that no key spells out.</summary>
    public NodePose[] Place(Motion motion, float time)
    {
        var pose = motion.At(time);
        // Beats fit the clip a whole number of times, so loops close: a flap of 0.3 s in a clip of
        // 1 s gives Round(3.33) = 3 beats.
        var bones = Place(pose, motion.Beat(time, body.Flap.X), motion.Beat(time, BreezeSeconds));
        var now = InModel(bones);
        // Just after the start, a loop looks back into its end, while other clips clamp to time 0
        // and so begin without lag. The wingbeat can be 0 here because no sway bone hangs from a
        // wing.
        var earlier = InModel(Place(motion.At(time - SwayDelay), 0, motion.Beat(time - SwayDelay, BreezeSeconds)));
        var phase = motion.Beat(time, BreezeSeconds);
        var breeze = new Vector3(Sin(phase) * 0.05f, 0, Sin(phase * 2) * 0.02f) * (1 - pose[Channel.Limp].X);
        Trail(Bone.HeadSway, new Vector3(0, 0.6f, -0.4f));
        Trail(Bone.SpineSway, new Vector3(0, -0.1f, -0.5f));
        return bones;

        void Trail(Bone bone, Vector3 tip)
        {
            // The tip is a point in the bone's own space. Carried out by the earlier matrix and
            // back by the inverse of the present one, it shows where it was as the bone now sees
            // it.
            tip *= body.Size;
            Matrix4x4.Invert(now[(int)bone], out var toBone);
            var lag = (Vector3.Transform(tip, earlier[(int)bone] * toBone) - tip) / body.Size;
            // The lag is squeezed so that fast moves cannot tear the mesh away: a lag of 0.3 gives
            // 0.15 * 1.4 = 0.21, and even a huge one stays under 0.42 before the breeze is added.
            var sway = lag * LongestSway / (LongestSway + lag.Length()) * 1.4f + breeze;
            // A sway bone has no turn of its own, so an offset in its space can be added to its
            // position within the parent.
            bones[(int)bone] = bones[(int)bone] with { Position = bones[(int)bone].Position + sway * body.Size };
        }
    }

    /// <summary>Each bone within its parent.</summary>
    public NodePose[] Place(Pose pose, float wingbeat = 0, float breeze = 0) =>
        [
            .. Bones.Select(bone =>
            {
                var change = Change(bone, pose, wingbeat, breeze);
                // Pivots are in model space, so the parent's is taken off. The weapon shares its
                // pivot with the right hand and gets an offset of zero.
                var offset = Pivot(bone) - (ParentOf(bone) is { } parent ? Pivot(parent) : default);
                return change with { Position = (offset + change.Position) * body.Size };
            }),
        ];

    /// <summary>From each bone's space to the model's.</summary>
    public static Matrix4x4[] InModel(NodePose[] bones)
    {
        var matrices = new Matrix4x4[bones.Length];
        // Vectors are rows, so the bone's own matrix comes first and its parent's second. Parents
        // come earlier in the enum and are ready by then.
        foreach (var bone in Bones)
            matrices[(int)bone] =
                bones[(int)bone].Matrix * (ParentOf(bone) is { } parent ? matrices[(int)parent] : Matrix4x4.Identity);
        return matrices;
    }

    /// <summary>
    /// Mirrors x for the right side. Bones on the middle line get 1, which leaves their measures
    /// alone.
    /// </summary>
    static float SideOf(Bone bone) =>
        bone is Bone.RightLeg or Bone.RightForeleg or Bone.RightArm or Bone.RightHand or Bone.RightWing or Bone.Weapon
            ? -1
            : 1;

    /// <summary>
    /// The joint in the unscaled, unposed body. With a shoulder at x = 0.2 and a reach of 0.5, the
    /// left hand is at 0.7 and the right at -0.7. Eyes, mouths and the head's sway share the centre
    /// of the skull.
    /// </summary>
    Vector3 Pivot(Bone bone) =>
        new Vector3(SideOf(bone), 1, 1)
        * bone switch
        {
            Bone.Root => default,
            Bone.Hips or Bone.Spine or Bone.SpineSway => body.Hips,
            Bone.Head => body.Neck,
            Bone.Jaw => body.Head + body.Jaw,
            Bone.Tail => body.Tail,
            Bone.LeftLeg or Bone.RightLeg => body.Leg,
            Bone.LeftForeleg or Bone.RightForeleg => body.Foreleg,
            Bone.LeftArm or Bone.RightArm => body.Shoulder,
            Bone.LeftHand or Bone.RightHand or Bone.Weapon => body.Shoulder + Vector3.UnitX * body.Reach,
            Bone.LeftWing or Bone.RightWing => body.Wing,
            _ => body.Head,
        };

    /// <summary>
    /// What the pose adds to the modelled layout, with positions still unscaled. The eye bones must
    /// keep the order of Eyes, since their distance from EyesOpen is compared with its value.
    /// </summary>
    NodePose Change(Bone bone, Pose pose, float wingbeat, float breeze)
    {
        var side = SideOf(bone);
        var alive = 1 - pose[Channel.Limp].X;
        return bone switch
        {
            Bone.Root => Root(pose, alive, breeze),
            Bone.Hips => Turned(pose[Channel.Turn]),
            Bone.Spine => Turned(pose[Channel.Lean]),
            Bone.Head => Turned(pose[Channel.Look]),
            Bone.Jaw => Turned(pose[Channel.Jaw]),
            Bone.Tail => Turned(pose[Channel.Tail] + new Vector3(0, Sin(breeze) * 14 * alive, 0)),
            Bone.LeftLeg or Bone.RightLeg => Leg(pose[Channel.Legs], side),
            Bone.LeftForeleg or Bone.RightForeleg => Leg(pose[Channel.Forelegs], side),
            Bone.LeftArm or Bone.RightArm => Arm(HandOffset(pose, side), side),
            Bone.LeftHand or Bone.RightHand => Hand(pose, side),
            Bone.Weapon => Scaled(1 + pose[Channel.Grow].X),
            Bone.LeftWing or Bone.RightWing => Wing(pose[Channel.Wings], Sin(wingbeat) * body.Flap.Y * alive, side),
            >= Bone.EyesOpen and <= Bone.EyesHurt => Expression(bone - Bone.EyesOpen == (int)pose.Eyes),
            Bone.MouthCalm or Bone.MouthOpen => Expression(pose.Shouts == (bone == Bone.MouthOpen)),
            _ => Turned(default),
        };
    }

    static NodePose Turned(Vector3 degrees) => NodePose.At(default, degrees);

    static NodePose Scaled(float scale) => new(default, Quaternion.Identity, new Vector3(scale));

    /// <summary>
    /// Going limp fades the bobbing and lowers a hovering body by its whole Hover. Lying counts
    /// only for a backward pitch: at -90 degrees, Sin(90) = 1 raises it by all of Bulk. The width
    /// keeps the volume: a Squash of 0.19 leaves a height of 0.81 and widens by 1 / 0.9.
    /// </summary>
    NodePose Root(Pose pose, float alive, float breeze)
    {
        var bob = body.Hover > 0 ? Sin(breeze) * 0.05f * alive - body.Hover * (1 - alive) : 0;
        var lying = body.Bulk * Math.Max(0, Sin(-pose[Channel.Turn].X));
        var height = 1 - pose[Channel.Squash].X;
        var width = 1 / MathF.Sqrt(height);
        return new(
            pose[Channel.Move] + Vector3.UnitY * (bob + lying) * height,
            Quaternion.Identity,
            new Vector3(width, height, width)
        );
    }

    /// <summary>
    /// A leg hangs down, so a forward pitch would swing its foot back; hence the minus signs.
    /// </summary>
    static NodePose Leg(Vector3 legs, float side) =>
        Turned(new Vector3(side < 0 ? -legs.X : -legs.Y, 0, legs.Z * side));

    /// <summary>
    /// The beat raises the wing and, at half strength, brings it forward: a raise of 10 with a beat
    /// of 20 rolls it by 30 degrees.
    /// </summary>
    static NodePose Wing(Vector3 wings, float beat, float side) =>
        Turned(new Vector3(0, (wings.Y - beat * 0.5f) * side, (wings.X + beat) * side));

    static NodePose Expression(bool isShown) => Scaled(isShown ? 1 : HiddenFace);

    /// <summary>
    /// Lift is added before the mirroring, so its outward part spreads both hands.
    /// </summary>
    static Vector3 HandOffset(Pose pose, float side) =>
        (pose[side < 0 ? Channel.Right : Channel.Left] + pose[Channel.Lift]) * new Vector3(side, 1, 1);

    // An arm has no elbow: it points at its hand and stretches to reach it.
    static NodePose Arm(Vector3 hand, float side)
    {
        // The cross product with 1 + dot, once normalized, is the shortest turn between two unit
        // vectors. For a left hand straight up it is (0, 0, 1, 1) before normalizing, a quarter
        // turn about z.
        var (from, to) = (Vector3.UnitX * side, Unit(hand));
        var aim = Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to)));
        return new(default, aim, new Vector3(hand.Length(), 1, 1));
    }

    NodePose Hand(Pose pose, float side)
    {
        var grip = pose[side < 0 ? Channel.RightGrip : Channel.LeftGrip];
        // The right-hand factor acts first: the twist spins the held thing about its upright axis,
        // then pitch and lean tip it.
        var rotation = Turn(new Vector3(grip.X, 0, -grip.Z * side)) * Turn(new Vector3(0, -grip.Y * side, 0));
        // The pivot is already one arm's length out, so that length is taken off. The hand thus
        // ends where Arm points and stretches to.
        return new((HandOffset(pose, side) - Vector3.UnitX * side) * body.Reach, rotation, Vector3.One);
    }
}
