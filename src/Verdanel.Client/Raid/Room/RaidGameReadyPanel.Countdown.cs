using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

// The host's start: a countdown of chat lines, then the ready request; and the room's closing time.
partial class RaidGameReadyPanel
{
    /// <summary>Declares the player ready; the battle begins when the server pushes the match. A refusal stops the count.</summary>
    public void Ready() => Http.RaidReady_AsObservable(true).Watch(_ => { }, _ => StopCountdown()).WhileAlive(this);

    public void StartCountdown()
    {
        _isDoingCountdown = true;
        SendChat(RaidRoomRules.System, Util.FormatTranslationString("RaidStarting"));
        _disposableForCountdown.Disposable = Timers
            .EveryReal(1)
            .Take(_raidCountdownSecondsToGameStart)
            .Select((_, tick) => tick)
            .Watch(OnCountdownTick);
        UpdateUI();
    }

    void OnCountdownTick(int tick)
    {
        SendCountdownChat(tick + 1);
        if (tick + 1 == _raidCountdownSecondsToGameStart)
            Ready();
    }

    public void StopCountdown()
    {
        // A guest's refused ready has no count to call off: the room's lines are the host's to send.
        var wasCounting = _isDoingCountdown;
        _isDoingCountdown = false;
        if (wasCounting)
            SendChat(RaidRoomRules.System, Util.FormatTranslationString("RaidStartingCanceled"));
        _disposableForCountdown.Disposable = null;
        UpdateUI();
    }

    public void SendCountdownChat(int countdown) =>
        Http.RaidChat_AsObservable(
                RaidRoomRules.Countdown,
                RaidRoomRules.CountdownLine(_raidCountdownSecondsToGameStart, countdown)
            )
            .Watch(_ => { }, _ => { })
            .WhileAlive(this);

    /// <summary>Shows the time left to the room; once it is past, the host abandons the room and a guest leaves it.</summary>
    public void UpdateLeftTimeToClose()
    {
        var closedAt = Party.RaidPartyData.Value["ClosedAt"].Value;
        if (closedAt.Length == 0)
        {
            LeftTimeToCloseText.SetText("");
            return;
        }
        var left = TimeManager.GetLeftServerTimeTo(closedAt);
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
            _disposableForLeftTime.Disposable = null;
            var closing = AmIRaidHost ? Http.RaidAbandon_AsObservable() : Http.RaidLeave_AsObservable();
            closing.Watch(_ => ExitToRaidMainWithExpiredMsg(), _ => { }).WhileAlive(this);
        }
        LeftTimeToCloseText.SetText(TimeManager.GetLeftTimeInFormat(left, false));
    }

    public void ExitToRaidMainWithExpiredMsg()
    {
        PanelLayerManager.Instance.HideAllPanels(false);
        Dialogs.CreateMessageWithAction(
            "nw_RAID_RaidClosed_ToRaid",
            () => PanelLayerManager.Instance.ShowPanel(PanelType.Raid)
        );
    }

    /// <summary>Shows the ready button while the player is not ready, the cancel button while it is.</summary>
    public void SetReadyButtonState(bool isReady)
    {
        ReadyCompleteButton.Node.IsActive = !isReady;
        ReadyCancelButton.Node.IsActive = isReady;
    }
}
