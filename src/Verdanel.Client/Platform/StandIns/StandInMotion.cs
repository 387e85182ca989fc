namespace Verdanel.Client.Platform;

/// <summary>A desktop lies still: it never reports a shake.</summary>
public sealed class StandInMotion : IMotionSensor
{
    public Vector3 Acceleration => Vector3.Zero;
}
