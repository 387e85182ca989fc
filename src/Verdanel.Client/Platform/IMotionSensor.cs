namespace Verdanel.Client.Platform;

/// <summary>The device's accelerometer, which a shake of a phone moves.</summary>
public interface IMotionSensor
{
    /// <summary>In multiples of gravity, on the device's three axes.</summary>
    Vector3 Acceleration { get; }
}
