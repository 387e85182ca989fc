/*
 * Covers the bars over units and bosses, from a single number up to the arrangement of all the
 * bars on the screen. Most tests stand a unit on the field, bind a bar to it with BarOf, change
 * the unit's buffs, health or mana, and read the bar's fills and texts, which follow the unit
 * without a further call. Others check how bars are ordered, spread apart and handed from one unit
 * to the next, and which message a refused target gives. The constructor supplies the icons and a
 * small set of buffs that the tests share.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

/// <summary>The bar over a unit: its health and mana, and its buffs grouped by their icons.</summary>
public sealed class UnitBarTests : UnitTest
{
    public UnitBarTests()
    {
        Engine.WithAtlases();
        // Two kinds of icon: a group that rises and one that falls, each with a buff that grows with its level.
        Engine.WithRows(
            "BuffInfo",
            """
            { up2: { BuffIcon: might, BuffIconGroupIndex: up, SwitchIndex: AtkGrade, SwitchParams: { Grade: 2 } },
              up3: { BuffIcon: might, BuffIconGroupIndex: up, SwitchIndex: AtkGrade, SwitchParams: { Grade: 3 } },
              down: { BuffIcon: weaken, BuffIconGroupIndex: down, SwitchIndex: AtkGrade, SwitchParams: { Grade: -1.5 },
                      RemoveWhenPurge: true },
              boon: { BuffIcon: haste, BuffIconGroupIndex: boons, RemoveWhenDispell: false },
              dispellable: { BuffIcon: haste, BuffIconGroupIndex: boons, RemoveWhenDispell: true, RemoveWhenPurge: true },
              growing: { BuffIcon: might, BuffIconGroupIndex: growing, SwitchIndex: AtkGrade,
                         SwitchParams: { Grade: 1, AdditionalGradeBySkillLevel: 0.5 } },
              unseen: { BuffIconGroupIndex: up } }
            """
        );
    }

    static HeroUIBar BarOf(Hero hero)
    {
        var bar = TemplateOf<HeroUIBar>().Spawn(Node.Spawn("Bars"));
        // Setting the unit is what binds the bar, so everything it shows must be filled in from
        // here.
        bar.Hero = hero;
        return bar;
    }

    /// <summary>
    /// One text for each icon, in the order of the icons, so a comparison checks the order of the
    /// groups too.
    /// </summary>
    static string[] Grades(UIBar bar) => [.. bar.BuffList.Icons.Select(icon => icon.SumGrade.Value)];

    [Fact]
    public void A_bound_bar_shows_the_buffs_that_the_unit_already_holds()
    {
        var hero = Stand("A4");
        Buff(hero, "up2");
        Buff(hero, "down");

        // The bar comes after the buffs, so it must read those already held and not only hear of
        // new ones.
        var bar = BarOf(hero);

        Assert.Equal((2, hero), (bar.BuffList.Count, bar.Hero));
        Assert.Same(bar, hero.UiBar);
        // A falling grade is written without its sign: -1.5 reads "1.5".
        Assert.Equal(["2", "1.5"], Grades(bar));
    }

    [Fact]
    public void Buffs_of_a_group_share_an_icon_whose_grade_stops_at_its_bounds()
    {
        var hero = Stand("A4");
        var bar = BarOf(hero);

        Buff(hero, "up2");
        var strongest = Buff(hero, "up3");
        Buff(hero, "down");
        Buff(hero, "down");
        Buff(hero, "unseen");
        // 2 + 3 passes the upper bound and reads MAX, while two of -1.5 make -3, which is still
        // within the lower one.
        Assert.Equal(["MAX", "3"], Grades(bar));
        // Five buffs were given, but the one without an icon is not counted.
        Assert.Equal(4, bar.BuffList.Count);

        // Buff returns the action that ends the buff. Without up3 the group falls back to 2, and a
        // third "down" takes the other to -4.5, past its bound.
        strongest();
        Buff(hero, "down");
        Assert.Equal(["2", "MAX"], Grades(bar));
        // A grade at its bound turns yellow, and the one that came back from its bound is white
        // again.
        Assert.Equal([Color.White, new(1, 0.92f, 0.016f)], bar.BuffList.Icons.Select(icon => icon.SumGrade.Color));
    }

    [Fact]
    public void A_buff_that_ends_takes_only_itself_off_and_an_empty_group_gives_its_icon_back()
    {
        var hero = Stand("A4");
        var bar = BarOf(hero);
        var first = Buff(hero, "up2");
        var second = Buff(hero, "up2");

        // Both buffs have the same index, so ending one must go by the buff itself and leave its
        // twin counted.
        first();
        Assert.Equal(1, bar.BuffList.Count);
        Assert.Equal(["2"], Grades(bar));
        second();
        Assert.Equal((0, 0), (bar.BuffList.Count, bar.BuffList.Icons.Count));

        Buff(hero, "down");
        // Only one icon may show after the new buff, so the icon of the emptied group must not
        // linger beside it.
        Assert.Equal(1, bar.BuffList.Node.Children.Count(child => child.IsActive));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_grade_grows_with_the_skill_level_only_while_its_maker_is_on_the_field(bool makerKnown, float grade)
    {
        var hero = Stand("A4");
        var bar = BarOf(hero);

        // At level 3 the grade is 1 + 0.5 * (3 - 1) = 2. With a maker who is not on the field the
        // extra part is dropped and 1 remains.
        hero.AddBuff("b", "growing", makerKnown ? hero.HeroId : "gone", 3, Clock, 100, JSONNode.Missing);

        Assert.Equal(grade, bar.BuffList.GetBuffInfoMultiDictionary()["growing"][0]._Grade);
    }

    [Theory]
    [InlineData(SkillFactorActionType.Dispell, true)]
    [InlineData(SkillFactorActionType.Purge, false)]
    [InlineData(SkillFactorActionType.Heal, false)]
    public void A_group_blinks_when_the_action_would_take_it_off(SkillFactorActionType action, bool blinks)
    {
        var hero = Stand("A4");
        var bar = BarOf(hero);
        Buff(hero, "boon");
        // The two buffs share an icon but differ in RemoveWhenDispell, so one removable buff is
        // enough to make the group blink. Purge leaves it steady, although this buff has
        // RemoveWhenPurge set.
        Buff(hero, "dispellable");
        var icon = bar.BuffList.Icons[0].Node;

        bar.BuffList.PreviewRemovableBuffs(action);
        // Half a second in, a blinking icon is in its dark phase, which is how the test tells it
        // from a steady one.
        Engine.RunSeconds(0.5);
        Assert.Equal(!blinks, icon.IsActive);

        bar.BuffList.StopPreview();
        // Stopping in the dark phase must still leave the icon visible.
        Assert.True(icon.IsActive);
    }

    [Fact]
    public void A_blow_leaves_a_trail_that_drains_after_a_moment_and_a_fatal_one_leaves_none()
    {
        var hero = Stand("A4");
        var hp = BarOf(hero).HpBar;
        // The number carries its thousands mark, as every amount of four digits does.
        Assert.Equal("1,000", hp._hpText!.Value);

        hero.Hp = 600;
        Assert.Equal("600", hp._hpText.Value);
        // The health drops at once, while the overlay stays at the old value to show what was
        // lost.
        Assert.Equal((0.6f, 1f, true), (hp._hp!.FillAmount, hp._hpOver1.FillAmount, hp._hpOver1.Node.IsActive));
        Engine.RunSeconds(0.25);
        // The overlay holds still for this first quarter of a second and has drained and gone
        // before one second is over.
        Assert.Equal(1f, hp._hpOver1.FillAmount);
        Engine.RunSeconds(0.7);
        Assert.False(hp._hpOver1.Node.IsActive);

        hero.Hp = 0;
        // At zero the overlay drops together with the health, with no time run in between.
        Assert.Equal((0f, 0f), (hp._hp.FillAmount, hp._hpOver1.FillAmount));
        Assert.Equal("0", hp._hpText.Value);
    }

    [Fact]
    public void Healing_fills_the_bar_over_half_a_second_and_leaves_the_overlay_behind()
    {
        var hero = Stand("A4", "{ Hp: 400 }");
        var hp = BarOf(hero).HpBar;

        hero.Hp = 700;
        Engine.RunSeconds(0.25);
        // Halfway from 0.4 to 0.7 is 0.55; the range leaves room for the length of a frame.
        Assert.InRange(hp._hp!.FillAmount, 0.45f, 0.65f);
        Engine.RunSeconds(0.35);
        // The overlay keeps the old 0.4 and so ends up shorter than the health in front of it.
        Assert.Equal((0.7f, 0.4f), (hp._hp.FillAmount, hp._hpOver1.FillAmount));
    }

    [Theory]
    [InlineData(-30, 0.35f, false, false)]
    [InlineData(-120, 0, false, true)]
    [InlineData(40, 0.5f, false, false)]
    [InlineData(0, 0.5f, true, false)]
    public void A_chosen_skill_shows_what_it_would_do_to_the_health(
        int change,
        float fill,
        bool numberShown,
        bool lethal
    )
    {
        var hero = Stand("A4", "{ MaxHp: 200, Hp: 100 }");
        var hp = BarOf(hero).HpBar;

        // With 100 of 200, a loss of 30 leaves 70 / 200 = 0.35, and a loss of 120 stops at 0 and
        // shows the skull. A gain of 40 leaves the fill at 0.5 and puts the overlay at 140 / 200 =
        // 0.7. The number is hidden during a preview and returns when the change is 0.
        hp.PreviewHpChangeValue(change);

        Assert.Equal(
            (fill, numberShown, lethal),
            (hp._hp!.FillAmount, hp._hpText!.Node.IsActive, hp._skeleton.IsActive)
        );
        if (change < 0)
            Assert.Equal(0.5f, hp._hpOver1.FillAmount);
        if (change > 0)
            Assert.Equal(0.7f, hp._hpOver1.FillAmount, 3);
    }

    [Theory]
    [InlineData(2.5, 5, 0.5f, 0.4f)]
    [InlineData(5, 5, 1f, 1f)]
    [InlineData(0.99, 5, 0.198f, 0f)]
    public void Mana_shows_its_whole_points_on_the_grid(double mana, int max, float fill, float grid)
    {
        // The grid counts finished points only: 2.5 of 5 gives 2 / 5 = 0.4, and 0.99 gives
        // nothing.
        Assert.Equal(grid, UI_HPBar.WholePoints(mana / max, max), 3);
        var hero = Stand("A4");
        var hp = BarOf(hero).HpBar;

        hero.Mp.Value = mana;

        // The plain fill stays exact, and the full mark appears only once the mana reaches its
        // maximum.
        Assert.Equal((fill, grid, mana >= max), (hp._mp!.FillAmount, hp._mpGrid.FillAmount, hp._mpMaxObj.IsActive));
    }

    [Fact]
    public void A_mana_cost_that_empties_a_full_gauge_takes_the_full_mark_away()
    {
        var hero = Stand("A4");
        var hp = BarOf(hero).HpBar;
        hero.Mp.Value = 5;

        // 5 - 3 leaves 2 of 5, so the fill is 0.4 and the gauge no longer counts as full.
        hp.PreviewMpChangeValue(-3);
        Assert.Equal((0.4f, false), (hp._mp!.FillAmount, hp._mpMaxObj.IsActive));
        // A change of 0 ends the preview and brings back the true mana with its mark.
        hp.PreviewMpChangeValue(0);
        Assert.Equal((1f, true, false), (hp._mp.FillAmount, hp._mpMaxObj.IsActive, hp._mpOver1.Node.IsActive));
    }

    [Fact]
    public void Each_boss_has_a_bar_in_the_enemies_order_and_a_fallen_one_keeps_it_empty()
    {
        var (first, soldier, second) = (Stand("B3"), Stand("B2"), Stand("B1"));
        first.IsBoss = second.IsBoss = true;
        // The order of joining the team decides the order of the bars, so B3 comes before B1, and
        // the soldier between them gets none.
        foreach (var unit in (Hero[])[first, soldier, second])
            BattleSceneManager.Instance.AddToTeamHeroList(unit);
        var bosses = Node.Spawn("Screen")
            .AddChild(Make(new BossUI { BossUITemplate = TemplateOf<BossUIBar>() }))
            .Require<BossUI>();

        // The bars are made in this handler from the team list, so the list has to be filled
        // first.
        bosses.OnCompleteSetStageHandler(JSONNode.Missing);
        var bars = bosses.Container.Children.Select(bar => bar.Require<BossUIBar>()).ToList();
        Assert.Equal([first, second], bars.Select(bar => bar.Hero));
        Assert.Equal("Corvane", bars[0]._name.Value);

        bosses.OnMicroCmdsDeathHandler(first);
        // The fallen boss's bar is unbound and hidden but stays in the list, so the second boss
        // keeps its own index.
        Assert.Equal((null, false), (bars[0].Hero, bars[0].Node.IsActive));
        Assert.Same(second, bars[1].Hero);
    }

    // A 4:3 window draws the whole canvas smaller; the boss's bar grows back as the units' bars do, from its corner,
    // so that its health reads on screen at least as large as in a wide window.
    [Fact]
    public void A_boss_s_health_reads_as_large_in_a_4_3_window_as_in_a_wide_one()
    {
        var boss = Stand("B3");
        boss.IsBoss = true;
        BattleSceneManager.Instance.AddToTeamHeroList(boss);
        var bosses = Node.Spawn("Screen")
            .AddChild(Make(new BossUI { BossUITemplate = TemplateOf<BossUIBar>() }))
            .Require<BossUI>();
        bosses.OnCompleteSetStageHandler(JSONNode.Missing);
        var health = bosses.Container.Children[0].Require<BossUIBar>().HpBar._hpText!.Node;

        // Turns the height from canvas units into window pixels, after two frames for the new size
        // to reach the layout.
        float OnScreen(Vector2 window)
        {
            Screen.Size = window;
            Engine.RunFrames(2);
            return health.Box.Bounds.Height * window.X / Screen.CanvasSize.X;
        }

        var wide = OnScreen(new(1280, 720));
        // Half a pixel is allowed for rounding.
        Assert.True(OnScreen(new(1024, 768)) >= wide - 0.5f);
    }

    [Fact]
    public void Bars_are_drawn_empty_first_then_enemies_allies_and_the_player_s_own_by_place()
    {
        // The units come in mixed order, so neither the order of creation nor of the list can give
        // the right answer by chance.
        var units = new[] { Stand("A2"), Stand("B4"), Stand("A0"), Stand("B1") };
        List<UIBar> bars = [.. units.Select(BarOf), BarOf(Stand("A7"))];
        // A bar without a unit must sort to the front without failing on the missing position.
        bars[^1].Hero = null;

        bars.StableSort(BattleHeroesUIBar.CompareBars);

        Assert.Equal(["", "B1", "B4", "A0", "A2"], bars.Select(bar => bar.Hero?.CurrentPos ?? ""));
    }

    // Bars 100 by 20, given as the lower left corner over the unit's head and the unit's distance from the camera;
    // the expected lifts follow from a gap of 3.
    [Theory]
    [InlineData("apart: none moves", "0,0,5 200,0,6", "0 0")]
    [InlineData("side by side, touching: none moves", "0,0,5 100,5,6", "0 0")]
    [InlineData("the farther one, a little higher, rises clear", "0,0,5 40,10,6", "0 13")]
    [InlineData("the nearer keeps its place wherever it is listed", "40,10,6 0,0,5", "13 0")]
    [InlineData("the farther one, mostly below, goes down clear", "0,0,5 40,-15,6", "0 -8")]
    [InlineData("three in a column stack up in the order of distance", "0,0,5 10,2,7 20,4,6", "0 44 19")]
    [InlineData("one that rises past a bar clears the next above it", "0,0,5 0,30,6 10,10,7", "0 0 43")]
    public void Bars_that_would_cover_each_other_make_way_farther_from_the_camera(string why, string bars, string lifts)
    {
        // Each bar reads "left,bottom,distance", and the size is the same for all.
        var given = bars.Split(' ')
            .Select(bar => bar.Split(',').Select(float.Parse).ToArray())
            .Select(bar => (new Rect(bar[0], bar[1], 100, 20), bar[2]))
            .ToList();

        // A bar at height 10 over one that ends at 20 must start at 23, a lift of 13. One at -15
        // ends at 5 and has to end at -3, so it goes down by 8. In the last row the bar at 10
        // would rise to 23 and then cover the one from 30 to 50, so it goes on to 53, a lift of
        // 43.
        var spread = BarSpread.Lifts(given);

        // The lifts come back in the order in which the bars were given, not by distance.
        Assert.True(lifts.Split(' ').Select(float.Parse).SequenceEqual(spread), $"{why}: {string.Join(' ', spread)}");
    }

    // A bar 100 wide about the point over the head, and 140 with the buffs that stand out at its left; the window's sides
    // lie 640 from its middle, and a bar keeps 6 from them.
    [Theory]
    [InlineData("well inside: stays over the head", 200, -50, 100, 200)]
    [InlineData("over the left side: moves in", -620, -50, 100, -584)]
    [InlineData("over the right side: moves in", 610, -50, 100, 584)]
    [InlineData("buffs over the left side: the whole box moves in", -560, -90, 140, -544)]
    [InlineData("wider than the window: centred", 300, -700, 1400, 0)]
    public void A_bar_at_the_window_s_side_moves_in_to_read_whole(
        string why,
        float across,
        float left,
        float width,
        float expected
    ) => Assert.True(BarSpread.Inside(across, new(left, 0, width, 30), 640) == expected, why);

    [Fact]
    public void A_unit_that_arrives_takes_the_bar_of_one_that_left_in_its_place_in_the_drawing_order()
    {
        var (leaving, enemy) = (Stand("A0"), Stand("B1"));
        var container = Node.Spawn("Screen")
            .AddChild(
                Make(
                    new BattleHeroesUIBar
                    {
                        _heroUIBarTemplateMine = TemplateOf<HeroUIBar>(),
                        _heroUIBarTemplateAlly = TemplateOf<HeroUIBar>(),
                        _heroUIBarTemplateEnemy = TemplateOf<HeroUIBar>(),
                    }
                )
            )
            .Require<BattleHeroesUIBar>();
        container.Init();
        // The units were already standing before Init, which must find them and put the enemy's
        // bar first.
        Assert.Equal([enemy, leaving], container.Bars.Select(bar => bar.Hero));

        // An empty position takes the unit off the field.
        leaving.SetPosition("");
        var freed = container.Bars[1];
        Assert.Equal((null, false), (freed.Hero, freed.Node.IsActive));
        // Standing a unit on the field is enough for the container to give it a bar.
        var arriving = Stand("A3");

        // The freed bar is used again at the same index, so no bar is added and the drawing order
        // stays put.
        Assert.Same(freed, container.Bars[1]);
        Assert.Same(arriving, freed.Hero);
        Assert.Equal(2, container.Bars.Count);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 999, 0.196)]
    [InlineData(1, 0, 0.196)]
    [InlineData(1, 999, 1)]
    public void The_health_of_the_badly_hurt_pulses_red_every_two_seconds(int second, int millisecond, float green)
    {
        // Only the second and millisecond vary: green falls from 1 through an even second and
        // climbs back through the odd one.
        var now = new DateTime(2026, 12, 28, 9, 0, second, millisecond);

        Assert.Equal(green, BattleHeroesUIBar.PulseGreen(now), 2);
    }

    [Theory]
    [InlineData(TargetType.TARGET_ENEMY, "A2", "", "Battle_TargetMustBeEnemyHero")]
    [InlineData(TargetType.ALL_ENEMY, "A2", "", "Battle_TargetMustBeEnemyTeam")]
    [InlineData(TargetType.TARGET_M, "A2", "", "Battle_TargetMustBeAttacker")]
    [InlineData(TargetType.TARGET_M, "A4", "", "Battle_TargetIsInvalid")]
    [InlineData(TargetType.TARGET_OUR, "B2", "", "Battle_TargetMustBeAllyHero")]
    [InlineData(TargetType.ALL_OUR, "B2", "", "Battle_TargetMustBeAllyTeam")]
    [InlineData(TargetType.TARGET_OV, "A2", "", "Battle_TargetMustBeAllyVacant")]
    [InlineData(TargetType.TARGET_C, "A4", "", "Battle_TargetMustBeComrade")]
    [InlineData(TargetType.TARGET_C, "A2", "", "Battle_TargetIsInvalid")]
    [InlineData(TargetType.TARGET_ENEMY, "B2", "hide", "Battle_TargetIsHidden")]
    [InlineData(TargetType.TARGET_ENEMY, "B2", "", "Battle_TargetIsInvalid")]
    public void A_tap_that_takes_no_target_says_why(TargetType aim, string clicked, string buff, string message)
    {
        Engine.WithRows("BuffInfo", "{ hide: { SwitchIndex: Hide } }");
        var attacker = Stand("A4");
        // A4 is already taken by the attacker, so a tap there must mean that same unit and not a
        // second one.
        var unit = clicked == "A4" ? attacker : Stand(clicked);
        if (buff != "")
            Buff(unit, buff);

        // When the side is right and nothing more exact applies, the general refusal is given, as
        // for B2 with TARGET_ENEMY; a hidden unit has its own reason.
        Assert.Equal(message, Hero2DArea.RefusalFor(aim, unit, attacker));
    }
}
