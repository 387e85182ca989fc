/*
 * Picks a skill and an aim for a unit, for PlayOn when no player owns its side and for Suggest
 * when an order is wanted. Choose filters the options and tries them from the dearest down,
 * BestAim ranks the aims of one option, and Worth scores what each aim would do. All of it only
 * reads the units, but it rolls the battle's dice, so asking twice may give two answers and moves
 * later rolls.
 */
namespace Verdanel.LocalWorld;

// How the world plays a side: the grandest skill that would do some good, aimed roughly where it does most.
partial class Simulator
{
    // Without some thrift, a unit would never save up for its ultimate.
    const double Thrift = 0.5;
    const double WoundWorthHealing = 0.2;

    /// <summary>The order that the world would give to the unit whose turn it is.</summary>
    public Order Suggest()
    {
        var unit = Next;
        // A slot of -1 is how an order passes, and Checked reads it so.
        if (Choose(unit) is not var (option, slot))
            return new(unit.Id, unit.NextTime, SkillSlot: -1, "", "");
        var position = PositionAimedAt(unit, option.Skill, slot);
        return new(unit.Id, unit.NextTime, option.Slot, option.Skill.Index, position, option.Master is not null);
    }

    Choice? Choose(Fighter unit)
    {
        var options = OptionsOf(unit).ToArray();
        // Taken over all options, even those out of reach, for a saving unit waits for just such a
        // one.
        var dearest = options.Max(option => option.Skill.MpCost);
        // Rolled once for the whole turn. With skills costing 0, 2 and 5 in slots 0 to 2 and 3
        // mana, a saving unit uses the first and leaves the second alone.
        var isSaving = battle.Dice.Passes(Thrift);
        // Evaluated lazily, so cheaper skills are aimed only if the dearer ones found no worthy
        // aim. At equal cost a master skill goes first.
        return options
            .Where(option => Hindrance(unit, option) is null)
            .Where(option => !isSaving || option.Skill.MpCost == dearest || option is { Slot: 0, Master: null })
            .OrderByDescending(option => (option.Skill.MpCost, option.Master is not null))
            .Select(option => BestAim(unit, option))
            .FirstOrDefault(choice => choice is not null);
    }

    Choice? BestAim(Fighter unit, Option option)
    {
        var skill = option.Skill;
        // AimsOf would allow a summon without room, which is wasted; here it counts as no choice.
        if (skill.OrderTarget == "OV")
            return HasRoomToSummon(unit, skill) ? new(option, FreeSlots(unit.Team).First()) : null;
        // An aim at an empty slot scores 0.6 of its worth. First() relies on each aim reaching a
        // living unit. The roll blurs the ranking, so a slightly worse aim can win.
        return (
            from slot in AimsOf(unit, skill)
            let isOnSomeone = Covered(unit, skill, slot).First().Slot == slot
            let worth = Worth(unit, skill, slot) * (isOnSomeone ? 1 : 0.6)
            where worth > 0
            orderby worth * (0.5 + battle.Dice.Roll()) descending
            select new Choice(option, slot)
        ).FirstOrDefault();
    }

    /// <summary>
    /// Of the self factors only Rescue counts, so a skill whose sole use is another self effect
    /// scores 0 and is not chosen.
    /// </summary>
    double Worth(Fighter user, SkillRule skill, int aimedSlot) =>
        Covered(user, skill, aimedSlot)
            .Sum(target => FactorsFor(skill, target, aimedSlot).Sum(factor => Worth(rules.Factor(factor), target)))
        + skill
            .SelfSkillFactorIndices.Select(rules.Factor)
            .Where(factor => factor.ActionIndex == "Rescue")
            .Sum(factor => Worth(factor, user));

    double Worth(FactorRule factor, Fighter target)
    {
        // The share of health lost. A target at 40 of 100 has 0.6, making damage worth 1.3 and
        // healing 1.8.
        var wound = 1 - (double)target.Hp / target.Stats.Hp;
        return factor.ActionIndex switch
        {
            _ when Resists(target, factor) => 0,
            "Damage" => 1 + wound / 2,
            "Heal" => wound > WoundWorthHealing ? 3 * wound : 0,
            "Buff" => target.Buffs.Exists(buff => buff.Index == factor.ActionParams.Text("BuffIndex")) ? 0 : 0.5,
            "Rescue" => LastFallen(target.Team) is null ? 0 : 3,
            "Purge" => target.Buffs.Count(buff => rules.Buff(buff.Index).RemoveWhenPurge) * 0.5,
            "Dispell" => target.Buffs.Count(buff => rules.Buff(buff.Index).RemoveWhenDispell) * 0.5,
            _ => 0.2,
        };
    }
}
