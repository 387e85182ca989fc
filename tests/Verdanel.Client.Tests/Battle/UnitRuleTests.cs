using Verdanel.Client.Battle;
using static Verdanel.Client.Battle.Skill;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

public sealed class UnitRuleTests : UnitTest
{
    [Theory]
    [InlineData("{ AtkOrigin: 1000, AtkSolidUpRate: 0.1 }", "might3 might3", 1, 2100)]
    [InlineData("{ AtkOrigin: 999 }", "weaken1", 1, 800)]
    [InlineData("{ AtkOrigin: 1000 }", "weaken3 weaken3", 1, 200)]
    [InlineData("{ AtkOrigin: 1000 }", "growing", 3, 1400)]
    public void Grades_add_up_within_their_bounds(string record, string buffs, int level, int attack)
    {
        Engine.WithRows(
            "BuffInfo",
            "{ growing: { SwitchIndex: AtkGrade, SwitchParams: { Grade: 1, AdditionalGradeBySkillLevel: 0.5 } } }"
        );
        var hero = Stand("A4", record);

        foreach (var buff in buffs.Split(' '))
            Buff(hero, buff, level: level);

        Assert.Equal(attack, hero.Atk);
    }

    [Theory]
    [InlineData(500, 600, 500)]
    [InlineData(1, 1, 1)]
    public void Health_keeps_its_share_of_a_changing_maximum(int before, int during, int after)
    {
        Engine.WithRows("BuffInfo", "{ stout: { SwitchIndex: MaxHpGrade, SwitchParams: { Grade: 1 } } }");
        var hero = Stand("A4", $"{{ Hp: {before} }}");

        var remove = Buff(hero, "stout");
        Assert.Equal((1200, during), (hero.MaxHp, hero.Hp));
        remove();
        Assert.Equal((1000, after), (hero.MaxHp, hero.Hp));
    }

    [Fact]
    public void The_gauges_follow_the_clock_and_a_stun_stops_the_action_gauge()
    {
        var hero = Stand("A4", "{ NextTime: 17, NextMpFullTime: 22 }");
        var wake = Buff(hero, "stun", until: 15);

        Assert.Equal([(800, 0), (800, 1)], [At(10), At(14)]);
        wake();
        Assert.Equal([(800, 1.5), (1000, 2.5), (1600, 5)], [At(15), At(17), At(23)]);

        (double, double) At(double time)
        {
            Clock = time;
            return (hero.ActionGage.Value, hero.Mp.Value);
        }
    }

    [Theory]
    [InlineData(13.4, "{}", "A4")]
    [InlineData(14.4, "{}", "B4")]
    [InlineData(13.4, "{ Order: ORIGIN }", "A4")]
    [InlineData(13.4, "{ Order: reverse }", "B4")]
    [InlineData(14.4, "{ Order: reverse }", "A4")]
    public void A_tie_goes_by_id_and_second(double fullTime, string stage, string winner)
    {
        BattleSceneManager.JStageData = JSON.Parse(stage);
        Stand("B4").NextActionGageFullTime = Stand("A4").NextActionGageFullTime = Clock = fullTime;

        Assert.Equal(winner, Units.IncreaseActionGage_And_GetNextActionGageFullTimeHero(0, out _)?.HeroId);
    }

    [Fact]
    public void The_clock_s_step_ends_on_the_first_living_unit_s_full_gauge()
    {
        var (late, early) = (Stand("A4", "{ NextTime: 10.02 }"), Stand("B4", "{ NextTime: 10.01 }"));
        Stand("A5", "{ NextTime: 1 }").Death = true;
        Engine.RunFrames();

        Assert.Equal((null, 0.001), Step(0.001));
        Assert.Equal((late, 10.02), Step(double.MaxValue, except: early, immediately: true));
        Assert.Equal((null, Math.Round(5.2 / 60, 4)), Step(5));
        Clock = 10;
        Assert.Equal((early, 0.01), Step(5));

        static (Hero?, double) Step(double most, Hero? except = null, bool immediately = false) =>
            (
                Units.IncreaseActionGage_And_GetNextActionGageFullTimeHero(most, out var seconds, except, immediately),
                Math.Round(seconds, 4)
            );
    }

    [Fact]
    public void A_skill_is_refused_for_the_first_reason_that_holds()
    {
        var hero = Stand("A4", "{ NextMpFullTime: 7 }");
        var costsTwo = hero.GetCurrentSkill(1)!;
        Assert.Equal(SkillValid.INVALID_NOTMINE, hero.IsValidSkill(Stand("B4").GetCurrentSkill(0)!));
        Assert.Equal(SkillValid.INVALID_MANA, hero.IsValidSkill(costsTwo));
        Clock = 1;
        Assert.Equal(SkillValid.VALID, hero.IsValidSkill(costsTwo));
        costsTwo.NextTime.Value = 2;
        Assert.Equal(SkillValid.INVALID_COOLTIME, hero.IsValidSkill(costsTwo));
        Buff(hero, "sheep");
        Assert.Equal(SkillValid.INVALID_POLYMORPH, hero.IsValidSkill(costsTwo));
        costsTwo.Used.Value = true;
        Assert.Equal(SkillValid.INVALID_USED, hero.IsValidSkill(costsTwo));
    }

    [Theory]
    [InlineData("Damage", "{ Dmg: 10, AdditionalDmgBySkillLevel: 5, DmgByAtkRate: 1.5 }", "B4", -1, -170)]
    [InlineData("Damage", "{ DmgByTargetHpRate: 0.5, DmgByMaxHpRate: 0.125 }", "B4", -1, -125)]
    [InlineData("Damage", "{ AdditionalDmgRateBySkillLevel: 0.125 }", "B4", -1, -375)]
    [InlineData("Damage", "{ Dmg: 900 }", "B4", -1, -600)]
    [InlineData("Damage", "{ Dmg: 0 }", "B4", -1, -1)]
    [InlineData("Damage", "{ Dmg: 100 }", "B4", 0.5, -200)]
    [InlineData("Damage", "{ Dmg: 501 }", "B4", 0.5, -600)]
    [InlineData("Heal", "{ Heal: 5, HealByAtkRate: 1, AdditionalHealByAtkRateBySkillLevel: 0.5 }", "A5", -1, 85)]
    [InlineData("Heal", "{ HealByTargetMaxHpRate: 0.5 }", "A5", 0.25, 150)]
    public void The_preview_estimates_the_change_of_health(
        string action,
        string amounts,
        string on,
        float rate,
        int change
    )
    {
        var skill = SkillOf($"{{ ActionIndex: {action}, ActionParams: {amounts} }}");

        Assert.Equal(change, skill.GetHpChangedValue(Stand("A4"), Stand(on, "{ Hp: 600, Atk: 40 }"), true, rate));
    }

    [Fact]
    public void Protection_place_owner_and_sleep_all_scale_the_damage()
    {
        Engine.WithRows("GameConfigInfo", "{ DmgMultiplierWhenSleep: { Value: 1.5 } }");
        BattleSceneManager.StageUserInfos["Foe"] = JSON.Parse("{ DmgMultiplier: 2 }");
        MyRoomInfo.Instance.DmgMultiplierByPosition[5] = 0.25f;
        var target = Stand("B5", "{ DamageReduceRate: 0.5 }");
        Buff(target, "sleep");

        Assert.Equal(375, GetDamage(target, 1000));
    }

    [Fact]
    public void A_buff_scores_only_on_a_target_that_lacks_it()
    {
        var skill = SkillOf("{ ActionIndex: Buff, Score: 2, ActionParams: { BuffIndex: slow1 } }");
        Engine.WithRows("BuffInfo", "{ slow1: { Score: 0 } }");
        var (attacker, target) = (Stand("A4"), Stand("B4"));

        Assert.InRange(skill.GetSkillScore(attacker, [target], "B4"), 201, 202);
        Buff(target, "slow1");
        Assert.InRange(skill.GetSkillScore(attacker, [target], "B4"), 1, 2);
    }

    [Theory]
    [InlineData("slow2", false, "<Color=#AB>Hex. (grade 2 of 4)</Color>")]
    [InlineData("haste3", true, "<Color=#31ED2BFF><Color=#AB>Hex. (grade 3 of 5)</Color></Color>")]
    [InlineData("stun", false, "<Color=#AB>Hex.</Color>")]
    public void A_description_gives_the_grade_of_its_buff(string buff, bool helps, string text)
    {
        SkillOf(
            $"{{ ActionIndex: Buff, Beneficial: {(helps ? "true" : "false")}, Description: \"Hex.\", ActionParams: {{ BuffIndex: {buff} }} }}"
        );

        Assert.Equal(text, GetFactorDescription("factor", 1, "AB", ""));
    }

    [Theory]
    [InlineData("[]", 500, true)]
    [InlineData("[IfOurDanger]", 500, false)]
    [InlineData("[IfOurDanger, IfLastMan, IfNotFullPosition]", 499, true)]
    [InlineData("[IfOurDanger, IfEnemyDanger]", 499, false)]
    [InlineData("[IfDeadHeroExists]", 499, false)]
    public void A_master_skill_needs_all_its_conditions(string conditions, int ownHp, bool holds)
    {
        Engine.WithRows("MasterSkillInfo", $"{{ rally: {{ SkillIndex: corvane_Skill1, Conditions: {conditions} }} }}");
        Stand("A4", $"{{ Hp: {ownHp} }}");
        Stand("B4");
        Stand("B5", "{ Hp: 1 }").Death = true;

        var skill = new Skill(null, "rally", 0, 1, 0, true, ALLIANCE_TYPE.ME);

        Assert.Equal(holds, skill.CheckMasterSkillActivateCondition());
    }

    Skill SkillOf(string factor)
    {
        Engine.WithRows(
            "SkillFactorInfo",
            $"{{ factor: {factor}, spare: {{ ActionIndex: Damage, Condition: Else }} }}"
        );
        Engine.WithRows("SkillInfo", "{ skill: { OrderTarget: E, MainSkillFactorIndices: [factor, spare] } }");
        return new Skill(null, "skill", 0, 3, 0, false, ALLIANCE_TYPE.ME);
    }
}
