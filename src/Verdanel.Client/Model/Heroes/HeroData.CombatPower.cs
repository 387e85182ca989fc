/*
 * Works out a hero's combat power: a weight made from its total stats, times a multiplier from
 * skill levels, evolve grade and equipment sets, cut down to a whole number.
 * UpdateStatAndCombatPower stores the result in CombatPower, and GetCombatPower without arguments
 * only reads that, so the update must run after a change to the hero. The preview methods go
 * through PowerWithSkill or PowerWearing, which recompute with changed levels or pieces and leave
 * the hero itself untouched. The static GetCombatPower takes the same path from plain arguments,
 * for a hero or level that need not exist as HeroData.
 */
namespace Verdanel.Client.Model;

partial class HeroData
{
    /// <summary>Three skills at level 1 neither add nor take away.</summary>
    const int NeutralSkillLevelSum = 3;

    public static int GetCombatPower(
        string heroIndex,
        int level,
        int promotionGrade,
        int awakeningGrade,
        int evolveGrade,
        int transcendenceGrade,
        ReactiveValue<JSONNode>[]? equipments,
        ReactiveValue<int>[]? skillLevels,
        JSONArray? runes,
        JSONNode? costumeInfo,
        Stat_? addedByHeroCollectionSet
    )
    {
        var stat = GetTotalStat(
            heroIndex,
            level,
            promotionGrade,
            awakeningGrade,
            evolveGrade,
            transcendenceGrade,
            equipments,
            runes,
            costumeInfo,
            addedByHeroCollectionSet
        );
        // The cast cuts off the fraction: 1234.9 becomes 1234. Null skill levels count as a sum of
        // 0, not as the neutral 3.
        return (int)(PowerMultiplier(heroIndex, evolveGrade, equipments, SumOf(skillLevels ?? [])) * PowerOf(stat));
    }

    /// <summary>What the hero would weigh at another level, as a mode that lends it bonus levels counts it.</summary>
    public int GetCombatPowerAtLevel(int level) =>
        GetCombatPower(
            HeroIndex,
            level,
            PromotionGrade.Value,
            AwakeningGrade.Value,
            EvolveGrade.Value,
            TranscendenceGrade.Value,
            Equipments,
            SkillLevels,
            Runes.Value,
            CostumeInfo.Value,
            AddedByHeroCollectionSet
        );

    /// <summary>
    /// The baseline against which the skill's percentage is measured.
    /// </summary>
    public static int GetCombatPowerWithSkillLevel1(HeroData heroData, int skillSlotIndex) =>
        heroData.PowerWithSkill(skillSlotIndex, 1);

    /// <summary>The percentage that the skill's levels above 1 add, once it has risen by the difference.</summary>
    public static double GetCombatPowerUpRateOfSkill_AfterSkillLevelUp(
        HeroData heroData,
        int skillSlotIndex,
        int skillLevelDiff
    )
    {
        // Held as a double so that the division below keeps its fraction: 1100 against a baseline
        // of 1000 gives 10 percent, where whole numbers would give 0.
        double power = heroData.PowerWithSkill(
            skillSlotIndex,
            heroData.GetActiveSkillLevel(skillSlotIndex) + skillLevelDiff
        );
        return (power / GetCombatPowerWithSkillLevel1(heroData, skillSlotIndex) - 1) * 100;
    }

    public static int GetCombatPowerAfterSkillLevelUp(HeroData heroData, int skillSlotIndex)
    {
        var level = heroData.GetActiveSkillLevel(skillSlotIndex);
        // At the highest level there is nothing to preview, so the stored power is returned
        // without a new calculation.
        return level >= GetMaxSkillLevel()
            ? heroData.CombatPower.Value
            : heroData.PowerWithSkill(skillSlotIndex, level + 1);
    }

    /// <summary>
    /// An empty object in the slot stands for no equipment.
    /// </summary>
    public static int GetCombatPowerAfterTakeOffEquipment(HeroData heroData, int slot) =>
        heroData.PowerWearing([(slot, new JSONClass())]);

    /// <summary>
    /// Each piece finds its own slot, so several can be tried on at once and the other slots keep
    /// what they hold.
    /// </summary>
    public static int GetCombatPowerAfterEquippedEquipment(HeroData heroData, IEnumerable<JSONNode> equipments) =>
        heroData.PowerWearing(equipments.Select(piece => (SlotOf(piece), piece)));

    public void UpdateStatAndCombatPower()
    {
        // Stat comes first because the power below is computed from it.
        Stat.Value = TotalStatWith(Equipments);
        CombatPower.Value = Power(Stat.Value, Equipments, SumOf(SkillLevels));
    }

    public int GetCombatPower() => CombatPower.Value;

    /// <summary>How the hero ranks for a place in the formation: higher where it is recommended.</summary>
    public int GetCombatPowerAppliedBonusByPosition(string recommendPosition) =>
        heroCsvData["RecommendPosition"].Value == recommendPosition
            ? (int)(Tables.GameConfigInfo.GetHeroCombatPowerBonusFor(recommendPosition) * CombatPower.Value)
            : CombatPower.Value;

    /// <summary>
    /// A difference of 0 gives what the skill's present level adds; the overload below passes 1 for
    /// the next level.
    /// </summary>
    public double GetCombatPowerUpRateOfSkill(int slot) => GetCombatPowerUpRateOfSkill_AfterSkillLevelUp(this, slot, 0);

    public double GetCombatPowerUpRateOfSkill_AfterSkillLevelUp(int slot) =>
        GetCombatPowerUpRateOfSkill_AfterSkillLevelUp(this, slot, 1);

    public int GetCombatPowerAfterSkillLevelUp(int slot) => GetCombatPowerAfterSkillLevelUp(this, slot);

    public int GetCombatPowerAfterTakeOffEquipment(int slot) => GetCombatPowerAfterTakeOffEquipment(this, slot);

    public int GetCombatPowerAfterEquippedEquipment(JSONNode equipment) =>
        GetCombatPowerAfterEquippedEquipment(this, [equipment]);

    // The order of the factors matters: another one can change the truncated result by one.
    static double PowerOf(Stat_ stat)
    {
        var config = Tables.UserConfigInfo;
        // Rates are fractions raised by 1, so a rate of 0 leaves the product as it is. In the
        // damage below, a critical probability of 0.5, an attack of 100 and critical times of 1
        // make 1.5 * 100 * 2 = 300.
        var toughness =
            (stat.DamageReduceRate + 1)
            * stat.Hp
            * (stat.BlockProbability + 1)
            * (stat.BlockRate + 1)
            / config.GetDouble("CombatPowerHpDividedBy");
        var damage =
            (stat.CriProbability + 1)
            * stat.Atk
            * (stat.CriTimes + 1)
            * (stat.DirectHitProbability + 1)
            * (stat.DirectHitTimes + 1)
            * (stat.VampiricRate + 1);
        // Speed scales toughness and damage alike, so it weighs on the whole sum.
        return stat.Spd / config.GetDouble("CombatPowerSpdDividedBy") * (toughness + damage);
    }

    /// <summary>
    /// The parts are added, not multiplied, and no base of 1 is included. With a skill sum of 9, a
    /// divisor of 100, 1.2 from the evolve grade and 0.1 from sets, the result is 0.06 + 1.3 =
    /// 1.36.
    /// </summary>
    static double PowerMultiplier(
        string heroIndex,
        int evolveGrade,
        ReactiveValue<JSONNode>[]? equipments,
        int skillLevelSum
    )
    {
        // The divisor is a double, so small level sums are not rounded away.
        var bySkills =
            (skillLevelSum - NeutralSkillLevelSum)
            / Tables.UserConfigInfo.GetDouble("CombatPowerTotalSkillLevelDividedBy");
        var bySets = GetEquipmentSetInfos(heroIndex, equipments).Sum(MultiplierOf);
        // The brackets fix the order of addition, which can matter to the truncated result just as
        // the order of factors does.
        return bySkills + (MultiplierOf(GetHeroEvolveInfo(heroIndex, evolveGrade)) + bySets);

        static double MultiplierOf(JSONNode row) => row.Peek("CombatPowerMultiplier").AsDouble;
    }

    static int SumOf(ReactiveValue<int>[] levels) => levels.Sum(level => level.Value);

    /// <summary>
    /// The slot is looked up in the equipment table by index, not read from the piece.
    /// </summary>
    static int SlotOf(JSONNode equipment) =>
        Tables.EquipmentStatInfo.GetValueByEquipmentIndex(equipment["Index"].Value, "EquipmentSlot").AsInt;

    /// <summary>
    /// The stat must come from the same equipment that is passed here, since equipment counts
    /// twice: in the stat and in the set multiplier.
    /// </summary>
    int Power(Stat_ stat, ReactiveValue<JSONNode>[] equipments, int skillLevelSum) =>
        (int)(PowerMultiplier(HeroIndex, EvolveGrade.Value, equipments, skillLevelSum) * PowerOf(stat));

    int PowerWithSkill(int skillSlot, int level)
    {
        // Swaps the level of one slot while summing, so SkillLevels is never written. A slot
        // outside the active skills changes nothing.
        var levels = SkillLevels.Take(ActiveSkillCount).Select((held, slot) => slot == skillSlot ? level : held.Value);
        return Power(TotalStatWith(Equipments), Equipments, levels.Sum());
    }

    int PowerWearing(IEnumerable<(int Slot, JSONNode Piece)> changes)
    {
        // Fresh reactive values filled from the worn pieces; writing to the hero's own would
        // really change its equipment.
        var equipments = Reactive(Equipments.Select(slot => slot.Value));
        // If two changes name the same slot, the later one stays.
        foreach (var (slot, piece) in changes)
            equipments[slot].Value = piece;
        return Power(TotalStatWith(equipments), equipments, SumOf(SkillLevels));
    }
}
