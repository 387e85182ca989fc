namespace Verdanel.LocalWorld;

/// <summary>
/// Attacks on the player's castle. Once a day, when the castle has a defence, a rival of the world comes for it: its
/// teams walk a path of one cell a step, fight whatever stands there by a rule on combat power and health, and the
/// result, with all that a replay needs, is kept and pushed to the player as "AddCastleDefenceResult".
/// </summary>
public static class CastleRivalAttacks
{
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
        Attack(call, rival, player);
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

    static void Attack(Call call, Player attacker, Player defender)
    {
        var (theirs, mine) = (CastleRanks.RecordOf(attacker), CastleRanks.RecordOf(defender));
        var path = PathThrough(call, mine.DefenceTeams);
        var walk = CastleFights.Walk(theirs.AttackTeams, mine.DefenceTeams, path);
        CastleDefenceResults.Record(
            call,
            defender,
            attacker,
            walk.Held,
            CastleFights.TeamsNode(theirs.AttackTeams),
            CastleFights.TeamsNode(mine.DefenceTeams),
            new JsonArray([.. path.Select(cell => new JsonObject { ["Step"] = cell.Step, ["Line"] = cell.Line })]),
            walk.History
        );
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
