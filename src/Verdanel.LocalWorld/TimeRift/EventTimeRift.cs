namespace Verdanel.LocalWorld;

/// <summary>
/// The festival's time rift: while its time event runs, each act of EventTimeRiftInfo opens on its days with four
/// difficulties, each won before the next opens. Its victories pay festival tokens.
/// </summary>
sealed class EventTimeRift : GameMode
{
    const string What = "EventTimeRift";

    public override void Map(Routes routes)
    {
        routes.Get("/event-time-rift", call => new { call.Player.State<EventTimeRiftClears>().ActClears });
        routes.Post("/event-time-rift/try", Try);
    }

    /// <summary>Winning the next difficulty of an act opens the one after it and pays its first rewards.</summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        if (!hasWon)
            return new { Rewards = Array.Empty<Goods>() };
        var stage = game.Info.Deserialize<FestivalStage>(Json.Options)!;
        var record = player.State<EventTimeRiftClears>().Of(stage.Act);
        var isFirst = stage.Step > record.ClearedStep;
        record.ClearedStep = Math.Max(record.ClearedStep, stage.Step);
        var row = player.Call.Tables["PveGameInfo"][stage.PveGameIndex];
        var team = game.Battle.Units.FindAll(unit => unit is { Team: "A", IsSummoned: false });
        HeroLevels.Share(
            player,
            player.Belongings.Heroes.FindAll(hero => team.Exists(unit => unit.Id == hero.Id)),
            row.Int("RewardHeroExp")
        );
        return new
        {
            Rewards = player.Grant(row.List<Goods>(isFirst ? "FirstProductRewards" : "RepeatProductRewards")),
            RewardHeroExp = row.Int("RewardHeroExp"),
        };
    }

    // "Step" is the difficulty counted from 1.
    static object Try(Call call)
    {
        var (act, step) = (call.Request.Int("Act"), call.Request.Int("Step"));
        Refusal.Unless(TimeEvents.Running(call, What).Any(), "NotFoundActiveTimeEvent");
        var row = call.Tables["EventTimeRiftInfo"].Find(act) ?? throw new Refusal("NotFoundAct");
        var games = row.List<TimeRift.RiftGame>("PveGames");
        Refusal.Unless(step >= 1 && step <= games.Count, "NotFoundStage");
        Refusal.Unless(call.Player.Profile.Level >= games[step - 1].RequireUserLevel, "NotEnoughUserLevel");
        Refusal.Unless(TimeRift.IsOpenToday(call, row), "ClosedAct");
        Refusal.Unless(step <= call.Player.State<EventTimeRiftClears>().Of(act).ClearedStep + 1, "LockedStep");
        call.Player.RequireSpace();
        var waves = Lineups.WavesOf(call.Tables, games[step - 1].Index);
        call.Player.Take(Goods.Of(Currency.Stamina, waves[0].Int("StaminaCost")));
        var battle = Lineups.AgainstWaves(call, nameof(EventTimeRift), waves);
        return Games.Open(
            call,
            battle,
            new FestivalStage(act, step, games[step - 1].Index),
            [.. waves.Select(wave => wave.Key)]
        );
    }

    /// <summary>The act as a number, as the festival's records write it.</summary>
    sealed record FestivalStage(int Act, int Step, string PveGameIndex);
}

/// <summary>How many difficulties the player has won in each act of the festival's rift.</summary>
public sealed class EventTimeRiftClears : PlayerState
{
    public List<EventTimeRiftActClear> ActClears { get; set; } = [];

    public EventTimeRiftActClear Of(int act)
    {
        if (ActClears.Find(record => record.Act == act) is { } known)
            return known;
        var record = new EventTimeRiftActClear { Act = act };
        ActClears.Add(record);
        return record;
    }
}

public sealed class EventTimeRiftActClear
{
    public int Act { get; init; }
    public int ClearedStep { get; set; }
}

/// <summary>The festival of the rift: the last fourteen days of every four weeks, counted from a Monday. The list
/// holds the one that runs, or else the next.</summary>
sealed class EventTimeRiftFestival : TimeEventSource
{
    const int FestivalDays = 14;

    public override IEnumerable<object> Events(Call call)
    {
        // The one that runs, or else the next.
        var start = call.ThisCycle().AddDays(FestivalDays);
        if (start <= call.Today.AddDays(-FestivalDays))
            start = start.AddDays(WorldCalendar.CycleDays);
        yield return TimeEvents.Between(
            "EventTimeRift_Festival",
            "EventTimeRift",
            start,
            start.AddDays(FestivalDays),
            new { }
        );
    }
}
