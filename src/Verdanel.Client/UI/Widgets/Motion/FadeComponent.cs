namespace Verdanel.Client.UI;

/// <summary>Fades all the graphics of its node in or out. The delay is game time, and the fade real time.</summary>
public class FadeComponent : Component
{
    public void FadeIn(float delay, float fadeInDuration) => Restart(Fade(0, 1, delay, fadeInDuration, false));

    public void FadeOut(float delay, float fadeOutDuration, bool deactivateOnEnd) =>
        Restart(Fade(1, 0, delay, fadeOutDuration, deactivateOnEnd));

    void Restart(IEnumerator<Wait> fade)
    {
        Node.IsActive = true;
        if (!Node.IsLive)
            return;
        StopAllRoutines();
        StartRoutine(fade);
    }

    IEnumerator<Wait> Fade(float from, float to, float delay, float duration, bool deactivateOnEnd)
    {
        Util.SetUIAlphaRecursively(Node, from, 0);
        if (delay > 0)
            yield return Wait.Seconds(delay);
        Util.SetUIAlphaRecursively(Node, to, duration);
        if (duration > 0)
            yield return Wait.RealSeconds(duration);
        if (deactivateOnEnd)
            Node.IsActive = false;
    }
}
