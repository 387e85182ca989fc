/*
 * Sends the typed requests of Http to a scripted server and checks the verb, path and body that go
 * out, how the client reacts to success or refusal, and what it then stores in Account. A test
 * first scripts the server's answer, then hands a request to Send, which subscribes, lets the
 * engine settle and returns the reply or null. The requests must do nothing before that
 * subscription, because some tests build them early and look at the server or the popups in
 * between. Server, Messages and the static flags are shared, so the order of scripting, sending
 * and asserting matters.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Net;

public sealed class TypedRequestTests : NetRig
{
    public TypedRequestTests()
    {
        Engine.WithContent();
    }

    [Fact]
    public void Paths_key_order_and_value_kinds_are_what_the_server_expects()
    {
        // The stored heroes decide the slots sent for the arena team below: wren is at index 1 and
        // goes out as Slot 1, while moss is not in the list and gets -1.
        Account.RandomArenaData.Value = JSON.Parse("{Heroes:[{Index:ash},{Index:wren}]}");
        var team = JSONArray.Of(new JSONClass { ["Index"] = "wren" }, new JSONClass { ["Index"] = "moss" });
        (IObservable<JSONNode> Request, string Wire)[] cases =
        [
            (
                Http.StartCampaign_AsObservable("Hard2", "3", 0, [], JSONArray.Of("7")),
                "POST /campaign/hard2/try {'Act':3,'Step':1,'Heroes':[],'MasterSkillIndices':['7']}"
            ),
            (
                Http.StartEpisode_AsObservable("5", 1, 2, []),
                "POST /episode/try {'Index':'5','Difficulty':'Elite','Step':2,'Heroes':[]}"
            ),
            (
                Http.StartRampart_AsObservable("2", 4, [], [], "a", "b"),
                "POST /rampart/spot/try {'Spot':2,'Difficulty':4,'Heroes':[],'MasterSkillIndices':[]}"
            ),
            (
                Http.RandomArenaHeroSet_AsObservable(team),
                "POST /random-arena/heroes/set {'Heroes':[{'Index':'wren','Slot':1},{'Index':'moss','Slot':-1}]}"
            ),
            (Http.HurryUp_AsObservable("h", 0.1), "POST /game/hurry-up {'HeroId':'h','Time':'0.10000000000000001'}"),
            (Http.ProtectAllHero_AsObservable([], false), "POST /user/hero/unprotect-all {'HeroIds':[]}"),
            (Http.NormalShopUse_AsObservable("1", "", false, false), "POST /shop/use {'ShopProductIndex':'1'}"),
            (
                Http.NormalShopUse_AsObservable("1", "o", false, true),
                "POST /shop/use {'ShopProductIndex':'1','OrderId':'o','FromKelpaItemRecoverProcess':true}"
            ),
            (
                Http.ReceiveQuestProgressRewards_AsObservable("Weekly", 0),
                "POST /quest-progress/weekly-quest/rewards/receive "
            ),
            (
                Http.ReceiveNewbie2QuestDayRewards_AsObservable(4),
                "POST /quest-progress/newbie2-quest/day-rewards/receive {'Day':4}"
            ),
            (
                Http.PuzzleEvent_UnlockAdvancedRewards_AsObservable(null),
                "POST /puzzle-event/advanced-rewards/unlock {}"
            ),
            (Http.GuildWar_AsObservable("../user"), "GET /guild-war/..%2Fuser "),
            (Http.GetEventShop_AsObservable("a?b"), "GET /event-shop/a%3Fb "),
        ];
        // A refusal answers every case, so no success step has to cope with a reply that lacks its
        // data. Only the outgoing text is compared.
        Server.DefaultAnswer = """{"err":"AlreadyGameEnd"}""";

        foreach (var (request, wire) in cases)
        {
            Send(request);
            // Taking the last request works only while a refused call sends no follow-up before
            // Send returns.
            var seen = Server.Requests[^1];
            // Bodies are compared as text, so a changed key order or a number sent as a string
            // fails. Spaces are dropped and double quotes become single ones. A request without a
            // body leaves the blank after its path, as in "GET /event-shop/a%3Fb ".
            Assert.Equal(wire, $"{seen.Verb} {seen.Target} {seen.Body.Replace(" ", "").Replace('"', '\'')}");
        }
    }

    [Fact]
    public void A_publisher_login_signs_the_member_out_of_the_other_world_only()
    {
        using var global = new ScriptedServer(Engine);
        // The host table is indexed by world, so replacing this entry sends calls for the Global
        // world to the second server and leaves the rig's own server to prove that it got none.
        HTTPNetworkManager.AuthHost[(int)WorldType.Global] = global.Address;

        Http.KelpaMemberLogout(JSON.Parse("{MemberNo:m1}"));
        Settle();

        Assert.Contains("m1", Assert.Single(global.RequestsTo("/kelpa-member-logout")).Body);
        Assert.Empty(Server.RequestsTo("/kelpa-member-logout"));
    }

    [Fact]
    public void A_refusal_is_told_once_and_in_the_terms_of_its_request()
    {
        Server.DefaultAnswer = """{"err":"InvalidUsedCount"}""";
        var handled = 0;

        // Only this request brings a failure callback, so a count of 1 means it ran exactly once.
        // The three after it get the same refusal without one and must still show no message.
        Send(Http.StartCampaign_AsObservable("Easy", "1", 0, [], [], onFailCallback: _ => handled++));
        Send(Http.JungleRewards_AsObservable(1));
        Send(Http.GetChallengeQuestPack_AsObservable());
        Send(Http.GameExit_AsObservable(true));
        Assert.Equal(1, handled);
        Assert.Empty(Messages);

        // The same error code does lead to a message here, which shows that the request, not the
        // code alone, decides what the player is told.
        Send(Http.HeroOrder_AsObservable(new JSONClass()));
        Assert.Equal(["GameDisconnected"], Messages);
        Assert.Equal(0, LoadingScreenHolder.DelayBeforeShowWaitingTimer);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"Rewards":[]}""")]
    [InlineData("""{"Rewards":[{"Type":"RouletteEventMileage","Count":1}]}""")]
    public void A_success_with_nothing_to_show_still_runs_its_later_steps(string data)
    {
        // With two dollar signs only doubled braces interpolate, so the data "{}" becomes
        // {"data":{}}.
        Server.DefaultAnswer = $$"""{"data":{{data}}}""";
        var closed = 0;

        Assert.NotNull(Send(Http.AttendanceShopRewards_AsObservable("1", () => closed++)));
        Assert.NotNull(Send(Http.AttendanceShopClose_AsObservable("1", () => closed++)));
        Assert.NotNull(
            Send(Http.IronSourceRewardsReceive_AsObservable(IronSourceCommonFromType.TimeReward, () => closed++))
        );
        // This call takes no callback. Its later step shows as the single request to /monthly-shop
        // instead, while the three calls above account for closed being 3.
        Assert.NotNull(Send(Http.MonthlyShopRewards_AsObservable("1")));

        Assert.Equal(3, closed);
        Assert.Single(Server.RequestsTo("/monthly-shop"));
    }

    [Theory]
    [InlineData("""{"data":{"Rewards":[{"Type":"Gold","Count":5}]}}""", true)]
    [InlineData("""{"data":{"Rewards":[]}}""", false)]
    [InlineData("""{"err":"NotEnoughSpace"}""", false)]
    public void The_reward_frame_opens_with_the_request_and_stays_only_for_rewards(string answer, bool stays)
    {
        Engine.WithAtlases();
        Server.DefaultAnswer = answer;
        var request = Http.CastleReceiveReward_AsObservable();
        Assert.False(IsOpen());

        // Subscribing opens the popup at once, before an answer can arrive. Settle then delivers
        // the answer, and an empty reward list closes the popup just as a refusal does.
        request.Watch();
        Assert.True(IsOpen());
        Settle();

        Assert.Equal(stays, IsOpen());

        static bool IsOpen() => DialogManager.Instance.GetPopupWindow("CommonRewardComplexPopup") is not null;
    }

    [Fact]
    public void Resetting_one_act_of_the_time_rift_keeps_the_others()
    {
        Server.Answer("/time-rift", """{"data":{"ActClears":[{"Act":3,"Step":5},{"Act":4,"Step":5}]}}""");
        Server.Answer(
            "/time-rift/reset",
            """{"data":{"ChangedData":{"TimeRift":{"ActClears":[{"Act":4,"Step":0}]}}}}"""
        );

        // The first reply fills acts 3 and 4 with step 5. The reset reply names act 4 alone, so it
        // has to be merged: replacing the whole set would lose "3:5".
        Send(Http.GetTimeRiftInfo_AsObservable());
        Send(Http.UpdateTimeRiftReset_AsObservable("4"));

        Assert.Equal(
            ["3:5", "4:0"],
            Account.TimeRiftActClearsByAct.Select(act => $"{act.Key}:{act.Value["Step"].AsInt}").Order()
        );
    }

    [Fact]
    public void Each_quest_list_is_filed_under_its_own_type()
    {
        Server.DefaultAnswer = """{"data":[]}""";
        var notices = 0;
        Account.QuestInfo.Changes.Watch(() => notices++);

        // Each request settles before the next is sent, so the keys come out in the order of the
        // list. Even an empty array is filed and raises one notice, hence nine notices for nine
        // types.
        Http.UpdateAllQuestInfo_AsObservableList().ForEach(request => Send(request));

        Assert.Equal(
            "Daily Weekly Monthly Achievement Special Newbie Newbie2 Newbie3 Challenge",
            string.Join(' ', Account.QuestInfo.Value.Keys)
        );
        Assert.Equal(9, notices);
    }

    [Fact]
    public void A_refused_defence_save_leaves_the_teams_marked_as_changed()
    {
        // The teams are given in the order 2, 1 and must be sent as 1, 2. The hero with Id sold is
        // dropped from team 2, so both hero counts in the body are 0.
        var teams = JSON.Parse(
            "[{TeamNumber:2,Step:1,Line:2,MasterSkillIndices:[],Heroes:[{Id:sold,Position:4}]},{TeamNumber:1,Step:3,Line:1,MasterSkillIndices:[],Heroes:[]}]"
        ).AsArray;
        CastlePanel.DefenceTeamStepLineMasterSkillChanged = true;
        Server.Answer("/castle/defence-teams/set", """{"err":"AlreadyGameEnd"}""");

        Send(Http.SaveCastleDefenceTeam_AsObservable(teams));
        // The flag may be cleared only by a successful save; otherwise the refused changes would
        // no longer count as unsaved.
        Assert.True(CastlePanel.DefenceTeamStepLineMasterSkillChanged);

        // Without its scripted refusal the path falls back to the default answer, so the same
        // teams now save and clear the flag.
        Server.Forget("/castle/defence-teams/set");
        Send(Http.SaveCastleDefenceTeam_AsObservable(teams));
        Assert.False(CastlePanel.DefenceTeamStepLineMasterSkillChanged);
        var sent = LastBodyTo("/castle/defence-teams/set")["Teams"].Childs;
        Assert.Equal(
            [(1, 3, 0), (2, 1, 0)],
            sent.Select(team => (team["TeamNumber"].AsInt, team["Step"].AsInt, team["Heroes"].Count))
        );
    }

    /// <summary>
    /// Returns the last value the request gave, or null if it was refused. That is why tests of a
    /// success assert that the result is not null.
    /// </summary>
    JSONNode? Send(IObservable<JSONNode> request)
    {
        JSONNode? reply = null;
        request.Watch(data => reply = data);
        Settle();
        return reply;
    }
}
