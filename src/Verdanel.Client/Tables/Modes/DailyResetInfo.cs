namespace Verdanel.Client;

/// <summary>The price of the first, second and later refill or retry of a day, with a column for each kind.</summary>
public sealed class DailyResetInfo() : TableInfoBase(nameof(DailyResetInfo))
{
    public int GetCostByStamina(int whenDailyResetCount, string columnName) =>
        Get(whenDailyResetCount)[columnName].AsInt;

    public int GetCostByMagicGem(int whenDailyResetCount, string columnName) =>
        Tables.MagicGemCostInfo.GetCost(Get(whenDailyResetCount)[columnName].Value);

    public int GetRemainDailyResetCountByStamina(int whenDailyResetCount, string columnName) =>
        CountPriced(whenDailyResetCount, number => GetCostByStamina(number, columnName));

    public int GetRemainDailyResetCountByMagicGem(int whenDailyResetCount, string columnName) =>
        CountPriced(whenDailyResetCount, number => GetCostByMagicGem(number, columnName));

    // The first row without a price ends the day's offer.
    int CountPriced(int firstReset, Func<int, int> price) =>
        Enumerable
            .Range(1, Count)
            .Where(number => Get(number)["WhenDailyResetCount"].AsInt >= firstReset)
            .TakeWhile(number => price(number) >= 1)
            .Count();
}
