using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// The public and guild chat received since the client last went back to its start, and the lines that the player
/// sends. Nothing is shown when it is sent: every line comes back from the world as a push, the player's own too.
/// </summary>
public sealed class ChatManager : SceneSingleton<ChatManager>
{
    public delegate void ReceivePublicChatHandlerDefault(ChatTabType chatTabType, JSONNode line);

    /// <summary>Raised for every stored line, of either tab; the chat window listens while it is open.</summary>
    public static event ReceivePublicChatHandlerDefault? ReceivePublicChat;

    /// <summary>Raised after <see cref="ReceivePublicChat"/> for the lines that the lobby's chat icon previews.</summary>
    public static event ReceivePublicChatHandlerDefault? ReceiveForChatIcon;

    int _chatId;
    int _lastShowedGuildChatId = -1;
    bool _updateAllforCheat = true;

    static ChatManager() => StaticState.OnReset(() => (ReceivePublicChat, ReceiveForChatIcon) = (null, null));

    /// <summary>The joined public channel's number, as text.</summary>
    public ReactiveValue<string> ChannelName { get; } = new("");

    /// <summary>The stored lines of each tab, oldest first, by the tab's value.</summary>
    public List<JSONArray> ChatHistories { get; } = [.. Enum.GetValues<ChatTabType>().Select(_ => new JSONArray())];

    /// <summary>True while the newest guild line has not been shown.</summary>
    public ReactiveValue<bool> HasGuildChatToShow { get; } = new(false);

    protected override bool DontDestroy => true;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public JSONArray GetChatHistory(ChatTabType tab) => ChatHistories[(int)tab];

    /// <summary>Stores a line and tells the chat window and, if asked, the chat icon.</summary>
    public void OnReceiveChat(ChatTabType tab, JSONNode? line, bool bUsing_ReceiveForChatIcon_Handler)
    {
        // A line of no known kind is left out, so that the screens only ever meet the fourteen kinds.
        if (line is null || !ConstVar.PublicChatTypes_ByString.TryGetValue(line["ChatType"].Value, out var kind))
        {
            if (line is not null)
                Log.Warning($"A chat line of an unknown kind was left out: {line["ChatType"].Value}");
            return;
        }
        if (kind is PublicChatType.Talk or PublicChatType.GuildTalk)
            line["ReceivedAt"] = Time.LocalNow.ToString("HH:mm", CultureInfo.InvariantCulture);
        var history = GetChatHistory(tab);
        history.Add(line);
        if (history.Count > ConstVar.MAX_CHATHISTORY)
            history.Remove(0);
        ReceivePublicChat?.Invoke(tab, line);
        if (bUsing_ReceiveForChatIcon_Handler)
            ReceiveForChatIcon?.Invoke(tab, line);
        if (kind == PublicChatType.Message && line["Msg"].Value.ToLowerInvariant() == "ok" && _updateAllforCheat)
            ReloadAccount();
    }

    /// <summary>Records a channel that the player has joined, with a line that says so.</summary>
    public void OnReceiveJoinedPublicChannel(string channelName, bool joinedDefinitely)
    {
        if (channelName == ChannelName.Value)
            return;
        ChannelName.Value = channelName;
        var line = new JSONClass
        {
            ["ChatType"] = $"{PublicChatType.ChannelJoinResult}",
            ["Msg"] = Util.FormatTranslationString("Chat_JoinChannelSuccess", channelName),
        };
        OnReceiveChat(ChatTabType.Public, line, true);
    }

    /// <summary>A guild line as it arrives: kept under the guild, and copied, with the guild's mark, to the public tab.</summary>
    public void OnReceiveGuildChat(JSONNode line, string role)
    {
        line["ChatId"] = CreateChatId();
        line["Role"] = role;
        OnReceiveChat(ChatTabType.Guild, line, false);
        var publicCopy = line.Copy();
        publicCopy["Prefix"] = $"[{Util.FormatTranslationString("Guild")}]";
        OnReceiveChat(ChatTabType.Public, publicCopy, true);
        UpdateHasGuildChatToShow();
    }

    /// <summary>The next running id. The largest integer is never handed out: the ids wrap to 0 before it.</summary>
    public int CreateChatId()
    {
        if (_chatId == int.MaxValue)
        {
            _chatId = 1;
            return 0;
        }
        return _chatId++;
    }

    public void SetLastShowedGuildChatId(int chatId)
    {
        _lastShowedGuildChatId = Math.Max(_lastShowedGuildChatId, chatId);
        UpdateHasGuildChatToShow();
    }

    public void UpdateHasGuildChatToShow()
    {
        var guild = GetChatHistory(ChatTabType.Guild);
        if (guild.Count == 0)
            return;
        HasGuildChatToShow.Value = _lastShowedGuildChatId < guild[guild.Count - 1]["ChatId"].AsInt;
    }

    /// <summary>On developers' builds only: a line in the public tab, seen by nobody else.</summary>
    public void DebugLog(string text)
    {
        if (ConstVar.DefinedAuthHost != ConstVar.AUTHHOST.Dev)
            return;
        var line = new JSONClass
        {
            ["Nickname"] = "",
            ["ChatType"] = $"{PublicChatType.Talk}",
            ["Msg"] = text,
        };
        OnReceiveChat(ChatTabType.Public, line, true);
    }

    /// <param name="answered">Called once the server has taken the line.</param>
    public bool SendPublicChat_Talk(string msg, string language, bool bCompleteQuest, Action? answered = null)
    {
        if (ConstVar.DefinedAuthHost == ConstVar.AUTHHOST.Dev)
            _updateAllforCheat = !msg.StartsWith("/guide complete", StringComparison.Ordinal);
        SoundManager.PlayUI("UI_SendTalk");
        return SendPublic(Talk(PublicChatType.Talk, msg, language, bCompleteQuest), answered);
    }

    public bool SendGuildChat_Talk(string msg, string language, bool bCompleteQuest)
    {
        SoundManager.PlayUI("UI_SendTalk");
        return SendGuild(Talk(PublicChatType.GuildTalk, msg, language, bCompleteQuest));
    }

    public bool SendPublicChat_GetHeroByComposite(string heroIndex, int evolveGrade) =>
        Announce(PublicChatType.GetHeroByComposite, ("HeroIndex", heroIndex), evolveGrade);

    public bool SendPublicChat_GetHeroByEvolve(string heroIndex, int evolveGrade) =>
        Announce(PublicChatType.GetHeroByEvolve, ("HeroIndex", heroIndex), evolveGrade);

    public bool SendPublicChat_GetHeroBySomeWhere(string rewardGetFrom, string heroIndex, int evolveGrade) =>
        Announce(
            PublicChatType.GetHeroBySomeWhere,
            ("HeroIndex", heroIndex),
            evolveGrade,
            ("RewardGetFrom", rewardGetFrom)
        );

    public bool SendPublicChat_GetHeroBySummon(string summonTempleIndex, string heroIndex, int evolveGrade) =>
        Announce(
            PublicChatType.GetHeroBySummon,
            ("HeroIndex", heroIndex),
            evolveGrade,
            ("SummonTempleIndex", summonTempleIndex)
        );

    public bool SendPublicChat_GetEquipmentBySomeWhere(string rewardGetFrom, string equipmentIndex, int evolveGrade) =>
        Announce(
            PublicChatType.GetEquipmentBySomeWhere,
            ("EquipmentIndex", equipmentIndex),
            evolveGrade,
            ("RewardGetFrom", rewardGetFrom)
        );

    public bool SendPublicChat_GetEquipmentByRandomEvolve(string equipmentIndex, int evolveGrade) =>
        Announce(PublicChatType.GetEquipmentByRandomEvolve, ("EquipmentIndex", equipmentIndex), evolveGrade);

    public bool SendPublicChat_GetEquipmentBySummon(string summonTempleIndex, string equipmentIndex, int evolveGrade) =>
        Announce(
            PublicChatType.GetEquipmentBySummon,
            ("EquipmentIndex", equipmentIndex),
            evolveGrade,
            ("SummonTempleIndex", summonTempleIndex)
        );

    public bool SendPublicChat_RollingNotice(string msg) =>
        SendPublic(new JSONClass { ["ChatType"] = $"{PublicChatType.RollingNotice}", ["Msg"] = msg });

    public bool SendPublicChat_InviteRaidPublic(string pveGameIndex) =>
        SendPublic(new JSONClass { ["ChatType"] = $"{PublicChatType.InviteRaidPublic}", ["Msg"] = pveGameIndex });

    // A stage without the connection layer, as a test's, has nobody to send to: nothing is sent, and the send says so.
    static bool SendPublic(JSONNode line, Action? answered = null) =>
        WebSocketManager.InstanceOrNull?.Send_PublicChat(line, answered) ?? false;

    static bool SendGuild(JSONNode line) => WebSocketManager.InstanceOrNull?.Send_GuildChat(line) ?? false;

    protected override void OnEnabled() => LoadScene.CurrentActiveSceneType.Watch(OnSceneChanged).WhileEnabled(this);

    // Going back to the start forgets what was said. The channel stays, and so must the guild's mark not.
    void OnSceneChanged(ActiveSceneType scene)
    {
        if (scene != ActiveSceneType.AutoUpdateScene)
            return;
        foreach (var history in ChatHistories)
            history.Clear();
        HasGuildChatToShow.Value = false;
    }

    static JSONClass Talk(PublicChatType kind, string msg, string language, bool completeQuest) =>
        new()
        {
            ["ChatType"] = $"{kind}",
            ["Msg"] = msg,
            ["CompleteQuest"] = completeQuest,
            ["Language"] = language,
        };

    static bool Announce(
        PublicChatType kind,
        (string Key, string Value) thing,
        int evolveGrade,
        (string Key, string Value)? source = null
    )
    {
        var parameters = new JSONClass { ["Nickname"] = Account.Nickname.Value };
        if (source is var (sourceKey, sourceValue))
            parameters[sourceKey] = sourceValue;
        parameters[thing.Key] = thing.Value;
        parameters["EvolveGrade"] = evolveGrade;
        return WebSocketManager.InstanceOrNull?.Send_PublicAnnouncement(
                new JSONClass { ["ChatType"] = $"{kind}", ["AdditionalParams"] = parameters }
            ) ?? false;
    }

    // Each request keeps its own reply; none waits for another.
    static void ReloadAccount()
    {
        Account.UpdateUserInfo_ForCheat();
        IEnumerable<IObservable<JSONNode>> requests =
        [
            .. Account.UpdateAllCampaignProgress_AsObservableList(),
            .. Account.UpdateAllCampaignClears_AsObservableList(),
            Http.GetUserTagsInfo_AsObservable(),
            .. Http.UpdateAllQuestInfo_AsObservableList(),
            Http.GetCastleInfo_AsObservable(),
            Http.GetArena_AsObservable(),
            Http.GetTimeRiftInfo_AsObservable(),
            Http.GetDungeonData_AsObservable(),
            Http.GetMagicTowerData_AsObservable(),
            Http.GetEventMagicTowerData_AsObservable(),
            Http.UserTimeEvent_AsObservable(),
            Http.GetChallengeQuestPack_AsObservable(),
            Http.EpisodeList_AsObservable(),
            Http.GetAttendanceShopInfo_AsObservable(),
            Http.GetMonthlyShopInfo_AsObservable(),
            Http.GetUserLevelShopInfo_AsObservable(),
            Http.GetCashPackageShopInfo_AsObservable(),
            Http.GetIronSource_AsObservable(),
            .. Account.IsJoinedGuild() ? Http.GetGuild_GuildMemberList_AsObservable() : [],
        ];
        foreach (var request in requests)
            request.Watch();
    }
}
