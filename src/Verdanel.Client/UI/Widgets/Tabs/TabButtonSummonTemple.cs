namespace Verdanel.Client.UI;

/// <summary>A tab of the summon temple, which is lit while its group has an event.</summary>
public class TabButtonSummonTemple : TabButtonAlarm
{
    public Node UIFx = null!;

    protected override Node Layout() => base.Layout().Overlay(SelectionRim().As(out UIFx).Hidden());
}
