using Verdanel.Client.Modes;

namespace Verdanel.Client.UI;

/// <summary>A tab of a hero list. Its alarm is not shown while a team is being chosen.</summary>
public class TabButtonGameReady : TabButton
{
    public Node Alarm = null!;

    protected override Node Layout() => base.Layout().Overlay(RedDot(out Alarm).Hidden());

    protected override void OnEnabled()
    {
        if (GameReadyPanel.IsCreated())
            Alarm.IsActive = false;
    }
}
