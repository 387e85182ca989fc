namespace Verdanel.ContentBuild.Skills;

/// <summary>How a skill gets from its user to its targets.</summary>
enum Reach
{
    Blow,
    Missile,
    Lob,
    Rain,
    Pillar,
    Chant,
    Summon,

    /// <summary>With no motion of the user's: passive and channelled skills.</summary>
    Pulse,
}

/// <summary>A kind of script: its reach, its clip, and the ground of its icon.</summary>
sealed record Shape(Reach Reach, string Clip, string Ground, bool IsHeavy = false)
{
    public static readonly Shape Pulse = new(Reach.Pulse, "channeling", "ring");

    public static readonly Dictionary<string, Shape> Kinds = new()
    {
        ["strike"] = new(Reach.Blow, "attack", "arc"),
        ["flurry"] = new(Reach.Blow, "skill1", "cross"),
        ["smash"] = new(Reach.Blow, "skill2", "burst", IsHeavy: true),
        ["shot"] = new(Reach.Missile, "attack", "streaks"),
        ["volley"] = new(Reach.Missile, "skill1", "streaks"),
        ["lob"] = new(Reach.Lob, "skill2", "burst", IsHeavy: true),
        ["rain"] = new(Reach.Rain, "skill2", "shower", IsHeavy: true),
        ["pillar"] = new(Reach.Pillar, "skill2", "beam"),
        ["chant"] = new(Reach.Chant, "cast", "halo"),
        ["summon"] = new(Reach.Summon, "cast", "halo"),
    };
}
