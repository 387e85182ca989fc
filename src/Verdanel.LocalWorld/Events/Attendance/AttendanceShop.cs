namespace Verdanel.LocalWorld;

/// <summary>
/// The attendance shop: a pack pays its instant rewards when bought, counts one day for each day that the player comes
/// (the day of purchase the first), and pays one day's rewards for each claim until the last, when it leaves the list.
/// Only the newest pack, by <c>Sequence</c>, is sold; an older one that is held may be closed, paying the days attended
/// and not yet claimed. A new player is given the newest pack, so that its days can be taken.
/// </summary>
sealed class AttendanceShop : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get(
            "/attendance-shop",
            call => call.Player.State<AttendancePacks>().Show()["AttendanceShop"]!.DeepClone()
        );
        routes.Post("/attendance-shop/use", Buy);
        routes.Post("/attendance-shop/rewards/receive", Receive);
        routes.Post("/attendance-shop/close", Close);
    }

    /// <summary>The pack on sale: the one of the largest Sequence.</summary>
    public static string? Newest(WorldTables tables) =>
        tables["AttendanceShopPackageInfo"].Rows.MaxBy(row => row.Int("Sequence"))?.Key;

    static object Buy(Call call)
    {
        var (packs, index, row) = Pack(call);
        Refusal.If(packs.Of(index) is not null, "AlreadyPurchasedAttendanceShopPackage");
        // A pack paid in the store is honoured though a newer one went on sale since.
        Refusal.Unless(
            index == Newest(call.Tables) || Orders.IdOf(call.Request) is not null,
            "NotOnSaleAttendanceShopPackage"
        );
        Orders.Redeem(call.Player, row);
        packs.Add(index, call.Today);
        return new { Rewards = call.Player.Grant(row.List<Goods>("InstantRewards")) };
    }

    static object Receive(Call call)
    {
        var (packs, index, row) = Pack(call);
        var purchase = packs.Of(index) ?? throw new Refusal("NotFoundAttendanceShopPackagePurchase");
        Refusal.Unless(purchase.UsedAttendanceDay < purchase.AttendanceDay, "NoAttendanceShopRewardLeft");
        var days = row.List<List<Goods>>("AttendanceRewards");
        var rewards = call.Player.Grant(days[purchase.UsedAttendanceDay]);
        purchase.UsedAttendanceDay++;
        if (purchase.UsedAttendanceDay >= days.Count)
            packs.PackagePurchases.Remove(purchase);
        return new { Rewards = rewards };
    }

    static object Close(Call call)
    {
        var (packs, index, row) = Pack(call);
        var purchase = packs.Of(index) ?? throw new Refusal("NotFoundAttendanceShopPackagePurchase");
        Refusal.If(index == Newest(call.Tables), "NotClosableAttendanceShopPackage");
        var days = row.List<List<Goods>>("AttendanceRewards");
        var owed = days.Skip(purchase.UsedAttendanceDay).Take(purchase.AttendanceDay - purchase.UsedAttendanceDay);
        packs.PackagePurchases.Remove(purchase);
        return new { Rewards = call.Player.Grant([.. owed.SelectMany(day => day)]) };
    }

    static (AttendancePacks, string, Row) Pack(Call call)
    {
        var index = call.Request.Text("AttendanceShopPackageIndex");
        var row =
            call.Tables["AttendanceShopPackageInfo"].Find(index) ?? throw new Refusal("NotFoundAttendanceShopPackage");
        return (call.Player.State<AttendancePacks>(), index, row);
    }
}

/// <summary>The attendance packs that a player holds, with the days counted and claimed of each.</summary>
public sealed class AttendancePacks : AccountState
{
    public List<AttendancePack> PackagePurchases { get; set; } = [];

    /// <summary>Whether the newest pack has been given to the player already.</summary>
    public bool Given { get; set; }

    public AttendancePack? Of(string index) => PackagePurchases.Find(purchase => purchase.Index == index);

    internal void Add(string index, DateTime today) =>
        PackagePurchases.Add(
            new AttendancePack
            {
                Index = index,
                AttendanceDay = 1,
                CountedOn = today,
            }
        );

    protected internal override void OnNewDay(Player player)
    {
        var tables = player.Call.Tables;
        if (!Given && AttendanceShop.Newest(tables) is { } newest)
        {
            Given = true;
            Add(newest, player.Call.Today);
            return;
        }
        foreach (var pack in PackagePurchases.Where(pack => pack.CountedOn < player.Call.Today))
        {
            var days = tables["AttendanceShopPackageInfo"].Find(pack.Index)?.List<List<Goods>>("AttendanceRewards");
            pack.AttendanceDay = Math.Min(pack.AttendanceDay + 1, days?.Count ?? pack.AttendanceDay);
            pack.CountedOn = player.Call.Today;
        }
    }

    protected internal override JsonObject Show() =>
        new()
        {
            ["AttendanceShop"] = new JsonObject
            {
                ["PackagePurchases"] = Json.ToNode(
                    PackagePurchases.Select(pack => new
                    {
                        pack.Index,
                        pack.UsedAttendanceDay,
                        pack.AttendanceDay,
                    })
                ),
            },
        };
}

/// <summary>One held pack: the days whose reward was claimed, the days of attendance counted, and the last day counted.</summary>
public sealed class AttendancePack
{
    public string Index { get; set; } = "";
    public int UsedAttendanceDay { get; set; }
    public int AttendanceDay { get; set; }
    public DateTime CountedOn { get; set; }
}
