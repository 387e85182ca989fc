namespace Verdanel.LocalWorld;

/// <summary>
/// The puzzle fair, by the table's row Default, while its time event runs. The world credits points every day; each
/// point step passed pays its normal rewards, and its advanced ones once the advanced track is unlocked (which also
/// pays the advanced rewards of the steps already taken). Ten tokens of a track finish its puzzle and pay its prize.
/// </summary>
sealed class PuzzleEvent : Feature
{
    public const string What = "PuzzleEvent";
    public const string Index = "Default";
    public const int RequiredTokenForReward = 10;

    public override void Map(Routes routes)
    {
        routes.Get("/puzzle-event/", call => Info(call.Player));
        routes.Post("/puzzle-event/point-rewards/receive", ReceivePointRewards);
        routes.Post("/puzzle-event/normal-rewards/receive", call => Finish(call, Currency.PuzzleEventNormalToken));
        routes.Post("/puzzle-event/advanced-rewards/receive", call => Finish(call, Currency.PuzzleEventAdvancedToken));
        routes.Post("/puzzle-event/advanced-rewards/unlock", Unlock);
    }

    static object Info(Player player)
    {
        var state = player.State<PuzzleRecord>();
        return new
        {
            state.Point,
            state.UsedPoint,
            state.AdvancedRewardsUnlocked,
            PuzzleEventNormalToken = player.Amount(Currency.PuzzleEventNormalToken),
            PuzzleEventAdvancedToken = player.Amount(Currency.PuzzleEventAdvancedToken),
        };
    }

    static object ReceivePointRewards(Call call)
    {
        var (player, state, row) = Running(call);
        var points = row.List<int>("Points");
        var due = points.Index().Where(step => step.Item > state.UsedPoint && step.Item <= state.Point).ToList();
        Refusal.Unless(due.Count > 0, "NoPuzzleEventPointRewardLeft");
        var normal = row.List<List<Goods>>("NormalPointRewards");
        var advanced = row.List<List<Goods>>("AdvancedPointRewards");
        var rewards = due.SelectMany(step =>
            state.AdvancedRewardsUnlocked ? [.. normal[step.Index], .. advanced[step.Index]] : normal[step.Index]
        );
        state.UsedPoint = due[^1].Item;
        return Reply(player, player.Grant(rewards.ToList()));
    }

    static object Finish(Call call, Currency token)
    {
        var (player, state, row) = Running(call);
        var advanced = token == Currency.PuzzleEventAdvancedToken;
        Refusal.If(advanced && !state.AdvancedRewardsUnlocked, "LockedPuzzleEventAdvancedRewards");
        Refusal.Unless(player.Amount(token) >= RequiredTokenForReward, "NotEnoughPuzzleEventToken");
        player.Take(Goods.Of(token, RequiredTokenForReward));
        return Reply(player, player.Grant(row.List<Goods>(advanced ? "AdvancedRewards" : "NormalRewards")));
    }

    static object Unlock(Call call)
    {
        var (player, state, row) = Running(call);
        // An order redeemed before is refused as such, so that the store's recovery of it can settle it.
        Refusal.If(Orders.IdOf(call.Request) is { } used && Orders.IsRedeemed(call, used), Orders.AlreadyRedeemed);
        Refusal.If(state.AdvancedRewardsUnlocked, "AlreadyUnlockedPuzzleEventAdvancedRewards");
        Orders.Redeem(player, row);
        state.AdvancedRewardsUnlocked = true;
        var passed = row.List<int>("Points").Index().Where(step => step.Item <= state.UsedPoint);
        var advanced = row.List<List<Goods>>("AdvancedPointRewards");
        List<Goods> rewards =
        [
            .. row.List<Goods>("AdvancedUnlockRewards"),
            .. passed.SelectMany(step => advanced[step.Index]),
        ];
        return Reply(player, player.Grant(rewards));
    }

    static (Player, PuzzleRecord, Row) Running(Call call)
    {
        Refusal.Unless(TimeEvents.Running(call, What).Any(), "NotFoundActiveTimeEvent");
        var row = call.Tables["PuzzleEventInfo"].Find(Index) ?? throw new Refusal("NotFoundPuzzleEvent");
        return (call.Player, call.Player.State<PuzzleRecord>(), row);
    }

    static object Reply(Player player, List<Goods> rewards)
    {
        var changes = player.TakeChanges();
        changes["PuzzleEvent"] = Json.ToNode(Info(player));
        return new { Rewards = rewards, ChangedData = changes };
    }
}

/// <summary>A player's puzzle points, the points already turned into rewards, and whether the golden track is open.</summary>
public sealed class PuzzleRecord : PlayerState
{
    /// <summary>What the fair credits each new day.</summary>
    public const int DailyPoint = 100;

    /// <summary>A new player finds the first steps passed, and the first day's share comes on top.</summary>
    public int Point { get; set; } = 2 * DailyPoint;

    public int UsedPoint { get; set; }
    public bool AdvancedRewardsUnlocked { get; set; }

    protected internal override void OnNewDay(Player player)
    {
        if (TimeEvents.Running(player.Call, PuzzleEvent.What).Any())
            Point += DailyPoint;
    }
}
