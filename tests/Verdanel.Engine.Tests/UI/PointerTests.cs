/*
 * Drives the pointer as a player would, with taps, drags, holds and raw input, and checks which
 * handlers hear of it and in what order. Handlers write words into a shared log, where a clickable
 * block writes its own name when clicked. Each check of the log compares everything heard since
 * the previous check, so an event that should not have come fails the test as surely as a missing
 * one. Button states and the last button pressed are checked beside the log.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Engine.Tests;

public sealed class PointerTests : UITest
{
    /// <summary>
    /// The inner stack listens for presses and the outer one for clicks. Each event passes by nodes
    /// that don't handle it, so the click reaches the outer stack although the inner one took the
    /// press.
    /// </summary>
    [Fact]
    public void Each_event_rises_to_its_own_first_handler_after_the_global_ones()
    {
        Show(
            Stack(Stack(Block("Face").Size(100)).OnPress(down => heard.Add(down ? "down" : "up")))
                .OnClick(() => heard.Add("click"))
        );
        Pointer.Pressed.Add(pointer => heard.Add($"pressed {pointer.Over?.Name}"));
        Pointer.Released.Add(_ => heard.Add("released"));

        engine.Tap("Face");
        AssertHeard("pressed Face", "down", "released", "up", "click");

        // The face reaches 50 from the middle, so a release at 300 is off it. The press handler
        // still hears "up", to end what "down" began, but no click follows.
        engine.PressAt(default).MoveTo(new(300, 0)).Release();
        AssertHeard("pressed Face", "down", "released", "up");
    }

    /// <summary>
    /// The drag listener sits on the stack around the button, so the button has the press first and
    /// loses it when the drag begins.
    /// </summary>
    [Fact]
    public void A_drag_takes_the_press_from_a_button_and_its_drop_comes_before_its_end()
    {
        Show(
            Row(
                100,
                Stack(Clickable("Item").Wire(out Button button)).With(out PointerListener item),
                Block("Goal").Size(50).With(out PointerListener goal)
            )
        );
        item.DragBegan.Add(_ => heard.Add($"began, {button.State}"));
        item.DragEnded.Add(_ => heard.Add("ended"));
        goal.Dropped.Add(pointer => heard.Add($"dropped {pointer.Dragged?.Name}"));

        engine.Drag("Item", "Goal");
        // The button is Hovered and no longer Pressed when the drag begins, and its name is
        // missing from the log because the drag replaced its click.
        AssertHeard("began, Hovered", "dropped Stack", "ended");

        // A move of 4 is too short to begin a drag, so the press remains a click.
        engine.Drag("Item", new Vector2(4, 0));
        AssertHeard("Item");
    }

    [Fact]
    public void A_hold_comes_once_and_in_place_of_the_click()
    {
        Show(Clickable("Hero").OnHold(() => heard.Add("hold")));
        // Two seconds are long enough for a hold, which is told once and swallows the click on
        // release; 0.2 seconds are not, so that press ends as a click.
        engine.Hold("Hero", seconds: 2).Hold("Hero", seconds: 0.2);
        AssertHeard("hold", "Hero");
    }

    /// <summary>
    /// The gate closes while the button is held down. The release must still let go of the button
    /// but must not click it, and the tap after it is refused.
    /// </summary>
    [Fact]
    public void The_gate_stops_everything_but_never_leaves_a_button_pressed_and_tells_of_each_press_it_refuses()
    {
        var button = Show(Clickable("Button")).Require<Button>();
        Pointer.Pressed.Add(_ => heard.Add("pressed"));
        Pointer.Refused.Add(_ => heard.Add("refused"));

        engine.Press(button);
        Assert.True(button.IsPressed);
        Pointer.Gate = _ => false;
        engine.Release().TapAt(default);

        Assert.Equal(ControlState.Normal, button.State);
        // "pressed" comes from the press before the gate closed and "refused" from the one tap
        // after it; "Button" is absent, as the release made no click.
        AssertHeard("pressed", "refused");
    }

    /// <summary>
    /// Three handlers share one node: the first throws, the second destroys the node, and the third
    /// must still run.
    /// </summary>
    [Fact]
    public void A_click_within_one_frame_counts_and_a_handler_may_throw_or_destroy_its_button()
    {
        var node = Show(Block(50, 50).OnClick(() => throw new InvalidOperationException("Broken")));
        node.OnClick(node.DestroyNow).OnClick(() => heard.Add("click"));

        // Move, press and release all arrive before a frame runs, so a state read once a frame
        // would miss the press.
        Input.MovePointer(Screen.Size / 2);
        Input.PressPointer();
        Input.ReleasePointer();
        engine.RunFrames(2);

        AssertHeard("click");
        // The exception is reported as an error instead of ending the click, and the test has to
        // say that it expects it.
        engine.ExpectError("Broken");
        Assert.Null(Pointer.LastPressed);
    }

    [Fact]
    public void A_button_follows_hover_and_a_switched_off_one_stops_clicks_but_can_be_pressed_from_code()
    {
        Show(
            Stack(Stack(Block(50, 50).Wire(out Image face)).OnClick(() => heard.Add("Inner")).Wire(out Button button))
                .Pad(50)
                .OnClick(() => heard.Add("Outer"))
        );
        engine.Hover(button);
        Assert.Equal(ControlState.Hovered, button.State);

        // The cover has no handler of its own, yet it lies on top and takes the hover from the
        // button.
        var cover = Show(Block().Fill());
        engine.RunFrames();
        Assert.Equal(ControlState.Normal, button.State);

        cover.DestroyNow();
        button.IsInteractable = false;
        engine.Tap(button).Wait(0.2);
        // Neither name is heard: the switched-off button stops the click instead of letting it
        // rise to the outer stack.
        AssertHeard();
        Assert.Equal(ControlTints.Default.Disabled, face.Tint);
        Assert.Same(button, Pointer.LastPressed);

        // A press from code runs the handler even on a button that is both switched off and
        // inactive, and it doesn't rise to the outer stack.
        button.Node.IsActive = false;
        button.Press();
        AssertHeard("Inner");
    }

    /// <summary>
    /// The point (0, 45) lies on the turned button. (45, 5) is in the half that the filter accepts
    /// but beside the turned shape, and (0, -45) is on the shape but refused by the filter, so both
    /// of these reach the button under it.
    /// </summary>
    [Fact]
    public void Hits_follow_rotation_and_pass_through_where_a_filter_refuses_them()
    {
        Show(Clickable("Under").Size(400));
        Show(Clickable("Over").Rotated(90).With<UpperHalf>());
        engine.TapAt(new(0, 45)).TapAt(new(45, 5)).TapAt(new(0, -45));
        AssertHeard("Over", "Under", "Under");
    }

    /// <summary>
    /// Each target can be named but not tapped: one has another button over it, one has a button
    /// without a click handler, and one is hidden. The message has to give the reason.
    /// </summary>
    [Theory]
    [InlineData("Covered", "is covered by Canvas/Row/Covered/Cover")]
    [InlineData("Unwired", "Nothing listens")]
    [InlineData("Hidden", "nothing live")]
    public void The_driver_fails_where_a_player_would(string target, string reason)
    {
        Show(
            Row(
                0,
                Clickable("Covered").Overlay(Block("Cover").With<Button>()),
                Block("Unwired").Size(50).With<Button>(),
                Clickable("Hidden").Hidden()
            )
        );
        var failure = Assert.Throws<InvalidOperationException>(() => engine.Tap(target));
        Assert.Contains(reason, failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Judges the point on the canvas, whose origin is in the middle, so the accepted half does not
    /// turn with the node.
    /// </summary>
    sealed class UpperHalf : Component, IHitFilter
    {
        public bool AcceptsHit(Vector2 canvasPoint) => canvasPoint.Y > 0;
    }
}
