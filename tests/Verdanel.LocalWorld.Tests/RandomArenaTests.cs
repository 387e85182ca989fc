/*
 * Checks the random arena from entry to reward through its endpoints. A run is started, ten heroes
 * are drafted from its pool, master skills are chosen and a practice is played before matches
 * open; Draft, ChooseMasterSkills and Ready take a visitor through these steps in that order.
 * Drafted instead writes a small company straight into the state for tests of placement alone.
 * Lose and Win end the current game, the one by surrender and the other by setting the winner.
 * Results are mostly read back from /random-arena, and messages about a found match need the
 * visitor to be listening first.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class RandomArenaTests : WorldTest
{
    [Fact]
    public async Task A_drafted_company_keeps_its_new_places_and_each_hero_its_draw()
    {
        var wren = await Drafted();
        var kept = await wren.Post("/random-arena/heroes/set", Team(("nivi", 4), ("corvane", -1), ("cindra", 5)));

        var heroes = kept["ChangedData"]!["RandomArena"]!["Heroes"]!.AsArray();
        Assert.Equal(["nivi", "corvane", "cindra"], heroes.Select(hero => hero!.Text("Index")));
        Assert.Equal([4, -1, 5], heroes.Select(hero => hero!.Int("Position")));
        // The request carries no slots, so they must come from the stored draft: corvane was drawn
        // as 0, cindra as 1 and nivi as 2. Sent in the order nivi, corvane, cindra, they read 2,
        // 0, 1.
        Assert.Equal([2, 0, 1], heroes.Select(hero => hero!.Int("Slot")));
    }

    /// <summary>
    /// The test adds corvane at -1 to each case, so every list has three entries like the draft. A
    /// check of the count alone would let them all through; in the first case corvane stands twice
    /// in cindra's stead.
    /// </summary>
    [Theory]
    [InlineData("nivi", 4, "corvane", 5)] // cindra is left out
    [InlineData("nivi", 4, "nivi", 5)] // one hero twice
    [InlineData("nivi", 4, "cindra", 4)] // two on one place
    [InlineData("nivi", 6, "cindra", 4)] // off the field
    public async Task A_company_that_is_not_the_draft_is_refused(string first, int at, string second, int secondAt)
    {
        var wren = await Drafted();
        await AssertRefused(
            "InvalidHeroes",
            wren.Post("/random-arena/heroes/set", Team((first, at), (second, secondAt), ("corvane", -1)))
        );
        // The refused list began with nivi, so corvane still in first place shows that the stored
        // company was left as it was.
        Assert.Equal("corvane", (await wren.Get("/random-arena")).Text("Heroes.0.Index"));
    }

    [Fact]
    public async Task A_player_who_has_drawn_nobody_keeps_no_company()
    {
        var wren = await Player();
        Assert.True((bool)(await wren.Get("/random-arena"))["First"]!);
        await AssertRefused("NotFoundRandomArena", wren.Post("/random-arena/heroes/set", Team(("nivi", 4))));
    }

    [Fact]
    public async Task A_whole_run_goes_from_a_free_entry_through_ten_picks_and_a_practice_to_its_reward()
    {
        var wren = await Player();
        await wren.Post("/random-arena/start");
        var run = await wren.Get("/random-arena");
        var pool = run.At("HeroIndexPool").AsArray().Select(hero => (string)hero!).ToList();
        // Thirty different heroes make ten groups of three, one group for each pick.
        Assert.Equal((30, 30), (pool.Count, pool.Distinct().Count()));
        Assert.Equal(("Disabled", false), (run.Text("Reward"), (bool)run["First"]!));

        // The first pick may choose among pool[0] to pool[2]; pool[3] belongs to the second pick's
        // group.
        await AssertRefused("InvalidHero", wren.Post("/random-arena/hero/select", Pick(-1, pool[3])));
        await Draft(wren, pool);
        // Hero 29 is in the last group, yet after ten picks the answer is that the draft is
        // complete, not that the hero is invalid.
        await AssertRefused("AlreadySelectedAllHeroes", wren.Post("/random-arena/hero/select", Pick(-1, pool[29])));
        await ChooseMasterSkills(wren);

        // Until a practice is played, a run can neither join a match nor be given up.
        await AssertRefused("PracticeFirst", wren.Post("/random-arena/match/join", new { }));
        await AssertRefused("PracticeFirst", wren.Post("/random-arena/abandon"));
        var room = await wren.Post("/random-arena/practice/try");
        Assert.Equal(("RandomArena", "Practice"), (room.Text("RoomType"), room.Text("GameInfo.Kind")));
        await Lose(wren);
        run = await wren.Get("/random-arena");
        // The lost practice raises PracticeCount and leaves LoseCount at 0, so it does not bring
        // the run nearer its end.
        Assert.Equal((1, "Enabled", 0), (run.Int("PracticeCount"), run.Text("PracticeReward"), run.Int("LoseCount")));
        // The practice reward has to be taken before a match can be joined.
        await AssertRefused("RewardWaiting", wren.Post("/random-arena/match/join", new { }));

        var practiceReward = await wren.Post("/random-arena/practice-rewards/receive");
        Assert.Equal("MagicGem", practiceReward.Text("Rewards.0.Type"));
        await AssertRefused("NoRewardToReceive", wren.Post("/random-arena/practice-rewards/receive"));
        // The run's own reward is kept apart from the practice reward and is not open while the
        // run still goes on.
        await AssertRefused("NoRewardToReceive", wren.Post("/random-arena/rewards/receive"));

        var exit = new JsonObject();
        // The third defeat ends a run, so after three lost matches the reward is Enabled and a
        // fourth match is refused.
        for (var match = 0; match < 3; match++)
        {
            await wren.Post("/random-arena/ai-match/try");
            exit = await Lose(wren);
        }
        // Three, not four: the practice is left out of the player's count of matches.
        Assert.Equal(3, exit.Int("ChangedData.RandomArenaCount"));
        run = await wren.Get("/random-arena");
        Assert.Equal(("Enabled", 3), (run.Text("Reward"), run.Int("LoseCount")));
        await AssertRefused("RewardWaiting", wren.Post("/random-arena/ai-match/try"));

        var reward = await wren.Post("/random-arena/rewards/receive");
        // Even a run without a single win pays gold and gems.
        Assert.Equal(["Gold", "MagicGem"], reward.At("Rewards").AsArray().Select(one => one!.Text("Type")));
        // Taking the reward moves it from Enabled to Opened, which is why the second request below
        // is refused.
        Assert.Equal("Opened", reward.Text("ChangedData.RandomArena.Reward"));
        Assert.Equal(0, (await wren.Get("/random-arena")).Int("WinCount"));
        await AssertRefused("NoRewardToReceive", wren.Post("/random-arena/rewards/receive"));
    }

    [Fact]
    public async Task A_later_entry_is_free_after_the_cool_down_and_else_paid_by_a_ticket_then_gems_within_todays_limits()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player => player.Grant(Goods.Of(Currency.MagicGem, 1000), new Goods("EntranceTicket", "RandomArenaTicket"))
        );
        async Task<JsonNode> Enter()
        {
            var reply = await wren.Post("/random-arena/start");
            EndRun();
            return reply;
        }
        // Marks the run's reward as taken, which closes the run so that the next start is allowed
        // without playing it through. The rest of the run's state is kept by the with expression.
        void EndRun() =>
            World.With(
                "Wren",
                player =>
                    player.State<RandomArenaRuns>().RandomArena = player.State<RandomArenaRuns>().RandomArena with
                    {
                        Reward = "Opened",
                    }
            );
        int Gems() => World.With("Wren", player => player.Amount(Currency.MagicGem));
        // No stack of tickets at all counts as 0, so the check works whether or not a used-up
        // stack is removed.
        int Tickets() =>
            World.With(
                "Wren",
                player => player.Belongings.Products.Find(stack => stack.Index == "RandomArenaTicket")?.Count ?? 0
            );

        await wren.Post("/random-arena/start");
        var gems = Gems();
        // The first, free run is still open here, so a new start is refused until EndRun closes
        // it.
        await AssertRefused("AlreadyStartedRandomArena", wren.Post("/random-arena/start"));
        EndRun();

        // Before the cool-down ends, the ticket pays first and the gems stay untouched. The next
        // three entries cost 100 gems each, and then the day's limit refuses one more without
        // charging for it.
        await Enter();
        Assert.Equal((0, gems), (Tickets(), Gems()));
        await Enter();
        await Enter();
        await Enter();
        Assert.Equal(gems - 3 * 100, Gems());
        await AssertRefused("DailyStartCountLimited", Enter());
        Assert.Equal(gems - 3 * 100, Gems());

        // After 480 minutes the entry is free again, even though the paid entries of the day are
        // used up.
        Clock.Advance(TimeSpan.FromMinutes(480));
        await Enter();
        Assert.Equal(gems - 3 * 100, Gems());
        var run = await wren.Get("/random-arena");
        // Six starts have succeeded, but the counts hold just the three paid by gems and the one
        // paid by a ticket. The two free ones are in neither.
        Assert.Equal((3, 1), (run.Int("DailyStartCount"), run.Int("DailyStartCountByTicket")));
    }

    [Fact]
    public async Task Neighbours_answer_every_other_match_at_once_and_the_rest_wait_in_the_queue_for_the_sparring_team()
    {
        var wren = await Player();
        // World.Run wants a result from its function, so true is returned and ignored. The
        // neighbours are settled before the first match so that one of them can answer it.
        World.Run(call =>
        {
            Neighbours.Settle(call);
            return true;
        });
        await Ready(wren);
        // The match is announced by a message and not in the reply to the join, so the visitor
        // must be listening before joining.
        await wren.Listen();

        await wren.Post("/random-arena/match/join", new { });
        var room = await wren.Expect("GameMatched", passing: "UserDataChanged");
        var rival = room.At("Users").AsArray().Single(user => user!.Text("Nickname") != "Wren")!;
        // The versus screen shows the neighbour at their own level, not at none.
        var neighbour = Neighbours.Roster.Single(neighbour => neighbour.Nickname == rival.Text("Nickname"));
        Assert.Equal((neighbour.Level, neighbour.Icon), (rival.Int("Level"), rival.Text("Icon")));
        await Win(wren);
        Assert.Equal(1, (await wren.Get("/random-arena")).Int("WinCount"));

        // The second match finds no neighbour, so the player stays in the queue, where a second
        // join is refused.
        await wren.Post("/random-arena/match/join", new { });
        Assert.True((bool)(await wren.Get("/random-arena"))["Queued"]!);
        await AssertRefused("AlreadyInQueue", wren.Post("/random-arena/match/join", new { }));
        await wren.Post("/random-arena/match/leave");
        // Leaving is accepted again when the player is no longer in the queue.
        await wren.Post("/random-arena/match/leave");
        var computerRoom = await wren.Post("/random-arena/ai-match/try");
        Assert.Equal("{RandomArena_Computer}", computerRoom.Text("Users.1.Nickname"));
        // The versus screen's record counts every match of every run.
        var me = computerRoom.At("Users").AsArray().Single(user => user!.Text("Nickname") == "Wren")!;
        // The record holds the one match won against the neighbour. Neither the practice played in
        // Ready nor the game just opened is counted.
        Assert.Equal((1, 1), (me.Int("RandomArenaCount"), me.Int("RandomArenaWinCount")));
        await AssertRefused("AlreadyInGame", wren.Post("/random-arena/ai-match/try"));
    }

    [Fact]
    public async Task A_friendly_practice_needs_a_friend_and_a_run_may_be_given_up_only_between_its_rewards()
    {
        var wren = await Player();
        await AssertRefused("NotFoundRandomArena", wren.Post("/random-arena/abandon"));
        await Ready(wren);
        await Player("Lark");
        // Lark exists but is no friend, and Nobody does not exist at all; the two cases have
        // different codes.
        await AssertRefused(
            "NotFoundFriend",
            wren.Post("/random-arena/friendly-practice/join", new { TargetNickname = "Lark" })
        );
        await AssertRefused(
            "NotFoundUser",
            wren.Post("/random-arena/friendly-practice/join", new { TargetNickname = "Nobody" })
        );

        await wren.Post("/random-arena/ai-match/try");
        // A run cannot be given up while one of its games is open, so the match is first lost and
        // left.
        await AssertRefused("AlreadyInGame", wren.Post("/random-arena/abandon"));
        await Lose(wren);
        await wren.Post("/random-arena/abandon");
        var run = await wren.Get("/random-arena");
        // Giving up sets the reward to Opened without paying it out and keeps the run's one
        // defeat. With the reward Opened there is no run to play, so the next match is refused.
        Assert.Equal(("Opened", 1), (run.Text("Reward"), run.Int("LoseCount")));
        await AssertRefused("NotFoundRandomArena", wren.Post("/random-arena/ai-match/try"));
    }

    [Fact]
    public async Task Master_skills_are_three_of_kinds_apart_at_their_first_level()
    {
        var wren = await Player();
        await wren.Post("/random-arena/start");
        var firsts = FirstLevelSkills();
        // Both names are valid and at level 1, so the refusal comes from the repetition.
        await AssertRefused(
            "InvalidMasterSkill",
            wren.Post("/random-arena/master-skills/set", new { MasterSkillIndices = new[] { firsts[0], firsts[0] } })
        );
        await AssertRefused(
            "InvalidMasterSkill",
            wren.Post("/random-arena/master-skills/set", new { MasterSkillIndices = new[] { "Nothing" } })
        );
        await wren.Post("/random-arena/master-skills/set", new { MasterSkillIndices = firsts });
        // The skills are read back in the order they were sent.
        Assert.Equal(
            firsts,
            (await wren.Get("/random-arena")).At("MasterSkillIndices").AsArray().Select(index => (string)index!)
        );
    }

    [Fact]
    public async Task A_place_that_the_wins_have_not_opened_is_opened_early_for_its_gems_once()
    {
        var wren = await Player();
        await wren.Post("/random-arena/start");
        var pool = (await wren.Get("/random-arena"))
            .At("HeroIndexPool")
            .AsArray()
            .Select(hero => (string)hero!)
            .ToList();
        await Draft(wren, pool);
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 100)));
        int Gems() => World.With("Wren", player => player.Amount(Currency.MagicGem));
        var gems = Gems();

        // With no wins yet, slot 6 is not for sale but slot 8 is, for 40 gems. Bought once, it
        // cannot be bought again, and 10 lies past the ten slots numbered 0 to 9.
        await AssertRefused("InvalidSlot", wren.Post("/random-arena/hero-slot/unlock", new { Slot = 6 }));
        await wren.Post("/random-arena/hero-slot/unlock", new { Slot = 8 });
        Assert.Equal(gems - 40, Gems());
        await AssertRefused("InvalidSlot", wren.Post("/random-arena/hero-slot/unlock", new { Slot = 8 }));
        await AssertRefused("InvalidSlot", wren.Post("/random-arena/hero-slot/unlock", new { Slot = 10 }));
        Assert.Equal(
            [8],
            (await wren.Get("/random-arena")).At("UnlockedHeroSlots").AsArray().Select(slot => (int)slot!)
        );
        // Checked again after the two later refusals, to show that they charged nothing.
        Assert.Equal(gems - 40, Gems());
    }

    [Fact]
    public async Task A_neighbour_who_is_a_friend_answers_a_friendly_practice_at_once_and_it_counts_as_practice()
    {
        var wren = await Player();
        World.Run(call =>
        {
            Neighbours.Settle(call);
            return true;
        });
        await wren.Post("/random-arena/start");
        var pool = (await wren.Get("/random-arena"))
            .At("HeroIndexPool")
            .AsArray()
            .Select(hero => (string)hero!)
            .ToList();
        await Draft(wren, pool);
        await ChooseMasterSkills(wren);
        await wren.Get("/friend");
        await wren.Listen();

        await wren.Post("/random-arena/friendly-practice/join", new { TargetNickname = "Marrowby" });
        var room = await wren.Expect("GameMatched", passing: "UserDataChanged");
        Assert.Equal(("Marrowby", "Practice"), (room.Text("Users.1.Nickname"), room.Text("GameInfo.Kind")));
        // While the room with the neighbour is open, another friendly practice is refused, with a
        // code of its own rather than the AlreadyInGame of the other matches.
        await AssertRefused(
            "AlreadyInAnotherGame",
            wren.Post("/random-arena/friendly-practice/join", new { TargetNickname = "Marrowby" })
        );
        await Lose(wren);
        // No /random-arena/practice/try was sent, so the practice reward was earned by the
        // friendly game alone, and a defeat is enough.
        Assert.Equal("Enabled", (await wren.Get("/random-arena")).Text("PracticeReward"));
    }

    [Fact]
    public async Task A_draft_with_nobody_on_the_field_or_without_master_skills_is_refused_a_game()
    {
        var wren = await Player();
        await wren.Post("/random-arena/start");
        var pool = (await wren.Get("/random-arena"))
            .At("HeroIndexPool")
            .AsArray()
            .Select(hero => (string)hero!)
            .ToList();
        await Draft(wren, pool);
        // Draft has put five heroes on the field, so only the missing master skills can be at
        // fault here.
        await AssertRefused("InvalidMasterSkill", wren.Post("/random-arena/practice/try"));
        await ChooseMasterSkills(wren);
        var heroes = (await wren.Get("/random-arena")).At("Heroes").AsArray();
        // A company entirely off the field may be saved; it is starting a game with it that is
        // refused.
        await wren.Post("/random-arena/heroes/set", Team([.. heroes.Select(hero => (hero!.Text("Index"), -1))]));

        await AssertRefused("InvalidTeam", wren.Post("/random-arena/practice/try"));
        // The refusals must leave no game behind and must not count as a practice.
        Assert.Null(World.With("Wren", Games.Find));
        Assert.Equal(0, (await wren.Get("/random-arena")).Int("PracticeCount"));
    }

    /// <summary>Entered, drafted, with master skills and the first practice played and its reward taken.</summary>
    async Task Ready(Visitor wren)
    {
        await wren.Post("/random-arena/start");
        var pool = (await wren.Get("/random-arena"))
            .At("HeroIndexPool")
            .AsArray()
            .Select(hero => (string)hero!)
            .ToList();
        await Draft(wren, pool);
        await ChooseMasterSkills(wren);
        await wren.Post("/random-arena/practice/try");
        // The practice need only be played, not won. Its reward is then taken, since an untaken
        // one would block the matches.
        await Lose(wren);
        await wren.Post("/random-arena/practice-rewards/receive");
    }

    /// <summary>
    /// Picks ten heroes, one from each group of three in the pool, and puts the first five on the
    /// field and the rest at -1.
    /// </summary>
    static async Task Draft(Visitor wren, List<string> pool)
    {
        int[] field = [4, 5, 7, 8, 9];
        for (var pick = 0; pick < 10; pick++)
        {
            var reply = await wren.Post(
                "/random-arena/hero/select",
                Pick(pick < 5 ? field[pick] : -1, pool[pick * 3 + pick % 3])
            );
            Assert.Equal(pick + 1, reply.At("Heroes").AsArray().Count);
        }
        await AssertRefused("AlreadySelectedAllHeroes", wren.Post("/random-arena/hero/select", Pick(-1, pool[0])));
    }

    async Task ChooseMasterSkills(Visitor wren) =>
        await wren.Post("/random-arena/master-skills/set", new { MasterSkillIndices = FirstLevelSkills() });

    /// <summary>
    /// Takes the first level-1 skill of each of three different groups, in table order. Two skills
    /// of one group might be refused, so DistinctBy must come before Take.
    /// </summary>
    string[] FirstLevelSkills() =>
        World.Run(call =>
            call.Tables["MasterSkillInfo"]
                .Rows.Where(row => row.Int("Level") == 1)
                .DistinctBy(row => row.Text("Group"))
                .Take(3)
                .Select(row => row.Key)
                .ToArray()
        );

    /// <summary>
    /// Surrenders the open game and leaves it. The reply to the exit is returned because it carries
    /// the changed counts.
    /// </summary>
    static async Task<JsonObject> Lose(Visitor wren)
    {
        await wren.Post("/game/surrender");
        return (await wren.Post("/game/exit")).AsObject();
    }

    /// <summary>
    /// Sets team A as the winner and reports the game, so that no battle has to be played out. The
    /// game is looked up under the name Wren, so the visitor passed in must be Wren and must be in
    /// a game.
    /// </summary>
    async Task Win(Visitor wren)
    {
        World.Run(call =>
        {
            var game = Games.Of(call.PlayerNamed("Wren")!);
            game.Battle.Winner = "A";
            GameRoom.Report(call, game, []);
            return true;
        });
        await wren.Post("/game/exit");
    }

    static object Pick(int position, string index) => new { Position = position, Index = index };

    /// <summary>
    /// Writes a run with three heroes straight into the state, without entry or pool. Each has its
    /// name, its position and the slot of its draw; nivi, at -1, is off the field.
    /// </summary>
    async Task<Visitor> Drafted()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
                player.State<RandomArenaRuns>().RandomArena = new()
                {
                    First = false,
                    Heroes = [new("corvane", 4, 0), new("cindra", 5, 1), new("nivi", -1, 2)],
                }
        );
        return wren;
    }

    static JsonObject Team(params (string Index, int Position)[] heroes) =>
        new()
        {
            ["Heroes"] = new JsonArray([
                .. heroes.Select(hero => new JsonObject { ["Index"] = hero.Index, ["Position"] = hero.Position }),
            ]),
        };
}
