using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>Points at a button for a few seconds; the player may press it or anything else.</summary>
public sealed class GuideFocusButtonPanel : GuideButtonPanel
{
    protected override GuideTemplateType OverlayKind => GuideTemplateType.FocusBtn;

    protected override bool ShiftsPlacedBubble => false;

    /// <param name="keepText">Finger and words stay once the darkness has gone, until the runner takes them down.</param>
    public void SetFinger(Node? btn, bool keepText) => PointAt(btn, () => Masking(keepText));

    IEnumerator<Wait> Masking(bool keepText)
    {
        yield return Wait.Seconds(0);
        ShowMaskUnlessDisabled();
        yield return Wait.Seconds(MaskSeconds);
        EndMask();
        if (!keepText)
            GuideManager.Instance.DestroyFocusedButton();
    }
}
