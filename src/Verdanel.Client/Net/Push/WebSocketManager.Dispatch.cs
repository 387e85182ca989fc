/*
 * Turns each text from the socket into at most one handler call. Read parses the text on the
 * socket's thread and returns either the envelope or the parser's exception; OnMessageReceived
 * takes that result and sorts it into unreadable, error report, nameless or event. Dispatch then
 * looks the event's name up in Handlers, whose entries change the account or pass the data to
 * chat, guild, battle and raid code. To support a new event, add an entry there; a name without
 * one is ignored.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Client.Net;

partial class WebSocketManager
{
    /// <summary>The characters of all events' data so far; counted in debug builds only.</summary>
    public int TotalReceiveDataSize { get; private set; }

    /// <summary>What each event does with its data.</summary>
    internal Dictionary<string, Action<JSONNode>> Handlers =>
        field ??= new()
        {
            ["RefreshJobEvent"] = MergeAs("JobEvent"),
            ["RefreshJob"] = MergeAs("Job"),
            ["RefreshBingoEvent"] = MergeAs("BingoEvent"),
            ["RefreshBingoCell"] = MergeAs("BingoCell"),
            ["RefreshBingoLine"] = MergeAs("BingoLine"),
            ["RefreshClientVersion"] = _ => Http.ProcessRequestError(HTTPNetworkManager.NeedLogin, ""),
            ["Error"] = _ => Trace("event: Error"),
            ["Ready"] = _ => OnReady(),
            ["SelfKicked"] = _ => Account.PostLogout(true),
            ["AckJoinGame"] = _ => { },
            ["JoinedPublicChannel"] = OnJoinedPublicChannel,
            ["PublicChat"] = OnPublicChat,
            ["PrivateChat"] = OnPublicChat,
            ["GuildChat"] = OnGuildChat,
            ["GameChat"] = OnGameChat,
            ["MicroCmds"] = OnMicroCmds,
            ["GameEnd"] = OnGameEnd,
            ["AddFriend"] = ReadFriends,
            ["RemoveFriend"] = ReadFriends,
            ["AddFriendRequest"] = ReadFriends,
            ["RemoveFriendRequest"] = ReadFriends,
            ["AddAcceptableFriendRequest"] = ReadFriends,
            ["RemoveAcceptableFriendRequest"] = ReadFriends,
            ["AddParcel"] = ReadParcels,
            ["RemoveParcel"] = ReadParcels,
            ["AddUserTag"] = OnAddUserTag,
            ["RemoveUserTag"] = data => Account.RemoveUserTag(data["Name"].Value),
            ["AddBonusTime"] = data => Account.AddBonusTime(data["Index"].Value, data),
            ["RemoveBonusTime"] = data => Account.RemoveBonusTime(data["Index"].Value),
            ["AddQuest"] = OnAddQuest,
            ["RemoveQuest"] = OnRemoveQuest,
            ["RefreshQuest"] = OnRefreshQuest,
            ["DailyReseted"] = OnDailyReseted,
            ["GameError"] = OnGameError,
            ["AddGuildJoinRequest"] = OnAddGuildJoinRequest,
            ["RemoveGuildJoinRequest"] = OnRemoveGuildJoinRequest,
            ["AddGuildJoinAccept"] = OnAddGuildJoinAccept,
            ["RemoveGuildJoinAccept"] = OnRemoveGuildJoinAccept,
            ["AddedGuildJoinRequestFromGuild"] = OnAddedGuildJoinRequestFromGuild,
            ["RemovedGuildJoinRequestFromGuild"] = OnRemovedGuildJoinRequestFromGuild,
            ["AddedGuildJoinAcceptFromGuild"] = OnAddedGuildJoinAcceptFromGuild,
            ["RemovedGuildJoinAcceptFromGuild"] = OnRemovedGuildJoinAcceptFromGuild,
            ["AddGuildMember"] = OnAddGuildMember,
            ["RemoveGuildMember"] = OnRemoveGuildMember,
            ["RefreshGuild"] = OnRefreshGuild,
            ["RefreshGuildMember"] = OnRefreshGuildMember,
            ["JoinGuild"] = OnJoinGuild,
            ["LeaveGuild"] = OnLeaveGuild,
            ["KickedGuild"] = OnKickedGuild,
            ["GameExited"] = OnGameExited,
            ["GameMatched"] = OnGameMatched,
            ["AddHeroCollection"] = MergeAsOneOf("HeroCollections"),
            ["AddEquipmentCollection"] = MergeAsOneOf("EquipmentCollections"),
            ["AddCastleDefenceResult"] = _ => Account.UpdateCastleDefenceResultList(),
            ["UserDataChanged"] = data => Account.SetMyAccount(data["ChangedData"].OrNull(), false),
            ["RefreshUserRole"] = OnRefreshUserRole,
            ["AddPopupNotice"] = data => Account.AddPopupNoticeInfo(data),
            ["RemovePopupNotice"] = data => Account.RemovePopupNoticeInfo(data["Id"].Value),
            ["RollingNotice"] = OnRollingNotice,
            ["RequestRaidMember"] = data =>
                Raids.RaidManager.Instance.AddRaidPartyInvite(
                    MyEnum.RaidPartyInviteType.Accept,
                    data["HostNickname"].Value,
                    data["Act"].AsInt,
                    data["Step"].AsInt
                ),
            ["KickedRaid"] = OnKickedRaid,
            ["DismissedRaid"] = OnDismissedRaid,
            ["RefreshRaid"] = data => Raids.RaidManager.Instance.OnRefreshRaid(data),
            ["RaidChat"] = data => Raids.RaidManager.Instance.OnReceiveRaidChat(data),
            ["RaidRewards"] = data => Account.RaidRewards.Value = data,
            ["BiddingEnd"] = _ => OnBiddingEnd(),
            ["SetSystemLifecycle"] = OnSetSystemLifecycle,
            ["AddTimeEvent"] = OnAddTimeEvent,
            ["SetTimeEvent"] = data => ChangeTimeEvent(data, (events, at) => events[at] = data),
            ["RemoveTimeEvent"] = data => ChangeTimeEvent(data, (events, at) => events.Remove(at)),
            ["RefreshGuildWar"] = data => Verdanel.Client.Guild.GuildWarManager.Instance.OnRefreshGuildWar(data),
            ["SetGuildWarLifecycle"] = OnSetGuildWarLifecycle,
            ["UpdateRouletteEvent"] = data =>
                DialogManager
                    .Instance.GetPopupWindow(nameof(Events.RouletteEventPopup))
                    ?.GetPanelObject()
                    ?.Get<Events.RouletteEventPopup>()
                    ?.UpdateInfo(data),
        };

    /// <summary>
    /// A message's envelope, or why the message is not JSON. It is parsed on the socket's thread as it arrives: a room
    /// pushed twenty times a second would otherwise parse its members in every third frame.
    /// </summary>
    static object Read(string message)
    {
        // The fault is returned as a value instead of thrown, so that it is dealt with in
        // OnMessageReceived and not on the socket's thread. Only FormatException is turned into a
        // result; another exception would leave this method.
        try
        {
            return JSON.Parse(message);
        }
        catch (FormatException fault)
        {
            return fault;
        }
    }

    /// <summary>
    /// Expects in read what Read returned for this same message. The text itself serves just for
    /// the log of a nameless event.
    /// </summary>
    void OnMessageReceived(TextSocket ws, string message, object? read)
    {
        // Must come before the cast below, which would throw on an exception object.
        if (read is FormatException fault)
        {
            // Logs what the parser complained of and drops the message; later messages are not
            // affected.
            Log.Warning($"A pushed message is not JSON. {fault.Message}");
            return;
        }
        var envelope = (JSONNode)read!;
        // An error outranks an event: for {"err":"NotFoundRoom","event":"GameEnd"} the error is
        // reported and GameEnd is not dispatched.
        string? err = envelope["err"];
        if (!string.IsNullOrEmpty(err))
            OnErrorReport(err);
        else if (envelope["event"].Value == "")
            Developer.Warning(VDL_LOG.WEBSOCKET, () => $"No event name found : {Secrets.Mask(message)}");
        else
            Dispatch(envelope);
    }

    /// <summary>
    /// Expects an envelope with a non-empty event name. An exception from a handler is not caught
    /// here and reaches the caller of OnMessageReceived.
    /// </summary>
    void Dispatch(JSONNode envelope)
    {
        // Logged before the lookup, so that an event without a handler still leaves a trace. The
        // text is built inside the lambda, and secrets are masked in it.
        Developer.Log(VDL_LOG.WEBSOCKET, () => $"Event, Data : {Secrets.Mask(envelope.ToString())}");
        // Handlers index into the data without a null check, so absent data becomes an empty
        // object. Merging handlers get it too: a bare {"event":"RefreshJob"} merges {"Job": {}}
        // into the account.
        var data = envelope["data"].OrNull() ?? new JSONClass();
        // Writes the data out as text once more just to count it, a cost that is kept to debug
        // builds. The count is of characters in that text, not of bytes received, and leaves out
        // the envelope.
        if (DeviceProfile.Current.IsDebugBuild)
            TotalReceiveDataSize += data.ToString().Length;
        // Names are matched exactly, including case. The table is built at the first lookup and
        // kept for this instance, so handlers that are instance methods stay bound to it.
        Handlers.GetValueOrDefault(envelope["event"].Value)?.Invoke(data);
    }

    /// <summary>
    /// Sorts a server error in two: a lost game or room ends the battle without a message, and
    /// anything else is shown to the player.
    /// </summary>
    void OnErrorReport(string err)
    {
        if (err is "NotFoundGame" or "NotFoundRoom")
        {
            // With the game or room gone there is nothing to come back to, so reconnecting is
            // switched off before the battle is ended. Outside a battle scene the second step does
            // nothing, but the first still applies.
            SetReconnect(false);
            BattleSceneManager.InstanceOrNull?.GameEnd(true);
        }
        else
        {
            // The server's error code itself serves as the message key, in the same place where
            // LeaveRaidParty passes a key such as KickedRaidMessage.
            Dialogs.CreateMessage(err);
        }
    }
}
