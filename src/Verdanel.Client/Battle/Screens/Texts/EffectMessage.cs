/*
 * Shows a text with an opening animation and removes its own node once the time given to Init has
 * run out. Init must be called, since it alone starts the countdown.
 */
namespace Verdanel.Client.Battle;

/// <summary>A message in the middle of the screen, which closes itself after a while.</summary>
public sealed class EffectMessage : Component
{
    const float MessageSize = 30;
    const string Closing = "DelayedDestroy";

    public float _duration;
    public CustomText Message = null!;

    PopupAnimation opening = null!;

    public void Init(string message, float duration)
    {
        Message.Value = message;
        Message.FontSize = MessageSize;
        _duration = duration;
        // Started under a name so that OnDestroyed can stop it if the node goes early.
        StartRoutine(DelayedDestroy(), Closing);
    }

    protected override void OnCreated() => opening = PopupAnimation.AddTo(Node);

    protected override void OnEnabled() => opening.SetActive(true);

    protected override void OnDestroyed() => StopRoutine(Closing);

    IEnumerator<Wait> DelayedDestroy()
    {
        yield return Wait.Seconds(_duration);
        // The result of starting the closing animation sets how long DestroyAfter waits.
        var closing = opening.SetActive(false);
        Node.DestroyAfter(closing);
    }

    protected override Node Layout() =>
        Band(Title(out Message, "", MessageSize).Wrapping().MaxWidth(900)).Untouchable().At(Anchor.Center, 0, 120);
}
