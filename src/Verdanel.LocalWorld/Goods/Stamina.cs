namespace Verdanel.LocalWorld;

/// <summary>The four currencies that come back by the clock, a point at a time, up to a limit that rewards may pass.</summary>
sealed class Stamina : Feature
{
    static readonly Currency[] Pools =
    [
        Currency.Stamina,
        Currency.ArenaStamina,
        Currency.CastleStamina,
        Currency.RaidStamina,
    ];

    public override void Map(Routes routes) => routes.Post("/user/refill", RefillOne);

    public static void RefillAll(Player player) => Array.ForEach(Pools, pool => Refill(player, pool));

    /// <summary>Adds the points that have come due. Any other currency stays as it is.</summary>
    public static void Refill(Player player, Currency pool)
    {
        if (!Pools.Contains(pool))
            return;
        var (wallet, now) = (player.State<Wallet>(), player.Call.Now);
        var period = TimeSpan.FromSeconds(player.Call.Tables.UserConfig.Value<int>($"{pool}RefillSeconds"));
        var missing = Math.Max(0, Limit(player, pool) - wallet[pool]);
        // A new player's pool has been filling for ever; a clock that was set back starts the wait again.
        var since = wallet.RefilledAt.GetValueOrDefault(pool) is var last && last < now ? last : now;
        var due = (int)Math.Min(missing, (now - since).Ticks / period.Ticks);
        wallet[pool] += due;
        wallet.RefilledAt[pool] = due == missing ? now : since + due * period;
    }

    /// <summary>
    /// Tells the pool's time and amount even when nothing came due: a client whose countdown ran out on a time that it
    /// missed the change of, such as in a lost reply, would otherwise ask again every second until the next point.
    /// </summary>
    static object RefillOne(Call call)
    {
        var pool = call.Request.Get<Currency>("Currency");
        Refusal.Unless(Pools.Contains(pool), "InvalidCurrency");
        Refill(call.Player, pool);
        var (changes, wallet) = (call.Player.TakeChanges(), call.Player.State<Wallet>().Show());
        // The time comes first, as in the whole wallet.
        JsonObject told = [];
        foreach (var key in (string[])[$"{pool}RefilledAt", $"{pool}"])
        {
            if (wallet[key] is { } value)
                told[key] = value.DeepClone();
        }
        foreach (var (key, value) in changes)
        {
            if (!told.ContainsKey(key))
                told[key] = value?.DeepClone();
        }
        return new { ChangedData = told };
    }

    static int Limit(Player player, Currency pool) =>
        pool == Currency.Stamina
            ? Levels.RowOf(player).Int("StaminaRefillLimit")
            : player.Call.Tables.UserConfig.Value<int>($"{pool}RefillLimit");
}
