/*
 * Pushes events through an open channel and checks what they do to the account, the message
 * windows and the requests sent. The constructor opens the channel first, and Push settles after
 * each event, so a test can assert straight after it. Several tests mix valid events with ones
 * that must have no effect, and compare the whole final state to catch both a lost change and an
 * unwanted one.
 */
namespace Verdanel.Client.Tests.Net;

public sealed class PushEventTests : NetRig
{
    public PushEventTests()
    {
        Channel.Init(Server.Address);
        Settle();
    }

    [Fact]
    public void Messages_that_make_no_sense_are_dropped_and_the_channel_goes_on()
    {
        foreach (var junk in new[] { "", "plain words", "}", "[1]", """{"event":""}""", """{"event":"Unheard"}""" })
            Server.Push(junk);
        // An empty err counts as no error here, so the event beside it still runs. Its new
        // nickname proves that the junk before it did not stop the channel.
        Server.Push("""{"err":"","event":"UserDataChanged","data":{"ChangedData":{"Nickname":"Wren"}}}""");
        Settle();
        Assert.Equal(("Wren", true), (Account.Nickname.Value, Channel.IsConnected.Value));
        Assert.Empty(Messages);
    }

    /// <summary>
    /// The three values are an object without members, an array and a bare string, so a handler
    /// must cope with the wrong kind of node as well as with missing members. Handlers are taken
    /// from the channel's own table, so a newly added one is covered too.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("\"text\"")]
    public void No_event_fails_on_data_that_lacks_its_members(string data)
    {
        string[] leavingTheScreen = ["SelfKicked", "GameMatched", "KickedRaid", "DismissedRaid"];
        foreach (var name in Channel.Handlers.Keys.Except(leavingTheScreen))
            Push(name, data);
        Assert.DoesNotContain(Engine.Logged, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// NotFoundRoom opens no window. RoomIsFull does, and since its err is not empty, the event and
    /// nickname sent with it are ignored. The overlay must be free at the end even though
    /// SetReconnect(true) was called twice.
    /// </summary>
    [Fact]
    public void An_error_report_is_shown_and_is_no_event_but_a_lost_game_only_frees_the_input()
    {
        Channel.SetReconnect(true);
        Channel.SetReconnect(true);
        Server.Push("""{"err":"NotFoundRoom"}""");
        Server.Push("""{"err":"RoomIsFull","event":"UserDataChanged","data":{"ChangedData":{"Nickname":"Wren"}}}""");
        Settle();
        Assert.Equal(("RoomIsFull", "", 0), (Messages.Single(), Account.Nickname.Value, OverlayHolds));
    }

    [Fact]
    public void Time_events_are_added_replaced_and_removed_by_id()
    {
        var notices = 0;
        Account.TimeEventDatas.Changes.Watch(() => notices++);
        Push("AddTimeEvent", """{"Id":"1","Name":"old"}""");
        Push("AddTimeEvent", """{"Id":"2"}""");
        Push("SetTimeEvent", """{"Id":"1","Name":"new"}""");
        Push("RemoveTimeEvent", """{"Id":"2"}""");
        Push("SetTimeEvent", """{"Id":"9"}""");
        Push("RemoveTimeEvent", """{"Id":"9"}""");
        // Four notices come from two adds, one replacement and one removal; the two events for the
        // unknown id 9 must not notify.
        Assert.Equal(("new", 4), (Account.TimeEventDatas.Value.Single()["Name"].Value, notices));
    }

    [Fact]
    public void Quests_are_held_once_each_and_a_refreshed_one_moves_to_the_end()
    {
        JSONManager.SJObject[$"DailyQuestInfo_{HTTPNetworkManager.WorldType}"] = JSON.Parse("{hunt:{Count:5}}");
        foreach (var id in new[] { 1, 2, 1, 3 })
            Push("AddQuest", $$"""{"Type":"Daily","Id":"{{id}}"}""");
        // After the adds, 1, 2 and 3 are held once each. The refresh puts 1 last and the removal
        // takes out 3, which leaves 2, 1. The Weekly refresh finds no quest and must not create a
        // list for its type.
        Push("RefreshQuest", """{"Type":"Daily","Id":"1","Index":"hunt"}""");
        Push("RefreshQuest", """{"Type":"Weekly","Id":"9"}""");
        Push("RemoveQuest", """{"Type":"Daily","Id":"3"}""");
        // Enum parsing in .NET accepts numerals, so "0" and "77" have to be refused explicitly, as
        // do "Max" and the wrong case of "daily".
        foreach (var noType in new[] { "Max", "0", "77", "daily" })
            Push("AddQuest", $$"""{"Type":"{{noType}}","Id":"4"}""");
        Assert.Equal(["Daily"], Account.QuestInfo.Value.Keys);
        Assert.Equal(["2", "1"], Account.QuestInfo.Value["Daily"].AsArray.Select(quest => quest["Id"].Value));
    }

    [Fact]
    public void A_kicked_member_leaves_the_guild_under_its_old_id()
    {
        Account.GuildInfo.Value.GuildId = "g1";
        Push("KickedGuild", """{"GuildName":"Owls"}""");
        // The push gives only the guild's name, so the id in the request has to come from the
        // guild data that the account held before the kick.
        Assert.Equal("g1", LastBodyTo("/guild/leave")["data"]["GuildId"].Value);
    }

    [Fact]
    public void Member_pushes_that_name_another_guild_change_nothing()
    {
        Account.SetGuildData(JSON.Parse("{GuildId:g1}"), true);
        Account.SetGuildMemberData(JSON.Parse("[{Nickname:Ash,Role:Master},{Nickname:Elm,Role:Member}]").AsArray);
        Push("AddGuildMember", """{"GuildId":"g2","Nickname":"Oak"}""");
        Push("RemoveGuildMember", """{"GuildId":"g2","Nickname":"Elm"}""");
        Push("RefreshGuildMember", """{"GuildId":"g2","Nickname":"Ash","Role":"Member"}""");
        Assert.Equal(["Ash:Master", "Elm:Member"], Members());

        Push("RefreshGuildMember", """{"GuildId":"g1","Nickname":"Elm","Role":"ViceMaster"}""");
        // A push without a GuildId is taken to mean the player's own guild.
        Push("AddGuildMember", """{"Nickname":"Oak","Role":"Member"}""");
        Assert.Equal(["Ash:Master", "Elm:ViceMaster", "Oak:Member"], Members());

        static IEnumerable<string> Members() =>
            Account.GuildInfo.Value.GetAllMemberInfo().Select(member => $"{member.Nickname}:{member.Role}");
    }

    /// <summary>
    /// An empty text is skipped like a missing one. Japanese wins although Korean stands first in
    /// the data, so the order is the method's own.
    /// </summary>
    [Fact]
    public void A_rolling_notice_falls_back_on_the_languages_in_their_order() =>
        Assert.Equal(
            "ja",
            WebSocketManager.GetAnyMessage(
                JSON.Parse("""{"MessageKorean":"ko","MessageEnglish":"","MessageJapanese":"ja"}""")
            )
        );

    /// <summary>
    /// The data is inserted as raw JSON, so a string must bring its own quotes.
    /// </summary>
    void Push(string name, string data)
    {
        Server.Push($$"""{"event":"{{name}}","data":{{data}}}""");
        Settle();
    }
}
