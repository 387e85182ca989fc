/*
 * Checks three battle helpers on small tables: how two combat powers compare, how an equipment
 * seal is worded, and which particles a skill needs. Each test fills its tables with Given before
 * it calls Util, because the expected values are worked out from those rows.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Helpers;

public sealed class BattleRuleTests : TableTest
{
    /// <summary>
    /// A margin of 0.1 on 1000 is 100, so 900 to 1100 is even, both ends included. A power of 0
    /// gives Unknown and not Disadvantage.
    /// </summary>
    [Theory]
    [InlineData(1101, CombatPowerCompareResult.Advantage)]
    [InlineData(1100, CombatPowerCompareResult.Equality)]
    [InlineData(900, CombatPowerCompareResult.Equality)]
    [InlineData(899, CombatPowerCompareResult.Disadvantage)]
    [InlineData(0, CombatPowerCompareResult.Unknown)]
    public void Both_edges_of_the_margin_count_as_an_even_fight(int power, CombatPowerCompareResult expected)
    {
        Given("GameConfigInfo", "{CampaignCombatPowerAdvantageReferenceValue:{Value:0.1}}");
        Assert.Equal(expected, Util.CompareCombatPower(GAME_MODE.Campaign, power, 1000));
    }

    /// <summary>
    /// The second value equals MaxStatValue 0.08, hence the (MAX) mark. The leading space belongs
    /// to the expected text.
    /// </summary>
    [Theory]
    [InlineData(0.0525f, false, false, " +5.2%")]
    [InlineData(0.08f, true, true, " <color=#1EFF00FF>+8%</color><color=#FF0000FF>(MAX)</color>/8%")]
    public void A_seal_is_written_as_a_percentage_and_marked_at_its_most(
        float value,
        bool changed,
        bool showMost,
        string text
    )
    {
        Given("EquipmentSealTypeInfo", "{might:{StatType:Atk,MaxStatValue:0.08}}");
        Assert.Equal(text, Util.GetEquipmentSealStatValueString("might", value, true, changed, false, showMost, false));
    }

    [Fact]
    public void A_skill_needs_its_own_effects_the_heros_defaults_and_those_of_its_buffs()
    {
        Given("SkillDirectionInfo", "{smite:{SkillIndex:s,SkillParticleList:[cast,Bolt,hit]}}");
        Given("HeroDirectionInfo", "{wren:{DefaultEffect:{cast:Glow}}}");
        Given("SkillInfo", "{s:{MainSkillFactorIndices:[burn,strike,burn]}}");
        Given("SkillFactorInfo", "{burn:{ActionIndex:Buff,ActionParams:{BuffIndex:b}},strike:{ActionIndex:Damage}}");
        Given("BuffInfo", "{b:{BuffParticleList:[Flame]}}");

        // The hero's DefaultEffect turns cast into Glow, while hit has no entry there and drops
        // out. Bolt stands for itself. The factor burn is listed twice, so its buff's Flame comes
        // twice; duplicates are kept.
        Assert.Equal(["Glow", "Bolt", "Flame", "Flame"], Util.GetSkillParticleNames("wren", "smite"));
        Assert.Equal(["Bolt", "Flame", "Flame"], Util.GetSkillParticleNames("", "smite"));
        // An unknown skill gives null and not an empty list, so callers have to tell the two
        // apart.
        Assert.Null(Util.GetSkillParticleNames("wren", "unknown"));
    }
}
