namespace Verdanel.LocalWorld;

/// <summary>
/// The war's week in server time, from Sunday to Saturday: when each phase of its war starts, and the phase that the
/// world last announced. The game clock moves it on, and so does the world's test command, which brings the next
/// phase forward to now. Kept under <see cref="Key"/>.
/// </summary>
public sealed class GuildWarWeek
{
    public const string Key = "week";

    /// <summary>The phases of a war, in order; "Ready" stands for no war.</summary>
    public static readonly string[] Phases = ["Prepare", "Match", "FirstHalf", "Break", "SecondHalf", "Reward"];

    /// <summary>The Sunday that starts the week, in server time.</summary>
    public string Week { get; set; } = "";

    /// <summary>The phase last announced: "Ready" or one of <see cref="Phases"/>.</summary>
    public string State { get; set; } = "Ready";

    /// <summary>In server time: the start of each of <see cref="Phases"/>, and last the end of the war's rewards.</summary>
    public List<DateTime> Starts { get; set; } = [];

    /// <summary>The phase that holds the moment, in server time; "Ready" outside the war.</summary>
    public string PhaseAt(DateTime serverTime)
    {
        var phase = "Ready";
        for (var i = 0; i < Phases.Length && i + 1 < Starts.Count; i++)
        {
            if (Starts[i] <= serverTime && serverTime < Starts[i + 1])
                phase = Phases[i];
        }
        return phase;
    }
}
