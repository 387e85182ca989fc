/*
 * Keeps its own picture of a battle, taken from the simulator's records and then changed by the
 * commands alone, and fails the test when a command does not fit it. BuildStage takes in the
 * living units; Watch plays a batch of commands and then compares the picture with the simulator's
 * units. A batch that ends in NextWave is not compared, so BuildStage has to be called again
 * before the next Watch. Heard gathers command names and skill indices over all stages.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Follows a battle from its commands alone, and objects to any that a client could not play.</summary>
sealed class Audience(Simulator simulator)
{
    readonly Dictionary<string, Seen> units = [];
    double clock;
    bool isInSkill;

    public HashSet<string> Heard { get; } = [];

    public void BuildStage()
    {
        units.Clear();
        clock = simulator.Battle.Time;
        foreach (var unit in simulator.Battle.Living())
            Admit(JsonSerializer.SerializeToNode(simulator.RecordOf(unit))!);
    }

    public void Watch(JsonArray commands)
    {
        // Each command is read back from its text, which lets a whole number be cast to double; a
        // node made from an int would refuse that.
        foreach (var command in commands.Select(command => JsonNode.Parse(command!.ToJsonString())!))
        {
            var time = (double)command["Time"]!;
            // Time may not run backwards nor pass the next turn of any unit: with the clock at 2
            // and turns due at 3 and 5, a command at 4 fails. MaxValue keeps Min from throwing
            // when no unit is left.
            Assert.InRange(time, clock, units.Values.Select(unit => unit.NextTime).Append(double.MaxValue).Min());
            clock = time;
            Heard.Add(command.Text("Cmd"));
            if (command.Text("Cmd") == "NextWave")
            {
                Assert.Equal("NextWave", commands[^1]!.Text("Cmd"));
                return;
            }
            Play(command);
        }
        Assert.Equal(
            simulator
                .Battle.Living()
                .Select(unit =>
                    Describe(unit.Id, unit.Hp, unit.NextTime, unit.NextMpFullTime, unit.Buffs.Select(buff => buff.Id))
                )
                .Order(),
            units
                .Select(unit =>
                    Describe(unit.Key, unit.Value.Hp, unit.Value.NextTime, unit.Value.MpTime, unit.Value.Buffs)
                )
                .Order()
        );
    }

    void Play(JsonNode command)
    {
        var (name, id) = (command.Text("Cmd"), command.Text("HeroId"));
        // A unit may fall in its own turn; nothing else concerns the dead.
        if (name == "EndOrder" && !units.ContainsKey(id))
            return;
        var unit = units[id];
        // A given Hp replaces the old one; without it Vampiric is added, so 100 and 15 give 115.
        unit.Hp = (int?)command["Hp"] ?? unit.Hp + ((int?)command["Vampiric"] ?? 0);
        unit.NextTime = (double?)command["NextTime"] is { } next && name != "UpdateMasterSkill" ? next : unit.NextTime;
        unit.MpTime = (double?)command["NextMpFullTime"] ?? unit.MpTime;
        switch (name)
        {
            case "WaitOrder" or "BeginOrder":
                // Exactly one unit may be due now, and it has to be the one that the command
                // names.
                Assert.Equal(id, Assert.Single(units, other => other.Value.NextTime == clock).Key);
                break;
            case "BeginSkill" or "EndSkill":
                // Skills may not nest: a begin is right only outside a skill, an end only inside
                // one.
                Assert.Equal(name == "EndSkill", isInSkill);
                isInSkill = !isInSkill;
                Heard.Add($"{command["SkillIndex"]}");
                break;
            case "SkillFactor":
                Assert.True(isInSkill && units.ContainsKey(command.Text("TargetHeroId")));
                break;
            case "Summon" or "Resurrect":
                Admit(command["Hero"]!);
                break;
            case "AddBuff":
                Assert.True(unit.Buffs.Add(command.Text("BuffId")));
                break;
            case "RemoveBuff":
                Assert.True(unit.Buffs.Remove(command.Text("BuffId")));
                break;
            case "Die":
                Assert.Equal(0, unit.Hp);
                units.Remove(id);
                break;
        }
    }

    /// <summary>
    /// The unit's place must be free of living units; Die frees a place by removing its unit.
    /// </summary>
    void Admit(JsonNode record)
    {
        Assert.DoesNotContain(units.Values, other => other.Position == record.Text("Position"));
        units.Add(
            record.Text("Id"),
            new(record.Text("Position"), [.. record["Buffs"]!.AsArray().Select(buff => buff!.Text("Id"))])
            {
                Hp = record.Int("Hp"),
                NextTime = (double)record["NextTime"]!,
                MpTime = (double)record["NextMpFullTime"]!,
            }
        );
    }

    static string Describe(string id, int hp, double next, double mana, IEnumerable<string> buffs) =>
        $"{id} {hp} {next} {mana} {string.Join(',', buffs.Order())}";

    sealed record Seen(string Position, HashSet<string> Buffs)
    {
        public int Hp { get; set; }
        public double NextTime { get; set; }
        public double MpTime { get; set; }
    }
}
