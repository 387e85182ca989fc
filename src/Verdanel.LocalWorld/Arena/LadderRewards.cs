using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>What a player's record on a weekly ladder holds of its rewards.</summary>
public interface ILadderRecord
{
    int Rank { get; set; }
    int Percentile { get; set; }

    /// <summary>"Enabled" while last week's reward can be claimed.</summary>
    string WeeklyReward { get; set; }

    /// <summary>The fights of the week that the record belongs to; one of them earns the week's reward.</summary>
    int WeeklyPlayCount { get; set; }

    ArenaLifecycle Lifecycle { get; }

    int DailyParticipationCount { get; }
    int DailyUsedParticipationCount { get; set; }
    int DailyChargedStaminaCount { get; set; }
}

/// <summary>
/// What a weekly ladder pays besides its fights, read from the tables named after it (the arena's, the castle's, the
/// guilds'): last week's reward, by final rank among the fixed places or else by percentile; the day's rewards for
/// taking part; and its stamina for gems.
/// </summary>
static class LadderRewards
{
    /// <summary>Among the fixed places while the rank is within the last of them, else by percentile; none unranked.</summary>
    public static Row? WeeklyRowOf(WorldTables tables, string ladder, int rank, int percentile)
    {
        if (rank <= 0)
            return null;
        var fixedRows = tables[$"{ladder}FixedRankRewardsInfo"].Rows.ToList();
        if (fixedRows.Count > 0 && rank <= int.Parse(fixedRows[^1].Key, CultureInfo.InvariantCulture))
            return fixedRows.FirstOrDefault(row => int.Parse(row.Key, CultureInfo.InvariantCulture) >= rank);
        return tables[$"{ladder}RatedRankRewardsInfo"].Rows.FirstOrDefault(row => row.Int("Percentile") >= percentile);
    }

    /// <summary>Once a week, and not while the week is settled.</summary>
    public static object ReceiveWeekly(Call call, string ladder, ILadderRecord record)
    {
        Refusal.If(ArenaWeeks.IsBusy(call), $"{ladder}Calculating");
        Refusal.Unless(record.WeeklyReward == "Enabled", "AlreadyReceivedOrNotFoundReward");
        var row = WeeklyRowOf(call.Tables, ladder, record.Rank, record.Percentile);
        Refusal.Unless(row is not null, "AlreadyReceivedOrNotFoundReward");
        record.WeeklyReward = "Received";
        return new { Rewards = call.Player.Grant(row.List<Goods>("Rewards")) };
    }

    /// <summary>
    /// The next count of the day's table that the fights have reached; past its last, the repeat reward for every so
    /// many further fights.
    /// </summary>
    public static object ReceiveDaily(Call call, string ladder, ILadderRecord record)
    {
        var (count, used, played) = (
            call.Request.Int("Count"),
            record.DailyUsedParticipationCount,
            record.DailyParticipationCount
        );
        var rows = call.Tables[$"{ladder}DailyParticipationRewardInfo"].Rows.ToList();
        var next = rows.FirstOrDefault(row => int.Parse(row.Key, CultureInfo.InvariantCulture) > used);
        var repeat = call.Tables.UserConfig.Value<int>($"Require{ladder}RepeatParticipationRewardCount");
        List<Goods> rewards;
        if (next is not null)
        {
            Refusal.Unless(count == int.Parse(next.Key, CultureInfo.InvariantCulture), "InvalidCount");
            rewards = next.List<Goods>("Rewards");
        }
        else
        {
            Refusal.Unless(repeat > 0 && count == used + repeat, "InvalidCount");
            rewards = call.Tables.UserConfig.Value<List<Goods>>($"{ladder}RepeatParticipationReward");
        }
        Refusal.Unless(played >= count, "NotEnoughParticipationCount");
        record.DailyUsedParticipationCount = count;
        return new { Rewards = call.Player.Grant(rewards) };
    }

    /// <summary>Sold while the day's price table has a price for the next purchase.</summary>
    public static void ChargeStamina(Call call, string ladder, ILadderRecord record, Currency stamina)
    {
        var price = call.Tables["DailyResetInfo"]
            .Find(record.DailyChargedStaminaCount + 1)
            ?.Text($"MagicGemCostWhen{ladder}StaminaCharge");
        Refusal.If(string.IsNullOrEmpty(price), "DailyChargeCountExceeded");
        call.Player.Take(Goods.GemCost(call.Tables, price));
        call.Player.Grant(Goods.Of(stamina, call.Tables.UserConfig.Value<int>($"{ladder}StaminaChargeCount")));
        record.DailyChargedStaminaCount++;
    }
}
