namespace Verdanel.Client.Platform;

/// <summary>How the device reaches the network.</summary>
public enum Reachability
{
    None,
    MobileData,
    LocalArea,
}

// What the patch asks of the device.
partial record DeviceProfile
{
    public Reachability Reachability { get; init; } = Reachability.LocalArea;

    /// <summary>Measures the room that is left for downloads.</summary>
    public Func<long> FreeBytes { get; init; } = () => new DriveInfo(DataFolder.Root).AvailableFreeSpace;

    /// <summary>Allows <see cref="PatchService"/> where the platform would use it; else the game downloads by itself.</summary>
    public bool UseExternalDownloadLibrary { get; init; }

    public IPatchService PatchService { get; init; } = new StandInPatchService();

    /// <summary>Hides the messages that are meant for developers.</summary>
    public bool LiveService { get; init; } = true;
}
