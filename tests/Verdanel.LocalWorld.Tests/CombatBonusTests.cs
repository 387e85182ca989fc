/*
 * Checks the gold that a stage pays for damage and kills, first on a bare simulator and then
 * through a whole campaign stage. The first class sets up a one-wave fight with Duel, gives a
 * single order and reads both the returned commands and the battle's BonusGold. The second patches
 * the rates into the player's tables, fights by requests and pushed messages, and compares the
 * battle's total with the rewards paid on exit. There the order matters: listen, try, fight, then
 * exit.
 */
using System.Text.Json.Nodes;
using Verdanel.ContentBuild;

namespace Verdanel.LocalWorld.Tests;

public sealed class CombatBonusTests
{
    static readonly BuiltContent Content = ContentBuilder.ForTests();
    static readonly Side Wren = new("A", "Wren", PlayerId: "1");
    static readonly Side Wilds = new("B", "Wilds");

    /// <summary>
    /// xUnit makes a new instance for each case, so Duel patches a WorldTables object of the case's
    /// own, while Content is built once for the class.
    /// </summary>
    readonly WorldTables tables = new(Content.WorldTablesFolder);

    // A plain blow of one pipkin on another deals 125.
    [Theory]
    [InlineData(1000, 6)] // 125 × 0.05, rounded down
    [InlineData(100, 30)] // the blow fells its target: 100 × 0.05 + 25
    public void A_players_blow_earns_the_stages_bonus_and_the_log_and_the_users_tell_it(int foeHp, int gold)
    {
        var simulator = Duel(new() { ["BonusGoldPerDmg"] = 0.05, ["BonusGoldPerKill"] = 25 });
        var (hero, foe) = (simulator.Battle.Units[0], simulator.Battle.Units[1]);
        foe.Hp = foeHp;

        // B4 aims at the foe, who stands on side B in slot 4.
        var commands = simulator.Obey(Wren, new(hero.Id, hero.NextTime, 0, "pipkin_Skill1", "B4"));

        // Single also fails on a second Bonus command, so the order must yield exactly one.
        var bonus = commands.Single(command => command!.Text("Cmd") == "Bonus")!;
        Assert.Equal((hero.Id, gold, 0), (bonus.Text("HeroId"), bonus.Int("Gold"), bonus.Int("EpisodePoint")));
        // The world's own blows, which follow the player's, earn nobody anything.
        Assert.Equal(new Dictionary<string, int> { ["Wren"] = gold }, simulator.Battle.BonusGold);
    }

    [Fact]
    public void A_stage_without_a_bonus_pays_nothing()
    {
        var simulator = Duel([]);
        var hero = simulator.Battle.Units[0];

        var commands = simulator.Obey(Wren, new(hero.Id, hero.NextTime, 0, "pipkin_Skill1", "B4"));

        Assert.DoesNotContain(commands, command => command!.Text("Cmd") == "Bonus");
        Assert.Empty(simulator.Battle.BonusGold);
    }

    Simulator Duel(Dictionary<string, double> rates)
    {
        // Both fighters read this row. Without criticals and blocks the blow deals the same damage
        // in every run, which the expected 6 and 30 gold rest on.
        tables["HeroEvolveInfo"].Patch("""{"pipkin_1":{"CriProbability":0,"BlockProbability":0,"Spd":100}}""");
        var battle = new Battle
        {
            Mode = "Campaign",
            Slots = [4],
            Sides = [Wren, Wilds],
            Units =
            [
                Fighter.Of(tables, "hero", new("pipkin", 1, 1), Wren, 4),
                Fighter.Of(tables, "foe", new("pipkin", 1, 1), Wilds, 4),
            ],
            CombatBonusByWave = [rates],
            Dice = new(),
        };
        var simulator = new Simulator(battle, tables);
        simulator.Prepare();
        simulator.Begin();
        return simulator;
    }
}

public sealed class CombatBonusGrantTests : WorldTest
{
    static readonly int[] Slots = [4, 5, 7, 8, 9];

    [Fact]
    public async Task A_won_stage_pays_the_gold_that_its_fight_gathered_besides_its_rewards()
    {
        var wren = await Player();
        // The rates must be in place before the stage is tried. At 100 a kill and nothing for
        // damage, the expected 500 means five felled foes.
        World.With(
            "Wren",
            player =>
                player
                    .Call.Tables["PveGameInfo"]
                    .Patch(
                        """{"Easy_1_1":{"CombatBonus":{"BonusGoldPerKill":100}},"Easy_1_1_2":{"CombatBonus":{"BonusGoldPerKill":100}}}"""
                    )
        );
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));
        await wren.Listen();

        await wren.Post("/campaign/easy/try", Start());
        var gathered = await Win(wren);
        var won = await wren.Post("/game/exit");

        // Two waves of sporelings and a bumblesting, all felled by the player's team.
        Assert.Equal(500, gathered);
        Assert.Equal(
            [300, 500],
            won["Rewards"]!
                .AsArray()
                .Where(reward => reward!.Text("Type") == "Gold")
                .Select(reward => reward!.Int("Count"))
        );
        Assert.Equal(gold + 800, World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    JsonObject Start()
    {
        // Zip stops at the shorter list, so at most five heroes are placed.
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["Act"] = 1,
            ["Step"] = 1,
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["MasterSkillIndices"] = new JsonArray("renewal_1"),
        };
    }

    // Returns the bonus that the stage's data tells the player at the last wave's start.
    async Task<int> Win(Visitor wren)
    {
        var told = 0;
        // Starting from NextWave makes the first pass send ready. Each later pass answers the last
        // command of the batch just received, and a command of another kind ends the loop.
        for (var last = "NextWave"; last is "NextWave" or "WaitOrder"; )
        {
            if (last == "NextWave")
            {
                // Read before ready, so the figure lacks whatever the coming wave earns.
                told = (await wren.Get("/game/stage")).Int("Users.0.BonusGold");
                await wren.Post("/game/ready");
            }
            else
                await wren.Post("/game/order", World.With("Wren", player => Games.SimulatorOf(player).Suggest()));
            last = (await wren.Expect("MicroCmds")).AsArray()[^1]!.Text("Cmd");
        }
        Assert.Equal("A", (await wren.Expect("GameEnd")).Text("WinnerTeam"));
        // The result is the battle's own total after the end. It must exceed the figure told
        // before the last wave, which proves that this wave added to it.
        return
            World.With("Wren", player => Games.Of(player).Battle.BonusGold["Wren"]) is var gathered && gathered > told
            ? gathered
            : throw new InvalidOperationException("The last wave earned nothing.");
    }
}
