/*
 * Covers who may change a guild's membership and which pushes the players concerned receive. The
 * tests create players, found guilds through the helpers at the end, call Listen where pushes
 * matter, then post requests and read the lists back. Expect takes the next push and fails on
 * another name, apart from names it is told to let pass, so it checks the order of events too;
 * Await is used where other pushes may come first. Players and neighbours have to exist before
 * Found or FoundOpen looks them up by nickname.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class GuildMemberTests : WorldTest
{
    [Fact]
    public async Task The_master_promotes_demotes_and_expels_and_every_member_hears_of_it()
    {
        var (wren, lark, finch) = (await Player(), await Player("Lark"), await Player("Finch"));
        Found("Wren", "Lark", "Finch");
        // Listening starts after the founding, so that the first push Lark expects is the
        // promotion and nothing from the setup.
        await lark.Listen();
        await finch.Listen();

        var promoted = await wren.Post("/guild/member/role/set", new { TargetNickname = "Lark", Role = "ViceMaster" });
        Assert.Equal(("Lark", "ViceMaster"), (promoted.Text("Nickname"), promoted.Text("Role")));
        var heard = await lark.Expect("RefreshGuildMember");
        Assert.Equal(("Lark", "ViceMaster"), (heard.Text("Nickname"), heard.Text("Role")));

        // Lark is a vice master by now, and expelling is still refused: it takes the master.
        await AssertRefused("NotGuildMaster", lark.Post("/guild/member/kick", new { TargetNickname = "Finch" }));
        await AssertRefused("InvalidTargetNickname", wren.Post("/guild/member/kick", new { TargetNickname = "Wren" }));
        // Master can't be handed out through role/set; the mandate route is the way to pass it on.
        await AssertRefused(
            "InvalidGuildRole",
            wren.Post("/guild/member/role/set", new { TargetNickname = "Lark", Role = "Master" })
        );
        // Nicknames are matched by case, so "lark" doesn't find Lark.
        await AssertRefused("NotFoundGuildMember", wren.Post("/guild/member/kick", new { TargetNickname = "lark" }));

        var kicked = await wren.Post("/guild/member/kick", new { TargetNickname = "Finch" });
        Assert.Equal("Finch", kicked.Text("Nickname"));
        Assert.Equal("Finch", (await lark.Await("RemoveGuildMember")).Text("Nickname"));
        // Finch has been listening since before the promotion and may have that news waiting,
        // hence Await and not Expect.
        Assert.Equal("The Hollow", (await finch.Await("KickedGuild")).Text("GuildName"));
        // The expelled client says goodbye as it leaves the guild's channel, and is answered in peace.
        Assert.Equal("", (await finch.Post("/guild/leave", new { @event = "LeaveGuild" })).Text("GuildId"));
        Assert.Equal(["Wren", "Lark"], Nicknames(await wren.Get("/guild/member/list")));
        await AssertRefused("NotFoundGuildMember", wren.Post("/guild/member/kick", new { TargetNickname = "Finch" }));
        await AssertRefused("NotJoinedGuild", finch.Get("/guild/member/list"));
    }

    [Fact]
    public async Task The_mastership_goes_only_to_an_officer_still_here_and_a_neighbour_gives_it_back_a_minute_later()
    {
        // Tansy is one of these neighbours, so they must settle before Found looks up that
        // nickname.
        SettleNeighbours();
        var (wren, lark) = (await Player(), await Player("Lark"));
        Found("Wren", "Tansy", "Lark");

        await AssertRefused("NotGuildViceMaster", wren.Post("/guild/master/mandate", new { TargetNickname = "Tansy" }));
        await wren.Post("/guild/member/role/set", new { TargetNickname = "Tansy", Role = "ViceMaster" });
        await wren.Post("/guild/member/role/set", new { TargetNickname = "Lark", Role = "ViceMaster" });
        // Lark leaves while holding the office, so the refusal that follows is for no longer being
        // a member, not for lacking the rank.
        await lark.Post("/guild/leave");
        await AssertRefused("NotFoundGuildMember", wren.Post("/guild/master/mandate", new { TargetNickname = "Lark" }));

        await wren.Listen();
        Assert.Empty((await wren.Post("/guild/master/mandate", new { TargetNickname = "Tansy" })).AsObject());
        // The new master is announced first, then the old one, who drops to vice master and not to
        // plain member.
        Assert.Equal(("Tansy", "Master"), Role(await wren.Expect("RefreshGuildMember")));
        Assert.Equal(("Wren", "ViceMaster"), Role(await wren.Expect("RefreshGuildMember")));
        await AssertRefused("NotGuildMaster", wren.Post("/guild/master/mandate", new { TargetNickname = "Tansy" }));

        // The return falls due at exactly 60 seconds; at 59 Tansy is still master. Wren comes
        // first in the list throughout, so the roles read ViceMaster, Master before the return and
        // Master, ViceMaster after it.
        Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Equal(["ViceMaster", "Master"], Roles(await wren.Get("/guild/member/list")));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["Master", "ViceMaster"], Roles(await wren.Get("/guild/member/list")));
        Assert.Equal(("Wren", "Master"), Role(await wren.Expect("RefreshGuildMember")));
        // Reading the list again changes nothing: the mastership has gone back and stays there.
        Assert.Equal(["Master", "ViceMaster"], Roles(await wren.Get("/guild/member/list")));
    }

    [Fact]
    public async Task A_member_leaves_at_will_and_the_master_leaves_last_which_disbands_the_guild()
    {
        var (wren, lark) = (await Player(), await Player("Lark"));
        var id = Found("Wren", "Lark");
        await wren.Listen();
        await lark.Listen();

        // The master is refused only while someone else is in the guild. Once Lark has left, the
        // same request succeeds and takes the guild out of the store.
        await AssertRefused("GuildMasterCannotLeave", wren.Post("/guild/leave"));
        var left = await lark.Post("/guild/leave");
        Assert.Equal(("", ""), (left.Text("GuildId"), left.Text("ChangedData.GuildId")));
        // The two sides get different pushes: the leaver hears the guild's name, those who remain
        // hear the leaver's nickname.
        Assert.Equal("The Hollow", (await lark.Expect("LeaveGuild")).Text("GuildName"));
        Assert.Equal("Lark", (await wren.Expect("RemoveGuildMember")).Text("Nickname"));

        Assert.Equal("", (await wren.Post("/guild/leave")).Text("ChangedData.GuildId"));
        Assert.Null(World.Run(call => Guilds.Find(call, id)));
    }

    [Fact]
    public async Task A_guild_that_disbands_tells_those_who_asked_to_join_it_and_those_it_invited()
    {
        var (wren, lark) = (await Player(), await Player("Lark"));
        var (finch, pip) = (await Player("Finch"), await Player("Pip"));
        Found("Wren");
        FoundOpen("Lark");
        await finch.Post("/guild/join/request", new { GuildId = "guild-1" });
        // Pip never asked to join, so this accept makes an invitation that waits for Pip, not a
        // member.
        await wren.Post("/guild/join/accept", new { TargetNickname = "Pip" });
        await finch.Listen();
        await pip.Listen();

        // The other guild's news afterwards comes in any case, so a missing word shows as the wrong push.
        await wren.Post("/guild/leave");
        await lark.Post("/guild/join/accept", new { TargetNickname = "Pip" });
        // AutoAccept has to go off before Finch asks. Otherwise the request would make Finch a
        // member at once, and no waiting request would be announced or listed.
        await lark.Post(
            "/guild/set",
            new
            {
                GuildMarkIndex = "",
                Intro = "Hi",
                RequiredLevel = 0,
                AutoAccept = false,
            }
        );
        await finch.Post("/guild/join/request", new { GuildId = "guild-open" });
        Assert.Equal("The Hollow", (await finch.Expect("RemovedGuildJoinRequestFromGuild")).Text("GuildName"));
        Assert.Equal("Open Door", (await finch.Expect("AddedGuildJoinRequestFromGuild")).Text("GuildName"));
        Assert.Equal("The Hollow", (await pip.Expect("RemovedGuildJoinAcceptFromGuild")).Text("GuildName"));
        Assert.Equal("Open Door", (await pip.Expect("AddedGuildJoinAcceptFromGuild")).Text("GuildName"));
        Assert.Equal(["Open Door"], GuildNames(await finch.Get("/user/guild/join/request/list")));
        Assert.Equal(["Open Door"], GuildNames(await pip.Get("/user/guild/join/accept/list")));
    }

    /// <summary>
    /// The same accept route serves two cases: for a player who has asked it completes the joining,
    /// and for one who hasn't it sends an invitation.
    /// </summary>
    [Fact]
    public async Task Leaders_accept_or_reject_requests_and_an_invitation_waits_unless_the_neighbour_accepts_at_once()
    {
        SettleNeighbours();
        var (wren, lark) = (await Player(), await Player("Lark"));
        Found("Wren", "Lark");
        // The test posts no request for Ysolde; one is already waiting when the setup is done. A
        // plain member such as Lark may read it but not answer it.
        Assert.Equal(["Ysolde"], Nicknames(await wren.Get("/guild/join/request/list")));
        Assert.Equal(["Ysolde"], Nicknames(await lark.Get("/guild/join/request/list")));
        await AssertRefused("NotGuildManager", lark.Post("/guild/join/accept", new { TargetNickname = "Ysolde" }));

        await wren.Post("/guild/member/role/set", new { TargetNickname = "Lark", Role = "ViceMaster" });
        await lark.Listen();
        await lark.Post("/guild/join/accept", new { TargetNickname = "Ysolde" });
        Assert.Equal("Ysolde", (await lark.Await("RemoveGuildJoinRequest")).Text("Nickname"));
        Assert.Empty(Nicknames(await wren.Get("/guild/join/request/list")));
        // Acceptance uses up the request, so there is nothing left to reject, and accepting again
        // meets a player who is already in a guild.
        await AssertRefused(
            "NotFoundGuildJoinRequest",
            wren.Post("/guild/join/request/reject", new { TargetNickname = "Ysolde" })
        );
        await AssertRefused("AlreadyJoinedGuild", wren.Post("/guild/join/accept", new { TargetNickname = "Ysolde" }));

        // Suggestions leave out those already in the guild and, as checked further down, those
        // with an invitation waiting.
        var recommended = Nicknames(await wren.Get("/guild/member/recommend/list"));
        Assert.Contains("Harrowgate", recommended);
        Assert.DoesNotContain("Ysolde", recommended);
        Assert.DoesNotContain("Wren", recommended);
        // Harrowgate doesn't answer at once, so this invitation can be listed, refused as a
        // duplicate and withdrawn. Tansy, invited below, joins within the request itself.
        await wren.Post("/guild/join/accept", new { TargetNickname = "Harrowgate" });
        Assert.Equal(["Harrowgate"], Nicknames(await wren.Get("/guild/join/accept/list")));
        Assert.DoesNotContain("Harrowgate", Nicknames(await wren.Get("/guild/member/recommend/list")));
        await AssertRefused(
            "AlreadyAcceptedGuildJoin",
            wren.Post("/guild/join/accept", new { TargetNickname = "Harrowgate" })
        );
        await wren.Post("/guild/join/accept/cancel", new { TargetNickname = "Harrowgate" });
        Assert.Empty(Nicknames(await wren.Get("/guild/join/accept/list")));
        await AssertRefused(
            "NotFoundGuildJoinAccept",
            wren.Post("/guild/join/accept/cancel", new { TargetNickname = "Harrowgate" })
        );

        await wren.Post("/guild/join/accept", new { TargetNickname = "Tansy" });
        // Members are listed in the order they joined, and an invitation taken up at once leaves
        // nothing waiting.
        Assert.Equal(["Wren", "Lark", "Ysolde", "Tansy"], Nicknames(await wren.Get("/guild/member/list")));
        Assert.Empty(Nicknames(await wren.Get("/guild/join/accept/list")));
        await AssertRefused("NotFoundUser", wren.Post("/guild/join/accept", new { TargetNickname = "Nobody" }));
    }

    [Fact]
    public async Task A_rejected_applicant_is_told_and_a_full_guild_invites_nobody()
    {
        SettleNeighbours();
        var wren = await Player();
        Found("Wren");
        await wren.Post("/guild/join/request/reject", new { TargetNickname = "Ysolde" });
        Assert.Empty(Nicknames(await wren.Get("/guild/join/request/list")));

        // With room for one, Wren alone fills the guild. Tansy is a neighbour who would otherwise
        // join at once, so the refusal comes from the limit, and it must leave no invitation
        // behind.
        Given("GuildConfigInfo", "{ 'MaxGuildMemberCount': { 'Value': 1 } }");
        await AssertRefused("GuildMemberIsFull", wren.Post("/guild/join/accept", new { TargetNickname = "Tansy" }));
        Assert.Empty(Nicknames(await wren.Get("/guild/join/accept/list")));
    }

    [Fact]
    public async Task Joining_one_guild_tells_every_other_guild_asked_or_inviting_that_the_candidacy_is_gone()
    {
        var (wren, lark, finch) = (await Player(), await Player("Lark"), await Player("Finch"));
        var (pip, wick, moss) = (await Player("Pip"), await Player("Wick"), await Player("Moss"));
        Found("Wren");
        FoundOpen("Lark");
        await finch.Post("/guild/join/request", new { GuildId = "guild-1" });
        await moss.Post("/guild/join/request", new { GuildId = "guild-1" });
        // Both guilds invite Pip, who later takes up the one from Open Door, so the Hollow's
        // invitation has to vanish.
        await lark.Post("/guild/join/accept", new { TargetNickname = "Pip" });
        await wren.Post("/guild/join/accept", new { TargetNickname = "Pip" });
        // Wren listens only from here, which keeps the requests and invitations above out of the
        // pushes checked below.
        await wren.Listen();

        // Finch asked the Hollow and then walks into a guild that takes everyone; Pip takes up one of two invitations;
        // Moss asked too, and founds a guild of their own. Wick's request afterwards is news that comes in any case,
        // so a missing one shows as the wrong push.
        await finch.Post("/guild/join/request", new { GuildId = "guild-open" });
        await pip.Post("/guild/join/request", new { GuildId = "guild-open" });
        // The gold is for Moss to pay for the founding.
        World.With("Moss", player => player.Grant(Goods.Of(Currency.Gold, 60000)));
        // The Hollow was put in by hand under the first number that founding would give.
        World.Run(call => call.Store.Next("Guilds"));
        // The first number is used up by now, so this guild gets an id of its own and doesn't take
        // the place of guild-1 in the store.
        await moss.Post(
            "/guild/create",
            new
            {
                GuildName = "Mossbank",
                GuildMarkIndex = "",
                Intro = "Hi",
                RequiredLevel = 0,
                AutoAccept = false,
            }
        );
        await wick.Post("/guild/join/request", new { GuildId = "guild-1" });
        // This push may fall between the expected ones and says nothing about membership, so
        // Expect is told to let it pass.
        const string passing = "SetGuildWarLifecycle";
        // The order follows the posts: Finch joins, Pip joins, Moss founds, Wick asks. Finch and
        // Moss had requests to withdraw, Pip an invitation, hence the different push names.
        Assert.Equal("Finch", (await wren.Expect("RemoveGuildJoinRequest", passing)).Text("Nickname"));
        Assert.Equal("Pip", (await wren.Expect("RemoveGuildJoinAccept", passing)).Text("Nickname"));
        Assert.Equal("Moss", (await wren.Expect("RemoveGuildJoinRequest", passing)).Text("Nickname"));
        Assert.Equal("Wick", (await wren.Expect("AddGuildJoinRequest", passing)).Text("Nickname"));
        Assert.Equal(["Wick"], Nicknames(await wren.Get("/guild/join/request/list")));
        Assert.Empty(Nicknames(await wren.Get("/guild/join/accept/list")));
        Assert.Equal(["Lark", "Finch", "Pip"], Nicknames(await lark.Get("/guild/member/list")));
    }

    /// <summary>A guild whose master is the first, the others its members, founded as a player founds one.</summary>
    string Found(string master, params string[] members) =>
        World.Run(call =>
        {
            // The id is fixed because tests send "guild-1" as a literal, so this is meant to be
            // called once in a world.
            var guild = new Guild
            {
                Id = "guild-1",
                Name = "The Hollow",
                CreatedAt = call.Now,
            };
            var founder = call.PlayerNamed(master)!;
            Guilds.Enlist(call, guild, founder, GuildRole.Master);
            call.Store.Put(guild.Id, guild);
            // The add-ons run when the guild is stored and has its master, but before the other
            // members are enlisted. FoundOpen leaves this step out.
            foreach (var addOn in GuildAddOn.All)
                addOn.OnFounded(call, guild, founder);
            foreach (var member in members)
                Guilds.Enlist(call, guild, call.PlayerNamed(member)!, GuildRole.Member);
            return guild.Id;
        });

    /// <summary>A second guild, which takes everyone who asks.</summary>
    void FoundOpen(string master) =>
        World.Run(call =>
        {
            // AutoAccept turns a join request into membership at once; a test that needs a waiting
            // request must switch it off through /guild/set first.
            var open = new Guild
            {
                Id = "guild-open",
                Name = "Open Door",
                AutoAccept = true,
                CreatedAt = call.Now,
            };
            Guilds.Enlist(call, open, call.PlayerNamed(master)!, GuildRole.Master);
            call.Store.Put(open.Id, open);
            return true;
        });

    static List<string> GuildNames(JsonNode entries) =>
        [.. entries.AsArray().Select(entry => entry!.Text("GuildName"))];

    void SettleNeighbours() =>
        World.Run(call =>
        {
            Neighbours.Settle(call);
            return true;
        });

    /// <summary>
    /// Pairs the name with the role, so one comparison checks both who changed and what they
    /// became.
    /// </summary>
    static (string, string) Role(JsonNode member) => (member.Text("Nickname"), member.Text("Role"));

    /// <summary>
    /// Keeps the order of the reply, so comparing with a list also checks the order of the members.
    /// </summary>
    static List<string> Roles(JsonNode members) => [.. members.AsArray().Select(member => member!.Text("Role"))];

    static List<string> Nicknames(JsonNode entries) => [.. entries.AsArray().Select(entry => entry!.Text("Nickname"))];
}
