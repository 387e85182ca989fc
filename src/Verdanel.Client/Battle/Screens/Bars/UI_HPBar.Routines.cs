/*
 * Moves the bar's fills and colours frame by frame, in routines that the rest of the class starts
 * and stops. One kind slides a fill between two amounts, once or in a loop; the other swings an
 * overlay's colour to and fro until it is stopped.
 */
namespace Verdanel.Client.Battle;

// What moves on the bar over time. Each is stopped by its name before it starts again.
partial class UI_HPBar
{
    IEnumerator<Wait> StartHpFillAmountChange(
        Image image,
        float from,
        float to,
        float seconds,
        float delay,
        Action? onEnd,
        bool loop
    ) => FillAmountChange(image, from, to, seconds, delay, onEnd, loop);

    IEnumerator<Wait> StartMpFillAmountChange(
        Image image,
        float from,
        float to,
        float seconds,
        float delay,
        Action? onEnd,
        bool loop
    ) => FillAmountChange(image, from, to, seconds, delay, onEnd, loop);

    /// <summary>
    /// Starts at t = 1 going down, so the damage colour shows first and then turns towards the
    /// given one.
    /// </summary>
    IEnumerator<Wait> StartHpFlicker(Image overlay, Color from) =>
        Flicker(_hpOver1CustomMaterial ?? overlay.Node.GetOrAdd<UICustomMaterial>(), from, _hpDamageColor, 1, -1);

    IEnumerator<Wait> StartMpFlicker(Image overlay, Color from, Color to) =>
        Flicker(_mpOver1CustomMaterial ?? overlay.Node.GetOrAdd<UICustomMaterial>(), from, to, 0, 1);

    // A duration of 0 never ends, as the bar has always done.
    static IEnumerator<Wait> FillAmountChange(
        Image image,
        float from,
        float to,
        float seconds,
        float delay,
        Action? onEnd,
        bool loop
    )
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var t = 0f;
        while (true)
        {
            // With seconds 0.5 and a frame of 0.1 s, t grows by 0.2, so a fill going from 0.8 to
            // 0.5 stands at 0.74 after one step. The test for 0 avoids a division by zero and
            // holds the fill at its start.
            t += seconds == 0 ? 0 : Time.Delta / seconds;
            image.FillAmount = from + (to - from) * MathF.Min(1, t);
            if (t > 1 && !loop)
            {
                onEnd?.Invoke();
                yield break;
            }
            // A loop rests at its goal for LoopPause before it jumps back to the start.
            if (t > 1)
            {
                t = 0;
                yield return Wait.Seconds(LoopPause);
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>One sweep from one colour to the other takes 0.4 s.</summary>
    static IEnumerator<Wait> Flicker(UICustomMaterial material, Color a, Color b, float t, float direction)
    {
        while (true)
        {
            material.SetColor(Color.Lerp(a, b, t));
            // Past either end, t is put back on that end and turned round, so the share given to
            // Lerp stays within 0 to 1.
            t += direction * FlickerSpeed * Time.Delta;
            if (t < 0)
                (t, direction) = (0, 1);
            else if (t > 1)
                (t, direction) = (1, -1);
            yield return Wait.Frame;
        }
    }
}
