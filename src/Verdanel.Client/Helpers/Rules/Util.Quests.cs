/*
 * Answers, from the account's quest records and the world tables, whether a quest or progress
 * reward can be collected. Questions about a whole quest type branch on IsNewbieProgramme: newbie
 * programmes are asked day by day, the other types over all their quests at once. The day
 * questions pass through IsDayOpen, which turns the time left in a programme into the days
 * unlocked so far. Nothing is stored here, so each call reads the account afresh.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Helpers;

// Which quest rewards wait, and how far the newbie programmes have come.
public static partial class Util
{
    public static bool CanReceiveQuestReward(QuestType questType) =>
        IsNewbieProgramme(questType)
            ? DaysOf(questType).Any(day => CanReceiveNewbieQuestRewardByDay(questType, day))
            : AnyRewardWaits(questType, QuestsOf(questType));

    /// <summary>
    /// The second argument is the table of the quest's own type, keyed by quest index. An index the
    /// table lacks is logged and counts as not collectable, so one unknown quest doesn't stop a
    /// scan over the others.
    /// </summary>
    public static bool CanReceiveQuestReward(JSONNode questInfo, JSONNode questCsvInfos)
    {
        var index = questInfo["Index"].Value;
        if (questCsvInfos.ContainsKey(index))
            return questInfo["CurrentCount"].AsInt >= questCsvInfos[index]["Count"].AsInt && !IsRewarded(questInfo);
        Log.Error($"No QuestIndex found : {index}");
        return false;
    }

    public static bool CanReceiveQuestProgressReward(QuestType questType)
    {
        if (IsNewbieProgramme(questType))
            return DaysOf(questType).Any(day => CanReceiveNewbieQuestProgressRewardByDay(questType, day));
        // The chain has no progress goals: the sequence exceeds the maximum only once the last
        // quest has been rewarded.
        if (questType == QuestType.Special)
            return GetLastSpecialQuestSequence(out _) > ConstVar.MaxSpecialQuestSequence;

        var progress = ProgressOf(questType);
        // A goal waits when it lies above the count already used and no higher than the count
        // completed. With 10 used and 25 completed, goals 10, 20 and 30 leave only 20.
        return !progress.IsEmpty()
            && WorldTable($"{questType}QuestProgressInfo")
                .Keys.Select(Integer)
                .Any(goal => progress["UsedCompleteCount"].AsInt < goal && goal <= progress["CompleteCount"].AsInt);
    }

    /// <summary>The step of the special quest chain: 0 before it, and one past the last when that has been collected.</summary>
    public static int GetLastSpecialQuestSequence(out int currentCount)
    {
        var quest = QuestsOf(QuestType.Special).OrderBy(SequenceOf).LastOrDefault();
        currentCount = quest?["CurrentCount"].AsInt ?? 0;
        if (quest is null)
            return 0;
        var sequence = SequenceOf(quest);
        return sequence == ConstVar.MaxSpecialQuestSequence && IsRewarded(quest) ? sequence + 1 : sequence;

        static int SequenceOf(JSONNode quest) => Tables.SpecialQuestInfo.Get(quest["Index"].Value, "Sequence").AsInt;
    }

    /// <summary>
    /// Takes the day of the table's last row, not the highest day, so the rows must stay in day
    /// order. An empty table gives 0, and DaysOf then yields no days.
    /// </summary>
    public static int GetNewbieQuestLastDay(QuestType questType) =>
        WorldTable($"{questType}QuestDayRewardInfo").Childs.Select(row => row["Day"].AsInt).LastOrDefault();

    public static bool CanReceiveNewbieQuestRewardByDay(QuestType questType, int day) =>
        IsDayOpen(questType, day) && AnyRewardWaits(questType, OfDay(QuestsOf(questType), day));

    public static bool IsAllNewbieQuestRewarded(QuestType questType, int day) =>
        !ProgressOf(questType).IsEmpty() && OfDay(QuestsOf(questType), day).All(IsRewarded);

    public static bool CanReceiveNewbieQuestProgressRewardByDay(QuestType questType, int day)
    {
        // The rewarded quests are counted against the table's rows for the day, not against the
        // account's records, so a quest without a record keeps the day incomplete.
        var progress = ProgressOf(questType);
        return IsDayOpen(questType, day)
            && !progress.IsEmpty()
            && OfDay(QuestsOf(questType), day).Count(IsRewarded) >= OfDay(QuestTable(questType).Childs, day).Count()
            && progress["RewardedDays"].Childs.All(collected => collected.AsInt != day);
    }

    /// <summary>A programme ends at a server midnight. Zero before it has started and after it has ended.</summary>
    public static TimeSpan GetNewbieQuestLeftTime(QuestType questType)
    {
        var progress = ProgressOf(questType);
        if (!progress.ContainsKey("StartedAt") || (questType != QuestType.Newbie && !progress["Started"].AsBool))
            return TimeSpan.Zero;
        // Cutting the end down to its date makes the first day a partial one: a start at 15:00
        // with 7 expiry days leaves 6 days and 9 hours.
        var start = TimeManager.ConvertToServerTimeFromUtc(progress["StartedAt"].Value);
        return TimeManager.GetLeftServerTimeTo(start.AddDays(ExpiryDays(questType)).Date).AtLeastZero();
    }

    /// <summary>Day 1 is open from the start, and each server midnight opens one more.</summary>
    public static bool IsNewbieQuestLock(QuestType questType, TimeSpan leftTime, int day)
    {
        var lastDay = GetNewbieQuestLastDay(questType);
        // The added span removes days by which the expiry outlasts the last quest day. With last
        // day 7, expiry 10 and 9 days 9 hours left, 6 whole days remain, so day 2 is locked (7 <
        // 8) and day 1 open; after the next midnight 5 remain and day 2 opens.
        return lastDay < day + (leftTime + TimeSpan.FromDays(lastDay - ExpiryDays(questType))).Days;
    }

    static bool IsNewbieProgramme(QuestType type) => type is QuestType.Newbie or QuestType.Newbie2 or QuestType.Newbie3;

    static IEnumerable<int> DaysOf(QuestType programme) => Enumerable.Range(1, GetNewbieQuestLastDay(programme));

    static int ExpiryDays(QuestType programme) => Tables.SystemConfigInfo.GetInt($"{programme}QuestExpireDay");

    static bool IsDayOpen(QuestType programme, int day) =>
        !IsNewbieQuestLock(programme, GetNewbieQuestLeftTime(programme), day);

    /// <summary>
    /// The enum member's name is part of the table name, and also the account key in QuestsOf and
    /// ProgressOf, so renaming a member changes what is looked up.
    /// </summary>
    static JSONNode QuestTable(QuestType type) => WorldTable($"{type}QuestInfo");

    static IEnumerable<JSONNode> QuestsOf(QuestType type) => Account.QuestInfo.Value.Peek(type.ToString()).Childs;

    static JSONNode ProgressOf(QuestType type) => Account.QuestProgressInfo.Value.Peek(type.ToString());

    static IEnumerable<JSONNode> OfDay(IEnumerable<JSONNode> quests, int day) =>
        quests.Where(quest => quest["Day"].AsInt == day);

    static bool IsRewarded(JSONNode quest) => quest["Rewarded"].AsBool;

    static bool AnyRewardWaits(QuestType type, IEnumerable<JSONNode> quests) =>
        quests.Any(quest => CanReceiveQuestReward(quest, QuestTable(type)));
}
