/*
 * Rates a skill ordered at one position for the automatic choice. GetSkillScore passes one
 * ScoreInfo by reference through UpdateScoreInfo for each reached unit, with the main factors for
 * the unit at the target position and the sub factors for the others. It then weighs the totals
 * with values from GameConfigInfo.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// How good a target is, for the automatic choice.
partial class Skill
{
    const float FocusTargetScore = 10_000_000;

    /// <summary>So many points of health are worth one of attack.</summary>
    const float HpPerAtk = 7;

    public record struct ScoreInfo(float Score, int KillCount, int TotalDmg, int TotalHeal);

    /// <summary>Adds what these factors would be worth on one target.</summary>
    public static void UpdateScoreInfo(
        ref ScoreInfo scoreInfo,
        Hero attackHero,
        Hero targetHero,
        JSONNode skillFactorIndices,
        int skillLevel,
        float actionGageCoefficient
    )
    {
        var (damage, heal) = (0, 0);
        foreach (var factor in FactorsOf(skillFactorIndices).Where(Counts))
        {
            var action = ActionOf(factor);
            // A buff that the target already has is skipped whole, so its Score isn't added
            // either.
            if (action == SkillFactorActionType.Buff && targetHero.HaveBuffIndex(BuffIndexOf(factor)))
                continue;
            if (action == SkillFactorActionType.Damage)
                damage += (int)GetPureDamageByDamageAct(attackHero, targetHero, ParamsOf(factor), skillLevel);
            if (action == SkillFactorActionType.Heal)
                heal += GetHealByHealAct(targetHero, ParamsOf(factor), skillLevel);
            var isFlat =
                action is SkillFactorActionType.Damage or SkillFactorActionType.Heal or SkillFactorActionType.DoNothing;
            // Scores of damage, heal and DoNothing factors count as written, while others grow
            // with the attacker: Score 2 with Atk 150 adds 300.
            scoreInfo.Score += factor.Peek("Score").AsFloat * (isFlat ? 1 : attackHero.Atk);
        }

        // A unit that is about to act is worth more.
        var gauge = targetHero.MaxActionGage - targetHero.GetLeftSecondToFullActionGage(0) * targetHero.Spd;
        // The gauge is the part already filled: a maximum of 1000 with 4 seconds left at Spd 100
        // gives 600.
        scoreInfo.Score += (float)(Math.Max(0, gauge) * actionGageCoefficient);
        // The damage of the factors is summed first, so several that are too weak alone can count
        // as a kill together.
        scoreInfo.KillCount += damage >= targetHero.Hp ? 1 : 0;
        // Capped at what the target can lose: damage 500 on Hp 300 adds 300. Healing likewise
        // counts only up to the missing health.
        scoreInfo.TotalDmg += Math.Min(damage, targetHero.Hp);
        scoreInfo.TotalHeal += Math.Min(heal, targetHero.MaxHp - targetHero.Hp);
    }

    /// <summary>Above 0 whenever anybody is reached. A little chance is added, to break ties.</summary>
    public float GetSkillScore(Hero attackHero, IReadOnlyList<Hero> targetHeroes, string targetPosition)
    {
        if (targetHeroes.Count == 0)
            return 0;

        var info = new ScoreInfo();
        var gaugeWeight = JCsvSkill.Peek("ActionGageCoefficient").AsFloat;
        var focusTarget = IncreaseSkillScoreButtonManager.InstanceOrNull?.CurrentTargetedHero;
        foreach (var target in targetHeroes)
        {
            var isAimedAt = target.CurrentPos == targetPosition;
            UpdateScoreInfo(ref info, attackHero, target, FactorIndices(isAimedAt), SkillLevel, gaugeWeight);
            info.Score += (isAimedAt ? 1 : 0) + (target == focusTarget ? FocusTargetScore : 0) + ScoreOfBuffs(target);
        }

        var config = Tables.GameConfigInfo;
        // MaxHp 2100 and Atk 200 give 2100 / 7 + 200 = 500, which scales the mana and kill terms
        // to the attacker.
        var strength = attackHero.MaxHp / HpPerAtk + attackHero.Atk;
        var score =
            info.Score
            + info.TotalDmg * config.GetFloat("DmgCoefficient")
            + info.TotalHeal * config.GetFloat("HealCoefficient")
            + strength * JCsvSkill.Peek("MpCost").AsFloat * config.GetFloat("MpCostCoefficient")
            + strength * info.KillCount * config.GetFloat("KillCoefficient")
            + Chance.Shared.NextSingle();
        // 0 is kept for an order that reaches nobody, so a score of 0 or less becomes 1.
        return score > 0 ? score : 1;
    }

    static int ScoreOfBuffs(Hero hero) =>
        hero.GetAllBuffAuraData().Values.Sum(buff => Tables.BuffInfo.Get(buff.BuffAuraIndex, "Score").AsInt);
}
