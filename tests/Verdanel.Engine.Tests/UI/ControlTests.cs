/*
 * Drives toggles, a slider, a drop-down and text fields through simulated taps, drags and keys,
 * and checks both their state and what they report. Listeners write each report to the heard list,
 * and AssertHeard compares it and empties it, so each check covers only what came since the last.
 * Changes made silently must alter the state and add nothing to that list.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleControls;

namespace Verdanel.Engine.Tests;

public sealed class ControlTests : UITest
{
    [Fact]
    public void In_a_group_the_toggle_going_off_reports_first_and_the_last_one_stays_on()
    {
        Show(Row(10, Check("A", on: true), Check("B")).With(out ToggleGroup group));
        foreach (var toggle in group.Toggles)
            toggle.Changed.Add(on => heard.Add($"{toggle.Node.Name} {on}"));

        // The second tap falls on the toggle already on. As the group does not allow none, it
        // changes and reports nothing.
        engine.Tap("B").Tap("B");
        AssertHeard("A False", "B True");

        group.Toggles[0].IsOn = true;
        AssertHeard("B False", "A True");

        // The marks move to B as after a tap, but neither toggle reports.
        group.Toggles[1].SetSilently(true);
        AssertHeard();
        Assert.Equal([false, true], group.Toggles.Select(toggle => toggle.Mark?.IsActive));

        // With none allowed, the same tap on the chosen toggle now turns it off.
        group.AllowsNone = true;
        engine.Tap("B");
        Assert.Null(group.Chosen);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_and_keeps_within_its_limits()
    {
        Show(Range(0, 10, 0).Width(228).Wire(out Slider slider));
        slider.Changed.Add(value => heard.Add($"{value}"));
        Assert.Equal(0, slider.Filler?.Width);

        // Step 7 of 10 puts the handle at 40, so its centre travels 200 of the 228 units, from
        // -100 to 100. A tap at 43 is 7.15 steps along and is rounded to 7.
        engine.TapAt(new(43, 0));
        Assert.Equal(40, slider.Handle!.Bounds.Center.X, 0.01f);
        engine.Press(slider.Handle).MoveTo(new(900, 200)).Release();
        // The value stood at 10, so lowering the limit brings it down to 4 and reports that. The
        // silent -3 and the tap on the disabled slider add nothing.
        slider.Max = 4;
        slider.SetSilently(-3);
        slider.Value = 2;
        slider.IsInteractable = false;
        engine.TapAt(new(100, 0));

        AssertHeard("7", "10", "4", "2");
    }

    [Fact]
    public void A_drop_down_opens_on_the_screen_over_any_clip_and_a_tap_outside_only_closes_it()
    {
        Show(Clickable("Behind"));
        var options = Enumerable.Range(0, 30).Select(i => $"Level {i}");
        Show(Stack(Choice([.. options]).As(out Dropdown level)).Clipped().At(Anchor.BottomRight));
        level.Changed.Add(index => heard.Add($"{index}"));

        // The list is opened again, then the tap at the centre closes it. "Behind" would add its
        // name to the heard list if that tap got through to it.
        engine.Choose("level", 28).Tap("level").TapAt(default);
        Assert.Equal(("Level 28", false), (level.Caption?.Value, level.IsOpen));

        // The two assignments report "0" just once between them, and the silent one reports
        // nothing.
        level.Value = -1;
        level.Value = 0;
        level.SetSilently(3);
        AssertHeard("28", "0");

        level.Open();
        // Hiding the drop-down's node has to take its open list away too, though that is drawn
        // outside the clip around it.
        level.Node.IsActive = false;
        Assert.False(engine.Shows("Option0"));
    }

    [Theory]
    [InlineData("Left Left Backspace", "old mll")]
    [InlineData("Home Delete Shift+Right !", "!d mill")]
    [InlineData("Control+Backspace barn", "old barn")]
    [InlineData("Home Control+Shift+Right Control+X End Control+V", " millold")]
    [InlineData("Control+A Control+C Right Control+V", "old millold ")]
    [InlineData("abc🙂", "old millabc")]
    [InlineData("🙂 Left Delete e\u0301 Backspace", "old mill")]
    [InlineData("a\tb\r\nc", "old millab c")]
    public void Typing_edits_whole_characters_up_to_the_limit(string script, string expected)
    {
        var input = ShowInput();
        // The limit counts UTF-16 units: "old mill" and "abc" make 11, and the emoji needs 2 more,
        // so it is left out whole rather than split.
        input.CharacterLimit = 12;
        engine.Type(input, "old mill");

        foreach (var step in script.Split(' '))
        {
            // A step is pressed as keys only if each part between plus signs is exactly the name
            // of a key; other steps, such as "barn" or "!", are typed.
            if (step.Split('+').All(Enum.GetNames<Key>().Contains))
                engine.PressKeys([.. step.Split('+').Select(Enum.Parse<Key>)]);
            else
                engine.Type(step);
        }

        Assert.Equal((expected, expected), (input.Value, input.Label?.Value));
    }

    [Fact]
    public void Editing_ends_by_Enter_by_a_press_elsewhere_or_by_Escape_which_is_then_not_the_back_key()
    {
        var input = ShowInput();
        Show(Clickable("Send").At(Anchor.Top));
        input.Submitted.Add(text => heard.Add($"submitted {text}"));
        input.EditEnded.Add(text => heard.Add($"ended {text}"));

        // "lost" is typed while no field is being edited and goes nowhere. The press on "Send"
        // ends the edit before the button itself reports.
        engine.Type(input, "one").PressKeys(Key.Enter).Type("lost").Type(input, "two").Tap("Send").Type(input, "three");
        Input.PressKey(Key.Escape);
        engine.RunFrames();

        // The field has used the key up. It also dropped "three" and went back to "two", the value
        // from before the edit.
        Assert.False(Input.WentDown(Key.Escape));
        AssertHeard("submitted one", "ended one", "ended two", "Send", "ended two");
    }

    [Fact]
    public void A_password_shows_dots_and_cannot_be_copied()
    {
        var input = ShowInput();
        input.IsPassword = true;
        engine.Type(input, "secret").PressKeys(Key.Control, Key.A).PressKeys(Key.Control, Key.C);
        Assert.Equal(("••••••", "", false), (input.Label?.Value, Input.Clipboard.Text, input.Placeholder?.IsActive));
    }

    [Fact]
    public void A_long_line_slides_to_keep_the_caret_in_view_and_a_drag_selects()
    {
        var input = ShowInput();
        var label = input.Label!;
        engine.Type(input, "The river runs past the old mill and on to the sea");
        // The field is 200 wide about the centre, so its right edge is at 100 and the caret at the
        // end of the text stays just inside it.
        Assert.InRange(label.Node.ToWorld(new(label.CaretAt(input.Value.Length).Center, 0)).X, 80, 88);

        // Home slides the text back first, and each caret place is worked out only after the step
        // before it. Places 4 and 9 enclose "river", which the typing replaces.
        engine
            .PressKeys(Key.Home)
            .PressAt(label.CaretAt(4).Center)
            .MoveTo(label.CaretAt(9).Center)
            .Release()
            .Type("road");
        Assert.StartsWith("The road runs", input.Value, StringComparison.Ordinal);
    }

    TextInput ShowInput() => Show(Field("Name").Width(200)).Require<TextInput>();
}
