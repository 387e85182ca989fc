namespace Verdanel.Client.UI;

/// <summary>Plays a clip as the steps of a routine, which end when it does.</summary>
public static class AnimationExtensions
{
    public static IEnumerator<Wait> PlayWithOptions(
        this ClipPlayer animation,
        string animName,
        Action onComplete,
        Action? onUpdate = null,
        float? delay = null
    )
    {
        if (delay is { } seconds)
            yield return Wait.Seconds(seconds);
        animation.Play(animName);
        while (animation.IsPlayingAny)
        {
            onUpdate?.Invoke();
            yield return Wait.Frame;
        }
        onComplete();
    }
}
