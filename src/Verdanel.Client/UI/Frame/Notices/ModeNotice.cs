namespace Verdanel.Client.UI;

/// <summary>A label on a mode's entry that fades in, stays a moment and fades out, once in a run.</summary>
public sealed class ModeNotice : Component
{
    const float FadeSeconds = 1;
    const float StaySeconds = 4;

    /// <summary>The name of the parent, unless it is given.</summary>
    public string ModeName { get; set; } = "";

    protected override void OnEnabled()
    {
        if (ModeName.Length == 0)
            ModeName = Node.Parent?.Name ?? "";
        if (ModeNoticeManager.Instance.IsDisplayed(ModeName))
            Node.IsActive = false;
        else
            StartRoutine(DelayedHide());
    }

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> DelayedHide()
    {
        FadeTo(0, 0);
        FadeTo(1, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        ModeNoticeManager.Instance.SetDisplayed(ModeName);
        yield return Wait.Seconds(StaySeconds);
        FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Node.IsActive = false;
    }

    void FadeTo(float alpha, float seconds) =>
        Node.GetAllBelow<Graphic>().ForEach(graphic => graphic.CrossFadeAlpha(alpha, seconds, realTime: false));
}
