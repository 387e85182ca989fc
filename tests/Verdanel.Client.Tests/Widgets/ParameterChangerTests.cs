/*
 * Checks a control that keeps a number between two bounds. Init or SetValue clamps the number, and
 * the tests read it back together with its text, the upper bound and whether the two buttons can
 * be pressed.
 */
namespace Verdanel.Client.Tests.Widgets;

public sealed class ParameterChangerTests : WidgetRig
{
    [Theory]
    [InlineData(3, 1, 6, 3, true, true)]
    [InlineData(0, 1, 6, 1, false, true)] // below the minimum: the minimum
    [InlineData(9, 1, 6, 6, true, false)] // above the maximum: the maximum
    [InlineData(3, 5, 2, 5, false, false)] // a minimum above the maximum wins, and neither way is open
    public void A_value_is_clamped_into_its_bounds_and_only_the_open_ways_can_be_pressed(
        int value,
        int min,
        int max,
        int shown,
        bool canLower,
        bool canRaise
    )
    {
        Place(Make(out HeroParameterChanger changer));
        changer.Init(value, min, max);

        Assert.Equal((shown, $"{shown}"), (changer.GetValue(), changer.Value.Value));
        Assert.Equal(
            (canLower, canRaise),
            (
                changer.Decrease.Node.Require<ExtendButton>().IsInteractable,
                changer.Increase.Node.Require<ExtendButton>().IsInteractable
            )
        );
    }

    [Fact]
    public void Setting_a_value_says_whether_the_clamped_value_changed()
    {
        Place(Make(out HeroParameterChanger changer));
        changer.Init(6, 1, 6);

        // 8 is clamped to 6, the value already held, so nothing changed. The last call returns
        // false as well, because 2 stays 2, yet it still takes 4 as the new maximum.
        Assert.False(changer.SetValue(8));
        Assert.True(changer.SetValue(2));
        Assert.False(changer.SetValue(2, 4));
        Assert.Equal((2, 4), (changer.GetValue(), changer.MaxValue));
    }
}
