/*
 * Drives players' clients, mostly Wren as host and Lark as guest, through a raid in a local world,
 * from the shared room to the battle and the bidding after it. A test usually calls Party, which
 * opens a Multi room and lets Lark in, then sends requests with Post and checks what the world
 * pushes back. Pushes wait for each client until they are read, so Refresh and Await must keep
 * step with the changes, or a later check reads an older room. World.With reaches past the
 * requests into a player's state to prepare or verify it.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>A raid party in its room and its battle: positions, heroes, master skills, ready, chat and the spoils.</summary>
public sealed class RaidPartyTests : WorldTest
{
    // A boss that newcomers beat: one weak wave.
    const string WeakBoss =
        "{'Raid_1_1':{'EnemyHeroLevel':1,'EnemySkillLevel':1,'NextPveGameIndex':'',"
        + "'EnemyHeroes':[{'Index':'sporeling','Position':4}]}}";

    [Fact]
    public async Task Each_member_places_heroes_on_their_own_positions_and_the_host_swaps_the_two_sets()
    {
        var (wren, lark) = await Party();
        // Party has read Wren's push of the join but not Lark's, so this gives the room as it was
        // when Lark came in.
        var room = await Refresh(lark);
        Assert.Equal([0, 2, 4, 6, 8], Positions(room, 0));
        Assert.Equal([1, 3, 5, 7, 9], Positions(room, 1));

        var (mine, theirs) = (Heroes("Wren"), Heroes("Lark"));
        // Four teams break one rule each: position 1 is the guest's, the hero is Lark's, one hero
        // stands twice, two heroes share position 0. A refused team pushes no room, so the next
        // one Lark reads is that of the accepted team.
        await AssertRefused("InvalidRaidTeam", wren.Post("/raid/heroes/set", Team((mine[0].Id, 1))));
        await AssertRefused("InvalidRaidTeam", wren.Post("/raid/heroes/set", Team((theirs[0].Id, 0))));
        await AssertRefused("InvalidRaidTeam", wren.Post("/raid/heroes/set", Team((mine[0].Id, 0), (mine[0].Id, 2))));
        await AssertRefused("InvalidRaidTeam", wren.Post("/raid/heroes/set", Team((mine[0].Id, 0), (mine[1].Id, 0))));
        await wren.Post("/raid/heroes/set", Team((mine[0].Id, 0), (mine[1].Id, 4)));
        room = await Refresh(lark);
        var placed = room["Members"]![0]!["SelectedHeroes"]!.AsArray();
        Assert.Equal(
            [(mine[0].Id, 0), (mine[1].Id, 4)],
            placed.Select(hero => (hero!.Text("Id"), hero!.Int("Position")))
        );
        // The other member draws the hero from what comes with it.
        Assert.Equal(mine[0].Index, placed[0]!.Text("Index"));
        Assert.True(placed[0]!.Int("Level") >= 1);

        // A kind that the host has placed cannot be placed by the guest as well.
        var same = theirs.FirstOrDefault(hero => hero.Index == mine[0].Index);
        // FirstOrDefault on a list of tuples gives a pair of nulls when nothing matches, so a null
        // Id means that Lark has no hero of that kind and the check is skipped.
        if (same.Id is not null)
            await AssertRefused("DuplicatedRaidHero", lark.Post("/raid/heroes/set", Team((same.Id, 1))));
        // Both kinds the host placed must be avoided, or the next request would be refused as a
        // duplicate.
        var other = theirs.First(hero => hero.Index != mine[0].Index && hero.Index != mine[1].Index);
        await lark.Post("/raid/heroes/set", Team((other.Id, 3)));
        await Refresh(wren);

        await AssertRefused("NotRaidHost", lark.Post("/raid/positions/flip"));
        // Uses up the push of Lark's own placement, so that the Refresh after the flip gives the
        // flipped room.
        await Refresh(lark);
        await wren.Post("/raid/positions/flip");
        room = await Refresh(lark);
        // Each position changes with its partner in the pairs 0-1, 2-3, 4-5 and so on: the host's
        // heroes go from 0 and 4 to 1 and 5, the guest's from 3 to 2. The members keep their
        // places in the list.
        Assert.Equal([1, 3, 5, 7, 9], Positions(room, 0));
        Assert.Equal([1, 5], room["Members"]![0]!["SelectedHeroes"]!.AsArray().Select(hero => hero!.Int("Position")));
        Assert.Equal(2, room["Members"]![1]!["SelectedHeroes"]![0]!.Int("Position"));
    }

    [Fact]
    public async Task Master_skills_are_the_members_own_at_their_levels_or_potions()
    {
        var (wren, lark) = await Party();
        // One bad entry refuses the whole request, be it an unknown name or a second level of the
        // same skill. Nothing of it is kept, or the wait below would meet renewal_1 alone first.
        await AssertRefused("InvalidMasterSkill", wren.Post("/raid/master-skills/set", Skills("renewal_1", "nothing")));
        await AssertRefused(
            "InvalidMasterSkill",
            wren.Post("/raid/master-skills/set", Skills("renewal_1", "renewal_2"))
        );
        await AssertRefused("InvalidMasterSkill", wren.Post("/raid/master-skills/set", Skills("wellspring_1")));
        await wren.Post("/raid/master-skills/set", Skills("skyfall_1", "", "renewal_1"));
        // The condition passes over the push of the join, which Lark has not read yet and in which
        // the list is empty. Three entries were sent and two come back, in the order they were
        // given.
        var room = await Await(lark, room => room["Members"]![0]!["MasterSkillIndices"]!.AsArray().Count > 0);
        Assert.Equal(
            ["skyfall_1", "renewal_1"],
            room["Members"]![0]!["MasterSkillIndices"]!.AsArray().Select(index => (string)index!)
        );

        // The three potions are everyone's without learning them.
        await lark.Post("/raid/master-skills/set", Skills("HealingPotion", "AntiMagicPotion", "BraveryPotion"));
        // Wren still has the push of its own choice to read, where Lark's list is empty; waiting
        // for three entries skips it.
        room = await Await(wren, room => room["Members"]![1]!["MasterSkillIndices"]!.AsArray().Count == 3);
        Assert.Equal("BraveryPotion", (string)room["Members"]![1]!["MasterSkillIndices"]![2]!);
    }

    [Fact]
    public async Task The_world_says_who_speaks_and_only_the_host_speaks_for_the_room()
    {
        var (wren, lark) = await Party();
        await lark.Post("/raid/chat", new { ChatType = "RaidChatType_MemberChat", Msg = "<b>{Wren}</b> hello" });
        // The sender gets the line too, under a nickname that the world adds, since the request
        // carries none. Markup and braces arrive as they were typed.
        foreach (var member in new[] { wren, lark })
        {
            var line = await member.Await("RaidChat");
            Assert.Equal(("Lark", "<b>{Wren}</b> hello"), (line.Text("Nickname"), line.Text("Msg")));
        }
        await AssertRefused(
            "NotRaidHost",
            lark.Post("/raid/chat", new { ChatType = "RaidChatType_Countdown", Msg = "3" })
        );
        await AssertRefused("InvalidRaidChatType", wren.Post("/raid/chat", new { ChatType = "Shout", Msg = "hi" }));
        await AssertRefused(
            "InvalidRaidChatMessage",
            wren.Post("/raid/chat", new { ChatType = "RaidChatType_MemberChat", Msg = "" })
        );
        await wren.Post("/raid/chat", new { ChatType = "RaidChatType_Countdown", Msg = "3" });
        // Lark's refused countdown reached nobody: had it been pushed, this would read Lark's name
        // first.
        Assert.Equal("Wren", (await lark.Await("RaidChat")).Text("Nickname"));
        await AssertRefused(
            "NotFoundRaid",
            (await Player("Finch")).Post("/raid/chat", new { ChatType = "RaidChatType_MemberChat", Msg = "hi" })
        );
    }

    [Fact]
    public async Task The_hosts_ready_starts_the_battle_for_both_once_the_guest_is_ready_and_spends_each_ones_stamina()
    {
        var (wren, lark) = await Party();
        var (mine, theirs) = (Heroes("Wren"), Heroes("Lark"));
        // The host has no hero placed and the guest is not ready either; the host's empty team is
        // what gets reported. Once Wren has a team, the same request fails on the guest instead.
        await AssertRefused("EmptyRaidTeam", wren.Post("/raid/ready", new { Ready = true }));
        await wren.Post("/raid/heroes/set", Team((mine[0].Id, 0)));
        await AssertRefused("NotReadyRaidMember", wren.Post("/raid/ready", new { Ready = true }));
        await AssertRefused("EmptyRaidTeam", lark.Post("/raid/ready", new { Ready = true }));
        await lark.Post("/raid/heroes/set", Team((theirs.First(hero => hero.Index != mine[0].Index).Id, 1)));
        await lark.Post("/raid/ready", new { Ready = true });
        await Await(wren, room => room["Members"]![1]!["Ready"]!.GetValue<bool>());
        // Being ready freezes the team, so even an empty one is refused.
        await AssertRefused("AlreadyRaidReady", lark.Post("/raid/heroes/set", Team()));

        // Lark's stamina is taken away for one attempt and put back after it. That Wren's is
        // untouched by the refusal shows that both members are checked before the host pays. The
        // amounts kept here also serve the check after the start, where each has one less.
        var stamina = (Stamina("Wren"), Stamina("Lark"));
        World.With("Lark", player => player.State<Wallet>()[Currency.RaidStamina] = 0);
        await AssertRefused("NotEnoughMemberRaidStamina", wren.Post("/raid/ready", new { Ready = true }));
        Assert.Equal(stamina.Item1, Stamina("Wren"));
        World.With("Lark", player => player.State<Wallet>()[Currency.RaidStamina] = stamina.Item2);

        await wren.Post("/raid/ready", new { Ready = true });
        var (hosts, guests) = (await wren.Await("GameMatched"), await lark.Await("GameMatched"));
        Assert.Equal(hosts.Text("GameId"), guests.Text("GameId"));
        Assert.Equal(
            ("Raid", "Wren", "Multi"),
            (hosts.Text("RoomType"), hosts.Text("GameInfo.HostNickname"), hosts.Text("GameInfo.Mode"))
        );
        Assert.Equal(3, hosts["GameInfo"]!["BiddingRewards"]!.AsArray().Count);
        Assert.Equal((stamina.Item1 - 1, stamina.Item2 - 1), (Stamina("Wren"), Stamina("Lark")));
        // The three cards are already listed when the game is matched, but a bid is refused while
        // the battle is still to be fought.
        await AssertRefused("NotBiddingTime", lark.Post("/game/bid", new { BiddingSlot = 0 }));
    }

    [Fact]
    public async Task After_a_victory_each_member_wins_the_card_they_chose_and_the_rest_are_dealt_by_lot()
    {
        Given("PveGameInfo", WeakBoss);
        var (wren, lark) = await Party();
        var (mine, theirs) = (Heroes("Wren"), Heroes("Lark"));
        // Doubling the index gives the host's even positions 0, 2 and 4; the guest's team below
        // adds one and gets 1 and 3. Lark's heroes are filtered by the kinds in taken, since a
        // kind placed by both would refuse the team.
        await wren.Post("/raid/heroes/set", Team([.. mine.Take(3).Select((hero, i) => (hero.Id, i * 2))]));
        var taken = mine.Take(3).Select(hero => hero.Index).ToHashSet();
        await lark.Post(
            "/raid/heroes/set",
            Team([
                .. theirs.Where(hero => !taken.Contains(hero.Index)).Take(2).Select((hero, i) => (hero.Id, i * 2 + 1)),
            ])
        );
        // The guest goes first, because the host's ready is refused until the guest is ready.
        await lark.Post("/raid/ready", new { Ready = true });
        await wren.Post("/raid/ready", new { Ready = true });
        await wren.Await("GameMatched");
        await lark.Await("GameMatched");
        await Fight(wren, lark);

        // The cards lie in slots 0 to 2, so 3 is the first one out of range. A bid is final: a
        // second is refused even for a card that nobody has chosen.
        await AssertRefused("InvalidBiddingSlot", wren.Post("/game/bid", new { BiddingSlot = 3 }));
        await wren.Post("/game/bid", new { BiddingSlot = 1 });
        await AssertRefused("AlreadyBid", wren.Post("/game/bid", new { BiddingSlot = 2 }));
        Assert.Equal(("Bid", "Wren", 1), Command((await lark.Await("MicroCmds"))[0]!));
        // A slot of -1 passes. This is the last bid missing, so the cards are dealt without
        // waiting for anything more.
        await lark.Post("/game/bid", new { BiddingSlot = -1 });
        // Skips the bid at the head of the batch. The cards may follow in the same batch or come
        // in a later one, so the loop reads on, dropping bids, until it holds some other command.
        var shared = (await lark.Await("MicroCmds")).AsArray().Skip(1).ToList();
        while (shared.Count == 0 || shared[0]!.Text("Cmd") == "Bid")
            shared = [.. (await lark.Await("MicroCmds")).AsArray().Where(command => command!.Text("Cmd") != "Bid")];
        // The one who passed takes nothing, the other everything.
        Assert.Equal(
            [("GetBiddingReward", "Wren", 0), ("GetBiddingReward", "Wren", 1), ("GetBiddingReward", "Wren", 2)],
            shared.Select(command => (command!.Text("Cmd"), command!.Text("Nickname"), command!.Int("RewardSlot")))
        );
        // Uses up the first BiddingEnd, so that the one awaited after the forced end is the
        // repeated one.
        await lark.Await("BiddingEnd");
        // A client that comes back reads the bidding as it ended.
        var stage = await lark.Get("/game/stage");
        Assert.True(stage["BiddingEnd"]!.GetValue<bool>());
        Assert.Equal([0, 1, 2], stage["Users"]![0]!["BiddingRewardSlots"]!.AsArray().Select(slot => (int)slot!));
        Assert.Equal(-1, stage["Users"]![1]!.Int("BiddingSlot"));
        // Asked to end again, the world only says once more that it has ended.
        await lark.Post("/game/bidding/force-end");
        await lark.Await("BiddingEnd");

        var left = await wren.Post("/game/exit");
        Assert.True(left["ChangedData"]!.AsObject().ContainsKey("Gold"));
        Assert.Null(World.With("Wren", player => RaidRooms.RoomOf(player)));
    }

    [Fact]
    public async Task A_host_alone_in_a_party_raid_cannot_set_out_until_the_raid_is_made_single()
    {
        var wren = await Listening("Wren");
        await OpenRoom(wren, "Multi");
        await wren.Post("/raid/heroes/set", Team((Heroes("Wren")[0].Id, 0)));
        var stamina = Stamina("Wren");

        // The refusal comes before anything is begun: the stamina stays as it was and Games.Find
        // gives null, as there is no game.
        await AssertRefused("NeedToInviteRaidPartyMemberFirst", wren.Post("/raid/ready", new { Ready = true }));
        Assert.Equal(stamina, Stamina("Wren"));
        Assert.Null(World.With("Wren", player => Games.Find(player)));

        // The team placed before outlives the change of mode, so the host can be ready at once.
        await wren.Post("/raid/mode/set", new { Mode = "Single" });
        await wren.Post("/raid/ready", new { Ready = true });
        Assert.Equal("Single", (await wren.Await("GameMatched")).Text("GameInfo.Mode"));
    }

    [Fact]
    public async Task A_neighbour_guest_places_its_team_and_is_ready_and_a_cut_channel_loses_nothing()
    {
        SettleNeighbours();
        var wren = await Listening("Wren");
        await OpenRoom(wren, "Multi");
        await wren.Post(
            "/raid/member/request",
            new
            {
                TargetNickname = "Peregrin",
                Act = "1",
                Step = "1",
            }
        );
        // The request alone brings the neighbour in, with no join sent for it; the condition skips
        // any push that shows Wren alone.
        var room = await Await(wren, room => room["Members"]!.AsArray().Count == 2);
        var guest = room["Members"]![1]!;
        Assert.True(guest["Ready"]!.GetValue<bool>());
        // The neighbour fills its positions from the front: three heroes would stand on 1, 3 and
        // 5, the first three of the guest's five.
        Assert.Equal(
            Positions(room, 1).Take(guest["SelectedHeroes"]!.AsArray().Count),
            guest["SelectedHeroes"]!.AsArray().Select(hero => hero!.Int("Position"))
        );
        Assert.NotEmpty(guest["MasterSkillIndices"]!.AsArray());

        // The host's client loses its channel and comes back: the room and the party are as they were.
        wren.Dispose();
        // A new client logs in as the same player and opens a channel of its own before it is
        // ready, since the match is told by a push.
        var again = Stranger();
        await again.Authenticate("Wren");
        await again.Post("/user-login", again.Ticket());
        await again.Listen();
        // Takes a hero whose kind the neighbour has not placed, because a kind cannot stand twice
        // in the party.
        var mine = Heroes("Wren")
            .First(hero => !guest["SelectedHeroes"]!.AsArray().Any(placed => placed!.Text("Index") == hero.Index));
        await again.Post("/raid/heroes/set", Team((mine.Id, 0)));
        await again.Post("/raid/ready", new { Ready = true });
        var matched = await again.Await("GameMatched");
        Assert.Equal("Raid", matched.Text("RoomType"));
        // The world leads the neighbour's heroes.
        var users = matched["Users"]!.AsArray();
        Assert.Equal(
            [("Wren", false), ("Peregrin", true)],
            users.Take(2).Select(user => (user!.Text("Nickname"), user!["Ai"]!.GetValue<bool>()))
        );
    }

    /// <summary>Plays the battle out, each order given by the client of the hero's owner.</summary>
    async Task Fight(Visitor host, Visitor guest)
    {
        var (hostId, members) = (World.With("Wren", player => player.Id), new[] { host, guest });
        await host.Post("/game/ready");
        await guest.Post("/game/ready");
        // Winner stays null while the battle goes on. It is read before Suggest, so no order is
        // asked for once the battle is decided. The loop has no limit of its own and relies on the
        // suggested orders to bring an end.
        while (true)
        {
            var ended = World.With("Wren", player => Games.Of(player).Battle.Winner);
            if (ended is not null)
                break;
            var order = World.With("Wren", player => Games.SimulatorOf(player).Suggest());
            // A hero's id in the battle begins with its owner's id and a dash; the dash keeps an
            // owner 1 from matching 12-3. Whatever is not the host's goes through the guest's
            // client.
            var owner = order.HeroId.StartsWith(hostId + "-", StringComparison.Ordinal) ? host : guest;
            await owner.Post("/game/order", order);
        }
        Assert.Equal("A", World.With("Wren", player => Games.Of(player).Battle.Winner));
        await host.Await("GameEnd");
        await guest.Await("GameEnd");
    }

    /// <summary>
    /// Gives a Multi room with Wren as host and Lark as guest. The granted heroes widen Lark's
    /// choice, as tests look for a kind that Wren has not placed and First throws if there is none.
    /// Wren's push of the join is read here, while Lark's is left for the caller.
    /// </summary>
    async Task<(Visitor Host, Visitor Guest)> Party()
    {
        var (wren, lark) = (await Listening("Wren"), await Listening("Lark"));
        World.With("Lark", player => player.Grant(new Goods("Hero", "corvane_4"), new Goods("Hero", "fenlis_3")));
        await OpenRoom(wren, "Multi");
        await lark.Post("/raid/join", new { HostNickname = "Wren" });
        await Refresh(wren);
        return (wren, lark);
    }

    /// <summary>
    /// The order matters: the boss is summoned, the host's own join opens the room, and then the
    /// mode can be set. The nickname is fixed, so the host must be Wren. Waiting for the mode also
    /// clears the push of the join, which still shows the earlier mode.
    /// </summary>
    static async Task OpenRoom(Visitor host, string mode)
    {
        await host.Post("/raid/create", new { Act = 1, Step = 1 });
        await host.Post("/raid/join", new { HostNickname = "Wren" });
        await host.Post("/raid/mode/set", new { Mode = mode });
        await Await(host, room => room.Text("Mode") == mode);
    }

    /// <summary>The first pushed room that fulfils the condition.</summary>
    static async Task<JsonNode> Await(Visitor member, Func<JsonNode, bool> condition)
    {
        // The var pattern matches whatever comes and merely names it, so the condition alone
        // decides. Rooms that fail it are used up and cannot be read again.
        while (true)
            if (await member.Await("RefreshRaid") is var room && condition(room))
                return room;
    }

    /// <summary>
    /// Takes the next pushed room whatever it shows, so the caller must know how many are waiting.
    /// </summary>
    static Task<JsonNode> Refresh(Visitor member) => member.Await("RefreshRaid");

    static List<int> Positions(JsonNode room, int member) =>
        [.. room["Members"]![member]!["ValidPositions"]!.AsArray().Select(position => (int)position!)];

    static (string, string, int) Command(JsonNode command) =>
        (command.Text("Cmd"), command.Text("Nickname"), command.Int("BiddingSlot"));

    List<(string Id, string Index)> Heroes(string nickname) =>
        World.With(nickname, player => player.Belongings.Heroes.ConvertAll(hero => (hero.Id, hero.Index)));

    int Stamina(string nickname) => World.With(nickname, player => player.Amount(Currency.RaidStamina));

    /// <summary>
    /// The tuple's element names become the property names Id and Position in the request. Called
    /// with no heroes, it gives an empty team.
    /// </summary>
    static object Team(params (string Id, int Position)[] heroes) =>
        new { Heroes = heroes.Select(hero => new { hero.Id, hero.Position }).ToArray() };

    static object Skills(params string[] indices) => new { MasterSkillIndices = indices };

    /// <summary>
    /// The channel is opened before the player does anything else, so that the pushes of later
    /// changes can be received.
    /// </summary>
    async Task<Visitor> Listening(string nickname)
    {
        var visitor = await Player(nickname);
        await visitor.Listen();
        return visitor;
    }

    void SettleNeighbours() =>
        World.Run(call =>
        {
            Neighbours.Settle(call);
            return true;
        });
}
