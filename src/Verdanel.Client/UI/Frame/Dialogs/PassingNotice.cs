namespace Verdanel.Client.UI;

/// <summary>A text that opens, stays for a while, and removes itself. The pointer passes through it.</summary>
public abstract class PassingNotice : Component
{
    public CustomText Message = null!;

    PopupAnimation Animation => Node.Require<PopupAnimation>();

    protected override void Assemble() => PopupAnimation.AddTo(Node.Untouchable());

    protected override void OnEnabled() => Animation.SetActive(true);

    protected void Show(string message, float duration)
    {
        Message.Value = message;
        StartRoutine(DelayedDestroy(duration));
    }

    IEnumerator<Wait> DelayedDestroy(float duration)
    {
        yield return Wait.Seconds(duration);
        Node.DestroyAfter(Animation.SetActive(false));
    }
}
