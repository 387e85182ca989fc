using Verdanel.Client.Battle;

namespace Verdanel.Journeys;

/// <summary>Battles between random teams. Each class takes a share of the seeds, so that they can run side by side.</summary>
public abstract class SparringJourneys(int firstSeed)
{
    /// <summary>The four classes together have every hero lead. More can be asked for with VERDANEL_SPARRING.</summary>
    static readonly int Battles = ((JSONNode)(Environment.GetEnvironmentVariable("VERDANEL_SPARRING") ?? "8")).AsInt;

    [Fact]
    public void The_client_agrees_with_the_world_at_every_turn_and_returns_to_the_lobby()
    {
        using var game = TestGame.InLobby();
        foreach (var seed in Enumerable.Range(0, Battles).Select(round => firstSeed + 4 * round))
        {
            game.Spar(seed);
            while (game.AwaitTurn())
            {
                var world = game.Simulator;
                Assert.Equal((seed, world.Next.Id), (seed, Battle_Panel_Play.Instance.SelectedHero!.HeroId));
                Assert.Equal($"{seed}: {Describe(world)}", $"{seed}: {DescribeField()}");
                game.GiveOrder();
            }
            game.RunUntil(() => !BattleSceneManager.IsCreated());
            game.AwaitLobby();
        }
    }

    static string Describe(LocalWorld.Simulator world) =>
        Lines(world.Battle.Living().Select(unit => Line(unit.Position, unit.Id, unit.Hp, unit.Buffs.Select(buff => buff.Id))));

    static string DescribeField() =>
        Lines(
            BattleSceneManager
                .Instance.GetAllFieldHeroes("", true)
                .Select(place => Line(place.Key, place.Value.HeroId, place.Value.Hp, place.Value.GetAllBuffAuraData().Keys))
        );

    static string Line(string position, string id, int health, IEnumerable<string> buffs) =>
        $"{position} {id} {health} [{string.Join(' ', buffs.Order(StringComparer.Ordinal))}]";

    static string Lines(IEnumerable<string> lines) => string.Join('\n', lines.Order(StringComparer.Ordinal));

    public sealed class First() : SparringJourneys(0);

    public sealed class Second() : SparringJourneys(1);

    public sealed class Third() : SparringJourneys(2);

    public sealed class Fourth() : SparringJourneys(3);
}
