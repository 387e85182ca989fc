namespace Verdanel.LocalWorld;

/// <summary>
/// The record of an attack under way, as the client reads it: the rival, the path, the step under attack, the team in
/// play and every team with its heroes' health. Each fight leaves its loser at exactly 0; a beaten defender moves the
/// attack on a step, a beaten attacker hands over to the next team that has heroes.
/// </summary>
public static class CastleInvasionRecord
{
    /// <summary>The step past the last: the castle has fallen.</summary>
    public const int Fallen = CastleRanks.Steps + 1;

    public static JsonObject New(Player target, CastleRecord mine, CastleRecord theirs, bool revenge)
    {
        var attack = CastleFights.TeamsNode(mine.AttackTeams);
        JsonObject record = new()
        {
            ["TargetNickname"] = target.Profile.Nickname,
            ["TargetCastleGrade"] = theirs.CastleGrade,
            ["TargetLevel"] = target.Profile.Level,
            ["TargetIcon"] = target.Profile.Icon,
            ["Revenge"] = revenge,
            ["CurrentAttackTeamNumber"] = 0,
            ["CurrentStep"] = 1,
            ["AttackPath"] = new JsonArray(),
            ["AttackTeams"] = attack,
            ["DefenceTeams"] = CastleFights.TeamsNode(theirs.DefenceTeams),
        };
        record["CurrentAttackTeamNumber"] = NextAttackTeam(record, after: 0);
        return record;
    }

    public static int Step(JsonObject record) => (int)record["CurrentStep"]!;

    public static int AttackTeamNumber(JsonObject record) => (int)record["CurrentAttackTeamNumber"]!;

    public static JsonArray Path(JsonObject record) => record["AttackPath"]!.AsArray();

    public static bool IsStarted(JsonObject record) => Path(record).Count > 0;

    /// <summary>Whether the attack can still be played on: a step is left and a team stands to play it.</summary>
    public static bool IsInPlay(JsonObject record) => Step(record) < Fallen && AttackTeam(record) is not null;

    public static JsonObject? AttackTeam(JsonObject record) =>
        Standing(record["AttackTeams"]!.AsArray())
            .FirstOrDefault(team => (int)team["TeamNumber"]! == AttackTeamNumber(record));

    /// <summary>The cell of the path on the step under attack.</summary>
    public static (int Step, int Line) Cell(JsonObject record)
    {
        var step = Step(record);
        var cell = Path(record).First(entry => (int)entry!["Step"]! == step)!;
        return (step, (int)cell["Line"]!);
    }

    /// <summary>The defence team that still stands on the cell under attack, if any.</summary>
    public static JsonObject? Defender(JsonObject record)
    {
        var (step, line) = Cell(record);
        return Standing(record["DefenceTeams"]!.AsArray())
            .FirstOrDefault(team => (int)team["Step"]! == step && (int)team["Line"]! == line);
    }

    /// <summary>The mean of the heroes' health, a hero without it counting as whole, as the client reckons it.</summary>
    public static double HpRateOf(JsonObject team)
    {
        var heroes = team["Heroes"]!.AsArray();
        return heroes.Count == 0 ? 0 : heroes.Average(hero => (double?)hero!["HpRate"] ?? 1);
    }

    public static int PowerOf(JsonObject team) => team["Heroes"]!.AsArray().Sum(hero => (int)hero!["CombatPower"]!);

    /// <summary>An empty cell: it is destroyed and the same team goes on to the next step.</summary>
    public static CastleFights.Entry Pass(JsonObject record)
    {
        var team = AttackTeam(record)!;
        var entry = new CastleFights.Entry(AttackTeamNumber(record), Step(record), "A", HpRateOf(team), 0);
        record["CurrentStep"] = Step(record) + 1;
        return entry;
    }

    /// <summary>Ends the fight on the cell with each team's heroes at the given health, and moves the attack on.</summary>
    public static CastleFights.Entry Settle(
        JsonObject record,
        JsonObject attack,
        JsonObject defence,
        Func<JsonNode, double> attackHp,
        Func<JsonNode, double> defenceHp
    )
    {
        SetHp(attack, attackHp);
        SetHp(defence, defenceHp);
        var (a, d) = (HpRateOf(attack), HpRateOf(defence));
        var winner =
            d == 0 && a > 0 ? "A"
            : a == 0 && d > 0 ? "D"
            : "";
        var entry = new CastleFights.Entry((int)attack["TeamNumber"]!, Step(record), winner, a, d);
        if (d == 0)
            record["CurrentStep"] = Step(record) + 1;
        if (a == 0)
            record["CurrentAttackTeamNumber"] = NextAttackTeam(record, after: (int)attack["TeamNumber"]!);
        return entry;
    }

    /// <summary>Both teams at one health each, the loser exactly at 0.</summary>
    public static CastleFights.Entry Settle(
        JsonObject record,
        JsonObject attack,
        JsonObject defence,
        double a,
        double d
    ) => Settle(record, attack, defence, _ => a, _ => d);

    /// <summary>The first team after the given number that has heroes with health; past the last, one more than it.</summary>
    static int NextAttackTeam(JsonObject record, int after) =>
        Standing(record["AttackTeams"]!.AsArray())
            .Select(team => (int)team["TeamNumber"]!)
            .Where(number => number > after)
            .DefaultIfEmpty(CastleRanks.HeroTeams + 1)
            .Min();

    static IEnumerable<JsonObject> Standing(JsonArray teams) =>
        teams.OfType<JsonObject>().Where(team => team["Heroes"]!.AsArray().Count > 0 && HpRateOf(team) > 0);

    static void SetHp(JsonObject team, Func<JsonNode, double> hpOf)
    {
        foreach (var hero in team["Heroes"]!.AsArray().OfType<JsonNode>())
            hero["HpRate"] = Math.Clamp(hpOf(hero), 0, 1);
    }
}
