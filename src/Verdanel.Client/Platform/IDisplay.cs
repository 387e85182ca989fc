namespace Verdanel.Client.Platform;

/// <summary>What the device's system decides about its screen.</summary>
public interface IDisplay
{
    /// <summary>In pixels, the part that no notch or rounded corner cuts into.</summary>
    Vector2 SafeSize { get; }

    /// <summary>While false, the device's own sleep timeout applies.</summary>
    bool StaysAwake { get; set; }
}

/// <summary>A window: all of it is safe, and the desktop alone decides when the monitor sleeps.</summary>
public sealed class DesktopDisplay : IDisplay
{
    public Vector2 SafeSize => Screen.Size;
    public bool StaysAwake { get; set; }
}

partial record DeviceProfile
{
    public IDisplay Display { get; init; } = new DesktopDisplay();
}
