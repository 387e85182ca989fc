using Verdanel.Client.Raids;
using Verdanel.Client.Tests.Icons;

namespace Verdanel.Client.Tests.Raid;

/// <summary>The raid room against a scripted server, drawn from the party as pushes leave it.</summary>
public sealed class RaidRoomTests : IconRig
{
    readonly RaidGameReadyPanel room;

    public RaidRoomTests()
    {
        Own(
            """
            { Nickname: Ana, RaidStamina: 3, Heroes: [
                { Id: a, Index: corvane, Level: 10, EvolveGrade: 4 },
                { Id: b, Index: cindra, Level: 8, EvolveGrade: 3 } ] }
            """
        );
        Engine.WithRows(
            "RaidInfo",
            "{ 1: { Act: 1, PveGameIndices: [Easy_1_1, Easy_1_2], PveGameGuideIndices: [WalkingCairn, WalkingCairn] } }"
        );
        Channel.IsConnected.Value = true;
        Party.RaidPartyData.Value = PartyOf(1, "Multi", Host(ready: false));
        room = Add<RaidGameReadyPanel>();
        Engine.RunFrames(2);
    }

    static RaidManager Party => RaidManager.Instance;

    static JSONClass PartyOf(int step, string mode, params string[] members) =>
        (JSONClass)
            JSON.Parse(
                $"{{ Act: 1, Step: {step}, Mode: {mode}, ClosedAt: \"\", Members: [{string.Join(",", members)}] }}"
            );

    static string Host(bool ready, string positions = "[0, 1, 2, 3, 4]", string heroes = "[{ Id: a, Position: 0 }]") =>
        $"{{ Nickname: Ana, HostNickname: Ana, Ready: {Json(ready)}, ValidPositions: {positions}, MasterSkillIndices: [renewal_1, stillness_1, fury_1], SelectedHeroes: {heroes} }}";

    static string Guest(bool ready, string positions = "[5, 6, 7, 8, 9]") =>
        $"{{ Nickname: Bo, HostNickname: Ana, Ready: {Json(ready)}, ValidPositions: {positions}, MasterSkillIndices: [renewal_1], SelectedHeroes: [{{ Id: z, Index: borrim, Position: 5, CombatPower: 700 }}] }}";

    static string Json(bool value) => value ? "true" : "false";

    static void Push(JSONClass party) => Party.OnRefreshRaid(party);

    List<string> ChatLines() =>
        [.. Markup.Plain(room.RaidPartyChatText.Value).Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    void ShowAgain(JSONClass party)
    {
        room.Node.IsActive = false;
        Party.RaidPartyData.Value = party;
        room.Node.IsActive = true;
        Engine.RunFrames(2);
    }

    [Theory]
    [InlineData("Multi")]
    [InlineData("None")]
    public void A_later_room_of_the_same_mode_is_titled_by_its_own_stage_and_tells_no_swap(string mode)
    {
        ShowAgain(PartyOf(1, mode, Host(ready: false)));
        var first = room.TitleText.Value;
        ShowAgain(PartyOf(2, mode, Host(ready: false, positions: "[5, 6, 7, 8, 9]")));
        Assert.NotEqual(first, room.TitleText.Value);
        Assert.Contains(
            CustomText.translateText(Tables.PveGameInfo.Get("Easy_1_2")["Name"].Value),
            room.TitleText.Value
        );
        Assert.DoesNotContain(ChatLines(), line => line.Contains("swapped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_guest_who_joins_is_told_and_closes_the_public_invitation()
    {
        Assert.True(room.InviteRaidPublicButton.IsInteractable);
        Push(PartyOf(1, "Multi", Host(ready: false), Guest(ready: false)));
        Engine.RunFrames();
        Assert.Contains("Bo joined the party.", ChatLines());
        Assert.False(room.InviteRaidPublicButton.IsInteractable);
        Assert.Equal("Bo", Party.LastPartyMemberNickname);
        Assert.Equal([false, true], room.RaidMemberListItems.Select(row => row.KickButton.Node.IsActive));
        // The guest's hero, built from the party's own data, counts towards the party's power.
        Assert.Equal(
            Account.GetHeroData("a")!.CombatPower.Value
                + new HeroData(JSON.Parse("{ Id: z, Index: borrim, CombatPower: 700 }")).CombatPower.Value,
            int.Parse(room.TeamCombatPowerText.Value, System.Globalization.CultureInfo.InvariantCulture)
        );
    }

    [Fact]
    public void A_guest_may_neither_send_anyone_away_nor_swap_the_sides_nor_call_in_the_chat()
    {
        var host =
            "{ Nickname: Bo, HostNickname: Bo, Ready: false, ValidPositions: [0, 2], MasterSkillIndices: [], SelectedHeroes: [] }";
        var me =
            "{ Nickname: Ana, HostNickname: Bo, Ready: false, ValidPositions: [1, 3], MasterSkillIndices: [], SelectedHeroes: [] }";
        ShowAgain(PartyOf(1, "Multi", host, me));
        Assert.False(room.AmIRaidHost);
        Assert.All(room.RaidMemberListItems, row => Assert.False(row.KickButton.Node.IsActive));
        Assert.False(room.FlipPositionButton.Node.IsActive);
        Assert.False(room.InviteRaidPublicButton.Node.IsActive);
        Assert.Equal(["P1", "P2"], room.RaidMemberListItems.Select(row => row.PlayerNumberText.Value));
    }

    [Fact]
    public void A_guests_refused_ready_calls_off_no_count_in_the_chat()
    {
        var host =
            "{ Nickname: Bo, HostNickname: Bo, Ready: false, ValidPositions: [0, 2], MasterSkillIndices: [], SelectedHeroes: [] }";
        var me =
            "{ Nickname: Ana, HostNickname: Bo, Ready: false, ValidPositions: [1, 3], MasterSkillIndices: [], SelectedHeroes: [{ Id: a, Position: 1 }] }";
        ShowAgain(PartyOf(1, "Multi", host, me));
        Server.Answer("/raid/ready", """{"err":"NotEnoughRaidStamina"}""");
        room.Ready();
        Settle();
        Assert.Single(Server.RequestsTo("/raid/ready"));
        Assert.Empty(Server.RequestsTo("/raid/chat"));
        Assert.False(room.IsDoingCountdown);
    }

    [Fact]
    public void A_host_alone_in_a_party_room_is_asked_to_invite_first_and_nothing_is_sent()
    {
        room.ReadyCompleteButton.Press();
        Settle();
        Assert.Contains("NeedToInviteRaidPartyMemberFirst", Messages);
        Assert.Empty(Server.RequestsTo("/raid/ready"));
    }

    [Fact]
    public void Without_the_push_channel_the_ready_is_refused_and_nothing_is_sent()
    {
        Push(PartyOf(1, "Multi", Host(ready: false), Guest(ready: true)));
        Channel.IsConnected.Value = false;
        room.ReadyCompleteButton.Press();
        Settle();
        Assert.Contains("FailToSendByPushChannel", Messages);
        Assert.False(room.IsDoingCountdown);
        Assert.Empty(Server.RequestsTo("/raid/chat"));
        Assert.Empty(Server.RequestsTo("/raid/ready"));
    }

    [Fact]
    public void The_hosts_count_goes_from_four_to_nought_and_then_readies_once()
    {
        Push(PartyOf(1, "Multi", Host(ready: false), Guest(ready: true)));
        room.ReadyCompleteButton.Press();
        Settle();
        Assert.True(room.ReadyCancelButton.Node.IsActive);
        Engine.RunSeconds(6);
        Settle();
        var counts = Server
            .RequestsTo("/raid/chat")
            .Select(seen => JSON.Parse(seen.Body))
            .Where(body => body["ChatType"].Value == "RaidChatType_Countdown")
            .Select(body => body["Msg"].Value);
        Assert.Equal(["4", "3", "2", "1", "0"], counts);
        Assert.Single(Server.RequestsTo("/raid/ready"));
        Assert.True(LastBodyTo("/raid/ready")["Ready"].AsBool);
    }

    [Fact]
    public void The_guest_who_leaves_during_the_count_stops_it_and_gives_back_the_ready_button()
    {
        Push(PartyOf(1, "Multi", Host(ready: false), Guest(ready: true)));
        room.ReadyCompleteButton.Press();
        Settle();
        Push(PartyOf(1, "Multi", Host(ready: false)));
        Settle();
        Assert.False(room.IsDoingCountdown);
        Assert.True(room.ReadyCompleteButton.Node.IsActive);
        Assert.Contains("Bo left the party.", ChatLines());
        Assert.Contains(
            Server.RequestsTo("/raid/chat"),
            seen => JSON.Parse(seen.Body)["Msg"].Value == Util.FormatTranslationString("RaidStartingCanceled")
        );
    }

    [Fact]
    public void A_room_hidden_during_the_count_opens_again_unlocked()
    {
        Push(PartyOf(1, "Multi", Host(ready: false), Guest(ready: true)));
        room.ReadyCompleteButton.Press();
        Settle();
        Assert.True(room.IsDoingCountdown);
        ShowAgain(PartyOf(1, "Multi", Host(ready: false), Guest(ready: true)));
        Assert.False(room.IsDoingCountdown);
        Assert.True(room.ReadyCompleteButton.Node.IsActive);
        Assert.True(room.AutoSelectHeroButton.IsInteractable);
    }

    [Fact]
    public void Positions_beyond_the_grid_and_a_member_without_positions_are_passed_over()
    {
        Push(
            PartyOf(
                1,
                "Multi",
                Host(ready: false, positions: "[0, 12]", heroes: "[{ Id: a, Position: 0 }, { Id: b, Position: 15 }]"),
                Guest(ready: false, positions: "[]")
            )
        );
        Engine.RunFrames();
        Assert.Equal(
            ["a"],
            room.RaidSelectedHeroList.GetRaidSelectedHeroDataByNickname("Ana").Select(hero => hero.HeroId)
        );
        Assert.Single(room.MasterSkillLists, list => list.Node.IsActive);
    }

    [Fact]
    public void A_line_typed_by_a_member_shows_as_typed()
    {
        Party.OnReceiveRaidChat(
            JSON.Parse("""{"ChatType":"RaidChatType_MemberChat","Nickname":"Bo","Msg":"{RaidStarting} <b>now</b>"}""")
        );
        Engine.RunFrames();
        Assert.Equal("Bo : {RaidStarting} <b>now</b>", ChatLines()[^1]);
        Assert.Equal(0, Party.RaidPartyChatList.Value.Count);
    }
}
