using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>A short message while the guide waits for something to happen; it fades by itself.</summary>
public sealed class GuideWaitEventPanel : GuideParentPanel
{
    const double ShownSeconds = 2;
    const float FadeSeconds = 0.3f;

    public CustomText text = null!;
    public Node textBar = null!;

    /// <summary>How wide the words may run before they wrap: the box is as wide as its words, up to that.</summary>
    const float MostWordsWidth = 520;

    protected override Node Layout() =>
        Stack(
                TooltipFrame(Label(out text).Centered().Balanced().MaxWidth(MostWordsWidth))
                    .At(Anchor.Top, 96)
                    .As(out textBar)
            )
            .Untouchable();

    protected override void OnCreated() => Init(GuideTemplateType.WaitEvent);

    // Bound to the overlay's being enabled, so that it is cancelled with it and scheduled again when it comes back.
    protected override void OnEnabled() => Timers.After(ShownSeconds).Watch(_ => DelayedHide()).WhileEnabled(this);

    public void Init(string str)
    {
        textBar.IsActive = str.Length > 0;
        if (str.Length == 0)
            return;
        text.SetText(str);
        // Wrapped words keep their box no wider than their longest line.
        text.Node.Box.MaxSize = text.Node.Box.MaxSize with
        {
            X = MathF.Ceiling(text.WrappedWidth(MostWordsWidth)) + 1,
        };
    }

    public void DelayedHide() => UITween.AlphaTo(Node, UITween.Hash("*", 0, "SetActiveEnd", false), FadeSeconds);
}
