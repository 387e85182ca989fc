/*
 * Withdraws players on a fake clock and checks what the remaining players, and the world itself,
 * still hold of them. Each test ties players together first, by requests or through Found, then
 * posts the withdrawal, advances the clock by Wait and only then looks. The ties have to come
 * first, since they need both players to exist. A request that the world refuses throws, so a
 * plain Post is a check as well.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>A player who withdrew and did not return in time is deleted, and nobody keeps anything of them.</summary>
public sealed class WithdrawalTests : WorldTest
{
    /// <summary>
    /// The tests advance by exactly this much, so a deletion must be due at 72 hours, not only
    /// later.
    /// </summary>
    static readonly TimeSpan Wait = TimeSpan.FromHours(72);

    [Fact]
    public async Task A_deleted_player_leaves_no_friend_request_guild_room_or_ladder_place_behind()
    {
        // The room would outlast the wait, so that only the deletion can close it.
        Given("UserConfigInfo", "{'RaidOpenMinutes':{'Value':6000}}");
        var (wren, lark, finch, robin) = (
            await Player(),
            await Player("Lark"),
            await Player("Finch"),
            await Player("Robin")
        );
        // Wren and Lark ask each other, which makes them friends. The request to Finch and the one
        // from Robin stay unanswered, so one pending request is left in each direction.
        await wren.Post("/friend/request", new { TargetNickname = "Lark" });
        await lark.Post("/friend/request", new { TargetNickname = "Wren" });
        await wren.Post("/friend/request", new { TargetNickname = "Finch" });
        await robin.Post("/friend/request", new { TargetNickname = "Wren" });
        // Finch is listed after Lark but ranks above a plain member, so the handover to Finch
        // expected below follows rank and not the order of joining.
        Found(("Wren", GuildRole.Master), ("Lark", GuildRole.Member), ("Finch", GuildRole.ViceMaster));
        await wren.Get("/arena");
        await wren.Post("/raid/create", new { Act = 1, Step = 1 });
        await wren.Post("/raid/join", new { HostNickname = "Wren" });
        await wren.Post("/raid/mode/set", new { Mode = "Multi" });
        await lark.Post("/raid/join", new { HostNickname = "Wren" });
        // Taken while Wren can still be asked, because the ladder is searched by id after the
        // deletion.
        var wrenId = (await wren.Get("/user")).Text("Id");
        // Lark listens before the withdrawal, so the pushes that the deletion causes wait on the
        // socket until the Await calls at the end read them.
        await lark.Listen();
        await wren.Post("/user/unregister");

        Clock.Advance(Wait);

        Assert.Empty((await lark.Get("/friend")).At("Friends").AsArray());
        Assert.Empty((await finch.Get("/friend")).At("AcceptableFriendRequests").AsArray());
        Assert.Empty((await robin.Get("/friend")).At("FriendRequests").AsArray());
        var members = (await finch.Get("/guild/member/list")).AsArray();
        Assert.Equal(
            ["Lark Member", "Finch Master"],
            members.Select(member => $"{member!.Text("Nickname")} {member!.Text("Role")}")
        );
        // The seat is Lark's own state, so closing Wren's room must also clear the host id there.
        Assert.Equal("", World.With("Lark", player => player.State<RaidSeat>().RoomHostId));
        Assert.DoesNotContain(wrenId, World.Run(call => ArenaRanks.Ladder(call).Entrants));
        await AssertRefused("NotFoundRaid", lark.Post("/raid/join", new { HostNickname = "Wren" }));
        // Each of them was told as it happened.
        Assert.Equal("Wren", (await lark.Await("RemoveFriend")).Text("TargetNickname"));
        // Await drops other events on its way, so these calls also fix the order: friend, guild,
        // then room. A push that came too early would be lost, and its own Await would wait in
        // vain.
        Assert.Equal("Wren", (await lark.Await("RemoveGuildMember")).Text("Nickname"));
        Assert.Equal("Wren", (await lark.Await("DismissedRaid")).Text("HostNickname"));
    }

    [Fact]
    public async Task The_next_owner_of_a_deleted_players_nickname_inherits_no_friend_token_or_guild()
    {
        var (wren, lark) = (await Player(), await Player("Lark"));
        await wren.Post("/friend/request", new { TargetNickname = "Lark" });
        await lark.Post("/friend/request", new { TargetNickname = "Wren" });
        await lark.Post("/friend/token/send", new { TargetNickname = "Wren" });
        Found(("Lark", GuildRole.Master), ("Wren", GuildRole.ViceMaster));
        await wren.Post("/user/unregister");
        Clock.Advance(Wait);

        var heir = Stranger();
        // The account is Heir and only the nickname is Wren, so anything inherited could have come
        // by the name alone.
        await heir.Authenticate("Heir");
        await heir.Post("/user-create", heir.Ticket("Wren"));
        var login = await heir.Post("/user-login", heir.Ticket());

        Assert.Equal("", login.Text("GuildId"));
        Assert.Empty(login.At("Friends").AsArray());
        var lists = await heir.Get("/friend");
        Assert.Empty(lists.At("AcceptableFriendRequests").AsArray());
        Assert.Empty(lists.At("FriendRequests").AsArray());
        Assert.Equal(["Lark"], [.. (await lark.Get("/guild/member/list")).AsArray().Select(m => m!.Text("Nickname"))]);
        // The name now finds the heir, who exists but has no place in Lark's guild.
        await AssertRefused("NotFoundGuildMember", lark.Post("/guild/master/mandate", new { TargetNickname = "Wren" }));
        // Had the old friendship or token still counted and led to a refusal, one of these three
        // calls would throw.
        await heir.Post("/friend/request", new { TargetNickname = "Lark" });
        await lark.Post("/friend/request", new { TargetNickname = "Wren" });
        await lark.Post("/friend/token/send", new { TargetNickname = "Wren" });
    }

    [Fact]
    public async Task A_master_deleted_alone_closes_the_guild()
    {
        var wren = await Player();
        Found(("Wren", GuildRole.Master));
        await wren.Post("/user/unregister");

        Clock.Advance(Wait);

        // Nobody is left to take over as Finch did above, so the guild itself must go.
        Assert.Empty(World.Run(Guilds.All));
    }

    /// <summary>The first is the master of "The Hollow", with the others in the roles given.</summary>
    void Found(params (string Nickname, GuildRole Role)[] members) =>
        World.Run(call =>
        {
            // The id is fixed, so this suits one guild in a test.
            var guild = new Guild
            {
                Id = "guild-1",
                Name = "The Hollow",
                CreatedAt = call.Now,
            };
            call.Store.Put(guild.Id, guild);
            // The players must have been made already, as they are looked up by nickname.
            foreach (var (nickname, role) in members)
                Guilds.Enlist(call, guild, call.PlayerNamed(nickname)!, role);
            // The founder handed on is members[0], whatever role it was given, so callers must
            // name the master first.
            foreach (var addOn in GuildAddOn.All)
                addOn.OnFounded(call, guild, call.PlayerNamed(members[0].Nickname)!);
            // Run hands back its function's result, so the lambda has to return something; no
            // caller uses it.
            return true;
        });
}
