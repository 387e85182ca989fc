namespace Verdanel.LocalWorld;

/// <summary>
/// The castle's fights, decided without a battle: each side's strength is its combat power times its health left,
/// the stronger side wins and keeps the share of its health that the weaker did not take, and the loser is left at
/// exactly 0; equal strength leaves both at 0. An attack team that has no heroes is passed over.
/// </summary>
public static class CastleFights
{
    public sealed record Entry(
        int AttackTeamNumber,
        int Step,
        string WinnerTeam,
        double AttackTeamHpRate,
        double DefenceTeamHpRate
    );

    public sealed record Outcome(bool Held, List<Entry> History);

    public static int PowerOf(CastleTeam team) => team.Heroes.Sum(hero => hero.CombatPower);

    /// <summary>(attacker's health, defender's health) after one fight.</summary>
    public static (double Attack, double Defence) Fight(
        int attackPower,
        double attackHp,
        int defencePower,
        double defenceHp
    )
    {
        var (ours, theirs) = (attackPower * attackHp, defencePower * defenceHp);
        if (ours > theirs)
            return (attackHp * (1 - theirs / ours), 0);
        if (theirs > ours)
            return (0, defenceHp * (1 - ours / theirs));
        return (0, 0);
    }

    /// <summary>The attack teams walk the path; the castle falls when they pass its last step.</summary>
    public static Outcome Walk(List<CastleTeam> attack, List<CastleTeam> defence, List<(int Step, int Line)> path)
    {
        var teams = attack.Where(team => PowerOf(team) > 0).OrderBy(team => team.TeamNumber).ToList();
        List<Entry> history = [];
        var (at, hp) = (0, 1.0);
        foreach (var (step, line) in path)
        {
            if (at >= teams.Count)
                return new(true, history);
            var guard = defence.Find(team => team.Step == step && team.Line == line);
            if (guard is null || PowerOf(guard) == 0)
            {
                history.Add(new(teams[at].TeamNumber, step, "A", hp, 0));
                continue;
            }
            var guardHp = 1.0;
            while (guardHp > 0 && at < teams.Count)
            {
                var (attackHp, defenceHp) = Fight(PowerOf(teams[at]), hp, PowerOf(guard), guardHp);
                var winner =
                    attackHp > 0 ? "A"
                    : defenceHp > 0 ? "D"
                    : "";
                history.Add(new(teams[at].TeamNumber, step, winner, attackHp, defenceHp));
                (hp, guardHp) = (attackHp, defenceHp);
                if (hp == 0)
                    (at, hp) = (at + 1, 1.0);
            }
            if (guardHp > 0)
                return new(true, history);
        }
        return new(at >= teams.Count, history);
    }

    public static JsonArray TeamsNode(List<CastleTeam> teams) =>
        new([
            .. teams.Select(team =>
            {
                var node = Json.ToNode(team).AsObject();
                foreach (var hero in node["Heroes"]!.AsArray())
                    hero!["HpRate"] = 1.0;
                return (JsonNode)node;
            }),
        ]);
}
