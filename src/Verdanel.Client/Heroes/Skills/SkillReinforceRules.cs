using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>Who may be spent on a hero's skill, and the chance that it works, without a screen.</summary>
public static class SkillReinforceRules
{
    /// <summary>
    /// The popup's list: the other heroes of the role, no transcendence materials, heroes made for skills first, then
    /// the higher evolve grades, then by kind.
    /// </summary>
    public static List<HeroData> Candidates(HeroData hero, IEnumerable<HeroData> owned) =>
        [
            .. SameRole(hero, owned)
                .Where(other => !Util.IsHeroMaterialTypeTranscendence(other.MaterialType))
                .OrderBy(other => other.MaterialType == HeroMaterialType.SkillReinforce ? 0 : 1)
                .ThenByDescending(other => other.EvolveGrade.Value)
                .ThenBy(other => other.HeroIndex, StringComparer.Ordinal),
        ];

    /// <summary>Every other hero of the role, by evolve grade and kind; the guide asks this of the account.</summary>
    public static List<HeroData> Available(HeroData hero, IEnumerable<HeroData> owned) =>
        [
            .. SameRole(hero, owned)
                .OrderByDescending(other => other.EvolveGrade.Value)
                .ThenBy(other => other.HeroIndex, StringComparer.Ordinal),
        ];

    static IEnumerable<HeroData> SameRole(HeroData hero, IEnumerable<HeroData> owned) =>
        owned.Where(other => other.HeroId != hero.HeroId && other.HeroRoleType == hero.HeroRoleType);

    /// <summary>The chance by the material's evolve grade, from the row of the slot and level; 0 without a material.</summary>
    public static double Probability(int slot, int level, HeroData? material)
    {
        if (material is null)
            return 0;
        var column =
            material.MaterialType == HeroMaterialType.SkillReinforce
                ? "SkillReinforceHeroBaseProbability"
                : "BaseProbability";
        return JSONManager
            .GetSJObject("SkillReinforcementInfo", true)
            .Peek($"{slot}_{level}")
            .Peek(column)
            .GetValueByIndex(material.EvolveGrade.Value - 1)
            .AsDouble;
    }
}
