/*
 * Opens the team selection panel with the values that different game modes pass and checks what it
 * then shows: the foe or god, advised skills, power, stamina, trophies and which heroes are
 * closed. The constructor puts heroes and table rows in place and adds the panel; Open hands it a
 * mode with that mode's list of values and lets frames run. Extra rows, account data and server
 * answers are set before Open, and the panel is read after it. Two tests skip Open and call static
 * helpers of the panel with plain JSON.
 */
using System.Globalization;
using Verdanel.Client.Modes;
using Verdanel.Client.Tests.Icons;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.TeamSelect;

/// <summary>Team selection opened as the screens of the other modes open it.</summary>
public class ModeSetUpTests : IconRig
{
    readonly GameReadyPanel screen;

    public ModeSetUpTests()
    {
        Own(
            """
            { Heroes: [
                { Id: a, Index: corvane, Level: 10, EvolveGrade: 4 },
                { Id: b, Index: cindra, Level: 8, EvolveGrade: 3 },
                { Id: c, Index: borrim, Level: 8, EvolveGrade: 2 } ],
              Castle: { CastleGrade: 3 } }
            """
        );
        // The third guide of each act carries advice, and the two differ: rally under rift_3, ward
        // under fair_3. A panel that read the wrong table for step 3 would advise the other skill
        // and fail.
        Engine
            .WithRows(
                "PveGameGuideInfo",
                "{ rift_3: { RecommendMasterSkillIndices: [rally] }, fair_3: { RecommendMasterSkillIndices: [ward] } }"
            )
            .WithRows(
                "TimeRiftInfo",
                "{ Ember: { Act: Ember, OpenDays: [0], PveGameGuideIndices: [rift_1, rift_2, rift_3] } }"
            )
            // The same act in the festival's table, with advice of its own.
            .WithRows(
                "EventTimeRiftInfo",
                "{ Ember: { Act: Ember, OpenDays: [0], PveGameGuideIndices: [fair_1, fair_2, fair_3] } }"
            )
            .WithRows("MagicTowerInfo", "{ 1: { Index: 1 }, 2: { Index: 2 } }")
            .WithRows(
                "CastleGradeInfo",
                "{ 1: { CastleGrade: 1, Name: Citadel, AvailableTeamNumbers: { 1: 1, 2: 2 } }, 3: { CastleGrade: 3, Name: Keep, AvailableTeamNumbers: { 1: 1 } },"
                    // The grades below the keep field no team here, whatever the content's own rows give them.
                    + " 4: { CastleGrade: 4, AvailableTeamNumbers: [] }, 5: { CastleGrade: 5, AvailableTeamNumbers: [] },"
                    + " 6: { CastleGrade: 6, AvailableTeamNumbers: [] } }"
            );
        screen = Add<GameReadyPanel>();
    }

    /// <summary>
    /// The values are positional and their meaning depends on the mode, so the compiler can't catch
    /// a wrong order or type. Some tests call this twice on one panel to see the second mode
    /// replace the first.
    /// </summary>
    void Open(GAME_MODE mode, params object?[] values)
    {
        screen.Init(mode, new(LAST_SCENE.NONE, null), values);
        // Switching the node off and on makes the panel become active anew after Init, even when
        // an earlier call left it active. The frames then pass before a test reads anything.
        screen.Node.IsActive = false;
        screen.Node.IsActive = true;
        Engine.RunFrames(2);
    }

    /// <summary>
    /// Builds the foe icon that a row hands to the panel. The constructor's account has no fenlis
    /// and no hero at level 27, so these numbers on the screen can't have come from the player's
    /// own heroes.
    /// </summary>
    HeroIcon PressedRowIcon()
    {
        var icon = Add<HeroIcon>();
        icon.Init("fenlis", evolveGrade: 3, level: 27, skillLevels: [2, 2, 0]);
        return icon;
    }

    [Theory]
    [InlineData(GAME_MODE.TimeRift, "rally", false)]
    [InlineData(GAME_MODE.EventTimeRift, "ward", true)]
    public void A_rift_step_shows_the_pressed_foe_and_takes_its_advice_from_its_own_table(
        GAME_MODE mode,
        string recommended,
        bool paysStamina
    )
    {
        // Step 3 counts from one and takes the third entry of the act's PveGameGuideIndices,
        // rift_3 or fair_3 by the mode.
        Open(mode, "Ember", 3, "Easy_1_1", PressedRowIcon());

        Assert.Equal(
            ("fenlis", 27, 3),
            (screen.EnemyHeroIcon.HeroIndex, screen.EnemyHeroIcon.HeroLevel, screen.EnemyHeroIcon.EvolveGrade)
        );
        Assert.True(screen.IsRecommendedMasterSkill(recommended));
        Assert.False(screen.IsRecommendedMasterSkill(recommended == "rally" ? "ward" : "rally"));
        Assert.Equal(paysStamina, screen.GameStartButton_.StaminaCost.IsActive);

        screen.EnemyHeroIcon.Button.Press();
        Engine.RunFrames(3);
        Assert.Single(Scenes.FindAll<PveGameGuidePopup>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tower_floor_puts_its_god_in_the_foes_place_and_climbs_on_below_the_top(bool top)
    {
        // The top floor is asked of Util instead of written down, so the case still means the last
        // floor when the table changes. Floor 1 has another above it.
        var floor = top ? Util.GetMagicTowerMaxFloor() : 1;
        Open(
            GAME_MODE.MagicTower,
            floor,
            5000,
            700,
            5,
            "corvane",
            JSONNode.Parse("{}"),
            "Warden",
            HeroRoleType.Spell,
            "aurelle",
            new[] { "nivi" }
        );

        Assert.False(screen.EnemyHeroIconContainer.IsActive);
        var god = Assert.Single(Scenes.FindAll<GodIcon>());
        Assert.Equal("aurelle", god.HeroIndex);
        Assert.Equal(HeroRoleType.Spell, screen.MagicTowerBannedHeroRoleType);
        Assert.Equal(5000, screen.EnemyCombatPower);
        // The gods' share comes on top of the heroes'.
        Assert.Equal(700, screen.SelectedHeroList_.AllyGodCombatPower);
        Assert.Equal(!top, screen.MagicTowerContinuousGameStartButton.IsActive);
        Assert.False(screen.GameStartButton_.StaminaCost.IsActive);

        // The god tells who waits on the floor.
        god.Button.Press();
        Engine.RunFrames(2);
        Assert.Single(Scenes.FindAll<MagicTowerDetailInfoPopup>());
    }

    [Fact]
    public void An_episode_step_shows_its_god_whose_tap_tells_what_the_god_is()
    {
        // No god is named among these values, so the panel has to find aurelle from the episode
        // step itself.
        Open(GAME_MODE.Episode, "1", EpisodeDifficultyType.Normal, 2, "Episode1_Normal_2", false);

        var god = Assert.Single(Scenes.FindAll<GodIcon>());
        Assert.Equal("aurelle", god.HeroIndex);
        // Episodes are fought without master skills.
        Assert.False(screen.MasterSkillContainer.IsActive);

        god.Button.Press();
        Engine.RunFrames(2);
        Assert.Equal("aurelle", Assert.Single(Scenes.FindAll<Client.Guide.TooltipGod>()).HeroIndex);
    }

    [Fact]
    public void The_event_tower_always_shows_its_stamina_and_the_dungeon_names_only_its_depth()
    {
        // Even with a StaminaCost of 0 the event tower must show the cost, while the plain tower
        // hides it.
        Open(
            GAME_MODE.EventMagicTower,
            4,
            900,
            0,
            5,
            "corvane",
            JSONNode.Parse("{ StaminaCost: 0 }"),
            "Warden",
            "aurelle",
            new[] { "nivi" }
        );
        Assert.True(screen.GameStartButton_.StaminaCost.IsActive);

        // The same panel goes on to the dungeon, so its title must be worked out anew from the
        // depth, 6.
        Open(GAME_MODE.Dungeon, 6, 900, 0, 5, "corvane", JSONNode.Parse("{}"), "", "aurelle", new[] { "nivi" });
        Assert.Equal("Dungeon, depth 6", screen.Title.Value);
        Assert.False(screen.MagicTowerContinuousGameStartButton.IsActive);
    }

    [Theory]
    [InlineData(0, 1000, 0, 1)] // no team earns nothing
    [InlineData(1000, 1000, 30, 2)] // an even team earns the whole reward
    [InlineData(50, 1000, 0, 1)] // below every row, the first row counts
    [InlineData(500, 1000, 2, 1)] // half as strong: an eighth of it
    [InlineData(9000, 1000, 30, 2)] // the walk stops at the first row above, though a later one is lower
    public void The_arena_estimates_a_wins_trophies_from_the_teams_power(int team, int enemy, int trophies, int grade)
    {
        // The rows are walked in order, and the last one reached by the team's power gives grade
        // and reward. Row 4 asks for just 200 but stands behind row 3's 10000, so a team of 9000
        // ends at row 2.
        var rows = JSONNode.Parse(
            """
            { 1: { RequireCombatPower: 100, MatchGrade: 1, ArenaTrophyDefaultReward: 10 },
              2: { RequireCombatPower: 1000, MatchGrade: 2, ArenaTrophyDefaultReward: 15 },
              3: { RequireCombatPower: 10000, MatchGrade: 3, ArenaTrophyDefaultReward: 40 },
              4: { RequireCombatPower: 200, MatchGrade: 4, ArenaTrophyDefaultReward: 50 } }
            """
        );
        // The last argument, 2, doubles the row's reward. For 500 against 1000, row 1 gives 10,
        // doubled 20, and an eighth of that is 2.5, which comes out as 2. For 9000 the surplus
        // strength adds nothing: 15 doubled stays 30.
        Assert.Equal((trophies, grade), GameReadyPanel.EstimateArenaTrophies(rows, team, enemy, 2));
    }

    [Fact]
    public void The_random_arena_keeps_every_hero_of_the_run_after_the_chosen_ones_at_no_place()
    {
        // cindra stands at 5 in the run but at 4 in the team. The team's entry must win, and no
        // second cindra may join it.
        var run = JSONNode
            .Parse("[ { Index: corvane, Position: 4 }, { Index: cindra, Position: 5 }, { Index: nivi, Position: 7 } ]")
            .AsArray;
        var team = JSONNode.Parse("[ { Index: cindra, Position: 4 } ]").AsArray;

        // Changes the given team in place. Missing heroes, matched by Index, follow in the run's
        // order with Position -1, whatever place the run had for them.
        GameReadyPanel.AddUnselectedHeroesForRandomArena(team, run);
        Assert.Equal(["cindra", "corvane", "nivi"], team.Childs.Select(hero => hero["Index"].Value));
        Assert.Equal([4, -1, -1], team.Childs.Select(hero => hero["Position"].AsInt));

        var whole = JSONNode.Parse("[ { Index: corvane }, { Index: cindra }, { Index: nivi } ]").AsArray;
        GameReadyPanel.AddUnselectedHeroesForRandomArena(whole, run);
        Assert.Equal(3, whole.Count);
    }

    [Fact]
    public void The_random_arena_fights_with_its_own_builds_and_asks_nothing_unless_told_to_choose()
    {
        Server.Answer("/random-arena/heroes/set", """{"data":{}}""");
        Own(
            "{ RandomArena: { Heroes: [ { Index: corvane, Position: 4 }, { Index: nivi, Position: -1 } ], WinCount: 0 } }"
        );
        // The run holds nivi, who is not among the constructor's heroes, and lacks cindra and
        // borrim. The icon list below therefore tells whether the panel took its heroes from the
        // run or from the account.
        var run = Account.RandomArenaData.Value["Heroes"].AsArray;
        // With false as the last value nothing may be sent. Settle gives a request time to go out,
        // so the empty list below means something.
        Open(GAME_MODE.RandomArena, run, false);
        Settle();

        Assert.Equal(["corvane", "nivi"], screen.HeroIcons.Select(icon => icon.HeroIndex).Order());
        Assert.Equal("corvane", Assert.Single(screen.SelectedHeroList_.GetAllGameReadyHeroIcon()).HeroIndex);
        Assert.Equal(["corvane", "nivi"], screen.HeroesForRandomArena.Childs.Select(hero => hero["Index"].Value));
        Assert.Empty(Server.RequestsTo("/random-arena/heroes/set"));
        // An edited company has no foe, and no card of one.
        Assert.False(screen.EnemyInfoCard.IsActive);

        // The same run with true sends its heroes without a press from the player.
        Open(GAME_MODE.RandomArena, run, true);
        Settle();
        var sent = LastBodyTo("/random-arena/heroes/set")["Heroes"];
        // The chosen first, each at its place, then the rest of the run.
        Assert.Equal(["corvane", "nivi"], sent.Childs.Select(hero => hero["Index"].Value));
        Assert.Equal(4, sent[0]["Position"].AsInt);
    }

    [Theory]
    [InlineData(2, false)] // too few to be the castle's choice
    [InlineData(3, true)]
    public void A_castle_team_comes_back_to_its_places_and_keeps_its_skills_only_when_it_has_all_three(
        int skills,
        bool saved
    )
    {
        // Skills saved beforehand show which list wins: with two skills in the record old_1 stays
        // first, and with three new_1 takes its place.
        Account.SaveMasterSkillIndices(GAME_MODE.Castle, "", ["old_1", "old_2", "old_3"], false);
        var chosen = string.Join(", ", new[] { "new_1", "new_2", "new_3" }.Take(skills));
        var record = JSONNode.Parse($"{{ MasterSkillIndices: [{chosen}], Heroes: [ {{ Id: b, Position: 8 }} ] }}");
        // The set names the heroes of other teams by Index: borrim is the hero with Id c, whose
        // tile must be closed.
        Open(GAME_MODE.Castle, record, 2, new HashSet<string> { "borrim" }, null);

        Assert.Equal(saved ? "new_1" : "old_1", Account.GetMasterSkillIndices(GAME_MODE.Castle, "")[0]);
        var placed = Assert.Single(screen.SelectedHeroList_.GetHeroesJSONArray().Childs);
        Assert.Equal(("b", 8), (placed["Id"].Value, placed["Position"].AsInt));
        Assert.Equal(
            GameReadyHeroIcon.ButtonState.Uninteractable_Castle_OtherTeam,
            screen.GetGameReadyHeroIcon("c")!.State
        );
    }

    [Theory]
    [InlineData(1, false)] // the keep's own team
    [InlineData(2, true)] // a team that a citadel already had
    public void A_castle_team_is_worth_a_word_only_when_a_lower_grade_may_use_it(int team, bool warned)
    {
        // Team 1 is in the row of the account's own grade 3, so nothing is shown. Team 2 is
        // missing there but stands in the row of grade 1, which turns the container on.
        Open(GAME_MODE.Castle, new JSONClass(), team, new HashSet<string>(), null);
        Assert.Equal(warned, screen.ModeContainer("CastleInfoContainer").IsActive);
        // An edited team has no foe, and no card of one.
        Assert.False(screen.EnemyInfoCard.IsActive);
    }

    [Fact]
    public void The_arena_hides_its_foes_and_follows_the_team_with_its_trophy_estimate()
    {
        Engine
            .WithRows("ArenaGradeInfo", "{ 7: { ArenaGrade: 7, RequireCombatPower: 100000 } }")
            .WithRows(
                "ArenaMatchInfo",
                "{ 1: { RequireCombatPower: 0, MatchGrade: 1, ArenaTrophyDefaultReward: 1000 }, 2: { RequireCombatPower: 50000, MatchGrade: 2, ArenaTrophyDefaultReward: 2000 } }"
            );
        // The set excludes by Index, so cindra closes the tile of b. The two empty lists leave a
        // free to be chosen below.
        Open(
            GAME_MODE.Arena,
            7,
            new HashSet<string> { "cindra" },
            new List<HeroRarityType>(),
            new List<HeroRoleType>()
        );
        var trophies = screen
            .ModeContainer("ArenaInfoIconContainer")
            .GetFirstChildByNameRecursive("TrophyCountText")!
            .Require<CustomText>();

        Assert.False(screen.EnemyHeroIconContainer.IsActive);
        Assert.Equal(100000, screen.EnemyCombatPower);
        Assert.Equal("0", trophies.Value);
        // The foe is not known before the match, so the figure is an estimate, and says so.
        Assert.Contains(
            "Estimated trophies for a win",
            screen
                .ModeContainer("ArenaInfoIconContainer")
                .GetAllBelow<CustomText>()
                .Select(text => Markup.Plain(text.Value))
        );
        Assert.Equal(
            GameReadyHeroIcon.ButtonState.Uninteractable_Arena_Excluded,
            screen.GetGameReadyHeroIcon("b")!.State
        );

        Assert.True(screen.TrySelectHero(screen.GetGameReadyHeroIcon("a")!, -1));
        var power = screen.SelectedHeroList_.TotalCombatPower.Value;
        // The expected figure comes from the same function at the team's live power, so this
        // checks that the text follows the team. The sums themselves are tried in the theory
        // above.
        var (expected, grade) = GameReadyPanel.EstimateArenaTrophies(
            JSONManager.GetSJObject("ArenaMatchInfo", true),
            power,
            100000,
            Tables.UserConfigInfo.GetInt("ArenaTrophyBonusRateForActivateMatch")
        );
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), trophies.Value);
        Assert.Equal(grade, screen.ArenaMatchGrade);
        Assert.Equal(ConstUtil.GetTextColor(false), trophies.Color);
    }

    [Fact]
    public void A_jungle_hunt_counts_its_suited_heroes_stronger_and_refuses_those_already_hunting()
    {
        Own("{ Heroes: [ { Id: d, Index: fenlis, Level: 5, EvolveGrade: 2 } ] }");
        Open(GAME_MODE.Jungle, 1, "FernHollow", new List<string> { "c" });

        // The rate is read from the map's row, so the test holds when the content changes it. It
        // must be above 1, or a suited hero couldn't be told from one that counts plainly.
        var rate = Tables.JungleMapInfo.Get("FernHollow")["FitHeroCombatPowerMultiplyRate"].AsDouble;
        Assert.True(rate > 1);
        Assert.Equal(rate, screen.GetJungleFitHeroCombatPowerMultiplyRate("fenlis"));
        Assert.Equal(1, screen.GetJungleFitHeroCombatPowerMultiplyRate("corvane"));
        Assert.True(screen.IsJungleHeroIdsInOtherTeam("c"));
        Assert.Equal(
            GameReadyHeroIcon.ButtonState.Uninteractable_Jungle_AlreadyUsedInOtherTeam,
            screen.GetGameReadyHeroIcon("c")!.State
        );
        Assert.False(screen.MasterSkillContainer.IsActive);
        Assert.Equal("FernHollow", screen.GetJungleMapIndex());

        // Outside the jungle nobody is suited.
        Open(GAME_MODE.Castle, new JSONClass(), 1, new HashSet<string>(), null);
        // Both the map's rate and the list of heroes already hunting must be gone once the panel
        // opens in another mode.
        Assert.Equal(1, screen.GetJungleFitHeroCombatPowerMultiplyRate("fenlis"));
        Assert.False(screen.IsJungleHeroIdsInOtherTeam("c"));
    }

    [Fact]
    public void A_rampart_spot_shows_the_pressed_foe_at_the_power_of_the_stages_champion_with_its_advice()
    {
        // The guide fair_3 is given directly, not found through an act and a step, and ward is its
        // advice. The icon decides which foe is shown, while the power comes from the
        // representative enemy of stage Easy_1_1.
        Open(GAME_MODE.Rampart, "North", 2, "Easy_1_1", "fair_3", "boar", "", PressedRowIcon());

        Assert.Equal("fenlis", screen.EnemyHeroIcon.HeroIndex);
        Assert.Equal(Tables.PveGameInfo.GetCombatPowerOfRepresentativeEnemyHero("Easy_1_1"), screen.EnemyCombatPower);
        Assert.True(screen.IsRecommendedMasterSkill("ward"));
        Assert.Equal("boar", screen.RampartEnemyIndex);
        Assert.True(screen.ModeContainer("RampartInfoIconContainer").IsActive);
        screen.EnemyHeroIcon.Button.Press();
        Engine.RunFrames(3);
        Assert.Single(Scenes.FindAll<PveGameGuidePopup>());
    }

    [Theory]
    [InlineData(FriendModeType.None, false)]
    [InlineData(FriendModeType.RandomArena, true)]
    public void A_friendly_match_shows_the_friend_and_under_draft_rules_every_hero_in_the_drafts_build(
        FriendModeType kind,
        bool drafted
    )
    {
        Open(GAME_MODE.Friend, kind, JSONNode.Parse("{ Nickname: Bramble, Level: 12, Icon: '' }"));

        Assert.False(screen.EnemyCombatPowerContainer_.Node.IsActive);
        Assert.True(screen.ModeContainer("MasterIconContainer").IsActive);
        Assert.Equal(drafted ? 3 : 0, screen.RandomArenaHeroDatasForFriend.Count);
        var corvane = screen.HeroIcons.Single(icon => icon.HeroIndex == "corvane").HeroData!;
        // The account has corvane at level 10, so another level means the draft's build, and 10
        // means the player's own.
        Assert.Equal(drafted, corvane.Level.Value != 10);
    }
}
