namespace Verdanel.ContentBuild.Skills;

/// <summary>The tables' words for the three active slots, for passive and channelled skills, and for master skills.</summary>
enum SkillKind
{
    Normal,
    Style,
    Ultimate,
    Ability,
    Team,
}

/// <summary>What a skill takes from its user unless its recipe says otherwise.</summary>
sealed record SkillUser(string Element, Weapon Weapon, bool IsGiant = false);

/// <summary>A skill's recipe, with its words looked up.</summary>
sealed class Skill
{
    public static readonly string[] Keys =
    [
        "icon",
        "show",
        "aim",
        "does",
        "splash",
        "self",
        "channel",
        "when",
        "cost",
        "element",
        "weapon",
    ];

    static readonly Dictionary<string, string> Aims = new()
    {
        ["foe"] = "E",
        ["row"] = "EL",
        ["pierce"] = "EP",
        ["burst"] = "EE",
        ["foes"] = "E*",
        ["self"] = "M",
        ["ally"] = "O",
        ["allies"] = "O*",
        ["slot"] = "OV",
    };

    /// <param name="fixedLevel">The one level that its rows are for, or null if its numbers grow with its level.</param>
    public Skill(string key, SkillKind kind, YamlNode recipe, SkillUser user, SkillKit kit, int? fixedLevel = null)
    {
        (Key, Kind, Recipe) = (key, kind, recipe);
        User = user with
        {
            Element = recipe.Find("element")?.Text ?? user.Element,
            Weapon = recipe.Find("weapon")?.Among(Weapon.Kinds) ?? user.Weapon,
        };
        Main = Factors("does");
        Splash = Factors("splash");
        Self = Factors("self");
        if (recipe.Find("channel") is { } channel)
            Channelled = new Skill(
                $"{key}_Pulse",
                SkillKind.Ability,
                channel.AllowOnly("every", "for", "aim", "does"),
                User,
                kit
            );

        Factor[] Factors(string list) =>
            [
                .. (recipe.Find(list)?.Items ?? []).Select(
                    (phrase, index) => new Factor($"{key}_{list}{index + 1}", new Phrase(phrase), kit, fixedLevel)
                ),
            ];
    }

    public string Key { get; }
    public SkillKind Kind { get; }
    public YamlNode Recipe { get; }
    public SkillUser User { get; }
    public Factor[] Main { get; }
    public Factor[] Splash { get; }
    public Factor[] Self { get; }

    /// <summary>The skill that its user then goes on casting.</summary>
    public Skill? Channelled { get; }

    /// <summary>The key of both the buff that keeps its user channelling and the factor that gives it.</summary>
    public string ChannelKey => $"{Key}_Channel";

    public string Target => Recipe["aim"].Among(Aims);
    public bool IsHostile => Target[0] == 'E';
    public bool IsForMany => Target is not ("E" or "M" or "O" or "OV");
    public Shape Shape => Kind == SkillKind.Ability ? Shape.Pulse : Recipe["show"].Among(Shape.Kinds);
    public Trigger? Trigger => Recipe.Find("when")?.Enum<Trigger>();
    public int Cost => Recipe.Find("cost")?.Int ?? (Kind <= SkillKind.Ultimate ? 2 * (int)Kind : 0);

    /// <summary>The factors for the unit aimed at, once for each blow.</summary>
    public string[] MainKeys => [.. KeysOf(Main), .. Channelled is null ? [] : new[] { ChannelKey }];

    /// <summary>The same for the others that it reaches.</summary>
    public string[] SubKeys => IsForMany ? [.. KeysOf(Splash is [] ? Main : Splash)] : [];

    static IEnumerable<string> KeysOf(Factor[] factors) =>
        factors.SelectMany(factor => Enumerable.Repeat(factor.Key, factor.Blows));
}

/// <summary>When a passive skill works.</summary>
enum Trigger
{
    Entry,
    Acted,
    Struck,
}
