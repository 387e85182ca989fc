using Verdanel.Client.Guide;

namespace Verdanel.Client.Lobby;

/// <summary>The top bar's suggestion icon: a press opens the suggestions beside it; its quill sways on request.</summary>
public sealed class SuggestionIcon : Component
{
    /// <summary>The quill's sway, which the top bar switches on while a listed suggestion asks for it.</summary>
    public UIAnimation ThisAnimator = null!;

    ExtendButton button = null!;

    protected override void Assemble()
    {
        button = Node.Require<ExtendButton>();
        ThisAnimator = (Node.FindDeep(nameof(Symbol.Quill)) ?? Node).Add(
            new UIAnimation
            {
                RotateAnimations = [(0, 0), (0.15f, 14), (0.45f, -14), (0.6f, 0), (1.6f, 0)],
                Loop = true,
            }
        );
        ThisAnimator.IsEnabled = false;
    }

    protected override void OnEnabled() =>
        button.Clicked.Watch(() => TooltipManager.DisplayTooltipSuggestion(Node, true)).WhileEnabled(this);

    /// <summary>Sways while asked; otherwise the quill stands upright and still.</summary>
    public void Animate(bool on)
    {
        if (!on && ThisAnimator.IsEnabled)
            ThisAnimator.CommitShader(0);
        ThisAnimator.IsEnabled = on;
    }
}
