namespace Verdanel.LocalWorld;

/// <summary>
/// World-job events: the world's players add to shared jobs until the event's limit, the world then calculates for a
/// while, and once complete each job pays by whether the world reached its goal, and each player by their rank. The
/// other players' share is made up by the world, growing with the time gone, so that some goals are reached.
/// </summary>
sealed class WorldJobEvents : Feature
{
    /// <summary>How long the world calculates the results after the limit.</summary>
    public static readonly TimeSpan Calculation = TimeSpan.FromHours(6);

    public override void Map(Routes routes)
    {
        routes.Get(
            "/world-job-event/{WorldJobEventIndex}",
            call => Reply(call, call.Request.Text("WorldJobEventIndex"))
        );
        routes.Post("/world-job-event/rewards/receive", Receive);
        routes.Post("/world-job-event/bonus-rewards/receive", ReceiveBonus);
        routes.Post("/world-job-event/rank-rewards/receive", ReceiveRank);
    }

    public enum Phase
    {
        Ready,
        Calculating,
        Complete,
    }

    public static Phase PhaseOf(Call call, Row eventRow)
    {
        var limit = EventCalendar.Round(call).Start.AddMinutes(eventRow.Int("LimitMinutes"));
        return call.Now < limit ? Phase.Ready
            : call.Now < limit + Calculation ? Phase.Calculating
            : Phase.Complete;
    }

    sealed record Standing(Row Event, Phase Phase, WorldJobRecord Record, List<(Row Job, int Count)> Jobs);

    static Standing StandingOf(Call call, string eventIndex)
    {
        var eventRow = call.Tables["WorldJobEventInfo"].Find(eventIndex);
        Refusal.Unless(
            eventRow is not null
                && TimeEvents.IsRunning(
                    call,
                    EventCalendar.WorldJobEvent,
                    p => (string?)p["WorldJobEventIndex"] == eventIndex
                ),
            "WorldJobEventNotRunning"
        );
        var phase = PhaseOf(call, eventRow!);
        var record = call.Player.State<WorldJobRecords>().Of(eventIndex, EventCalendar.Round(call).Start);
        var jobs = JobsOf(call, eventIndex).ToList();
        foreach (var job in jobs.Where(_ => phase == Phase.Ready))
            record.Contributes[job.Key] = EventCalendar.Measured(
                call,
                job,
                record.Contributes.GetValueOrDefault(job.Key)
            );
        var elapsed = Math.Clamp(
            (call.Now - EventCalendar.Round(call).Start).TotalMinutes / Math.Max(1, eventRow!.Int("LimitMinutes")),
            0,
            1
        );
        return new(
            eventRow,
            phase,
            record,
            jobs.ConvertAll(job => (job, Others(job, elapsed) + record.Contributes.GetValueOrDefault(job.Key)))
        );
    }

    /// <summary>
    /// What the player adds to this round's world jobs is counted as they play, while the jobs are open; the client
    /// reads the totals again as it does for every world-job event.
    /// </summary>
    internal static void Remeasure(Player player)
    {
        var call = player.Call;
        var round = EventCalendar.Round(call).Start;
        foreach (
            var (eventIndex, record) in player.State<WorldJobRecords>().Events.Where(each => each.Value.Round == round)
        )
        {
            if (
                call.Tables["WorldJobEventInfo"].Find(eventIndex) is not { } eventRow
                || PhaseOf(call, eventRow) != Phase.Ready
            )
                continue;
            foreach (var job in JobsOf(call, eventIndex))
                record.Contributes[job.Key] = EventCalendar.Measured(
                    player,
                    job,
                    record.Contributes.GetValueOrDefault(job.Key)
                );
        }
    }

    static IEnumerable<Row> JobsOf(Call call, string eventIndex) =>
        call.Tables["WorldJobInfo"].Rows.Where(row => row.Text("WorldJobEventIndex") == eventIndex);

    /// <summary>The other players' total: a share of the goal between 60% and 119%, fixed per job, reached at the limit.</summary>
    static int Others(Row job, double elapsed) =>
        (int)(job.Int("MaxCount") * (60 + StableHash(job.Key) % 60) / 100.0 * elapsed);

    static int StableHash(string text) => text.Aggregate(17, (hash, c) => (hash * 31 + c) & 0x7fffffff);

    /// <summary>The tiers' percents, ascending, from the event's "RankRewardsFor{N}Percent" columns.</summary>
    public static List<int> TierPercents(Row eventRow) =>
        [
            .. eventRow
                .As<JsonObject>()
                .Select(column => column.Key)
                .Where(key =>
                    key.StartsWith("RankRewardsFor", StringComparison.Ordinal)
                    && key.EndsWith("Percent", StringComparison.Ordinal)
                )
                .Select(key =>
                    int.Parse(
                        key["RankRewardsFor".Length..^"Percent".Length],
                        System.Globalization.CultureInfo.InvariantCulture
                    )
                )
                .Order(),
        ];

    /// <summary>The player's rank among the seeded players by the sum of what each added; 0 for one who added nothing.</summary>
    static (int Rank, int Percentile) RankOf(Call call, Standing standing)
    {
        var own = standing.Record.Contributes.Values.Sum();
        if (own == 0)
            return (0, 0);
        var others = SeededPlayers.All.Select(seeded => seeded.Level * standing.Jobs.Count).ToList();
        var rank = 1 + others.Count(other => other > own);
        return Ladder.Place(rank, others.Count + 1);
    }

    /// <summary>The tier whose percents hold the percentile: above the one before, up to its own.</summary>
    public static int? TierOf(IReadOnlyList<int> percents, int percentile)
    {
        for (var i = 0; i < percents.Count; i++)
            if (percentile <= percents[i] && (i == 0 || percentile > percents[i - 1]))
                return percents[i];
        return null;
    }

    static List<Goods> JobRewards(Row job, bool reached) =>
        job.List<Goods>(reached ? "RewardsWhenSucceeded" : "RewardsWhenFailed");

    static List<Goods> RankRewards(Call call, Standing standing)
    {
        var (rank, percentile) = RankOf(call, standing);
        if (standing.Phase != Phase.Complete || rank == 0 || standing.Record.RankRewarded)
            return [];
        return TierOf(TierPercents(standing.Event), percentile) is { } tier
            ? standing.Event.List<Goods>($"RankRewardsFor{tier}Percent")
            : [];
    }

    static object Reply(Call call, string eventIndex)
    {
        var standing = StandingOf(call, eventIndex);
        var (rank, percentile) = RankOf(call, standing);
        var record = standing.Record;
        return new
        {
            State = standing.Phase.ToString(),
            WorldJobs = standing.Jobs.Select(entry => new
            {
                Index = entry.Job.Key,
                entry.Count,
                UsedCount = record.Rewarded.Contains(entry.Job.Key) ? entry.Job.Int("MaxCount") : 0,
            }),
            Contributes = standing.Jobs.Select(entry => new
            {
                Index = entry.Job.Key,
                Count = record.Contributes.GetValueOrDefault(entry.Job.Key),
            }),
            BonusRewardeds = record.Bonuses.Select(index => new { Index = index }),
            Rewards = standing.Phase == Phase.Complete
                ? standing
                    .Jobs.Where(entry => !record.Rewarded.Contains(entry.Job.Key))
                    .SelectMany(entry => JobRewards(entry.Job, entry.Count >= entry.Job.Int("MaxCount")))
                    .ToList()
                : [],
            RankReward = RankRewards(call, standing),
            Rank = rank,
            Percentile = percentile,
        };
    }

    static (Standing Standing, Row Job, int Count) JobOf(Call call)
    {
        var standing = StandingOf(call, call.Request.Text("WorldJobEventIndex"));
        var index = call.Request.Text("WorldJobIndex");
        var found = standing.Jobs.FirstOrDefault(entry => entry.Job.Key == index);
        Refusal.Unless(found.Job is not null, "InvalidWorldJob");
        return (standing, found.Job!, found.Count);
    }

    /// <summary>
    /// What the results give for the jobs, all of it at once: each job's reward for the goal reached or missed, as the
    /// record's "Rewards" lists it. A job's button asks for it, and every job is then paid.
    /// </summary>
    static object Receive(Call call)
    {
        var (standing, job, _) = JobOf(call);
        Refusal.Unless(standing.Phase == Phase.Complete, "WorldJobEventNotComplete");
        Refusal.Unless(!standing.Record.Rewarded.Contains(job.Key), "WorldJobAlreadyRewarded");
        var unpaid = standing.Jobs.Where(entry => standing.Record.Rewarded.Add(entry.Job.Key)).ToList();
        return new
        {
            Rewards = call.Player.Grant([
                .. unpaid.SelectMany(entry => JobRewards(entry.Job, entry.Count >= entry.Job.Int("MaxCount"))),
            ]),
        };
    }

    static object ReceiveBonus(Call call)
    {
        var (standing, job, count) = JobOf(call);
        var bonus = job.List<Goods>("BonusRewards");
        Refusal.If(bonus.Count == 0, "NoWorldJobBonusReward");
        Refusal.Unless(count >= job.Int("BonusCount"), "NotEnoughWorldJobCount");
        Refusal.Unless(standing.Record.Bonuses.Add(job.Key), "WorldJobAlreadyRewarded");
        return new { Rewards = call.Player.Grant(bonus) };
    }

    static object ReceiveRank(Call call)
    {
        var standing = StandingOf(call, call.Request.Text("WorldJobEventIndex"));
        var rewards = RankRewards(call, standing);
        Refusal.Unless(rewards.Count > 0, "NoWorldJobRankReward");
        standing.Record.RankRewarded = true;
        return new { Rewards = call.Player.Grant(rewards) };
    }
}

/// <summary>What a player added to this week's world-job events, and which of their rewards they took.</summary>
public sealed class WorldJobRecords : PlayerState
{
    public Dictionary<string, WorldJobRecord> Events { get; set; } = [];

    public WorldJobRecord Of(string eventIndex, DateTime round)
    {
        if (!Events.TryGetValue(eventIndex, out var record) || record.Round != round)
            Events[eventIndex] = record = new() { Round = round };
        return record;
    }
}

public sealed class WorldJobRecord
{
    public DateTime Round { get; set; }
    public Dictionary<string, int> Contributes { get; set; } = [];
    public HashSet<string> Rewarded { get; set; } = [];
    public HashSet<string> Bonuses { get; set; } = [];
    public bool RankRewarded { get; set; }
}
