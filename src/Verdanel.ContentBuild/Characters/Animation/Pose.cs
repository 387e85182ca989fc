using System.Text.Json;

namespace Verdanel.ContentBuild.Characters;

/// <summary>What a pose is made of. Each has up to three numbers; angles are pitch (forward), yaw (left) and roll.</summary>
enum Channel
{
    /// <summary>Shifts the whole body.</summary>
    Move,

    /// <summary>Turns the whole body about the hips.</summary>
    Turn,

    /// <summary>Turns the body above the hips.</summary>
    Lean,

    /// <summary>Turns the head.</summary>
    Look,

    /// <summary>Flattens the body by a fraction, or stretches it when negative.</summary>
    Squash,

    /// <summary>A hand from its shoulder, in arm's lengths: outward, up, forward.</summary>
    Right,
    Left,

    /// <summary>Added to both hands.</summary>
    Lift,

    /// <summary>What a hand holds upright at 0: its pitch forward, its twist (edge forward at 90), its lean outward.</summary>
    RightGrip,
    LeftGrip,

    /// <summary>Enlarges what the right hand holds by a fraction.</summary>
    Grow,

    /// <summary>The forward swing of the right leg and of the left, and their spread.</summary>
    Legs,
    Forelegs,

    /// <summary>Degrees up, and degrees back.</summary>
    Wings,

    Tail,
    Jaw,

    /// <summary>At 1, it neither hovers nor beats its wings, and nothing flutters.</summary>
    Limp,
}

enum Eyes
{
    Open,
    Shut,
    Happy,
    Hurt,
}

/// <summary>How a character holds itself at one moment, in terms that suit any body.</summary>
sealed record Pose(Vector3[] Values, Eyes Eyes, bool Shouts)
{
    static readonly Channel[] Channels = Enum.GetValues<Channel>();
    static readonly string[] Names =
    [
        .. Channels.Select(channel => JsonNamingPolicy.CamelCase.ConvertName($"{channel}")),
    ];

    public static Pose Blank { get; } = new(new Vector3[Channels.Length], Eyes.Open, Shouts: false);

    public Vector3 this[Channel channel] => Values[(int)channel];

    /// <summary>This pose with the changes that a map names.</summary>
    public Pose With(YamlNode changes)
    {
        changes.AllowOnly([.. Names, "eyes", "shout", "at", "ease", "hold"]);
        return new Pose(
            [.. Names.Select((name, i) => changes.Find(name)?.Triple() ?? Values[i])],
            changes.Find("eyes")?.Enum<Eyes>() ?? Eyes,
            changes.Find("shout")?.Bool ?? Shouts
        );
    }

    /// <summary>The face does not blend: it is that of the nearer pose.</summary>
    public Pose Toward(Pose other, float share) =>
        (share < 0.5f ? this : other) with
        {
            Values = [.. Values.Select((value, i) => value + (other.Values[i] - value) * share)],
        };
}
