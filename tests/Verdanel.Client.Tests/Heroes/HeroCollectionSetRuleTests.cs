/*
 * Checks how hero collection sets pick the step they show, arrange their heroes and sort among
 * each other. The rules take plain values and delegates, so no scene or table is needed.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Heroes;

public sealed class HeroCollectionSetRuleTests
{
    /// <summary>
    /// An open set shows the received count plus one, so 1 received gives step 2. An unknown status
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(HeroCollectionSetStatus.CanReceiveReward, 0, 1)]
    [InlineData(HeroCollectionSetStatus.NeedMoreHero, 1, 2)]
    [InlineData(HeroCollectionSetStatus.Completed, 2, 2)] // the last step stays on view
    [InlineData((HeroCollectionSetStatus)(-1), 1, 0)]
    public void An_open_set_shows_its_next_step_and_a_completed_one_its_last(
        HeroCollectionSetStatus status,
        int received,
        int shown
    ) => Assert.Equal(shown, HeroCollectionSetRules.ShownStep(status, received));

    /// <summary>
    /// Hero and grade are matched together as one key, and the delegate tells which keys are
    /// already there.
    /// </summary>
    [Fact]
    public void Heroes_missing_at_their_exact_grade_come_first_and_keep_their_order()
    {
        string[] had = ["b_2", "d_3"];
        Assert.Equal(
            ["a_2", "c_4", "b_2", "d_3"],
            HeroCollectionSetRules.AbsentFirst(["a_2", "b_2", "c_4", "d_3"], had.Contains)
        );
    }

    /// <summary>
    /// Each key decides only when those before it tie: near-big beats near by 4 heroes to 2 despite
    /// its later sorting order, and that order then separates the two ready sets. Completed sets go
    /// last, although nothing is missing.
    /// </summary>
    [Fact]
    public void Claimable_sets_come_first_then_the_fewest_missing_the_most_heroes_and_the_tables_order()
    {
        // name, status, missing, heroes, sorting order
        (string Name, HeroCollectionSetStatus Status, int Missing, int Heroes, int Order)[] sets =
        [
            ("done", HeroCollectionSetStatus.Completed, 0, 4, 1),
            ("far", HeroCollectionSetStatus.NeedMoreHero, 3, 3, 1),
            ("near", HeroCollectionSetStatus.NeedMoreHero, 1, 2, 5),
            ("near-big", HeroCollectionSetStatus.NeedMoreHero, 1, 4, 9),
            ("ready-late", HeroCollectionSetStatus.CanReceiveReward, 0, 2, 7),
            ("ready", HeroCollectionSetStatus.CanReceiveReward, 0, 2, 3),
        ];
        var ordered = HeroCollectionSetRules.Order(
            sets,
            set => set.Status,
            set => set.Missing,
            set => set.Heroes,
            set => set.Order
        );
        Assert.Equal(["ready", "ready-late", "near-big", "near", "far", "done"], ordered.Select(set => set.Name));
    }
}
