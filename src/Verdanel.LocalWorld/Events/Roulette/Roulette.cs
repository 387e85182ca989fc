namespace Verdanel.LocalWorld;

/// <summary>
/// The roulette: while its time event runs, every ten coins buy a spin. The world draws a cell of the wheel whose
/// level the mileage sets (one level per 20000), within each cell's account and daily limits, and pays its rewards.
/// </summary>
sealed class Roulette : Feature
{
    public const string What = "RouletteEvent";
    public const int CoinsPerSpin = 10;
    public const int MileageForNextLevel = 20000;

    public override void Map(Routes routes)
    {
        routes.Get("/roulette-event/", call => Info(call.Player));
        routes.Post("/roulette-event/use", Use);
    }

    /// <summary>The wheel's level for the mileage: one more per 20000, up to the highest level of the table.</summary>
    public static int LevelOf(WorldTables tables, int mileage)
    {
        var levels = tables["RouletteCellInfo"].Rows.Max(row => row.Int("Level"));
        return Math.Clamp(1 + mileage / MileageForNextLevel, 1, levels);
    }

    static object Info(Player player)
    {
        var state = player.State<RouletteRecord>();
        return new
        {
            RouletteEventCoin = state.Coin,
            RouletteEventMileage = player.Amount(Currency.RouletteEventMileage),
            state.WinCampaignDailyCount,
            state.ParticipateArenaDailyCount,
            state.ParticipateRandomArenaDailyCount,
            state.UseSpecialShopDailyCount,
            state.ReceiveIronSourceRewardsDailyCount,
        };
    }

    static object Use(Call call)
    {
        Refusal.Unless(TimeEvents.Running(call, What).Any(), "NotFoundActiveTimeEvent");
        var player = call.Player;
        var state = player.State<RouletteRecord>();
        Refusal.Unless(state.Coin >= CoinsPerSpin, "NotEnoughRouletteEventCoin");
        var level = LevelOf(call.Tables, player.Amount(Currency.RouletteEventMileage));
        var cells = call.Tables["RouletteCellInfo"]
            .Rows.Where(row => row.Int("Level") == level && state.CanDraw(row))
            .ToList();
        Refusal.Unless(cells.Count > 0, "NoRouletteCellLeft");
        var cell = cells[call.World.Random.Next(cells.Count)];
        state.Coin -= CoinsPerSpin;
        state.Drawn(cell.Key);
        var rewards = player.Grant(cell.List<Goods>("Rewards"));
        var changes = player.TakeChanges();
        changes["RouletteEvent"] = Json.ToNode(Info(player));
        return new
        {
            RouletteCellIndex = cell.Key,
            Rewards = rewards,
            ChangedData = changes,
        };
    }
}

/// <summary>A player's roulette coins, today's counts of what earns them, and how often each cell was drawn.</summary>
public sealed class RouletteRecord : PlayerState
{
    /// <summary>A new player finds enough for a few spins.</summary>
    public int Coin { get; set; } = 3 * Roulette.CoinsPerSpin;

    public int WinCampaignDailyCount { get; set; }
    public int ParticipateArenaDailyCount { get; set; }
    public int ParticipateRandomArenaDailyCount { get; set; }
    public int UseSpecialShopDailyCount { get; set; }
    public int ReceiveIronSourceRewardsDailyCount { get; set; }
    public Dictionary<string, int> DrawnByCell { get; set; } = [];
    public Dictionary<string, int> DrawnTodayByCell { get; set; } = [];

    internal bool CanDraw(Row cell) =>
        (cell.Int("LimitCount") < 1 || DrawnByCell.GetValueOrDefault(cell.Key) < cell.Int("LimitCount"))
        && (
            cell.Int("DailyLimitCount") < 1
            || DrawnTodayByCell.GetValueOrDefault(cell.Key) < cell.Int("DailyLimitCount")
        );

    internal void Drawn(string key)
    {
        DrawnByCell[key] = DrawnByCell.GetValueOrDefault(key) + 1;
        DrawnTodayByCell[key] = DrawnTodayByCell.GetValueOrDefault(key) + 1;
    }

    protected internal override void OnNewDay(Player player)
    {
        DrawnTodayByCell.Clear();
        WinCampaignDailyCount = ParticipateArenaDailyCount = ParticipateRandomArenaDailyCount = 0;
        UseSpecialShopDailyCount = ReceiveIronSourceRewardsDailyCount = 0;
    }
}
