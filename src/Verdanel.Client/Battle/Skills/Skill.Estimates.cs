/*
 * Estimates damage, healing and mana change from a skill's factor rows. For damage and healing,
 * AtLevel adds the level's share to a factor's parameters, a pure amount is formed from them, and
 * the target's own rates and multipliers come last. GetExpectedDamage and GetExpectedHeal sum this
 * over the main or the sub factors, and GetHpChangedValue turns the sums into a change of health.
 * UpdateScoreInfo takes the damage before the target's reductions, so a change to GetDamage
 * doesn't reach the automatic choice.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// What a skill would roughly do, for previews and the automatic choice. The server decides what it really does.
partial class Skill
{
    const string RatePerLevel = "AdditionalDmgRateBySkillLevel";

    public static double GetValueIfExist(JSONNode parameters, string key) => parameters.Peek(key).AsDouble;

    /// <summary>What the levels above the first add.</summary>
    public static double GetValueBySkillLevel(JSONNode parameters, string key, int skillLevel) =>
        (skillLevel - 1) * GetValueIfExist(parameters, key);

    /// <summary>
    /// Adds the flat Dmg to one rate form: the first in the list whose key is present and whose
    /// basis is known, so a null target rules out the target forms. With Atk 200, Dmg 50,
    /// DmgByAtkRate 1.5 and 0.1 more per level, level 3 gives 50 + 200 * 1.7 = 390. If only the
    /// per-level rate is present, the last form uses it as base and step at once, so 0.02 at level
    /// 3 makes 0.06 of the target's MaxHp.
    /// </summary>
    public static double GetPureDamageByDamageAct(
        Hero attackHero,
        Hero? targetHero,
        JSONNode parameters,
        int skillLevel
    )
    {
        (string Key, int? Basis)[] forms =
        [
            ("DmgByHpRate", attackHero.Hp),
            ("DmgByMaxHpRate", attackHero.MaxHp),
            ("DmgByAtkRate", attackHero.Atk),
            ("DmgByTargetAtkRate", targetHero?.Atk),
            ("DmgByTargetHpRate", targetHero?.Hp),
            ("DmgByTargetMaxHpRate", targetHero?.MaxHp),
            (RatePerLevel, targetHero?.MaxHp),
        ];
        // If nothing matches, Find returns the default tuple with a null key; AtLevel then returns
        // null and the rate part counts as 0.
        var (key, basis) = Array.Find(forms, form => form.Basis is not null && parameters.ContainsKey(form.Key));
        var byRate = basis * AtLevel(parameters, key, RatePerLevel, skillLevel);
        return (AtLevel(parameters, "Dmg", "AdditionalDmgBySkillLevel", skillLevel) ?? 0) + (byRate ?? 0);
    }

    public static int GetHealByHealAct(Hero targetHero, JSONNode parameters, int skillLevel)
    {
        // The key for the growth is built from the key itself, so Heal reads
        // AdditionalHealBySkillLevel.
        double? Amount(string key) => AtLevel(parameters, key, $"Additional{key}BySkillLevel", skillLevel);

        // The attack is the target's, not the healer's.
        var byRate = targetHero.MaxHp * Amount("HealByTargetMaxHpRate") ?? targetHero.Atk * Amount("HealByAtkRate");
        // The rate part comes from the target's MaxHp if that key is present and only otherwise
        // from the attack; the two are not added together.
        var heal = (Amount("Heal") ?? 0) + (byRate ?? 0);
        var multiplier = AtPosition(MyRoomInfo.InstanceOrNull?.HealMultiplierByPosition, targetHero);
        // With heal 100, HealRate 0.25 and multiplier 1.5 the amount is 187.5, cut to 187. The
        // minimum of 1 holds even for an amount of 0.
        return Math.Max(1, (int)((heal + heal * targetHero.HealRate) * multiplier));
    }

    /// <summary>What is left of the damage after the target's protection, its place and its sleep.</summary>
    public static int GetDamage(Hero targetHero, double dmg) =>
        Math.Max(1, (int)((dmg - dmg * targetHero.DamageReduceRate) * DamageMultiplierOf(targetHero)));

    /// <summary>
    /// A factor of another kind gives a plain 0, whereas a damage factor gives at least 1 through
    /// GetDamage.
    /// </summary>
    public double GetExpectedDamageBySkillFactor(Hero attackHero, Hero targetHero, JSONNode skillFactorInfo) =>
        Counts(skillFactorInfo) && ActionOf(skillFactorInfo) == SkillFactorActionType.Damage
            ? GetDamage(
                targetHero,
                GetPureDamageByDamageAct(attackHero, targetHero, ParamsOf(skillFactorInfo), SkillLevel)
            )
            : 0;

    public double GetExpectetHealBySkillFactor(Hero targetHero, JSONNode skillFactorInfo) =>
        Counts(skillFactorInfo) && ActionOf(skillFactorInfo) == SkillFactorActionType.Heal
            ? GetHealByHealAct(targetHero, ParamsOf(skillFactorInfo), SkillLevel)
            : 0;

    /// <summary>
    /// Each factor is cut to a whole number and raised to at least 1 before the sum, so three
    /// counted damage factors give at least 3.
    /// </summary>
    public double GetExpectedDamage(Hero attackHero, Hero targetHero, bool mainTarget) =>
        Factors(mainTarget).Sum(factor => GetExpectedDamageBySkillFactor(attackHero, targetHero, factor));

    public double GetExpectedHeal(Hero targetHero, bool mainTarget) =>
        Factors(mainTarget).Sum(factor => GetExpectetHealBySkillFactor(targetHero, factor));

    /// <summary>Negative for a loss. A gain is not capped at the target's maximum.</summary>
    /// <param name="forceTargetHpRate_BeforeCalculate">The share that the skill first sets the health to; -1 for none.</param>
    public int GetHpChangedValue(
        Hero attackHero,
        Hero targetHero,
        bool mainTarget,
        float forceTargetHpRate_BeforeCalculate
    )
    {
        // With Hp 600, MaxHp 1000 and a forced share of 0.5, before is 500. A heal of 200 on the
        // same team then gives 500 + 200 - 600 = 100.
        double before =
            forceTargetHpRate_BeforeCalculate >= 0
                ? targetHero.MaxHp * forceTargetHpRate_BeforeCalculate
                : targetHero.Hp;
        if (attackHero.Team == targetHero.Team)
            return (int)before + (int)GetExpectedHeal(targetHero, mainTarget) - targetHero.Hp;
        var damage = GetExpectedDamage(attackHero, targetHero, mainTarget);
        // Health stops at 0, so with Hp 600 and no forced share a damage of 900 gives -600, not
        // -900.
        return (before < damage ? 0 : (int)before - (int)damage) - targetHero.Hp;
    }

    /// <summary>The change of the target's mana by the skill's burns, or by its recoveries.</summary>
    public int GetExpectedAttributeChangeValue(Hero attackHero, Hero targetHero, SkillFunction skillFunction)
    {
        return skillFunction switch
        {
            SkillFunction.MpBurn => -Total(SkillFactorActionType.MpBurn),
            SkillFunction.MpRecovery => Total(SkillFactorActionType.MpRecovery),
            _ => 0,
        };

        // Reads the main factors only and cuts each amount to a whole number. Value 10, ValueRate
        // 0.25 and MaxMp 200 give 60, which the burn case turns into -60.
        int Total(SkillFactorActionType action) =>
            Factors(mainTarget: true)
                .Where(factor => ActionOf(factor) == action)
                .Select(ParamsOf)
                .Sum(mana => (int)(mana.Peek("Value").AsFloat + mana.Peek("ValueRate").AsFloat * targetHero.MaxMp));
    }

    /// <summary>The rows of the factors for the unit that is aimed at, or of those for the others that are reached.</summary>
    internal IEnumerable<JSONNode> Factors(bool mainTarget) => FactorsOf(FactorIndices(mainTarget));

    /// <summary>
    /// A name that doesn't parse gives null, which equals no action, so comparisons in the callers
    /// pass the row over.
    /// </summary>
    internal static SkillFactorActionType? ActionOf(JSONNode factor) =>
        Enum.TryParse<SkillFactorActionType>(factor.Peek("ActionIndex").Value, out var action) ? action : null;

    internal static string BuffIndexOf(JSONNode factor) => ParamsOf(factor).Peek("BuffIndex").Value;

    static IEnumerable<JSONNode> FactorsOf(JSONNode indices) =>
        indices.Texts().Select(index => Tables.SkillFactorInfo.Get(index));

    static JSONNode ParamsOf(JSONNode factor) => factor.Peek("ActionParams");

    /// <summary>A factor that only stands in for another is left out of every estimate.</summary>
    static bool Counts(JSONNode factor) => factor.Peek("Condition").Value != "Else";

    /// <summary>
    /// Null means that the key is absent, as distinct from an amount of 0; the callers rely on this
    /// to fall back with ??.
    /// </summary>
    static double? AtLevel(JSONNode parameters, string? key, string keyPerLevel, int skillLevel) =>
        key is not null && parameters.ContainsKey(key)
            ? GetValueIfExist(parameters, key) + GetValueBySkillLevel(parameters, keyPerLevel, skillLevel)
            : null;

    /// <summary>
    /// Takes only a two-character place that ends in a digit, and the digit is the index: 3 reads
    /// multipliers[3], so the array must reach that far. With no array or another form of place the
    /// multiplier is 1.
    /// </summary>
    static double AtPosition(float[]? multipliers, Hero hero) =>
        multipliers is not null && hero.CurrentPos is [_, >= '0' and <= '9' and var digit]
            ? multipliers[digit - '0']
            : 1;

    static double DamageMultiplierOf(Hero target)
    {
        if (BattleSceneManager.IsTestScene)
            return 1;
        // The owner is found by the target's Nickname, so this multiplier belongs to the side that
        // is hit. The three parts multiply: 1.5, 0.8 and 2 for sleep give 2.4.
        var byOwner = BattleSceneManager.StageUserInfos.TryGetValue(target.Nickname, out var owner)
            ? owner.Peek("DmgMultiplier").AsDouble
            : 1;
        var asleep = target.GetBuffCount(Hero.BuffSwitch.Sleep) > 0;
        return byOwner
            * AtPosition(MyRoomInfo.InstanceOrNull?.DmgMultiplierByPosition, target)
            * (asleep ? Tables.GameConfigInfo.GetFloat("DmgMultiplierWhenSleep") : 1);
    }

    JSONNode FactorIndices(bool mainTarget) =>
        JCsvSkill.Peek(mainTarget ? "MainSkillFactorIndices" : "SubSkillFactorIndices");
}
