namespace Verdanel.LocalWorld;

/// <summary>
/// What the inventory does with a stack of products: sell some of it for gold, or use a bonus-time ticket, which starts
/// its bonus for a while.
/// </summary>
sealed class Inventory : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/product/sell", SellProduct);
        routes.Post("/user/bonus-time-ticket/use", UseBonusTimeTicket);
    }

    /// <summary>
    /// Some of a stack, at the price of its kind's row. A stack of many can be worth more than a wallet holds: such a
    /// sale is refused rather than paid in part.
    /// </summary>
    static object SellProduct(Call call)
    {
        var player = call.Player;
        var stack = player.Belongings.Products[call.Request.Text("ProductId")];
        var count = call.Request.Int("Count");
        Refusal.If(count < 1 || count > stack.Count, "InvalidCount");
        var price = call.Tables[$"{stack.Type}Info"].Find(stack.Index)?.Int("SellPrice") ?? 0;
        Refusal.If(price <= 0, "NotAbleToSellProduct");
        var gold = (long)price * count;
        Refusal.If(gold > int.MaxValue - (long)player.Amount(Currency.Gold), "TooMuchGold");
        player.Take(new Goods(stack.Type, stack.Index, count));
        return new { Rewards = player.Grant(Goods.Of(Currency.Gold, (int)gold)) };
    }

    /// <summary>A ticket starts its bonus for its minutes; one already running runs that much longer.</summary>
    static void UseBonusTimeTicket(Call call)
    {
        var player = call.Player;
        var ticket = player.Belongings.Products[call.Request.Text("Id")];
        Refusal.If(ticket.Type != "BonusTimeTicket", "NotFoundBonusTimeTicket");
        var row = call.Tables["BonusTimeTicketInfo"][ticket.Index];
        player.Take(new Goods(ticket.Type, ticket.Index));
        var times = player.State<BonusTimes>().Running(call.Now);
        var from = times.Find(time => time.Index == ticket.Index)?.ExpireAt ?? call.Now;
        times.RemoveAll(time => time.Index == ticket.Index);
        times.Add(new(ticket.Index, from.AddMinutes(row.Int("Duration"))));
        call.Expect(times[^1].ExpireAt);
    }
}

/// <summary>The bonuses that used tickets started, each until it expires.</summary>
public sealed class BonusTimes : AccountState
{
    public List<BonusTime> Times { get; init; } = [];

    /// <summary>The times still running; those that have expired are dropped.</summary>
    public List<BonusTime> Running(DateTime now)
    {
        Times.RemoveAll(time => time.ExpireAt <= now);
        return Times;
    }

    // The world wakes when each of those that the client is shown ends, to tell it.
    protected internal override void Expire(Call call) => Running(call.Now).ForEach(time => call.Expect(time.ExpireAt));

    /// <summary>Whether the bonus of a ticket's row runs now.</summary>
    public bool IsRunning(string index, DateTime now) =>
        Times.Exists(time => time.Index == index && time.ExpireAt > now);

    protected internal override JsonObject Show() => new() { ["BonusTimes"] = Json.ToNode(Times) };
}

public sealed record BonusTime(string Index, DateTime ExpireAt);

/// <summary>A bonus time that ends leaves the player's account, and a client that is signed in is told at once.</summary>
sealed class BonusTimeEnds : Deadline
{
    public override DateTime? Reach(Call call)
    {
        DateTime? soonest = null;
        foreach (var id in call.Store.Keys<BonusTimes>())
        {
            var held = call.Store.Find<BonusTimes>(id)!.Times;
            if (held.Exists(time => time.ExpireAt <= call.Now))
                End(call.PlayerWithId(id), call.Now);
            foreach (var time in held.Where(time => !(soonest <= time.ExpireAt)))
                soonest = time.ExpireAt;
        }
        return soonest;
    }

    static void End(Player player, DateTime now)
    {
        var times = player.State<BonusTimes>();
        foreach (var ended in times.Times.Where(time => time.ExpireAt <= now).ToList())
            player.Push("RemoveBonusTime", new { ended.Index });
        times.Running(now);
        player.Told(times);
    }
}
