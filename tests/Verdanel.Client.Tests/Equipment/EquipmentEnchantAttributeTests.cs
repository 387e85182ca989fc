/*
 * Checks the two faces of an enchant attribute line: the plain stat line set by Init and the point
 * gauge set by InitNotEnough. Widgets are placed in the rig's game, which runs frames or waits
 * before the result is read.
 */
using Verdanel.Client.Equipment;
using Verdanel.Client.Tests.Widgets;

namespace Verdanel.Client.Tests.Equipment;

public sealed class EquipmentEnchantAttributeTests : WidgetRig
{
    [Fact]
    public void The_remove_button_serves_the_plain_line_and_is_out_of_reach_while_the_gauge_shows()
    {
        var attribute = Place(new EquipmentEnchantAttribute());
        attribute.Init("", "", () => Heard.Add("removed"));
        Game.RunFrames(2);
        Game.Tap(attribute.RemoveButton.Node);
        Assert.Equal(["removed"], Heard);

        attribute.InitNotEnough(10, 4);
        Game.RunFrames(2);

        // Null means that no point of the button can be touched, although the widget itself is
        // still placed.
        Assert.Null(Reach.PointOn(attribute.RemoveButton.Node));
    }

    [Theory]
    [InlineData("{AtkName}", "+12", "Attack", true)]
    [InlineData("", "", "Enchantment", false)]
    public void The_plain_line_names_its_stat_with_the_value_apart_or_keeps_its_own_words(
        string name,
        string value,
        string shown,
        bool valueShown
    )
    {
        var attribute = Place(new EquipmentEnchantAttribute());
        attribute.Init(name, value, null);
        Game.RunFrames(2);
        Assert.Equal(
            (shown, valueShown, value),
            (attribute.AttributeValue.Value, attribute.AttributeAmount.Node.IsLive, attribute.AttributeAmount.Value)
        );
    }

    [Fact]
    public void The_gauge_moves_to_its_new_fill_in_five_steps_and_a_full_one_keeps_its_light()
    {
        var attribute = Place(new EquipmentEnchantAttribute());
        attribute.InitNotEnough(10, 2);
        attribute.SetPoint(6);
        attribute.PlayAddOrDelPoint();
        // The fill goes from 0.2 to 0.6 in steps of 0.08, and the first step is taken at once,
        // giving 0.28 before time passes.
        Assert.Equal(0.28, attribute.ShownFill, 0.001);
        Game.Wait(0.3);
        Assert.Equal(("60%", 0.6f), (attribute.EnchantPoint.Value, attribute.ShownFill));

        // 14 points of 10 stop at 100%.
        attribute.SetPoint(14);
        attribute.PlayAddOrDelPoint();
        Game.Wait(0.3);

        Assert.Equal(("100%", true), (attribute.EnchantPoint.Value, attribute.UIFX_FullBar.IsLive));
    }
}
