namespace Verdanel.LocalWorld;

/// <summary>What a player has bought of each package, by group and product, with the counts that its limits reset.</summary>
public sealed class CashPackagePurchases : AccountState
{
    public List<CashPackagePurchase> ProductPurchases { get; set; } = [];

    /// <summary>The week and month that the weekly and monthly counts belong to.</summary>
    public DateTime CountedWeek { get; set; }

    public DateTime CountedMonth { get; set; }

    public IEnumerable<CashPackagePurchase> InGroup(string groupIndex) =>
        ProductPurchases.Where(purchase => purchase.GroupIndex == groupIndex && purchase.Ever > 0);

    /// <summary>The record of the product, made when it has none.</summary>
    public CashPackagePurchase Of(string groupIndex, string productIndex)
    {
        var record = ProductPurchases.Find(purchase =>
            purchase.GroupIndex == groupIndex && purchase.Index == productIndex
        );
        if (record is null)
            ProductPurchases.Add(record = new() { GroupIndex = groupIndex, Index = productIndex });
        return record;
    }

    public CashPackagePurchase? Find(string groupIndex, string productIndex) =>
        ProductPurchases.Find(purchase => purchase.GroupIndex == groupIndex && purchase.Index == productIndex);

    protected internal override JsonObject Show() =>
        new() { ["CashPackageShop"] = new JsonObject { ["ProductPurchases"] = Json.ToNode(ProductPurchases) } };

    protected internal override void OnNewDay(Player player)
    {
        var (week, month) = (player.Call.ThisWeek(), player.Call.ThisMonth());
        foreach (var purchase in ProductPurchases)
        {
            purchase.DailyPurchaseCount = 0;
            if (week != CountedWeek)
                purchase.WeeklyPurchaseCount = 0;
            if (month != CountedMonth)
                purchase.MonthlyPurchaseCount = 0;
        }
        (CountedWeek, CountedMonth) = (week, month);
    }
}

/// <summary>One product's purchases. The client keys it by "GroupIndex" and "Index".</summary>
public sealed class CashPackagePurchase
{
    public string GroupIndex { get; set; } = "";
    public string Index { get; set; } = "";
    public int DailyPurchaseCount { get; set; }
    public int WeeklyPurchaseCount { get; set; }
    public int MonthlyPurchaseCount { get; set; }
    public int PurchaseCount { get; set; }

    /// <summary>Purchases made while a package event ran for the group, and those of them spent on its rewards.</summary>
    public int EventPurchaseCount { get; set; }

    public int UsedEventPurchaseCount { get; set; }

    /// <summary>Every purchase, which no reset clears.</summary>
    public int Ever { get; set; }

    public void Bought()
    {
        DailyPurchaseCount++;
        WeeklyPurchaseCount++;
        MonthlyPurchaseCount++;
        PurchaseCount++;
        Ever++;
    }
}

/// <summary>A product's limit: the first of the daily, weekly, monthly and lifetime columns that holds 1 or more.</summary>
sealed record PurchaseLimit(string Kind, int Most)
{
    static readonly string[] Kinds = ["Daily", "Weekly", "Monthly", ""];

    public static PurchaseLimit? Of(Row product) =>
        Kinds
            .Select(kind => new PurchaseLimit(kind, product.Int($"{kind}PurchaseLimit")))
            .FirstOrDefault(limit => limit.Most >= 1);

    public int Count(CashPackagePurchase purchase) =>
        Kind switch
        {
            "Daily" => purchase.DailyPurchaseCount,
            "Weekly" => purchase.WeeklyPurchaseCount,
            "Monthly" => purchase.MonthlyPurchaseCount,
            _ => purchase.PurchaseCount,
        };
}
