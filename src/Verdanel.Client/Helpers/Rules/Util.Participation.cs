/*
 * Works out whether a day's tries of a mode have earned a reward, and whether a combination can be
 * made now. GetDailyTryRewardStatus compares the tries made with the tries already rewarded and
 * the goals in a table, and IsDailyTryRewardReady reduces its status to yes or no for the notices.
 * The IsCombinationSystemReady overloads narrow down step by step, from any tab to one tab to one
 * row, and IsMaterialHeld checks each material of that row.
 */
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Core.MyEnum.DailyTryRewardStatus;

namespace Verdanel.Client.Helpers;

// The rewards for a day's tries of a mode, and the combinations that can be made.
public static partial class Util
{
    /// <param name="repeatRewardCount">Past the table's last goal, this many more tries earn another reward; 0 for none.</param>
    public static DailyTryRewardStatus GetDailyTryRewardStatus(
        JSONNode jData,
        string dailyParticipationRewardInfoTableName,
        int repeatRewardCount,
        out bool isMaxDailyTry,
        out int dailyUsedTryCount,
        out int dailyTryCount,
        out int dailyTryCountGoal
    )
    {
        var used = dailyUsedTryCount = jData.Peek("DailyUsedParticipationCount").AsInt;
        dailyTryCount = jData.Peek("DailyParticipationCount").AsInt;
        // The keys are the goals and must run in rising order, because the last one is taken as
        // the highest.
        var goals = WorldTable(dailyParticipationRewardInfoTableName).Keys.Select(Integer).ToList();
        // The next goal is the first above the tries already rewarded. With goals 5, 10 and 20,
        // used 5 gives 10, while used 20 finds none and falls back to 20. An empty table gives 0.
        dailyTryCountGoal = goals.FirstOrDefault(goal => goal > used, goals.LastOrDefault());
        isMaxDailyTry = goals.Count > 0 && used >= goals[^1];

        // An empty table also lands here and reports DailyTryRewardDisable_CanGet, since without
        // goals there is nothing to reach.
        if (!isMaxDailyTry)
            return goals.Count > 0 && dailyTryCount >= dailyTryCountGoal
                ? DailyTryRewardEnable
                : DailyTryRewardDisable_CanGet;
        if (repeatRewardCount == 0)
            return DailyTryRewardAlreadyReceived_NoRepeatReward;
        // Repeat rewards count from the last rewarded try: with used 20 and a repeat count of 5,
        // the next comes at 25 tries.
        return dailyTryCount - used >= repeatRewardCount
            ? DailyTryRewardAlreadyReceived_RepeatRewardEnable
            : DailyTryRewardAlreadyReceived_RepeatRewardDisable;
    }

    public static bool IsCombinationSystemReady() =>
        IsCombinationSystemReady(CombinationSystemTabType.Piece)
        || IsCombinationSystemReady(CombinationSystemTabType.Event);

    /// <summary>
    /// The Event tab also needs an active time event; other tabs do not.
    /// </summary>
    public static bool IsCombinationSystemReady(CombinationSystemTabType type) =>
        (type != CombinationSystemTabType.Event || ActiveEvents(TimeEventWhat.CombinationSystemEvent).Count > 0)
        && Tables.CombinationSystemInfo.Rows.Any(row =>
            row["TabType"].Value == type.ToString() && IsCombinationSystemReady(row)
        );

    /// <summary>A combination is spent only when both its overall and its monthly limit have been reached.</summary>
    public static bool IsCombinationSystemReady(JSONNode combinationSystemTableInfo)
    {
        var row = combinationSystemTableInfo;
        // A combination with no usage entry has not been made yet, so it cannot be spent.
        var isSpent =
            Account.CombinationUsagesByCombinationSystemIndex.TryGetValue(row["Index"].Value, out var usage)
            && usage["CombinationCount"].AsInt >= row["CombinationLimit"].AsInt
            && usage["MonthlyCombinationCount"].AsInt >= row["MonthlyCombinationLimit"].AsInt;
        return !isSpent && row["PropertiesForCombination"].Childs.All(IsMaterialHeld);
    }

    /// <summary>
    /// Enum.Parse throws on an unknown type name, while a known type without a case here counts as
    /// not held and blocks the combination.
    /// </summary>
    static bool IsMaterialHeld(JSONNode material) =>
        Enum.Parse<CombinationSystemMaterialType>(material["Type"].Value) switch
        {
            CombinationSystemMaterialType.Shard => Account.GetShardCount(material["Index"].Value)
                >= material["Count"].AsInt,
            CombinationSystemMaterialType.Piece => Account.GetPieceCount(material["Index"].Value)
                >= material["Count"].AsInt,
            _ => false,
        };

    static bool IsDailyTryRewardReady(ReactiveValue<JSONNode> record, string table, int repeatCount) =>
        GetDailyTryRewardStatus(record.Value, table, repeatCount, out _, out _, out _, out _)
            is DailyTryRewardEnable
                or DailyTryRewardAlreadyReceived_RepeatRewardEnable;
}
