/*
 * Plays the blows of a skill, either directly or at the end of a projectile's flight. Launch takes
 * each target's results when the projectile leaves and keeps them in an Arrival, which
 * ArriveFlyParticle hands to HitAction_Direction on landing. A direct blow has no Arrival and
 * takes its results from the SkillUse at that moment. Both ways lead to StartCustomDirection, and
 * the rest of the hit's script runs only if there were results. In testing, results are made up
 * instead.
 */
namespace Verdanel.Client.Battle;

// Blows, and the projectiles that carry them.
partial class SkillActionManager
{
    /// <summary>The projectiles that are in the air.</summary>
    readonly List<Node> flights = [];

    static IEnumerable<string> FactorsOf(JSONNode attack) => attack.Peek("hitAction").Peek("SkillFactors").Texts();

    /// <summary>
    /// Tries arriveNode first, then the place on the map, then the receiver's hitpoint_front. It is
    /// null if none is found, and Launch then aims at the unit's own node.
    /// </summary>
    static Node? ArrivalOf(JSONNode fly, SkillUse use, Hero receiver) =>
        (
            fly.ContainsKey("arriveNode")
                ? receiver.FindTransform(fly["arriveNode"].Value)
                : Map.GetPositionTransform(GetAttachMap(use.Attacker, fly.TextOr("arriveMap"), use.TargetPosition))
        ) ?? receiver.FindTransform("hitpoint_front");

    /// <summary>
    /// The offset follows the attacker's side even when the target is the sender. With flyNode
    /// "world", or a node that isn't found, the offset alone is the start.
    /// </summary>
    static Vector3 StartOf(JSONNode fly, SkillUse use, Hero sender) =>
        DirectionJSONDecoder.Mirror(fly.Peek("pos").AsVector3(), use.Attacker)
        + (
            fly.TextOr("flyNode", "cast_1") is not "world" and var node
                ? sender.FindTransform(node)?.Position ?? default
                : default
        );

    /// <summary>
    /// Without curveOffset the path is straight. With it, two points near the thirds are pushed
    /// aside: from x = 0 to x = 9 with a bend of 2 upwards, they lie at about x = 3 and x = 6, both
    /// 2 higher. The bend turns with the attacker, so it needs no Mirror.
    /// </summary>
    static Vector3[] PathOf(JSONNode fly, Hero attacker, Vector3 from, Vector3 to)
    {
        const float Third = 0.333f;
        if (!fly.ContainsKey("curveOffset"))
            return [from, to];
        var bend = Vector3.Transform(fly["curveOffset"].AsVector3(), attacker.Node.Rotation);
        return [from, Vector3.Lerp(from, to, Third) + bend, Vector3.Lerp(to, from, Third) + bend, to];
    }

    /// <summary>Sends a projectile to each target, with that target's results. False if it has no name.</summary>
    bool Launch(JSONNode attack, SkillUse use)
    {
        var fly = attack["flyParticle"];
        var (name, way) = (DirectionJSONDecoder.EffectOf(use.Attacker, fly.TextOr("name")), fly.TextOr("target"));
        if (name == "")
        {
            Log.Error("Null is fly particle name");
            return false;
        }
        // The index counts only the targets left by the filter, so the first of them gets index 0
        // and with it the visible projectile.
        foreach (
            var (index, target) in use
                .Targets.Where(target => way != "maintarget" || target.CurrentPos == use.TargetPosition)
                .Index()
        )
        {
            // With "me" the flight goes from the target to the attacker, but the results are still
            // the target's.
            var (sender, receiver) = way == "me" ? (target, use.Attacker) : (use.Attacker, target);
            var (from, to) = (StartOf(fly, use, sender), (ArrivalOf(fly, use, receiver) ?? receiver.Node).Position);
            // All that fly to one place of the map are seen as one.
            var effect =
                index > 0 && fly.ContainsKey("arriveMap")
                    ? null
                    : ParticlePoolManager.Instance.CreateParticle(name, from, bForceLoop: true);
            // Taken now and not on landing, so flight times cannot change which hit belongs to
            // which projectile.
            var arrival = new Arrival(
                target,
                [.. FactorsOf(attack).SelectMany(factor => use.TakeHit(factor, target))],
                effect is not null
            );
            // An unseen flight still needs a node to move, because its landing is what releases
            // the target's results.
            var projectile = effect ?? Node.AddChild("Carrier");
            flights.Add(projectile);
            Tween
                .MoveAlong(projectile, PathOf(fly, use.Attacker, from, to), fly.FloatOr("flytime"), faceAhead: true)
                .Then(() => ArriveFlyParticle(projectile, attack, use, arrival));
        }
        return true;
    }

    void ArriveFlyParticle(Node projectile, JSONNode attack, SkillUse use, Arrival arrival)
    {
        flights.Remove(projectile);
        Discard(projectile);
        HitAction_Direction(attack, use, arrival);
    }

    // A projectile loops, so it never goes back to the pool by itself.
    static void Discard(Node projectile)
    {
        // Only pooled particles have a ParticleResource; a bare Carrier must be destroyed, not
        // given to the pool.
        if (projectile.Get<ParticleResource>() is null)
            projectile.Destroy();
        else
            ParticlePoolManager.InstanceOrNull?.DestroyParticle(projectile);
    }

    // A blow that changes nothing shows nothing.
    void HitAction_Direction(JSONNode attack, SkillUse use, Arrival? arrival)
    {
        // Without a hitAction even the keys read from the attack itself, such as DetachHero, are
        // not run.
        if (attack.Peek("hitAction") is not { Exists: true } hit)
            return;
        // Set before the results are shown, and it stays so until the next blow or
        // ProcessUnexecutedCustoms sets it again.
        startsHitAnimation = hit.BoolOr("hitAnimation", true);
        if (
            !(
                arrival is null || isTesting
                    ? StartSkillFactors(FactorsOf(attack), use)
                    : ShowAtHit(arrival.Commands, use)
            )
        )
            return;
        // True for a direct blow and for a visible projectile. An unseen one skips the particles,
        // so several arrivals at one place show them once.
        if (arrival is not { IsSeen: false })
            Particle_Direction(hit.Peek("Particle"), use, arrival?.Target);
        Run(hit, use, "CameraShake", "HeroColor", "BackgroundColor", "BackgroundSkybox", "Audios", "AttachHero");
        Run(attack, use, "DetachHero");
        Run(hit, use, "TransformTargetHero");
        Run(attack, use, "NodeProperty", "ChangeTexture", "UIBarHide");
    }

    /// <summary>Lands the next hit of each factor on each target. Returns whether any had a result.</summary>
    bool StartSkillFactors(IEnumerable<string> factors, SkillUse use) =>
        isTesting
            ? MakeUpResults(factors, use)
            : ShowAtHit(
                [.. factors.SelectMany(factor => use.Targets.SelectMany(target => use.TakeHit(factor, target)))],
                use
            );

    bool ShowAtHit(List<CUSTOM_DIRECTION> commands, SkillUse use)
    {
        commands.ForEach(command => StartCustomDirection(command, atHit: true, use));
        return commands.Count > 0;
    }

    sealed record Arrival(Hero Target, List<CUSTOM_DIRECTION> Commands, bool IsSeen);
}
