/*
 * Checks what a player sees of a battle unit: clips, body mesh, alpha, dissolve, attached effects
 * and the reuse of models from the pool. A test stands a unit through the base class, starts a
 * change or a routine on it, and then runs the engine for a set time, because clips and fades
 * advance only while frames run. It then reads the state back from the scene nodes, mostly from
 * the skinned mesh and its material. The waits are fitted to clip lengths and fade times, so a
 * changed duration in the client also needs a changed wait here.
 */
using Verdanel.Client.Battle;

namespace Verdanel.Client.Tests;

public sealed class UnitShowTests : UnitTest
{
    [Fact]
    public void Every_unit_stands_ready_with_its_skills_and_shows_its_face()
    {
        foreach (var index in Tables.HeroInfo.GetTable().Keys)
        foreach (var position in (string[])["A4", "B4"])
        {
            var hero = Stand(position, index: index);
            Engine.RunFrames();

            Assert.True(hero.IsAnimationPlaying("attackready") && hero.MeleeAttackRadius > 0, index);
            Assert.NotEmpty(GetDescription(hero.GetCurrentSkill(0)!));
            // SinPi counts in half turns, so 40f / 180 stands for 40 degrees and the expected X is
            // about 0.643. The same sign holds for A4 and B4: both sides turn their faces the same
            // way.
            Assert.Equal(float.SinPi(40f / 180), hero.Node.Find("model")!.Forward.X, 0.01);
            Units.ReleaseHero(hero);
        }

        static string GetDescription(Skill skill) => Skill.GetDescription(skill.SkillIndex, skill.SkillLevel);
    }

    [Fact]
    public void A_clip_gives_way_to_the_idle_clip_of_the_unit_s_state()
    {
        var hero = Stand("A4");
        Buff(hero, "sleep");
        var recover = Buff(hero, "stun");

        // The end time counts as a share of the clip: half of it at double speed takes a quarter
        // of its length. A clip of 1.2 seconds would be over after 0.3, and the further 0.3 leaves
        // time for the change to the idle clip.
        hero.StartAnimation("attack", fEndTime: 0.5f, fSpeed: 2);
        Engine.RunSeconds(hero.GetAnimationLength("attack") / 4 + 0.3);
        // Stun wins over the sleep that was put on before it. Sleep stays on underneath and
        // becomes the idle clip once the stun is gone.
        Assert.Equal("stun", Playing(hero));
        recover();
        hero.StartHit(1);
        Assert.Equal("hit", Playing(hero));
        Engine.RunSeconds(2);
        Assert.Equal("sleep", Playing(hero));
    }

    [Fact]
    public void A_transformation_changes_body_and_skills_until_it_ends()
    {
        var hero = Stand("A4", index: "vaelra");
        var ownMesh = BodyOf(hero).Mesh;
        var glow = hero.AttachParticle(
            "chest",
            "FX_Might",
            default,
            Quaternion.Identity,
            true,
            false,
            true,
            true,
            false
        );

        var end = Buff(hero, "transform");
        Engine.RunSeconds(3);
        Assert.NotSame(ownMesh, BodyOf(hero).Mesh);
        // The form replaces the skill in the same slot but keeps its level, which is 3 for the
        // third skill in the record from Stand.
        Assert.Equal(
            ("vaelra_FormSkill3", 3),
            (hero.GetCurrentSkill(2)!.SkillIndex, hero.GetCurrentSkill(2)!.SkillLevel)
        );
        Assert.True(glow.Exists());
        // The bone is looked up afresh on both sides of the wait. A changed position shows that
        // the exchanged body is being animated and does not stand frozen.
        var hand = hero.FindTransform("weapon_1")!.Position;
        Engine.RunSeconds(0.4);
        Assert.NotEqual(hand, hero.FindTransform("weapon_1")!.Position);

        // Being a sheep takes precedence over the form: the first slot falls back to the unit's
        // own skill while the transformation is still on.
        var unhex = Buff(hero, "sheep");
        Assert.Equal("vaelra_Skill1", hero.GetCurrentSkill(0)!.SkillIndex);
        unhex();
        end();
        Assert.Same(ownMesh, BodyOf(hero).Mesh);
        Assert.Equal("vaelra_Skill3", hero.GetCurrentSkill(2)!.SkillIndex);
    }

    [Fact]
    public void Stealth_that_comes_under_a_temporary_alpha_shows_when_that_ends()
    {
        Engine.WithRows("BuffInfo", "{ hide: { SwitchIndex: Hide } }");
        var hero = Stand("A4");
        // This alpha is held at 0.1 until SetAlphaToOrigin is called, so the two buffs below must
        // change only the value to return to.
        hero.SetAlpha_ConsideringBuff(0.1f, 0, true);

        var (first, second) = (Buff(hero, "hide"), Buff(hero, "hide"));
        Assert.Equal(0.1f, AlphaAfter(() => { }));
        Assert.Equal(0.4f, AlphaAfter(() => hero.SetAlphaToOrigin(0.2f)));
        // The second buff of the same index still hides the unit, so taking off the first must
        // leave the alpha at 0.4.
        Assert.Equal(0.4f, AlphaAfter(first));
        Assert.Equal(1, AlphaAfter(second));

        float AlphaAfter(Action change)
        {
            change();
            // Longer than the 0.2 seconds given to SetAlphaToOrigin, so the alpha is read after
            // the fade has ended.
            Engine.RunSeconds(0.3);
            return SkinOf(hero).Alpha;
        }
    }

    [Fact]
    public void Buffs_share_an_effect_until_the_last_lets_go()
    {
        var hero = Stand("A4");
        var effect = JSON.Parse("{ name: FX_Might, attachNode: bottom }");
        hero.AddBuffParticle(effect, true);
        hero.AddBuffParticle(effect, true);

        var shown = Assert.Single(hero.Node.GetAllBelow<ParticleResource>());
        // Two additions share one effect, so the first detach only lowers the number of users and
        // returns false. The second removes the last user and returns true; the effect then gets 6
        // seconds to run out before it must be free again.
        Assert.False(hero.DetachParticle("FX_Might"));
        Assert.True(hero.DetachParticle("FX_Might"));
        Engine.RunSeconds(6);
        Assert.False(shown.Allocate);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_completes_although_the_unit_is_switched_off(bool early)
    {
        var hero = Stand("B4");
        var wake = Buff(hero, "sheep");
        var death = hero.StartRoutine(hero.StartDeath());
        Engine.RunSeconds(hero.GetAnimationLength("death") + 1.4);
        // The dissolve starts when the death clip ends. After 1.4 seconds it is about half done,
        // so the node is switched off in the middle of it when early is true.
        Assert.Equal(0.5, SkinOf(hero).Dissolve, 0.05);

        hero.Node.IsActive = !early;
        Engine.RunSeconds(1.6);
        // The buff is taken off only after the death is complete, which must not bring the unit
        // back into play.
        wake();

        Assert.True(death.IsFinished && hero is { DeathComplete: true, IsActivate: false, CurrentPos: "", Hp: 0 });
        // The material has to be back at zero, or the next unit to use this model would appear
        // partly burnt away.
        Assert.Equal(0, SkinOf(hero).Dissolve);
    }

    [Theory]
    [InlineData(-0.2)]
    [InlineData(1.4)]
    public void A_hurried_burn_takes_the_fallen_away_at_once_and_its_slower_burn_does_not_bring_it_back(
        double secondsIntoDissolve
    )
    {
        var fallen = Stand("B4");
        var death = fallen.StartRoutine(fallen.StartDeath());
        Engine.RunSeconds(fallen.GetAnimationLength("death") + secondsIntoDissolve);
        var shown = SkinOf(fallen).Dissolve;

        var hurry = Units.StartRoutine(fallen.HurryDissolve(0.4f));
        Engine.RunSeconds(0.1);
        // The faster burn must go on from what is already shown. A value below it would make the
        // body flicker back.
        Assert.InRange(SkinOf(fallen).Dissolve, shown, 1);
        Engine.RunSeconds(0.4);
        Assert.True(hurry.IsFinished);
        Assert.False(fallen.IsActivate);
        // The slower routine of the death is still running beside the hurried one. These seconds
        // let it reach its end, where it must not switch the unit on again.
        Engine.RunSeconds(3);
        Assert.True(death.IsFinished && fallen is { DeathComplete: true, IsActivate: false });
    }

    [Theory]
    [InlineData(-0.2)]
    [InlineData(1)]
    public void A_death_that_is_still_shown_spares_the_next_user_of_the_model(double secondsIntoDissolve)
    {
        var fallen = Stand("A4");
        // The death runs on the manager and not on the unit, so it is still under way when the
        // model is released and handed out again.
        var (node, death) = (fallen.Node, Units.StartRoutine(fallen.StartDeath()));
        Engine.RunSeconds(fallen.GetAnimationLength("death") + secondsIntoDissolve);

        Units.ReleaseHero(fallen);
        var revived = Stand("A4");
        // The rest proves something only if the pool really returns the same node.
        Assert.Same(node, revived.Node);
        Engine.RunSeconds(1);
        Assert.Equal(0, SkinOf(revived).Dissolve);
        Engine.RunSeconds(3);
        Assert.True(death.IsFinished && revived.IsActivate);
    }

    [Fact]
    public void A_unit_walks_in_leaves_by_a_portal_and_comes_back_by_one()
    {
        var hero = Stand("A4");
        hero.StartRoutine(hero.WalkIn("A5", 1, 6));
        Engine.RunSeconds(0.5);
        // Half of the one second has passed, so 3 of the 6 units of distance remain.
        Assert.Equal(3, Vector3.Distance(hero.Node.Position, hero.DefaultPosition), 0.2);
        Engine.RunSeconds(0.6);
        Assert.True(hero.Exposed);

        // An empty position means leaving. The exit clears CurrentPos, which is why SetPosition is
        // called again before the entry at A7.
        hero.StartRoutine(hero.PortalInOrOut(""));
        Engine.RunSeconds(2.5);
        Assert.Equal((false, "", 0), (hero.IsActivate, hero.CurrentPos, hero.GetAlpha()));

        hero.SetPosition("A7");
        var entry = hero.StartRoutine(hero.PortalInOrOut("A7"));
        Engine.RunSeconds(2.8);
        Assert.Equal((true, true, 1), (entry.IsFinished, hero.IsActivate, hero.GetAlpha()));
    }

    [Fact]
    public void A_released_model_comes_back_from_the_pool_as_new()
    {
        var hero = Stand("A4", index: "vaelra");
        var (node, ownMesh) = (hero.Node, BodyOf(hero).Mesh);
        Buff(hero, "transform");
        node.Require<HeroEmphasis>()
            .StartNewEmphasisEffect("buff", JSON.Parse("{ Color: [9, 9, 9], FromPower: 1, ToPower: 2, Frequency: 2 }"));
        hero.SetImmediateAlpha(0.2f);
        hero.SetImmediateScale(2);
        hero.EnableRender(false);
        // The emphasis reaches the material only while frames run. The check after it makes sure
        // that there is something for the release to undo.
        Engine.RunFrames(2);
        Assert.InRange(SkinOf(hero).EmphasisPower, 1, 2);

        Units.ReleaseHero(hero);
        var next = Stand("B4", index: "vaelra");

        Assert.Same(node, next.Node);
        Assert.Same(ownMesh, BodyOf(next).Mesh);
        Assert.Equal((Vector3.One, 0), (node.LocalScale, SkinOf(next).EmphasisPower));
        Assert.All(
            node.GetAllBelow<MeshRenderer>(),
            part => Assert.True(part is { IsVisible: true, Material.Alpha: 1 })
        );
        // The new unit stands at B4, so nothing may be found under the released unit's id.
        Assert.Null(Units.GetHero("A4"));
    }

    [Fact]
    public void A_part_that_a_clip_has_hidden_shows_again_for_the_model_s_next_user()
    {
        var hero = Stand("A4");
        var node = hero.Node;
        node.Send("HideNode", "model");

        Units.ReleaseHero(hero);
        var next = Stand("B4");

        Assert.Same(node, next.Node);
        Assert.True(BodyOf(next).IsVisible);
        // The reset must leave the part under the control of EnableRender and not force it to stay
        // visible.
        next.EnableRender(false);
        Assert.False(BodyOf(next).IsVisible);
    }

    [Fact]
    public void A_god_has_no_body_and_leaves_none_in_the_pool()
    {
        Engine.WithRows("HeroInfo", "{ corvane: { UnitType: God } }");
        var record = JSON.Parse("{ Id: god, Index: corvane, Team: B }");
        var god = Units.CreateBattleHero(record, false)!;
        god.SetHeroDataFromJSon(record);
        var node = god.Node;
        Assert.False(node.IsActive);

        Units.reset();

        // A node without a body would be useless to a later unit of the same index, so reset
        // destroys it instead of pooling it.
        Assert.False(node.Exists());
    }

    [Fact]
    public void A_part_that_a_clip_has_hidden_stays_hidden_when_the_unit_is_shown()
    {
        var hero = Stand("A4");

        hero.Node.Send("HideNode", "model");
        // A part is visible only if both the clip and the unit allow it, so showing the unit does
        // not cancel HideNode.
        hero.EnableRender(true);
        Assert.False(BodyOf(hero).IsVisible);
        hero.Node.Send("ShowNode", "model");
        Assert.True(BodyOf(hero).IsVisible);
    }

    [Fact]
    public void A_buff_s_glow_goes_out_of_sight_with_its_bearer()
    {
        var hero = Stand("A4");
        hero.AddBuffParticle(JSON.Parse("{ attachNode: chest, name: FX_Might, isRuntimeParticle: true }"), false);
        var glow = Assert.Single(hero.Node.GetAllBelow<ParticleResource>(), effect => effect.Node.Name == "FX_Might");

        hero.EnableRender(false);
        Assert.False(glow.Node.IsActive);
        hero.EnableRender(true);
        Assert.True(glow.Node.IsActive);
    }

    /// <summary>
    /// Looks through active nodes only, whereas SkinOf also finds the mesh of a unit that is
    /// switched off.
    /// </summary>
    static MeshRenderer BodyOf(Hero hero) => hero.Node.GetAllBelow<MeshRenderer>().First(mesh => mesh.IsSkinned);

    /// <summary>
    /// Single also asserts that exactly one clip is playing, so a call in the middle of a blend
    /// between two clips fails.
    /// </summary>
    static string Playing(Hero hero) =>
        Assert.Single(hero.Node.Require<ClipPlayer>().Clips, clip => clip.IsPlaying).Name;
}
