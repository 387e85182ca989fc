namespace Verdanel.LocalWorld;

/// <summary>
/// The player's attack on another castle: a rival matched by grade and points (or the attacker of a defence, in
/// revenge) for a point of castle stamina, a path of one cell a step, and the walk along it. An empty cell is passed;
/// a defended one is fought, simulated by the rule on combat power and health and accepted, or fought for real. The
/// end pays the attacker, records the defence for the defender and tells them at once if they are online.
/// </summary>
sealed class CastleInvasions : Feature
{
    /// <summary>A rival is drawn from this many of those who lie nearest the player by grade, then by points.</summary>
    const int NearestRivals = 3;

    const int PointsForWin = 20;
    const int PointsForLoss = 10;
    const int TokensForWin = 20;

    public override void Map(Routes routes)
    {
        routes.Post("/castle/invasion/match", Match);
        routes.Post("/castle/invasion/revenge", Revenge);
        routes.Post("/castle/invasion/start", Start);
        routes.Post("/castle/invasion/progress", Progress);
        routes.Post("/castle/invasion/simulate", Simulate);
        routes.Post("/castle/simulated-invasion/accept", Accept);
        routes.Post("/castle/invasion/end", End);
    }

    static object Match(Call call)
    {
        var record = ReadyToAttack(call);
        var rival = RivalOf(call, call.Player) ?? throw new Refusal("NotFoundCastleRival");
        return Begin(call, record, rival, revenge: false);
    }

    /// <summary>Against whoever attacked the player's castle, once for each such attacker's results.</summary>
    static object Revenge(Call call)
    {
        var record = ReadyToAttack(call);
        var nickname = call.Request.Text("TargetNickname");
        var results = call
            .Player.State<CastleDefenceHistory>()
            .Results.Where(result => (string?)result["AttackerNickname"] == nickname)
            .ToList();
        Refusal.Unless(results.Any(result => result["RevengeTried"]?.GetValue<bool>() == false), "NotFoundCastleRival");
        var rival = call.PlayerNamed(nickname);
        Refusal.Unless(rival is not null && rival.Id != call.Player.Id && HasDefence(rival), "NotFoundCastleRival");
        foreach (var result in results)
            result["RevengeTried"] = true;
        return Begin(call, record, rival!, revenge: true);
    }

    static CastleRecord ReadyToAttack(Call call)
    {
        var record = CastleRanks.Enter(call, call.Player);
        Refusal.If(ArenaWeeks.IsBusy(call), "CastleCalculating");
        Refusal.If(record.Invasion.ContainsKey("TargetNickname"), "AlreadyCastleInvasion");
        Refusal.Unless(record.AttackTeams.Any(team => team.Heroes.Count > 0), "InvalidCastleTeam");
        return record;
    }

    static object Begin(Call call, CastleRecord record, Player rival, bool revenge)
    {
        call.Player.Take(Goods.Of(Currency.CastleStamina, 1));
        var theirs = CastleRanks.RecordOf(rival);
        record.Invasion = CastleInvasionRecord.New(rival, record, theirs, revenge);
        var state = call.Player.State<CastleInvasionState>();
        state.TargetId = rival.Id;
        state.AttackTeamsAtStart = CastleFights.TeamsNode(record.AttackTeams);
        state.DefenceTeamsAtStart = CastleFights.TeamsNode(theirs.DefenceTeams);
        state.History = [];
        state.Simulation = null;
        return new { CastleInvasion = record.Invasion };
    }

    static bool HasDefence(Player player) =>
        CastleRanks.RecordOf(player).DefenceTeams.Any(team => team.Heroes.Count > 0);

    /// <summary>Another castle with a defence, of the player's grade where one is near, and near the player's points.</summary>
    static Player? RivalOf(Call call, Player me)
    {
        var mine = CastleRanks.RecordOf(me);
        var near = CastleRanks
            .Ordered(call, CastleRanks.Ladder(call))
            .Where(player => player.Id != me.Id && HasDefence(player))
            .OrderBy(player => Math.Abs(CastleRanks.RecordOf(player).CastleGrade - mine.CastleGrade))
            .ThenBy(player => Math.Abs(CastleRanks.RecordOf(player).CastlePoint - mine.CastlePoint))
            .Take(NearestRivals)
            .ToList();
        return near.Count == 0 ? null : near[call.Random.Next(near.Count)];
    }

    /// <summary>One cell a step, the steps in order; the attack then begins on the first.</summary>
    static object Start(Call call)
    {
        var record = Underway(call);
        Refusal.If(CastleInvasionRecord.IsStarted(record.Invasion), "AlreadyStartedCastleInvasion");
        var path = call.Request.Get<List<PathCell>>("AttackPath") ?? [];
        Refusal.Unless(
            path.Count == CastleRanks.Steps
                && path.Select((cell, at) => cell.Step == at + 1 && cell.Line is >= 1 and <= CastleRanks.LinesAStep)
                    .All(ok => ok),
            "InvalidCastleAttackPath"
        );
        record.Invasion["AttackPath"] = new JsonArray([
            .. path.Select(cell => new JsonObject { ["Step"] = cell.Step, ["Line"] = cell.Line }),
        ]);
        record.Invasion["CurrentStep"] = 1;
        return record.Invasion;
    }

    /// <summary>The cell under attack holds no defender: it falls, and the same team moves on.</summary>
    static object Progress(Call call)
    {
        var record = InPlay(call);
        Refusal.Unless(CastleInvasionRecord.Defender(record.Invasion) is null, "CastleStepDefended");
        call.Player.State<CastleInvasionState>().History.Add(CastleInvasionRecord.Pass(record.Invasion));
        return record.Invasion;
    }

    /// <summary>The fight on the cell by the rule on combat power and health, kept until it is accepted.</summary>
    static object Simulate(Call call)
    {
        var record = InPlay(call);
        var invasion = record.Invasion;
        var defence = CastleInvasionRecord.Defender(invasion) ?? throw new Refusal("NoCastleDefenceTeam");
        var attack = CastleInvasionRecord.AttackTeam(invasion)!;
        var (a, d) = CastleFights.Fight(
            CastleInvasionRecord.PowerOf(attack),
            CastleInvasionRecord.HpRateOf(attack),
            CastleInvasionRecord.PowerOf(defence),
            CastleInvasionRecord.HpRateOf(defence)
        );
        var simulation = new CastleSimulation(
            (int)attack["TeamNumber"]!,
            (int)defence["TeamNumber"]!,
            CastleInvasionRecord.Step(invasion),
            a,
            d
        );
        call.Player.State<CastleInvasionState>().Simulation = simulation;
        return new { simulation.DefenceTeamAvgHpRate, simulation.AttackTeamAvgHpRate };
    }

    /// <summary>The simulated fight, once, and only while the two teams that it was simulated for still meet there.</summary>
    static object Accept(Call call)
    {
        var record = InPlay(call);
        var (invasion, state) = (record.Invasion, call.Player.State<CastleInvasionState>());
        var (attack, defence) = (CastleInvasionRecord.AttackTeam(invasion)!, CastleInvasionRecord.Defender(invasion));
        var simulation = state.Simulation;
        Refusal.Unless(
            simulation is not null
                && defence is not null
                && simulation.Step == CastleInvasionRecord.Step(invasion)
                && simulation.AttackTeamNumber == (int)attack["TeamNumber"]!
                && simulation.DefenceTeamNumber == (int)defence["TeamNumber"]!,
            "NotFoundCastleSimulation"
        );
        state.Simulation = null;
        state.History.Add(
            CastleInvasionRecord.Settle(
                invasion,
                attack,
                defence!,
                simulation!.AttackTeamAvgHpRate,
                simulation.DefenceTeamAvgHpRate
            )
        );
        return invasion;
    }

    /// <summary>
    /// Ends the attack: a win once every step has fallen, else a loss (as when the player gives up). The defender's
    /// castle keeps the attack for its replay, and its points move the other way.
    /// </summary>
    static object End(Call call)
    {
        var me = call.Player;
        var record = Underway(call, allowBusy: true);
        Refusal.If(Games.Find(me) is { Battle.Mode: CastleTries.Mode, Battle.Winner: null }, "AlreadyInGame");
        var (invasion, state) = (record.Invasion, me.State<CastleInvasionState>());
        var victory = CastleInvasionRecord.Step(invasion) >= CastleInvasionRecord.Fallen;
        var (oldPoint, oldGrade) = (record.CastlePoint, record.CastleGrade);
        CastleRanks.SetPoints(call.Tables, record, oldPoint + (victory ? PointsForWin : -PointsForLoss));
        record.DailyParticipationCount++;
        record.WeeklyAttackCount++;
        var rewards = victory ? me.Grant(Goods.Of(Currency.CastleToken, TokensForWin)) : [];

        if (state.TargetId != "" && call.PlayerWithId(state.TargetId) is var defender)
            CastleDefenceResults.Record(
                call,
                defender,
                me,
                held: !victory,
                state.AttackTeamsAtStart,
                state.DefenceTeamsAtStart,
                CastleInvasionRecord.Path(invasion).DeepClone().AsArray(),
                state.History
            );
        record.Invasion = [];
        me.State<CastleInvasionState>().TargetId = "";
        state.History = [];
        state.Simulation = null;
        return new
        {
            Rewards = rewards,
            CastleResult = new
            {
                OldCastleGrade = oldGrade,
                CurrentCastleGrade = record.CastleGrade,
                OldCastlePoint = oldPoint,
                CurrentCastlePoint = record.CastlePoint,
            },
        };
    }

    /// <summary>The player's record with an attack under way; not while the week is settled, but for its end.</summary>
    internal static CastleRecord Underway(Call call, bool allowBusy = false)
    {
        var record = CastleRanks.Enter(call, call.Player);
        Refusal.Unless(record.Invasion.ContainsKey("TargetNickname"), "NotFoundCastleInvasion");
        Refusal.If(!allowBusy && ArenaWeeks.IsBusy(call), "CastleCalculating");
        return record;
    }

    /// <summary>An attack on its path with a step left to play and a team to play it; once over, only its end remains.</summary>
    internal static CastleRecord InPlay(Call call)
    {
        var record = Underway(call);
        Refusal.Unless(CastleInvasionRecord.IsStarted(record.Invasion), "NotStartedCastleInvasion");
        Refusal.Unless(CastleInvasionRecord.IsInPlay(record.Invasion), "CastleInvasionEnded");
        Refusal.If(Games.Find(call.Player) is not null, "AlreadyInGame");
        return record;
    }

    sealed record PathCell(int Step, int Line);
}
