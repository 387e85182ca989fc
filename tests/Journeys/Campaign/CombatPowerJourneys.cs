/*
 * Checks how a team's combat power is judged against the enemy's and what the warning popup does
 * with each answer. Both journeys work on an empty stage with a single widget or popup, so the
 * powers are given directly and no team is needed.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys.Campaign;

/// <summary>The team's combat power against the enemy's, and the warning before a weak start.</summary>
public sealed class CombatPowerJourneys
{
    /// <summary>
    /// The power is compared with 1000. So 1300 is an advantage, or a disadvantage when reversed;
    /// 700 reversed is an advantage; equal powers stay equal. Arena gives Unknown even at 1300.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.Campaign, 1300, false, CombatPowerCompareResult.Advantage)]
    [InlineData(GAME_MODE.Campaign, 1300, true, CombatPowerCompareResult.Disadvantage)]
    [InlineData(GAME_MODE.Campaign, 700, true, CombatPowerCompareResult.Advantage)]
    [InlineData(GAME_MODE.Campaign, 1000, true, CombatPowerCompareResult.Equality)]
    [InlineData(GAME_MODE.Arena, 1300, false, CombatPowerCompareResult.Unknown)]
    public void A_combat_power_takes_the_colour_of_its_comparison_which_a_reversed_container_swaps(
        GAME_MODE mode,
        int power,
        bool reversed,
        CombatPowerCompareResult shown
    )
    {
        using var game = FeatureExhibits.EmptyStage();
        var container = UICanvas._Canvas!.Node.AddChild(Make<CombatPowerContainer>()).Require<CombatPowerContainer>();

        // Init returns its result and also keeps it, so both are checked, along with the colour
        // and text drawn from them.
        Assert.Equal(shown, container.Init(mode, power, 1000, reversed));
        Assert.Equal(
            (shown, CombatPowerContainer.ColorOf(shown), Util.toGN(power)),
            (container.CombatPowerCompareResult, container.CombatPower.Color, container.CombatPower.Value)
        );
    }

    [Theory]
    [InlineData("YesButton", true)]
    [InlineData("NoButton", false)]
    [InlineData("", false)] // closed by its frame
    public void Only_fighting_anyway_goes_on_with_the_start(string answer, bool started)
    {
        using var game = FeatureExhibits.EmptyStage();
        // A count and not a flag, so that a start made twice would fail too.
        var starts = 0;
        // The popup gets the result, the enemy's power, the margin and the action to go on with.
        // The power to reach is 1999 less 15 percent, 1699.15, shown without its fraction.
        DialogManager.Instance.CreatePopup(
            nameof(CombatPowerWarningPopup),
            "{CombatPowerWarningTitle}",
            [CombatPowerCompareResult.Disadvantage, 1999, 0.15, (Action)(() => starts++)]
        );
        var popup = game.WaitFor<CombatPowerWarningPopup>();
        game.RunSeconds(1);
        // The power to reach is grouped by thousands, as the top bar writes numbers.
        Assert.Equal("1,699", popup.CombatPower.Value);
        // Each result has its own set of objects, and those of equality must be hidden while those
        // of disadvantage show.
        Assert.True(popup.DisadvantageObjects.All(part => part.IsActive));
        Assert.True(popup.EqualityObjects.All(part => !part.IsActive));

        if (answer == "")
            game.PressKeys(Key.Escape);
        else
            game.Tap(answer == "YesButton" ? popup.YesButton : popup.NoButton);
        game.RunSeconds(1);
        // Whatever the answer, the popup closes; the answers differ only in whether the start goes
        // on.
        Assert.False(popup.Node.IsLive);
        Assert.Equal(started ? 1 : 0, starts);
    }
}
