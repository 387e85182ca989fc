/*
 * Passes pushes about battles, matches and raids on to the scene objects that deal with them.
 * Several of those objects exist only at times, so their handlers test for them first and drop the
 * push otherwise. Battle commands and the game's end go through the queue of
 * BattleProgressManager, whereas match and exit pushes are split between the arena's overlay and
 * the ordinary room.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Client.Net;

// Pushes about battles, matches and raid parties.
partial class WebSocketManager
{
    /// <summary>Notifies with true at each battle command or game end, so that a stage still loading can start over.</summary>
    public ReactiveValue<bool> BattleProgressGossipEventReceived { get; } = new(false);

    /// <summary>
    /// The scene's manager can exist before its stage data has arrived, so both are tested.
    /// </summary>
    static bool IsStageSet => BattleSceneManager.IsCreated() && BattleSceneManager.JStageData.Exists;

    void OnMicroCmds(JSONNode data)
    {
        // Raised before the stage check, because a stage that is still loading fails that check
        // and yet has to hear of the command. The value stays true, so listeners depend on the
        // notification, not on a change.
        BattleProgressGossipEventReceived.SetAndNotify(true);
        if (!IsStageSet)
            return;
        // After the game's end a command is no longer queued but goes straight to the bid panel.
        if (BattleProgressManager.Instance.GameEnd)
            Battle_Panel_Bid.Instance.SetBidInfo_ByMicroCmd(data);
        else
            BattleProgressManager.Instance.Enqueue("MicroCmds", data);
    }

    void OnGameEnd(JSONNode data)
    {
        BattleProgressGossipEventReceived.SetAndNotify(true);
        // Queued even when the stage is not set, as long as the manager exists.
        BattleProgressManager.InstanceOrNull?.Enqueue("GameEnd", data);
    }

    static void OnGameChat(JSONNode data)
    {
        if (IsStageSet)
            BattleProgressManager.Instance.ReceiveGameChat(data);
    }

    /// <summary>
    /// The data may be a structure or a plain value: {"Code":3} is shown as its JSON text, a bare
    /// "timeout" as that word.
    /// </summary>
    static void OnGameError(JSONNode data) =>
        Dialogs.CreateCustomMessage(
            "Server simulation error",
            data.Count > 0 ? data.ToString() : data.Value,
            MessageWindow.TYPE.MB_OK
        );

    static void OnGameMatched(JSONNode data)
    {
        if (IsArenaMatch(data))
            Battle_Panel_ArenaMatched.Instance.Init_GameMatched(data);
        else
            MyRoomInfo.Instance.OnStartMatchSuccess(data);
    }

    // The arena's overlay reads the old trophies first; the result screen merges the changes itself, at its end.
    static void OnGameExited(JSONNode data)
    {
        if (IsArenaMatch(data))
        {
            Battle_Panel_ArenaMatched.Instance.Init_GameExited(data);
            Account.SetMyAccount(data["ChangedData"].OrNull(), false);
        }
        else if (Battle_Panel_Result.IsCreated())
            Battle_Panel_Result.Instance.StartResultRoutine(data, false);
    }

    static void OnBiddingEnd()
    {
        if (IsStageSet && Battle_Panel_Bid.IsCreated())
            Battle_Panel_Bid.Instance.SetBidInfo_ByBiddingEnd();
    }

    /// <summary>
    /// Both must hold: an arena match without the overlay open is handled as an ordinary room's.
    /// </summary>
    static bool IsArenaMatch(JSONNode data) =>
        Battle_Panel_ArenaMatched.IsCreated() && data["RoomType"].Value == "Arena";

    static void OnKickedRaid(JSONNode data)
    {
        // The raid manager is told before the panel changes, so that the world panel is not shown
        // over the old party state.
        Raids.RaidManager.Instance.OnKickedRaid(data["HostNickname"].Value);
        LeaveRaidParty(messageKey: "KickedRaidMessage");
    }

    static void OnDismissedRaid(JSONNode data)
    {
        Raids.RaidManager.Instance.ClearRaidPartyData();
        LeaveRaidParty(messageKey: "DismissedRaidMessage");
    }

    /// <summary>
    /// Shared ending of both raid pushes: back to the world panel, then the message that tells why.
    /// </summary>
    static void LeaveRaidParty(string messageKey)
    {
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.World);
        Dialogs.CreateMessage(messageKey);
    }

    static void OnSetGuildWarLifecycle(JSONNode data)
    {
        Verdanel.Client.Guild.GuildWarManager.Instance.SetGuildWarLifecycleData(data);
    }
}
