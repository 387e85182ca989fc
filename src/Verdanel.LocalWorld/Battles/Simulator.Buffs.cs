/*
 * Puts buffs on units, takes them off and plays what they do by the clock or by the turn. AddBuff,
 * RemoveBuffs and the ending of a buff all make their change inside KeepingGauges, because a buff
 * may alter the speeds from which a unit's action and mana times are reckoned. RunBuffEventDueBy
 * plays one due cast or end at a time, while ApplyTurnlyBuffs heals or hurts the bearer through
 * the health methods.
 */
namespace Verdanel.LocalWorld;

// Buffs: their coming and going, and what they do meanwhile. The dead keep theirs, as they do in the client.
partial class Simulator
{
    Buff NewBuff(Parameters factor, Fighter maker, int level)
    {
        var index = factor.Text("BuffIndex");
        var rule = rules.Buff(index);
        var grade = (float)rule.SwitchParams.AtLevel("Grade", level);
        // The duration grows with the skill's level: 10 seconds with 2 more per level make 14 at
        // level 3.
        var end = ToTicks(Now + factor.AtLevel("Duration", level));
        return new($"buff-{++battle.LastNumber}", index, rule.SwitchIndex, grade, maker.Id, level, Now, end)
        {
            NextCast = rule.Params is null ? null : Now,
        };
    }

    void AddBuff(Fighter unit, Buff buff) =>
        KeepingGauges(
            unit,
            () =>
            {
                var disables = buff.Switch is "Stun" or "Sleep" or "Polymorph";
                // A buff of the same index is replaced, not stacked. This must come before the new
                // buff is added, or it would be removed along with the old one.
                Remove(unit, held => held.Index == buff.Index || disables && rules.Buff(held.Index).RemoveWhenDisabled);
                unit.Buffs.Add(buff);
                Tell(
                    "AddBuff",
                    unit,
                    new
                    {
                        BuffId = buff.Id,
                        BuffIndex = buff.Index,
                        buff.MakerHeroId,
                        buff.SkillLevel,
                        buff.BeginTime,
                        buff.EndTime,
                        rules.Buff(buff.Index).Params,
                    }
                );
            }
        );

    void RemoveBuffs(Fighter unit, Predicate<BuffRule> which) =>
        KeepingGauges(unit, () => Remove(unit, buff => which(rules.Buff(buff.Index))));

    /// <summary>
    /// Leaves the gauges alone, so it has to be called within KeepingGauges. FindAll makes a list
    /// of its own, which lets the loop remove from the unit's buffs.
    /// </summary>
    void Remove(Fighter unit, Predicate<Buff> which)
    {
        foreach (var buff in unit.Buffs.FindAll(which))
        {
            unit.Buffs.Remove(buff);
            Tell("RemoveBuff", unit, new { BuffId = buff.Id, BuffIndex = buff.Index });
        }
    }

    /// <summary>Changes a unit's buffs so that its gauges stay as full as they are, and tells when they will now be full.</summary>
    void KeepingGauges(Fighter unit, Action change)
    {
        // Read before the change, since all four may depend on the buffs held now.
        var (speed, movesFrom, manaSpeed, mana) = (unit.Spd, unit.MovesFrom(Now), unit.MpSpd, ManaOf(unit));
        change();
        if (unit != acting && (unit.Spd, unit.MovesFrom(Now)) != (speed, movesFrom))
        {
            // What is left of the gauge is time multiplied by the old speed: 10 seconds at speed
            // 50 leave 500, which speed 100 fills in 5.
            Schedule(unit, gaugeLeft: (unit.NextTime - movesFrom) * speed);
            Tell("UpdateNextTime", unit, new { unit.NextTime });
        }
        if (unit.MpSpd != manaSpeed)
        {
            SetMana(unit, mana);
            Tell("UpdateNextMpFullTime", unit, new { unit.NextMpFullTime });
        }
    }

    /// <summary>Moves the clock to the first cast or end of a buff, if one comes by that time, and plays it.</summary>
    bool RunBuffEventDueBy(double time)
    {
        var (unit, buff) = battle
            .Living()
            .SelectMany(bearer => bearer.Buffs, (bearer, held) => (Bearer: bearer, Held: held))
            .Where(due => DueTime(due.Held) <= time)
            .OrderBy(due => DueTime(due.Held))
            .FirstOrDefault();
        // With nothing due, FirstOrDefault yields a pair of nulls. Buffs of fallen units never
        // come up, as only the living are searched.
        if (buff is null)
            return false;
        battle.Time = DueTime(buff);
        if (buff.NextCast is null)
            KeepingGauges(unit, () => Remove(unit, held => held.Id == buff.Id));
        else
            CastChannelled(unit, buff);
        return true;
    }

    static double DueTime(Buff buff) => buff.NextCast ?? buff.EndTime;

    void CastChannelled(Fighter unit, Buff buff)
    {
        var channel = rules.Buff(buff.Index).Params!;
        var next = ToTicks(Now + channel.ActionInterval);
        // The next cast is set before this one is played. With an interval of 2 and an end at 5,
        // casts come at 0, 2 and 4; then 6 is too late, NextCast becomes null and the buff is next
        // due at its end.
        buff.NextCast = next <= buff.EndTime ? next : null;
        var skill = rules.Skill(channel.ActionParams.SkillIndex);
        Cast(new(unit, skill, buff.SkillLevel, SlotFor(skill, unit)));
    }

    void ApplyTurnlyBuffs(Fighter unit)
    {
        // Goes through a copy, because damage can remove buffs from the list meanwhile, and stops
        // as soon as the unit has fallen.
        foreach (var buff in unit.Buffs.ToArray().TakeWhile(_ => unit.IsAlive))
        {
            switch (rules.Buff(buff.Index))
            {
                case { ActionIndex: "Heal", ActionParams: { } parameters }:
                    Heal(unit, parameters, buff.SkillLevel);
                    break;
                case { ActionIndex: "Damage", ActionParams: { } parameters } when !unit.Has("Invincible"):
                    // The maker's stats count as they are now, not as they were when the buff was
                    // made. The maker must still be among the units, or First throws.
                    var maker = battle.Units.First(other => other.Id == buff.MakerHeroId);
                    PayCombatBonus(
                        maker,
                        unit,
                        Hurt(unit, AfterDefences(unit, Force(maker, unit, parameters, buff.SkillLevel)))
                    );
                    break;
            }
        }
    }
}
