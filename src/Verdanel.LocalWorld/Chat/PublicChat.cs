namespace Verdanel.LocalWorld;

/// <summary>
/// The public channels and the guilds' talk. A line is never answered: it comes back as a push to everyone who listens
/// in the channel or the guild, the sender included, with the sender's nickname as the world knows it.
/// </summary>
sealed class PublicChat : Feature
{
    /// <summary>In characters; the client's field takes no more either.</summary>
    public const int LongestLine = 100;

    public const int LastChannel = 9999;

    // What a client may say itself. Messages, notices, channel results and guild messages are the world's own.
    static readonly string[] PublicKinds =
    [
        "Talk",
        "GetHeroByComposite",
        "GetHeroByEvolve",
        "GetHeroBySomeWhere",
        "GetHeroBySummon",
        "GetEquipmentBySomeWhere",
        "GetEquipmentByRandomEvolve",
        "GetEquipmentBySummon",
        "InviteRaidPublic",
    ];

    public override void Map(Routes routes)
    {
        routes.Post("/user/channel/public/join", Join);
        routes.Post("/user/channel/public/chat", Talk);
        routes.Post("/user/channel/guild/chat", GuildTalk);
    }

    static void Join(Call call)
    {
        var channel = call.Request.Int("PublicChannel");
        Refusal.Unless(channel is >= 1 and <= LastChannel, "InvalidPublicChannel");
        call.Player.State<ChatChannel>().PublicChannel = channel;
        call.Player.Push("JoinedPublicChannel", new { PublicChannel = $"{channel}" });
    }

    static void Talk(Call call)
    {
        var kind = call.Request.Text("ChatType");
        Refusal.Unless(PublicKinds.Contains(kind), "InvalidChatType");
        var line = LineOf(call, kind);
        if (kind == "Talk" && DeveloperCommands.Run(call, line["Msg"]!.GetValue<string>()))
        {
            call.Player.Push("PublicChat", line);
            // The client reads the whole account again on this answer, as a command may change any of it.
            call.Player.Push("PublicChat", new { ChatType = "Message", Msg = "ok" });
            return;
        }
        if (call.Request.Has("AdditionalParams"))
            line["AdditionalParams"] = StampedParams(call);
        Announcements.Vouch(call, kind, line);
        var channel = call.Player.State<ChatChannel>().PublicChannel;
        var listeners = InChannel(call, channel);
        foreach (var listener in listeners)
            listener.Push("PublicChat", line);
        if (kind == "Talk" && !IsCommand(line["Msg"]!.GetValue<string>()))
            Residents.Answer(call, listeners);
    }

    static void GuildTalk(Call call)
    {
        var guild = call.Player.State<GuildMembership>().GuildId;
        Refusal.If(guild == "", "NotJoinedGuild");
        var line = LineOf(call, "GuildTalk");
        foreach (var member in Listening(call).Where(other => other.State<GuildMembership>().GuildId == guild))
            member.Push("GuildChat", line);
    }

    /// <summary>The line as everyone receives it. The nickname is the sender's, whatever the request says.</summary>
    static JsonObject LineOf(Call call, string kind)
    {
        var message = call.Request.Has("Msg") ? call.Request.Text("Msg") : "";
        Refusal.If(message.Length > LongestLine, "TooLongChatMessage");
        Refusal.If(kind is "Talk" or "GuildTalk" && message.Trim() == "", "InvalidChatMessage");
        if (kind is "Talk" or "GuildTalk" && call.Player.Profile.Role == "User")
            Refusal.If(HasBannedWord(call, message), "TalkIncludesBannedWord");
        return new JsonObject
        {
            ["ChatType"] = kind,
            ["Msg"] = message,
            ["Nickname"] = call.Player.Profile.Nickname,
            ["Language"] = call.Request.Has("Language") ? call.Request.Text("Language") : "",
            ["CompleteQuest"] = call.Request.Has("CompleteQuest") && call.Request.Flag("CompleteQuest"),
        };
    }

    /// <summary>An announcement names its player too: that is always the sender.</summary>
    static JsonObject StampedParams(Call call)
    {
        var sent = call.Request.Get<JsonElement>("AdditionalParams");
        Refusal.Unless(sent.ValueKind == JsonValueKind.Object, "InvalidRequest");
        var stamped = JsonObject.Create(sent)!;
        stamped["Nickname"] = call.Player.Profile.Nickname;
        return stamped;
    }

    static bool IsCommand(string message) => message.StartsWith('/');

    internal static bool HasBannedWord(Call call, string message) =>
        call.Tables["BannedWordInfo"]
            .Rows.Select(row => row.Text("BannedWord"))
            .Any(word => word != "" && message.Contains(word, StringComparison.OrdinalIgnoreCase));

    internal static List<Player> InChannel(Call call, int channel) =>
        Listening(call).Where(player => player.State<ChatChannel>().PublicChannel == channel).ToList();

    static IEnumerable<Player> Listening(Call call) => call.World.Pushes.Listening().Select(call.PlayerWithId);
}

/// <summary>The public channel that the player listens to; everyone starts in the first.</summary>
public sealed class ChatChannel : AccountState
{
    public int PublicChannel { get; set; } = 1;
}
