/*
 * Follows a hero's stats from the lobby into a battle, with equipment and a collection bonus in
 * play. Dress prepares the player while the game is set up; the test then notes the stats that the
 * client shows, starts the first stage and compares them with the simulator's units. The battle is
 * played to its end afterwards, so the equipped team also goes through a whole fight.
 */
using Verdanel.Client.Battle;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

/// <summary>What a hero wears and what the player has collected, from the hero's stats into the battle.</summary>
public sealed class EquippedHeroJourneys
{
    [Fact]
    public void A_hero_in_a_whole_set_with_a_collection_bonus_fights_with_the_stats_that_the_client_shows()
    {
        using var game = TestGame.InLobby(Dress);
        // Taken in the lobby, before the battle exists, so the comparison is with what the player
        // was shown and not with values that came from the battle.
        var shown = MyAccountInfo
            .Instance.GetAllHeroDatas()
            .Values.ToDictionary(hero => hero.HeroId, hero => hero.Stat.Value);

        game.OpenFirstStageWithAutoTeam();
        game.Tap("StartButton");
        Assert.True(game.AwaitTurn());

        var team = BattleSceneManager.Instance.GetMyTeamHeroes();
        Assert.NotEmpty(team);
        // The player's units stand on team A here; keyed by Id, they can be matched with the
        // client's HeroId whatever their order.
        var fielded = game.Simulator.Battle.Units.Where(unit => unit.Team == "A").ToDictionary(unit => unit.Id);
        foreach (var hero in team)
        {
            var stat = shown[hero.HeroId];
            var theirs = fielded[hero.HeroId].Stats;
            Assert.Equal(stat.Hp, hero.MaxHp);
            Assert.Equal(
                (stat.Hp, stat.Atk, stat.Spd, stat.BlockProbability, stat.DamageReduceRate),
                (theirs.Hp, theirs.Atk, theirs.Spd, theirs.BlockProbability, theirs.DamageReduceRate)
            );
            // Equality alone would also hold if both sides forgot the set, so this floor makes
            // sure that its bonus is in the numbers.
            Assert.True(theirs.BlockProbability >= 0.03, "the set's bonus counts");
        }
        while (game.AwaitTurn())
            game.GiveOrder();
        game.LeaveResult();
    }

    /// <summary>Every hero in the whole Warden set, at a few levels; two groups of the collection received.</summary>
    static void Dress(Player player)
    {
        foreach (var (turn, hero) in player.Belongings.Heroes.Index())
        {
            var pieces = player.Grant(
                new Goods("Equipment", "WardenPlate"),
                new Goods("Equipment", "RamblerBoots"),
                new Goods("Equipment", "DewEarrings")
            );
            foreach (var (slot, piece) in pieces.Index())
            {
                // Spreads the levels over 1 to 13: the first hero's pieces get 1, 5 and 9, while
                // the sixth hero's third piece has 5 + 8 = 13, wraps to 0 and gets level 1.
                player.Belongings.Equipments[piece.Id!].Level = 1 + (turn + slot * 4) % 13;
                // Equipment slots count from 1, the index from 0.
                hero.EquipmentIds[slot + 1] = piece.Id!;
            }
        }
        player.State<HeroCollection>().HeroCollectionSets = [new("HillFolk", 2), new("Workshop", 1)];
    }
}
