/*
 * Exercises founding, editing, finding and joining guilds by posting to the guild routes as a
 * player, then checks the reply, the refusal code or the message pushed to a member. The
 * constructor seeds guilds before the test body runs, so "guild-thornwatch" and
 * "guild-lanternfall" exist without a test founding them. Settings builds the request body, and
 * Founder wraps up the sign-up, the money and the founding for a test that starts with a guild.
 * World.With and World.Run go past the routes, to arrange or read stored state directly. A test
 * that waits for a push calls Listen before the action that causes it.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class GuildTests : WorldTest
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so the seeding runs before
    /// every one of them. The returned true only gives the lambda a result; nothing reads it.
    /// </summary>
    public GuildTests() =>
        World.Run(call =>
        {
            SeededGuilds.Ensure(call);
            return true;
        });

    /// <summary>
    /// The defaults make a request that is accepted, so a test overrides just the field it is
    /// about. The level is a double so that a fraction such as 0.5 can be sent too.
    /// </summary>
    static object Settings(string name = "Oakhearts", bool autoAccept = true, double level = 0, string intro = "Hi") =>
        new
        {
            GuildName = name,
            GuildMarkIndex = "Oak",
            Intro = intro,
            RequiredLevel = level,
            AutoAccept = autoAccept,
            RequireGoldCostForCreateGuild = 50000,
        };

    /// <summary>
    /// Grants 60,000 gold and 1,000 gems on top of what a new account has: founding takes 50,000 of
    /// the gold, and the gems are there for a later rename. The player must exist before World.With
    /// can look the nickname up, and the grant must come before the founding, which is refused
    /// without the gold.
    /// </summary>
    async Task<Visitor> Founder(string nickname = "Wren", string guild = "Oakhearts", bool autoAccept = true)
    {
        var player = await Player(nickname);
        World.With(nickname, p => p.Grant(Goods.Of(Currency.Gold, 60000), Goods.Of(Currency.MagicGem, 1000)));
        await player.Post("/guild/create", Settings(guild, autoAccept));
        return player;
    }

    /// <summary>What a new account has of the currency.</summary>
    int Start(Currency currency) => World.With("Lark", player => player.Amount(currency));

    [Fact]
    public async Task Founding_makes_the_player_master_for_its_price_and_the_account_carries_the_guild()
    {
        var wren = await Player();
        // Lark takes no part in the founding. Start reads this untouched account to learn what a
        // new player owns, so it must exist before Start is called.
        await Player("Lark");
        // This has to run before the grant: it relies on a new account having less gold than the
        // price.
        await AssertRefused("NotEnoughGold", wren.Post("/guild/create", Settings()));
        World.With("Wren", player => player.Grant(Goods.Of(Currency.Gold, 60000)));

        var reply = await wren.Post("/guild/create", Settings(level: 1.0));

        var id = reply.Text("GuildId");
        Assert.Equal(
            ("Oakhearts", "Oak", 1, true),
            (
                reply.Text("GuildName"),
                reply.Text("GuildMarkIndex"),
                reply.Int("RequiredLevel"),
                (bool)reply.At("AutoAccept")
            )
        );
        Assert.Equal(id, reply.Text("ChangedData.GuildId"));
        // 60,000 granted less the price of 50,000 leaves 10,000 above the starting gold.
        // Subtracting Start keeps the check independent of how much a new account is given.
        Assert.Equal(10000, reply.Int("ChangedData.Gold") - Start(Currency.Gold));
        var guild = await wren.Get("/guild");
        // A new guild stands at the war's first grade, which has its name and mark.
        Assert.Equal(
            (id, 1, "Ready", 1),
            (guild.Text("GuildId"), guild.Int("MemberCount"), guild.Text("Lifecycle.State"), guild.Int("GuildWarGrade"))
        );
        // The role is read from the stored membership, by way of the founder's nickname.
        Assert.Equal(GuildRole.Master, World.Run(call => Guilds.Own(call, call.PlayerNamed("Wren")!).Member.Role));
        // A different name is sent so that the refusal comes from the founder's membership and not
        // from a name already taken.
        await AssertRefused("AlreadyJoinedGuild", wren.Post("/guild/create", Settings("Another")));
    }

    /// <summary>
    /// The first three rows fail on length, with 1, 0 and 17 characters. "Oak hearts" and the
    /// marked-up name have 10 characters each and fail on what they contain, a space or tags. The
    /// last row is the seeded "Thornwatch" in lower case, which shows that names are compared
    /// without regard to case.
    /// </summary>
    [Theory]
    [InlineData("O", "InvalidGuildNameLength")]
    [InlineData("", "InvalidGuildNameLength")]
    [InlineData("Seventeenletters1", "InvalidGuildNameLength")]
    [InlineData("Oak hearts", "InvalidGuildName")]
    [InlineData("<b>Oak</b>", "InvalidGuildName")]
    [InlineData("thornwatch", "AlreadyExistGuildName")]
    public async Task A_name_that_is_too_long_empty_marked_up_or_taken_founds_nothing(string name, string code)
    {
        var wren = await Player();
        // With the price in hand, the name is what stands in the way; without it the refusal could
        // be NotEnoughGold.
        World.With("Wren", player => player.Grant(Goods.Of(Currency.Gold, 60000)));
        // Read after the grant, so that the comparison at the end shows whether the refused
        // founding took any gold.
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        await AssertRefused(code, wren.Post("/guild/create", Settings(name)));

        // An empty GuildId is how the route answers a player who has no guild.
        Assert.Equal("", (await wren.Get("/guild")).Text("GuildId"));
        Assert.Equal(gold, World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    [Fact]
    public async Task Settings_out_of_bounds_are_refused()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.Gold, 60000)));
        // The banned word has to be in the table before the first request. The introduction below
        // has it between other words, so the check must look inside the text and not just compare
        // the whole of it.
        Given("BannedWordInfo", "{'1':{'BannedWord':'gloom'}}");

        await AssertRefused("InvalidGuildIntroduction", wren.Post("/guild/create", Settings(intro: "all gloom here")));
        // 121 plain letters contain no banned word, so the length alone is refused.
        await AssertRefused(
            "InvalidGuildIntroductionLength",
            wren.Post("/guild/create", Settings(intro: new string('a', 121)))
        );
        // 0 and 1 are accepted elsewhere in these tests. Here 2 fails for being too high and 0.5
        // for lying between the two.
        await AssertRefused("InvalidRequiredLevel", wren.Post("/guild/create", Settings(level: 2)));
        await AssertRefused("InvalidRequiredLevel", wren.Post("/guild/create", Settings(level: 0.5)));
        // The body is written out because Settings always sends the mark "Oak", and this case
        // needs one that does not exist.
        await AssertRefused(
            "NotFoundGuildMark",
            wren.Post(
                "/guild/create",
                new
                {
                    GuildName = "Oakhearts",
                    GuildMarkIndex = "Nowhere",
                    Intro = "",
                    RequiredLevel = 0,
                    AutoAccept = true,
                }
            )
        );
    }

    [Fact]
    public async Task The_master_edits_and_renames_and_the_other_members_hear_only_what_changed()
    {
        var wren = await Founder();
        var lark = await Player("Lark");
        // Founder leaves AutoAccept on and the required level at 0, so this request makes Lark a
        // member at once, with no decision by the master.
        await lark.Post("/guild/join/request", new { GuildId = (await wren.Get("/guild")).Text("GuildId") });
        await lark.Listen();

        await AssertRefused("NotGuildMaster", lark.Post("/guild/set", Settings(intro: "mine now")));
        // Name, mark and level are sent again with the values they already have; the introduction
        // and AutoAccept are the two that differ.
        var edited = await wren.Post("/guild/set", Settings(autoAccept: false, intro: "Quiet folk"));
        Assert.Equal(("Quiet folk", false), (edited.Text("Intro"), (bool)edited.At("AutoAccept")));
        // The passing argument names a kind of message that may arrive first and is skipped.
        var refresh = await lark.Expect("RefreshGuild", passing: "UserDataChanged");
        // GuildId tells which guild is meant, and the two edited settings follow. The resent but
        // unchanged name, mark and level must be absent, and the order of the keys is compared as
        // well.
        Assert.Equal(["GuildId", "Intro", "AutoAccept"], refresh.AsObject().Select(entry => entry.Key));

        // The guild's own name gets a code of its own, although it is also a name in use; the
        // seeded guild's name below is reported as taken.
        await AssertRefused("SameGuildName", wren.Post("/guild/name/set", new { GuildName = "Oakhearts" }));
        await AssertRefused("AlreadyExistGuildName", wren.Post("/guild/name/set", new { GuildName = "Lanternfall" }));
        var renamed = await wren.Post("/guild/name/set", new { GuildName = "Ashgrove" });
        // Founder granted 1,000 gems and the rename costs 300, which leaves 700 above the start.
        // Lark still works as the measure here, since joining cost no gems.
        Assert.Equal(
            ("Ashgrove", 700),
            (renamed.Text("GuildName"), renamed.Int("ChangedData.MagicGem") - Start(Currency.MagicGem))
        );
        Assert.Equal("Ashgrove", (await lark.Expect("RefreshGuild", passing: "UserDataChanged")).Text("GuildName"));
        // Entry 0 is the latest one: the founding and the joining came earlier, yet the rename is
        // found first. The activity is compared by its exact stored Korean name.
        var record = await lark.Post("/guild/activities", new { Count = 10 });
        Assert.Equal(("길드명설정", "Ashgrove"), (record.Text("0.Data.Activity"), record.Text("0.Data.GuildName")));
    }

    [Fact]
    public async Task Seeded_guilds_are_recommended_and_found_by_any_part_of_their_names()
    {
        var wren = await Player();

        // In the order of the week's ranking, as their places read: the guild that decides on each request first.
        var recommended = (await wren.Get("/user/guild/recommend/list")).AsArray();
        Assert.Equal(["Lanternfall", "Thornwatch"], recommended.Select(guild => guild!.Text("GuildName")));
        Assert.Equal([1, 2], recommended.Select(guild => guild!.Int("Rank")));
        Assert.Equal(("Oak", 3), (recommended[1]!.Text("GuildMarkIndex"), recommended[1]!.Int("MemberCount")));
        // The capitals match the end of "Lanternfall", so the search ignores case and is not tied
        // to the start of a name.
        var found = (await wren.Post("/user/guild/search", new { GuildName = "FALL" })).AsArray();
        Assert.Equal(["guild-lanternfall"], found.Select(guild => guild!.Text("Id")));
        // A search of blanks finds nothing, where a plain "contains" on the trimmed text would
        // match every guild.
        Assert.Empty((await wren.Post("/user/guild/search", new { GuildName = "  " })).AsArray());
        Assert.Empty((await wren.Post("/user/guild/search", new { GuildName = "nothing" })).AsArray());
    }

    [Fact]
    public async Task A_guild_that_takes_everyone_is_joined_at_once_and_its_members_are_told()
    {
        var wren = await Player();
        await wren.Get("/user/guild/recommend/list");
        // Wren has to be listening before the request, because the JoinGuild message is pushed
        // while the request is handled.
        await wren.Listen();

        var reply = await wren.Post("/guild/join/request", new { GuildId = "guild-thornwatch" });

        Assert.Equal(
            ("guild-thornwatch", "guild-thornwatch"),
            (reply.Text("GuildId"), reply.Text("ChangedData.GuildId"))
        );
        Assert.Equal("Thornwatch", (await wren.Await("JoinGuild")).Text("GuildName"));
        // ToList finishes the query inside the call; a lazy sequence would read the guild's
        // members after the call had ended.
        var members = World.Run(call =>
            Guilds.Find(call, "guild-thornwatch")!.Members.Select(member => member.Nickname).ToList()
        );
        Assert.Equal(["Brambleton", "Fernwhistle", "Tumbleweed", "Wren"], members);
        // The second guild is a different one, so what is refused is having a guild at all, not
        // joining the same one twice.
        await AssertRefused(
            "AlreadyJoinedGuild",
            wren.Post("/guild/join/request", new { GuildId = "guild-lanternfall" })
        );
    }

    [Fact]
    public async Task A_request_to_a_guild_that_decides_waits_without_a_guild_and_can_be_taken_back()
    {
        var wren = await Player();
        // Lanternfall asks for a higher level than a new player has. Without this the request
        // would be refused with NotEnoughRequiredLevel and never get as far as waiting.
        World.With("Wren", player => player.Profile.Level = 5);
        await wren.Get("/user/guild/recommend/list");
        await wren.Listen();

        var reply = await wren.Post("/guild/join/request", new { GuildId = "guild-lanternfall" });

        // A waiting request answers with no GuildId, whereas an immediate join returns the guild's
        // id here.
        Assert.Null(reply["GuildId"]);
        Assert.Equal("Lanternfall", (await wren.Await("AddedGuildJoinRequestFromGuild")).Text("GuildName"));
        Assert.Equal(
            ["guild-lanternfall"],
            (await wren.Get("/user/guild/join/request/list")).AsArray().Select(entry => entry!.Text("GuildId"))
        );
        Assert.Equal("", (await wren.Get("/guild")).Text("GuildId"));
        await AssertRefused(
            "AlreadyRequestedGuildJoin",
            wren.Post("/guild/join/request", new { GuildId = "guild-lanternfall" })
        );

        await wren.Post("/guild/join/request/cancel", new { GuildId = "guild-lanternfall" });
        Assert.Equal("Lanternfall", (await wren.Await("RemovedGuildJoinRequestFromGuild")).Text("GuildName"));
        Assert.Empty((await wren.Get("/user/guild/join/request/list")).AsArray());
        // Cancelling removed the request, so a second cancel finds nothing to take back and is
        // refused instead of passing silently.
        await AssertRefused(
            "NotFoundGuildJoinRequest",
            wren.Post("/guild/join/request/cancel", new { GuildId = "guild-lanternfall" })
        );
        await AssertRefused("NotFoundGuild", wren.Post("/guild/join/request", new { GuildId = "guild-nowhere" }));
    }

    [Fact]
    public async Task An_invitation_lets_a_player_in_past_the_masters_decision_or_is_declined()
    {
        var (wren, lark) = (await Player(), await Player("Lark"));
        await wren.Get("/user/guild/recommend/list");
        // The invitations are written straight into the stored guild, one for each player, so that
        // one can be declined and the other used.
        World.Run(call =>
        {
            var guild = Guilds.Find(call, "guild-lanternfall")!;
            foreach (var nickname in new[] { "Wren", "Lark" })
                guild.Invitations.Add(
                    new()
                    {
                        PlayerId = call.PlayerNamed(nickname)!.Id,
                        Nickname = nickname,
                        At = call.Now,
                    }
                );
            return 0;
        });

        Assert.Equal(
            ["guild-lanternfall"],
            (await lark.Get("/user/guild/join/accept/list")).AsArray().Select(entry => entry!.Text("GuildId"))
        );
        await lark.Post("/guild/join/accept/reject", new { GuildId = "guild-lanternfall" });
        Assert.Empty((await lark.Get("/user/guild/join/accept/list")).AsArray());
        await AssertRefused(
            "NotFoundGuildJoinAccept",
            lark.Post("/guild/join/accept/reject", new { GuildId = "guild-lanternfall" })
        );

        // Wren is still at a new player's level, which is too low for this guild, and the guild
        // normally decides on requests. The invitation overrides both, and the ordinary join route
        // is what redeems it.
        var joined = await wren.Post("/guild/join/request", new { GuildId = "guild-lanternfall" });
        Assert.Equal("guild-lanternfall", joined.Text("GuildId"));
        // Joining uses the invitation up, so it no longer shows in the list.
        Assert.Empty((await wren.Get("/user/guild/join/accept/list")).AsArray());
    }

    [Fact]
    public async Task A_full_guild_and_a_guild_above_the_players_level_are_refused()
    {
        var wren = await Player();
        await wren.Get("/user/guild/recommend/list");
        await AssertRefused(
            "NotEnoughRequiredLevel",
            wren.Post("/guild/join/request", new { GuildId = "guild-lanternfall" })
        );
        // Thornwatch has three seeded members, so a limit of 3 makes it exactly full without
        // anyone being added.
        Given("GuildConfigInfo", "{'MaxGuildMemberCount':{'Value':3}}");

        await AssertRefused(
            "GuildMemberIsFull",
            wren.Post("/guild/join/request", new { GuildId = "guild-thornwatch" })
        );
        // A full guild also drops out of the recommendations, so a player is not offered one that
        // would refuse them.
        Assert.DoesNotContain(
            "Thornwatch",
            (await wren.Get("/user/guild/recommend/list")).AsArray().Select(guild => guild!.Text("GuildName"))
        );
    }
}
