using Verdanel.Client.Raids;
using Verdanel.Client.Tests.Model;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Raid;

public sealed class RaidModelTests : AccountRig
{
    const string Host = """{"Nickname":"Ash","HostNickname":"Ash"}""";
    const string Guest = """{"Nickname":"Lark","HostNickname":"Ash"}""";

    public RaidModelTests()
    {
        Channel.Init(Server.Address);
        Settle();
        Account.Nickname.Value = "Ash";
        Given("UserConfigInfo", "{RaidPartyInviteExpireMinutes:{Value:5}}");
        Given("RaidInfo", "{2:{Act:2,PveGameIndices:[Raid_2_1,Raid_2_2]}}");
        Given("PveGameInfo", "{Raid_2_2:{Index:Raid_2_2,Name:Emberfall,GameMode:Raid}}");
        Given("NetworkErrorInfo", "{InvitedFromRaidParty:{Type:Ok,Message:a}}");
        EnterScene(ActiveSceneType.LobbyScene);
    }

    static RaidManager Raid => RaidManager.Instance;

    [Fact]
    public void Whether_a_player_may_be_invited_follows_the_party_the_host_and_the_invitations_sent()
    {
        Assert.Equal(
            (false, false, RaidPartyInvitableStateType.RaidPartyInvitableStateType_NotInRaidRoom),
            (Raid.AmIInRaidParty(), Raid.AmIRaidPartyHost(), Raid.GetMyRaidPartyInvitableStateType("Lark"))
        );
        Push("RefreshRaid", $$"""{"Act":"2","Step":"1","Members":[{{Host}}]}""");
        Assert.True(Raid.AmIRaidPartyHost());
        Assert.Equal(
            RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_Invitable,
            Raid.GetMyRaidPartyInvitableStateType("Lark")
        );
        Raid.AddRaidPartyInvite(RaidPartyInviteType.Request, "Lark", 0, 0);
        Assert.Equal(
            RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_AleadyInvitedTargetUser,
            Raid.GetMyRaidPartyInvitableStateType("Lark")
        );
        Assert.Equal(
            RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_Invitable,
            Raid.GetMyRaidPartyInvitableStateType("lark")
        );
        // Only the member list is replaced: the rest of the party stays as it was.
        Push("RefreshRaid", $$"""{"Members":[{{Host}},{{Guest}}]}""");
        Assert.Equal(("2", 2), (Raid.RaidPartyData.Value["Act"].Value, Raid.RaidPartyData.Value["Members"].Count));
        Assert.Equal(
            RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_NoEmptyRaidPartyMemberSlot,
            Raid.GetMyRaidPartyInvitableStateType("Finch")
        );
        // A late refresh of a room that the player has left does not put the player back in it.
        Push("RefreshRaid", """{"Mode":"Multi","Members":[{"Nickname":"Finch","HostNickname":"Finch"}]}""");
        Assert.Equal(("", 2), (Raid.RaidPartyData.Value["Mode"].Value, Raid.RaidPartyData.Value["Members"].Count));
        Raid.ClearRaidPartyData();
        Push("RefreshRaid", $$"""{"Members":[{{Guest}}]}""");
        Assert.False(Raid.AmIInRaidParty());
        Push("RefreshRaid", $$"""{"Act":"2","Step":"1","Members":[{{Host}},{{Guest}}]}""");
        Account.Nickname.Value = "Lark";
        Assert.Equal(
            RaidPartyInvitableStateType.RaidPartyInvitableStateType_InRaidRoom_IAmNotHost,
            Raid.GetMyRaidPartyInvitableStateType("Finch")
        );
    }

    [Fact]
    public void A_received_invitation_is_kept_once_said_only_in_the_lobby_and_expires_with_its_notice()
    {
        var accepts = Heard(Raid.RaidPartyAccepts);
        Push("RequestRaidMember", """{"HostNickname":"Lark","Act":"2","Step":"2"}""");
        var first = Raid.GetInvitedDateTime(RaidPartyInviteType.Accept, "Lark");
        Assert.Equal((2, 2, true), (first.Act, first.Step, Raid.IsNewRaidPartyAccept.Value));
        Assert.Equal(["InvitedFromRaidParty"], Messages);
        Assert.Equal(("Emberfall", ""), (Raid.GetRaidName(2, 2), Raid.GetRaidName(2, 3)));

        Engine.Clock.Advance(TimeSpan.FromSeconds(30));
        Push("RequestRaidMember", """{"HostNickname":"Lark","Act":"1","Step":"1"}""");
        Assert.Equal(first, Raid.GetInvitedDateTime(RaidPartyInviteType.Accept, "Lark"));
        Assert.Single(accepts);
        Assert.Single(Messages);

        EnterScene(ActiveSceneType.BattleMapNewScene);
        Push("RequestRaidMember", """{"HostNickname":"Finch","Act":"2","Step":"2"}""");
        Assert.Single(Messages);
        Assert.True(Raid.IsAleadyInvite(RaidPartyInviteType.Accept, "Finch"));

        Raid.RemoveRaidPartyInvite(RaidPartyInviteType.Accept, "Finch");
        Raid.RemoveRaidPartyInvite(RaidPartyInviteType.Accept, "Nobody");
        Assert.Equal(3, accepts.Count);
        Assert.Same(RaidManager.EmptyRaidInviteData, Raid.GetInvitedDateTime(RaidPartyInviteType.Accept, "Finch"));
        Engine.Clock.Advance(TimeSpan.FromMinutes(4.5) - TimeSpan.FromSeconds(0.5));
        Raid.ExpireRaidPartyInvites();
        Assert.True(Raid.IsAleadyInvite(RaidPartyInviteType.Accept, "Lark"));
        Engine.Clock.Advance(TimeSpan.FromSeconds(0.5));
        Raid.ExpireRaidPartyInvites();
        Assert.False(Raid.IsAleadyInvite(RaidPartyInviteType.Accept, "Lark"));
        Assert.False(Raid.IsNewRaidPartyAccept.Value);
    }

    [Theory]
    [InlineData(30, "5")]
    [InlineData(270, "1")]
    [InlineData(299, "1")]
    [InlineData(90, "4")]
    public void The_minutes_left_to_an_invitation_are_rounded_up(int secondsLater, string shown)
    {
        var at = Time.LocalNow;
        Engine.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        Assert.Equal(Util.FormatTranslationString("Time_Min", shown), Raid.GetLeftTimeToInvite(at));
    }

    [Fact]
    public void A_kick_empties_the_party_and_bars_that_hosts_raids_for_a_minute_from_the_latest_kick()
    {
        Push("RefreshRaid", $$"""{"Act":"2","Step":"1","Members":[{{Guest}}]}""");
        Raid.OnKickedRaid("Lark");
        Assert.False(Raid.AmIInRaidParty());
        Assert.True(Raid.CheckIfHostKickedMeInLastXSeconds("Lark"));
        Assert.False(Raid.CheckIfHostKickedMeInLastXSeconds("Finch"));

        Engine.Clock.Advance(TimeSpan.FromSeconds(50));
        Raid.OnHostKickedMe("Lark");
        Engine.Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.True(Raid.CheckIfHostKickedMeInLastXSeconds("Lark"));
        Engine.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Raid.CheckIfHostKickedMeInLastXSeconds("Lark"));
    }

    [Fact]
    public void Chat_lines_wait_until_shown_and_a_scene_change_forgets_the_party_and_the_sent_invitations_quietly()
    {
        Push("RefreshRaid", $$"""{"Act":"2","Step":"1","Members":[{{Host}}]}""");
        Push("RaidChat", """{"Nickname":"Lark","ChatType":"Talk","Msg":"hi"}""");
        Raid.OnReceiveRaidChat(JSON.Parse("""{"ChatType":"System","Msg":"{RaidChat_Joined}"}"""));
        Assert.Equal(["hi", "{RaidChat_Joined}"], Raid.TakeRaidPartyChatLines().Select(line => line["Msg"].Value));
        Assert.Empty(Raid.TakeRaidPartyChatLines());
        Raid.AddRaidPartyInvite(RaidPartyInviteType.Request, "Finch", 0, 0);
        Push("RequestRaidMember", """{"HostNickname":"Lark","Act":"2","Step":"2"}""");
        Push("RaidChat", """{"Nickname":"Lark","ChatType":"Talk","Msg":"bye"}""");
        var (party, chat) = (Heard(Raid.RaidPartyData), Heard(Raid.RaidPartyChatList));
        ScreenManagers.Spawn();
        Scenes.Register("LobbyScene", () => []);

        LoadScene.Load(ActiveSceneType.LobbyScene);
        Settle();

        Assert.Equal(
            (0, 0, 0),
            (Raid.RaidPartyData.Value.Count, Raid.RaidPartyChatList.Value.Count, Raid.RaidPartyRequests.Value.Count)
        );
        Assert.Empty(party);
        Assert.Empty(chat);
        Assert.True(Raid.IsAleadyInvite(RaidPartyInviteType.Accept, "Lark"));
    }

    [Fact]
    public void Logging_out_passes_none_of_the_raid_records_to_the_next_account()
    {
        Push("RequestRaidMember", """{"HostNickname":"Lark","Act":"2","Step":"2"}""");
        Raid.OnHostKickedMe("Finch");
        Raid.LastPartyMemberNickname = "Lark";

        Account.PostLogout(selfKicked: false);
        Settle();

        Assert.Empty(Raid.RaidPartyAccepts.Value);
        Assert.Equal(
            (false, false, ""),
            (
                Raid.IsNewRaidPartyAccept.Value,
                Raid.CheckIfHostKickedMeInLastXSeconds("Finch"),
                Raid.LastPartyMemberNickname
            )
        );
    }

    void Push(string name, string data)
    {
        Server.Push($$"""{"event":"{{name}}","data":{{data}}}""");
        Settle();
    }
}
