/*
 * Checks how buttons, toggles, count sliders and drop-down lists answer to the pointer. Each test
 * places a widget, drives it through Game with taps, held presses and waits, and then compares its
 * state or the events that its callbacks wrote to Heard. Heard keeps their order, so it also shows
 * which of two callbacks ran first.
 */
namespace Verdanel.Client.Tests.Widgets;

public sealed class ButtonTests : WidgetRig
{
    [Fact]
    public void A_disabled_button_tints_all_that_is_on_it_and_keeps_their_alpha()
    {
        Place(
            Stack(Swatch(Color.White).Wire(out Image mark))
                .Size(80)
                .AsButton(() => Heard.Add("click"))
                .As(out ExtendButton button)
        );
        // Faded before the button is disabled: the disabled tint must replace the colour and still
        // leave the alpha at 0.5.
        mark.CrossFadeAlpha(0.5f, 0);

        button.IsInteractable = false;
        Game.TapAt(default).Wait(1);

        Assert.Empty(Heard);
        Assert.Equal(ControlTints.Default.Disabled with { A = 0.5f }, mark.Tint);
    }

    [Fact]
    public void A_shaped_button_is_hit_only_where_its_picture_has_colour()
    {
        // Two pixels, the left one opaque and the right one clear, stretched over a button 200
        // wide. A tap at -50 meets the opaque half and one at 50 the clear half, so a single click
        // is heard.
        var leftHalf = new Sprite("Half", new Texture("Half", 2, 1, [1, 1, 1, 1, 0, 0, 0, 0]));
        Place(
            Make(new Image { Sprite = leftHalf })
                .Size(200)
                .AsButton(() => Heard.Add(Pointer.Position.X))
                .As(out ExtendButton button)
        );
        button.ClickableAlphaArea = false;

        Game.TapAt(new(-50, 0)).TapAt(new(50, 0));

        Assert.Equal([-50f], Heard);
    }

    [Fact]
    public void A_drop_down_opens_in_front_of_a_screen_that_has_been_raised()
    {
        var list = new SelectList(new("Easy"), new("Hard")) { OnChanged = index => Heard.Add(index) };
        Place(Stack(Swatch(Color.White), Make(list)).Size(600).SortedAt(40));

        Game.Tap("MainButton").Tap("ListItems1");

        Assert.Equal([1], Heard);
    }

    [Fact]
    public void A_press_button_reports_each_press_and_release_once()
    {
        var button = new PressButton { PressFunction = held => Heard.Add(held) };
        Place(Swatch(Color.White).Size(80).With(button));

        // A release without a press before it must report nothing.
        button.OnPointerUp(default);
        Game.Tap(button);

        Assert.Equal([true, false], Heard);
    }

    [Fact]
    public void A_toggle_button_swaps_its_faces_and_reports_only_changes()
    {
        var toggle = Place(
            new ToggleButton(PlainButton("On").Require<ExtendButton>(), PlainButton("Off").Require<ExtendButton>())
        );
        toggle.OnClicked.Add(() => Heard.Add("clicked"));
        toggle.OnChanged.Add(() => Heard.Add(toggle.IsOn));

        // Setting the value it already has is silent. Each tap then reports the click before the
        // change, and the tapped face gives way to the other.
        toggle.IsOn = true;
        Game.Tap("On").Tap("Off");

        Assert.Equal(["clicked", false, "clicked", true], Heard);
    }

    [Fact]
    public void A_held_plus_button_speeds_up_and_stops_when_the_finger_leaves()
    {
        var count = Place(new CustomSlider());
        count.Init(0, 1000, 0);

        // The first 0.7 seconds give a single step, the next 0.26 already two. The later count is
        // checked as a range because the pace keeps rising.
        Game.Press(count.PlusButton).Wait(0.7);
        Assert.Equal(1, count.Value);
        Game.Wait(0.26);
        Assert.Equal(3, count.Value);
        Game.Wait(2).MoveTo(new(0, 300));
        var reached = count.Value;
        Game.Wait(1).Release();

        Assert.InRange(reached, 60, 100);
        Assert.Equal(reached, count.Value);
    }

    [Fact]
    public void A_count_s_buttons_switch_off_at_its_ends_but_never_under_the_finger()
    {
        var count = Place(new CustomSlider());
        count.Init(1, 2, 1);
        Assert.Equal((false, true, true), Usable());

        // At 2 the count has reached its end, so the max button goes off at once, but plus stays
        // usable until the finger lifts.
        Game.Press(count.PlusButton);
        Assert.Equal((true, true, false), Usable());
        Game.Release();
        Assert.Equal((true, false, false), Usable());

        count.Init(5, 9, 5);
        Game.Tap(count.MaxButton);
        Assert.Equal((9, (true, false, false)), (count.Value, Usable()));

        count.Init(3, 3, 3);
        Assert.False(count.Slider.IsInteractable);

        (bool, bool, bool) Usable() =>
            (count.MinusButton.IsInteractable, count.PlusButton.IsInteractable, count.MaxButton.IsInteractable);
    }

    [Fact]
    public void A_selection_waits_for_its_owner_s_yes_and_the_alarm_tells_of_other_entries()
    {
        Action? accept = null;
        // The callback keeps the yes for later, so the tap on Hard leaves Easy selected and the
        // list open. The alarm shows for Hard while another entry is selected and goes out once
        // Hard itself is chosen; Dire is not in use and never appears.
        var list = Place(
            new SelectList(new("Easy"), new("Hard", IsAlarmOn_: true), new("Dire", IsUse_: false))
            {
                OnChanged = index => Heard.Add(index),
                CanChangeCallbackInfo_ = new((_, question) => accept = question.OnYes),
            }
        );
        list.SelectUiOnly(0);

        Game.Tap("MainButton").Tap("ListItems1");
        Assert.Equal((0, true, true), (list.CurrentSelectedIndex, list.ListContainer.IsActive, list.AlarmRed.IsActive));
        Assert.False(Game.Shows("ListItems2"));
        accept!();

        Assert.Equal([1], Heard);
        Assert.Equal(
            ("Hard ▼", false, false),
            (list.MainText.Value, list.ListContainer.IsActive, list.AlarmRed.IsActive)
        );
    }
}
