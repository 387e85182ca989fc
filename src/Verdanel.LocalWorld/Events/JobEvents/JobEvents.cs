namespace Verdanel.LocalWorld;

/// <summary>
/// Job events: each job counts what the player does, and pays a step once its count has reached it. A job whose
/// last step is short of its cap starts again at the first; the event pays once more when the jobs before the first
/// one without a cap have paid all their steps.
/// </summary>
sealed class JobEvents : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get(
            "/job-event/{JobEventIndex}",
            call => Current(call, call.Request.Text("JobEventIndex")).Reply(call.Request.Text("JobEventIndex"))
        );
        routes.Post("/job-event/rewards/receive", Receive);
        routes.Post("/job-event/complete-rewards/receive", ReceiveComplete);
    }

    /// <summary>The player's record of a running event, with every job's count brought up to date.</summary>
    public static JobEventRecord Current(Call call, string eventIndex)
    {
        Refusal.Unless(IsRunning(call, eventIndex), "JobEventNotRunning");
        var record = call.Player.State<JobEventRecords>().Of(eventIndex, EventCalendar.Round(call).Start);
        foreach (var row in JobsOf(call, eventIndex))
        {
            var job = record.Jobs.GetValueOrDefault(row.Key) ?? (record.Jobs[row.Key] = new());
            job.Count = EventCalendar.Measured(call, row, job.Count);
        }
        return record;
    }

    /// <summary>
    /// The player's job events of this round count again. The event last touched reaches the client as changed data;
    /// any other whose counts moved is pushed whole.
    /// </summary>
    internal static void Remeasure(Player player)
    {
        var call = player.Call;
        var records = player.State<JobEventRecords>();
        var round = EventCalendar.Round(call).Start;
        foreach (var (eventIndex, record) in records.Events.Where(each => each.Value.Round == round))
        {
            var moved = false;
            foreach (var row in JobsOf(call, eventIndex))
            {
                var job = record.Jobs.GetValueOrDefault(row.Key) ?? (record.Jobs[row.Key] = new());
                var kept = job.Count;
                job.Count = EventCalendar.Measured(player, row, kept);
                moved |= job.Count != kept;
            }
            if (moved && eventIndex != records.Touched)
                player.Push("RefreshJobEvent", record.Reply(eventIndex));
        }
    }

    static bool IsRunning(Call call, string eventIndex) =>
        call.Tables["JobEventInfo"].Find(eventIndex) is not null
        && TimeEvents.IsRunning(call, EventCalendar.JobEvent, p => (string?)p["JobEventIndex"] == eventIndex);

    static IEnumerable<Row> JobsOf(Call call, string eventIndex) =>
        call.Tables["JobInfo"].Rows.Where(row => row.Text("JobEventIndex") == eventIndex);

    /// <summary>The next step's share of the count, from the last step claimed in the job's loop; 0 once the cap is used.</summary>
    public static int NextStep(IReadOnlyList<int> counts, int maxCount, int used)
    {
        if (counts.Count == 0 || counts[^1] <= 0 || (maxCount > 0 && used >= maxCount))
            return 0;
        var inLoop = used % counts[^1];
        var previous = 0;
        foreach (var threshold in counts)
        {
            if (threshold > inLoop)
                return threshold - previous;
            previous = threshold;
        }
        return 0;
    }

    /// <summary>Which step of the loop the next claim pays, by its place in <c>Counts</c>.</summary>
    static int StepIndex(IReadOnlyList<int> counts, int used) =>
        Enumerable.Range(0, counts.Count).First(i => counts[i] > used % counts[^1]);

    static object Receive(Call call)
    {
        var eventIndex = call.Request.Text("JobEventIndex");
        var record = Current(call, eventIndex);
        var row = call.Tables["JobInfo"].Find(call.Request.Text("JobIndex"));
        Refusal.Unless(
            row is not null && row.Text("JobEventIndex") == eventIndex && !row.Flag("AutoComplete"),
            "InvalidJob"
        );
        var job = record.Jobs[row!.Key];
        var counts = row.List<int>("Counts");
        var step = NextStep(counts, row.Int("MaxCount"), job.UsedCount);
        Refusal.Unless(step > 0, "JobAlreadyRewarded");
        Refusal.Unless(job.Count - job.UsedCount >= step, "NotEnoughJobCount");
        var rewards = row.List<List<Goods>>("Rewards").ElementAtOrDefault(StepIndex(counts, job.UsedCount)) ?? [];
        job.UsedCount += step;
        return new { Rewards = call.Player.Grant(rewards) };
    }

    /// <summary>
    /// Every reward of the jobs before the first job without a cap has been taken: a job without a cap never ends, and
    /// it closes the list that the event's own reward counts, as the events screen counts it. A job of one step is
    /// done once it has paid up to its cap; a job of several steps once it has paid each of them.
    /// </summary>
    public static bool IsEveryJobDone(Call call, string eventIndex, JobEventRecord record)
    {
        var (taken, inAll) = (0, 0);
        foreach (var row in JobsOf(call, eventIndex).TakeWhile(row => row.Int("MaxCount") > 0))
        {
            var counts = row.List<int>("Counts");
            var used = record.Jobs[row.Key].UsedCount;
            if (counts.Count < 2)
            {
                var last = counts.Count == 1 ? counts[0] : 0;
                taken += last > 0 ? used / last : 0;
                inAll += last > 0 ? row.Int("MaxCount") / last : 0;
            }
            else
            {
                taken += counts.TakeWhile(count => count <= used).Count();
                inAll += counts.Count;
            }
        }
        return taken >= inAll;
    }

    static object ReceiveComplete(Call call)
    {
        var eventIndex = call.Request.Text("JobEventIndex");
        var record = Current(call, eventIndex);
        var rewards = call.Tables["JobEventInfo"][eventIndex].List<Goods>("CompleteRewards");
        Refusal.Unless(rewards.Count > 0 && !record.CompleteRewarded, "JobEventAlreadyRewarded");
        Refusal.Unless(IsEveryJobDone(call, eventIndex, record), "JobEventNotComplete");
        record.CompleteRewarded = true;
        return new { Rewards = call.Player.Grant(rewards) };
    }
}
