using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>
/// The client's copy of the raid party that the world keeps: the party itself and its chat, the invitations received
/// and sent with their expiry, and the hosts who lately kicked the player. Pushes, request replies, scene changes and
/// the raid screens write it; the screens watch it.
/// </summary>
public sealed class RaidManager : Singleton<RaidManager>
{
    /// <summary>One invitation: the raid it is for (act 0 and step 0 for those the player sent) and when it came.</summary>
    public sealed record RaidInviteData(int Act, int Step, DateTime At);

    /// <summary>The party size: a party with fewer members has an empty slot.</summary>
    public const int PartySize = 2;

    readonly List<ReactiveValue<Dictionary<string, RaidInviteData>>> _raidPartyAcceptsRequests;
    readonly List<string> _expiredNicknames = [];
    readonly Dictionary<string, DateTime> _hostNicknamesThatKickedMe = new(StringComparer.Ordinal);
    float _raidPartyInviteExpireMinutes;
    IDisposable? _disposibleForExpireTick;

    public RaidManager() => _raidPartyAcceptsRequests = [RaidPartyAccepts, RaidPartyRequests];

    /// <summary>The current party; an empty object while the player is in none.</summary>
    public ReactiveValue<JSONClass> RaidPartyData { get; } = new(new JSONClass());

    /// <summary>The party's chat lines not yet shown, oldest first; the room's chat takes them out as it shows them.</summary>
    public ReactiveValue<JSONArray> RaidPartyChatList { get; } = new(new JSONArray());

    /// <summary>True while a received invitation has not been looked at.</summary>
    public ReactiveValue<bool> IsNewRaidPartyAccept { get; } = new(false);

    /// <summary>The invitations received, by the inviting host's nickname.</summary>
    public ReactiveValue<Dictionary<string, RaidInviteData>> RaidPartyAccepts { get; } =
        new(new Dictionary<string, RaidInviteData>(StringComparer.Ordinal));

    /// <summary>The invitations sent, by the invited player's nickname.</summary>
    public ReactiveValue<Dictionary<string, RaidInviteData>> RaidPartyRequests { get; } =
        new(new Dictionary<string, RaidInviteData>(StringComparer.Ordinal));

    /// <summary>The other member last seen in the player's party, offered again by the invitation popup.</summary>
    public string LastPartyMemberNickname { get; set; } = "";

    /// <summary>What is given for a nickname that has no invitation.</summary>
    public static readonly RaidInviteData EmptyRaidInviteData = new(0, 0, DateTime.MinValue);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    JSONClass Party => RaidPartyData.Value;

    /// <summary>Empties the party and its chat in place, telling nobody.</summary>
    public void ClearRaidPartyData()
    {
        Party.Clear();
        RaidPartyChatList.Value.Clear();
    }

    /// <summary>Forgets the invitations sent, in place, telling nobody; those received stay.</summary>
    public void ClearRaidPartyInvite() => RaidPartyRequests.Value.Clear();

    /// <summary>
    /// At logout: what belongs to the account that leaves (the invitations it received, their notice, the hosts who
    /// kicked it and its last party member) does not pass to the next one.
    /// </summary>
    public void OnLogout()
    {
        LastPartyMemberNickname = "";
        _hostNicknamesThatKickedMe.Clear();
        if (RaidPartyAccepts.Value.Count > 0)
        {
            RaidPartyAccepts.Value.Clear();
            RaidPartyAccepts.Notify();
        }
        IsNewRaidPartyAccept.Value = false;
    }

    public bool AmIInRaidParty() => Party.ContainsKey("Members");

    public bool AmIRaidPartyHost() =>
        AmIInRaidParty() && Party["Members"][0]["HostNickname"].Value == Account.Nickname.Value;

    /// <summary>Whether the player may invite that nickname now. The player's own nickname is the callers' to leave out.</summary>
    public RaidPartyInvitableStateType GetMyRaidPartyInvitableStateType(string nickname)
    {
        if (!AmIInRaidParty())
            return RaidPartyInvitableStateType.RaidPartyInvitableStateType_NotInRaidRoom;
        if (!AmIRaidPartyHost())
            return RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_IAmNotHost;
        if (RaidPartyRequests.Value.ContainsKey(nickname))
            return RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_AleadyInvitedTargetUser;
        return Party["Members"].Count < PartySize
            ? RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_Invitable
            : RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_NoEmptyRaidPartyMemberSlot;
    }

    public bool IsAleadyInvite(RaidPartyInviteType type, string nickname) => MapOf(type).Value.ContainsKey(nickname);

    public RaidInviteData GetInvitedDateTime(RaidPartyInviteType type, string nickname) =>
        MapOf(type).Value.GetValueOrDefault(nickname) ?? EmptyRaidInviteData;

    /// <summary>
    /// Records an invitation, unless that nickname has one already (which keeps its time, and nothing is said). A
    /// received one raises the notice and, in the lobby, says who invited the player to what.
    /// </summary>
    public void AddRaidPartyInvite(RaidPartyInviteType type, string nickname, int act, int step)
    {
        var map = MapOf(type);
        if (!map.Value.TryAdd(nickname, GetRaidInviteData(act, step, Time.LocalNow)))
            return;
        map.Notify();
        if (type != RaidPartyInviteType.Accept)
            return;
        IsNewRaidPartyAccept.Value = true;
        if (LoadScene.CurrentActiveSceneType.Value == ActiveSceneType.LobbyScene)
            DialogManager.Instance.CreateMessage(
                "InvitedFromRaidParty",
                Markup.Literal(nickname),
                GetRaidName(act, step)
            );
    }

    public void RemoveRaidPartyInvite(RaidPartyInviteType type, string nickname)
    {
        var map = MapOf(type);
        if (map.Value.Remove(nickname))
            map.Notify();
    }

    public RaidInviteData GetRaidInviteData(int act, int step, DateTime at) => new(act, step, at);

    /// <summary>How long an invitation lasts. A table without the key is read again at every use.</summary>
    public float GetRaidPartyInviteExpireMinutes()
    {
        if (_raidPartyInviteExpireMinutes == 0)
            _raidPartyInviteExpireMinutes = Tables.UserConfigInfo.GetFloat("RaidPartyInviteExpireMinutes");
        return _raidPartyInviteExpireMinutes;
    }

    /// <summary>The minutes left to an invitation, rounded up and at least one, as the words "n min".</summary>
    public string GetLeftTimeToInvite(DateTime at)
    {
        var minutes = LeftOf(at).Minutes;
        return Util.FormatTranslationString("Time_Min", minutes >= 1 ? minutes + 1 : 1);
    }

    /// <summary>The name of an act's stage: the name of its fight.</summary>
    public string GetRaidName(int act, int step)
    {
        var pveGame = JSONManager.GetSJObject("RaidInfo", true).Peek($"{act}")["PveGameIndices"][step - 1].Value;
        return Tables.PveGameInfo.Get(pveGame)["Name"].Value;
    }

    /// <summary>Notes a host's kick, which blocks joining that host's raids for a while.</summary>
    public void OnHostKickedMe(string hostNickname) => _hostNicknamesThatKickedMe[hostNickname] = Time.LocalNow;

    public bool CheckIfHostKickedMeInLastXSeconds(string hostNickname) =>
        _hostNicknamesThatKickedMe.TryGetValue(hostNickname, out var at)
        && (Time.LocalNow - at).TotalSeconds < ConstVar.RaidJoinBlockedDuration_WhenRaidHostKickedMe;

    /// <summary>Removes the invitations, received then sent, whose time is up; none received left clears the notice.</summary>
    public void ExpireRaidPartyInvites()
    {
        foreach (var map in _raidPartyAcceptsRequests)
        {
            _expiredNicknames.Clear();
            foreach (var (nickname, invite) in map.Value)
            {
                if (LeftOf(invite.At) <= TimeSpan.Zero)
                    _expiredNicknames.Add(nickname);
            }
            foreach (var nickname in _expiredNicknames)
                map.Value.Remove(nickname);
            if (_expiredNicknames.Count > 0)
                map.Notify();
        }
        _expiredNicknames.Clear();
        if (RaidPartyAccepts.Value.Count == 0)
            IsNewRaidPartyAccept.Value = false;
    }

    /// <summary>Stops the periodic expiry check, and when asked starts a new one, first after one period.</summary>
    public void SetExpireTick(bool on)
    {
        _disposibleForExpireTick?.Dispose();
        _disposibleForExpireTick = null;
        if (on)
            _disposibleForExpireTick = Timers
                .EveryReal(ConstVar.RaidPartyInviteExpireRefreshMinutes.TotalSeconds)
                .Watch(_ => ExpireRaidPartyInvites());
    }

    /// <summary>The party as a join's reply gives it: a new object, which its watchers hear.</summary>
    public void OnJoinRaid(JSONNode raid) =>
        RaidPartyData.Value = raid.AsObject.Exists ? raid.AsObject : new JSONClass();

    /// <summary>
    /// A pushed refresh: each of its keys replaces the party's, the rest stay; the watchers always hear it. A member
    /// list without the player belongs to a room that the player has left or was never in, and changes nothing.
    /// </summary>
    public void OnRefreshRaid(JSONNode data)
    {
        if (data.ContainsKey("Members") && !data["Members"].Childs.Any(IsMe))
        {
            Log.Warning("A raid room's refresh came for a room that the player is not in.");
            return;
        }
        Party.Update(data);
        RaidPartyData.Notify();
    }

    /// <summary>A party chat line, pushed or the room's own, waits for the room's chat to show it.</summary>
    public void OnReceiveRaidChat(JSONNode line)
    {
        RaidPartyChatList.Value.Add(line);
        RaidPartyChatList.Notify();
    }

    /// <summary>The party's chat lines waiting to be shown, taken out of the list.</summary>
    public List<JSONNode> TakeRaidPartyChatLines()
    {
        var lines = RaidPartyChatList.Value.Childs.ToList();
        RaidPartyChatList.Value.Clear();
        return lines;
    }

    /// <summary>A host's kick: the party is gone, and that host's raids stay shut for a while.</summary>
    public void OnKickedRaid(string hostNickname)
    {
        ClearRaidPartyData();
        OnHostKickedMe(hostNickname);
    }

    static bool IsMe(JSONNode member) => member["Nickname"].Value == Account.Nickname.Value;

    TimeSpan LeftOf(DateTime at) => at + TimeSpan.FromMinutes(GetRaidPartyInviteExpireMinutes()) - Time.LocalNow;

    ReactiveValue<Dictionary<string, RaidInviteData>> MapOf(RaidPartyInviteType type) =>
        type == RaidPartyInviteType.Accept ? RaidPartyAccepts : RaidPartyRequests;
}
