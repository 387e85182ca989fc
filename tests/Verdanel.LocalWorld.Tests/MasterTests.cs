/*
 * Tests for a player's account and for friendships, driven through HTTP calls. Where a test needs
 * a level or goods that play would earn slowly, it writes them into the player through World.With
 * and then checks how the endpoints respond. Refusals are checked by their code, which tells apart
 * rules that would otherwise look alike, such as a wrong order and a level not yet reached. The
 * friend tests use two players and read the lists from both sides, since one call changes both.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class MasterTests : WorldTest
{
    [Fact]
    public async Task Level_rewards_are_taken_one_at_a_time_lowest_first_and_only_once_reached()
    {
        var wren = await Player();
        // Level 3 puts the rewards of levels 1 to 3 within reach and leaves 4 just beyond it. The
        // gem balance is read after this, so it is the baseline for the rewards alone.
        World.With("Wren", player => player.Profile.Level = 3);
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        // Level 2 has been reached, but it is refused while the reward for level 1 is still
        // waiting.
        await AssertRefused("InvalidUserLevelReward", wren.Post("/user/level-rewards/receive", new { Level = 2 }));
        var first = await wren.Post("/user/level-rewards/receive", new { Level = 1 });
        await AssertRefused("InvalidUserLevelReward", wren.Post("/user/level-rewards/receive", new { Level = 1 }));
        await wren.Post("/user/level-rewards/receive", new { Level = 2 });
        await wren.Post("/user/level-rewards/receive", new { Level = 3 });
        // Level 4 is next in order, so the refusal now names the player's level and not the order.
        await AssertRefused("NotEnoughUserLevel", wren.Post("/user/level-rewards/receive", new { Level = 4 }));

        Assert.Equal("MagicGem", first.Text("Rewards.0.Type"));
        Assert.Equal(1, first.Int("ChangedData.UsedLevel"));
        var (usedLevel, gained) = World.With(
            "Wren",
            player => (player.Profile.UsedLevel, player.Amount(Currency.MagicGem) - gems)
        );
        // UsedLevel ends at the last level collected, and the three rewards add up to 60 gems. The
        // refused calls add nothing to either number.
        Assert.Equal((3, 60), (usedLevel, gained));
    }

    [Fact]
    public async Task Only_the_first_locked_master_skill_can_be_learnt_early_and_its_price_is_taken()
    {
        var wren = await Player();
        // Both skills are refused before anything is bought, which leaves rally_1 as the one that
        // can be unlocked.
        await AssertRefused(
            "InvalidMasterSkill",
            wren.Post("/user/master-skill/unlock", new { MasterSkillIndex = "bulwark_1" })
        );
        await AssertRefused(
            "InvalidMasterSkill",
            wren.Post("/user/master-skill/unlock", new { MasterSkillIndex = "renewal_1" })
        );

        var reply = await wren.Post("/user/master-skill/unlock", new { MasterSkillIndex = "rally_1" });

        Assert.Equal(4, reply.Int("ChangedData.UnlockedMasterSkillSequence"));
        // The player starts with 300 gems and the skill costs 250, leaving 50. The next refusal
        // depends on that remainder.
        Assert.Equal(300 - 250, reply.Int("ChangedData.MagicGem"));
        // The same index was an InvalidMasterSkill before. Now that rally_1 is unlocked, bulwark_1
        // is next in line, and only its price stands in the way.
        await AssertRefused(
            "NotEnoughMagicGem",
            wren.Post("/user/master-skill/unlock", new { MasterSkillIndex = "bulwark_1" })
        );
    }

    [Fact]
    public async Task A_master_skill_rises_from_the_level_it_has_for_gems_and_a_team_may_take_it_at_that_level()
    {
        var wren = await Player();
        World.With("Wren", player => player.Profile.Level = 10);

        // The index names the level to rise from, not the one to reach: renewal_1 takes the skill
        // from level 1 to level 2.
        var reply = await wren.Post("/user/master-skill/upgrade", new { MasterSkillIndex = "renewal_1" });
        // Sending renewal_1 again fails because the skill now stands at level 2. A repeated
        // request therefore cannot pay for the same step twice.
        await AssertRefused(
            "InvalidMasterSkill",
            wren.Post("/user/master-skill/upgrade", new { MasterSkillIndex = "renewal_1" })
        );
        await AssertRefused(
            "InvalidMasterSkill",
            wren.Post("/user/master-skill/upgrade", new { MasterSkillIndex = "last_stand_1" })
        );
        await wren.Post("/user/master-skill/upgrade", new { MasterSkillIndex = "renewal_2" });

        Assert.Equal("renewal", reply.Text("ChangedData.MasterSkillUpgrades.0.Group"));
        Assert.Equal(2, reply.Int("ChangedData.MasterSkillUpgrades.0.Level"));
        Assert.Equal(300 - 50, reply.Int("ChangedData.MagicGem"));
        // Two upgrades, from 1 to 2 and from 2 to 3, end at level 3. Single also requires that the
        // second one updated the group's entry and did not add another.
        Assert.Equal(
            3,
            World.With("Wren", player => player.State<MasterSkillLevels>().MasterSkillUpgrades.Single().Level)
        );
    }

    [Fact]
    public async Task Avatars_are_heroes_and_costumes_that_the_player_has_and_others_see_them()
    {
        var wren = await Player();
        var lark = await Player("Lark");

        // A costume must be owned before it can be shown. Costume0 is accepted below without a
        // grant, while Costume1 is accepted only after one.
        await AssertRefused("InvalidIcon", wren.Post("/user/icon/set", new { Icon = "odalie_Costume1" }));
        await AssertRefused("InvalidIcon", wren.Post("/user/icon/set", new { Icon = "nobody" }));
        await wren.Post("/user/icon/set", new { Icon = "odalie_Costume0" });
        World.With("Wren", player => player.Grant(new Goods("Costume", "odalie_Costume1")));
        await wren.Post("/user/icon/set", new { Icon = "odalie_Costume1" });

        var seen = await lark.Get("/friend/user/Wren");
        Assert.Equal(("odalie_Costume1", 1), (seen.Text("Icon"), seen.Int("Level")));
        // The clock is not advanced in this test, so the login time equals the current time
        // exactly.
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, (DateTime)seen.At("LoggedInAt"));
        Assert.Equal(0, (await lark.Get("/friend/arena/footage/wren")).Int("Rank"));
        await AssertRefused("NotFoundUser", lark.Get("/friend/user/Nobody"));
    }

    [Fact]
    public async Task The_collection_notes_each_hero_once_at_each_grade_and_the_account_holds_it()
    {
        var wren = await Player();
        // A new player's collection already has seven entries, among them corvane at grade 4, and
        // each has a Count of 0.
        var start = (await wren.Get("/user/hero/collection/list")).AsArray();
        Assert.Equal(7, start.Count);
        Assert.Contains(start, entry => (entry!.Text("Index"), entry!.Int("EvolveGrade")) == ("corvane", 4));
        Assert.All(start, entry => Assert.Equal(0, entry!.Int("Count")));

        // One hero repeats an entry and the other is new, so the total goes from 7 to 8 and not to
        // 9.
        World.With("Wren", player => player.Grant(new Goods("Hero", "corvane_4"), new Goods("Hero", "posy_1")));

        // Read from /user and not from the collection's own list, to show that the account carries
        // the same record.
        var collected = (await wren.Get("/user")).At("HeroCollections").AsArray();
        Assert.Equal(8, collected.Count);
        Assert.Single(collected, entry => entry!.Text("Index") == "posy");
    }
}

/// <summary>
/// A request appears as FriendRequests for the sender and as AcceptableFriendRequests for the
/// receiver, so the tests look at both views after a change.
/// </summary>
public sealed class FriendTests : WorldTest
{
    [Fact]
    public async Task A_request_waits_until_answered_and_asking_back_makes_friends_on_both_sides()
    {
        var wren = await Player();
        var lark = await Player("Lark");
        await lark.Listen();

        // The nickname is sent in lower case and still reaches Lark. The repeat below uses the
        // other spelling and counts as the same request.
        await wren.Post("/friend/request", new { TargetNickname = "lark" });
        await lark.Expect("AddAcceptableFriendRequest");
        await AssertRefused("AlreadyRequestedFriend", wren.Post("/friend/request", new { TargetNickname = "Lark" }));
        Assert.Equal("Wren", (await lark.Get("/friend")).Text("AcceptableFriendRequests.0.Nickname"));
        Assert.Equal("Lark", (await wren.Get("/friend")).Text("FriendRequests.0.TargetNickname"));

        // Asking back takes the place of an acceptance: the two requests become one friendship,
        // and neither list of waiting requests keeps an entry.
        await lark.Post("/friend/request", new { TargetNickname = "Wren" });

        foreach (var (visitor, other) in new[] { (wren, "Lark"), (lark, "Wren") })
        {
            var lists = await visitor.Get("/friend");
            Assert.Equal(other, lists.Text("Friends.0.TargetNickname"));
            Assert.Empty(lists.At("FriendRequests").AsArray());
            Assert.Empty(lists.At("AcceptableFriendRequests").AsArray());
        }
        // Removal by one side ends the friendship for the other as well.
        await wren.Post("/friend/remove", new { TargetNickname = "Lark" });
        Assert.Empty((await lark.Get("/friend")).At("Friends").AsArray());
    }

    [Fact]
    public async Task Withdrawn_and_declined_requests_leave_nothing_behind_and_nobody_befriends_themselves()
    {
        var wren = await Player();
        var lark = await Player("Lark");

        await AssertRefused("InvalidTargetNickname", wren.Post("/friend/request", new { TargetNickname = "Wren" }));
        await AssertRefused("NotFoundUser", wren.Post("/friend/request", new { TargetNickname = "Nobody" }));
        await wren.Post("/friend/request", new { TargetNickname = "Lark" });
        await wren.Post("/friend/request/cancel", new { TargetNickname = "Lark" });
        // Wren's cancellation also took the request away from Lark, so there is nothing left to
        // reject.
        await AssertRefused(
            "NotFoundFriendRequest",
            lark.Post("/friend/request/reject", new { TargetNickname = "Wren" })
        );
        // A cancelled request does not block a new one, so the same pair can go on to test the
        // rejection.
        await wren.Post("/friend/request", new { TargetNickname = "Lark" });
        await lark.Post("/friend/request/reject", new { TargetNickname = "Wren" });

        Assert.Empty((await wren.Get("/friend")).At("FriendRequests").AsArray());
        Assert.Empty((await lark.Get("/friend")).At("AcceptableFriendRequests").AsArray());
        await AssertRefused("NotFoundFriend", wren.Post("/friend/remove", new { TargetNickname = "Lark" }));
    }
}
