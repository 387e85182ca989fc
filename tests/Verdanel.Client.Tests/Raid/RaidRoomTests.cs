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

    static string Guest(
        bool ready,
        string positions = "[5, 6, 7, 8, 9]",
        string heroes = "[{ Id: z, Index: borrim, Position: 5, CombatPower: 700 }]"
    ) =>
        $"{{ Nickname: Bo, HostNickname: Ana, Ready: {Json(ready)}, ValidPositions: {positions}, MasterSkillIndices: [renewal_1], SelectedHeroes: {heroes} }}";

    /// <summary>The guest's hero as the world sends it, with its whole record, at that position and level.</summary>
    static string GuestsHero(int position, int level = 30) =>
        $"[{{ Id: z, Index: borrim, Position: {position}, Level: {level}, Exp: 40, EvolveGrade: 5, PromotionGrade: 4, AwakeningGrade: 1, TranscendenceGrade: 2, SkillLevels: [3, 2, 1], Runes: [{{ Index: \"\" }}], CostumeId: \"\", Protected: true }}]";

    HeroData? HeroAt(int position) => room.RaidSelectedHeroList.GetRaidSelectedHeroSlotByPosition(position)!.HeroData;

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
        // The host's row wears the crown, the guest's a mark of its own, and neither the mark of an empty place.
        Assert.Equal(
            [(true, false, false), (false, true, false)],
            room.RaidMemberListItems.Select(row =>
                (row.HostImage.IsActive, row.GuestImage.IsActive, row.EmptyMark.IsActive)
            )
        );
        // The guest's hero, built from the party's own data, counts towards the party's power.
        Assert.Equal(
            Util.toGN(
                Account.GetHeroData("a")!.CombatPower.Value
                    + new HeroData(JSON.Parse("{ Id: z, Index: borrim, CombatPower: 700 }")).CombatPower.Value
            ),
            room.TeamCombatPowerText.Value
        );
    }

    [Fact]
    public void A_push_that_changes_none_of_the_guests_heroes_keeps_them_and_allocates_little()
    {
        string Party(int position) =>
            PartyOf(1, "Multi", Host(ready: false), Guest(ready: false, heroes: GuestsHero(position))).ToString();
        Push((JSONClass)JSON.Parse(Party(5)));
        Engine.RunFrames();
        var hero = HeroAt(5);
        // A move is no change of the hero: it is drawn at its new place as it was.
        Push((JSONClass)JSON.Parse(Party(6)));
        Engine.RunFrames();
        Assert.Equal((null, hero), (HeroAt(5), HeroAt(6)));

        var text = Party(6);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var push = 0; push < 10; push++)
        {
            Push((JSONClass)JSON.Parse(text));
            Engine.RunFrames();
        }
        var perPush = (GC.GetAllocatedBytesForCurrentThread() - before) / 10;
        Assert.Same(hero, HeroAt(6));
        // Parsed and drawn again whole, with its hero built anew and its rows of master skills made again, such a push
        // took 77 KB; what is left, about 5, is mostly the message's own tree.
        Assert.True(
            perPush < 12_000,
            $"A push that changed nothing allocated {perPush:N0} bytes, with its {text.Length} characters."
        );
    }

    [Fact]
    public void A_guests_hero_whose_record_changed_is_built_again_and_its_portrait_shows_it()
    {
        Push(PartyOf(1, "Multi", Host(ready: false), Guest(ready: false, heroes: GuestsHero(5, level: 30))));
        Engine.RunFrames();
        var before = HeroAt(5);
        Push(PartyOf(1, "Multi", Host(ready: false), Guest(ready: false, heroes: GuestsHero(5, level: 31))));
        Engine.RunFrames();
        var slot = room.RaidSelectedHeroList.GetRaidSelectedHeroSlotByPosition(5)!;
        Assert.NotSame(before, slot.HeroData);
        Assert.Equal((31, 31), (slot.HeroData!.Level.Value, slot.Icon.HeroIcon!.HeroLevel));
    }

    [Fact]
    public void Master_skills_traded_by_a_drag_are_drawn_again_as_the_party_has_them_at_the_next_push()
    {
        Push(PartyOf(1, "Multi", Host(ready: false), Guest(ready: false)));
        Engine.RunFrames(2);
        var icons = room.MasterSkillLists[0].MasterSkillIconAttchers;
        Assert.Equal(["renewal_1", "stillness_1"], icons.Take(2).Select(icon => icon.MasterSkillIndex));

        Engine.Drag(icons[1].Node, icons[0].Node);
        Assert.Equal(["stillness_1", "renewal_1"], icons.Take(2).Select(icon => icon.MasterSkillIndex));
        Push(PartyOf(1, "Multi", Host(ready: false), Guest(ready: false)));
        Engine.RunFrames();

        Assert.Equal(["renewal_1", "stillness_1"], icons.Take(2).Select(icon => icon.MasterSkillIndex));
        Assert.Equal(
            ["renewal_1"],
            room.MasterSkillLists[5].MasterSkillIconAttchers.Take(1).Select(icon => icon.MasterSkillIndex)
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

    // Emptying the team is offered only while the player has a hero placed and is not yet ready.
    [Fact]
    public void The_team_can_be_emptied_only_while_the_player_has_heroes_placed_and_is_not_ready()
    {
        Push(PartyOf(1, "Multi", Host(ready: false, heroes: "[]"), Guest(ready: true)));
        Assert.False(room.DeselectAllHeroButton.IsInteractable);
        room.AutoSelectHeroButton.Press();
        Assert.True(room.DeselectAllHeroButton.IsInteractable);
        room.ReadyCompleteButton.Press();
        Settle();
        Assert.False(room.DeselectAllHeroButton.IsInteractable);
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
