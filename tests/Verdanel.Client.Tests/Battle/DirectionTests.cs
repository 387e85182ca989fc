/*
 * Plays short skill scripts through a SkillActionManager and checks what units, camera, texts,
 * effects and sounds show at given moments. A test writes a script into the skill table and opens
 * the skill, registers hits and their commands under the factor "blow", then starts the show and
 * runs the engine for a while. The order matters: commands registered inside an open skill are
 * held back until the script or its end shows them, while those sent outside one act at once,
 * except a death. The constructor sets up one attacker at A4 and two opposing units at B4 and B5,
 * and the tests count on these positions and on a starting health of 1000.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Client.Tests;

/// <summary>Small scripts and streams, above all of the keys and commands that no hero of the content uses.</summary>
public sealed class DirectionTests : UnitTest
{
    /// <summary>
    /// Shows what was registered under the factor "blow". It names no Time, so the entry after it
    /// follows without a wait.
    /// </summary>
    const string Blow = "{ SkillFactors: [blow] }";
    /// <summary>
    /// A pause of one second that does nothing else, used to place the other entries in time.
    /// </summary>
    const string Second = "{ Time: 1 }";

    readonly SkillActionManager director;
    readonly Hero user;
    readonly Hero foe;
    readonly Hero other;

    public DirectionTests()
    {
        director = Node.Spawn("Director").Add<SkillActionManager>();
        (user, foe, other) = (Stand("A4"), Stand("B4"), Stand("B5"));
        // Skills name their targets by position, such as "B4", so each unit is entered in the
        // field under the position it stands on.
        foreach (var hero in (Hero[])[user, foe, other])
            BattleSceneManager.Instance.ChangeFieldHero(hero, hero.CurrentPos);
        Node.Spawn("Camera").Add<BattleCamera>();
    }

    [Fact]
    public void A_blow_shows_one_hit_on_each_target_and_the_end_shows_the_rest()
    {
        Begin($"{Second}, {Blow}, {Second}");
        Hit(foe, "Damage, Hp: 900");
        Hit(foe, "Damage, Hp: 800");
        Hit(other, "SacrificeHp, Dmg: 30");
        var show = End();

        // The calls run from left to right and each moves the engine on, so the samples fall at
        // 0.5, 1.5 and 2.5 seconds. The blow comes at 1 second and shows the first hit on each
        // target: 900 for one, 1000 - 30 = 970 for the other. The second hit on foe has no entry
        // of its own and comes out when the script ends at 2 seconds.
        Assert.Equal([(1000, 1000), (900, 970), (800, 970)], [After(0.5), After(1), After(1)]);
        Assert.True(show.IsFinished);

        (int, int) After(double seconds)
        {
            Engine.RunSeconds(seconds);
            return (foe.Hp, other.Hp);
        }
    }

    [Fact]
    public void What_a_wind_up_has_played_is_not_played_again()
    {
        // The skill is opened ahead of the server's answer, so there are no hits yet and the
        // wind-up has nothing to show at the blow.
        Assert.True(Begin($"{Second}, {Second}, {Second}, {Blow}", fromServer: false));
        var windUp = director.StartSkillAction(true, false)!;
        // The three pauses would take 3 seconds, so a wind-up that has finished by 2.4 has left at
        // least the last one unplayed.
        Engine.RunSeconds(2.4);
        Assert.True(windUp.IsFinished);
        Assert.Null(director.StartSkillAction(false, false));

        // Opens the same skill again, this time with the server's results. The row that Begin
        // wrote is still in the table, so the director is called directly.
        director.BeginSkillInfo(user, JSONArray.Of("B4"), "B4", "trial", 1, true);
        Hit(foe, "Damage, Hp: 900");
        End();
        // The blow falls between 0.8 and 1.3 seconds after the start, which fits one pause left
        // over. Played from the beginning, the script would need 3 seconds to reach it.
        Engine.RunSeconds(0.8);
        Assert.Equal(1000, foe.Hp);
        Engine.RunSeconds(0.5);
        Assert.Equal(900, foe.Hp);
    }

    [Fact]
    public void A_closed_hit_answers_one_test_and_a_failed_check_breaks_the_script_off()
    {
        // The same test stands twice in the script. The first finds the blow and closes it, so the
        // user grows to 2; the second no longer finds it and takes the else branch, which scales
        // the target of the blow to 3.
        const string Test = """
            { if_SkillFactor: { check_SkillFactor: [{ index: blow, close: true }],
              ifAction: { HeroScale: { scale: 2, targetObject: me } },
              elseAction: { HeroScale: { scale: 3, targetSkillFactor: blow } } } }
            """;
        const string Grow = "{ HeroScale: { scale: 4, targetObject: me } }";
        // The target is alive at 900, so the check for a dead one fails and Break ends the script
        // before the last entry could scale the user to 4.
        Begin($"{Test}, {Test}, {{ Check: {{ TargetDead: true, Break: true }} }}, {Grow}");
        Hit(foe, "Damage, Hp: 900");
        End();
        Engine.RunSeconds(0.5);

        // No entry shows the blow itself, yet its damage has arrived by now.
        Assert.Equal((2f, 3f, 900), (user.Node.LocalScale.Y, foe.Node.LocalScale.Y, foe.Hp));
    }

    [Fact]
    public void A_unit_lives_until_the_nested_skill_that_is_aimed_at_it_has_been_shown()
    {
        Begin(Blow);
        Hit(foe, "Die");
        // The inner skill opens while the outer one is still open and gets a name of its own, so
        // that the two scripts have separate rows.
        Begin(Second, "inner");
        Hit(foe, "Heal, Hp: 5");
        // Closing the inner skill starts nothing, because the outer one has yet to be shown. The
        // End below closes the outer skill and plays it.
        Assert.Null(director.StartSkillAction(true, true));
        End();
        Engine.RunSeconds(0.5);
        // With the outer show over, the inner skill is waiting and can now be started.
        Assert.NotNull(director.StartSkillAction(false, true));
        Engine.RunSeconds(1.5);
        // The death was registered first, but the heal of the inner skill is still shown on a
        // living unit. The death follows when the skill is declared ended.
        Assert.Equal((false, 5), (foe.Death, foe.Hp));

        director.ProcessUnexecutedCustomDieDirections_OnEndSkill();
        Assert.True(foe.Death);
    }

    [Fact]
    public void A_nested_skill_that_the_server_settled_shows_its_results_at_the_outer_blow_and_never_its_script()
    {
        Begin(Blow);
        // This command ties the nested skill to the outer blow. It is what sets this test apart
        // from the one above, where the inner skill stays waiting and plays its own script.
        Hit(foe, "BeginSkill, SkillActionIndex: 1");
        Begin($"{Second}, {{ HeroScale: {{ scale: 2, targetObject: me }} }}", "inner");
        Hit(foe, "Heal, Hp: 5");
        Assert.Null(director.StartSkillAction(true, true));
        var show = End();
        Engine.RunSeconds(0.5);

        Assert.True(show.IsFinished);
        Assert.Equal(5, foe.Hp);
        // Nothing is left waiting: the heal came out with the outer blow. The 1.5 seconds that
        // follow would be enough for the inner script to pass its pause and scale the user, had it
        // been started.
        Assert.Null(director.StartSkillAction(false, true));
        Engine.RunSeconds(1.5);
        Assert.Equal(1f, user.Node.LocalScale.Y);
    }

    [Fact]
    public void A_seized_unit_is_thrown_and_put_back()
    {
        const string Seize = "AttachHero: { targetObject: target, nodeName: chest, offsetPosition: [0, 1, 0] }";
        const string Drop = "DetachHero: { targetObject: target, type: me }";
        const string Throw = "TransformTargetHero: { dir: [0, 1, 0], speed: 2, time: 0.5 }";
        // Taken before the script runs, since being seized changes both the parent and the
        // position.
        var (slot, home) = (foe.Node.Parent, foe.Node.Position);
        Begin($"{{ {Seize}, Time: 1 }}, {{ {Drop}, {Throw}, Time: 1 }}");
        Hit(foe, "KnockDown");
        End();

        Engine.RunSeconds(0.5);
        // During the first second the unit hangs on the user's chest, with the script's offset as
        // its local position.
        Assert.Equal((user.FindTransform("chest"), Vector3.UnitY), (foe.Node.Parent, foe.Node.LocalPosition));
        // This reaches 1.8 seconds, after the throw has ended at 1.5. The throw goes up at speed 2
        // for 0.5 seconds, so the unit is back under its old parent but 2 * 0.5 = 1 above where it
        // stood.
        Engine.RunSeconds(1.3);
        Assert.Same(slot, foe.Node.Parent);
        Assert.Equal(0, Vector3.Distance(home + Vector3.UnitY, foe.Node.Position), 0.1);
    }

    [Fact]
    public void A_node_that_a_script_hides_can_be_shown_again_and_a_missing_one_ends_the_list()
    {
        var weapon = user.FindTransform("weapon_1")!;
        Begin(
            """
            { NodeProperty: [{ name: weapon_1, show: false }, { name: none }, { name: weapon_1, show: true }], Time: 1 },
            { NodeProperty: [{ name: weapon_1, show: true }] }
            """
        );
        Hit(foe, "SetStat");
        End();

        // No frame has run since End, so the first entry is carried out as the show starts. The
        // list breaks off at the name that is not found, and the third item, which would show the
        // weapon again, is not reached.
        Assert.False(weapon.IsActive);
        Engine.RunSeconds(1.5);
        Assert.True(weapon.IsActive);
    }

    [Fact]
    public void An_entry_changes_looks_and_speed_and_its_background_hides_bystanders_for_a_time()
    {
        Begin(
            """
            { GameSpeed: 0.5, Time: 0.5, BackgroundColor: { duration: 1, fadeOutRate: 0.25 },
              HeroAlpha: { targetObject: target, alpha: 0.25 }, HeroScale: { targetObject: me, scale: 2 } }
            """
        );
        Hit(foe, "SetStat");
        End();

        Engine.RunSeconds(0.2);
        Assert.Equal((SystemSetting.TimeScale / 2, 0.25f, 2f), (Time.Scale, foe.GetAlpha(), user.Node.LocalScale.Y));
        // The user and the target stay visible in front of the background, while the unit that
        // takes no part in the skill is hidden.
        Assert.Equal((true, true, false), (IsDrawn(user), IsDrawn(foe), IsDrawn(other)));
        // By now both the entry and its background are over, so the game speed is normal again and
        // the bystander is back.
        Engine.RunSeconds(2);
        Assert.Equal((SystemSetting.TimeScale, true), (Time.Scale, IsDrawn(other)));

        // Looks at skinned meshes alone, so that other renderers below the unit's node do not
        // count as its body.
        static bool IsDrawn(Hero hero) =>
            hero.Node.GetAllBelow<MeshRenderer>().Any(mesh => mesh.IsSkinned && mesh.IsVisible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_projectile_goes_back_to_the_pool_when_it_lands_or_the_field_is_cleared(bool cleared)
    {
        const string Flight = "flyParticle: { name: FX_Might, flytime: 1, target: maintarget, arriveMap: enemy }";
        Begin($"{{ Attack: {{ {Flight}, hitAction: {Blow} }} }}");
        // The other unit is hit first, yet the projectile is aimed at the main target, which is
        // the unit at B4.
        Hit(other, "SetStat");
        Hit(foe, "Damage, Hp: 900");
        End();
        Engine.RunSeconds(0.5);
        // Halfway through the flight of 1 second there is exactly one effect in use, and the
        // damage has not been shown.
        var projectile = Assert.Single(
            Scenes.Main.Roots.SelectMany(root => root.GetAllBelow<ParticleResource>()),
            effect => effect.Allocate
        );
        Assert.Equal(1000, foe.Hp);

        if (cleared)
            director.Abandon();
        Engine.RunSeconds(8);

        // The blow hangs on the landing: a flight that is cleared away does not bring its damage,
        // so the health stays at 1000. The effect is given back in both cases.
        Assert.Equal((cleared ? 1000 : 900, false), (foe.Hp, projectile.Allocate));
    }

    [Fact]
    public void Commands_outside_a_skill_act_at_once_but_a_death_waits_for_the_end_of_the_order()
    {
        (Hero, int, int)? bonus = null;
        SkillActionManager.CustomCmd_Bonus_Handler += (hero, gold, points) => bonus = (hero, gold, points);

        // The commands act in turn: health is set to 400, then the absorbed 50 make it 450.
        Send(foe, "SetStat, Hp: 400");
        Send(foe, "AbsorbBlood, Vampiric: 50");
        Send(foe, "SetSolidStat, AtkSolidUpRate: 0.5");
        Send(foe, "MpDrain, NextMpFullTime: 7, Drain: 1");
        Send(foe, "Bonus, Gold: 3, EpisodePoint: 4");
        // A command name with no effect here; it must not keep the one after it from being carried
        // out.
        Send(foe, "Unheard");
        Send(other, "Die");

        Assert.Equal((450, 0.5, 7.0), (foe.Hp, foe.AtkSolidUpRate, foe.NextMpFullTime));
        Assert.Equal((foe, 3, 4), bonus);
        // The director already counts the unit as dead, but the unit does not show it until the
        // end of the order is processed.
        Assert.True(!other.Death && director.IsHeroAlreadyDiedButNotDirected(other));
        director.ProcessUnexecutedCustomDieDirections_OnEndOrder();
        Assert.True(other.Death);
    }

    [Fact]
    public void The_end_of_an_order_sets_again_in_silence_what_the_server_set_last()
    {
        var texts = Node.Spawn("Screen").AddChild(Make<ScrollTextManager>()).Require<ScrollTextManager>();
        Send(foe, "MpBurn, NextMpFullTime: 9, Burn: 1");
        Send(foe, "MpBurn, NextMpFullTime: 7, Burn: 2");
        // The buff is added and then removed, so the last word of the server is that the unit does
        // not have it.
        Send(foe, "AddBuff, BuffId: x, BuffIndex: stun, MakerHeroId: A4, EndTime: 50");
        Send(foe, "RemoveBuff, BuffId: x, BuffIndex: stun");
        Send(other, "UpdateNextTime, NextTime: 20");
        Send(user, "UpdateNextTime, NextTime: 30");
        // Lets the texts of the commands run out, so that a text seen later can come from nothing
        // but the refresh.
        var shown = TextsOver(2);

        // As if blows had been shown in another order than the server's.
        (foe.NextMpFullTime, other.NextActionGageFullTime) = (9, 5);
        foe.AddBuff("x", "stun", "A4", 1, 0, 50, JSONNode.Missing);
        director.ProcessWillRefreshCustomDirections_ExecuteOnEndOrder();

        // The later MpBurn wins with 7 over 9, and the stun put back by hand is taken away again.
        // The user's gauge was not disturbed and keeps its 30.
        Assert.Equal((7.0, 0), (foe.NextMpFullTime, foe.GetBuffCount(Hero.BuffSwitch.Stun)));
        Assert.Equal((20.0, 30.0), (other.NextActionGageFullTime, user.NextActionGageFullTime));
        Assert.Empty(TextsOver(2));
        Assert.Equal(
            ["Mana -1.0", "Mana -2.0"],
            shown.Where(text => text.StartsWith("Mana", StringComparison.Ordinal))
        );

        // What has been set again is forgotten, and a new order starts with nothing to set.
        foe.NextMpFullTime = 9;
        director.ProcessWillRefreshCustomDirections_ExecuteOnEndOrder();
        Assert.Equal(9.0, foe.NextMpFullTime);

        // Gathers the different texts seen over the given time, at 60 frames a second. It looks at
        // each frame because texts do not stay on the screen.
        List<string> TextsOver(double seconds)
        {
            var seen = new List<string>();
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                seen.AddRange(texts.Shown.Select(text => text._text.Value).Where(text => !seen.Contains(text)));
                Engine.RunFrames();
            }
            return seen;
        }
    }

    /// <summary>
    /// A blow counts as critical when CriTimes is above 1 and as direct when DirectHitTimes is
    /// above 0. The fourth case is all three at once and reads "Blocked" alone, so being blocked
    /// hides the rest.
    /// </summary>
    [Theory]
    [InlineData("CriTimes: 1.5, DirectHitTimes: 0", "Critical! 1,284")]
    [InlineData("CriTimes: 1.5, DirectHitTimes: 1", "Direct critical! 1,284")]
    [InlineData("CriTimes: 1, DirectHitTimes: 1", "Direct hit 1,284")]
    [InlineData("CriTimes: 2, DirectHitTimes: 1, DmgBlocked: 1", "Blocked 1,284")]
    [InlineData("CriTimes: 1, DirectHitTimes: 0", "1,284")]
    public void A_blow_s_number_says_first_whether_it_was_blocked_then_direct_then_critical_with_thousands_marked(
        string blow,
        string shown
    )
    {
        var texts = Node.Spawn("Screen").AddChild(Make<ScrollTextManager>()).Require<ScrollTextManager>();

        Send(foe, $"Damage, Dmg: 1284, {blow}");
        Engine.RunFrames();

        Assert.Equal(shown, Assert.Single(texts.Shown)._text.Value);
        // Only a blow that names the health changes it.
        Assert.Equal(1000, foe.Hp);
    }

    [Fact]
    public void A_hit_and_a_death_are_heard_in_the_voice_of_the_unit()
    {
        var heard = new HashSet<string>();
        Begin($"{Blow}, {Second}");
        Hit(foe, "Damage, Hp: 900");
        Hit(other, "Die");
        End();
        // Sounds are gathered over 240 frames, about 4 seconds, since a source may have gone by
        // the end. The names are compared in lower case, as loaded sounds carry them.
        for (var frame = 0; frame < 240; frame++)
        {
            heard.UnionWith(Scenes.FindAll<SoundSource>().Select(source => source.Sound?.Name ?? ""));
            Engine.RunFrames();
        }

        Assert.Contains($"{foe.AudioRootPath}Damaged1".ToLowerInvariant(), heard);
        Assert.Contains($"{other.AudioRootPath}Death1".ToLowerInvariant(), heard);
    }

    [Fact]
    public void Commands_that_the_world_never_sends_still_act_on_their_units()
    {
        var texts = Node.Spawn("Screen").AddChild(Make<ScrollTextManager>()).Require<ScrollTextManager>();
        // The effect's text is read from the buff's row, so a row with a known text is put into
        // the table first.
        Engine.WithRows("BuffInfo", "{ warded: { Index: warded, Beneficial: true, ActionEffect: { Text: Warded } } }");
        var home = BattleMap.Instance.GetPositionTransform("B7")!.Position;

        Send(foe, "SetPosition, Position: B7");
        Send(other, "PreventPassiveSkill");
        // The effect shows on the unit that the command names as its target, not on the one that it is sent to.
        Send(other, "ActionEffect, BuffIndex: warded, TargetHeroId: A4");
        // Out of a skill there is nobody to resist.
        Send(other, "Resist");
        Begin(Blow);
        Hit(foe, "Resist");
        End();
        Engine.RunFrames();

        Assert.Equal(("B7", 0f), (foe.CurrentPos, Vector3.Distance(home, foe.Node.Position)));
        // Resist was sent twice but "Resisted" appears once: the command outside a skill showed
        // nothing. The texts are sorted because their order on the screen is not what is tested.
        Assert.Equal(
            ["Passive sealed", "Resisted", "Warded"],
            texts.Shown.Select(text => text._text.Value).Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void A_unit_brought_in_by_a_command_plays_its_own_entrance_there_and_one_without_an_entrance_stays_put()
    {
        Node.Spawn("Intro").Add<AppearanceDirection>();
        var boss = Stand("B7", index: "bogmarrow");
        BattleSceneManager.Instance.ChangeFieldHero(boss, boss.CurrentPos);

        // Only a move is waited for; an entrance plays alongside what follows.
        Assert.Null(Send(boss, "AppearanceDirection, Position: B8"));
        Send(foe, "AppearanceDirection, Position: B8");
        Engine.RunSeconds(0.5);
        Assert.True(boss.IsAnimationPlaying("entrance"));
        // The boss has moved to the position in the command, while the unit without an entrance is
        // still at B4.
        Assert.Equal(("B8", "B4"), (boss.CurrentPos, foe.CurrentPos));
    }

    [Fact]
    public void A_lone_target_is_the_first_that_the_factor_reached_and_only_it_grows_flashes_and_is_faced()
    {
        var texts = Node.Spawn("Screen").AddChild(Make<ScrollTextManager>()).Require<ScrollTextManager>();
        BeginScript(
            """
            { GetTarget: { FromSkillFactor: [blow], IsAlone: true }, Set: { ForceDeath: true },
              Action: [{ HeroScale: { targetObject: target, scale: 2 },
                         HeroColor: { targetObject: target, color: [255, 0, 0], duration: 1, fadeInRate: 0.1, fadeOutRate: 0.5, ratio: 1 },
                         HeroAngle: { targetObject: me, type: target },
                         Text: { targetObject: target, text: "Over here" }, Time: 0.5 }] }
            """
        );
        // The other unit is hit first and so becomes the lone target, although B4, where foe
        // stands, is the main target of the skill.
        Hit(other, "SetStat");
        Hit(foe, "SetStat");
        End();
        // At 0.2 seconds the flash is past its fade-in and not yet fading out, so the red of the
        // lone target reads a full 1.
        Engine.RunSeconds(0.2);

        Assert.Equal((1f, 2f, true), (foe.Node.LocalScale.Y, other.Node.LocalScale.Y, user.ForceDeath));
        Assert.Equal((0f, 1f), (SkinOf(foe).EffectColor.R, SkinOf(other).EffectColor.R));
        // Height is left out on both sides, and a dot product of 1 between unit vectors means the
        // same heading.
        var toOther = Vector3.Normalize((other.Node.Position - user.Node.Position) with { Y = 0 });
        Assert.Equal(1, Vector3.Dot(toOther, Vector3.Normalize(user.Node.Forward with { Y = 0 })), 0.01);
        Assert.Equal(["Over here"], texts.Shown.Select(text => text._text.Value));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_entry_waits_for_its_projectile_only_when_it_asks_to(bool waits)
    {
        const string Flight = "flyParticle: { name: FX_Might, flytime: 1, target: maintarget }";
        // The flag is written out by hand because a C# bool would be printed as "True", with a
        // capital letter.
        Begin(
            $$"""
            { Attack: { {{Flight}}, waitingArrival: {{(
                waits ? "true" : "false"
            )}}, hitAction: { SkillFactors: [blow], hitAnimation: false } } },
            { HeroScale: { scale: 2, targetObject: me } }
            """
        );
        Hit(foe, "Damage, Dmg: 100, Hp: 900");
        End();
        Engine.RunSeconds(0.5);
        // At half of the flight the second entry has already scaled the user if the first does not
        // wait. If it waits, the scale is still 1 and changes after the landing at 1 second.
        Assert.Equal(waits ? 1f : 2f, user.Node.LocalScale.Y);

        Engine.RunSeconds(0.7);
        // The blow lands without a flinch.
        Assert.Equal((2f, 900, false), (user.Node.LocalScale.Y, foe.Hp, foe.IsAnimationPlaying("hit")));
    }

    [Theory]
    [InlineData(false, "attack")]
    [InlineData(true, "cast")]
    public void A_channelling_unit_plays_the_clip_for_channelling(bool channels, string clip)
    {
        // Looks the buff up by what it switches on, so the test does not depend on a certain key
        // in the content.
        var channelling = Tables
            .BuffInfo.GetTable()
            .Keys.First(key => Tables.BuffInfo.Get(key, "SwitchIndex").Value == "Channeling");
        if (channels)
            Buff(user, channelling);
        Begin("{ Ani: { name: attack, name_if_channeling: cast }, Time: 0.3 }");
        Hit(foe, "SetStat");
        End();
        Engine.RunFrames(2);

        Assert.True(user.IsAnimationPlaying(clip));
    }

    [Theory]
    [InlineData("our", true)]
    [InlineData("enemy", false)]
    public void A_camera_move_plays_only_for_the_side_that_it_names(string side, bool moves)
    {
        var lens = BattleCamera.Instance;
        var start = lens.Position;
        Begin(
            $"{{ CameraMove: {{ type: me, looktype: target, pos: [0, 3, -8], MoveSpeedRate: 0, playTeam: {side} }}, Time: 0.2 }}"
        );
        Hit(foe, "SetStat");
        End();
        Engine.RunFrames(2);

        // The camera is placed relative to the user's "look" node, or to the unit itself if it has
        // none. With a speed rate of 0 it is there within two frames.
        var anchor = (user.FindTransform("look") ?? user.Node).Position;
        Assert.Equal(moves, Vector3.Distance(anchor + new Vector3(0, 3, -8), lens.Position) < 0.01);
        // A move for the other side must leave the camera exactly where it was, not just away from
        // the goal.
        Assert.Equal(!moves, lens.Position == start);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Effects_and_sounds_of_a_group_end_when_the_script_deletes_the_group(bool deletes)
    {
        // The deletion goes into the second entry, at 0.5 seconds, so that the effect and the
        // sound can be seen at 0.3 seconds in both cases.
        var deletion = deletes
            ? "DeleteParticle: [{ groupIndex: 3 }], DeleteAudios: [{ groupIndex: 4, fadeoutTime: 0.2 }],"
            : "";
        Begin(
            $$"""
            { Particle: [{ name: FX_Might, groupIndex: 3, attachMap: target }],
              Audios: [{ name: SFX_Heal, groupIndex: 4, loop: true }], Time: 0.5 },
            { {{deletion}} Time: 0.5 }
            """
        );
        Hit(foe, "SetStat");
        End();
        Engine.RunSeconds(0.3);
        Assert.Single(Effects());
        var sound = Assert.Single(
            Scenes.FindAll<SoundSource>(),
            source => source.Sound?.Name.EndsWith("sfx_heal", StringComparison.Ordinal) == true
        );

        // A deleted effect stops emitting, and goes back to the pool once its last sparks have faded.
        Engine.RunSeconds(3);
        Assert.Equal(deletes ? 0 : 1, Effects().Count());
        // The sound loops, so it does not stop by itself, and without a deletion it plays on after
        // the script has ended. The source may be gone after a deletion, hence the question
        // whether it exists.
        Assert.Equal(!deletes, sound.Exists() && sound.IsPlaying);

        static IEnumerable<ParticleResource> Effects() =>
            Scenes.Main.Roots.SelectMany(root => root.GetAllBelow<ParticleResource>()).Where(effect => effect.Allocate);
    }

    /// <summary>
    /// Writes a script with the given entries into the skill table and opens the skill for the user
    /// against B4. The targets are those that "blow" has reached, so entries aimed at a target need
    /// a Hit before End. The result is the director's own answer to opening the skill.
    /// </summary>
    bool Begin(string entries, string skill = "trial", bool fromServer = true)
    {
        Engine.WithRows(
            "SkillDirectionInfo",
            $$"""
            { {{skill}}_Direction0: { Index: {{skill}}, SkillDirectionScript: { GetTarget: { FromSkillFactor: [blow] }, Action: [{{entries}}] } } }
            """
        );
        return director.BeginSkillInfo(user, JSONArray.Of("B4"), "B4", skill, 1, fromServer);
    }

    // A whole script, targets and all.
    void BeginScript(string script)
    {
        Engine.WithRows(
            "SkillDirectionInfo",
            $$"""{ trial_Direction0: { Index: trial, SkillDirectionScript: {{script}} } }"""
        );
        director.BeginSkillInfo(user, JSONArray.Of("B4", "B5"), "B4", "trial", 1, true);
    }

    /// <summary>
    /// The factor has to be announced before the command, so that the command is held under "blow"
    /// for this target and shown with it.
    /// </summary>
    void Hit(Hero target, string command)
    {
        director.ProceededSkillFactor("blow", target, false);
        Send(target, command);
    }

    /// <summary>
    /// The text after Cmd may carry further keys: "Damage, Hp: 900" becomes { HeroId: ..., Cmd:
    /// Damage, Hp: 900 }. The result is a routine to wait for, or null if there is none.
    /// </summary>
    Routine? Send(Hero target, string command) =>
        director.RegisterCustom(JSON.Parse($"{{ HeroId: {target.HeroId}, Cmd: {command} }}"));

    /// <summary>
    /// Closes the open skill and starts its show. Tests that expect no show call StartSkillAction
    /// themselves, since a null is not expected here.
    /// </summary>
    Routine End() => director.StartSkillAction(true, true)!;
}
