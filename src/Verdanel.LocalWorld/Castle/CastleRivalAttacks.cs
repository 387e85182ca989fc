namespace Verdanel.LocalWorld;

/// <summary>
/// Attacks on the player's castle. Once a day, when the castle has a defence, a rival of the world comes for it: its
/// teams walk a path of one cell a step, fight whatever stands there by a rule on combat power and health, and the
/// result, with all that a replay needs, is kept and pushed to the player as "AddCastleDefenceResult".
/// </summary>
public static class CastleRivalAttacks
{
    const int HistoryLength = 20;
    const int PointsForHolding = 8;
    const int PointsForFalling = 12;

    /// <summary>A rival is drawn from this many of those whose points lie nearest the player's.</summary>
    const int NearestRivals = 3;

    public static JsonObject Summary(JsonObject result)
    {
        JsonObject summary = [];
        foreach (
            var key in new[]
            {
                "Id",
                "Win",
                "CurrentCastlePoint",
                "OldCastlePoint",
                "CurrentCastleGrade",
                "AttackerNickname",
                "AttackerLevel",
                "AttackerIcon",
                "CreatedAt",
                "RevengeTried",
            }
        )
            summary[key] = result[key]?.DeepClone();
        return summary;
    }

    /// <summary>The day's attack by a rival, if the castle has a defence and none has come today.</summary>
    public static void AttackedByRival(Player player)
    {
        var (call, history) = (player.Call, player.State<CastleDefenceHistory>());
        var record = CastleRanks.RecordOf(player);
        if (history.LastAttackedOn >= call.Today || ArenaWeeks.IsBusy(call))
            return;
        // Guardians alone do not make a defended castle.
        if (!record.DefenceTeams.Any(team => team.Heroes.Count > 0 && !CastleTeams.IsGuardianTeam(team)))
            return;
        var rival = RivalOf(call, player);
        if (rival is null)
            return;
        history.LastAttackedOn = call.Today;
        var result = Attack(call, rival, player);
        history.Results.Add(result);
        if (history.Results.Count > HistoryLength)
            history.Results.RemoveRange(0, history.Results.Count - HistoryLength);
        player.Push("AddCastleDefenceResult", Summary(result));
    }

    static Player? RivalOf(Call call, Player me)
    {
        var mine = CastleRanks.RecordOf(me).CastlePoint;
        var near = CastleRanks
            .Ordered(call, CastleRanks.Ladder(call))
            .Where(player => player.Id != me.Id && SeededPlayers.IsSeeded(player.Profile.Nickname))
            .Where(player => CastleRanks.RecordOf(player).AttackTeams.Any(team => team.Heroes.Count > 0))
            .OrderBy(player => Math.Abs(CastleRanks.RecordOf(player).CastlePoint - mine))
            .Take(NearestRivals)
            .ToList();
        return near.Count == 0 ? null : near[call.Random.Next(near.Count)];
    }

    static JsonObject Attack(Call call, Player attacker, Player defender)
    {
        var (theirs, mine) = (CastleRanks.RecordOf(attacker), CastleRanks.RecordOf(defender));
        var path = PathThrough(call, mine.DefenceTeams);
        var walk = CastleFights.Walk(theirs.AttackTeams, mine.DefenceTeams, path);
        var (oldPoint, oldGrade) = (mine.CastlePoint, mine.CastleGrade);
        CastleRanks.SetPoints(call.Tables, mine, oldPoint + (walk.Held ? PointsForHolding : -PointsForFalling));
        return new JsonObject
        {
            ["Id"] = $"defence-{call.Store.Next("CastleDefenceResults")}",
            ["Win"] = walk.Held,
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
            ["AttackTeams"] = CastleFights.TeamsNode(theirs.AttackTeams),
            ["DefenceTeams"] = CastleFights.TeamsNode(mine.DefenceTeams),
            ["AttackPath"] = new JsonArray([
                .. path.Select(cell => new JsonObject { ["Step"] = cell.Step, ["Line"] = cell.Line }),
            ]),
            ["History"] = new JsonArray([.. walk.History.Select(entry => Json.ToNode(entry))]),
        };
    }

    /// <summary>One cell a step: a defended one where the step has any, else any line.</summary>
    static List<(int Step, int Line)> PathThrough(Call call, List<CastleTeam> defence)
    {
        List<(int, int)> path = [];
        for (var step = 1; step <= CastleRanks.Steps; step++)
        {
            var defended = defence.Where(team => team.Step == step && team.Heroes.Count > 0).ToList();
            path.Add(
                defended.Count > 0
                    ? (step, defended[call.Random.Next(defended.Count)].Line)
                    : (step, call.Random.Next(CastleRanks.LinesAStep) + 1)
            );
        }
        return path;
    }
}
