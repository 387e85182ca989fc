namespace Verdanel.LocalWorld;

/// <summary>
/// The monthly packages: one runs at a time for its "Count" days, each day's "DailyRewards" collected once, the first
/// with the purchase; another may be reserved, paying out its "ReserveRewards", to run when the first has ended.
/// </summary>
sealed class MonthlyShop : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/monthly-shop", call => call.Player.State<MonthlyPackages>().Record(call));
        routes.Post("/monthly-shop/use", Buy);
        routes.Post("/monthly-shop/reserve", Reserve);
        routes.Post("/monthly-shop/daily-rewards/receive", Receive);
    }

    static object Buy(Call call)
    {
        var (packages, index, row) = Package(call);
        Refusal.If(packages.Running(call) is not null, "AlreadyRunningMonthlyPackage");
        Orders.Redeem(call.Player, row);
        var purchase = new MonthlyPurchase { Index = index, EndAt = call.Today.AddDays(row.Int("Count")) };
        packages.PackagePurchases = [purchase];
        purchase.ReceivedOn = call.Today;
        return new { Rewards = call.Player.Grant(row.List<Goods>("DailyRewards")) };
    }

    /// <summary>
    /// "/monthlyPackage MagicGemPackage": the package runs as if bought today, its first day's reward still to collect,
    /// since the shop's own buy button is never live.
    /// </summary>
    internal static void Own(Call call, string[] words)
    {
        Refusal.Unless(
            words is [var index] && call.Tables["MonthlyShopPackageInfo"].Find(index) is not null,
            "NotFoundMonthlyShopPackage"
        );
        var packages = call.Player.State<MonthlyPackages>();
        Refusal.If(packages.Running(call) is not null, "AlreadyRunningMonthlyPackage");
        var days = call.Tables["MonthlyShopPackageInfo"][words[0]].Int("Count");
        packages.PackagePurchases = [new MonthlyPurchase { Index = words[0], EndAt = call.Today.AddDays(days) }];
    }

    static object Reserve(Call call)
    {
        var (packages, index, row) = Package(call);
        Refusal.If(packages.Running(call) is null, "NotFoundRunningMonthlyPackage");
        Refusal.If(packages.ReservedPackagePurchases.Count > 0, "AlreadyReservedMonthlyPackage");
        Refusal.If(row.List<Goods>("ReserveRewards").Count == 0, "NotReservableMonthlyPackage");
        Orders.Redeem(call.Player, row);
        packages.ReservedPackagePurchases = [new MonthlyPurchase { Index = index }];
        return new { Rewards = call.Player.Grant(row.List<Goods>("ReserveRewards")) };
    }

    static object Receive(Call call)
    {
        var (packages, index, row) = Package(call);
        var running = packages.Running(call);
        Refusal.If(running is null || running.Index != index, "NotFoundRunningMonthlyPackage");
        Refusal.If(running!.ReceivedOn >= call.Today, "AlreadyReceivedMonthlyReward");
        running.ReceivedOn = call.Today;
        return new { Rewards = call.Player.Grant(row.List<Goods>("DailyRewards")) };
    }

    static (MonthlyPackages, string, Row) Package(Call call)
    {
        var index = call.Request.Text("MonthlyShopPackageIndex");
        var row = call.Tables["MonthlyShopPackageInfo"].Find(index) ?? throw new Refusal("NotFoundMonthlyShopPackage");
        return (call.Player.State<MonthlyPackages>(), index, row);
    }
}

/// <summary>The player's running and reserved monthly packages.</summary>
public sealed class MonthlyPackages : PlayerState
{
    public List<MonthlyPurchase> PackagePurchases { get; set; } = [];
    public List<MonthlyPurchase> ReservedPackagePurchases { get; set; } = [];

    /// <summary>The package that runs now; a reservation starts when the one before it has ended.</summary>
    public MonthlyPurchase? Running(Call call)
    {
        var running = PackagePurchases.FirstOrDefault();
        if (running is not null && running.EndAt <= call.Now && ReservedPackagePurchases is [var next, ..])
        {
            var days = call.Tables["MonthlyShopPackageInfo"][next.Index].Int("Count");
            (next.EndAt, next.ReceivedOn) = (running.EndAt.AddDays(days), DateTime.MinValue);
            (PackagePurchases, ReservedPackagePurchases) = ([next], []);
            running = next;
        }
        // A reservation may have run out too, while the player was away.
        return running is not null && running.EndAt > call.Now ? running : null;
    }

    public object Record(Call call)
    {
        Running(call);
        return new
        {
            PackagePurchases = PackagePurchases.Select(purchase => new
            {
                purchase.Index,
                DailyReward = purchase.EndAt > call.Now && purchase.ReceivedOn < call.Today ? "Enabled" : "Disabled",
                EndAt = purchase.EndAt.ToString(
                    "yyyy-MM-ddTHH:mm:ssZ",
                    System.Globalization.CultureInfo.InvariantCulture
                ),
            }),
            ReservedPackagePurchases = ReservedPackagePurchases.Select(purchase => new { purchase.Index }),
        };
    }
}

/// <summary>A bought monthly package: its end, and the last day whose reward was collected.</summary>
public sealed class MonthlyPurchase
{
    public string Index { get; set; } = "";
    public DateTime EndAt { get; set; }
    public DateTime ReceivedOn { get; set; }
}
