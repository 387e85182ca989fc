namespace Verdanel.Client.UI;

/// <summary>
/// A tab of the summon temple, which wears a star of its own while its group has an event: a mark that no chosen tab
/// wears, so that a tab with an event never reads as the chosen one.
/// </summary>
public class TabButtonSummonTemple : TabButtonAlarm
{
    public Node UIFx = null!;

    protected override Node Layout() =>
        base.Layout()
            .Overlay(Icon(Symbol.Sparkle, 26).Untouchable().At(Anchor.Right, -Space.Small, 0).As(out UIFx).Hidden());
}
