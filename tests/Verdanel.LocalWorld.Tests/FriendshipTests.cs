/*
 * Covers friendship between accounts: requests, the daily tokens, recommendations, search and
 * friendly matches. SettleNeighbours() puts the world's own characters in place, and a player's
 * first GET of /friend is what introduces them, so tests that need neighbours as friends do both
 * in that order. Friends() makes Wren and Lark friends, Join() builds the body that seats Wren's
 * heroes in a match, and Tokens() and Nicknames() read the outcome from the world or from a reply.
 * A new day begins when a test advances the Clock.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class FriendshipTests : WorldTest
{
    static readonly int[] Slots = [4, 5, 7, 8, 9];

    [Fact]
    public async Task Neighbours_meet_a_newcomer_once_and_answer_requests_in_their_own_manner()
    {
        SettleNeighbours();
        // Settling again must not double anyone; the exact lists below would show it.
        SettleNeighbours();
        var wren = await Player();

        var lists = await wren.Get("/friend");
        Assert.Equal(["Marrowby", "Quince"], Nicknames(lists, "Friends", "TargetNickname"));
        Assert.Equal(["Ysolde"], Nicknames(lists, "AcceptableFriendRequests", "Nickname"));
        // This is the default DateTime, told for a friend who has been sent no token yet.
        Assert.Equal("0001-01-01T00:00:00Z", lists.Text("Friends.0.FriendTokenSentAt"));
        // The welcome changed the account; a second look changes nothing.
        Assert.Equal(2, lists.At("ChangedData.Friends").AsArray().Count);
        // With ChangedData taken out, equal texts also prove that the second reply brings no
        // ChangedData of its own.
        lists.AsObject().Remove("ChangedData");
        Assert.Equal(lists.ToJsonString(), (await wren.Get("/friend")).ToJsonString());

        // The three answers differ: Peregrin accepts at once and is found despite the small
        // letter, Harrowgate leaves the request open, and Ysolde had asked first, so asking back
        // makes the friendship.
        await wren.Post("/friend/request", new { TargetNickname = "peregrin" });
        await wren.Post("/friend/request", new { TargetNickname = "Harrowgate" });
        await wren.Post("/friend/request", new { TargetNickname = "Ysolde" });
        lists = await wren.Get("/friend");
        Assert.Equal(["Marrowby", "Quince", "Peregrin", "Ysolde"], Nicknames(lists, "Friends", "TargetNickname"));
        Assert.Equal(["Harrowgate"], Nicknames(lists, "FriendRequests", "TargetNickname"));
        Assert.Empty(lists.At("AcceptableFriendRequests").AsArray());
        var ysolde = await wren.Get("/friend/user/Ysolde");
        Assert.Equal(("nivi_Costume0", 27), (ysolde.Text("Icon"), ysolde.Int("Level")));
    }

    [Fact]
    public async Task A_person_who_took_a_neighbours_nickname_keeps_it_and_is_not_taken_for_the_neighbour()
    {
        // Quince must sign up before the neighbours settle, or the nickname would belong to the
        // neighbour.
        var quince = await Player("Quince");
        SettleNeighbours();
        var wren = await Player();

        Assert.Equal(["Marrowby"], Nicknames(await wren.Get("/friend"), "Friends", "TargetNickname"));
        await wren.Post("/friend/request", new { TargetNickname = "Quince" });
        // A neighbour called Quince would have been a friend from the start; this request waits
        // for the person to answer.
        Assert.Equal("Wren", (await quince.Get("/friend")).Text("AcceptableFriendRequests.0.Nickname"));
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, World.With("Quince", player => player.State<LastSeen>().At));
    }

    [Fact]
    public async Task A_token_goes_to_each_friend_once_a_day_and_one_comes_back_to_its_giver()
    {
        var (wren, _) = await Friends();
        var changes = await wren.Post("/friend/token/send", new { TargetNickname = "lark" });

        Assert.Equal(("FriendToken", 1), (changes.Text("Rewards.0.Type"), changes.Int("Rewards.0.Count")));
        Assert.Equal("Lark", changes.Text("ChangedData.Friends.0.TargetNickname"));
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, (DateTime)changes.At("ChangedData.Friends.0.FriendTokenSentAt"));
        Assert.Equal((1, 1), (Tokens("Wren"), Tokens("Lark")));
        await AssertRefused("AlreadySentFriendToken", wren.Post("/friend/token/send", new { TargetNickname = "Lark" }));
        // Sending to everyone is refused as well once no friend is left who can be sent a token
        // today.
        await AssertRefused("AlreadySentFriendToken", wren.Post("/friend/token/send-to-all"));
        await AssertRefused("NotFoundFriend", wren.Post("/friend/token/send", new { TargetNickname = "Wren" }));
        Assert.Equal((1, 1), (Tokens("Wren"), Tokens("Lark")));

        Clock.Advance(TimeSpan.FromDays(1));
        // Set after the clock has moved, so that it counts for the new day. With 30 already
        // received Lark stays at 1, yet Wren is still rewarded and goes from 1 to 2.
        World.With("Lark", player => player.State<FriendLists>().TokensReceivedToday = 30);
        var all = await wren.Post("/friend/token/send-to-all");
        Assert.Equal((2, 1), (Tokens("Wren"), Tokens("Lark")));
        Assert.Equal(1, all.Int("Rewards.0.Count"));
    }

    [Fact]
    public async Task Parting_and_becoming_friends_again_gives_no_second_token_that_day()
    {
        var (wren, lark) = await Friends();
        await wren.Post("/friend/token/send", new { TargetNickname = "Lark" });
        // The pair parts and joins anew three times while the clock stands still, so the sending
        // time must outlive the friendship itself.
        for (var round = 0; round < 3; round++)
        {
            await wren.Post("/friend/remove", new { TargetNickname = "Lark" });
            await wren.Post("/friend/request", new { TargetNickname = "Lark" });
            await lark.Post("/friend/request", new { TargetNickname = "Wren" });

            await AssertRefused(
                "AlreadySentFriendToken",
                wren.Post("/friend/token/send", new { TargetNickname = "Lark" })
            );
            await AssertRefused("AlreadySentFriendToken", wren.Post("/friend/token/send-to-all"));
        }
        Assert.Equal((1, 1), (Tokens("Wren"), Tokens("Lark")));
        var sent = (await wren.Get("/friend")).At("Friends.0.FriendTokenSentAt");
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, (DateTime)sent);

        Clock.Advance(TimeSpan.FromDays(1));
        await wren.Post("/friend/token/send", new { TargetNickname = "Lark" });
        Assert.Equal((2, 2), (Tokens("Wren"), Tokens("Lark")));
    }

    [Fact]
    public async Task A_neighbour_given_a_token_gives_one_back_the_same_day()
    {
        SettleNeighbours();
        var wren = await Player();
        await wren.Get("/friend");

        var reply = await wren.Post("/friend/token/send-to-all");

        Assert.Equal(2, reply.At("ChangedData.Friends").AsArray().Count);
        // Two friends, Marrowby and Quince, bring 2 tokens for sending and 2 given in return.
        Assert.Equal(4, reply.Int("Rewards.0.Count"));
        Assert.Equal(4, Tokens("Wren"));
    }

    [Fact]
    public async Task Recommendations_leave_out_friends_and_requests_and_a_search_finds_one_nickname_or_nobody()
    {
        SettleNeighbours();
        var wren = await Player();
        await Player("Lark");
        // This look makes Marrowby and Quince friends and leaves Ysolde's request waiting; with
        // Harrowgate asked next, three names remain to recommend.
        await wren.Get("/friend");
        await wren.Post("/friend/request", new { TargetNickname = "Harrowgate" });

        var recommended = Nicknames(await wren.Get("/friend/recommends"), "", "Nickname");
        Assert.Equal(["Lark", "Tansy", "Peregrin"], recommended);

        var found = (await wren.Post("/user/search", new { Nickname = "ySOLDE" })).AsArray();
        Assert.Equal(("Ysolde", 27), (found.Single()!.Text("Nickname"), found.Single()!.Int("Level")));
        Assert.NotNull(found.Single()!["LoggedInAt"]);
        Assert.Empty((await wren.Post("/user/search", new { Nickname = "Nobody" })).AsArray());
        await AssertRefused("InvalidRequest", wren.Post("/user/search", new { }));
    }

    [Theory]
    [InlineData("Arena")]
    [InlineData("RandomArena")]
    public async Task A_friendly_match_meets_the_friends_defence_at_once_and_pays_nothing(string mode)
    {
        var (wren, _) = await Friends();
        await wren.Listen();
        await wren.Post("/friend/match/join", Join("Lark", mode));

        // UserDataChanged may arrive before the match does, so it is let pass.
        var room = await wren.Expect("GameMatched", passing: "UserDataChanged");
        Assert.Equal(("Friend", mode), (room.Text("RoomType"), room.Text("GameInfo.Mode")));
        var stage = await wren.Get("/game/stage");
        var units = stage.At("LiveHeroes").AsArray();
        // Join seats at most five heroes, so ten units mean that Lark's defence is there without
        // Lark having joined.
        Assert.Equal(10, units.Count);
        if (mode == "RandomArena")
            Assert.All(units, unit => Assert.Equal(30, unit!.Int("Level")));
        await wren.Post("/game/surrender");
        var result = await wren.Post("/game/exit");
        Assert.Empty(result.At("Rewards").AsArray());
        await AssertRefused("NotInQueue", wren.Post("/friend/match/leave"));
    }

    [Fact]
    public async Task Under_the_random_arenas_rules_every_hero_wears_what_its_role_is_given()
    {
        // The four roles get the same piece, so the expected equipment holds whichever of them a
        // hero has.
        Given(
            "RandomArenaConfigInfo",
            "{'RandomArenaHeroEquipmentIndicesByRoleType':{'Value':{'Attack':['DawnBlade'],'Defence':['DawnBlade'],'Shield':['DawnBlade'],'Spell':['DawnBlade']}}}"
        );
        var (wren, _) = await Friends();
        await wren.Post("/friend/match/join", Join("Lark", "RandomArena"));

        var units = World.With("Wren", player => Games.Of(player).Battle.Units);
        Assert.All(
            units,
            unit => Assert.Equal([("DawnBlade", 1)], unit.Build.Equipment.Select(piece => (piece.Index, piece.Level)))
        );
    }

    [Fact]
    public async Task A_friendly_match_is_refused_with_a_stranger_or_unknown_rules_and_seats_nobody()
    {
        var (wren, _) = await Friends();
        await Player("Tamsin");

        await AssertRefused("NotFoundFriend", wren.Post("/friend/match/join", Join("Tamsin", "Arena")));
        await AssertRefused("NotFoundUser", wren.Post("/friend/match/join", Join("Nobody", "Arena")));
        await AssertRefused("InvalidMode", wren.Post("/friend/match/join", Join("Lark", "None")));
        var empty = Join("Lark", "Arena");
        empty["Heroes"] = new JsonArray();
        await AssertRefused("InvalidTeam", wren.Post("/friend/match/join", empty));

        // One look at the end covers the four attempts: a game left by any of them would be found.
        Assert.Null(World.With("Wren", Games.Find));
    }

    void SettleNeighbours() =>
        World.Run(call =>
        {
            Neighbours.Settle(call);
            return true;
        });

    /// <summary>
    /// Two crossed requests make a friendship without a separate step of acceptance. The pair comes
    /// back as Wren first, then Lark.
    /// </summary>
    async Task<(Visitor, Visitor)> Friends()
    {
        var (wren, lark) = (await Player(), await Player("Lark"));
        await wren.Post("/friend/request", new { TargetNickname = "Lark" });
        await lark.Post("/friend/request", new { TargetNickname = "Wren" });
        return (wren, lark);
    }

    int Tokens(string nickname) => World.With(nickname, player => player.Amount(Currency.FriendToken));

    /// <summary>
    /// The heroes are Wren's, so the body suits requests sent by Wren. Zip stops at the shorter
    /// side, leaving out heroes beyond the five slots. Friend and mode go in unchecked, which lets
    /// the refusal test pass bad ones.
    /// </summary>
    JsonObject Join(string friend, string mode)
    {
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["FriendNickname"] = friend,
            ["Mode"] = mode,
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["MasterSkillIndices"] = new JsonArray(),
        };
    }

    /// <summary>
    /// An empty list name means that the reply is itself the array; otherwise the name is the path
    /// to it. The order of the reply is kept, and the tests compare it.
    /// </summary>
    static string[] Nicknames(JsonNode reply, string list, string key) =>
        [.. (list == "" ? reply : reply.At(list)).AsArray().Select(entry => entry!.Text(key))];
}
