using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>One use of a skill: who used it on whom, and the server's results, which wait for the blows of its script.</summary>
sealed class SkillUse(Hero attacker, JSONNode skill, JSONNode direction, int level, string targetPosition)
{
    /// <summary>Null only for a unit that the battle does not know; such a use has no script.</summary>
    public Hero Attacker => attacker;

    /// <summary>Its row of SkillInfo; empty in a developer's test of a bare script.</summary>
    public JSONNode Skill => skill;
    public JSONNode Direction => direction;
    public JSONNode Script => direction.Peek("SkillDirectionScript");
    public int Level => level;
    public string TargetPosition => targetPosition;
    public required string SkillIndex { get; init; }
    public required List<string> TargetHeroIds { get; init; }
    public bool IsUltimate => skill.TextOr("SkillKind") == nameof(SkillKind.Ultimate);

    /// <summary>The part of the script's "Action" that is its own. The player's own skill is played in two parts.</summary>
    public Range Part { get; set; } = Range.All;

    /// <summary>By skill factor, in the order in which they came.</summary>
    public OrderedDictionary<string, List<SkillHit>> Hits { get; init; } = [];

    /// <summary>Whom the script calls "target". Null until it is chosen.</summary>
    public List<Hero>? TargetHeroes { get; set; }
    public List<Hero> Targets => TargetHeroes ?? [];

    /// <summary>Its showing has begun, and is never begun again.</summary>
    public bool IsCompleted { get; set; }
    public bool IsBrokenOff { get; set; }

    /// <summary>Its attacker was made opaque for it, and may have to be hidden again.</summary>
    public bool RestoresAlpha { get; set; }
    public List<CUSTOM_DIRECTION> Shown { get; } = [];

    Dictionary<string, List<Hero>> TargetsByFactor { get; init; } = [];

    /// <summary>The place of the first entry that lands a blow; -1 if none does.</summary>
    public int FirstHitEntry =>
        Script.ListOf("Action").ToList().FindIndex(entry => entry.DeepKeys.Contains("SkillFactors"));

    public JSONNode[] Entries(string list) => Script.ListOf(list).ToArray()[list == "Action" ? Part : Range.All];

    /// <summary>Whom a command means by its "targetObject": the user, the targets, or those whom one factor has reached.</summary>
    public List<Hero> Choose(JSONNode command, string absent = "") =>
        command.TextOr("targetObject", absent) switch
        {
            "me" => [attacker],
            "target" => Targets,
            "" => TargetsByFactor.GetValueOrDefault(command.TextOr("targetSkillFactor")) ?? [],
            _ => [],
        };

    /// <summary>Takes the targets from the hits of some factors, unless it has targets already.</summary>
    public void SetTargetHeroes(JSONNode choice)
    {
        if (TargetHeroes is not null)
            return;
        TargetHeroes = [];
        foreach (var factor in choice.Peek("FromSkillFactor").Texts())
        {
            List<Hero> reached = [];
            foreach (var hit in Hits.GetValueOrDefault(factor) ?? [])
            {
                if (!TargetHeroes.Contains(hit.Target))
                {
                    TargetHeroes.Add(hit.Target);
                    if (choice.BoolOr("IsAlone"))
                        break;
                }
                reached.Add(hit.Target);
            }
            TargetsByFactor[factor] = [.. reached.Distinct()];
        }
    }

    /// <summary>The key that an "if_SkillFactor" leads to. A hit that answers may be closed to later tests.</summary>
    public string Branch(JSONNode test, string whenHit)
    {
        foreach (var check in test.ListOf("check_SkillFactor"))
        {
            if (
                Hits.GetValueOrDefault(check.TextOr("index"))?.Find(hit => hit.Commands.Count > 0 && !hit.IsClosed)
                is not { } answer
            )
                continue;
            answer.IsClosed = check.BoolOr("close");
            return whenHit;
        }
        return test.TextOr("empty", "elseAction");
    }

    /// <summary>Takes out the commands of a factor's first hit on a unit.</summary>
    public List<CUSTOM_DIRECTION> TakeHit(string factor, Hero target)
    {
        if (!Hits.TryGetValue(factor, out var hits) || hits.Find(hit => hit.Target == target) is not { } first)
            return [];
        hits.Remove(first);
        return first.Commands;
    }

    /// <summary>In a developer's test, the skill that the script starts, with this use's user, targets and hits.</summary>
    public SkillUse Nested(string skillIndex, JSONNode nestedSkill, JSONNode nestedDirection) =>
        new(attacker, nestedSkill, nestedDirection, level, targetPosition)
        {
            SkillIndex = skillIndex,
            TargetHeroIds = TargetHeroIds,
            TargetHeroes = TargetHeroes,
            Hits = Hits,
            TargetsByFactor = TargetsByFactor,
            RestoresAlpha = RestoresAlpha,
        };

    public bool Involves(Hero hero) => attacker == hero || TargetHeroIds.Contains(hero.HeroId);
}

/// <summary>One skill factor on one unit, with the commands that came with it.</summary>
sealed class SkillHit(Hero target)
{
    public Hero Target => target;
    public List<CUSTOM_DIRECTION> Commands { get; } = [];
    public bool IsClosed { get; set; }
}
