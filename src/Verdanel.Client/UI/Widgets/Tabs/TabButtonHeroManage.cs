namespace Verdanel.Client.UI;

/// <summary>A tab of the hero screen, which the guide knows by its event value.</summary>
public class TabButtonHeroManage : TabButton
{
    public Node Alarm = null!;

    protected override Node Layout() => base.Layout().Overlay(RedDot(out Alarm).Hidden());

    // The strip is narrow beside the page, so its tabs keep less room at their ends and "Transcend" fits whole.
    protected override Node Face() => base.Face().Pad(8, 0);

    protected override void OnEnabled() => Button.SetGuideTag(EventValue);
}
