namespace Verdanel.Client.UI;

/// <summary>
/// Lets a light that an effect plays once swell in and die away, so that the effect lasts as long as its light shows.
/// A light that is simply switched on, or played for as long as it is on, stays steady.
/// </summary>
public sealed class Flare : Component
{
    // Shares of the length: full after the first, dying away from the second on.
    const float Rise = 0.15f;
    const float Fall = 0.5f;

    float? steadyAlpha;
    float? clock;

    /// <summary>In seconds of game time.</summary>
    public float Length { get; init; } = 1.6f;

    GroupAlpha Fader => field ??= Node.GetOrAdd<GroupAlpha>();

    public void PlayOnce()
    {
        steadyAlpha ??= Fader.Alpha;
        clock = 0;
        Shine();
    }

    /// <summary>How bright it is, from 0 to 1, a share of the way through its length.</summary>
    public static float Brightness(float share) =>
        share < Rise ? share / Rise
        : share < Fall ? 1
        : Math.Max(0, (1 - share) / (1 - Fall));

    protected override void OnEnabled()
    {
        clock = null;
        if (steadyAlpha is { } alpha)
            Fader.Alpha = alpha;
    }

    protected override void OnUpdate()
    {
        if (clock is not { } time)
            return;
        clock = time + Time.Delta;
        Shine();
    }

    void Shine() => Fader.Alpha = steadyAlpha.GetValueOrDefault(1) * Brightness(clock.GetValueOrDefault() / Length);
}
