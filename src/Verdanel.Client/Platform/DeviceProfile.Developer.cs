namespace Verdanel.Client.Platform;

// What the developers' tools read of the device.
public sealed partial record DeviceProfile
{
    public IMotionSensor Motion { get; init; } = new StandInMotion();

    /// <summary>The device's address on its local network, where the host knows it; empty otherwise.</summary>
    public string LocalNetworkAddress { get; init; } = "";
}
