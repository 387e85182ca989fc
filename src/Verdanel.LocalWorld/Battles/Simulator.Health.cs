/*
 * Works out damage and healing, changes the units' health and tells of it. A Strike takes its raw
 * amount from Force, multiplies it by role and luck, passes it through AfterDefences and lets Hurt
 * take it off; then come the combat bonus and the health that the attacker drains. Damage from
 * buffs shares Force, AfterDefences and Hurt but rolls no dice. Heal is the counterpart, with its
 * amount from HealAmount.
 */
namespace Verdanel.LocalWorld;

// Damage and healing. A plain blow between equal roles is exactly what the client estimates.
partial class Simulator
{
    // In sudden death, damage is doubled and gains as much again each time that this passes; healing is halved.
    const double SuddenDeathRiseSeconds = 30;

    bool IsSuddenDeath => Now >= rules.Room.SuddenDeathTime;

    /// <summary>
    /// The rolls for critical, direct hit and block draw on the battle's one dice state in this
    /// order; another order would make a stored battle go on differently.
    /// </summary>
    void Strike(Fighter attacker, Fighter target, Parameters parameters, int level)
    {
        var (dice, stats) = (battle.Dice, attacker.Stats);
        var critical = dice.Passes(stats.CriProbability + attacker.Bonus("CriProbabilityGrade"))
            ? 1 + stats.CriTimes
            : 1;
        // A miss is 0, which is also what the event reports, so the force is multiplied by at
        // least 1 instead.
        var direct = dice.Passes(stats.DirectHitProbability) ? 1 + stats.DirectHitTimes : 0;
        var force =
            Force(attacker, target, parameters, level)
            * rules.Advantage(attacker, target)
            * critical
            * Math.Max(1, direct);
        var damage = AfterDefences(target, force);
        // At most nine tenths are blocked, rounded down, so something always gets through: of 10
        // damage at most 9 is blocked, of 1 none.
        var blocked = dice.Passes(target.Stats.BlockProbability)
            ? (int)(damage * Math.Min(target.Stats.BlockRate, 0.9))
            : 0;
        var taken = Hurt(target, damage - blocked, critical, direct, blocked);
        PayCombatBonus(attacker, target, taken);

        var thirst = stats.VampiricRate + attacker.Bonus("VampiricRateGrade") + parameters.Number("VampiricRate");
        // Drains a share of the health really lost, and no more than the attacker lacks. At full
        // health nothing is drained or told.
        if (Math.Min((int)(taken * thirst), stats.Hp - attacker.Hp) is > 0 and var stolen)
        {
            attacker.Hp += stolen;
            Tell("AbsorbBlood", attacker, new { Vampiric = stolen });
        }
    }

    /// <summary>A flat amount and the first rate that the parameters name, as the client estimates it.</summary>
    static double Force(Fighter attacker, Fighter target, Parameters parameters, int level)
    {
        (string Key, double Basis)[] rates =
        [
            ("DmgByHpRate", attacker.Hp),
            ("DmgByMaxHpRate", attacker.Stats.Hp),
            ("DmgByAtkRate", attacker.Atk),
            ("DmgByTargetAtkRate", target.Atk),
            ("DmgByTargetHpRate", target.Hp),
            ("DmgByTargetMaxHpRate", target.Stats.Hp),
            // Alone, the growth is a rate of the target's greatest health.
            ("AdditionalDmgRateBySkillLevel", target.Stats.Hp),
        ];
        var flat = parameters.ContainsKey("Dmg") ? parameters.AtLevel("Dmg", level) : 0;
        // The first key present wins, so the order matters. The growth key must stay last, since
        // it also accompanies the other rates: a rate of 1.5 with a growth of 0.1 is 1.7 at level
        // 3. Alone it serves as both base and growth, so 0.02 at level 3 gives 0.06.
        foreach (var (key, basis) in rates)
        {
            if (parameters.ContainsKey(key))
                return flat + basis * parameters.AtLevel(key, level, "DmgRate");
        }
        return parameters.ContainsKey("Dmg") ? flat : throw Unreadable("damage", parameters);
    }

    /// <summary>
    /// Unlike damage, each healing rate has a growth named after itself. If both rates are present,
    /// the one on greatest health wins.
    /// </summary>
    static double HealAmount(Fighter target, Parameters parameters, int level)
    {
        var flat = parameters.ContainsKey("Heal") ? parameters.AtLevel("Heal", level) : 0;
        // The attack is the target's own.
        return parameters.ContainsKey("HealByTargetMaxHpRate")
                ? flat + target.Stats.Hp * parameters.AtLevel("HealByTargetMaxHpRate", level)
            : parameters.ContainsKey("HealByAtkRate") ? flat + target.Atk * parameters.AtLevel("HealByAtkRate", level)
            : parameters.ContainsKey("Heal") ? flat
            : throw Unreadable("heal", parameters);
    }

    static InvalidDataException Unreadable(string kind, Parameters parameters) =>
        new($"A {kind} names no amount that the world knows: {string.Join(", ", parameters.Keys)}");

    int AfterDefences(Fighter target, double force)
    {
        var multiplier = rules.Room.DmgMultiplierByRow[Patterns.RowOf(target.Slot)];
        if (target.Has("Sleep"))
            multiplier *= rules.Setting("DmgMultiplierWhenSleep");
        // Twofold when sudden death begins, 2.5 times after 15 seconds and threefold after 30.
        if (IsSuddenDeath)
            multiplier *= 2 + (Now - rules.Room.SuddenDeathTime) / SuddenDeathRiseSeconds;
        // The fraction is dropped, but a blow does at least 1, however strong the reduction. A
        // negative rate adds damage.
        return Math.Max(1, (int)((force - force * target.DamageReduceRate) * multiplier));
    }

    /// <summary>Returns the health that the unit has really lost.</summary>
    int Hurt(Fighter target, int damage, double critical = 1, double direct = 0, int blocked = 0)
    {
        // A blow of 120 against 50 health takes and returns 50, though the event still tells 120.
        var taken = Math.Min(damage, target.Hp);
        target.Hp -= taken;
        Tell(
            "Damage",
            target,
            new
            {
                Dmg = damage,
                CriTimes = critical,
                DirectHitTimes = direct,
                DmgBlocked = blocked,
                target.Hp,
            }
        );
        // Only a survivor loses the buffs that damage breaks; the sleep multiplier has by then
        // been counted in AfterDefences.
        if (target.IsAlive)
            RemoveBuffs(target, buff => buff.RemoveWhenDamaged);
        else
        {
            target.FellAs = ++battle.LastNumber;
            Tell("Die", target);
        }
        return taken;
    }

    void Heal(Fighter target, Parameters parameters, int level)
    {
        var amount = HealAmount(target, parameters, level);
        var multiplier = rules.Room.HealMultiplierByRow[Patterns.RowOf(target.Slot)] * (IsSuddenDeath ? 0.5 : 1);
        var heal = Math.Max(1, (int)((amount + amount * target.Bonus("HealRateGrade")) * multiplier));
        // Health stops at its greatest value, while the event tells the whole heal: 300 on a unit
        // that lacks 100 adds 100 and is told as 300.
        target.Hp = Math.Min(target.Stats.Hp, target.Hp + heal);
        Tell(
            "Heal",
            target,
            new
            {
                Heal = heal,
                CriTimes = 1,
                target.Hp,
            }
        );
    }

    // A stage may pay a player for the damage that the player's units deal and for the enemies that they fell.
    void PayCombatBonus(Fighter attacker, Fighter target, int taken)
    {
        var rates = battle.CombatBonusByWave.ElementAtOrDefault(battle.Wave);
        // A wave without rates pays nothing, nor do blows within a team or by units that the world
        // commands.
        if (rates is not { Count: > 0 } || attacker.Team == target.Team || battle.SideOf(attacker).PlayerId is null)
            return;
        // Counts as a kill if the target is down by now, so this has to run after Hurt.
        var fell = target.IsAlive ? 0 : 1;
        var gold = Earned("BonusGoldPerDmg", "BonusGoldPerKill");
        var points = Earned("BonusEpisodePointPerDmg", "BonusEpisodePointPerKill");
        if (gold <= 0 && points <= 0)
            return;
        Add(battle.BonusGold, gold);
        Add(battle.BonusEpisodePoint, points);
        Tell("Bonus", attacker, new { Gold = gold, EpisodePoint = points });

        // Rounded down for each blow, with no fraction carried over: 150 damage at 0.05 and a kill
        // at 10 make 17.5 and pay 17. An absent rate counts as 0.
        int Earned(string perDamage, string perKill) =>
            (int)(taken * rates.GetValueOrDefault(perDamage) + fell * rates.GetValueOrDefault(perKill));

        // All units of one nickname add to the same tally, and a negative amount takes nothing
        // from it.
        void Add(Dictionary<string, int> tally, int amount) =>
            tally[attacker.Nickname] = tally.GetValueOrDefault(attacker.Nickname) + Math.Max(0, amount);
    }
}
