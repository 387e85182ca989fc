/*
 * Answers which rewards of job, world-job and bingo events the player can claim, and how far an
 * event has come. JobOf and WorldJobOf pair a table row with the player's record as a JobProgress.
 * JobsOf and WorldJobsOf do that for each row of an event, and most of the public checks query the
 * resulting lists. IsOpen and IsCompleted hold the rule about the completion reward that job and
 * world-job events share. The class keeps no progress here, so a call works from what Account and
 * Tables hold at that moment.
 */
using Verdanel.Client.Events;

namespace Verdanel.Client.Helpers;

// What can be claimed in the job, world-job and bingo events. The server decides every grant.
public static partial class Util
{
    public static bool CheckJobRewardEnabled(string jobIndex) =>
        JobOf(jobIndex) is { IsUsedUp: false } job && job.Count >= job.Goal;

    /// <summary>
    /// An event pays in two ways: a job has enough unspent progress for another round, or the whole
    /// event is done and its completion reward is waiting.
    /// </summary>
    public static bool CheckJobEventRewardEnabled(string jobEventIndex)
    {
        if (!IsOpen(Account.JobEventDatas, Tables.JobEventInfo, jobEventIndex))
            return false;
        var jobs = JobsOf(jobEventIndex);
        // Progress already paid for is subtracted first: with Goal 10, Count 25 and Used 20 only 5
        // is left, and the job pays again at Count 30. The second branch need not ask whether the
        // completion reward was taken, because IsOpen has already ruled that out.
        return jobs.Any(job => !job.IsUsedUp && job.Count - job.Used >= job.Goal)
            || (HasCompleteRewards(Tables.JobEventInfo, jobEventIndex) && jobs.All(job => job.IsUsedUp));
    }

    public static bool CheckJobEventCompleted(string jobEventIndex) =>
        IsCompleted(Account.JobEventDatas, Tables.JobEventInfo, jobEventIndex, JobsOf(jobEventIndex));

    public static bool IsRewardedJob(string jobInfoIndex) => JobOf(jobInfoIndex).IsUsedUp;

    /// <summary>Counts the rewards taken and the rewards on offer, up to the first job that has no cap.</summary>
    public static void GetTotalRewardedJobUnitCount_ofJobEvent(
        string jobEventIndex,
        out int rewardedCount,
        out int maxRequestCount
    )
    {
        // TakeWhile stops at the first uncapped job, so row order matters: capped jobs listed
        // after it are left out of both sums.
        var capped = JobsOf(jobEventIndex).TakeWhile(job => job.HasCap).ToList();
        (rewardedCount, maxRequestCount) = (capped.Sum(job => job.RewardsTaken), capped.Sum(job => job.RewardsInAll));
    }

    public static bool IsAllJobEventRewardReceived(string jobEventIndex)
    {
        // When the event has no jobs, or its first job is uncapped, both counts are 0 and the
        // answer is true.
        GetTotalRewardedJobUnitCount_ofJobEvent(jobEventIndex, out var rewarded, out var offered);
        return rewarded >= offered;
    }

    /// <summary>The first job without a cap ends the count, and adds the number of times that it was done.</summary>
    public static int GetCompletedJobCount_ofJobEvent(string jobEventIndex, out bool infinite)
    {
        var jobs = JobsOf(jobEventIndex);
        var endless = jobs.Find(job => !job.HasCap);
        infinite = endless is not null;
        // Find and TakeWhile stop at the same job. With one used-up job, one unfinished job and
        // then an endless one with RoundsTaken 4, the result is 1 + 4 = 5.
        return jobs.TakeWhile(job => job.HasCap).Count(job => job.IsUsedUp) + (endless?.RoundsTaken ?? 0);
    }

    public static bool CheckWorldJobEventRewardEnabled(string worldJobEventIndex)
    {
        var record = Account.WorldJobEventDatas.Value.Peek(worldJobEventIndex);
        if (!record.Exists)
            return false;
        // Bonuses already taken are listed in the event's record by job index, so they are
        // gathered into a set before the jobs are checked.
        var bonusesTaken = record["BonusRewardeds"].Childs.Select(bonus => bonus["Index"].Value).ToHashSet();
        // A job's bonus depends on its count alone, whatever the event's State. The final rewards
        // need the Complete state and at least one entry in Rewards or RankReward.
        return WorldJobsOf(worldJobEventIndex)
                .Any(job => !bonusesTaken.Contains(job.Index) && job.Count >= job.BonusGoal)
            || (
                record["State"].Value == nameof(MyEnum.WorldJobEventState.Complete)
                && record["Rewards"].Count + record["RankReward"].Count > 0
            );
    }

    public static bool CheckWorldJobRewardEnabled(string worldJobIndex) =>
        CheckWorldJobEventRewardEnabled(worldJobIndex);

    public static bool CheckWorldJobEventCompleted(string worldJobEventIndex) =>
        IsCompleted(
            Account.WorldJobEventDatas,
            Tables.WorldJobEventInfo,
            worldJobEventIndex,
            WorldJobsOf(worldJobEventIndex)
        );

    public static bool IsRewardedWorldJob(string worldJobInfoIndex) => WorldJobOf(worldJobInfoIndex).IsUsedUp;

    /// <summary>World jobs pay out when the event ends, not in steps, so there are none to count.</summary>
    public static void GetTotalRewardedWorldJobUnitCount_ofWorldJobEvent(
        string worldJobEventIndex,
        out int rewardedCount,
        out int maxRequestCount
    ) => (rewardedCount, maxRequestCount) = (0, 0);

    public static bool IsAllWorldJobEventRewardReceived(string jobEventIndex)
    {
        // Both counts are 0 for world jobs, so the comparison holds for every event.
        GetTotalRewardedWorldJobUnitCount_ofWorldJobEvent(jobEventIndex, out var rewarded, out var offered);
        return rewarded >= offered;
    }

    /// <summary>0 when any of the event's jobs has no cap.</summary>
    public static int GetCompletedWorldJobCount_ofWorldJobEvent(string worldJobEventIndex)
    {
        var jobs = WorldJobsOf(worldJobEventIndex);
        return jobs.All(job => job.HasCap) ? jobs.Count(job => job.IsUsedUp) : 0;
    }

    public static bool CheckBingoEventRewardEnabled(string bingoEventIndex) =>
        IsOpen(Account.BingoEventDatas, Tables.BingoEventInfo, bingoEventIndex)
        && new BingoBoard(bingoEventIndex).HasClaimableReward;

    static JobProgress JobOf(string index) =>
        new(Tables.JobInfo.Get(index), Account.GetJobEventDataByJobInfoIndex(index));

    static JobProgress WorldJobOf(string index) =>
        new(Tables.WorldJobInfo.Get(index), Account.GetWorldJobEventDataByWorldJobInfoIndex(index));

    /// <summary>
    /// ConvertAll keeps the order of the table rows, which the TakeWhile counts above depend on.
    /// </summary>
    static List<JobProgress> JobsOf(string eventIndex) =>
        Tables.JobInfo.GetByJobEventIndex(eventIndex).ConvertAll(row => JobOf(row["Index"].Value));

    static List<JobProgress> WorldJobsOf(string eventIndex) =>
        Tables.WorldJobInfo.GetByWorldJobEventIndex(eventIndex).ConvertAll(row => WorldJobOf(row["Index"].Value));

    static bool HasCompleteRewards(TableInfoBase events, string index) =>
        !events.Get(index, "CompleteRewards").IsEmpty();

    /// <summary>The player has a record of the event, and has not yet taken a reward for completing it.</summary>
    static bool IsOpen(ReactiveValue<JSONNode> records, TableInfoBase events, string index) =>
        records.Value.Peek(index) is { Exists: true } record
        && !(record.Peek("CompleteRewarded").AsBool && HasCompleteRewards(events, index));

    /// <summary>
    /// IsOpen is also false for an event without a record, so ContainsKey must come first, or an
    /// event never joined would count as completed. Once a record exists, a closed event means that
    /// the completion reward was taken.
    /// </summary>
    static bool IsCompleted(
        ReactiveValue<JSONNode> records,
        TableInfoBase events,
        string index,
        List<JobProgress> jobs
    ) => records.Value.ContainsKey(index) && (!IsOpen(records, events, index) || jobs.All(job => job.IsUsedUp));
}
