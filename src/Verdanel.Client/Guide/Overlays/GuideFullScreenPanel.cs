using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>A picture over the whole screen, with the step's words, until the player presses skip.</summary>
public sealed class GuideFullScreenPanel : GuideParentPanel
{
    public ExtendButton SkipButton = null!;
    public CustomText GuideText = null!;
    public RuntimeImage BackImage = null!;
    bool _skip;

    protected override Node Layout() =>
        Stack(
            Swatch(Palette.Ink).Fill(),
            // A painting covers the screen at any shape of the window, as every backdrop does.
            Make(new RuntimeImage { Crops = true }).As(out BackImage).Fill(),
            Gloom(220),
            Label(out GuideText).Wrapping().Outlined().Centered().Width(900).At(Anchor.Bottom, 48),
            SmallButton(out SkipButton, "{Guide_Skip}", symbol: Symbol.Skip).At(Anchor.TopRight, 24)
        );

    protected override void OnCreated() => Init(GuideTemplateType.FullScreen);

    protected override void OnEnabled() => SkipButton.Clicked.Watch(() => _skip = true).WhileEnabled(this);

    /// <summary>The wait, which ends when skip is pressed.</summary>
    public Routine Init(string guideText, string runtimeImageName)
    {
        GuideText.SetText(guideText);
        BackImage.SetImage(runtimeImageName);
        return StartRoutine(WaitSkip(), nameof(WaitSkip));
    }

    IEnumerator<Wait> WaitSkip()
    {
        _skip = false;
        yield return Wait.Until(() => _skip);
    }
}
