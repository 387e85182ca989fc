namespace Verdanel.Client.Events;

/// <summary>
/// The wheel's spin, frame by frame: eighteen phases of 20 down to 3 degrees a frame, each lasting at least 300 ms of
/// the clock, then the last speed until the target angle is reached. The turn per frame is fixed, so the speed follows
/// the frame rate while each phase's length follows the clock.
/// </summary>
public sealed class RouletteSpin(Func<double> milliseconds, float target, int finalOrder)
{
    public const int PhaseCount = 18;
    public const float FirstSpeed = 20;
    public const double PhaseMilliseconds = 300;

    int phase;
    double phaseStart = double.NaN;

    public bool IsFinished { get; private set; }

    /// <summary>The speed of a phase, from 0: 20, 19, ..., 3 degrees a frame.</summary>
    public static float SpeedOf(int phase) => FirstSpeed - phase;

    /// <summary>The container's next Z angle, from its angle in this frame (0 to below 360).</summary>
    public float Step(float z)
    {
        if (IsFinished)
            return z;
        if (phase < PhaseCount)
        {
            var now = milliseconds();
            if (double.IsNaN(phaseStart))
                phaseStart = now;
            if (now - phaseStart >= PhaseMilliseconds)
            {
                (phase, phaseStart) = (phase + 1, now);
                if (phase < PhaseCount)
                    return Normal(z + SpeedOf(phase));
            }
            else
                return Normal(z + SpeedOf(phase));
        }
        var speed = SpeedOf(PhaseCount - 1);
        if (z + speed >= 360 && finalOrder == 1)
            return Finish(0);
        if (z < target && target <= z + speed)
            return Finish(target);
        return Normal(z + speed);
    }

    float Finish(float angle)
    {
        IsFinished = true;
        return angle;
    }

    static float Normal(float angle) => ((angle % 360) + 360) % 360;
}
