using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The festival tower's gate: when the festival ends, the player's festival tokens, the way in to the floors and the
/// exchange of tokens in the shop. It closes itself, and the floors with it, once the festival is over.
/// </summary>
public sealed partial class EventMagicTowerBasePanel : SceneSingleton<EventMagicTowerBasePanel>
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    // The tokens wear the mark that the top bar gives them.
    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        EventMagicTowerTokenIcon.Sprite = DynamicItem.GetCostSprite($"{CurrencyType.EventMagicTowerToken}");
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartButton
            .Clicked.Watch(() => PanelLayerManager.Instance.ShowPanel(PanelType.EventMagicTower))
            .WhileEnabled(this);
        ExchangeButton.Clicked.Watch(() => Shop.NormalShopPanel.OpenShopTab("EventMagicTower")).WhileEnabled(this);
        Account
            .EventMagicTowerToken.Watch(tokens =>
                EventMagicTowerTokenCountText.Value = tokens.ToString(CultureInfo.InvariantCulture)
            )
            .WhileEnabled(this);
        Timers.Every(1).StartWith(0).Watch(_ => Tick()).WhileEnabled(this);
        // A festival battle, or the quest's shortcut, leads straight back to the floors.
        if (LoadScene.GetAndClearLastGameData(GAME_MODE.EventMagicTower, out _))
            PanelLayerManager.Instance.ShowPanel(PanelType.EventMagicTower);
    }

    void Tick()
    {
        var running = Account.GetTimeEventsBy(TimeEventWhat.EventMagicTower, activeOnly: true);
        if (running.Count == 0)
        {
            var panels = PanelLayerManager.Instance;
            panels.HideSpecificPanels(PanelType.EventMagicTower, false);
            panels.HideSpecificPanels(PanelType.EventMagicTowerBase, false);
            return;
        }
        var end = QBDateTime.ParseFromUTC(running[0].TimeEventData["TimeLimitParams"]["EndAt"].Value);
        EndTimeAndLeftTime.SetText(
            "{JobEventReward_EndTimeAndLeftTime}",
            end.ToLocalTime().ToString("MM/dd HH:mm", CultureInfo.InvariantCulture),
            TimeManager.GetLocalTimeZoneOffsetString(),
            end.GetLeftTimeString(bIgnoreSeconds: true, bMinZero: true)
        );
    }
}
