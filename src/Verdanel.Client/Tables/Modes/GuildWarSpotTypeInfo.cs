/*
 * Finds a spot's kind through GuildWarSpotInfo and reads how long that kind's shield lasts.
 */
namespace Verdanel.Client;

/// <summary>The kinds of spot on the guild war's map.</summary>
public sealed class GuildWarSpotTypeInfo() : TableInfoBase(nameof(GuildWarSpotTypeInfo))
{
    public JSONNode GetBySpotNumber(string spotNumber) => Get(Tables.GuildWarSpotInfo.Get(spotNumber, "Type").Value);

    /// <summary>
    /// Counting in milliseconds keeps fractions of a minute: 1.5 becomes 90,000 ms, or 1 minute 30
    /// seconds.
    /// </summary>
    public TimeSpan GetShieldDurationMinutes(string type) =>
        TimeSpan.FromMilliseconds(
            Math.Round(Get(type, "ShieldDurationMinutes").AsDouble * TimeSpan.MillisecondsPerMinute)
        );
}
