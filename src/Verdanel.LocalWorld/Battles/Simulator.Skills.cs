/*
 * Carries out a chosen skill and the passive skills that it sets off. Perform casts the choice,
 * then lets the units it damaged and finally the user react through Trigger, which casts passives
 * by the same route. Cast finds the targets and hands each one's factors to ApplyAll, which
 * announces a factor, tests resistance and chance, and leaves the effect to Apply. Summon and
 * Revive run earlier, inside ApplyAll, because they produce the unit that the factor names.
 * Commands are told in the order in which clients replay them, so moving a Tell changes the
 * replay.
 */
namespace Verdanel.LocalWorld;

// Skills, and the factors that they are made of.
partial class Simulator
{
    /// <summary>One use of a skill, and whom it has damaged.</summary>
    sealed record Use(Fighter User, SkillRule Skill, int Level, int AimedSlot)
    {
        /// <summary>
        /// Gains an entry for each Damage factor that lands, so a unit hit twice is listed twice
        /// until Perform removes the repeats.
        /// </summary>
        public List<Fighter> Damaged { get; } = [];
    }

    /// <summary>
    /// TakeTurn has already taken the mana and told BeginOrder.
    /// </summary>
    void Perform(Fighter unit, Choice choice)
    {
        var (option, aimedSlot) = choice;
        if (option.Master is { } master)
        {
            // Set before the command is told, which reports it; from then on Hindrance refuses the
            // skill.
            master.Used = true;
            Tell(
                "UpdateMasterSkill",
                unit,
                new
                {
                    option.Slot,
                    master.NextTime,
                    master.Used,
                }
            );
        }
        var use = new Use(unit, option.Skill, option.Level, aimedSlot);
        Cast(use);
        // Reactions wait until the whole skill is over. A passive is cast with a Use of its own,
        // whose Damaged nobody reads, so one counter cannot set off another.
        foreach (var struck in use.Damaged.Distinct())
            Trigger(struck, "Struck", attacker: unit);
        // Master skills do not count as the unit's own act. The user may have fallen to a counter
        // by now, which Trigger checks.
        if (option.Master is null && battle.Living(Battle.Opposite(unit.Team)).Any())
            Trigger(unit, "Acted", attacker: null);
    }

    void Trigger(Fighter unit, string trigger, Fighter? attacker)
    {
        if (!unit.IsAlive || PassiveOf(unit, trigger) is not var (skill, level))
            return;
        // Only a skill marked exactly "E" goes at the attacker. Without an attacker, as after
        // "Acted", such a skill is not cast.
        var aimed = skill.OrderTarget == "E" ? attacker : unit;
        // The chance of the first main factor decides for the whole passive, which therefore needs
        // at least one. ApplyAll does not roll again for it.
        if (aimed is { IsAlive: true } && battle.Dice.Passes(ChanceOf(rules.Factor(skill.MainSkillFactorIndices[0]))))
            Cast(new(unit, skill, level, SlotFor(skill, aimed)));
    }

    (SkillRule Skill, int Level)? PassiveOf(Fighter unit, string trigger)
    {
        var kind = rules.Unit(unit);
        var passive = unit.Has("Transform") ? kind.ExtraPassiveSkill : kind.PassiveSkill;
        // Polymorph silences the passive whatever its trigger, including the "Entry" one that
        // Enter asks for.
        if (passive.Index is null || unit.Has("Polymorph") || rules.Skill(passive.Index).Trigger != trigger)
            return null;
        // A passive at level 0 counts as not held.
        return rules.PassiveLevel(unit) is > 0 and var level ? (rules.Skill(passive.Index), level) : null;
    }

    void Cast(Use use)
    {
        var (user, skill, level, aimedSlot) = use;
        // Fixed before any factor works, since a summon adds to battle.Units and a strike may fell
        // a unit while the loop below still runs.
        var targets = Covered(user, skill, aimedSlot).ToArray();
        Tell(
            "BeginSkill",
            user,
            new
            {
                SkillIndex = skill.Index,
                SkillLevel = level,
                TargetHeroIds = targets.Select(target => target.Id),
                TargetPosition = PositionAimedAt(user, skill, aimedSlot),
            }
        );
        // A summoning skill aims at a free slot, so its factors run once, with the user standing
        // in as target. Without room, only the self factors are applied.
        if (skill.OrderTarget != "OV")
            foreach (var target in targets)
                ApplyAll(use, FactorsFor(skill, target, aimedSlot), target);
        else if (HasRoomToSummon(user, skill))
            ApplyAll(use, skill.MainSkillFactorIndices, user);
        ApplyAll(use, skill.SelfSkillFactorIndices, user);
        Tell("EndSkill", user);
    }

    /// <summary>
    /// With slot 2 aimed at, the unit in slot 2 takes the main factors and a covered unit in slot 3
    /// the sub factors.
    /// </summary>
    static string[] FactorsFor(SkillRule skill, Fighter target, int aimedSlot) =>
        target.Slot == aimedSlot ? skill.MainSkillFactorIndices : skill.SubSkillFactorIndices;

    /// <summary>
    /// A factor that names no probability is certain.
    /// </summary>
    static double ChanceOf(FactorRule factor) => factor.ActionParams.Number("Probability", otherwise: 1);

    void ApplyAll(Use use, string[] factors, Fighter target)
    {
        // TakeWhile is lazy and looks again before each factor, so a target felled by the first
        // receives none of the rest.
        foreach (var factor in factors.TakeWhile(_ => target.IsAlive).Select(rules.Factor))
        {
            // The client makes a new unit when it reads of it, which must be before the factor that names it.
            var reached = factor.ActionIndex switch
            {
                "Summon" => Summon(use, factor.ActionParams),
                "Rescue" => Revive(use, factor.ActionParams),
                _ => target,
            };
            // Nobody could be revived, so the factor passes without a command.
            if (reached is null)
                continue;
            // Told before the outcome is known, so a resisted factor yields SkillFactor and then
            // Resist.
            Tell(
                "SkillFactor",
                use.User,
                new
                {
                    SkillFactorIndex = factor.Index,
                    Conditioned = true,
                    TargetHeroId = reached.Id,
                }
            );
            // A passive skill has been through its chance already.
            if (Resists(reached, factor) || use.Skill.Trigger == "" && !battle.Dice.Passes(ChanceOf(factor)))
                Tell("Resist", reached, new { SkillFactorIndex = factor.Index });
            else
                Apply(use, factor, reached);
        }
    }

    /// <summary>
    /// Invincible stops damage alone; a buff or mana burn still lands. Worth asks this too, so that
    /// the world does not aim at what would resist.
    /// </summary>
    bool Resists(Fighter target, FactorRule factor) =>
        factor.ResistUnitTypes.Contains(rules.Unit(target).UnitType)
        || factor.ActionIndex == "Damage" && target.Has("Invincible");

    void Apply(Use use, FactorRule factor, Fighter target)
    {
        var parameters = factor.ActionParams;
        switch (factor.ActionIndex)
        {
            case "Damage":
                Strike(use.User, target, parameters, use.Level);
                use.Damaged.Add(target);
                break;
            case "Heal":
                Heal(target, parameters, use.Level);
                break;
            case "Buff":
                AddBuff(target, NewBuff(parameters, use.User, use.Level));
                break;
            case "MpRecovery":
                // SetMana keeps mana between 0 and the maximum, while the command tells the full
                // value: burning 5 from a unit with 3 leaves 0 and tells 5.
                SetMana(target, ManaOf(target) + parameters.Number("Value"));
                Tell("MpRecovery", target, new { target.NextMpFullTime, Recovery = parameters.Number("Value") });
                break;
            case "MpBurn":
                SetMana(target, ManaOf(target) - parameters.Number("Value"));
                Tell("MpBurn", target, new { target.NextMpFullTime, Burn = parameters.Number("Value") });
                break;
            case "Dispell":
                RemoveBuffs(target, buff => buff.RemoveWhenDispell);
                break;
            case "Purge":
                RemoveBuffs(target, buff => buff.RemoveWhenPurge);
                break;
            case "KnockDown":
                RemoveBuffs(target, buff => buff.RemoveWhenKnockDown);
                Tell("KnockDown", target);
                break;
            // ApplyAll has already carried out these two, so they fall through here quietly, while
            // an unknown action throws.
            case not ("Summon" or "Rescue"):
                throw new NotSupportedException($"No battle knows the action {factor.ActionIndex}.");
        }
    }

    Fighter Summon(Use use, Parameters parameters)
    {
        var user = use.User;
        // Grade and level come from the summoner, and all three skill levels from the skill that
        // summons.
        var build = new HeroBuild(parameters.Text("HeroIndex"), user.Build.EvolveGrade, user.Build.Level)
        {
            SkillLevels = [use.Level, use.Level, use.Level],
        };
        // The counter rises before use, so 4 gives "summon-5" and no number comes twice. The
        // summoned mark keeps the unit out of LastFallen.
        var unit = Fighter.Of(
            tables,
            $"summon-{++battle.LastNumber}",
            build,
            battle.SideOf(user),
            use.AimedSlot,
            isSummoned: true
        );
        battle.Units.Add(unit);
        // Must precede RecordOf, which reads the times set here.
        Enter(unit, mana: 0);
        Tell("Summon", user, new { Hero = RecordOf(unit) });
        return unit;
    }

    Fighter? Revive(Use use, Parameters parameters)
    {
        var free = FreeSlots(use.User.Team).ToArray();
        if (LastFallen(use.User.Team) is not { } unit || free is [])
            return null;
        // The unit returns to its old slot unless another has taken it, and then to the first free
        // one.
        unit.Slot = free.Contains(unit.Slot) ? unit.Slot : free[0];
        // At least 1, so that a tiny rate cannot bring a unit back without health. A rate of 0.25
        // on 1000 gives 250.
        unit.Hp = Math.Clamp((int)(unit.Stats.Hp * parameters.AtLevel("HpRate", use.Level)), 1, unit.Stats.Hp);
        Enter(unit, mana: 0);
        Tell("Resurrect", use.User, new { Hero = RecordOf(unit) });
        return unit;
    }

    /// <summary>
    /// The largest FellAs wins, and the result is null when no unit qualifies. Summoned units do
    /// not come back.
    /// </summary>
    Fighter? LastFallen(string team) =>
        battle.Units.Where(unit => unit.Team == team && !unit.IsAlive && !unit.IsSummoned).MaxBy(unit => unit.FellAs);
}
