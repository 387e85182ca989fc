namespace Verdanel.LocalWorld;

/// <summary>
/// The dungeon: a ladder of floors, each kept by a warden of AiPlayerInfo with its team, won in order and fought
/// again at will, within a limit of victories a day that magic gems reset.
/// </summary>
sealed class Dungeon : GameMode
{
    const string ResetColumn = "MagicGemCostWhenDungeonReset";

    public override void Map(Routes routes)
    {
        routes.Get("/dungeon", call => call.Player.State<DungeonProgress>().Record);
        routes.Post("/dungeon/try", Try);
        routes.Post("/dungeon/reset", Reset);
    }

    /// <summary>Every victory counts toward the day; the floor's rewards come each time.</summary>
    public override object Settle(Player player, Game game, bool hasWon)
    {
        if (!hasWon)
            return new { Rewards = Array.Empty<Goods>() };
        var floor = game.Info.Deserialize<DungeonFloor>(Json.Options)!.Floor;
        var record = player.State<DungeonProgress>().Record;
        record.Floor = Math.Max(record.Floor, floor);
        record.DailyWinCount++;
        var row = player.Call.Tables["DungeonInfo"][floor];
        return new { Rewards = player.Grant(row.List<Goods>("Rewards")) };
    }

    static object Try(Call call)
    {
        var floor = call.Request.Int("Floor");
        var row = call.Tables["DungeonInfo"].Find(floor);
        Refusal.Unless(row is not null && row.Text("AiPlayerIndex") != "", "NotFoundFloor");
        var record = call.Player.State<DungeonProgress>().Record;
        Refusal.Unless(floor >= 1 && floor <= record.Floor + 1, "FloorLocked");
        Refusal.If(record.IsSpent(Limit(call)), "DailyWinCountLimit");
        call.Player.RequireSpace();
        var battle = AiFloors.Against(call, nameof(Dungeon), row!);
        return Games.Open(call, battle, new DungeonFloor(floor));
    }

    static object Reset(Call call)
    {
        var record = call.Player.State<DungeonProgress>().Record;
        Refusal.Unless(record.IsSpent(Limit(call)), "DailyWinCountLeft");
        record.Reset(call, ResetColumn);
        return new { };
    }

    static int Limit(Call call) => call.Tables.UserConfig.Value<int>("DungeonDailyWinCountLimit");

    sealed record DungeonFloor(int Floor);
}

/// <summary>The highest dungeon floor won, and the day's victories there, as the account's "Dungeon" shows them.</summary>
public sealed class DungeonProgress : AccountState
{
    public DungeonRecord Record { get; set; } = new();

    protected internal override JsonObject Show() => new() { ["Dungeon"] = Json.ToNode(Record) };

    protected internal override void OnNewDay(Player player) => Record.TurnDay();
}

public sealed class DungeonRecord : DailyWins
{
    /// <summary>The highest floor won; 0 before the first.</summary>
    public int Floor { get; set; }
}
