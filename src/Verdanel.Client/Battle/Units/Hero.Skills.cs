/*
 * Keeps the unit's skills and answers which one stands in a slot, what it costs and whether it may
 * be used now. ReadSkills takes the indices from the unit's row and the levels from a server
 * record, and passes each pair to AddHeroSkill. The dictionary holds one Skill for each index,
 * while the slot lists and the passive properties point to those same objects. ReadSkills relies
 * on heroRow and EvolveGrade being set before it runs.
 */
using static Verdanel.Client.Battle.Skill;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The unit's skills, in its own form and in the one that it transforms to.
partial class Hero
{
    /// <summary>
    /// Valid slots run from 0 to 8; IsSlot and the lengths of both lists rest on this number.
    /// </summary>
    const int SkillSlots = 9;

    readonly Skill?[] activeSkillList = new Skill?[SkillSlots];
    readonly Skill?[] extraActiveSkillList = new Skill?[SkillSlots];
    readonly Dictionary<string, Skill> skillList = [];

    /// <summary>"UniqueSet" when a set of equipment replaces its skills, else empty.</summary>
    public string SkillIndicesPrefix { get; set; } = "";
    public Skill? PassiveSkill { get; private set; }
    public Skill? ExtraPassiveSkill { get; private set; }

    /// <summary>The skill that it is about to use.</summary>
    public string UseSkillIndex
    {
        get;
        set
        {
            // Setting the same index again must not restart the ready animation.
            if (value == field)
                return;
            field = value;
            StartAttackReady(QuickBlend);
        }
    } = "";

    public Skill? GetSkill(string skillIndex) => skillList.GetValueOrDefault(skillIndex);

    /// <summary>
    /// The extra list counts only for a transformed unit that is not polymorphed. An empty slot and
    /// one out of range both give null, without the error that IsSlot logs.
    /// </summary>
    public Skill? GetCurrentSkill(int slot) =>
        (IsTransformed() && !Has(BuffSwitch.Polymorph) ? extraActiveSkillList : activeSkillList).ElementAtOrDefault(
            slot
        );

    /// <summary>False if the index names no skill. An index that comes twice keeps its first skill.</summary>
    public bool AddHeroSkill(string skillIndex, int slot, SkillActiveExtraPassiveType type, int skillLevel)
    {
        // The index is tested first, so an empty cell is passed over silently and only a bad slot
        // gets logged.
        if (skillIndex is "" or "null" || !IsSlot(slot))
            return false;
        // A repeated index reuses the first object and still goes into the new place. Added at
        // slot 2 with level 3 and then at slot 5 with level 1, both slots hold the one skill built
        // with slot 2 and level 3.
        if (!skillList.TryGetValue(skillIndex, out var skill))
            skillList[skillIndex] = skill = new Skill(this, skillIndex, slot, skillLevel, 0, false, Alliance);

        switch (type)
        {
            case SkillActiveExtraPassiveType.Active:
                activeSkillList[slot] = skill;
                break;
            case SkillActiveExtraPassiveType.Extra:
                extraActiveSkillList[slot] = skill;
                break;
            case SkillActiveExtraPassiveType.Passive:
                PassiveSkill = skill;
                break;
            case SkillActiveExtraPassiveType.ExtraPassive:
                ExtraPassiveSkill = skill;
                break;
        }
        return true;
    }

    /// <summary>Puts one of its skills into a slot; the empty index clears the slot.</summary>
    public void SetActiveSkill(int slot, string skillIndex)
    {
        // An unknown index leaves the slot as it was. GetSkill gives null for the empty index,
        // because AddHeroSkill refuses to store one, and that null clears the slot.
        if (IsSlot(slot) && (skillIndex == "" || skillList.ContainsKey(skillIndex)))
            activeSkillList[slot] = GetSkill(skillIndex);
    }

    /// <summary>
    /// The first matching arm wins, so the order decides which reason is reported: a skill that is
    /// both cooling down and too dear gives INVALID_COOLTIME.
    /// </summary>
    public SkillValid IsValidSkill(Skill skill) =>
        skill switch
        {
            { Alliance: not ALLIANCE_TYPE.ME } => SkillValid.INVALID_NOTMINE,
            { Used.Value: true } => SkillValid.INVALID_USED,
            { IsMasterSkill: false } when Has(BuffSwitch.Polymorph) => SkillValid.INVALID_POLYMORPH,
            _ when skill.GetLeftCoolTime() > 0 => SkillValid.INVALID_COOLTIME,
            _ when Mp.Value < CostOf(skill) => SkillValid.INVALID_MANA,
            { IsMasterSkill: true } when !skill.CheckMasterSkillActivateCondition() =>
                SkillValid.INVALID_MASTERSKILL_ACTIVATION_CONDITION,
            _ => SkillValid.VALID,
        };

    float CostOf(Skill skill) => skill.JCsvSkill.Peek("MpCost").AsInt + (skill.IsMasterSkill ? 0 : AdditionalMpCost);

    bool IsSlot(int slot)
    {
        if (slot is >= 0 and < SkillSlots)
            return true;
        Log.Error($"The unit {HeroIndex} has no skill slot {slot}.");
        return false;
    }

    void ReadSkills(JSONNode record)
    {
        // Set before the calls below, which build their column names from it, such as
        // "UniqueSetPassiveSkill".
        SkillIndicesPrefix = record.Peek("UniqueSet").AsBool ? "UniqueSet" : "";
        // Levels are matched by place and serve both the active and the extra skills; a slot
        // beyond the end of the list gets level 0.
        int[] levels = [.. record.Peek("ActiveSkills").Childs.Select(skill => skill.Peek("Level").AsInt)];
        AddActives("ActiveSkillIndices", SkillActiveExtraPassiveType.Active);
        AddActives("ExtraActiveSkillIndices", SkillActiveExtraPassiveType.Extra);
        AddPassive("PassiveSkill", SkillActiveExtraPassiveType.Passive);
        AddPassive("ExtraPassiveSkill", SkillActiveExtraPassiveType.ExtraPassive);

        void AddActives(string column, SkillActiveExtraPassiveType type)
        {
            foreach (var (slot, index) in heroRow.Peek(SkillIndicesPrefix + column).Childs.Index())
                AddHeroSkill(index.Value, slot, type, levels.ElementAtOrDefault(slot));
        }

        void AddPassive(string column, SkillActiveExtraPassiveType type)
        {
            // Slot 0 is passed only to satisfy the slot check, since passives are not stored by
            // slot. Their level follows from the evolve grade and not from the record.
            if (heroRow.Peek(SkillIndicesPrefix + column).Peek("Index") is { Exists: true } index)
                AddHeroSkill(index.Value, 0, type, HeroData.GetPassiveSkillLevelsByEvolveGrade(EvolveGrade));
        }
    }
}
