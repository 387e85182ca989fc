/*
 * Puts a player in the middle of an attack by taking the defended castle of CastleStock and
 * choosing a rival from the ladder. The attack is then written in two places that must agree: the
 * castle record's Invasion and the player's CastleInvasionState.
 */
using System.Text.Json.Nodes;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>An attack under way on the first rival castle with a defence, its path laid to that defence's cell.</summary>
public static class CastleFightStock
{
    public static void Encountering(Player player)
    {
        CastleStock.Defended(player);
        var call = player.Call;
        var mine = CastleRanks.RecordOf(player);
        // Replaces the 420 points that Defended set, before the ladder is read.
        CastleRanks.SetPoints(call.Tables, mine, 650);
        // First throws if no other entrant has a team with heroes, so the ladder must hold one.
        var rival = CastleRanks
            .Ladder(call)
            .Entrants.Where(id => id != player.Id)
            .Select(call.PlayerWithId)
            .First(other => CastleRanks.RecordOf(other).DefenceTeams.Any(team => team.Heroes.Count > 0));
        var theirs = CastleRanks.RecordOf(rival);
        var guard = theirs.DefenceTeams.First(team => team.Heroes.Count > 0);
        mine.Invasion = CastleInvasionRecord.New(rival, mine, theirs, revenge: false);
        mine.Invasion["AttackPath"] = new JsonArray([
            .. Enumerable
                .Range(1, CastleRanks.Steps)
                .Select(step => new JsonObject { ["Step"] = step, ["Line"] = step == guard.Step ? guard.Line : 2 }),
        ]);
        mine.Invasion["CurrentStep"] = guard.Step;
        // The state keeps its own nodes of both sides' teams, taken after the teams are settled.
        var state = player.State<CastleInvasionState>();
        state.TargetId = rival.Id;
        state.AttackTeamsAtStart = CastleFights.TeamsNode(mine.AttackTeams);
        state.DefenceTeamsAtStart = CastleFights.TeamsNode(theirs.DefenceTeams);
    }
}
