using System.Globalization;
using Verdanel.Client.Social;

namespace Verdanel.Client.Net;

// What the player says goes out as a request, and comes back to everyone, the speaker included, as a push.
partial class WebSocketManager
{
    /// <summary>The first text of a rolling notice in any language.</summary>
    public static string GetAnyMessage(JSONNode data) =>
        ConstVar
            .SupportSystemLanguages.Select(language => MessageIn(language, data))
            .FirstOrDefault(text => text != "", "");

    /// <summary>Sends nothing and returns false while the channel is down, or for a text that is no number.</summary>
    public bool Send_JoinChannel(string channel) =>
        IsConnected.Value
        && int.TryParse(channel, CultureInfo.InvariantCulture, out var number)
        && Send("/user/channel/public/join", new() { ["PublicChannel"] = number });

    /// <param name="answered">Called once the server has taken the line.</param>
    public bool Send_PublicChat(JSONNode msg, Action? answered = null) =>
        Send("/user/channel/public/chat", PublicBody(msg), answered);

    /// <summary>
    /// A line the client says on the player's behalf, as a rare find. The player never typed it, so a refusal is only
    /// logged: an error box for it would speak of something they did not do.
    /// </summary>
    public bool Send_PublicAnnouncement(JSONNode msg)
    {
        var kind = msg["ChatType"].Value;
        Http.Post("/user/channel/public/chat", PublicBody(msg))
            .Watch(
                _ => { },
                onError: e => Log.Warning(Secrets.Mask($"A chat announcement ({kind}) was refused: {e.Message}"))
            )
            .WhileEnabled(this);
        return true;
    }

    static JSONClass PublicBody(JSONNode msg)
    {
        var body = ChatBody(msg);
        body["AdditionalParams"] = msg["AdditionalParams"].OrNull() ?? new JSONClass();
        return body;
    }

    public bool Send_GuildChat(JSONNode msg) => Send("/user/channel/guild/chat", ChatBody(msg));

    public bool Send_GameChat(JSONNode msg) =>
        Send("/user/channel/game/chat", new() { ["ChatType"] = msg["ChatType"], ["Msg"] = msg["Msg"] });

    /// <summary>Sends nothing and returns false while the channel is down.</summary>
    public bool Send_LeaveGuild()
    {
        if (!IsConnected.Value)
            return false;
        var body = new JSONClass
        {
            ["event"] = "LeaveGuild",
            ["data"] = new JSONClass { ["GuildId"] = Guild.GuildId },
        };
        Trace($"Send_LeaveGuild : {body}");
        return Send("/guild/leave", body);
    }

    static JSONClass ChatBody(JSONNode msg) =>
        new()
        {
            ["ChatType"] = msg["ChatType"],
            ["Msg"] = msg["Msg"].Value,
            ["Language"] = msg["Language"].Value,
            ["CompleteQuest"] = msg.Peek("CompleteQuest").AsBool,
        };

    bool Send(string path, JSONClass body, Action? answered = null)
    {
        Http.Post(path, body).Watch(_ => answered?.Invoke(), onError: Http.ProcessRequestError).WhileEnabled(this);
        return true;
    }

    static void OnPublicChat(JSONNode data) => AddChatLine(MyEnum.ChatTabType.Public, data, notifyIcon: true);

    static void OnGuildChat(JSONNode data) =>
        ChatManager.Instance.OnReceiveGuildChat(data, RoleShownInChat(data["Nickname"].Value));

    static string RoleShownInChat(string nickname) =>
        Guild.GetGuildMemberInfo(nickname) is not { } member ? ""
        : nickname == Account.Nickname.Value ? Tables.TranslationString.Get("Chat_Me")
        : member.RoleName;

    static void OnRollingNotice(JSONNode data)
    {
        // English is the first of the other languages.
        var inOwnLanguage = MessageIn(SystemSetting.SystemLanguage, data);
        var message = inOwnLanguage != "" ? inOwnLanguage : GetAnyMessage(data);
        Dialogs.OnReceivePublicChat_RollingNotice(null, message);
        OnPublicChat(
            new JSONClass
            {
                ["Nickname"] = data["Nickname"].Value,
                ["Msg"] = message,
                ["ChatType"] = MyEnum.PublicChatType.RollingNotice,
            }
        );
    }

    static string MessageIn(SystemLanguage language, JSONNode notice) =>
        notice[ConstVar.RollingNoticeMessageLanguageKeys.GetValueOrDefault(language)].Value;

    static void OnJoinedPublicChannel(JSONNode data) =>
        ChatManager.Instance.OnReceiveJoinedPublicChannel(data["PublicChannel"].Value, true);

    static void AddChatLine(MyEnum.ChatTabType tab, JSONNode record, bool notifyIcon) =>
        ChatManager.Instance.OnReceiveChat(tab, record, notifyIcon);
}
