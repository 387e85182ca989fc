/*
 * Exercises guild attendance, daily and weekly rewards, rankings, guild records and the activity
 * log through the world's routes. The constructor seeds guilds, Found and Join write the players'
 * guilds straight into the store, and the tests then post as players and read the results back.
 * Days, weeks and settlement windows are reached by exact Clock.Advance offsets from the start
 * time, so changing one offset can move a test into another window.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class GuildHallTests : WorldTest
{
    /// <summary>The seeded guilds stand in the ranks beside the players' own.</summary>
    public GuildHallTests() =>
        World.Run(call =>
        {
            // xUnit builds a new instance for each test, so each one starts with these guilds. The
            // ranking tests count on there being two of them.
            SeededGuilds.Ensure(call);
            return true;
        });

    /// <summary>Founds a guild of the player's own, with the player as its master, straight in the store.</summary>
    string Found(string nickname, string guildId, int points = 0) =>
        World.With(
            nickname,
            player =>
            {
                var call = player.Call;
                var guild = new Guild
                {
                    Id = guildId,
                    Name = $"Guild {guildId}",
                    CreatedAt = call.Now,
                    GuildPoint = points,
                };
                // The master is enlisted before the guild is stored, so the guild goes into the
                // store with its master already in it.
                Guilds.Enlist(call, guild, player, GuildRole.Master);
                return call.Store.Put(guildId, guild).Id;
            }
        );

    /// <summary>
    /// The guild must have been made by Found first, since the lookup's null case is waved through
    /// with the ! operator.
    /// </summary>
    void Join(string nickname, string guildId) =>
        World.With(nickname, player => Guilds.Admit(player.Call, Guilds.Find(player.Call, guildId)!, player));

    /// <summary>
    /// One attendance gives the player 20 tokens and the guild 10 points. A repeat on the same day
    /// is answered with Attended false, not refused.
    /// </summary>
    [Fact]
    public async Task Attendance_is_once_a_day_pays_tokens_and_points_and_waits_while_rewards_are_settled()
    {
        var wren = await Player();
        await AssertRefused("NotJoinedGuild", wren.Post("/guild/attend"));
        var id = Found("Wren", "oak");

        var first = await wren.Post("/guild/attend");
        var again = await wren.Post("/guild/attend");

        Assert.True((bool)first.At("Attended"));
        Assert.Equal(1, first.Int("ActiveDay"));
        Assert.Equal(20, first.Int("ChangedData.GuildToken"));
        Assert.False((bool)again.At("Attended"));
        // Read after the second post, so 10 points show that the repeat added nothing to the guild
        // either.
        var guild = await wren.Get($"/user/guild/{id}");
        Assert.Equal(10, guild.Int("GuildPoint"));
        Assert.Equal("Ready", guild.Text("Lifecycle.State"));

        // The next day's attendance waits until the stewards have shared out the day's rewards at five.
        Clock.Advance(TimeSpan.FromHours(18) + TimeSpan.FromMinutes(2));
        Assert.Equal("DailyRewardStart", (await wren.Get("/guild/lifecycle-state")).Text("State"));
        await AssertRefused("GuildRewardsSettling", wren.Post("/guild/attend"));
        // Settlement is on at 18 hours 2 minutes after the start and over at 18 hours 12 minutes,
        // so the daily window closes within these ten minutes.
        Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.True((bool)(await wren.Post("/guild/attend")).At("Attended"));
    }

    /// <summary>
    /// Attendance is remembered for the player, not for the guild, so changing guilds within a day
    /// brings neither a second payment nor points for the new guild.
    /// </summary>
    [Fact]
    public async Task A_player_who_attended_and_joined_another_guild_the_same_day_attends_once()
    {
        var wren = await Player();
        await Player("Fern");
        Found("Wren", "oak");
        var elm = Found("Fern", "elm");
        await wren.Post("/guild/attend");
        // Wren is the master but also the only member, so leaving isn't refused.
        await wren.Post("/guild/leave");
        Join("Wren", elm);

        var again = await wren.Post("/guild/attend");

        Assert.False((bool)again.At("Attended"));
        Assert.Equal(20, World.With("Wren", player => player.Amount(Currency.GuildToken)));
        Assert.Equal(0, (await wren.Get($"/user/guild/{elm}")).Int("GuildPoint"));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.True((bool)(await wren.Post("/guild/attend")).At("Attended"));
    }

    [Fact]
    public async Task The_daily_reward_follows_yesterdays_attendees_and_each_member_takes_it_once_a_day()
    {
        var wren = await Player();
        var fern = await Player("Fern");
        var id = Found("Wren", "oak");
        Join("Fern", id);
        // The row is picked by its AttendanceDay, which is matched with the number of yesterday's
        // attendees: two give 900 and none gives 100. The key 'x' shows that the row keys needn't
        // be numbers.
        Given(
            "GuildDailyAttendanceInfo",
            "{'1': {'AttendanceDay': 0, 'Rewards': [{'Type': 'Gold', 'Count': 100}]}, 'x': {'AttendanceDay': 2, 'Rewards': [{'Type': 'Gold', 'Count': 900}]}}"
        );
        await wren.Post("/guild/attend");
        await fern.Post("/guild/attend");
        Clock.Advance(TimeSpan.FromDays(1));

        // The record has to be read before the claim, because claiming blanks DailyReward for the
        // player who claimed.
        var record = await wren.Get($"/user/guild/{id}");
        var reward = await wren.Post("/guild/daily/rewards/receive");

        Assert.Equal(("Enabled", 2), (record.Text("DailyReward"), record.Int("AttendanceYesterday")));
        Assert.Equal(900, reward.Int("Rewards.0.Count"));
        await AssertRefused("AlreadyReceivedOrNotFoundReward", wren.Post("/guild/daily/rewards/receive"));
        // The flag belongs to the member, not the guild: Wren's is spent while Fern's still
        // stands.
        Assert.Equal("", (await wren.Get($"/user/guild/{id}")).Text("DailyReward"));
        Assert.Equal("Enabled", (await fern.Get($"/user/guild/{id}")).Text("DailyReward"));
        // A new day's reward follows only that day's yesterday: nobody attended on the day before it.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(100, (await wren.Post("/guild/daily/rewards/receive")).Int("Rewards.0.Count"));
    }

    /// <summary>
    /// Last week's ranks and reward come into being at the Monday settlement. Before it the list is
    /// empty, and a claim is refused with the same code as a second claim.
    /// </summary>
    [Fact]
    public async Task The_week_ranks_the_guilds_by_points_and_their_members_take_last_weeks_reward_once()
    {
        var wren = await Player();
        var fern = await Player("Fern");
        // Above the seeded guilds, which have a few thousand.
        var oak = Found("Wren", "oak", points: 9040);
        var ash = Found("Fern", "ash", points: 9090);
        Assert.Empty((await wren.Get("/guild/last-weekly-ranks/1/100")).AsArray());
        await AssertRefused("AlreadyReceivedOrNotFoundReward", wren.Post("/guild/weekly/rewards/receive"));

        // 2030-03-12 is a Tuesday, two hours behind the server: on to Monday, into the half hour of the settlement.
        Clock.Advance(TimeSpan.FromDays(6) - TimeSpan.FromHours(6) + TimeSpan.FromMinutes(20));
        Assert.Equal("WeeklyRewardStart", (await wren.Get("/guild/lifecycle-state")).Text("State"));
        await AssertRefused("GuildRewardsSettling", wren.Post("/guild/weekly/rewards/receive"));
        // The first step ends 5 days, 18 hours and 20 minutes after the start, inside the weekly
        // window; fifteen minutes more is past its half hour.
        Clock.Advance(TimeSpan.FromMinutes(15));
        var record = await wren.Get($"/user/guild/{oak}");
        var lastWeek = await wren.Get("/guild/last-weekly-ranks/1/100");
        var reward = await wren.Post("/guild/weekly/rewards/receive");

        // Oak is second of four guilds, ash, itself and the two seeded ones, so its percentile is
        // 2 / 4 = 50. Last week's 9040 points are kept apart while GuildPoint starts again from 0.
        Assert.Equal(
            ("Enabled", 2, 9040, 0, 50),
            (
                record.Text("WeeklyReward"),
                record.Int("LastWeeklyRank"),
                record.Int("LastWeeklyGuildPoint"),
                record.Int("GuildPoint"),
                record.Int("Percentile")
            )
        );
        Assert.Equal([ash, oak], lastWeek.AsArray().Take(2).Select(entry => entry!.Text("GuildId")));
        Assert.Equal((2, 9040, 4), (lastWeek.Int("1.Rank"), lastWeek.Int("1.GuildPoint"), lastWeek.AsArray().Count));
        Assert.Equal("MagicGem", reward.Text("Rewards.0.Type"));
        Assert.Equal(400, reward.Int("Rewards.0.Count"));
        await AssertRefused("AlreadyReceivedOrNotFoundReward", wren.Post("/guild/weekly/rewards/receive"));
        Assert.Equal("", (await wren.Get($"/user/guild/{oak}")).Text("WeeklyReward"));
        Assert.Equal("Enabled", (await fern.Get($"/user/guild/{ash}")).Text("WeeklyReward"));
    }

    /// <summary>
    /// The route takes a first rank, counted from 1, and a number of entries: 3/2 gives ranks 3 and
    /// 4.
    /// </summary>
    [Fact]
    public async Task This_weeks_ranks_come_by_points_in_pages_and_a_bad_range_is_refused()
    {
        var wren = await Player();
        string[] names = ["Fern", "Moss", "Reed"];
        foreach (var name in names)
            await Player(name);
        // Above the seeded guilds, which have a few thousand.
        Found("Wren", "oak", points: 9005);
        Found("Fern", "ash", points: 9050);
        Found("Moss", "elm", points: 9020);
        Found("Reed", "yew", points: 9020);

        var first = await wren.Get("/guild/ranks/1/2");
        var second = await wren.Get("/guild/ranks/3/2");

        // Elm and yew tie on 9020 points yet take separate ranks, 2 and 3, so a page can end
        // between them.
        Assert.Equal(["ash", "elm"], first.AsArray().Select(entry => entry!.Text("GuildId")));
        Assert.Equal(["yew", "oak"], second.AsArray().Select(entry => entry!.Text("GuildId")));
        Assert.Equal((3, 4, 1), (second.Int("0.Rank"), second.Int("1.Rank"), second.Int("1.MemberCount")));
        // There are six guilds, four founded here and two seeded. From rank 5 only two are left,
        // and a start past the end gives an empty list, not a refusal.
        Assert.Equal(2, (await wren.Get("/guild/ranks/5/10")).AsArray().Count);
        Assert.Empty((await wren.Get("/guild/ranks/7/10")).AsArray());
        // Both edges of the range: rank 0 lies before the first, and 101 entries is one more than
        // the 100 that the request for last week's ranks is allowed.
        await AssertRefused("InvalidRankRange", wren.Get("/guild/ranks/0/10"));
        await AssertRefused("InvalidRankRange", wren.Get("/guild/ranks/1/101"));
        Assert.Empty((await wren.Get("/guild/last-weekly-ranks/1/100")).AsArray());
    }

    [Fact]
    public async Task Anyone_sees_another_guilds_record_and_members_but_not_a_members_own_flags()
    {
        var wren = await Player();
        var fern = await Player("Fern");
        var ash = Found("Fern", "ash");
        await fern.Post("/guild/attend");

        var record = await wren.Get($"/user/guild/{ash}");
        var members = await wren.Get($"/user/guild/{ash}/member/list");

        Assert.Equal(("Guild ash", 1), (record.Text("GuildName"), record.Int("MemberCount")));
        // An outsider gets a blank reward flag, while AttendedToday in the member list is shown to
        // them.
        Assert.Equal("", record.Text("DailyReward"));
        Assert.Equal(
            ("Fern", "Master", true),
            (members.Text("0.Nickname"), members.Text("0.Role"), (bool)members.At("0.AttendedToday"))
        );
        await AssertRefused("NotFoundGuild", wren.Get("/user/guild/nowhere/member/list"));
        // %2F keeps the slash inside one path segment, so the id asked for is a/b, which is
        // answered like any unknown guild.
        await AssertRefused("NotFoundGuild", wren.Get("/user/guild/a%2Fb"));
    }

    [Fact]
    public async Task The_record_pages_back_from_the_newest_by_the_time_of_the_last_entry_read()
    {
        var wren = await Player();
        var fern = await Player("Fern");
        var id = Found("Wren", "oak");
        Join("Fern", id);
        World.With(
            "Wren",
            player =>
            {
                var guild = Guilds.Find(player.Call, id)!;
                // The log gets nine role changes, a new name, a handover and then Fern's
                // expulsion, without the test moving the clock. Even values of i give ViceMaster,
                // so both i = 0 and i = 8 do.
                for (var i = 0; i < 9; i++)
                    GuildActivities.RecordRoleChange(
                        player.Call,
                        guild,
                        "Fern",
                        i % 2 == 0 ? GuildRole.ViceMaster : GuildRole.Member
                    );
                GuildActivities.RecordNameChange(player.Call, guild, "Oakheart");
                GuildActivities.RecordHandover(player.Call, guild, "Wren", "Fern");
            }
        );
        World.With(
            "Fern",
            player => Guilds.Release(player.Call, Guilds.Find(player.Call, id)!, player, wasKicked: true)
        );

        var first = await wren.Post("/guild/activities", new { Count = 10 });
        // At is taken from the tenth entry, and the next page begins just after that entry without
        // repeating it.
        var second = await wren.Post("/guild/activities", new { At = first.Text("9.At"), Count = 10 });

        Assert.Equal(10, first.AsArray().Count);
        // Newest first: the expulsion, the handover, the new name. The other seven entries of this
        // page are the role changes from i = 8 down to i = 2.
        Assert.Equal(
            ["길드원축출", "길드장위임", "길드명설정"],
            first.AsArray().Take(3).Select(entry => entry!.Text("Data.Activity"))
        );
        Assert.Equal(("Fern", "Oakheart"), (first.Text("1.Data.TargetNickname"), first.Text("2.Data.GuildName")));
        // Two roles and the two joinings are older than the tenth entry.
        Assert.Equal(
            ["길드원롤변경", "길드원롤변경", "길드참여"],
            second.AsArray().Select(entry => entry!.Text("Data.Activity"))
        );
        // The second page holds i = 1, i = 0 and one joining, so index 1 is the change made with i
        // = 0.
        Assert.Equal("ViceMaster", second.Text("1.Data.Role"));
        await AssertRefused("InvalidActivityCount", wren.Post("/guild/activities", new { Count = 0 }));
        // Fern was expelled above and so can no longer read the log.
        await AssertRefused("NotJoinedGuild", fern.Post("/guild/activities", new { Count = 10 }));
    }
}
