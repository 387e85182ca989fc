namespace Verdanel.LocalWorld;

/// <summary>When a player's client last pinged, and how far away it was.</summary>
public sealed class LastSeen : PlayerState
{
    public DateTime At { get; set; }

    /// <summary>In milliseconds.</summary>
    public int Latency { get; set; }
}
