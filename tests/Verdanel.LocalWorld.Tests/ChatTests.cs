/*
 * Checks who hears a chat line, under whose name, and what the world refuses to pass on. Listening
 * signs a player up and opens the push connection; lines are then posted over HTTP and read back
 * as pushes. Several tests show that a line was not heard by sending another afterwards and
 * checking that it is the next to arrive. Hero and equipment announcements are held against what
 * the player was really given, and guild talk, macros and channel joins have their own limits.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class ChatTests : WorldTest
{
    [Fact]
    public async Task A_line_comes_back_to_everyone_in_the_channel_under_the_senders_own_name_and_a_resident_answers()
    {
        // Both players listen before anything is posted, since the test reads their pushes in the
        // order in which they arrive.
        var (wren, lark) = (await Listening("Wren"), await Listening("Lark"));

        // The body claims the name Marigold, but the line must come out as Wren's. The text, with
        // its tag and braces, is passed on unchanged.
        await wren.Post(
            "/user/channel/public/chat",
            new
            {
                ChatType = "Talk",
                Msg = "<b>{Chat_Me}</b> hello",
                Nickname = "Marigold",
                Language = "English",
                CompleteQuest = false,
            }
        );

        foreach (var listener in new[] { wren, lark })
        {
            // Each listener, the sender too, gets two pushes in this order: the line itself, then
            // a resident's answer.
            var line = await listener.Expect("PublicChat");
            Assert.Equal(("Wren", "<b>{Chat_Me}</b> hello", "Talk"), Parts(line));
            var answer = await listener.Expect("PublicChat");
            // The answer is checked against the seeded players and not against one name, so any
            // resident may speak.
            Assert.Contains(answer.Text("Nickname"), SeededPlayers.All.Select(seeded => seeded.Nickname));
            Assert.Equal("Talk", answer.Text("ChatType"));
        }
        // The residents are players, whose profiles anyone may look at.
        var resident = await lark.Get($"/friend/user/{SeededPlayers.All[0].Nickname}");
        Assert.Equal(SeededPlayers.All[0].Level, resident.Int("Level"));
    }

    [Fact]
    public async Task A_channel_of_its_own_hears_only_its_own_and_the_join_is_pushed_and_kept()
    {
        var (wren, lark) = (await Listening("Wren"), await Listening("Lark"));

        // Wren leaves for channel 42 while Lark stays in the channel both began in.
        await wren.Post("/user/channel/public/join", new { PublicChannel = 42 });
        Assert.Equal(
            "42",
            (await wren.Expect("JoinedPublicChannel", passing: "UserDataChanged")).Text("PublicChannel")
        );
        // Every player starts with corvane, a legend.
        await lark.Post(
            "/user/channel/public/chat",
            new
            {
                ChatType = "GetHeroBySummon",
                Msg = "",
                AdditionalParams = new
                {
                    Nickname = "Wren",
                    HeroIndex = "corvane",
                    EvolveGrade = 4,
                },
            }
        );

        // Lark's request named Wren as the one who got the hero. The world puts the sender's own
        // name in its place, in the parameters as well as on the line.
        var announced = await lark.Expect("PublicChat", passing: "UserDataChanged");
        Assert.Equal(
            ("Lark", "corvane"),
            (announced.Text("AdditionalParams.Nickname"), announced.Text("AdditionalParams.HeroIndex"))
        );
        Assert.Equal("Lark", announced.Text("Nickname"));
        await wren.Post("/user/channel/public/chat", new { ChatType = "Talk", Msg = "anyone?" });
        // Lark's announcement was made before this line. Had it reached channel 42, it would be
        // the first PublicChat here and the name would be Lark.
        Assert.Equal("Wren", (await wren.Expect("PublicChat", passing: "UserDataChanged")).Text("Nickname"));
        // The channel is also kept in the player's state, not just in the push.
        Assert.Equal(42, World.With("Wren", player => player.State<ChatChannel>().PublicChannel));
    }

    [Fact]
    public async Task A_player_announces_only_a_hero_or_piece_the_world_gave_once_and_invites_only_to_a_raid_it_hosts()
    {
        var wren = await Listening("Wren");
        // The hero is granted at grade 4, which the item name carries as its ending. The piece is
        // the first row of the equipment table, so the test depends on no particular item.
        World.With(
            "Wren",
            player =>
                player.Grant(
                    new Goods("Hero", "sylwen_4", 1),
                    new Goods("Equipment", player.Call.Tables["EquipmentInfo"].Rows.First().Key, 1)
                )
        );
        // The piece just granted is the last one owned.
        var piece = World.With("Wren", player => player.Belongings.Equipments[^1]);
        // The grade comes from the tables, so an announcement built with it can be wrong in its
        // index alone.
        var grade = World.With("Wren", player => EquipmentPieces.EvolveGrade(player.Call.Tables, piece));
        object Hero(int evolveGrade) =>
            Announce("GetHeroBySummon", new { HeroIndex = "sylwen", EvolveGrade = evolveGrade });
        object Piece(string index) =>
            Announce("GetEquipmentBySomeWhere", new { EquipmentIndex = index, EvolveGrade = grade });

        // The hero was given at grade 4, so a claim of grade 6 is unfounded. This refusal does not
        // use up the true announcement, which passes on the next line.
        await AssertRefused(Announcements.Unfounded, wren.Post("/user/channel/public/chat", Hero(6)));
        await wren.Post("/user/channel/public/chat", Hero(4));
        Assert.Equal(
            "sylwen",
            (await wren.Expect("PublicChat", passing: "UserDataChanged")).Text("AdditionalParams.HeroIndex")
        );
        // The same announcement a second time is refused: one grant supports one announcement.
        await AssertRefused(Announcements.Unfounded, wren.Post("/user/channel/public/chat", Hero(4)));
        await AssertRefused(Announcements.Unfounded, wren.Post("/user/channel/public/chat", Piece("Nothing")));
        await wren.Post("/user/channel/public/chat", Piece(piece.Index));
        Assert.Equal(
            piece.Index,
            (await wren.Expect("PublicChat", passing: "UserDataChanged")).Text("AdditionalParams.EquipmentIndex")
        );
        // Wren hosts no raid, so there is nothing to invite anyone to.
        await AssertRefused(
            Announcements.Unfounded,
            wren.Post("/user/channel/public/chat", new { ChatType = "InviteRaidPublic", Msg = "Raid_1_1" })
        );
    }

    /// <summary>
    /// Wraps the parameters in the shape of an announcement, with an empty message because the
    /// content is all in AdditionalParams.
    /// </summary>
    static object Announce(string kind, object parameters) =>
        new
        {
            ChatType = kind,
            Msg = "",
            AdditionalParams = parameters,
        };

    /// <summary>
    /// The first four rows are kinds that a client may not send, whatever the text. The others are
    /// ordinary talk with bad text: blank, with a banned word inside a sentence, and too long.
    /// </summary>
    [Theory]
    [InlineData("Message", "hi", "InvalidChatType")]
    [InlineData("RollingNotice", "hi", "InvalidChatType")]
    [InlineData("ChannelJoinResult", "hi", "InvalidChatType")]
    [InlineData("GuildMessage", "hi", "InvalidChatType")]
    [InlineData("Talk", "   ", "InvalidChatMessage")]
    [InlineData("Talk", "a gamemaster speaks", "TalkIncludesBannedWord")]
    [InlineData("Talk", "long", "TooLongChatMessage")]
    public async Task The_world_refuses_what_no_client_may_say_and_nobody_hears_it(
        string kind,
        string message,
        string code
    )
    {
        var wren = await Listening("Wren");
        // An attribute cannot hold a computed string, so the word "long" is swapped here for
        // 10,000 characters.
        if (message == "long")
            message = new string('x', 10_000);

        await AssertRefused(code, wren.Post("/user/channel/public/chat", new { ChatType = kind, Msg = message }));

        // A line that is allowed follows the refused one. It must be the first PublicChat to
        // arrive, which shows that the refused line was not sent out, even to its author.
        await wren.Post("/user/channel/public/chat", new { ChatType = "Talk", Msg = "after" });
        Assert.Equal("after", (await wren.Expect("PublicChat")).Text("Msg"));
    }

    [Fact]
    public async Task Guild_talk_reaches_the_guild_alone_and_a_player_in_no_guild_is_refused()
    {
        var (wren, lark, finch) = (await Listening("Wren"), await Listening("Lark"), await Listening("Finch"));
        // This comes before the guilds are set, while Wren is still in none.
        await AssertRefused(
            "NotJoinedGuild",
            wren.Post("/user/channel/guild/chat", new { ChatType = "GuildTalk", Msg = "hi" })
        );
        // Membership is written straight into the state: Wren and Lark share a guild, and Finch is
        // in another.
        World.With("Wren", player => player.State<GuildMembership>().GuildId = "oak");
        World.With("Lark", player => player.State<GuildMembership>().GuildId = "oak");
        World.With("Finch", player => player.State<GuildMembership>().GuildId = "ash");

        // The body gives Finch's name, yet both guild members must receive the line as Wren's.
        await wren.Post(
            "/user/channel/guild/chat",
            new
            {
                ChatType = "GuildTalk",
                Msg = "to the oak",
                Nickname = "Finch",
            }
        );
        // Finch's line is sent after Wren's and before any push is read. If the oak's talk had
        // leaked, Finch would find it ahead of his own line below.
        await finch.Post("/user/channel/guild/chat", new { ChatType = "GuildTalk", Msg = "to the ash" });

        Assert.Equal(
            ("Wren", "to the oak", "GuildTalk"),
            Parts(await lark.Expect("GuildChat", passing: "UserDataChanged"))
        );
        Assert.Equal(
            ("Wren", "to the oak", "GuildTalk"),
            Parts(await wren.Expect("GuildChat", passing: "UserDataChanged"))
        );
        Assert.Equal(
            ("Finch", "to the ash", "GuildTalk"),
            Parts(await finch.Expect("GuildChat", passing: "UserDataChanged"))
        );
    }

    /// <summary>
    /// An empty message is a valid macro, as the second row shows; slot 99 is out of range, and
    /// banned words are refused as they are in talk.
    /// </summary>
    [Theory]
    [InlineData(1, "Ready when you are!", null)]
    [InlineData(3, "", null)]
    [InlineData(99, "hi", "InvalidChatMacroSlot")]
    [InlineData(2, "the moderator says", "TalkIncludesBannedWord")]
    public async Task A_macro_is_kept_for_its_slot_unless_refused(int slot, string message, string? code)
    {
        var wren = await Player();
        // The request is started here and awaited in whichever branch applies, so it is sent once.
        var set = wren.Post("/user/chat-macro/set", new { Slot = slot, Msg = message });
        if (code is not null)
        {
            await AssertRefused(code, set);
            // A refused macro leaves nothing behind in the list.
            Assert.Empty((await wren.Get("/user/chat-macro/list")).AsArray());
            return;
        }
        Assert.Equal(message, (await set).Text("Msg"));
        // The reply alone would not prove that the macro was kept, so the list is read again and
        // must hold this one entry.
        var kept = Assert.Single((await wren.Get("/user/chat-macro/list")).AsArray());
        Assert.Equal((slot, message), (kept!.Int("Slot"), kept!.Text("Msg")));
    }

    [Fact]
    public async Task A_join_outside_the_channels_is_refused_and_changes_nothing()
    {
        var wren = await Player();
        // 0 and 10000 are both outside the channels. Neither attempt may move the player, who is
        // still in channel 1, where a new account starts.
        await AssertRefused("InvalidPublicChannel", wren.Post("/user/channel/public/join", new { PublicChannel = 0 }));
        await AssertRefused(
            "InvalidPublicChannel",
            wren.Post("/user/channel/public/join", new { PublicChannel = 10000 })
        );
        Assert.Equal(1, World.With("Wren", player => player.State<ChatChannel>().PublicChannel));
    }

    /// <summary>
    /// Listening has to begin before the action a test watches, so a player is handed out with the
    /// connection already open.
    /// </summary>
    async Task<Visitor> Listening(string nickname)
    {
        var visitor = await Player(nickname);
        await visitor.Listen();
        return visitor;
    }

    /// <summary>
    /// Gathers what the tests compare, sender, text and kind, into one tuple, so a failed check
    /// shows all three together.
    /// </summary>
    static (string, string, string) Parts(JsonNode line) =>
        (line.Text("Nickname"), line.Text("Msg"), line.Text("ChatType"));
}
