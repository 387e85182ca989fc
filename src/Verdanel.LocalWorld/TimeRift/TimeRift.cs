namespace Verdanel.LocalWorld;

/// <summary>
/// The time rift: acts that open on their days of the week, each a row of steps won in order, a limit of victories
/// a day for each act with a paid reset, and clear tickets for steps already won.
/// </summary>
sealed class TimeRift : GameMode
{
    const string Ticket = "TimeRiftTicket";
    const string ResetColumn = "MagicGemCostWhenTimeRiftReset";

    public override void Map(Routes routes)
    {
        routes.Get("/time-rift", call => new { Clears(call).ActClears });
        routes.Post("/time-rift/try", Try);
        routes.Post("/time-rift/reset", Reset);
        routes.Post("/time-rift/clear", ClearWithTicket);
    }

    /// <summary>A victory counts toward the act's day; the first one of a step pays its first rewards.</summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        if (!hasWon)
            return new { Rewards = Array.Empty<Goods>() };
        var stage = game.Info.Deserialize<RiftStage>(Json.Options)!;
        var record = player.State<TimeRiftClears>().Of(stage.Act);
        var isFirst = stage.Step > record.ClearedStep;
        record.ClearedStep = Math.Max(record.ClearedStep, stage.Step);
        record.DailyWinCount++;
        var row = player.Call.Tables["PveGameInfo"][stage.PveGameIndex];
        var team = game.Battle.Units.FindAll(unit => unit is { Team: "A", IsSummoned: false });
        var heroExp = row.Int("RewardHeroExp");
        HeroLevels.Share(
            player,
            player.Belongings.Heroes.FindAll(hero => team.Exists(unit => unit.Id == hero.Id)),
            heroExp
        );
        return new
        {
            Rewards = player.Grant(row.List<Goods>(isFirst ? "FirstProductRewards" : "RepeatProductRewards")),
            RewardHeroExp = heroExp,
        };
    }

    static object Try(Call call)
    {
        var (act, step) = ($"{call.Request.Int("Act")}", call.Request.Int("Step"));
        var index = Playable(call, act, step);
        call.Player.RequireSpace();
        var waves = Lineups.WavesOf(call.Tables, index);
        call.Player.Take(Goods.Of(Currency.Stamina, waves[0].Int("StaminaCost")));
        var battle = Lineups.AgainstWaves(call, nameof(TimeRift), waves);
        return Games.Open(call, battle, new RiftStage(act, step, index), [.. waves.Select(wave => wave.Key)]);
    }

    static object Reset(Call call)
    {
        var act = $"{call.Request.Int("Act")}";
        Refusal.If(call.Tables["TimeRiftInfo"].Find(act) is null, "NotFoundAct");
        var record = Clears(call).Of(act);
        Refusal.Unless(record.IsSpent(Limit(call)), "DailyWinCountLeft");
        record.Reset(call, ResetColumn);
        return new { };
    }

    /// <summary>A ticket wins a step already won, for its repeat rewards, and counts as one of the day's victories.</summary>
    static object ClearWithTicket(Call call)
    {
        var (act, step) = ($"{call.Request.Int("Act")}", call.Request.Int("Step"));
        var index = Playable(call, act, step);
        var record = Clears(call).Of(act);
        Refusal.Unless(step <= record.ClearedStep, "NotClearedStep");
        Refusal.Unless(step <= call.Tables.UserConfig.Value<int>("TimeRiftMaxStepForClearTicket"), "InvalidStep");
        var ticket = call.Player.Belongings.Products.Find(stack =>
            stack.Type == "ClearTicket" && stack.Index == Ticket
        );
        Refusal.Unless(ticket is not null && ticket.Id == call.Request.Text("ClearTicketId"), "NotEnoughClearTicket");
        call.Player.RequireSpace();
        var row = call.Tables["PveGameInfo"][index];
        call.Player.Take(new Goods("ClearTicket", Ticket), Goods.Of(Currency.Stamina, row.Int("StaminaCost")));
        record.DailyWinCount++;
        return new { Rewards = call.Player.Grant(row.List<Goods>("RepeatProductRewards")) };
    }

    /// <summary>
    /// The step's game, if it may be fought now: its act open today, the player's level enough, the step before won,
    /// and a victory left today, or else the act's next step, which the day's limit never closes.
    /// </summary>
    static string Playable(Call call, string act, int step)
    {
        var row = call.Tables["TimeRiftInfo"].Find(act) ?? throw new Refusal("NotFoundAct");
        var games = row.List<RiftGame>("PveGames");
        Refusal.Unless(step >= 1 && step <= games.Count, "NotFoundStage");
        Refusal.Unless(IsOpenToday(call, row), "ClosedAct");
        Refusal.Unless(call.Player.Profile.Level >= games[step - 1].RequireUserLevel, "NotEnoughUserLevel");
        var record = Clears(call).Of(act);
        Refusal.Unless(step <= record.NextStep, "StageLocked");
        Refusal.Unless(!record.IsSpent(Limit(call)) || step == record.NextStep, "DailyWinCountLimit");
        return games[step - 1].Index;
    }

    /// <summary>Whether one of the row's "OpenDays" (0 is Sunday) is today in the world's own time.</summary>
    internal static bool IsOpenToday(Call call, Row row) =>
        row.List<int>("OpenDays").Contains((int)(call.Now + call.World.ZoneOffset).DayOfWeek);

    static int Limit(Call call) => call.Tables.UserConfig.Value<int>("TimeRiftDailyWinCountLimit");

    static TimeRiftClears Clears(Call call) => call.Player.State<TimeRiftClears>();

    internal sealed record RiftGame(string Index, int RequireUserLevel);

    /// <summary>What the battle room tells of the game: the act as text, the step from 1, and its game.</summary>
    sealed record RiftStage(string Act, int Step, string PveGameIndex);
}
