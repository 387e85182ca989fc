/*
 * Sends pointer and key events through the X server and compares what the sample's controls make
 * of them. With opens an engine and the sample, places the window and waits for its size and focus
 * before it hands the sample to a check. The check then alternates Send, which returns once
 * xdotool has ended, with Await, which runs frames until a condition holds. MoveTo aims with the
 * windowId that With stores, so it has a target only inside such a check.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>Real X events, sent by xdotool to a window that it has first resized to another shape.</summary>
sealed class InputChecks(WindowHost window)
{
    public const string WindowTitle = "Verdanel window check";

    static readonly Vector2 Resized = new(1600, 1000);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    string windowId = "";

    public Action[] All =>
        [
            Clicks_that_are_over_within_one_frame_all_count,
            A_drag_moves_a_slider,
            The_wheel_scrolls_a_list,
            Typing_keeps_its_order_and_can_be_copied_and_pasted,
        ];

    void Clicks_that_are_over_within_one_frame_all_count() =>
        With(sample =>
        {
            // The pointer is already over the list when a frame reads the clicks, so a count of 2
            // needs both left clicks kept with their place and the right click left out.
            Send($"{MoveTo(sample.CheerButton)} click --repeat 2 --delay 1 1 click 3 {MoveTo(sample.List.Node)}");
            Await(() => sample.Cheers > 0);
            Expect.Equal(2, sample.Cheers);
        });

    void A_drag_moves_a_slider() =>
        With(sample =>
        {
            Send($"{MoveTo(sample.Volume.Node, across: 0.1f)} mousedown 1");
            // The press has to be seen by a frame before the pointer moves on; otherwise press,
            // move and release would fall together and there would be no drag.
            Await(() => Input.IsPointerHeld);
            Send($"{MoveTo(sample.Volume.Node)} mouseup 1");
            Await(() => !Input.IsPointerHeld);
            Expect.Equal(0.5, Math.Round(sample.Volume.Value, 2));
        });

    void The_wheel_scrolls_a_list() =>
        With(sample =>
        {
            Send($"{MoveTo(sample.List.Node)} click --repeat 3 --delay 1 5");
            Await(() => Input.Wheel != 0);
            // Button 5 is the wheel turned down, and its three notches add up to -3 in the frame
            // where Await stopped. Another frame run before this line could lose the figure.
            Expect.Equal(-3, Input.Wheel);
            Await(() => sample.List.Offset.Y > 50);
        });

    void Typing_keeps_its_order_and_can_be_copied_and_pasted() =>
        With(sample =>
        {
            Send($"{MoveTo(sample.NameInput.Node)} click 1");
            Await(() => sample.NameInput.IsEditing);
            Send("key W r x BackSpace e n exclam");
            Await(() => sample.NameInput.Value == "Wren!");
            // End drops the selection, so the paste lands behind the word instead of replacing it:
            // "Wren!" becomes "Wren!Wren!", and Home puts the 7 in front.
            Send("key ctrl+a ctrl+c End ctrl+v Home 7");
            Await(() => sample.NameInput.Value == "7Wren!Wren!");
            Send("key Return");
            Await(() => !sample.NameInput.IsEditing);
        });

    void With(Action<ControlsSample> check)
    {
        using var engine = new TestEngine();
        var sample = SampleParts.Open<ControlsSample>();
        windowId = MouseTester.Place(Resized);
        Await(() => Screen.Size == Resized && AppNotices.HasFocus.Value);
        check(sample);
    }

    string MoveTo(Node node, float across = 0.5f)
    {
        // The canvas counts y upwards and X counts it downwards: a pixel at y 250 in the window of
        // height 1000 is sent as 750.
        var pixel = Screen.ToPixels(node.Box.Bounds.PointAt(new Vector2(across, 0.5f)));
        return $"mousemove --window {windowId} {pixel.X:0} {Resized.Y - pixel.Y:0}";
    }

    // No frame runs meanwhile, so all of one call's events reach the same frame.
    static void Send(string commands) =>
        Expect.Equal(new ChildProcess(0, ""), ChildProcess.Run(["xdotool", .. commands.Split(' ')]), commands);

    void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what}.");
            window.RunFrame();
        }
    }
}
