/*
 * Checks a list row for experience books, whose stepper chooses how many of an owned stack to use.
 * Row builds it in the order Clear, Init, SetData, and Hold passes time in small frames for the
 * press-and-hold test. The buttons depend on three things together: the owned count, the chosen
 * count and the interactable type set from outside.
 */
using Verdanel.Client.Heroes;
using Verdanel.Client.Tests.Widgets;
using static Verdanel.Client.Heroes.ExpBookListItem;

namespace Verdanel.Client.Tests.Heroes;

public sealed class ExpBookListItemTests : WidgetRig
{
    /// <summary>
    /// With null, SetData is not called at all, and the row must then look and act like one with a
    /// count of 0.
    /// </summary>
    static ExpBookListItem Row(int? owned)
    {
        Node.Spawn("Account").Add<MyAccountInfo>();
        var row = Place(new ExpBookListItem());
        row.Clear();
        row.Init("EquipmentExpBook", Tables.EquipmentExpBookInfo.GetTable()["WeaponNotes"]);
        if (owned is { } count)
            row.SetData(
                new JSONClass
                {
                    ["Id"] = "book",
                    ["Index"] = "WeaponNotes",
                    ["Count"] = count,
                }
            );
        return row;
    }

    // Frames of a hundredth of a second, as fast as the quickest repeat.
    static void Hold(double seconds)
    {
        // Adding 0.01 repeatedly gathers rounding error; the small margin keeps that from adding
        // an extra frame.
        for (var passed = 0.0; passed < seconds - 1e-9; passed += 0.01)
            Pass(0.01);
    }

    [Theory]
    [InlineData(null, 0, InteractableType.AllOn, false, false)]
    [InlineData(0, 0, InteractableType.AllOn, false, false)]
    [InlineData(3, 3, InteractableType.AllOn, true, false)]
    [InlineData(3, 1, InteractableType.AllOn, true, true)]
    [InlineData(3, 1, InteractableType.MinusOn, true, false)]
    [InlineData(3, 1, InteractableType.PlusOn, false, true)]
    [InlineData(3, 1, InteractableType.AllOff, false, false)]
    public void The_stepper_works_only_within_the_owned_stack_and_what_the_host_allows(
        int? owned,
        int useCount,
        InteractableType type,
        bool minus,
        bool plus
    )
    {
        var row = Row(owned);
        row.SetUseCount(useCount);
        row.SetInteractableType(type);

        Assert.Equal((minus, plus), (row.MinusButton.IsInteractable, row.PlusButton.IsInteractable));
        var none = (owned ?? 0) == 0;
        Assert.Equal((none ? 0.6f : 1f, none), (row.TextCanvasGroup.Alpha, row.IconAlphaCoverAttacher.IsActive));
        Assert.Equal($"{owned ?? 0}/9,999", row.ExpBookCountText.Value);
    }

    /// <summary>
    /// Changing by a step reports whether it worked, while setting a count outside 0 to 3 is
    /// silently ignored.
    /// </summary>
    [Fact]
    public void Counts_outside_the_owned_stack_change_nothing()
    {
        var row = Row(3);
        row.SetUseCount(3);

        Assert.False(row.ChangeUseCount(+1));
        row.SetUseCount(-1);
        row.SetUseCount(4);
        Assert.Equal(3, row.UseCount.Value);
        Assert.True(row.ChangeUseCount(-3));
        Assert.False(row.ChangeUseCount(-1));
        Assert.Equal(0, row.UseCount.Value);
    }

    /// <summary>
    /// The press itself counts one step. The first 0.85 seconds add one more, the next 0.8 add
    /// eight, and the last second adds forty, which reaches the stack of 50.
    /// </summary>
    [Fact]
    public void Holding_plus_steps_faster_and_faster_up_to_the_stack_and_keeps_the_button_until_let_go()
    {
        var row = Row(50);
        row.SetInteractableType(InteractableType.AllOn);
        var repeater = row.PlusButton.Node.Require<PointerPressingDispatcher>();

        repeater.OnPointerDown(new PointerEvent());
        Assert.Equal(1, row.UseCount.Value);
        Hold(0.85);
        Assert.Equal(2, row.UseCount.Value);
        Hold(0.8);
        Assert.Equal(10, row.UseCount.Value);
        Hold(1);
        Assert.Equal(50, row.UseCount.Value);
        // At the limit plus would normally be off, but it stays on until the pointer is released.
        Assert.True(row.PlusButton.IsInteractable);

        repeater.OnPointerUp(new PointerEvent());
        Assert.False(row.PlusButton.IsInteractable);
        Assert.True(row.MinusButton.IsInteractable);
    }
}
