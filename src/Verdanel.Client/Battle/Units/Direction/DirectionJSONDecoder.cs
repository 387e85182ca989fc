/*
 * Turns entries of direction scripts into cue values, which callers then start on a unit, the
 * camera or the sound manager. Particles and sounds need the unit as well as the node, because its
 * side turns a particle round and its defaults can replace a sound's name. Missing keys take
 * defaults through ScriptValues. A ParticleCue keeps its node and reads more keys when it is
 * attached, while the other cues copy their values out at once.
 */
namespace Verdanel.Client.Battle;

/// <summary>Reads the particles, shakes and sounds of skills' and entrances' scripts, which are written for a unit on the left.</summary>
public static class DirectionJSONDecoder
{
    const string VoiceFolder = "Audios/";

    /// <summary>
    /// A test scene has fixed sides, with team "B" on the right; a real battle asks the scene which
    /// team stands there.
    /// </summary>
    public static bool IsMirrored(Hero hero) =>
        hero.Team == (BattleSceneManager.IsTestScene ? "B" : BattleSceneManager.Instance.RightTeam);

    /// <summary>An offset turned half around for a unit on the right.</summary>
    public static Vector3 Mirror(Vector3 offset, Hero hero) =>
        IsMirrored(hero) ? offset * new Vector3(-1, 1, -1) : offset;

    /// <summary>A name that is one of the unit's default effects stands for that.</summary>
    public static string EffectOf(Hero hero, string name) =>
        hero.GetHeroDefaultEffect(name) is { Length: > 0 } own ? own : name;

    public static ParticleCue DecodeParticle(Hero hero, JSONNode node)
    {
        var (position, rotation) = (
            node.Peek("pos").AsVector3(),
            Rotations.FromAngles(node.Peek("rotation").AsVector3())
        );
        // Only Z changes sign here, unlike in Mirror: (1, 2, 3) becomes (1, 2, -3), not (-1, 2,
        // -3). The half turn about Y is multiplied on the right of the script's own rotation, and
        // swapping the two would tilt particles differently.
        if (IsMirrored(hero))
            (position.Z, rotation) = (-position.Z, rotation * Rotations.FromAngles(0, 180, 0));
        return new(node, node.TextOr("name"), position, rotation);
    }

    public static ShakeCue DecodeCameraShake(JSONNode node) =>
        new(
            node.FloatOr("angle"),
            node.FloatOr("magnitude", 1),
            node.FloatOr("interval", 1),
            node.FloatOr("duration", 1),
            node.FloatOr("power", 1),
            node.BoolOr("zoomonly")
        );

    public static AudioCue DecodeAudio(Hero hero, JSONNode node)
    {
        var clip = EffectOf(hero, node.TextOr("name"));
        // heroAudio wins over EffectWithLanguageSupport. Its clip must start with the voice
        // folder, as seven characters are cut unchecked: "Audios/cry" leaves "cry". Math.Min keeps
        // a shorter name from throwing, and leaves nothing of it.
        var path =
            node.BoolOr("heroAudio") ? hero.GetHeroAudioPath() + clip[Math.Min(VoiceFolder.Length, clip.Length)..]
            : node.BoolOr("EffectWithLanguageSupport") ? SoundManager.GetEffectAudioPathWithLanguageSupport(clip)
            : SoundManager.GetEffectAudioPath(clip);
        return new(
            path,
            node.FloatOr("DestoryTime"),
            node.BoolOr("loop"),
            node.FloatOr("volume", 1),
            node.FloatOr("delay")
        );
    }

    public sealed record ParticleCue(JSONNode Entry, string Name, Vector3 Position, Quaternion LocalRotation)
    {
        /// <summary>
        /// Zero if absent; a fraction is cut off, so 1.9 gives 1.
        /// </summary>
        public int GroupIndex => (int)Entry.FloatOr("groupIndex");
        public bool IsRuntimeParticle => Entry.BoolOr("isRuntimeParticle");

        /// <summary>
        /// The script's staticPosition is the opposite of bAttachParent, so an entry without that
        /// key is not attached to the parent.
        /// </summary>
        public Node? AttachTo(Hero hero) =>
            hero.AttachParticle(
                Entry.TextOr("attachNode"),
                Name,
                Position,
                LocalRotation,
                bAttachParent: !Entry.BoolOr("staticPosition", true),
                setNodeRotation: Entry.BoolOr("setNodeRotation"),
                bMultiplyModelSize: Entry.BoolOr("multiplyModelSize", true),
                bCheckDictionary: false,
                IsRuntimeParticle
            );
    }

    public readonly record struct ShakeCue(
        float Angle,
        float Magnitude,
        float Interval,
        float Duration,
        float Power,
        bool ZoomOnly
    )
    {
        public void Play() => BattleCamera.Instance.Shake(Angle, Magnitude, Interval, Duration, Power, ZoomOnly);
    }

    public readonly record struct AudioCue(string Path, float DestroyTime, bool Loops, float Volume, float Delay)
    {
        /// <summary>A sound that has an owner ends with it.</summary>
        public void Play(Node? owner) =>
            SoundManager.InstanceOrNull?.Play2D(
                Path,
                DestroyTime,
                Loops,
                Volume,
                owner,
                Delay,
                singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
            );
    }
}
