namespace Verdanel.LocalWorld;

/// <summary>How often a player has bought one product, counted by the periods of the game clock.</summary>
public sealed class PurchaseRecord
{
    public string Index { get; set; } = "";
    public int DailyPurchaseCount { get; set; }
    public int WeeklyPurchaseCount { get; set; }
    public int MonthlyPurchaseCount { get; set; }
    public int PurchaseCount { get; set; }
}

/// <summary>
/// A product's limit is the first positive of its columns "DailyPurchaseLimit", "WeeklyPurchaseLimit",
/// "MonthlyPurchaseLimit" and "PurchaseLimit"; without one it sells without end. Days turn at the world's midnight,
/// weeks on Monday and months on the first, as the client counts them down.
/// </summary>
public static class PurchaseLimits
{
    public const string Reached = "PurchaseLimitExceeded";

    static readonly string[] Periods = ["Daily", "Weekly", "Monthly", ""];

    /// <summary>The count column of the product's limit and the limit, or null for a product without one.</summary>
    public static (string Count, int Limit)? LimitOf(Row product)
    {
        foreach (var period in Periods)
        {
            var limit = product.Int($"{period}PurchaseLimit");
            if (limit > 0)
                return ($"{period}PurchaseCount", limit);
        }
        return null;
    }

    /// <summary>Counts one purchase of the product; refuses one over its limit, unless the store has been paid for it.</summary>
    public static void Count(PurchaseRecord record, Row product, bool paidInStore = false)
    {
        if (!paidInStore && LimitOf(product) is var (column, limit))
            Refusal.If(CountOf(record, column) >= limit, Reached);
        record.DailyPurchaseCount++;
        record.WeeklyPurchaseCount++;
        record.MonthlyPurchaseCount++;
        record.PurchaseCount++;
    }

    public static int CountOf(PurchaseRecord record, string column) =>
        column switch
        {
            "DailyPurchaseCount" => record.DailyPurchaseCount,
            "WeeklyPurchaseCount" => record.WeeklyPurchaseCount,
            "MonthlyPurchaseCount" => record.MonthlyPurchaseCount,
            _ => record.PurchaseCount,
        };

    /// <summary>Starts the periods that have begun between the two days of the world's calendar afresh.</summary>
    public static void Turn(IEnumerable<PurchaseRecord> records, DateTime lastDay, DateTime today, TimeSpan zone)
    {
        if (today <= lastDay)
            return;
        var first = lastDay == default;
        var newWeek = first || WorldCalendar.WeekOf(today, zone) != WorldCalendar.WeekOf(lastDay, zone);
        var newMonth = first || WorldCalendar.MonthOf(today, zone) != WorldCalendar.MonthOf(lastDay, zone);
        foreach (var record in records)
        {
            record.DailyPurchaseCount = 0;
            if (newWeek)
                record.WeeklyPurchaseCount = 0;
            if (newMonth)
                record.MonthlyPurchaseCount = 0;
        }
    }
}
