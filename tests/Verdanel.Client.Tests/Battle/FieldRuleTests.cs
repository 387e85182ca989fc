/*
 * Checks who stands where on a battle field of ten places a side, and which of those places a
 * skill may be aimed at. The constructor sets up the shared battle map, and xUnit runs it anew
 * before each case. A test then puts units on places such as A1 with Stand, does one thing to them
 * and reads the outcome back from the scene manager.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

public sealed class FieldRuleTests : UnitTest
{
    public FieldRuleTests() =>
        BattleMap.Instance.Init("B", false, CombatType._10vs10, BattlePositionType._10vs10, true);

    static BattleSceneManager Battle => BattleSceneManager.Instance;

    /// <summary>
    /// An invincible unit is not offered but still covers: with B0 invincible, B3 behind it is left
    /// out and only B6 is open. A hidden unit does neither, so with B0 hidden B3 is offered, and B3
    /// in turn covers B7.
    /// </summary>
    [Theory]
    [InlineData(TargetType.TARGET_ENEMY, "B0 B1 B2 B4 B8", "B0 B1 B2")]
    [InlineData(TargetType.TARGET_ENEMY, "B0:Invincible B3 B6 B7", "B6")]
    [InlineData(TargetType.TARGET_ENEMY, "B0:Hide B3 B7", "B3")]
    [InlineData(TargetType.TARGET_EL, "B1", "B0 B1 B2")]
    [InlineData(TargetType.TARGET_EP, "B7", "B3 B4 B7")]
    [InlineData(TargetType.TARGET_EE, "B2:Hide", "B1 B2 B5 B6")]
    [InlineData(TargetType.ALL_ENEMY, "B0:Invincible B1:Banish", "")]
    [InlineData(TargetType.ALL_ENEMY, "B0:Hide", "B_CENTER")]
    [InlineData(TargetType.TARGET_C, "A5 B0", "A5")]
    [InlineData(TargetType.TARGET_CL, "A0:Banish A2", "A1")]
    [InlineData(TargetType.TARGET_CL, "A0:Banish A4", "")]
    [InlineData(TargetType.TARGET_C_ALL_OUR, "A9", "A1")]
    [InlineData(TargetType.TARGET_OV, "A0 A3 A4 A5 A6 A7", "A2 A8 A9")]
    public void A_skill_is_offered_where_cover_and_buffs_allow(TargetType type, string others, string offered)
    {
        // Each buff's index equals its switch, so the text after the colon in a case names both.
        Engine.WithRows(
            "BuffInfo",
            "{ Hide: { SwitchIndex: Hide }, Banish: { SwitchIndex: Banish }, Invincible: { SwitchIndex: Invincible } }"
        );
        var caster = Stand("A1");
        foreach (var unit in others.Split(' ').Select(text => text.Split(':')))
        {
            var hero = Stand(unit[0]);
            if (unit is [_, var buff])
                Buff(hero, buff);
        }

        // The places are compared as one joined text, so their order counts too, and an empty text
        // means that nothing is offered.
        Assert.Equal(offered, string.Join(' ', Battle.GetTargetablePositions(caster, new() { TargetType = type })));
    }

    [Fact]
    public void Units_that_move_or_swap_stand_in_one_place_each()
    {
        var (first, second, third) = (Stand("A0"), Stand("A1"), Stand("A2"));

        // The first unit steps onto A1 while the second still stands there, so for a moment two
        // share a place; neither may be lost before the second moves on.
        first.SetPosition("A1");
        second.SetPosition("A0");
        third.SetPosition("A7");

        Assert.Equal(
            new Dictionary<string, Hero>
            {
                ["A0"] = second,
                ["A1"] = first,
                ["A7"] = third,
            },
            Battle.GetAllFieldHeroes("", false)
        );
    }

    [Fact]
    public void The_fallen_of_a_rejoined_stage_do_not_displace_the_living()
    {
        var heir = Stand("A0");

        Battle.CreateHeroes(
            JSON.Parse(
                """
                { DeadHeroes: [
                  { Id: replaced, Index: corvane, Team: A, Position: A0, MaxHp: 1, HpOrigin: 1 },
                  { Id: lying, Index: corvane, Team: A, Position: A1, MaxHp: 1, HpOrigin: 1 }] }
                """
            )
        );

        // The living unit keeps A0 though a fallen one names the same place, while the other
        // fallen one lies on A1, which was free.
        Assert.Same(heir, Battle.GetFieldHero("A0", true));
        Assert.Equal("lying", Battle.GetFieldHero("A1", false)?.HeroId);
    }
}
