namespace Verdanel.Client.Boot;

/// <summary>A notice that blinks while an opponent is sought.</summary>
public sealed class Lobby_Panel_PVPWaiting : Component
{
    const float BlinkSeconds = 0.5f;

    public CustomText Description = null!;

    public void OnClickCloseButton() => Node.IsActive = false;

    protected override Node Layout() =>
        Stack(
            Dimmer(),
            OrnatePanel(
                    Spinner(),
                    Stack(Heading(out Description, "{Lobby_SeekingOpponent}").Centered()).Height(32),
                    ButtonRow(PlainButton("{Lobby_StopWaiting}", OnClickCloseButton))
                )
                .Width(420)
                // A little below the middle, clear of the signs of the places above it.
                .At(Anchor.Center, 0, -24)
        );

    protected override void OnEnabled() => StartRoutine(Blink());

    IEnumerator<Wait> Blink()
    {
        var due = Time.Seconds;
        for (var shows = true; ; shows = !shows)
        {
            due += BlinkSeconds;
            yield return Wait.UntilGameTime(due);
            Description.SetActive(shows);
        }
    }
}
