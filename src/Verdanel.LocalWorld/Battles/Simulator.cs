namespace Verdanel.LocalWorld;

/// <summary>
/// Plays a battle on until a person must give an order, a wave is beaten or a team has won, and tells what happened as
/// the commands that clients replay.
/// </summary>
public sealed partial class Simulator(Battle battle, WorldTables tables)
{
    // Times are whole numbers of these, which a double and its printed form both hold exactly.
    const double Tick = 1.0 / 1024;
    const double OpeningMana = 2;
    const double OpeningWait = 0.5;

    readonly Rulebook rules = new(tables, battle.Mode);
    JsonArray commands = [];

    // The unit whose order is being carried out; its gauge is set anew when the order ends.
    Fighter? acting;

    public Battle Battle => battle;

    /// <summary>The unit whose gauge is full next; while the battle waits for an order, the one to give it to.</summary>
    public Fighter Next => battle.Living().MinBy(unit => unit.NextTime)!;

    double Now => battle.Time;

    /// <summary>Sets the gauges and cool-downs of a new battle.</summary>
    public void Prepare()
    {
        foreach (var skill in battle.Sides.SelectMany(side => side.MasterSkills))
            skill.NextTime = rules.Room.ApplyMasterSkillStartTime ? rules.Master(skill.MasterSkillIndex).StartTime : 0;
        foreach (var unit in battle.Living())
            Enter(unit, OpeningMana);
    }

    /// <summary>Leads in the wave's units and plays on.</summary>
    public JsonArray Begin()
    {
        battle.IsUnderWay = true;
        foreach (var unit in battle.Living())
            Tell("Move", unit, new { unit.Position });
        return PlayOn();
    }

    /// <summary>Carries out a side's order and plays on, or refuses it.</summary>
    public JsonArray Obey(Side side, Order order)
    {
        Refusal.Unless(battle is { IsUnderWay: true, Winner: null }, "NotYourTurn");
        var unit = Next;
        Refusal.Unless(
            unit.Id == order.HeroId && unit.NextTime == order.Time && unit.Nickname == side.Nickname,
            "NotYourTurn"
        );
        TakeTurn(unit, Checked(unit, order));
        return PlayOn();
    }

    public void Surrender(Side side) => (battle.Winner, battle.IsSurrendered) = (Battle.Opposite(side.Team), true);

    JsonArray PlayOn()
    {
        while (!EndWaveIfDecided())
        {
            var unit = Next;
            if (RunBuffEventDueBy(unit.NextTime))
                continue;
            battle.Time = unit.NextTime;
            if (battle.SideOf(unit).PlayerId is not null)
            {
                Tell("WaitOrder", unit);
                break;
            }
            TakeTurn(unit, Choose(unit));
        }
        var told = commands;
        commands = [];
        return told;
    }

    void TakeTurn(Fighter unit, Choice? choice)
    {
        acting = unit;
        if (choice is not null)
            SetMana(unit, ManaOf(unit) - choice.Option.Skill.MpCost);
        Tell("BeginOrder", unit, new { unit.NextMpFullTime });
        if (choice is not null)
            Perform(unit, choice);
        ApplyTurnlyBuffs(unit);
        acting = null;
        Schedule(unit, gaugeLeft: rules.MaxActionGage);
        Tell("EndOrder", unit, new { unit.NextTime });
    }

    // Should the last of both teams fall together, the defenders have held.
    bool EndWaveIfDecided()
    {
        if (!battle.Living("A").Any())
            battle.Winner = "B";
        else if (battle.Living("B").Any())
            return false;
        else if (battle.WavesToCome.Count == 0)
            battle.Winner = "A";
        else
            ChangeWave();
        return true;
    }

    // Team A keeps its health, mana and dead, but neither its buffs nor what it has summoned.
    void ChangeWave()
    {
        Tell("NextWave", null);
        var heroesStand = battle.Living("A").Any(unit => !unit.IsSummoned);
        battle.Units.RemoveAll(unit => unit.Team == "B" || unit.IsSummoned && (heroesStand || !unit.IsAlive));
        var mana = battle.Living().ToDictionary(unit => unit, ManaOf);
        foreach (var skill in battle.Sides.SelectMany(side => side.MasterSkills))
            skill.NextTime = Math.Max(0, skill.NextTime - Now);

        battle.Units.AddRange(battle.WavesToCome[0]);
        battle.WavesToCome.RemoveAt(0);
        (battle.Time, battle.IsUnderWay) = (0, false);
        battle.Wave++;
        battle.Units.ForEach(unit => unit.Buffs.Clear());
        foreach (var unit in battle.Living())
            Enter(unit, mana.GetValueOrDefault(unit, OpeningMana));
    }

    /// <summary>Readies a unit whose record has yet to be sent, and so tells nothing.</summary>
    void Enter(Fighter unit, double mana)
    {
        unit.Buffs.Clear();
        if (PassiveOf(unit, "Entry") is var (skill, level))
            unit.Buffs.Add(NewBuff(rules.Factor(skill.MainSkillFactorIndices[0]).ActionParams, unit, level));
        SetMana(unit, mana);
        Schedule(unit, gaugeLeft: rules.MaxActionGage * OpeningWait);
    }

    // No two units share a time, so the client never has a tie to break.
    void Schedule(Fighter unit, double gaugeLeft)
    {
        var time = Math.Max(Now + Tick, ToTicks(unit.MovesFrom(Now) + gaugeLeft / unit.Spd));
        while (battle.Living().Any(other => other != unit && other.NextTime == time))
            time += Tick;
        unit.NextTime = time;
    }

    public double ManaOf(Fighter unit) =>
        unit.NextMpFullTime < Now ? rules.MaxMp : Math.Max(0, rules.MaxMp - (unit.NextMpFullTime - Now) * unit.MpSpd);

    // Rounding down leaves a unit no less mana than it was given.
    void SetMana(Fighter unit, double mana) =>
        unit.NextMpFullTime =
            Math.Floor((Now + (rules.MaxMp - Math.Clamp(mana, 0, rules.MaxMp)) / unit.MpSpd) / Tick) * Tick;

    static double ToTicks(double seconds) => Math.Round(seconds / Tick) * Tick;

    void Tell(string command, Fighter? unit, object? details = null)
    {
        var told = details is null ? [] : Json.ToNode(details).AsObject();
        told.Insert(0, "Cmd", command);
        told["Time"] = Now;
        if (unit is not null)
            told["HeroId"] = unit.Id;
        commands.Add(told);
    }
}
