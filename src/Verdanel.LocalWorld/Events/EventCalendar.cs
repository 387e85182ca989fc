namespace Verdanel.LocalWorld;

/// <summary>
/// The week-long programmes of the job, world-job and bingo events: each row of their tables runs from this week's
/// Monday to the next, so that a new round begins every week and the screens always have an end to count down to.
/// </summary>
sealed class EventCalendar : TimeEventSource
{
    public const string JobEvent = "JobEvent";
    public const string WorldJobEvent = "WorldJobEvent";
    public const string BingoEvent = "BingoEvent";

    public override IEnumerable<object> Events(Call call)
    {
        var (start, end) = Round(call);
        foreach (var row in call.Tables["JobEventInfo"].Rows)
            yield return TimeEvents.Between(
                $"{JobEvent}_{row.Key}",
                JobEvent,
                start,
                end,
                new { JobEventIndex = row.Key }
            );
        foreach (var row in call.Tables["WorldJobEventInfo"].Rows)
            yield return TimeEvents.Between(
                $"{WorldJobEvent}_{row.Key}",
                WorldJobEvent,
                start,
                end,
                new { WorldJobEventIndex = row.Key, LimitMinutes = row.Int("LimitMinutes") }
            );
        foreach (var row in call.Tables["BingoEventInfo"].Rows)
            yield return TimeEvents.Between(
                $"{BingoEvent}_{row.Key}",
                BingoEvent,
                start,
                end,
                new { BingoEventIndex = row.Key }
            );
    }

    /// <summary>When this week's round began and when it ends.</summary>
    public static (DateTime Start, DateTime End) Round(Call call) => (call.ThisWeek(), call.ThisWeek().AddDays(7));

    /// <summary>
    /// The player's level or heroes just changed: every event of this round that counts them counts again, so that an
    /// open screen moves with the reply or push that tells of the change, and nothing added while no screen was open
    /// is lost when the world-job events stop counting.
    /// </summary>
    internal static void Remeasure(Player player)
    {
        BingoEvents.Remeasure(player);
        JobEvents.Remeasure(player);
        WorldJobEvents.Remeasure(player);
    }

    /// <summary>
    /// What the world counts for a job or a cell: the master's level, the heroes gathered since the week's round
    /// began (a new master's first heroes are no gain), or what it keeps.
    /// </summary>
    public static int Measured(Call call, Row row, int kept) => Measured(call.Player, row, kept);

    /// <inheritdoc cref="Measured(Call, Row, int)"/>
    public static int Measured(Player player, Row row, int kept) =>
        row.Text("Measure") switch
        {
            "Level" => Math.Max(kept, player.Profile.Level),
            "Heroes" => Math.Max(kept, player.Belongings.Heroes.Count - RoundStart.Of(player).Heroes),
            _ => kept,
        };
}

/// <summary>What the player had when they first met this week's round of events, to count the gains from.</summary>
public sealed class RoundStart : PlayerState
{
    public DateTime Round { get; set; }
    public int Heroes { get; set; }

    public static RoundStart Of(Call call) => Of(call.Player);

    public static RoundStart Of(Player player)
    {
        var start = player.State<RoundStart>();
        var round = EventCalendar.Round(player.Call).Start;
        if (start.Round != round)
            (start.Round, start.Heroes) = (round, player.Belongings.Heroes.Count);
        return start;
    }
}
