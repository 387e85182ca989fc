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

    /// <summary>The coins that each counted deed of the day pays, and how many of each kind count in a day.</summary>
    public const int CoinsPerDeed = 5;
    public const int DeedsCountedPerDay = 4;

    /// <summary>Deeds that earn coins, by the battle's mode or the shop they were done in.</summary>
    public const string Campaign = "Campaign";
    public const string Arena = "Arena";
    public const string RandomArena = "RandomArena";
    public const string SpecialShop = "SpecialShop";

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

    /// <summary>
    /// A deed of the player's that the wheel pays coins for, while it runs: each kind counts for the day, up to
    /// <see cref="DeedsCountedPerDay"/>. A campaign battle counts when won; the arenas' battles count either way.
    /// </summary>
    public static void Done(Player player, string deed)
    {
        if (!TimeEvents.Running(player.Call, What).Any())
            return;
        var state = player.State<RouletteRecord>();
        switch (deed)
        {
            case Campaign:
                state.WinCampaignDailyCount = Count(state.WinCampaignDailyCount);
                break;
            case Arena:
                state.ParticipateArenaDailyCount = Count(state.ParticipateArenaDailyCount);
                break;
            case RandomArena:
                state.ParticipateRandomArenaDailyCount = Count(state.ParticipateRandomArenaDailyCount);
                break;
            case SpecialShop:
                state.UseSpecialShopDailyCount = Count(state.UseSpecialShopDailyCount);
                break;
        }

        int Count(int today)
        {
            if (today >= DeedsCountedPerDay)
                return today;
            state.Coin += CoinsPerDeed;
            return today + 1;
        }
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
