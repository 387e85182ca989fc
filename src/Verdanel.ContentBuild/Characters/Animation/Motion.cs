using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Characters;

/// <summary>The key poses of one clip. Unless keys say otherwise, it starts at rest and ends as it started.</summary>
sealed class Motion
{
    const float HitTolerance = 0.05f;

    readonly List<Key> keys = [];

    public Motion(ClipTiming timing, Pose rest, YamlNode written)
    {
        Timing = timing;
        foreach (var key in written.Items)
        {
            var time = key["at"].Float;
            if (time > timing.Length || (keys.Count > 0 && time <= keys[^1].Time))
                throw key.Error($"keys must follow one another within the {timing.Length} s of '{timing.Name}'");
            var basis = key.Flag("hold") && keys.Count > 0 ? keys[^1].Pose : rest;
            keys.Add(new Key(time, basis.With(key), key.Find("ease")?.Enum<Ease>() ?? Ease.Smooth));
        }

        foreach (var hit in timing.Hits.Where(hit => !keys.Exists(key => Math.Abs(key.Time - hit) <= HitTolerance)))
            throw written.Error($"'{timing.Name}' has no key for its blow at {hit} s");
        if (keys is not [{ Time: 0 }, ..])
            keys.Insert(0, new Key(0, rest, Ease.Smooth));
        if (keys[^1].Time < timing.Length)
            keys.Add(new Key(timing.Length, timing.Loops ? keys[0].Pose : rest, Ease.Smooth));
    }

    /// <summary>How a key is reached.</summary>
    enum Ease
    {
        Smooth,
        Even,

        /// <summary>Gathering speed, as a blow or a fall does.</summary>
        In,

        /// <summary>Losing speed, as a leap or a recoil does.</summary>
        Out,
    }

    public ClipTiming Timing { get; }

    public Pose At(float time)
    {
        time = Timing.Loops ? (time + Timing.Length) % Timing.Length : Math.Clamp(time, 0, Timing.Length);
        var next = keys.FindIndex(1, key => key.Time >= time);
        var (from, to) = (keys[next - 1], keys[next]);
        var share = (time - from.Time) / (to.Time - from.Time);
        return from.Pose.Toward(to.Pose, Eased(to.Ease, share));
    }

    /// <summary>The phase, in degrees, of a beat that is stretched to fit the clip a whole number of times.</summary>
    public float Beat(float time, float period) =>
        360 * time / Timing.Length * Math.Max(1, MathF.Round(Timing.Length / period));

    static float Eased(Ease ease, float share) =>
        ease switch
        {
            Ease.Even => share,
            Ease.In => share * share,
            Ease.Out => 1 - (1 - share) * (1 - share),
            _ => SmoothStep(0, 1, share),
        };

    sealed record Key(float Time, Pose Pose, Ease Ease);
}
