/*
 * Drives the chat model through a test server: Push sends it an event as the server would, and the
 * tests read the histories, the channel name and the guild mark that result. What the player sends
 * is checked in the other direction, by the body of the request that reached the server. Settle
 * must follow each push or send before anything is asserted, and Push does this itself. The
 * channel is opened in the constructor, so each test starts connected.
 */
using System.Globalization;
using Verdanel.Client.Social;
using Verdanel.Client.Tests.Net;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Social;

public sealed class ChatModelTests : NetRig
{
    public ChatModelTests()
    {
        Channel.Init(Server.Address);
        Settle();
    }

    static ChatManager Chat => ChatManager.Instance;

    static List<JSONNode> History(ChatTabType tab) => [.. Chat.GetChatHistory(tab).Childs];

    [Fact]
    public void A_tab_keeps_the_twenty_newest_lines_and_only_talk_is_stamped_with_the_time_it_came()
    {
        for (var line = 1; line <= 21; line++)
            Push("PublicChat", $$"""{"ChatType":"Talk","Nickname":"Lark","Msg":"{{line}}","ReceivedAt":"03:33"}""");
        Push("PublicChat", """{"ChatType":"Gossip","Msg":"dropped"}""");
        Push("PrivateChat", """{"ChatType":"Message","Msg":"from the world"}""");

        // Twenty-two lines qualify, 21 of talk and one private message, so 1 and 2 have fallen out
        // and 3 to 21 remain before the message.
        var lines = History(ChatTabType.Public);
        Assert.Equal(
            [.. Enumerable.Range(3, 19).Select(line => $"{line}"), "from the world"],
            lines.Select(line => line["Msg"].Value)
        );
        // The stamp comes from the engine's clock and replaces the 03:33 that was sent.
        var now = Engine.Clock.GetLocalNow().ToString("HH:mm", CultureInfo.InvariantCulture);
        Assert.Equal(now, lines[0]["ReceivedAt"].Value);
        Assert.False(lines[^1]["ReceivedAt"].Exists);
    }

    [Fact]
    public void Joining_another_channel_says_so_once_and_a_channel_of_zero_changes_nothing()
    {
        Push("JoinedPublicChannel", """{"PublicChannel":"3"}""");
        Push("JoinedPublicChannel", """{"PublicChannel":"3"}""");
        Push("UserDataChanged", """{"ChangedData":{"PublicChannel":"0"}}""");
        Push("UserDataChanged", """{"ChangedData":{"PublicChannel":"8"}}""");

        Assert.Equal("8", Chat.ChannelName.Value);
        // Only the first join of 3 and the change to 8 leave a line; the repeated 3 and the 0
        // leave none.
        Assert.Equal(
            ["ChannelJoinResult", "ChannelJoinResult"],
            History(ChatTabType.Public).Select(line => line["ChatType"].Value)
        );
    }

    [Fact]
    public void A_guild_line_is_kept_twice_and_going_back_to_the_start_forgets_both_and_the_guilds_mark()
    {
        var heardByIcon = new List<ChatTabType>();
        ChatManager.ReceiveForChatIcon += (tab, _) => heardByIcon.Add(tab);
        Push("GuildChat", """{"ChatType":"GuildTalk","Nickname":"Stranger","Msg":"hi"}""");

        var (guild, copy) = (History(ChatTabType.Guild).Single(), History(ChatTabType.Public).Single());
        // Ids of guild lines start at 0, and a sender whose role is not known gets an empty one.
        // Only the copy in the public tab carries a prefix.
        Assert.Equal(("0", "", false), (guild["ChatId"].Value, guild["Role"].Value, guild["Prefix"].Exists));
        Assert.StartsWith("[", copy["Prefix"].Value);
        // Writing to the copy shows that the two tabs do not share one node.
        copy["Msg"] = "changed";
        Assert.Equal("hi", guild["Msg"].Value);
        // The icon hears of the line once, through the public tab, though two tabs keep it.
        Assert.Equal([ChatTabType.Public], heardByIcon);
        Assert.True(Chat.HasGuildChatToShow.Value);

        // 0 is the id of the line just received, so nothing newer is left to show until the next
        // push.
        Chat.SetLastShowedGuildChatId(0);
        Assert.False(Chat.HasGuildChatToShow.Value);
        Push("GuildChat", """{"ChatType":"GuildTalk","Nickname":"Stranger","Msg":"again"}""");
        Assert.True(Chat.HasGuildChatToShow.Value);
        // Sets a channel name that must outlast the clearing below.
        Push("JoinedPublicChannel", """{"PublicChannel":"5"}""");

        EnterScene(ActiveSceneType.AutoUpdateScene);
        Assert.Empty(History(ChatTabType.Public));
        Assert.Empty(History(ChatTabType.Guild));
        Assert.False(Chat.HasGuildChatToShow.Value);
        Assert.Equal("5", Chat.ChannelName.Value);
    }

    [Fact]
    public void What_the_player_says_goes_out_as_a_request_and_is_not_kept_until_it_comes_back()
    {
        Assert.True(Chat.SendPublicChat_Talk("<b>hi</b>", "English", true));
        Settle();

        var body = LastBodyTo("/user/channel/public/chat");
        Assert.Equal(
            ("Talk", "<b>hi</b>", "English", true, 0),
            (
                body["ChatType"].Value,
                body["Msg"].Value,
                body["Language"].Value,
                body["CompleteQuest"].AsBool,
                body["AdditionalParams"].Count
            )
        );
        // The model adds no line on sending; a line enters the history when the server pushes it.
        Assert.Empty(History(ChatTabType.Public));

        Chat.SendPublicChat_GetHeroBySummon("3", "corvane", 5);
        Settle();
        var announced = LastBodyTo("/user/channel/public/chat")["AdditionalParams"];
        Assert.Equal(
            ("3", "corvane", 5),
            (announced["SummonTempleIndex"].Value, announced["HeroIndex"].Value, announced["EvolveGrade"].AsInt)
        );
    }

    [Theory]
    [InlineData("Message", "OK", true)]
    [InlineData("Message", "ok", true)]
    [InlineData("Talk", "ok", false)]
    [InlineData("Message", "okay", false)]
    public void A_message_of_ok_from_the_world_reloads_the_account(string kind, string message, bool reloads)
    {
        // Requests made while connecting may already be counted, so the test looks for a rise and
        // not for a total.
        var before = Server.RequestsTo("/arena").Count;
        Push("PublicChat", $$"""{"ChatType":"{{kind}}","Msg":"{{message}}"}""");
        Assert.Equal(reloads, Server.RequestsTo("/arena").Count > before);
    }

    void Push(string name, string data)
    {
        // The data is placed as raw JSON, and the last brace closes the outer object.
        Server.Push($$"""{"event":"{{name}}","data":{{data}}}""");
        Settle();
    }
}
