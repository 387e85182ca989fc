/*
 * Starts and ends the particles and sounds that script entries ask for. A particle entry becomes a
 * cue and then a routine, which may wait, places the particle on heroes or on the map and files it
 * in particleGroups under its group number; grouped sounds share a parent node in audioGroups. The
 * Delete commands take a group out by that number, and the Clear methods empty the whole
 * dictionary, destroying the contents only if told to. Groups belong to the manager, not to one
 * use of a skill, so two uses with the same number share a group.
 */
using static Verdanel.Client.Battle.DirectionJSONDecoder;

namespace Verdanel.Client.Battle;

// The particles and sounds of scripts, kept by group so that a later entry can end them.
partial class SkillActionManager
{
    readonly Dictionary<int, List<Node>> particleGroups = [];
    readonly Dictionary<int, Node> audioGroups = [];

    /// <summary>What is only forgotten ends by itself.</summary>
    public void ClearParticleList(bool bDestroy)
    {
        foreach (var particle in particleGroups.Values.SelectMany(group => group).Where(_ => bDestroy))
            ParticlePoolManager.Instance.DestroyParticle(particle);
        particleGroups.Clear();
    }

    /// <inheritdoc cref="ClearParticleList"/>
    public void ClearAudioList(bool bDestroy)
    {
        foreach (var group in audioGroups.Values.Where(group => bDestroy && group.Exists()))
            FadeOut(group, 0);
        audioGroups.Clear();
    }

    /// <summary>
    /// The node goes only after the longest time its sources report: 0.5 and 1.2 seconds give 1.2.
    /// The appended 0 keeps Max from throwing on a group with no sources.
    /// </summary>
    static void FadeOut(Node audioGroup, float seconds) =>
        audioGroup.DestroyAfter(
            audioGroup
                .GetAllBelow<SoundSource>()
                .Select(source => SoundManager.Instance.DestroyAudio(source, seconds))
                .Append(0)
                .Max()
        );

    /// <summary>
    /// An unknown name gives nobody. For targets the query is lazy and built after the particle's
    /// delay, so it sees the targets of that moment.
    /// </summary>
    static IEnumerable<Hero> CarriersOf(string attachObject, SkillUse use, Hero? struck) =>
        attachObject switch
        {
            "me" => [use.Attacker],
            "target" => use.Targets.Where(target => struck is null || target == struck),
            "maintarget" => use.Targets.Where(target => target.CurrentPos == use.TargetPosition).Take(1),
            _ => [],
        };

    /// <summary>
    /// A place that the map lacks gives null, which AttachParticle drops.
    /// </summary>
    static Node? AttachParticleToMap(ParticleCue cue, SkillUse use)
    {
        if (
            Map.GetPositionTransform(GetAttachMap(use.Attacker, cue.Entry.TextOr("attachMap"), use.TargetPosition))
            is not { } anchor
        )
            return null;
        var particle = ParticlePoolManager.Instance.CreateParticle(
            cue.Name,
            anchor.Position + cue.Position,
            isRuntimeParticle: cue.IsRuntimeParticle
        );
        particle?.LocalRotation *= cue.LocalRotation;
        return particle;
    }

    /// <param name="struck">The one target that a projectile has reached; null for all.</param>
    void Particle_Direction(JSONNode particles, SkillUse use, Hero? struck)
    {
        foreach (var entry in particles.Childs)
        {
            var cue = DecodeParticle(use.Attacker, entry);
            // These three names stand for the attacker's own default effects; a name that is empty
            // afterwards starts nothing.
            if (cue.Name is "cast" or "fly" or "hit")
                cue = cue with { Name = use.Attacker.GetHeroDefaultEffect(cue.Name) };
            if (cue.Name != "")
                StartRoutine(AttachParticle(cue, use, struck));
        }
    }

    IEnumerator<Wait> AttachParticle(ParticleCue cue, SkillUse use, Hero? struck)
    {
        if (cue.Entry.FloatOr("delay") is > 0 and var delay)
            yield return Wait.Seconds(delay);
        // The use may have left skillUses during the delay; then no particle is made for it.
        if (!skillUses.Contains(use))
            yield break;
        var made = cue.Entry.ContainsKey("attachObject")
            ? CarriersOf(cue.Entry["attachObject"].Value, use, struck).Select(cue.AttachTo)
            : [AttachParticleToMap(cue, use)];
        // An existing group is added to, not replaced, so that one delete ends what several
        // entries made.
        particleGroups.TryAdd(cue.GroupIndex, []);
        particleGroups[cue.GroupIndex].AddRange(made.OfType<Node>());
    }

    void DeleteParticle_Direction(JSONNode groups)
    {
        foreach (var entry in groups.Childs)
        {
            // The group leaves the dictionary at once even if its particles end after a delay, so
            // a particle made meanwhile with the same number starts a new group.
            if (entry.ContainsKey("groupIndex") && particleGroups.Remove(entry["groupIndex"].AsInt, out var group))
                group.ForEach(particle =>
                    ParticlePoolManager.Instance.DestroyParticle(particle, entry.FloatOr("delay"))
                );
        }
    }

    void Audios_Direction(JSONNode audios, Hero hero)
    {
        foreach (var entry in audios.Childs)
        {
            var (cue, group) = (DecodeAudio(hero, entry), (int)entry.FloatOr("groupIndex"));
            // Only numbers from 1 up form groups. A sound with a destroy time of its own plays
            // outside them, after the error is logged.
            if (group >= 1 && cue.DestroyTime > 0)
                Log.Error("[DestoryTime] and [groupIndex] can not exist together.");
            cue.Play(group >= 1 && cue.DestroyTime <= 0 ? AudioGroup(group) : null);
        }
    }

    /// <summary>
    /// A group whose node has been destroyed is replaced under the same number.
    /// </summary>
    Node AudioGroup(int index) =>
        audioGroups.GetValueOrDefault(index) is { IsDestroyed: false } group
            ? group
            : audioGroups[index] = Node.AddChild($"AudioGroup_{index}");

    void DeleteAudios_Direction(JSONNode groups)
    {
        foreach (var entry in groups.Childs)
        {
            if (audioGroups.Remove((int)entry.FloatOr("groupIndex"), out var group) && group.Exists())
                FadeOut(group, entry.FloatOr("fadeoutTime"));
        }
    }
}
