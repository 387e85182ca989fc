namespace Verdanel.Client.UI;

/// <summary>A tab of a shop, with an alarm that the shop shows.</summary>
public class TabButtonShop : TabButton
{
    public Node Alarm = null!;

    protected override Node Layout() => base.Layout().Overlay(RedDot(out Alarm).Hidden());
}
