/*
 * Works out what a unit may do on its turn, both to judge an order and to find one. Checked takes
 * an order through OptionsOf, Hindrance and AimsOf, and either returns a Choice for TakeTurn or
 * throws a Refusal. Choose draws on the same rules when the world picks a skill itself, so a
 * change here alters both. An aim is a slot number until PositionAimedAt turns it into text, and
 * Covered turns it into the living units that it reaches.
 */
namespace Verdanel.LocalWorld;

// Which skills a unit may use, and where it may aim them.
partial class Simulator
{
    /// <summary>A skill in one of a unit's slots, or in one of its side's master slots.</summary>
    sealed record Option(SkillRule Skill, int Slot, int Level, MasterSkill? Master = null);

    sealed record Choice(Option Option, int AimedSlot);

    /// <summary>
    /// Null means that the unit passes: TakeTurn then spends no mana and performs nothing, but
    /// still ends the turn.
    /// </summary>
    Choice? Checked(Fighter unit, Order order)
    {
        if (order.SkillSlot == -1)
            return null;
        // A unit's own skills and its side's master skills are both numbered from 0, so the slot
        // alone would be ambiguous.
        var option = OptionsOf(unit)
            .FirstOrDefault(held => held.Slot == order.SkillSlot && held.Master is not null == order.Master);
        // The slot's skill changes while the unit has Transform, so the index must agree with what
        // the slot holds now.
        Refusal.Unless(option?.Skill.Index == order.SkillIndex, "InvalidSkill");
        // Polymorph bars the unit's own skills but not master skills, and a master skill's
        // readiness is judged before its mana.
        if (Hindrance(unit, option!) is { } code)
            throw new Refusal(code);
        var skill = option!.Skill;
        // The position is never parsed. Each legal aim is written out as text and compared, so a
        // malformed position simply matches none.
        var slots = AimsOf(unit, skill)
            .Where(slot => PositionAimedAt(unit, skill, slot) == order.TargetPosition)
            .ToArray();
        return slots is [var aimed] ? new(option, aimed) : throw new Refusal("InvalidTarget");
    }

    IEnumerable<Option> OptionsOf(Fighter unit)
    {
        var kind = rules.Unit(unit);
        // Levels go by slot, so a transformed unit uses its extra skill in slot 1 at the level of
        // slot 1.
        var own = unit.Has("Transform") ? kind.ExtraActiveSkillIndices : kind.ActiveSkillIndices;
        foreach (var (slot, skill) in own.Index())
            yield return new(rules.Skill(skill), slot, unit.Build.SkillLevel(slot));
        foreach (var (slot, master) in battle.SideOf(unit).MasterSkills.Index())
            yield return new(rules.Skill(rules.Master(master.MasterSkillIndex).SkillIndex), slot, master.Level, master);
    }

    /// <summary>The error code for why the unit cannot use it now, or null if it can.</summary>
    string? Hindrance(Fighter unit, Option option) =>
        option.Master switch
        {
            null when unit.Has("Polymorph") => "Polymorphed",
            { } master when master.Used || master.NextTime > Now => "MasterSkillNotReady",
            { } master when !rules.Master(master.MasterSkillIndex).Conditions.All(name => Holds(name, unit.Team)) =>
                "MasterSkillNotReady",
            _ => ManaOf(unit) < option.Skill.MpCost ? "NotEnoughMana" : null,
        };

    /// <summary>
    /// An unknown condition throws rather than counting as unmet, so a new name in the tables needs
    /// a case here.
    /// </summary>
    bool Holds(string condition, string team) =>
        condition switch
        {
            "IfOurDanger" => battle.Living(team).Any(IsInDanger),
            "IfEnemyDanger" => battle.Living(Battle.Opposite(team)).Any(IsInDanger),
            "IfLastMan" => battle.Living(team).Count() == 1,
            "IfNotFullPosition" => battle.Living(team).Count() < battle.Slots.Length,
            "IfDeadHeroExists" => battle.Units.Exists(unit => unit.Team == team && !unit.IsAlive),
            _ => throw new NotSupportedException($"No battle knows the condition {condition}."),
        };

    /// <summary>
    /// The cast avoids whole-number division, which would give 0 for any wounded unit. Exactly half
    /// is not yet danger: 50 of 100 is false, 49 of 100 is true.
    /// </summary>
    static bool IsInDanger(Fighter unit) => (float)unit.Hp / unit.Stats.Hp < 0.5f;

    static string TeamAimedAt(Fighter user, SkillRule skill) =>
        skill.OrderTarget[0] == 'E' ? Battle.Opposite(user.Team) : user.Team;

    /// <summary>
    /// For a unit of team A, an enemy skill aimed at slot 2 gives "B2", and one aimed at the centre
    /// gives "B_CENTER".
    /// </summary>
    static string PositionAimedAt(Fighter user, SkillRule skill, int slot) =>
        TeamAimedAt(user, skill) + (slot == Patterns.Centre ? "_CENTER" : $"{slot}");

    // A pattern may be aimed at an empty slot, as long as it reaches someone. A summon without room is wasted, not refused.
    IEnumerable<int> AimsOf(Fighter user, SkillRule skill) =>
        skill.OrderTarget switch
        {
            "M" => [user.Slot],
            "OV" => HasRoomToSummon(user, skill) ? FreeSlots(user.Team) : FreeSlots(user.Team).Append(user.Slot),
            "O*" => [Patterns.Centre],
            "E*" => ReachesVulnerable(user, skill, Patterns.Centre) ? [Patterns.Centre] : [],
            ['E', ..] => Patterns.AllSlots.Where(slot =>
                IsExposed(TeamAimedAt(user, skill), slot) && ReachesVulnerable(user, skill, slot)
            ),
            _ => Patterns.AllSlots.Where(slot => Covered(user, skill, slot).Any()),
        };

    /// <summary>
    /// Living units shield the slots behind them; the fallen do not. The slot itself may be empty.
    /// </summary>
    bool IsExposed(string team, int slot) =>
        !battle.Living(team).Any(unit => Patterns.InFrontOf(slot).Contains(unit.Slot));

    bool ReachesVulnerable(Fighter user, SkillRule skill, int slot) =>
        Covered(user, skill, slot).Any(unit => !unit.Has("Invincible"));

    /// <summary>Where a skill that nobody aims goes: at that unit, or at its whole team.</summary>
    static int SlotFor(SkillRule skill, Fighter unit) => skill.OrderTarget.EndsWith('*') ? Patterns.Centre : unit.Slot;

    /// <summary>The living units that it reaches, the one aimed at first.</summary>
    IEnumerable<Fighter> Covered(Fighter user, SkillRule skill, int aimedSlot) =>
        battle
            .Living(TeamAimedAt(user, skill))
            .Where(unit => Patterns.Covered(skill.OrderTarget, aimedSlot).Contains(unit.Slot))
            .OrderBy(unit => unit.Slot != aimedSlot);

    /// <summary>
    /// The battle's own slots come first and the remaining ones after, so whoever takes the first
    /// free slot prefers the former. Slots of the fallen count as free.
    /// </summary>
    IEnumerable<int> FreeSlots(string team) =>
        battle.Slots.Union(Patterns.AllSlots).Except(battle.Living(team).Select(unit => unit.Slot));

    /// <summary>
    /// LimitCount is compared with the living units of that hero in the whole battle, not just the
    /// user's team. With a limit of 2, one alive leaves room and two do not; without a limit, a
    /// free slot is enough.
    /// </summary>
    bool HasRoomToSummon(Fighter user, SkillRule skill) =>
        FreeSlots(user.Team).Any()
        && skill
            .MainSkillFactorIndices.Select(rules.Factor)
            .Where(factor => factor.ActionIndex == "Summon")
            .All(factor =>
                battle.Living().Count(unit => unit.Build.Index == factor.ActionParams.Text("HeroIndex"))
                < factor.ActionParams.Number("LimitCount", otherwise: int.MaxValue)
            );
}
