using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>A reward that the player opens: it is closed, asks to be opened, bursts, and is open.</summary>
public abstract class RevealedIcon(float revealSeconds) : Component
{
    public Node Closed = null!;
    public Node OpenMe = null!;
    public Node OpenAnimation = null!;

    Routine? reveal;

    /// <summary>Setting it draws nothing.</summary>
    public REWARDICON_STATE State { get; set; }

    /// <summary>What a tap does. The icon leaves it to its owner to change the state.</summary>
    protected Action? OnClickAction { get; set; }

    public void ResetState(REWARDICON_STATE state)
    {
        State = state;
        if (HasLook(state))
            Present(state);
    }

    public void InitClosed() => Present(REWARDICON_STATE.Closed);

    public void InitOpenMe() => Present(REWARDICON_STATE.OpenMe);

    public void InitOpened() => Present(REWARDICON_STATE.Opened);

    public bool IsOpenMe() => OpenMe.IsActive;

    /// <summary>A change of state on the way stops it, and the action never runs.</summary>
    public void StartOpenAnimation(Action? actionCompleteAnimation = null)
    {
        Present(null);
        State = REWARDICON_STATE.Opened;
        reveal = StartRoutine(Reveal(actionCompleteAnimation));
    }

    protected virtual bool HasLook(REWARDICON_STATE state) =>
        state is REWARDICON_STATE.Closed or REWARDICON_STATE.OpenMe or REWARDICON_STATE.Opened;

    /// <summary>Shows the look of a state, or none while the reveal plays.</summary>
    protected virtual void Show(REWARDICON_STATE? state)
    {
        Closed.IsActive = state == REWARDICON_STATE.Closed;
        OpenMe.IsActive = state == REWARDICON_STATE.OpenMe;
        OpenAnimation.IsActive = false;
    }

    protected void Present(REWARDICON_STATE? state)
    {
        reveal?.Stop();
        Show(state);
    }

    /// <summary>The three looks that all have, from one picture, followed by the icon's own parts.</summary>
    protected Node Looks(Func<Node> picture, params ReadOnlySpan<Nodes> parts) =>
        Stack([
                picture().Fill().As(out Closed),
                Lit(picture(), Beckoning(), -0.35f).As(out OpenMe),
                Lit(picture(), Bursting(), -0.7f).As(out OpenAnimation),
                .. parts,
            ])
            .Size(IconSize.Medium);

    protected void OnClick() => OnClickAction?.Invoke();

    /// <summary>The faded picture with its tick, at its lower right, or at its upper right where the rewards stand
    /// at the lower right.</summary>
    protected static Node Spent(Node picture, bool tickAbove = false) =>
        Stack(
                picture.Fill().Faded(0.6f),
                tickAbove ? Icon(Symbol.Check).Over(0.5f, 0.5f, 1, 1) : Icon(Symbol.Check).Over(0.5f, 0, 1, 0.5f)
            )
            .Fill()
            .Hidden();

    static Node Lit(Node picture, Clip clip, float lightInset) =>
        Stack(Stack(Glow(0).Fill(), Rays(0).Fill()).Inset(lightInset).Named("Light"), picture.Fill().Named("Prize"))
            .Fill()
            .With(new ClipPlayer { PlaysWhenEnabled = clip.Name }.Add(clip))
            .Hidden();

    static Clip Beckoning() =>
        new(
            "Beckon",
            Track.Spin("Prize", new(0, 0), new(0.1f, 7), new(0.25f, -7), new(0.4f, 4), new(0.5f, 0), new(1.4f, 0))
        )
        {
            Loops = true,
        };

    Clip Bursting() =>
        new(
            "Burst",
            Track.Scale(
                "Prize",
                new Keyframe<float>(0, 1),
                new(revealSeconds * 0.4f, 0.8f),
                new(revealSeconds * 0.7f, 1.3f, Ease.OutBack),
                new(revealSeconds, 1)
            ),
            Track.Scale(
                "Light",
                new Keyframe<float>(0, 0.4f),
                new(revealSeconds * 0.7f, 1.2f, Ease.OutQuart),
                new(revealSeconds, 0)
            )
        );

    IEnumerator<Wait> Reveal(Action? onComplete)
    {
        OpenAnimation.IsActive = true;
        yield return Wait.Seconds(revealSeconds);
        ShowRevealed();
        onComplete?.Invoke();
    }

    /// <summary>How a reveal ends: in the opened look, unless the icon leaves nothing behind.</summary>
    protected virtual void ShowRevealed() => Show(REWARDICON_STATE.Opened);
}
