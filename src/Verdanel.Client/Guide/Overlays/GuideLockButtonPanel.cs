using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>Shows the one button that the player must press while the guide holds every other input.</summary>
public sealed class GuideLockButtonPanel : GuideButtonPanel
{
    const double FirstDelaySeconds = 2;

    protected override GuideTemplateType OverlayKind => GuideTemplateType.LockBtn;

    protected override bool ShiftsPlacedBubble => true;

    public void SetFinger(Node? btn) => PointAt(btn, () => Masking(FirstDelaySeconds));

    // The overlay stays when the darkness goes: only the runner takes it down.
    IEnumerator<Wait> Masking(double firstDelay)
    {
        yield return Wait.Seconds(firstDelay);
        ShowMaskUnlessDisabled();
        yield return Wait.Seconds(MaskSeconds);
        EndMask();
    }
}
