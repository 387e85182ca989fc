using System.Text.Json.Nodes;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Attacks under way on a rival's castle, in the shape that the castle record keeps them.</summary>
public static class CastleAttackStock
{
    /// <summary>A defended castle whose three hero teams were just matched against a rival's: no path drawn yet.</summary>
    public static void Matched(Player player) => Invading(player, step: 1, team: 1, path: []);

    /// <summary>An attack on a path through the given lines of steps 1 to 4, at a step and with a team.</summary>
    public static void Invading(Player player, int step, int team, int[] path)
    {
        CastleStock.Defended(player);
        var call = player.Call;
        var record = CastleRanks.RecordOf(player);
        var rival = CastleRanks
            .Ordered(call, CastleRanks.Ladder(call))
            .First(other =>
                other.Id != player.Id && CastleRanks.RecordOf(other).DefenceTeams.Any(held => held.Heroes.Count > 0)
            );
        var theirs = CastleRanks.RecordOf(rival);
        record.Invasion = new JsonObject
        {
            ["TargetNickname"] = rival.Profile.Nickname,
            ["TargetCastleGrade"] = theirs.CastleGrade,
            ["CurrentAttackTeamNumber"] = team,
            ["CurrentStep"] = step,
            ["AttackPath"] = new JsonArray([
                .. path.Select((line, at) => (JsonNode)new JsonObject { ["Step"] = at + 1, ["Line"] = line }),
            ]),
            ["AttackTeams"] = CastleFights.TeamsNode(record.AttackTeams),
            ["DefenceTeams"] = CastleFights.TeamsNode(theirs.DefenceTeams),
        };
    }
}
