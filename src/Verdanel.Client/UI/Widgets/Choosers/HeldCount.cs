namespace Verdanel.Client.UI;

/// <summary>
/// A slider's minus and plus buttons. A tap moves it by one; holding either keeps counting, one on every frame, from a
/// moment after the press until the release.
/// </summary>
public sealed class HeldCount(Slider slider, ExtendButton minus, ExtendButton plus)
{
    const double HoldDelay = 0.3;

    double heldSince = -1;
    int heldStep;

    public void Step(int by) => slider.Value = Math.Clamp(slider.Value + by, slider.Min, slider.Max);

    /// <summary>Called on every frame by the screen that holds the buttons.</summary>
    public void Update()
    {
        var held =
            minus.IsPressed ? -1
            : plus.IsPressed ? 1
            : 0;
        if (held != heldStep)
            (heldStep, heldSince) = (held, Time.Seconds);
        if (heldStep != 0 && Time.Seconds - heldSince >= HoldDelay)
            Step(heldStep);
    }
}
