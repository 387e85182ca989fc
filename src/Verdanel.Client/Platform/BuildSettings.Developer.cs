namespace Verdanel.Client.Platform;

// What the developers' own machines are known by.
public sealed partial record BuildSettings
{
    /// <summary>
    /// The local network address of the developers' main machine, whose overlay leaves out a part of the tutorial's
    /// state; empty where there is none.
    /// </summary>
    public string DeveloperAddress { get; init; } = "";
}
