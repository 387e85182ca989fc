using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// What the castle pays besides its attacks: last week's reward, the day's rewards for attacking, the rewards of the
/// best grade reached, and castle stamina for gems.
/// </summary>
sealed class CastleRewards : Feature
{
    const string ChargeColumn = "MagicGemCostWhenCastleStaminaCharge";

    public override void Map(Routes routes)
    {
        routes.Post("/castle/weekly/rewards/receive", ReceiveWeekly);
        routes.Post("/castle/daily/participation-rewards/receive", ReceiveDaily);
        routes.Post("/castle/grade-rewards/receive", ReceiveGrade);
        routes.Post("/castle/castle-stamina/charge", ChargeStamina);
    }

    /// <summary>By final rank among the fixed places, else by percentile; once a week, and not while it is settled.</summary>
    static object ReceiveWeekly(Call call)
    {
        var record = CastleRanks.Enter(call, call.Player);
        Refusal.If(ArenaWeeks.IsBusy(call), "CastleCalculating");
        Refusal.Unless(record.WeeklyReward == "Enabled", "AlreadyReceivedOrNotFoundReward");
        var row = WeeklyRowOf(call.Tables, record.Rank, record.Percentile);
        Refusal.Unless(row is not null, "AlreadyReceivedOrNotFoundReward");
        record.WeeklyReward = "Received";
        return new { Rewards = call.Player.Grant(row.List<Goods>("Rewards")) };
    }

    internal static Row? WeeklyRowOf(WorldTables tables, int rank, int percentile)
    {
        var fixedRows = tables["CastleFixedRankRewardsInfo"].Rows.ToList();
        if (fixedRows.Count > 0 && rank <= int.Parse(fixedRows[^1].Key, CultureInfo.InvariantCulture))
            return fixedRows.FirstOrDefault(row => int.Parse(row.Key, CultureInfo.InvariantCulture) >= rank);
        return tables["CastleRatedRankRewardsInfo"].Rows.FirstOrDefault(row => row.Int("Percentile") >= percentile);
    }

    /// <summary>
    /// The next count of the day's table that the attacks have reached; past its last, the repeat reward for every so
    /// many further attacks.
    /// </summary>
    static object ReceiveDaily(Call call)
    {
        var record = CastleRanks.Enter(call, call.Player);
        var (count, used, played) = (
            call.Request.Int("Count"),
            record.DailyUsedParticipationCount,
            record.DailyParticipationCount
        );
        var rows = call.Tables["CastleDailyParticipationRewardInfo"].Rows.ToList();
        var next = rows.FirstOrDefault(row => int.Parse(row.Key, CultureInfo.InvariantCulture) > used);
        var repeat = call.Tables.UserConfig.Value<int>("RequireCastleRepeatParticipationRewardCount");
        List<Goods> rewards;
        if (next is not null)
        {
            Refusal.Unless(count == int.Parse(next.Key, CultureInfo.InvariantCulture), "InvalidCount");
            rewards = next.List<Goods>("Rewards");
        }
        else
        {
            Refusal.Unless(repeat > 0 && count == used + repeat, "InvalidCount");
            rewards = call.Tables.UserConfig.Value<List<Goods>>("CastleRepeatParticipationReward");
        }
        Refusal.Unless(played >= count, "NotEnoughParticipationCount");
        record.DailyUsedParticipationCount = count;
        return new { Rewards = call.Player.Grant(rewards) };
    }

    /// <summary>Every grade better than the last one paid, down to the best reached, pays its reward once.</summary>
    static object ReceiveGrade(Call call)
    {
        var record = CastleRanks.Enter(call, call.Player);
        Refusal.Unless(record.BestCastleGrade < record.UsedBestCastleGrade, "AlreadyReceivedOrNotFoundReward");
        var rewards = Enumerable
            .Range(record.BestCastleGrade, record.UsedBestCastleGrade - record.BestCastleGrade)
            .SelectMany(grade => call.Tables["CastleGradeInfo"][grade].List<Goods>("GradeRewards"))
            .ToList();
        record.UsedBestCastleGrade = record.BestCastleGrade;
        return new { Rewards = call.Player.Grant(rewards) };
    }

    /// <summary>Sold while the day's price table has a price for the next purchase.</summary>
    static void ChargeStamina(Call call)
    {
        var record = CastleRanks.Enter(call, call.Player);
        var price = call.Tables["DailyResetInfo"].Find(record.DailyChargedCastleStaminaCount + 1)?.Text(ChargeColumn);
        Refusal.If(string.IsNullOrEmpty(price), "DailyChargeCountExceeded");
        call.Player.Take(Goods.GemCost(call.Tables, price));
        call.Player.Grant(
            Goods.Of(Currency.CastleStamina, call.Tables.UserConfig.Value<int>("CastleStaminaChargeCount"))
        );
        record.DailyChargedCastleStaminaCount++;
    }
}
