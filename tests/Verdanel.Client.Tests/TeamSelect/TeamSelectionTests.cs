/*
 * Drives the team selection panel through a campaign stage: choosing, moving and swapping heroes,
 * keeping teams, sorting, master skills, starting and leaving a queue. The constructor gives the
 * account seven heroes and opens the panel, so each test begins with an empty team. Tests act
 * through the panel's methods or through real presses, then read the team's JSON, the state of the
 * tiles, the messages shown or the requests that reached the server. Open starts the screen
 * afresh, while SetUpAgain brings back one that was covered.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.Client.Tests.Icons;
using static Verdanel.Client.Core.MyEnum;
using State = Verdanel.Client.Modes.GameReadyHeroIcon.ButtonState;

namespace Verdanel.Client.Tests.TeamSelect;

public class TeamSelectionTests : IconRig
{
    readonly GameReadyPanel screen;

    public TeamSelectionTests()
    {
        // Several tests lean on these numbers. a and g share the Index corvane, which makes them
        // duplicates; b alone has a PromotionGrade; b and c tie at level 8, e and f at level 5,
        // for the sorting; g is weak enough to lose to the stage's foe.
        Own(
            """
            { Heroes: [
                { Id: a, Index: corvane, Level: 10, EvolveGrade: 4 },
                { Id: b, Index: cindra, Level: 8, EvolveGrade: 3, PromotionGrade: 2 },
                { Id: c, Index: borrim, Level: 8, EvolveGrade: 2 },
                { Id: d, Index: aurelle, Level: 6, EvolveGrade: 2 },
                { Id: e, Index: fenlis, Level: 5, EvolveGrade: 2 },
                { Id: f, Index: nivi, Level: 5, EvolveGrade: 1 },
                { Id: g, Index: corvane, Level: 1, EvolveGrade: 1 } ] }
            """
        );
        screen = Add<GameReadyPanel>();
        Open();
    }

    SelectedHeroList Team => screen.SelectedHeroList_;

    void Open()
    {
        screen.Init(
            GAME_MODE.Campaign,
            new(LAST_SCENE.NONE, null),
            CampaignDifficulty.Easy,
            "1",
            0,
            "Easy_1_1",
            0,
            null
        );
        SetUpAgain();
    }

    /// <summary>
    /// Leaves out Init, so whatever the panel remembers from before must survive this call.
    /// </summary>
    void SetUpAgain()
    {
        screen.Node.IsActive = false;
        screen.Node.IsActive = true;
        Engine.RunFrames(2);
    }

    GameReadyHeroIcon Tile(string heroId) => screen.GetGameReadyHeroIcon(heroId)!;

    /// <summary>
    /// Asserts that the choice worked, so a refused hero fails here and not in a later check. Slots
    /// count from 0; -1 leaves the place to the panel.
    /// </summary>
    void Choose(string heroId, int slot = -1) => Assert.True(screen.TrySelectHero(Tile(heroId), slot));

    string[] TeamIds() => [.. Team.GetHeroesJSONArray().Childs.Select(hero => hero["Id"].Value)];

    [Fact]
    public void The_team_goes_out_in_the_order_of_its_places_each_at_its_place_on_the_map()
    {
        // Chosen in reverse, so the output can't simply follow the order of choosing. Slot 0 goes
        // out as Position 4 and slot 3 as 8; the map place is not a fixed offset, since slot 2 is
        // 7.
        Choose("b", 3);
        Choose("a", 0);
        Assert.False(screen.TrySelectHero(Tile("g"), -1));
        Assert.Equal(State.Uninteractable_Duplicated_HeroIndex, Tile("g").State);

        // Numbers go out as numbers.
        Assert.Equal(
            """[ {"Id":"a", "Index":"corvane", "BonusLevel":0, "Position":4}, {"Id":"b", "Index":"cindra", "BonusLevel":0, "Position":8} ]""",
            Team.GetHeroesJSONArray().ToString()
        );
        Assert.Equal(2, Team.TotalHeroCount.Value);
    }

    [Fact]
    public void A_full_team_closes_the_list_and_a_chosen_hero_leaves_at_a_touch()
    {
        foreach (var id in "abcde")
            Choose(id.ToString());
        // Once five are chosen, the full state covers the tiles of chosen heroes too.
        Assert.All(screen.HeroIcons, tile => Assert.Equal(State.Uninteractable_Full_MyHeroSlot, tile.State));
        Assert.True(screen.StartGameButtonEffect.IsActive);

        screen.PrivateOnClickHeroIcon(Tile("f"));
        Assert.Equal(["Uninteractable_Full_MyHeroSlot"], Messages);
        Assert.DoesNotContain("f", TeamIds());

        // A chosen hero can be taken out even though its tile says the team is full. With a gone,
        // g is free again because they shared an Index, while b counts as a duplicate of itself in
        // the team.
        screen.PrivateOnClickHeroIcon(Tile("a"));
        Assert.Equal(["b", "c", "d", "e"], TeamIds());
        Assert.Equal(State.Selectable, Tile("g").State);
        Assert.Equal(State.Uninteractable_Duplicated_HeroIndex, Tile("b").State);
        Assert.False(screen.StartGameButtonEffect.IsActive);
    }

    [Fact]
    public void An_empty_team_starts_on_a_dark_plate_that_says_what_it_lacks()
    {
        var plate = screen.StartGameButton.Node.Require<Image>();
        Assert.Equal(SpriteOf(Skin.WaitingButton), plate.Sprite);
        Assert.True(screen.StartLack.Node.IsActive);
        Assert.False(screen.StartGameButtonEffect.IsActive);

        // One hero is enough for the bright plate, whereas the button's effect waits for a full
        // team.
        Choose("a");
        Assert.Equal(SpriteOf(Skin.MainButton), plate.Sprite);
        Assert.False(screen.StartLack.Node.IsActive);

        screen.PrivateOnClickHeroIcon(Tile("a"));
        Assert.Equal(SpriteOf(Skin.WaitingButton), plate.Sprite);
        Assert.True(screen.StartLack.Node.IsActive);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)] // b meets the grade of a's place
    [InlineData(0, 1, false)] // a is below the grade of b's place
    public void A_dragged_hero_swaps_only_when_both_meet_the_other_place(int firstGrade, int secondGrade, bool swaps)
    {
        // Both are placed before the grades are set, so only the swap is judged by them. With (2,
        // 0), b's grade 2 just meets the first place; with (0, 1), a falls short of the second,
        // and a refused swap must leave both where they were.
        Choose("a", 0);
        Choose("b", 1);
        (Team.Slot[0].RequireHeroPromotionGrade, Team.Slot[1].RequireHeroPromotionGrade) = (firstGrade, secondGrade);

        Assert.Equal(swaps, Team.SwitchHero(Team.Slot[0], Team.Slot[1], Vector3.Zero));
        Assert.Equal(swaps ? "b" : "a", Team.Slot[0].GameReadyHeroIcon!.HeroId);
    }

    [Fact]
    public void A_dragged_hero_moves_to_an_empty_place_but_not_a_locked_one()
    {
        Choose("a", 0);
        // Slot 2 is open and maps to Position 7. The move to slot 7 is refused and must not lose
        // the hero on the way.
        Assert.True(Team.SwitchHero(Team.Slot[0], Team.Slot[2], Vector3.Zero));
        Assert.Equal(7, Team.GetHeroesJSONArray()[0]["Position"].AsInt);
        Assert.False(Team.SwitchHero(Team.Slot[2], Team.Slot[7], Vector3.Zero));
        Assert.Equal(1, Team.TotalHeroCount.Value);
    }

    [Fact]
    public void Each_team_number_keeps_its_team_while_the_screen_is_open()
    {
        Choose("a");
        Choose("b");
        // The button alone puts the first team away and shows the second, still empty. Buttons are
        // indexed from 0, but CurrentSelectedTeam counts from 1.
        Team.TeamForLocalSaving[1].ThisButton.Press();
        Assert.Empty(TeamIds());
        Choose("c");

        Team.TeamForLocalSaving[0].ThisButton.Press();
        Assert.Equal(["a", "b"], TeamIds());
        Team.TeamForLocalSaving[1].ThisButton.Press();
        Assert.Equal(["c"], TeamIds());
        Assert.Equal(2, Team.CurrentSelectedTeam);
    }

    [Fact]
    public void The_team_that_stood_when_the_screen_was_covered_comes_back_until_it_is_opened_anew()
    {
        Choose("d");
        // The remembered team survives as long as Init is not called again; Open calls it and so
        // drops d.
        screen.SaveLastSelectedHeroOnUnfocus();
        SetUpAgain();
        Assert.Equal(["d"], TeamIds());

        Open();
        Assert.Empty(TeamIds());
    }

    [Fact]
    public void Equal_heroes_keep_their_order_in_both_directions_and_the_first_tile_is_tagged()
    {
        screen.HeroListSortDropdown.Value = 6; // level
        string[] Order() => [.. screen.HeroIcons.Select(tile => tile.HeroId)];
        var descending = Order();
        Assert.Equal(["a", "b", "c", "d"], descending[..4]);
        Assert.True(Array.IndexOf(descending, "e") < Array.IndexOf(descending, "f"));

        // Ascending is not the descending list reversed: g comes first and a last, but e still
        // precedes f and b precedes c. The guide's tag must move to whichever tile is first now.
        screen.HeroListSortUpDownToggleButton.OnClickButton();
        var ascending = Order();
        Assert.Equal("g", ascending[0]);
        Assert.True(Array.IndexOf(ascending, "e") < Array.IndexOf(ascending, "f"));
        Assert.True(Array.IndexOf(ascending, "b") < Array.IndexOf(ascending, "c"));
        Assert.Equal(HEROSORT_TYPE.LevelUp, screen.CurrentSortType.Value);
        Assert.Equal("grh:0", screen.HeroIcons[0].Button.GuideTagName);
    }

    [Fact]
    public void Master_skills_go_out_in_the_order_the_player_has_dragged_them_into()
    {
        Account.SaveMasterSkillIndices(GAME_MODE.Campaign, "", ["renewal_1", "skyfall_1"], true);
        var icons = screen.MasterSkillIconContainer.Children.Select(child => child.Get<MasterSkillIcon>()!).ToList();
        Assert.Equal(["renewal_1", "skyfall_1", ""], icons.Select(icon => icon.MasterSkillIndex));

        // Dropping one icon on another swaps the two. The empty third place goes along as an empty
        // entry, and the new order is saved to the account as well.
        screen.OnMasterSkillDropped(icons[0], icons[1]);
        Assert.Equal(
            ["skyfall_1", "renewal_1", ""],
            screen.GetMasterSkillIndices().Childs.Select(index => index.Value)
        );
        Assert.Equal(["skyfall_1", "renewal_1", ""], Account.GetMasterSkillIndices(GAME_MODE.Campaign, ""));
    }

    const string CampaignTry = "/campaign/easy/try";

    /// <summary>Everything that a start asks for, so that each case takes away one thing.</summary>
    void ReadyToStart(bool connected = true)
    {
        Own("{ EquipmentInventorySlotCount: 100 }");
        // Three skills are set because a start refuses an empty place among them. The option
        // manager is a singleton, so an existing one is set up again instead of being made twice.
        Account.SaveMasterSkillIndices(GAME_MODE.Campaign, "", ["renewal_1", "skyfall_1", "stillness_1"], true);
        // The channel's own opening is tried elsewhere; here it only has to be up or down.
        Channel.IsConnected.Value = connected;
        (GameOptionManager.IsCreated() ? GameOptionManager.Instance : Create<GameOptionManager>()).Init();
    }

    void PressStart()
    {
        screen.StartGameButton.Press();
        Settle();
    }

    [Theory]
    [InlineData("master skill", "SelectMasterSkill")]
    [InlineData("hero", "SelectMoreThanOneHero")]
    [InlineData("push channel", "FailToSendByPushChannel")]
    public void A_start_without_all_it_needs_says_what_is_missing_and_sends_nothing(string missing, string message)
    {
        ReadyToStart(connected: missing != "push channel");
        if (missing != "hero")
            Choose("a");
        // A gap in the middle is enough to stop the start, though two skills are chosen.
        if (missing == "master skill")
            Account.SaveMasterSkillIndices(GAME_MODE.Campaign, "", ["renewal_1", "", "stillness_1"], true);

        PressStart();
        Assert.Equal([message], Messages);
        Assert.Empty(Server.RequestsTo(CampaignTry));
        // The master-skill button is lit again, so that its glow plays anew.
        Assert.Equal(missing == "master skill", screen.UIFX_SelectButtonn2_ShowMasterSkillSettingButton.IsActive);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_team_weaker_than_the_foe_is_warned_before_it_sets_out_while_the_option_is_on(int option, bool warned)
    {
        ReadyToStart();
        GameOptionManager.SetValue(GameOption.ShowCombatPowerWarning, option);
        Choose("g");
        Assert.Equal(CombatPowerCompareResult.Disadvantage, Team.ComparisonResult);

        // One hero leaves places free, so that question comes first, and the power is compared
        // only after its OK. With the option on, the popup holds the request back; with it off,
        // the request goes out at once.
        PressStart();
        Assert.Equal(["LessHeroThanSlotCount"], Messages);
        PressOk();
        Settle();
        Assert.Equal(warned, Scenes.FindAll<CombatPowerWarningPopup>().Count == 1);
        Assert.Equal(warned ? 0 : 1, Server.RequestsTo(CampaignTry).Count);
    }

    [Fact]
    public void The_master_skill_choice_opens_from_its_button_and_a_press_outside_it_closes_it()
    {
        Engine.Tap(screen.ShowMasterSkillSettingButton).RunFrames(2);
        Assert.True(screen.IsMasterSkillPanelShown);
        Assert.True(screen.UserMasterSkillPanel_.Node.IsLive);
        Assert.False(screen.UIFX_SelectButtonn2_ShowMasterSkillSettingButton.IsActive);

        // A press inside the panel must not count as one outside, or no skill could be picked.
        Engine.Tap(screen.UserMasterSkillPanel_.Icons[0].Node).RunFrames(2);
        Assert.True(screen.IsMasterSkillPanelShown);

        Engine.Tap(screen.StartGameButton).RunFrames(2);
        Assert.False(screen.IsMasterSkillPanelShown);
        Assert.False(screen.UserMasterSkillPanel_.Node.IsLive);
    }

    [Fact]
    public void The_master_skill_choice_dims_the_bar_that_stands_in_front_of_the_screen_until_it_closes()
    {
        // The top bar stands on the canvas in front of every screen.
        var bar = Canvas.AddChild(Swatch(Palette.Ink).Size(120, 40).At(Anchor.Center)).AsButton();
        // The bar needs a frame of layout before its bounds can be read. The topmost hit at its
        // centre then shows which of bar and veil stands in front.
        Engine.RunFrames(1);
        var middle = bar.Box.Bounds.Center;
        Node Topmost() => Pointer.HitsAt(middle)[0];
        Assert.True(Topmost().IsWithin(bar));

        Engine.Tap(screen.ShowMasterSkillSettingButton).RunFrames(2);
        Assert.True(Topmost().IsWithin(screen.MasterSkillChoiceVeil));

        Engine.Tap(screen.MasterSkillChoiceVeil.FindDeep("CloseMasterSkillButton")!).RunFrames(2);
        Assert.False(screen.IsMasterSkillPanelShown);
        Assert.True(Topmost().IsWithin(bar));
    }

    [Theory]
    [InlineData("/arena/match/leave", """{"data":{}}""", "left")]
    [InlineData("/arena/match/leave", """{"err":"NotInQueue"}""", "failed")]
    [InlineData("/friend/match/leave", """{"err":"NotInQueue"}""", "failed")]
    public void Leaving_a_queue_tells_the_waiting_panel_whether_it_worked(string path, string reply, string heard)
    {
        Server.Answer(path, reply);
        var told = new List<string>();
        Action<Action, Action> leave = path.StartsWith("/arena", StringComparison.Ordinal)
            ? screen.LeaveArenaQueue
            : screen.LeaveFriendMatch;
        // The first callback means success and the second failure. The list must hold exactly one
        // word, so a reply that set off both would fail.
        leave(() => told.Add("left"), () => told.Add("failed"));
        Settle();
        Assert.Equal([heard], told);
    }

    [Fact]
    public void The_random_arena_keeps_its_master_skills_on_the_server_only_when_all_three_are_chosen()
    {
        const string path = "/random-arena/master-skills/set";
        // Setting the mode alone is enough for the panel to answer a change of skills. The first
        // save has a gap and is not sent; the second fills it.
        screen.GameMode = GAME_MODE.RandomArena;
        Account.SaveMasterSkillIndices(GAME_MODE.RandomArena, "", ["renewal_1", "", "stillness_1"], true);
        Settle();
        Assert.Empty(Server.RequestsTo(path));

        Account.SaveMasterSkillIndices(GAME_MODE.RandomArena, "", ["renewal_1", "skyfall_1", "stillness_1"], true);
        Settle();
        Assert.Equal(
            ["renewal_1", "skyfall_1", "stillness_1"],
            LastBodyTo(path)["MasterSkillIndices"].Childs.Select(index => index.Value)
        );
    }
}
