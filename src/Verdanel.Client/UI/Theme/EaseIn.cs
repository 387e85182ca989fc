namespace Verdanel.Client.UI;

/// <summary>Makes its node swell and fade in whenever it appears, in real time, since a popup may pause the game.</summary>
public sealed class EaseIn : Component
{
    const float Seconds = 0.16f;
    const float FirstScale = 0.9f;

    protected override void OnEnabled() => StartRoutine(Appear());

    IEnumerator<Wait> Appear()
    {
        var (group, start) = (Node.GetOrAdd<GroupAlpha>(), Time.RealSeconds);
        while (true)
        {
            var left = Math.Max(0, 1 - (float)(Time.RealSeconds - start) / Seconds);
            Node.Scaled(float.Lerp(1, FirstScale, left * left * left));
            group.Alpha = 1 - left * left;
            if (left == 0)
                yield break;
            yield return Wait.Frame;
        }
    }
}
