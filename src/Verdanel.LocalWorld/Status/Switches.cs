namespace Verdanel.LocalWorld;

/// <summary>What an operator can change while the world runs.</summary>
public sealed class Switches
{
    /// <summary>The version of the program that clients must run.</summary>
    public string BinaryVersion { get; set; } = "1.0.0";

    /// <summary>Until then the directory turns players away.</summary>
    public DateTimeOffset? MaintenanceUntil { get; set; }

    /// <summary>The page that the maintenance notice links to.</summary>
    public string MaintenanceUrl { get; set; } = "";

    /// <summary>The length of the login queue. From ten on, a client waits.</summary>
    public int WaiterCount { get; set; }
}
