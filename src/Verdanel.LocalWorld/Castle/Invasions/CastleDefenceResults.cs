/*
 * Moves the defender's castle points and grade, then builds one JSON result of the fight, adds it
 * to the defender's history and pushes a summary. The attacker's record is only read, for its
 * grade.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// An attack on a castle as its defender keeps it: the points that it moved, who came, and all that its replay needs.
/// A defender who is online hears of it at once, by "AddCastleDefenceResult".
/// </summary>
public static class CastleDefenceResults
{
    const int HistoryLength = 20;
    const int PointsForHolding = 8;
    const int PointsForFalling = 12;

    /// <summary>
    /// The three arrays become children of the result, and a JSON node can have only one parent, so
    /// each must come without one.
    /// </summary>
    public static JsonObject Record(
        Call call,
        Player defender,
        Player attacker,
        bool held,
        JsonArray attackTeams,
        JsonArray defenceTeams,
        JsonArray path,
        IEnumerable<CastleFights.Entry> history
    )
    {
        var (theirs, mine) = (CastleRanks.RecordOf(attacker), CastleRanks.RecordOf(defender));
        // Read before SetPoints overwrites both, since the result shows old and new side by side.
        var (oldPoint, oldGrade) = (mine.CastlePoint, mine.CastleGrade);
        // SetPoints stops at 0 and works out the grade anew: a castle that falls with 5 points
        // ends at 0, not -7.
        CastleRanks.SetPoints(call.Tables, mine, oldPoint + (held ? PointsForHolding : -PointsForFalling));
        var result = new JsonObject
        {
            ["Id"] = $"defence-{call.Store.Next("CastleDefenceResults")}",
            ["Win"] = held,
            ["OldCastlePoint"] = oldPoint,
            ["CurrentCastlePoint"] = mine.CastlePoint,
            ["OldCastleGrade"] = oldGrade,
            ["CurrentCastleGrade"] = mine.CastleGrade,
            ["AttackerNickname"] = attacker.Profile.Nickname,
            ["AttackerLevel"] = attacker.Profile.Level,
            ["AttackerIcon"] = attacker.Profile.Icon,
            ["AttackerCastleGrade"] = theirs.CastleGrade,
            ["CreatedAt"] = Json.ToNode(call.Now),
            ["RevengeTried"] = false,
            ["AttackTeams"] = attackTeams,
            ["DefenceTeams"] = defenceTeams,
            ["AttackPath"] = path,
            ["History"] = new JsonArray([.. history.Select(entry => Json.ToNode(entry))]),
        };
        var results = defender.State<CastleDefenceHistory>().Results;
        results.Add(result);
        // The newest stands last, so the cut is made at the front: with 21 results, the first
        // goes.
        if (results.Count > HistoryLength)
            results.RemoveRange(0, results.Count - HistoryLength);
        defender.Push("AddCastleDefenceResult", CastleRivalAttacks.Summary(result));
        return result;
    }
}
