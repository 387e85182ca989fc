/*
 * Checks the rampart's unlock reward selection, the order of its reward list and the text of its
 * difficulty chances. Each test first puts small tables under their names with Given, then hands
 * rows or whole tables to static methods, so no screen is created. The expected values spell out
 * the edges: before the first reward, at the last, past the table, and with weights of zero.
 */
using Verdanel.Client.Modes;

namespace Verdanel.Client.Tests.Modes;

public sealed class RampartRuleTests : TableTest
{
    const string Rewards = "{5: {DifficultyLevel: 5}, 10: {DifficultyLevel: 10}, 15: {DifficultyLevel: 15}}";

    [Theory]
    [InlineData(0, 5, 0, true)]
    [InlineData(5, 10, 5, true)]
    [InlineData(10, 15, 10, true)]
    [InlineData(15, 15, 10, false)]
    [InlineData(20, 0, 0, false)]
    public void The_unlock_reward_in_view_is_the_first_above_the_one_received(
        int used,
        int level,
        int previous,
        bool left
    )
    {
        Given("RampartUnlockRewardInfo", Rewards);
        // With 5 used, 10 is the first level above it and 5 the one before. At 15 nothing lies
        // above, so 15 stays in view with nothing left; at 20, past the table, both levels are 0.
        var (at, _, before, remaining) = RampartUnlockReward.Select(
            JSONManager.GetSJObject("RampartUnlockRewardInfo", true),
            used
        );
        Assert.Equal((level, previous, left), (at, before, remaining));
    }

    [Fact]
    public void The_list_of_unlock_rewards_starts_at_the_one_in_view()
    {
        Given("RampartUnlockRewardInfo", Rewards);
        var rows = JSONManager.GetSJObject("RampartUnlockRewardInfo", true).Childs.ToList();
        // Rows from 10 on keep their order, and the passed 5 goes last.
        Assert.Equal(
            "10 15 5",
            string.Join(' ', RampartUnlockRewardListPopup.Ordered(rows, 10).Select(row => row["DifficultyLevel"].Value))
        );
    }

    [Theory]
    [InlineData(0, 60, 40, "two: 60%\nthree: 40%")]
    [InlineData(1, 1, 1, "one: 33%\ntwo: 33%\nthree: 33%")]
    [InlineData(30, 70, 0, "one: 30%\ntwo: 70%")]
    public void A_levels_chances_name_each_step_that_its_foes_may_come_from(int below, int own, int above, string text)
    {
        Given(
            "TranslationString_English",
            """{EnemyShowRateOfRampartStep: "{0}: {1}%", one: one, two: two, three: three}"""
        );
        Given("RampartDifficultyInfo", "{1: {StepName: one}, 2: {StepName: two}, 3: {StepName: three}}");
        // The row is level 2, so the three weights take the names of steps 1, 2 and 3. A zero
        // weight drops its line, and 1, 1, 1 gives 33% each, so the shares need not add up to 100.
        var row = JSON.Parse(
            $"{{DifficultyLevel: 2, PreviousDifficultyLevelWeight: {below}, CurrentDifficultyLevelWeight: {own}, NextDifficultyLevelWeight: {above}}}"
        );
        Assert.Equal(text, RampartDifficultyChangePopup.Chances(row));
        // A zero total must give 0, not a failed division.
        Assert.Equal(0, RampartDifficultyChangePopup.Percentage(0, 0));
    }
}
