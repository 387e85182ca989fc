/*
 * Checks how a raid is summoned, joined, shared and ended, with each test sending requests as one
 * or more players and comparing replies, pushes and stored state. A room hangs on two things: its
 * host's summoned boss, which costs tokens and closes after an hour, and the host's presence in
 * it. Refresh takes one pushed room at a time, so tests read each member's pushes after a change
 * before they check the next. Time moves when a test advances Clock, which makes closing times and
 * renewals exact.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class RaidRoomTests : WorldTest
{
    [Fact]
    public async Task A_boss_is_summoned_for_its_tokens_once_at_a_time_and_abandoned_again()
    {
        var wren = await Player();
        var raid = await wren.Get("/raid");
        // Having no raid reads as act 0 and step 0, not as a missing object.
        Assert.Equal((0, 0, ""), (raid.Int("Act"), raid.Int("Step"), raid.Text("ClosedAt")));
        var tokens = Tokens("Wren");
        Assert.Equal(100, tokens);

        // A raid that exists but is not open to the player yet is locked, while a step or act
        // beyond those that exist is invalid.
        await AssertRefused("LockedRaid", wren.Post("/raid/create", new { Act = 1, Step = 2 }));
        await AssertRefused("LockedRaid", wren.Post("/raid/create", new { Act = 2, Step = 1 }));
        await AssertRefused("InvalidRaid", wren.Post("/raid/create", new { Act = 1, Step = 4 }));
        await AssertRefused("InvalidRaid", wren.Post("/raid/create", new { Act = 9, Step = 1 }));
        var created = await wren.Post("/raid/create", new { Act = 1, Step = 1 });
        Assert.Equal((1, 1), (created.Int("ChangedData.Raid.Act"), created.Int("ChangedData.Raid.Step")));
        Assert.Equal(Clock.GetUtcNow().UtcDateTime.AddMinutes(60), (DateTime)created.At("ChangedData.Raid.ClosedAt"));
        Assert.Equal(tokens - 30, created.Int("ChangedData.RaidToken"));
        // While one boss stands, a second is refused and costs nothing.
        await AssertRefused("AlreadyCreatedRaid", wren.Post("/raid/create", new { Act = 1, Step = 1 }));
        Assert.Equal(tokens - 30, Tokens("Wren"));

        var abandoned = await wren.Post("/raid/abandon");
        Assert.Equal((0, ""), (abandoned.Int("ChangedData.Raid.Act"), abandoned.Text("ChangedData.Raid.ClosedAt")));
        await AssertRefused("NotFoundRaid", wren.Post("/raid/abandon"));
        // Abandoning gives no tokens back. At 30 a summons the 100 tokens go to 70, 40 and 10, so
        // the fourth summons fails and 90 are spent in all.
        await wren.Post("/raid/create", new { Act = 1, Step = 1 });
        await wren.Post("/raid/abandon");
        await wren.Post("/raid/create", new { Act = 1, Step = 1 });
        await wren.Post("/raid/abandon");
        await AssertRefused("NotEnoughRaidToken", wren.Post("/raid/create", new { Act = 1, Step = 1 }));
        Assert.Equal(tokens - 90, Tokens("Wren"));
    }

    [Fact]
    public async Task A_party_gathers_in_the_hosts_room_and_every_change_is_pushed_to_its_members()
    {
        var (wren, lark, finch) = (await Listening("Wren"), await Listening("Lark"), await Listening("Finch"));
        await wren.Post("/raid/create", new { Act = 1, Step = 1 });
        await AssertRefused("NotFoundRaid", lark.Post("/raid/join", new { HostNickname = "Lark" }));
        // Wren's boss is summoned, yet there is no room to join until the host has entered it.
        await AssertRefused("NotFoundRaid", lark.Post("/raid/join", new { HostNickname = "Wren" }));

        var joined = await wren.Post("/raid/join", new { HostNickname = "Wren" });
        Assert.Equal(["Wren"], Members(joined["Raid"]!));
        Assert.Equal(("None", 1, 1), (joined.Text("Raid.Mode"), joined.Int("Raid.Act"), joined.Int("Raid.Step")));
        Assert.Equal(["Wren"], Members(await Refresh(wren)));
        Assert.Equal("Wren", joined.Text("ChangedData.RaidHostNickname"));
        // A new room starts in mode None and takes no guest until the host makes it Multi.
        await AssertRefused("NotMultiRaid", lark.Post("/raid/join", new { HostNickname = "Wren" }));

        // Lark is in no room yet, hence NotFoundRaid; as a guest, the same request further down is
        // refused with NotRaidHost.
        await AssertRefused("NotFoundRaid", lark.Post("/raid/mode/set", new { Mode = "Multi" }));
        await AssertRefused("InvalidRaidMode", wren.Post("/raid/mode/set", new { Mode = "Crowd" }));
        await wren.Post("/raid/mode/set", new { Mode = "Multi" });
        Assert.Equal("Multi", (await Refresh(wren)).Text("Mode"));
        var guest = await lark.Post("/raid/join", new { HostNickname = "Wren" });
        Assert.Equal(["Wren", "Lark"], Members(guest["Raid"]!));
        Assert.Equal("Wren", guest.Text("Raid.Members.1.HostNickname"));
        foreach (var member in new[] { wren, lark })
            Assert.Equal(["Wren", "Lark"], Members(await Refresh(member)));
        // Two members fill a room. With the guest inside, the host cannot turn it into a Single
        // one either.
        await AssertRefused("FullRaid", finch.Post("/raid/join", new { HostNickname = "Wren" }));
        await AssertRefused("RaidPartyNotEmpty", wren.Post("/raid/mode/set", new { Mode = "Single" }));
        await AssertRefused("NotRaidHost", lark.Post("/raid/mode/set", new { Mode = "Multi" }));
        // Joining again the room one is in gives it back; another room is refused while one is in a room.
        Assert.Equal(
            ["Wren", "Lark"],
            Members((await lark.Post("/raid/join", new { HostNickname = "Wren" }))["Raid"]!)
        );
        await AssertRefused("AlreadyJoinedRaid", wren.Post("/raid/join", new { HostNickname = "Lark" }));

        // The host cannot kick itself, nor someone who is not in the room.
        await AssertRefused("InvalidTargetNickname", wren.Post("/raid/member/kick", new { TargetNickname = "Wren" }));
        await AssertRefused("InvalidTargetNickname", wren.Post("/raid/member/kick", new { TargetNickname = "Finch" }));
        await AssertRefused("NotRaidHost", lark.Post("/raid/member/kick", new { TargetNickname = "Wren" }));
        await wren.Post("/raid/member/kick", new { TargetNickname = "Lark" });
        Assert.Equal("Wren", (await lark.Expect("KickedRaid", passing: "UserDataChanged")).Text("HostNickname"));
        // This is the first room pushed to Wren since Lark came in, so neither the repeated join
        // nor the refused requests pushed one.
        Assert.Equal(["Wren"], Members(await Refresh(wren)));

        await lark.Post("/raid/join", new { HostNickname = "Wren" });
        // Both pushes of the join are read here, so that the next room Wren reads is the one after
        // Lark has left.
        await Refresh(wren);
        await Refresh(lark);
        await lark.Post("/raid/leave");
        Assert.Equal(["Wren"], Members(await Refresh(wren)));
        // Lark is in no room by now; leaving once more is sent without expecting a refusal.
        await lark.Post("/raid/leave");
        await lark.Post("/raid/join", new { HostNickname = "Wren" });
        await Refresh(wren);
        await Refresh(lark);
        // A guest who leaves keeps the room going, but the host's leaving dismisses it: the guest
        // is told, its stored host nickname is emptied, and the room cannot be joined again.
        await wren.Post("/raid/leave");
        Assert.Equal("Wren", (await lark.Expect("DismissedRaid", passing: "UserDataChanged")).Text("HostNickname"));
        Assert.Equal("", World.With("Lark", player => player.State<RaidAccount>().RaidHostNickname));
        await AssertRefused("NotFoundRaid", lark.Post("/raid/join", new { HostNickname = "Wren" }));
    }

    [Fact]
    public async Task An_invitation_reaches_whom_the_filter_allows_and_a_neighbour_comes_at_once()
    {
        SettleNeighbours();
        var (wren, lark) = (await Listening("Wren"), await Listening("Lark"));
        await AssertRefused("NotFoundRaid", wren.Post("/raid/member/request", Invitation("Lark")));
        await OpenRoom(wren, "Multi");

        await AssertRefused("InvalidTargetNickname", wren.Post("/raid/member/request", Invitation("Wren")));
        await AssertRefused("InvalidTargetNickname", wren.Post("/raid/member/request", Invitation("Nobody")));
        // Lark and Wren are not friends here, so FriendOnly turns the invitation away. The unknown
        // filter is refused, and All then lets the same invitation through.
        await lark.Post("/user/raid-request-filter/set", new { RaidRequestFilter = "FriendOnly" });
        await AssertRefused("RejectedRaidRequest", wren.Post("/raid/member/request", Invitation("Lark")));
        await AssertRefused(
            "InvalidRaidRequestFilter",
            lark.Post("/user/raid-request-filter/set", new { RaidRequestFilter = "Everyone" })
        );
        await lark.Post("/user/raid-request-filter/set", new { RaidRequestFilter = "All" });
        await wren.Post("/raid/member/request", Invitation("Lark"));
        var invitation = await lark.Expect("RequestRaidMember", passing: "UserDataChanged");
        Assert.Equal(("Wren", 1, 1), (invitation.Text("HostNickname"), invitation.Int("Act"), invitation.Int("Step")));

        await wren.Post("/raid/member/request", Invitation("Peregrin"));
        // OpenRoom left no room unread and inviting Lark changed none, so this push is the one of
        // the neighbour's arrival.
        Assert.Equal(["Wren", "Peregrin"], Members(await Refresh(wren)));
        await AssertRefused("FullRaid", wren.Post("/raid/member/request", Invitation("Lark")));
        // The invitation that is left is stale: the room has no place for Lark any more.
        await AssertRefused("FullRaid", lark.Post("/raid/join", new { HostNickname = "Wren" }));
    }

    [Fact]
    public async Task A_friendly_neighbour_invites_the_player_into_its_room_and_renews_the_invitation_once_it_runs_out()
    {
        SettleNeighbours();
        var wren = await Player();
        await wren.Get("/friend");
        await wren.Listen();

        // Looking at the raid is what brings the invitation, so each look below is followed by
        // reading one.
        await wren.Get("/raid");
        var invitation = await wren.Expect("RequestRaidMember", passing: "UserDataChanged");
        Assert.Equal(
            ("Marrowby", 1, 1),
            (invitation.Text("HostNickname"), invitation.Int("Act"), invitation.Int("Step"))
        );
        // It is said again at each look, as of its first time, and renewed once it has run out.
        var since = InvitedAt();
        Clock.Advance(TimeSpan.FromMinutes(1));
        await wren.Get("/raid");
        Assert.Equal(
            "Marrowby",
            (await wren.Expect("RequestRaidMember", passing: "UserDataChanged")).Text("HostNickname")
        );
        Assert.Equal(since, InvitedAt());
        // Two minutes have now passed since the first invitation. After one it still bore its old
        // time; after two it bears the present one, so it runs out somewhere past the first minute
        // and no later than the second.
        Clock.Advance(TimeSpan.FromMinutes(1));
        await wren.Get("/raid");
        Assert.Equal(
            "Marrowby",
            (await wren.Expect("RequestRaidMember", passing: "UserDataChanged")).Text("HostNickname")
        );
        Assert.Equal(since.AddMinutes(2), InvitedAt());

        // Wren has summoned no boss and spent no tokens; the neighbour is the host, so it comes
        // first among the members.
        var joined = await wren.Post("/raid/join", new { HostNickname = "Marrowby" });
        Assert.Equal(["Marrowby", "Wren"], Members(joined["Raid"]!));
        Assert.Equal("Multi", joined.Text("Raid.Mode"));
        Assert.Equal(["Marrowby", "Wren"], Members(await Refresh(wren)));
        Assert.Equal("Marrowby", joined.Text("Raid.Members.1.HostNickname"));
    }

    [Fact]
    public async Task A_summoned_boss_goes_away_at_its_closing_time_and_dismisses_its_room()
    {
        var (wren, lark) = (await Listening("Wren"), await Listening("Lark"));
        await OpenRoom(wren, "Multi");
        await lark.Post("/raid/join", new { HostNickname = "Wren" });
        await Refresh(wren);
        await Refresh(lark);

        // One minute past the sixty that a summoned boss stays. The host's own join fails
        // afterwards as well, because the boss is gone along with the room.
        Clock.Advance(TimeSpan.FromMinutes(61));
        var raid = await wren.Get("/raid");
        Assert.Equal((0, 0), (raid.Int("Act"), raid.Int("Step")));
        Assert.Equal("Wren", (await lark.Expect("DismissedRaid", passing: "UserDataChanged")).Text("HostNickname"));
        await AssertRefused("NotFoundRaid", lark.Post("/raid/join", new { HostNickname = "Wren" }));
        await AssertRefused("NotFoundRaid", wren.Post("/raid/join", new { HostNickname = "Wren" }));
    }

    [Fact]
    public async Task Raid_stamina_is_bought_for_the_days_prices_until_none_is_left()
    {
        var wren = await Player();
        // Plenty of gems, so that the day's limit and not the price stops the fourth purchase.
        World.With("Wren", player => player.State<Wallet>()[Currency.MagicGem] = 10000);
        var stamina = World.With("Wren", player => player.Amount(Currency.RaidStamina));

        for (var bought = 1; bought <= 3; bought++)
        {
            var reply = await wren.Post("/raid/raid-stamina/charge");
            Assert.Equal(bought, reply.Int("ChangedData.Raid.DailyChargedRaidStaminaCount"));
        }
        await AssertRefused("NoMoreRaidStaminaCharge", wren.Post("/raid/raid-stamina/charge"));
        // Three purchases add nine in all. The sum is checked before the clock moves on a day,
        // which sets the count back to 0.
        Assert.Equal(stamina + 9, World.With("Wren", player => player.Amount(Currency.RaidStamina)));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, (await wren.Get("/raid")).Int("DailyChargedRaidStaminaCount"));
    }

    /// <summary>
    /// Single throws unless there is exactly one invitation, so this also proves that a renewed one
    /// replaces the old instead of standing beside it.
    /// </summary>
    DateTime InvitedAt() => World.With("Wren", player => player.State<RaidSeat>().Invitations.Single().At);

    /// <summary>
    /// Act and step go as strings here, whereas a summons sends them as numbers.
    /// </summary>
    static object Invitation(string nickname) =>
        new
        {
            TargetNickname = nickname,
            Act = "1",
            Step = "1",
        };

    /// <summary>
    /// Reads one room after the join and one after the mode, so that the caller starts with none
    /// waiting. The join names Wren, who must therefore be the host passed in.
    /// </summary>
    static async Task OpenRoom(Visitor host, string mode)
    {
        await host.Post("/raid/create", new { Act = 1, Step = 1 });
        await host.Post("/raid/join", new { HostNickname = "Wren" });
        await Refresh(host);
        await host.Post("/raid/mode/set", new { Mode = mode });
        await Refresh(host);
    }

    /// <summary>
    /// Lets UserDataChanged pass, as such messages may come ahead of the room, and takes the next
    /// room whatever it shows.
    /// </summary>
    static Task<JsonNode> Refresh(Visitor member) => member.Expect("RefreshRaid", passing: "UserDataChanged");

    /// <summary>
    /// Keeps the room's order, host first, so the comparisons check the seats as well as the names.
    /// </summary>
    static List<string> Members(JsonNode raid) =>
        [.. raid["Members"]!.AsArray().Select(member => member!.Text("Nickname"))];

    int Tokens(string nickname) => World.With(nickname, player => player.Amount(Currency.RaidToken));

    async Task<Visitor> Listening(string nickname)
    {
        var visitor = await Player(nickname);
        await visitor.Listen();
        return visitor;
    }

    /// <summary>
    /// Must run before a test counts on a neighbour such as Peregrin or Marrowby. The value
    /// returned to Run is not used.
    /// </summary>
    void SettleNeighbours() =>
        World.Run(call =>
        {
            Neighbours.Settle(call);
            return true;
        });
}
