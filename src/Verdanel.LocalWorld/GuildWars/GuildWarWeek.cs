using System.Text.Json.Serialization;

namespace Verdanel.LocalWorld;

/// <summary>
/// The war's week in server time, from Sunday to Saturday: when each phase of its war starts, and how far the world
/// has carried it out. The game clock moves it on, and so does the world's test command, which brings the next phase
/// forward to now. Kept under <see cref="Key"/>.
/// </summary>
public sealed class GuildWarWeek
{
    public const string Key = "week";

    /// <summary>The phases of a war, in order; "Ready" stands for the time without one.</summary>
    public static readonly string[] Phases = ["Prepare", "Match", "FirstHalf", "Break", "SecondHalf", "Reward"];

    /// <summary>The Sunday that starts the week, in server time, as "yyyy-MM-dd".</summary>
    public string Week { get; set; } = "";

    /// <summary>In server time: the start of each of <see cref="Phases"/>, and last the end of the war's rewards.</summary>
    public List<DateTime> Starts { get; set; } = [];

    /// <summary>How many of <see cref="Starts"/> the world has carried out: 0 before the war, 7 after it.</summary>
    public int Reached { get; set; }

    /// <summary>The phase carried out last, as clients name it.</summary>
    [JsonIgnore]
    public string State => Reached is > 0 and <= 6 ? Phases[Reached - 1] : "Ready";

    /// <summary>How many of the moments have come by then.</summary>
    public int ReachedBy(DateTime serverTime) => Starts.Count(start => start <= serverTime);
}
