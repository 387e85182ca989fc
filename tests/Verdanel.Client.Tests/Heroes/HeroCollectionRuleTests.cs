/*
 * Checks two rules of the hero collection without any scene or table: which grades are counted,
 * and how heroes are sorted. The ordering takes its flags through delegates, so plain tuples stand
 * for heroes.
 */
using Verdanel.Client.Heroes;

namespace Verdanel.Client.Tests.Heroes;

public sealed class HeroCollectionRuleTests
{
    /// <summary>
    /// Both ends are included, and a lowest grade above the highest gives an empty list instead of
    /// an error.
    /// </summary>
    [Theory]
    [InlineData(1, 6, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(3, 5, new[] { 3, 4, 5 })]
    [InlineData(4, 4, new[] { 4 })]
    [InlineData(5, 4, new int[0])]
    public void The_collection_counts_each_grade_from_the_shown_lowest_to_the_highest(
        int lowest,
        int highest,
        int[] grades
    ) =>
        Assert.Equal(
            grades,
            HeroCollectionRules.CountedGrades(
                JSONNode.Parse($"{{\"MinEvolveGradeForClient\":{lowest},\"MaxEvolveGrade\":{highest}}}")
            )
        );

    /// <summary>
    /// A lower flag breaks ties: among new heroes, rewards come before owned, and owned before
    /// neither. Equal flags keep the input order, as owned and owned2 do.
    /// </summary>
    [Fact]
    public void New_heroes_come_first_then_those_with_rewards_then_owned_ones_each_in_table_order()
    {
        // name, new, rewards waiting, owned
        (string Name, bool New, bool Rewards, bool Owned)[] heroes =
        [
            ("plain", false, false, false),
            ("owned", false, false, true),
            ("new", true, false, false),
            ("rewarded", false, true, true),
            ("newRewarded", true, true, true),
            ("owned2", false, false, true),
            ("newOwned", true, false, true),
        ];

        var order = HeroCollectionRules.Order(heroes, hero => hero.New, hero => hero.Rewards, hero => hero.Owned);

        Assert.Equal(
            ["newRewarded", "newOwned", "new", "rewarded", "owned", "owned2", "plain"],
            order.Select(hero => hero.Name)
        );
    }
}
