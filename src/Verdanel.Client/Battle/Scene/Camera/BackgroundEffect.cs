namespace Verdanel.Client.Battle;

/// <summary>Takes the scenery and its fog away for a while, so that a skill has a background of its own.</summary>
public abstract class BackgroundEffect<T> : SceneSingleton<T>
    where T : BackgroundEffect<T>
{
    public float Duration { get; private set; }
    public float FadeInTime { get; private set; }
    public float FadeOutTime { get; private set; }

    protected bool IsOn { get; private set; }
    protected static SetRenderSettings? Scenery => BattleMap.InstanceOrNull?.RenderSettings;

    /// <summary>False if it has nothing to show.</summary>
    protected abstract bool Show();

    protected abstract void Hide();

    protected void Begin(float duration, float fadeInRate, float fadeOutRate)
    {
        StopAllRoutines();
        var wasOn = IsOn;
        (Duration, FadeInTime, FadeOutTime, IsOn) = (duration, duration * fadeInRate, duration * fadeOutRate, true);
        if (Show())
            StartRoutine(Last());
        else if (wasOn)
            GiveBackScenery();
    }

    /// <summary>One that had hidden the scenery and now has nothing to show would otherwise leave it hidden.</summary>
    void GiveBackScenery()
    {
        ShowScenery(true);
        Hide();
    }

    /// <summary>False if it is not on.</summary>
    protected bool FadeOut()
    {
        if (!IsOn)
            return false;
        StopAllRoutines();
        StartRoutine(End());
        return true;
    }

    static void ShowScenery(bool show)
    {
        BattleCamera.Instance.SetCullingMask(nameof(MyEnum.Layer.Background), show);
        Scenery?.SetFogActive(show);
    }

    IEnumerator<Wait> Last()
    {
        ShowScenery(false);
        yield return Wait.Seconds(FadeInTime + Duration - FadeOutTime);
        yield return Wait.For(End());
    }

    IEnumerator<Wait> End()
    {
        ShowScenery(true);
        yield return Wait.Seconds(FadeOutTime);
        IsOn = false;
        Hide();
    }
}
