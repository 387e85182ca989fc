namespace Verdanel.Client.UI;

/// <summary>A tab of the hero screen, which the guide knows by its event value.</summary>
public class TabButtonHeroManage : TabButton
{
    public Node Alarm = null!;

    protected override Node Layout() => base.Layout().Overlay(RedDot(out Alarm).Hidden());

    protected override void OnEnabled() => Button.SetGuideTag(EventValue);
}
