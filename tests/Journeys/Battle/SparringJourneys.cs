/*
 * Lets the world suggest an order at each turn, checks that the client shows the same field and
 * offers the same target, and only then sends the order. One game plays all battles of a class in
 * a row, so anything left over from one would disturb the next.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Journeys;

/// <summary>Battles between random teams. Each class takes a share of the seeds, so that they can run side by side.</summary>
public abstract class SparringJourneys(int firstSeed)
{
    /// <summary>For each class. With VERDANEL_SPARRING=11, every hero leads a team once.</summary>
    static readonly int Battles = ((JSONNode)(Environment.GetEnvironmentVariable("VERDANEL_SPARRING") ?? "2")).AsInt;

    [Fact]
    public void The_client_agrees_with_the_world_at_every_turn_and_returns_to_the_lobby()
    {
        using var game = TestGame.InLobby();
        // The step of four equals the number of classes below, which keeps their seeds apart: with
        // two battles, Third plays seeds 2 and 6.
        foreach (var seed in Enumerable.Range(0, Battles).Select(round => firstSeed + 4 * round))
        {
            game.Spar(seed);
            while (game.AwaitTurn())
            {
                Field.AssertAgreesWith(game.Simulator, $"seed {seed}:");
                var order = game.Simulator.Suggest();
                AssertIsOffered(order);
                game.GiveOrder(order);
            }
            game.LeaveResult();
            game.AwaitLobby();
        }
    }

    static void AssertIsOffered(LocalWorld.Order order)
    {
        // Master orders and those with a negative slot do not name one of the hero's skills, so
        // there are no positions to compare.
        if (order is not { Master: false, SkillSlot: >= 0 })
            return;
        var hero = Battle_Panel_Play.Instance.SelectedHero!;
        var skill = hero.GetCurrentSkill(order.SkillSlot)!;
        var offered = BattleSceneManager.Instance.GetTargetablePositions(hero, skill);
        Assert.Contains(order.TargetPosition, offered);
    }

    public sealed class First() : SparringJourneys(0);

    public sealed class Second() : SparringJourneys(1);

    public sealed class Third() : SparringJourneys(2);

    public sealed class Fourth() : SparringJourneys(3);
}
