using Verdanel.Client.Heroes;
using Verdanel.Client.Tests.Net;

namespace Verdanel.Client.Tests.Heroes;

/// <summary>What the lower grades of a material family can make, and what making some of it takes.</summary>
public sealed class MaterialCombiningTests : NetRig
{
    // A family of four grades; grade 2 takes 4 of grade 1, grade 3 takes 3 of grade 2, grade 4 takes 3 of grade 3.
    const string Family = """
        {
          Ore1: { Index: Ore1, EvolveMaterialType: Ore, EvolveMaterialGrade: 1, CountForCombine: 4, CombineGoldCost: 50 },
          Ore2: { Index: Ore2, EvolveMaterialType: Ore, EvolveMaterialGrade: 2, CountForCombine: 3, CombineGoldCost: 100 },
          Ore3: { Index: Ore3, EvolveMaterialType: Ore, EvolveMaterialGrade: 3, CountForCombine: 3, CombineGoldCost: 300 },
          Ore4: { Index: Ore4, EvolveMaterialType: Ore, EvolveMaterialGrade: 4 },
          Moss1: { Index: Moss1, EvolveMaterialType: Moss, EvolveMaterialGrade: 1, CountForCombine: 0 },
          Moss2: { Index: Moss2, EvolveMaterialType: Moss, EvolveMaterialGrade: 2, CountForCombine: 2 },
          Moss3: { Index: Moss3, EvolveMaterialType: Moss, EvolveMaterialGrade: 3 }
        }
        """;

    public MaterialCombiningTests() =>
        JSONManager.SJObject[$"EvolveMaterialInfo_{HTTPNetworkManager.WorldType}"] = JSON.Parse(Family);

    static EvolveMaterialForCombine Owning(string target, params (string Index, int Count)[] owned)
    {
        var products = owned.Select(
            (stack, id) => $"{{Type:EvolveMaterial,Id:{id + 1},Index:{stack.Index},Count:{stack.Count}}}"
        );
        Account.SetMyAccount(JSON.Parse($"{{Products:[{string.Join(',', products)}]}}"), false);
        return new EvolveMaterialForCombine(target);
    }

    [Theory]
    [InlineData("Ore3", 20, 2, 0, 2)] // (2 + 20 / 4) / 3
    [InlineData("Ore3", 10, 2, 0, 1)]
    [InlineData("Ore2", 4, 0, 0, 1)] // exactly one's worth
    [InlineData("Ore2", 3, 0, 0, 0)]
    [InlineData("Ore1", 40, 0, 0, 0)] // the lowest grade is made of nothing
    [InlineData("Ore4", 36, 0, 0, 1)] // carried up through two grades
    [InlineData("Ore4", 0, 8, 1, 1)]
    [InlineData("Moss3", 0, 4, 0, 2)]
    [InlineData("Moss2", 9, 0, 0, 0)] // grade 1 of moss cannot be combined
    [InlineData("Unknown", 9, 9, 9, 0)]
    public void The_lower_grades_make_what_they_carry_upward(string target, int first, int second, int third, int most)
    {
        var kind = target.TrimEnd('1', '2', '3', '4');
        var combine = Owning(target, ($"{kind}1", first), ($"{kind}2", second), ($"{kind}3", third));

        Assert.Equal(most, combine.AbleMaxCount);
    }

    [Fact]
    public void The_family_is_read_from_its_highest_grade_down_with_the_owned_records()
    {
        var combine = Owning("Ore2", ("Ore3", 5), ("Moss1", 2));

        Assert.Equal([4, 3, 2, 1], combine.DicSourceInfo.Keys);
        Assert.Equal(["Ore4", "Ore3", "Ore2", "Ore1"], combine.DicSourceInfo.Values.Select(row => row["Index"].Value));
        Assert.Equal([3], combine.DicSourceData.Keys);
        Assert.Equal((2, 0, "Ore"), (combine.TargetGrade, combine.TargetOwnedCount, combine.EvolveMaterialType));
        Assert.Equal("Ore3", combine.GetIndex(3));
        Assert.Equal("", combine.GetIndex(7));
        var body = combine.RequestBody(3);
        Assert.Equal(("Ore2", 3), (body["EvolveMaterialIndex"].Value, body["Count"].AsInt));
    }

    [Fact]
    public void A_count_takes_what_each_grade_has_and_makes_the_rest_from_the_grade_below()
    {
        var combine = Owning("Ore3", ("Ore1", 20), ("Ore2", 2));

        var plan = combine.PlanFor(2);

        // Six of grade 2, two of them owned; four made of sixteen of grade 1.
        Assert.Equal([new(2, "Ore2", 6, 2), new CombineStep(1, "Ore1", 16, 20)], plan.Steps);
        Assert.Equal([2, 16], plan.Steps.Select(step => step.Used));
        Assert.Equal(2 * 100 + 4 * 50, plan.Gold);
    }

    [Theory]
    [InlineData("Ore2", 1, 1, 50)] // stops where a grade has enough
    [InlineData("Ore1", 3, 0, 0)] // the lowest grade draws on nothing
    [InlineData("Ore4", 1, 3, 300 + 3 * 100 + 9 * 50)]
    public void The_gold_is_that_of_every_grade_that_makes_something(string target, int count, int steps, long gold)
    {
        var plan = Owning(target, ("Ore1", 40)).PlanFor(count);

        Assert.Equal((steps, gold), (plan.Steps.Count, plan.Gold));
    }
}
