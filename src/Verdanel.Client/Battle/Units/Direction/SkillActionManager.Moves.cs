/*
 * Moves, turns, attaches and flings heroes as script commands ask. HeroMove_DirectionUpdate is the
 * one that the runner waits for; attaching over time, detaching and flinging start routines of
 * their own and return at once. Glide drives moving, attaching and detaching by calling back with
 * a share that rises to exactly 1, and DestinationOf turns a named place into a point. Attached
 * heroes hang under a node of their host until DetachHero_Direction puts them back under the slot
 * of their current position.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// Moving, turning, seizing and throwing units.
partial class SkillActionManager
{
    /// <summary>A move's "speedrate" is its share of this.</summary>
    const float LongestMoveSeconds = 14;

    /// <summary>
    /// Destinations are worked out once, before the first step, so a target that moves meanwhile is
    /// not followed. A hero without a destination glides from its place to the same place, which
    /// keeps the timing and the camera going. If no hero is chosen, the method ends at once and the
    /// camera is not moved either.
    /// </summary>
    static IEnumerator<Wait> HeroMove_DirectionUpdate(JSONNode move, SkillUse use, BattleCamera.TRANSFROM_DATA camera)
    {
        // With "me", or no targetObject, the movers head for the target that stands at the use's
        // target position, or for that slot if none does; otherwise they head for the attacker.
        var (other, position) =
            move.TextOr("targetObject", "me") == "me"
                ? (use.Targets.Find(target => target.CurrentPos == use.TargetPosition), use.TargetPosition)
                : (use.Attacker, use.Attacker.CurrentPos);
        var ways = use.Choose(move, "me")
            .ConvertAll(hero =>
                (
                    hero.Node,
                    From: hero.Node.Position,
                    To: DestinationOf(move.TextOr("type"), use, hero, other, position)?.SetY(0) ?? hero.Node.Position
                )
            );
        if (ways.Count == 0)
            yield break;
        // A speedrate of 0.05 gives 14 × 0.05 = 0.7 seconds, so a larger rate makes a slower move;
        // without one it takes the full 14.
        yield return Wait.For(
            Glide(
                LongestMoveSeconds * move.FloatOr("speedrate", 1),
                share =>
                {
                    foreach (var (node, from, to) in ways)
                        node.Position = Vector3.Lerp(from, to, share);
                    Lens.UpdateCameraAction(camera, share);
                }
            )
        );
    }

    /// <summary>
    /// The last call to place gets exactly 1, even if a frame overshoots. For 0.1 seconds at 0.04 a
    /// frame the shares are 0.4, 0.8 and 1. Zero or negative seconds give a single call with 1 and
    /// no division.
    /// </summary>
    static IEnumerator<Wait> Glide(float seconds, Action<float> place)
    {
        for (float elapsed = 0, share = 0; share < 1; )
        {
            elapsed += Time.Delta;
            place(share = elapsed < seconds ? elapsed / seconds : 1);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Null means that the mover has nowhere to go: an unknown type, a slot the map lacks, or a
    /// ranged type whose position is not one character and a digit, such as "B4". The digit check
    /// also keeps the index within SlotFacing's ten-character strings.
    /// </summary>
    static Vector3? DestinationOf(string type, SkillUse use, Hero mover, Hero? other, string position)
    {
        var (slot, reach) = (Map.GetPositionTransform(position), mover.MeleeAttackRadius);
        return type switch
        {
            "Front" => other?.GetHitPointFront(reach) ?? slot?.Position + slot?.Forward * reach,
            "Back" => other?.GetHitPointBack(reach) ?? slot?.Position - slot?.Forward * reach,
            "Target" => Map.GetPositionTransform(other?.CurrentPos ?? position)?.Position,
            "Return" or "our" or "enemy" or "center" => GetPosition(type, use, mover, other),
            "RangedFront" or "RangedFrontForward" when position is [_, >= '0' and <= '9' and var digit] => FiringPlace(
                use.Attacker,
                use.Attacker.Team + SlotFacing(digit - '0'),
                stepsForward: type == "RangedFrontForward"
            ),
            _ => null,
        };
    }

    /// <summary>The slot of one's own side that lies in line with a slot of the other.</summary>
    static int SlotFacing(int slot) =>
        Map.CombatType switch
        {
            CombatType._10vs10 => "2106543280"[slot] - '0',
            CombatType._7vs7 => "1105436109"[slot] - '0',
            CombatType._5vs5 => "0123546987"[slot] - '0',
            _ => slot,
        };

    /// <summary>
    /// The position is a slot of the attacker's own team, found by SlotFacing: in 10vs10, slot 3
    /// opposite gives slot 6. If it is empty, or the attacker's own and no step forward is asked,
    /// it is used as it is. If another hero stands there, the attacker keeps the slot's X but takes
    /// a Z halfway between two rows, so rows at -4 and -8 give -6.
    /// </summary>
    static Vector3 FiringPlace(Hero attacker, string position, bool stepsForward)
    {
        if (Battle.GetFieldHero(position, false) is not { } occupant || !stepsForward && occupant == attacker)
            return PlaceOf(position);
        // The occupant may be the attacker itself here, which then steps forward from where it
        // stands.
        if (stepsForward)
            return occupant.GetHitPointFront(attacker.MeleeAttackRadius);
        var (near, far) = Map.CombatType == CombatType._5vs5 ? (4, 7) : (0, 3);
        var betweenRows = (PlaceOf(attacker.Team + near).Z + PlaceOf(attacker.Team + far).Z) / 2;
        return PlaceOf(position).SetZ(Map.CombatType == CombatType.None ? 0 : betweenRows);
    }

    static void HeroAngle_Direction(JSONNode turn, SkillUse use)
    {
        var other = turn.TextOr("targetObject", "me") == "me" ? use.Targets.FirstOrDefault() : use.Attacker;
        foreach (var hero in use.Choose(turn, "me"))
        {
            var direction = turn.TextOr("type") switch
            {
                "origin" => hero.DefaultViewDirection,
                "position" => PlaceOf(use.TargetPosition) - hero.Node.Position,
                ("target" or "Return" or "our" or "enemy" or "center") and var type => Level(
                    GetPosition(type, use, hero, other) - hero.Node.Position
                ),
                _ => default,
            };
            // A zero direction means no turn; normalising it would yield NaN.
            if (direction != default)
                hero.ViewDirection(Vector3.Normalize(direction), turn.FloatOr("time"));
        }

        // Height is dropped so that the hero does not tilt. If the place is right above, below or
        // at the hero, nothing is left to face, and the attacker's default view is used.
        Vector3 Level(Vector3 way) => way.SetY(0) == default ? use.Attacker.DefaultViewDirection : way.SetY(0);
    }

    /// <summary>"me" holds on to the one target; otherwise the user seizes others.</summary>
    static List<Hero> ChooseHeld(JSONNode command, SkillUse use) =>
        command.TextOr("targetObject") == "me" && use.Targets.Count != 1 ? [] : use.Choose(command);

    static Vector3 OffsetOf(JSONNode command, Hero hero) =>
        DirectionJSONDecoder.Mirror(command.Peek("offsetPosition").AsVector3(), hero);

    void AttachHero_Direction(JSONNode attach, SkillUse use)
    {
        foreach (var hero in ChooseHeld(attach, use))
        {
            // Targets[0] exists here, since ChooseHeld returns nothing for "me" unless there is
            // exactly one target.
            var host = attach.TextOr("targetObject") == "me" ? use.Targets[0] : use.Attacker;
            if (host == hero || host.FindTransform(attach.TextOr("nodeName")) is not { } grip)
                continue;
            if (attach.FloatOr("time") is > 0 and var seconds)
                StartRoutine(AttachHero(hero.Node, grip, seconds));
            else
            {
                hero.Node.SetParent(grip);
                (hero.Node.LocalRotation, hero.Node.LocalPosition) = (Quaternion.Identity, OffsetOf(attach, hero));
            }
        }
    }

    /// <summary>
    /// The grip's position is read on every step, so the unit homes in on a grip that moves.
    /// Parenting comes last; under the grip from the start, the unit would already be carried along
    /// by it.
    /// </summary>
    static IEnumerator<Wait> AttachHero(Node unit, Node grip, float seconds)
    {
        var from = unit.Position;
        yield return Wait.For(Glide(seconds, share => unit.Position = Vector3.Lerp(from, grip.Position, share)));
        unit.SetParent(grip, KeepPose.World);
    }

    void DetachHero_Direction(JSONNode detach, SkillUse use)
    {
        foreach (var hero in ChooseHeld(detach, use))
        {
            var (unit, slot) = (hero.Node, Map.GetPositionTransform(hero.CurrentPos));
            // This is read while the hero still hangs from its host, because "target" finds the
            // host through the parent. Without a host there is no ground, and the hero is left as
            // it is.
            Vector3? ground = detach.TextOr("type") switch
            {
                "me" => PlaceOf(hero.CurrentPos),
                "target" => unit.Parent?.GetAbove<Hero>() is { } host ? PlaceOf(host.CurrentPos) : null,
                ("our" or "enemy" or "center") and var type => GetPosition(type, use, use.Attacker),
                _ => Vector3.Zero,
            };
            if (unit.Parent == slot || ground is null)
                continue;
            var (from, to) = (unit.Position, ground.Value + OffsetOf(detach, hero));
            unit.SetParent(slot, KeepPose.World);
            StartRoutine(Glide(detach.FloatOr("time"), share => unit.Position = Vector3.Lerp(from, to, share)));
        }
    }

    void TransformTargetHero_Direction(JSONNode fling, SkillUse use)
    {
        if (fling.ContainsKey("dir"))
            use.Targets.ForEach(target => StartRoutine(TransformTargetHero_Dir(target.Node, fling)));
    }

    /// <summary>
    /// Works in the parent's space: each frame advances by motion, then adds thrust and subtracts
    /// gravity. The thrust fades by damping: 2 at a damping of 0.5 over 0.1 seconds becomes 1.9.
    /// The tilt is measured from straight up, so level flight gives 90 degrees. A time of 0 leaves
    /// the unit untouched.
    /// </summary>
    static IEnumerator<Wait> TransformTargetHero_Dir(Node unit, JSONNode fling)
    {
        var velocity = fling["dir"].AsVector3() * fling.FloatOr("speed");
        var (motion, accelerate, damping) = (
            velocity,
            fling.FloatOr("accelerate"),
            Math.Clamp(fling.FloatOr("damping"), 0, 1)
        );
        for (var elapsed = 0f; elapsed < fling.FloatOr("time"); elapsed += Time.Delta)
        {
            unit.LocalPosition += motion * Time.Delta;
            // Head first, unless it flies straight up or down.
            if (motion.SetY(0) != default)
                unit.LocalRotation = Quaternion.CreateFromAxisAngle(
                    Vector3.Normalize(Vector3.Cross(Vector3.UnitY, motion)),
                    MathF.Atan2(motion.SetY(0).Length(), motion.Y)
                );
            motion += (velocity * accelerate - Vector3.UnitY * fling.FloatOr("gravity")) * Time.Delta;
            accelerate = Math.Max(accelerate - accelerate * damping * Time.Delta, 0);
            yield return Wait.Frame;
        }
    }
}
