/*
 * Checks the shipped unit and skill rows against what the client can display and parse. Each test
 * reads tables straight from JSONManager, follows links between them and passes the rows to the
 * client's own code, such as DecodeDescription or HeroData. A failure therefore usually points to
 * a row that needs correcting, or to client code that no longer agrees with the rows. The content
 * is loaded once per test, when the engine field is made.
 */
namespace Verdanel.Client.Tests;

/// <summary>The real units and skills, as the client reads them.</summary>
public sealed class SkillContentTests : IDisposable
{
    readonly TestEngine engine = new TestEngine().WithContent();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Pairs at different levels show which numbers grow: the first text goes from 70 to 81 % by
    /// level 3, while the healing one stays at 29 %.
    /// </summary>
    [Theory]
    [InlineData("tazrin_Skill2_does1", 1, "Deal 70 % of Attack as damage, twice.")]
    [InlineData("tazrin_Skill2_does1", 3, "Deal 81 % of Attack as damage, twice.")]
    [InlineData("tazrin_Skill2_does2", 2, "Poison for 30 % of Attack each turn, for 32.5 seconds.")]
    [InlineData("fenlis_Skill3_does2", 1, "50 % chance to lower Speed by 20 % for 20 seconds.")]
    [InlineData("noddle_Passive_does1", 1, "When struck: on the attacker, 20 % chance to put to sleep for 8 seconds.")]
    [InlineData("sylwen_Skill3_Channel", 1, "Channel for 15 seconds, casting every 5.")]
    [InlineData("master_renewal_3_does1", 1, "Restore 29 % of max HP.")]
    [InlineData("master_renewal_3_does1", 3, "Restore 29 % of max HP.")]
    public void A_description_takes_its_numbers_from_the_rows(string factor, int level, string expected) =>
        Assert.Equal(expected, Util.DecodeDescription(Table("SkillFactorInfo")[factor], "Description", level, ""));

    [Fact]
    public void Every_description_can_be_filled_at_every_level()
    {
        // Pairs each row with each level from 1 up to the configured maximum. The query is run
        // anew by each assertion below.
        var texts =
            from row in Table("SkillFactorInfo").Childs.Concat(Table("BuffInfo").Childs)
            from level in Enumerable.Range(1, Tables.HeroConfigInfo.GetInt("MaxSkillLevel"))
            select Util.DecodeDescription(row, "Description", level, "");

        // Without this check, missing rows or a maximum level of 0 would let the next one pass on
        // nothing.
        Assert.NotEmpty(texts);
        // No placeholder left, no negative number, and no rounding noise.
        Assert.All(texts, text => Assert.DoesNotMatch(@"^$|[\[\]{}$]|-\d|\.\d\d", text));
    }

    [Fact]
    public void The_rows_use_only_words_that_the_client_knows()
    {
        // Enum.Parse throws for an unknown word, and that exception is what fails the test.
        Assert.All(Table("SkillInfo").Childs, row => Enum.Parse<MyEnum.SkillKind>(row["SkillKind"].Value));
        Assert.All(
            Table("SkillFactorInfo").Childs,
            row => Enum.Parse<MyEnum.SkillFactorActionType>(row["ActionIndex"].Value)
        );
        Assert.All(
            Table("MasterSkillInfo").Childs.SelectMany(row => row["Conditions"].Childs),
            condition => Enum.Parse<MyEnum.MasterSkillActivateCondition>(condition.Value)
        );
    }

    [Fact]
    public void Every_unit_has_a_free_attack_and_grows_stronger_with_each_grade()
    {
        // The account has to be in place before the first HeroData below is built.
        Node.Spawn("Account").Add<MyAccountInfo>();
        foreach (var unit in Table("HeroInfo").Childs)
        {
            var first = Table("SkillInfo")[unit["ActiveSkillIndices"][0]];
            // A missing skill row would also read as MpCost 0, so the target is compared too,
            // which proves that the row exists.
            Assert.Equal((0, "E"), (first["MpCost"].AsInt, first["OrderTarget"].Value));

            // Grade is the one argument that varies, so a difference in power comes from the grade
            // alone.
            var powers = Enumerable
                .Range(1, unit["MaxEvolveGrade"].AsInt)
                .Select(grade => new HeroData(unit["Index"].Value, grade, 0, 0, 0, 1, [1, 1, 1], null).GetCombatPower())
                .ToArray();
            // Dropping zeros and repeats and sorting must change nothing, so the powers are
            // positive and strictly rising. For example, 5, 5, 7 would shrink to 5, 7 and fail.
            Assert.Equal(powers.Where(power => power > 0).Distinct().Order(), powers);
        }
    }

    static JSONNode Table(string name) => JSONManager.GetSJObject(name, true);
}
