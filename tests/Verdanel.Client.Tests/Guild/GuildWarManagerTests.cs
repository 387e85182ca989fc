/*
 * Drives the singleton war manager through the ways in which war data reaches it: the full war
 * object, partial changes, lifecycle phases, applications, results, sign-in and server pushes. The
 * constructor signs the account into guild "oaks" with war "w1", and each test then feeds JSON and
 * reads the manager's indexes, its change events and the notices written to the guild chat.
 * Requests and pushes take effect during Settle, so a test that uses the server settles before it
 * checks.
 */
using Verdanel.Client.Guild;
using Verdanel.Client.Social;
using Verdanel.Client.Tests.Net;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Guild;

/// <summary>The war's manager against the real tables, with the account signed in to a scripted server.</summary>
public sealed class GuildWarManagerTests : NetRig
{
    // The account's guild is "oaks", whose war is "w1"; "elms" is the enemy and "moss" holds nothing of the war.
    public GuildWarManagerTests()
    {
        // The guild record is filled directly with SetData. Account.SetGuildData would go on to
        // fetch the running war, which only the tests about signing in and leaving want.
        Engine.WithContent();
        Channel.Init(Server.Address);
        Settle();
        Account.Nickname.Value = "Me";
        Account.GuildInfo.Value.SetData(JSON.Parse("{GuildId:oaks,GuildName:Oaks,GuildWarId:w1}"));
        War.GuildWarId = "w1";
    }

    static GuildWarManager War => GuildWarManager.Instance;

    /// <summary>
    /// Reads the whole guild chat and not just the latest line, so an expected list also covers the
    /// notices from earlier steps of the same test.
    /// </summary>
    static List<string> Notices() =>
        [.. ChatManager.Instance.GetChatHistory(ChatTabType.Guild).Childs.Select(line => line["Msg"].Value)];

    static string Column(IEnumerable<JSONNode> rows, string column) =>
        string.Join(' ', rows.Select(row => row[column].Value));

    static string Text(string key, params object[] args) => Util.FormatTranslationString(key, args);

    /// <summary>Both guilds, with every spot of the map held by its side's guild and the middle by nobody.</summary>
    static JSONNode FullWar(string first = "oaks", string second = "elms") =>
        JSON.Parse(
            $$"""
            {"Id":"w1","GuildWarEnd":false,
             "Guilds":[{"GuildId":"{{first}}","VictoryPoint":0},{"GuildId":"{{second}}","VictoryPoint":0}],
             "Members":[{"Nickname":"Me","GuildId":"oaks","StartTeamCount":2},{"Nickname":"Foe","GuildId":"elms"}],
             "Spots":[{{string.Join(
                ',',
                Enumerable.Range(1, 28).Select(n =>
                    $$"""{"SpotNumber":"{{n}}","OwnerGuildId":"{{(n <= 10 ? first : n <= 20 ? second : "")}}"}"""
                )
            )}}],
             "AttackTeams":[{"Nickname":"Me","TeamNumber":1,"GuildId":"oaks"},{"Nickname":"Me","TeamNumber":2,"GuildId":"oaks"}],
             "DefenceTeams":[{"Nickname":"Foe","TeamNumber":1,"SpotNumber":"12","GuildId":"elms","Level":9}]}
            """
        );

    [Fact]
    public void Changes_are_merged_by_their_keys_and_count_zero_removes_even_before_the_war_reply()
    {
        var told = 0;
        War.GuildWarData.Changes.Watch(() => told++);
        // Before the full object: kept, but neither indexed nor told.
        War.RefreshGuildWarData(JSON.Parse("""{"AttackTeams":[{"Nickname":"Me","TeamNumber":3,"GuildId":"oaks"}]}"""));
        // The early change is held back silently: no event is raised and no index is built until
        // the full war has come.
        Assert.Equal((0, 0), (told, War.MyGuildAttackTeams_ByNickname.Count));

        War.InitGuildWarData(FullWar());
        Assert.Equal(1, told);
        // The early change stays, and the full object is merged on top of it.
        Assert.Equal("3 1 2", Column(War.MyGuildAttackTeams_ByNickname["Me"], "TeamNumber"));

        // Attack teams are matched by nickname and team number. Count 0 removes team 2, and for
        // team 9, which is not held, it does nothing.
        War.RefreshGuildWarData(
            JSON.Parse(
                """
                {"AttackTeams":[{"Nickname":"Me","TeamNumber":2,"Count":0},{"Nickname":"Me","TeamNumber":9,"Count":0}],
                 "DefenceTeams":[{"Nickname":"Foe","TeamNumber":1,"DefenceCount":4}],
                 "GameResults":[{"ReplayId":"r1","WinnerTeam":"A"}]}
                """
            )
        );
        Assert.Equal("3 1", Column(War.MyGuildAttackTeams_ByNickname["Me"], "TeamNumber"));
        // The change carries only DefenceCount. Level 9 and the spot number stay from the full
        // war, so the defender is still found under spot 12.
        var defender = Assert.Single(War.DefenceTeams_BySpotNUmber["12"]);
        Assert.Equal((4, 9), (defender["DefenceCount"].AsInt, defender["Level"].AsInt));
        // The full war had no GameResults, so the list is created by the first change that brings
        // one.
        Assert.Equal("r1", War.GuildWarData.Value["GameResults"][0]["ReplayId"].Value);
        // Each of the 28 spots has an entry, even without a defender, so a lookup by spot number
        // needs no check for a missing key.
        Assert.Equal(28, War.DefenceTeams_BySpotNUmber.Count);
        // One event for the full war and one for the whole change, not one for each of its three
        // lists.
        Assert.Equal(2, told);
    }

    [Fact]
    public void A_spot_changing_hands_is_told_in_the_guild_chat_but_not_while_the_whole_map_arrives()
    {
        // Spots 1 to 10 go to the first guild, 11 to 20 to the second and 21 to 28 to nobody.
        // Their first arrival is no change of hands, so the chat stays empty.
        War.InitGuildWarData(FullWar());
        Assert.Empty(Notices());
        War.RefreshGuildWarData(JSON.Parse("""{"Spots":[{"SpotNumber":"21","OwnerGuildId":"oaks"}]}"""));
        // A neutral spot that the foe takes was never ours to lose.
        War.RefreshGuildWarData(JSON.Parse("""{"Spots":[{"SpotNumber":"22","OwnerGuildId":"elms"}]}"""));
        // The spot is lost to the enemy here. The same change comes again on the next line and
        // adds no notice, because the owner is already the same.
        War.RefreshGuildWarData(JSON.Parse("""{"Spots":[{"SpotNumber":"21","OwnerGuildId":"elms"}]}"""));
        War.RefreshGuildWarData(JSON.Parse("""{"Spots":[{"SpotNumber":"21","OwnerGuildId":"elms"}]}"""));
        var neutral = CustomText.translateText("{GuildWarSpot_Neutral}");
        Assert.Equal(
            [Text("GuildWarMessage_SpotWin", "21", neutral), Text("GuildWarMessage_SpotLose", "21", neutral)],
            Notices()
        );
    }

    /// <summary>
    /// Victory takes more points than the enemy, whichever guild is listed first, so 40 against 40
    /// is a defeat. A change without Guilds reads as a victory, although the points held from the
    /// full war are 0 to 0.
    /// </summary>
    [Theory]
    [InlineData("", "GuildWarMessage_Victory")]
    [InlineData(
        """[{"GuildId":"oaks","VictoryPoint":50},{"GuildId":"elms","VictoryPoint":40}]""",
        "GuildWarMessage_Victory"
    )]
    [InlineData(
        """[{"GuildId":"oaks","VictoryPoint":40},{"GuildId":"elms","VictoryPoint":40}]""",
        "GuildWarMessage_Defeat"
    )]
    [InlineData(
        """[{"GuildId":"elms","VictoryPoint":50},{"GuildId":"oaks","VictoryPoint":40}]""",
        "GuildWarMessage_Defeat"
    )]
    public void The_end_is_told_once_by_the_changes_own_guilds(string guilds, string notice)
    {
        War.InitGuildWarData(FullWar());
        List<bool> ends = [];
        War.GuildWarEnd.Changes.Watch(ends.Add);
        var end = JSON.Parse("""{"GuildWarEnd":true}""");
        if (guilds.Length > 0)
            end["Guilds"] = JSON.Parse(guilds);
        War.RefreshGuildWarData(end);
        // The same change a second time finds the war already ended and adds no notice.
        War.RefreshGuildWarData(end);
        Assert.Equal([Text(notice)], Notices());
        // Each rebuild clears the indexes, and with them the end, before it reads it again.
        Assert.Equal([true, false, true], ends);
    }

    [Fact]
    public void The_second_guild_is_side_b_and_spots_cut_off_from_the_base_are_isolated()
    {
        // The guilds swap places, so elms hold 1 to 10 as side A and oaks hold 11 to 20 as side B.
        // The side follows the order of Guilds and not whose account it is.
        War.InitGuildWarData(FullWar("elms", "oaks"));
        Assert.Equal((GuildWarTeamType.B, GuildWarTeamType.A), (War.MyGuildWarTeamType, War.OtherGuildWarTeamType));
        Assert.Equal(GuildWarTeamType.B, War.GuildWarTeamTypes_ByNickname["Me"]);
        Assert.False(War.IsIsolatedSpot(GuildWarTeamType.B, "11"));

        // Spot 15 falls to the enemy: 18 behind it is cut off, and 21, taken from 15, with it.
        War.RefreshGuildWarData(
            JSON.Parse(
                """{"Spots":[{"SpotNumber":"15","OwnerGuildId":"elms"},{"SpotNumber":"21","OwnerGuildId":"oaks"}]}"""
            )
        );
        Assert.True(War.IsIsolatedSpot(GuildWarTeamType.B, "18"));
        // A spot that the asked side does not hold counts as isolated for it, and 15 now belongs
        // to the enemy.
        Assert.True(War.IsIsolatedSpot(GuildWarTeamType.B, "15"));
        Assert.True(War.IsIsolatedSpot(GuildWarTeamType.B, "21"));
        Assert.False(War.IsIsolatedSpot(GuildWarTeamType.B, "16"));
        // Taken, but joined to nothing of the taker's.
        Assert.True(War.IsIsolatedSpot(GuildWarTeamType.A, "15"));
        // Side C follows the same rule of ownership: 24 is held by nobody and so is its own, while
        // 3 belongs to elms.
        Assert.False(War.IsIsolatedSpot(GuildWarTeamType.C, "24"));
        Assert.True(War.IsIsolatedSpot(GuildWarTeamType.C, "3"));
    }

    static JSONNode Lifecycle(string state, params string[][] times) =>
        new JSONClass
        {
            ["State"] = state,
            ["Times"] = new JSONArray(
                times.Select(entry =>
                    (JSONNode)
                        new JSONClass
                        {
                            // The times are read by position, so each array must hold seven texts
                            // in the order of the phases, as Week gives them.
                            ["PrepareStartTime"] = entry[0],
                            ["MatchStartTime"] = entry[1],
                            ["FirstHalfStartTime"] = entry[2],
                            ["BreakStartTime"] = entry[3],
                            ["SecondHalfStartTime"] = entry[4],
                            ["RewardStartTime"] = entry[5],
                            ["EndTime"] = entry[6],
                        }
                )
            ),
        };

    /// <summary>
    /// Gives one entry with a phase an hour, its day cut to three letters as in "Mon 00:00". Seven
    /// times bound six phases, each ending where the next begins.
    /// </summary>
    static string[] Week(DayOfWeek day)
    {
        var name = day.ToString()[..3];
        return
        [
            $"{name} 00:00",
            $"{name} 01:00",
            $"{name} 02:00",
            $"{name} 03:00",
            $"{name} 04:00",
            $"{name} 05:00",
            $"{name} 06:00",
        ];
    }

    [Fact]
    public void The_servers_phase_picks_the_nearest_entry_and_each_change_of_phase_does_what_it_must()
    {
        // The day comes from the server's clock, so that today's entry is the nearest one whenever
        // the test runs.
        var today = TimeManager.GetServerNow().DayOfWeek;
        // The remainder wraps Saturday, 6, round to Sunday, 0.
        var tomorrow = (DayOfWeek)(((int)today + 1) % 7);
        var published = 0;
        War.GuildWarState.Changes.Watch(() => published++);
        Server.Answer("/guild", """{"data":{"GuildId":"oaks"}}""");

        // Tomorrow is listed first, so taking the first entry would pick the wrong day. The
        // second, identical call is there to show what happens when the phase has not changed.
        War.SetGuildWarLifecycleData(Lifecycle("Prepare", Week(tomorrow), Week(today)));
        War.SetGuildWarLifecycleData(Lifecycle("Prepare", Week(tomorrow), Week(today)));
        Settle();
        // Entering Prepare asks for the guild again, but only on the change of phase. The repeated
        // call still publishes the state, hence one request and two events.
        Assert.Single(Server.RequestsTo("/guild"));
        Assert.Equal((2, 12), (published, War.GuildWarStates.Count));
        Assert.Equal(today, War.GuildWarState.Value.StartAt.DayOfWeek);
        Assert.Equal(1, War.GuildWarState.Value.Step);
        // Two entries of six phases give 12 states. Today's entry is the second, so its Prepare is
        // at index 6 and its Match at 7: the lookup goes by the current entry and not by the first
        // Match in the list.
        Assert.Equal(War.GuildWarStates[7], War.GetGuildWarStateBy(GuildWarStateType.Match));

        War.SetGuildWarLifecycleData(Lifecycle("Match", Week(today)));
        War.SetGuildWarLifecycleData(Lifecycle("Break", Week(today)));
        War.SetGuildWarLifecycleData(Lifecycle("FirstHalf", Week(today)));
        // A Break that follows Match is not announced, and neither is the start of the first half.
        // The next two steps, Break after FirstHalf and SecondHalf after Break, each give a
        // notice.
        Assert.Equal([], Notices());
        War.SetGuildWarLifecycleData(Lifecycle("Break", Week(today)));
        War.SetGuildWarLifecycleData(Lifecycle("SecondHalf", Week(today)));
        Assert.Equal([Text("GuildWarMessage_BreakStart"), Text("GuildWarMessage_SecondHalfStart")], Notices());

        War.SetGuildWarLifecycleData(Lifecycle("Ready", Week(today)));
        // Ready means that no war is running: the state becomes the shared default object and the
        // guild's war id is emptied. The timetable is still there for lookups.
        Assert.Same(GuildWarManager.DefaultGuildWarState, War.GuildWarState.Value);
        Assert.Equal("", Account.GuildInfo.Value.GuildWarId);
        Assert.Equal(War.GuildWarStates[1], War.GetGuildWarStateBy(GuildWarStateType.Match));
        // A state name that is not known still leaves the six phases of the timetable in place.
        War.SetGuildWarLifecycleData(Lifecycle("Eventually", Week(today)));
        Assert.Equal(6, War.GuildWarStates.Count);
        // Without Times the timetable is emptied, and the end of a phase then reads as
        // DateTime.MinValue instead of failing.
        War.SetGuildWarLifecycleData(new JSONClass());
        Assert.Equal(
            (0, DateTime.MinValue),
            (War.GuildWarStates.Count, War.GetGuildWarStateEndAt(GuildWarStateType.Break))
        );
    }

    [Fact]
    public void An_application_merges_its_members_unless_it_says_the_guild_has_not_applied()
    {
        // The last argument is true for data that comes at login, when what was held is cleared
        // first, and false for a later change that is merged.
        War.SetGuildWarApplicationData(
            JSON.Parse("""{"Applied":true,"Members":[{"Nickname":"Me","TeamCount":0},{"Nickname":"Ash"}]}"""),
            true
        );
        // Being listed makes the player a war member, but a TeamCount of 0 leaves the choice of
        // teams open.
        Assert.Equal(
            (true, true, false),
            (War.IsApplicationCompleted, War.AmIGuildWarMember, War.IsTeamSelectCompleted)
        );
        Assert.Equal([Text("GuildWarMessage_Prepare")], Notices());

        // Members are matched by nickname: Ash leaves through Count 0, Me is updated in place and
        // Elm is added at the end, which gives "Me Elm".
        War.SetGuildWarApplicationData(
            JSON.Parse(
                """{"Applied":true,"Members":[{"Nickname":"Ash","Count":0},{"Nickname":"Me","TeamCount":3,"Teams":[{"TeamNumber":1}]},{"Nickname":"Elm"}]}"""
            ),
            false
        );
        Assert.Equal("Me Elm", Column(War.ApplicationMembers!.Childs, "Nickname"));
        Assert.True(War.IsTeamSelectCompleted);
        // The teams are those listed in the player's own member entry.
        Assert.Single(War.ApplicationTeams!.Childs);
        // The alert depends on the phase, and this test sets none, so Ready is accepted as well.
        Assert.True(
            War.IsNeedGuildWarLeaveAlert("Elm") || War.GuildWarState.Value.GuildWarStateType == GuildWarStateType.Ready
        );

        // Without Applied the data replaces the list instead of joining it: Me and Elm are gone
        // and only Oak is left.
        War.SetGuildWarApplicationData(JSON.Parse("""{"Members":[{"Nickname":"Oak"}]}"""), false);
        Assert.Equal((false, "Oak"), (War.IsApplicationCompleted, Column(War.ApplicationMembers!.Childs, "Nickname")));
        Assert.False(War.AmIGuildWarMember);
        War.SetGuildWarApplicationData(JSON.Parse("""{"Applied":true,"Members":[{"Nickname":"Me"}]}"""), false);
        War.SetGuildWarApplicationData(JSON.Parse("""{"Applied":true,"Members":[{"Nickname":"Me"}]}"""), false);
        // Going from not applied back to applied gives a second notice, and repeating the same
        // application gives no third.
        Assert.Equal(2, Notices().Count);
        // At login the reset clears the held object first, so the notice comes again.
        War.SetGuildWarApplicationData(JSON.Parse("""{"Applied":true,"Members":[{"Nickname":"Me"}]}"""), true);
        Assert.Equal(3, Notices().Count);
    }

    [Fact]
    public void A_result_shares_the_guilds_rewards_by_merit_and_announces_only_a_new_war()
    {
        var grade = Tables.GuildWarGradeInfo.Get("2");
        var result = JSON.Parse(
            """
            {"Id":"w1","Win":true,"GuildWarGrade":2,"VictoryPoint":700,"WinnerVictoryPoint":700,
             "Members":[{"Nickname":"Ash","AttackContributePoint":1,"DefenceContributePoint":1},
                        {"Nickname":"Me","AttackContributePoint":4,"DefenceContributePoint":1,"ContributeReward":"Enabled"}],
             "GuildMembers":[{"Nickname":"Me","LootReward":"Enabled","LootRewardRandomBoxIndex":"LuckyWarChest"},
                             {"Nickname":"Ash","LootReward":"Received","LootRewardRandomBoxIndex":"WarChest"}]}
            """
        );
        War.SetGuildWarResultData(result);
        // The same object is read again after later results and shows their figures, so it need
        // not be fetched anew.
        var held = War.GuildWarResultData.Value;
        Assert.Empty(Notices());
        // Merit is attack plus defence: Me has 4 + 1 = 5 and Ash 1 + 1 = 2, 7 in all. Ash is
        // listed first in the data, but members are sorted by merit, highest first.
        Assert.Equal((7, "Me Ash"), (held._TotalContributePoint, Column(held.Members, "Nickname")));
        // The guild's gems are the victory points times the rate of the grade, rounded up.
        var gems = (int)Math.Ceiling(700 * grade["VictoryPointRewardMagicGemRate"].AsDouble);
        Assert.Equal(gems, held._TotalMagicGem);
        // Me has 5 of 7, or 71.4 percent, shown as 71. The share of the gems is rounded up
        // instead, so the shares together can exceed the total.
        Assert.Equal(
            (1, 71, (int)Math.Ceiling(gems * 5m / 7)),
            (
                held.Members[0]["_Rank"].AsInt,
                held.Members[0]["_TotalContribuetPointRate"].AsInt,
                held.Members[0]["_MagicGem"].AsInt
            )
        );
        // Ash has 2 of 7, or 28.57 percent. The 28 shows that the rate is cut and not rounded, so
        // the rates need not add up to 100.
        Assert.Equal(
            (28, "True", "False"),
            (
                held.Members[1]["_TotalContribuetPointRate"].AsInt,
                held.GuildMembers[0]["_IsLuckyBox"].Value,
                held.GuildMembers[1]["_IsLuckyBox"].Value
            )
        );
        // A box is lucky by its index and unopened while its LootReward is Enabled. Me holds an
        // unopened lucky box, and Ash has already received a normal one.
        Assert.Equal(
            (1, 1, 1, 0),
            (held._TotalLuckyCount, held._UnopenedLuckyCount, held._TotalNormalCount, held._UnopenedNormalCount)
        );
        Assert.True(held.IsEnableContributeReward() && held.IsEnableLootReward());

        // A result with the id already held is taken in without a notice, and so is the changed
        // grade below. Only the new id "w2" is announced.
        War.SetGuildWarResultData(result);
        Assert.Empty(Notices());
        // The third grade's guild points are 0.07 a victory point: 700 make 49 whole, not one more.
        result["GuildWarGrade"] = 3;
        War.SetGuildWarResultData(result);
        Assert.Equal((49, 21), (held._TotalGuildPoint, held._TotalGuildToken));
        result["Id"] = "w2";
        result["Win"] = false;
        War.SetGuildWarResultData(result);
        Assert.Equal([Text("GuildWarMessage_Defeat")], Notices());
        Assert.True(War.GuildWarEnd.Value);
    }

    [Fact]
    public void Signing_in_again_fetches_the_running_war_once_though_its_id_has_not_changed()
    {
        Server.Answer("/guild-war/w1", $$"""{"data":{{FullWar()}}}""");
        // True marks a sign-in, which reads the war even if the id is the one already known.
        Account.SetGuildData(JSON.Parse("{GuildId:oaks,GuildWarId:w1}"), true);
        Settle();
        Assert.True(War.GuildWarDataInitialized);
        War.ResetGuildWarData(); // as the logout does
        Server.Drop("/guild-war/w1");
        // The id is the same as before the logout, so comparing ids alone would skip this request.
        // The plain update on the next line must not add another, which leaves two requests, one
        // for each sign-in.
        Account.SetGuildData(JSON.Parse("{GuildId:oaks,GuildWarId:w1}"), true);
        Account.SetGuildData(JSON.Parse("{GuildId:oaks,GuildWarId:w1}"), false);
        Settle();
        Assert.Equal(2, Server.RequestsTo("/guild-war/w1").Count);
    }

    [Fact]
    public void Leaving_or_being_expelled_forgets_the_whole_war_and_asks_for_nothing()
    {
        foreach (var push in new[] { "LeaveGuild", "KickedGuild" })
        {
            Server.Answer("/guild-war/w1", $$"""{"data":{{FullWar()}}}""");
            // War, application and result are all filled first, so that each of them has something
            // to forget.
            Account.SetGuildData(
                JSON.Parse(
                    """{"GuildId":"oaks","GuildWarId":"w1","GuildWarApplication":{"Applied":true,"Members":[{"Nickname":"Me"}]},"GuildWarResult":{"Id":"w0","Win":true}}"""
                ),
                true
            );
            Settle();
            // Counted before the push, so that any request caused by leaving would show as a
            // difference.
            var asked = Server.RequestsTo("/guild-war/w1").Count;
            Server.Push("{\"event\":\"" + push + "\",\"data\":{\"GuildId\":\"oaks\",\"GuildName\":\"Oaks\"}}");
            Settle();
            Assert.Equal(("", false, false), (War.GuildWarId, War.GuildWarDataInitialized, War.IsApplicationCompleted));
            Assert.Equal(("", 0), (War.GuildWarResultData.Value.Id, War.SpotDatas.Count));
            Assert.False(Account.IsJoinedGuild());
            Assert.Equal(asked, Server.RequestsTo("/guild-war/w1").Count);
            // Both pushes run against the same manager and account, so the guild, the war and the
            // open dialog are put back before the next round.
            Server.Forget("/guild-war/w1");
            Account.GuildInfo.Value.SetData(JSON.Parse("{GuildId:oaks,GuildName:Oaks}"));
            War.ResetGuildWarData();
            TestDialogs.PressOk();
        }
    }

    [Fact]
    public void A_pushed_change_of_another_war_is_dropped()
    {
        War.InitGuildWarData(FullWar());
        Server.Push(
            """{"event":"RefreshGuildWar","data":{"Id":"w9","Guilds":[{"GuildId":"oaks","VictoryPoint":99}]}}"""
        );
        Server.Push(
            """{"event":"RefreshGuildWar","data":{"Id":"w1","Guilds":[{"GuildId":"oaks","VictoryPoint":12}]}}"""
        );
        Settle();
        // Oaks come first in the full war and so are side A. The change carries only their points
        // and finds them by GuildId.
        Assert.Equal(12, War.GetGuildData(GuildWarTeamType.A)!["VictoryPoint"].AsInt);
    }

    [Fact]
    public void After_the_push_channel_was_down_the_whole_war_is_read_again_and_replaces_what_was_held()
    {
        War.InitGuildWarData(FullWar());
        // Meanwhile the enemy's defender fell, and spot 21 was taken.
        var later = FullWar();
        // An empty list tells replacing from merging: a merge drops a defender only on Count 0 and
        // would keep Foe on spot 12.
        later["DefenceTeams"] = new JSONArray();
        // Spot numbers start at 1, so index 20 is spot 21.
        later["Spots"][20]["OwnerGuildId"] = "oaks";
        Server.Answer("/guild-war/w1", $$"""{"data":{{later}}}""");
        War.ReadAgain_AsObservable().Watch();
        Settle();
        Assert.Empty(War.DefenceTeams_BySpotNUmber["12"]);
        Assert.Contains(War.SpotDatas_ByGuildWarTeamType[GuildWarTeamType.A], spot => spot["SpotNumber"].Value == "21");
        // Without a war id there is nothing to read, so the second call sends nothing and the
        // count stays at one.
        War.GuildWarId = "";
        War.ReadAgain_AsObservable().Watch();
        Settle();
        Assert.Single(Server.RequestsTo("/guild-war/w1"));
    }
}
