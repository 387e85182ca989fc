namespace Verdanel.LocalWorld;

/// <summary>
/// A day's victories with a paid reset, as the time rift keeps them for each act and the dungeon for itself: so many
/// wins a day, and for magic gems the count starts again, at the price of that day's next reset.
/// </summary>
public abstract class DailyWins
{
    public int DailyWinCount { get; set; }
    public int DailyResetCount { get; set; }

    public bool IsSpent(int limit) => DailyWinCount >= limit;

    /// <summary>Takes the price of the day's next reset, whose row in DailyResetInfo names it in the column.</summary>
    public void Reset(Call call, string column)
    {
        var price = call.Tables["DailyResetInfo"].Find(DailyResetCount + 1)?.Text(column);
        Refusal.If(string.IsNullOrEmpty(price) || Goods.GemCost(call.Tables, price).Count < 1, "NoMoreDailyReset");
        call.Player.Take(Goods.GemCost(call.Tables, price));
        DailyWinCount = 0;
        DailyResetCount++;
    }

    public void TurnDay() => (DailyWinCount, DailyResetCount) = (0, 0);
}
