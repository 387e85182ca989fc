/*
 * Tests the arena's matches, ladder, weekly settlement, events, stamina and rewards through a
 * visitor's requests, and checks the answers against the player's state read straight from the
 * world. Rules that hang on the weekday are reached by advancing Clock, which starts on a Tuesday
 * at 11:00. Grades count downwards: a new player starts at 9, and 0 is the best. Team builds the
 * body that starts a match, PlayAMatch takes one from start to exit, and SetTrophies puts a player
 * at a chosen place on the ladder.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class ArenaTests : WorldTest
{
    /// <summary>
    /// Places for the heroes, handed out in this order; Team pairs them off until either list ends,
    /// so five heroes fight at most.
    /// </summary>
    static readonly int[] Slots = [4, 5, 7, 8, 9];

    [Fact]
    public async Task A_match_is_found_at_once_costs_a_point_of_stamina_and_is_kept_for_its_replay()
    {
        var wren = await Player();
        var arena = await wren.Get("/arena");
        Assert.Equal((9, 0), (arena.Int("ArenaGrade"), arena.Int("ArenaTrophy")));
        Assert.Equal(
            ("Mon 05:00", "Mon 05:30"),
            (arena.Text("Lifecycle.WeeklyRewardWaitTime"), arena.Text("Lifecycle.WeeklyRewardEndTime"))
        );
        SetTrophies("Wren", 400);
        var stamina = Stamina("Wren");

        // The room is told by a push and not taken from the answer to the join, so listening has
        // to begin first.
        await wren.Listen();
        await wren.Post("/arena/match/join", Team());
        var room = await wren.Expect("GameMatched", passing: "UserDataChanged");
        Assert.Equal("Arena", room.Text("RoomType"));
        var users = room.At("Users").AsArray();
        var (me, opponent) = (
            users.Single(user => user!.Text("Nickname") == "Wren")!,
            users.Single(user => user!.Text("Nickname") != "Wren")!
        );
        // The room has to show the same grade that /arena works out from the 400 trophies, so the
        // grade is asked for and not written down.
        Assert.Equal(
            ((await wren.Get("/arena")).Int("ArenaGrade"), 400),
            (me.Int("ArenaGrade"), me.Int("ArenaTrophy"))
        );
        Assert.True(opponent.Int("ArenaGrade") >= 0);
        Assert.Equal(
            room.Int("GameInfo.Stake"),
            room.Int($"GameInfo.ArenaTrophyRewardsByTeam.{me.Text("Team")}.ArenaTrophy")
        );
        Assert.Equal(stamina - 1, Stamina("Wren"));
        await wren.Post("/game/ready");
        await wren.Post("/game/surrender");
        var result = await wren.Post("/game/exit");

        var stake = room.Int("GameInfo.Stake");
        Assert.Equal(400, result.Int("ArenaResult.OldArenaTrophy"));
        // A surrender costs half the stake, rounded down by the integer division: a stake of 25
        // would cost 12 and leave 388. The history gives the same loss as a negative number.
        Assert.Equal(400 - stake / 2, result.Int("ArenaResult.CurrentArenaTrophy"));
        var history = (await wren.Get("/arena/results")).AsArray();
        var match = Assert.Single(history)!;
        Assert.False((bool)match.At("Win"));
        Assert.Equal(-(stake / 2), match.Int("ArenaTrophy"));
        Assert.Equal(room.Text("GameInfo.Opponent"), match.Text("Users.1.Nickname"));

        var replay = await wren.Get($"/user/replay/{match.Text("ReplayId")}");
        Assert.Equal(10, replay.At("Stage.LiveHeroes").AsArray().Count);
        Assert.NotEmpty(replay.At("MicroCmds").AsArray());
        var lark = await Player("Lark");
        // Another player's replay is refused with the same code as one that does not exist, so the
        // answer does not tell whether the id is real.
        await AssertRefused("NotFoundReplay", lark.Get($"/user/replay/{match.Text("ReplayId")}"));
        await AssertRefused("NotFoundReplay", wren.Get("/user/replay/nothing"));
    }

    /// <summary>
    /// Tuesday is outside the event, though it is listed already, so 10 tokens stay 10. On Saturday
    /// the multiplier of 2 holds from grade 5 down to 9: grade 4 keeps 10, grades 5 and 9 get 20.
    /// Two days on it is Monday, and grade 9 is back to 10.
    /// </summary>
    [Fact]
    public async Task The_weekends_reward_event_doubles_a_wins_tokens_for_the_lower_grades_only()
    {
        var wren = await Player();
        var listed = (await wren.Get("/user/time-event/list"))
            .AsArray()
            .Single(timeEvent => timeEvent!.Text("What") == "ArenaReward")!;
        Assert.Equal(
            (2, 5),
            (listed.Int("CustomParams.ArenaTokenMultiplier"), listed.Int("CustomParams.UntilArenaGrade"))
        );
        Assert.Equal(10, World.Run(call => ArenaRewardEvents.Tokens(call, grade: 9, tokens: 10)));

        // From Tuesday morning to Saturday's, and on past the week's end.
        Clock.Advance(TimeSpan.FromDays(4));
        Assert.Equal(
            [10, 20, 20],
            World.Run(call => new[] { 4, 5, 9 }.Select(grade => ArenaRewardEvents.Tokens(call, grade, 10)).ToList())
        );
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(10, World.Run(call => ArenaRewardEvents.Tokens(call, grade: 9, tokens: 10)));
    }

    [Fact]
    public async Task The_weeks_first_days_keep_two_legends_out_of_the_arena_for_the_best_grades_only()
    {
        var wren = await Player();
        var listed = (await wren.Get("/user/time-event/list"))
            .AsArray()
            .Single(timeEvent => timeEvent!.Text("What") == "ArenaHeroExclusion")!;
        Assert.Equal((2, "sorrel"), (listed.Int("CustomParams.ArenaGrade"), listed.Text("CustomParams.HeroIndices.0")));
        World.With(
            "Wren",
            player =>
            {
                // Put first in the list, the legend gets the first slot from Team; at the end it
                // could fall behind the five slots and be left out of the team.
                player.Belongings.Heroes.Insert(
                    0,
                    new OwnedHero
                    {
                        Id = "legend",
                        Index = "sorrel",
                        SkillLevels = [1, 1, 1],
                    }
                );
            }
        );
        var stamina = Stamina("Wren");

        // Grade 3 may field the legend; grade 2 may not, until Friday.
        SetTrophies("Wren", 150 * 6);
        Assert.Equal(3, (await wren.Get("/arena")).Int("ArenaGrade"));
        Assert.False(World.Run(call => ArenaHeroExclusions.Excludes(call, 3, "sorrel")));
        SetTrophies("Wren", 150 * 7);
        await AssertRefused("ArenaExcludedHero", wren.Post("/arena/match/join", Team()));
        Assert.Equal(stamina, Stamina("Wren"));
        Assert.Null(World.With("Wren", Games.Find));
        Assert.False(World.Run(call => ArenaHeroExclusions.Excludes(call, 2, "pipkin")));

        Clock.Advance(TimeSpan.FromDays(3));
        Assert.False(World.Run(call => ArenaHeroExclusions.Excludes(call, 0, "sorrel")));
    }

    /// <summary>
    /// Both refused starts are followed by a check that nothing has changed: the empty team leaves
    /// the stamina, the lack of stamina leaves no game. As neither put the player in a queue,
    /// leaving is refused too.
    /// </summary>
    [Fact]
    public async Task A_refused_start_spends_nothing_and_seats_nobody()
    {
        var wren = await Player();
        var stamina = Stamina("Wren");
        var empty = Team();
        empty["Heroes"] = new JsonArray();

        await AssertRefused("InvalidTeam", wren.Post("/arena/ai-match/try", empty));
        Assert.Equal(stamina, Stamina("Wren"));
        World.With("Wren", player => player.State<Wallet>()[Currency.ArenaStamina] = 0);
        await AssertRefused("NotEnoughArenaStamina", wren.Post("/arena/match/join", Team()));
        Assert.Null(World.With("Wren", Games.Find));
        await AssertRefused("NotInQueue", wren.Post("/arena/match/leave"));
    }

    /// <summary>
    /// The visitor does not listen here, so it does not hear of the match that its join made.
    /// Leaving gives the stamina back and removes the game; a new start instead takes up the game
    /// that the join made, at no further cost. Once the player is ready, both ways are closed.
    /// </summary>
    [Fact]
    public async Task A_match_whose_push_was_lost_is_given_back_or_taken_up_by_the_next_start_and_paid_for_once()
    {
        var wren = await Player();
        var stamina = Stamina("Wren");

        await wren.Post("/arena/match/join", Team());
        await wren.Post("/arena/match/leave");
        Assert.Equal(stamina, Stamina("Wren"));
        Assert.Null(World.With("Wren", Games.Find));

        await wren.Post("/arena/match/join", Team());
        var room = await wren.Post("/arena/ai-match/try", Team());

        Assert.Equal(World.With("Wren", player => Games.Of(player).Id), room.Text("GameId"));
        Assert.Equal(stamina - 1, Stamina("Wren"));
        await wren.Post("/game/ready");
        await AssertRefused("AlreadyInGame", wren.Post("/arena/ai-match/try", Team()));
        await AssertRefused("NotInQueue", wren.Post("/arena/match/leave"));
    }

    [Fact]
    public async Task Ranks_are_pages_of_the_ladder_by_trophies()
    {
        var wren = await Player();
        await wren.Get("/arena");
        SetTrophies("Wren", 5000);

        // The path holds the first rank and the number of rows, not a page number: 4/3 starts at
        // rank 4, right after 1/3, and a start beyond the ladder's end gives an empty list.
        var first = (await wren.Get("/arena/ranks/1/3")).AsArray();
        Assert.Equal([1, 2, 3], first.Select(row => row!.Int("Rank")));
        Assert.Equal("Wren", first[0]!.Text("Nickname"));
        var trophies = first.Select(row => row!.Int("ArenaTrophy")).ToList();
        Assert.Equal(trophies.OrderDescending(), trophies);
        var second = (await wren.Get("/arena/ranks/4/3")).AsArray();
        Assert.Equal(4, second[0]!.Int("Rank"));
        Assert.Empty((await wren.Get("/arena/ranks/90/10")).AsArray());
        Assert.Equal((1, 17), ((await wren.Get("/arena")).Int("Rank"), (await wren.Get("/arena")).Int("Percentile")));
    }

    [Fact]
    public async Task The_week_is_settled_on_monday_morning_and_its_reward_taken_once_after_the_busy_half_hour()
    {
        var wren = await Player();
        await wren.Get("/arena");
        await PlayAMatch(wren);
        // Set after the match, as the surrender takes trophies away and would move the figure.
        SetTrophies("Wren", 2000);

        // The test clock's Tuesday 11:00 at +2; the next Monday 05:10 is six days later.
        Clock.Advance(TimeSpan.FromDays(6) - TimeSpan.FromHours(6) + TimeSpan.FromMinutes(10));
        // 05:10 lies between the settlement's 05:00 and 05:30: the reward can be seen but not yet
        // taken.
        var busy = await wren.Get("/arena");
        Assert.Equal(("Calculating", "Enabled"), (busy.Text("Lifecycle.State"), busy.Text("WeeklyReward")));
        await AssertRefused("ArenaCalculating", wren.Post("/arena/weekly/rewards/receive"));
        Assert.Equal(1, busy.Int("Rank"));
        // The best grade, sent two grades down to where grade 2 begins.
        Assert.Equal((2, 1050), (busy.Int("ArenaGrade"), busy.Int("ArenaTrophy")));

        Clock.Advance(TimeSpan.FromMinutes(30));
        // At 05:40 the settlement is over. The gems are read right before the claim, so that the
        // difference afterwards is the reward's 300 alone.
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));
        var reward = await wren.Post("/arena/weekly/rewards/receive");
        Assert.Contains(
            reward.At("Rewards").AsArray(),
            goods => goods!.Text("Type") == "MagicGem" && goods!.Int("Count") == 300
        );
        Assert.Equal(gems + 300, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        await AssertRefused("AlreadyReceivedOrNotFoundReward", wren.Post("/arena/weekly/rewards/receive"));
    }

    /// <summary>
    /// A surrendered match counts as played. The rewards are claimed in order: a Count of 3 is
    /// invalid while that of 1 is open, and once that is taken the same 3 is refused for want of
    /// matches.
    /// </summary>
    [Fact]
    public async Task The_days_participation_rewards_follow_the_matches_played()
    {
        var wren = await Player();
        await PlayAMatch(wren);

        await AssertRefused("InvalidCount", wren.Post("/arena/daily/participation-rewards/receive", new { Count = 3 }));
        await wren.Post("/arena/daily/participation-rewards/receive", new { Count = 1 });
        await AssertRefused(
            "NotEnoughParticipationCount",
            wren.Post("/arena/daily/participation-rewards/receive", new { Count = 3 })
        );
        Assert.Equal(1, (await wren.Get("/arena")).Int("DailyUsedParticipationCount"));
    }

    [Fact]
    public async Task Stamina_is_sold_for_gems_up_to_the_days_last_price()
    {
        var wren = await Player();
        // Gems enough for five purchases of 5 stamina each, so that the sixth is refused for the
        // day's count and not for its price.
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 10000)));
        var stamina = Stamina("Wren");
        for (var bought = 1; bought <= 5; bought++)
        {
            await wren.Post("/arena/arena-stamina/charge");
            Assert.Equal(stamina + 5 * bought, Stamina("Wren"));
        }
        await AssertRefused("DailyChargeCountExceeded", wren.Post("/arena/arena-stamina/charge"));
        Assert.Equal(5, (await wren.Get("/arena")).Int("DailyChargedArenaStaminaCount"));
    }

    /// <summary>
    /// Brings a match to its end by a surrender, so it is played but lost. The visitor has to be
    /// Wren, since Team takes Wren's heroes.
    /// </summary>
    async Task PlayAMatch(Visitor visitor)
    {
        await visitor.Post("/arena/ai-match/try", Team());
        await visitor.Post("/game/ready");
        await visitor.Post("/game/surrender");
        await visitor.Post("/game/exit");
    }

    int Stamina(string nickname) => World.With(nickname, player => player.Amount(Currency.ArenaStamina));

    void SetTrophies(string nickname, int trophies) =>
        World.With(
            nickname,
            player => ArenaRanks.SetTrophies(player.Call.Tables, ArenaRanks.RecordOf(player), trophies)
        );

    /// <summary>
    /// Builds a body that the start requests accept: the ids of Wren's heroes in the order held,
    /// each with its slot. It is made anew on each call, so a test may spoil its own.
    /// </summary>
    JsonObject Team()
    {
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["MasterSkillIndices"] = new JsonArray(),
        };
    }
}
