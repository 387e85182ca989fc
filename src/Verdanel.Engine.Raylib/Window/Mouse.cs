using Raylib_cs;
using Verdanel.Engine.UI;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>Hands the window's mouse to the engine.</summary>
sealed class Mouse
{
    readonly Queue<MouseEvent> events = [];
    readonly bool overhears;

    public Mouse() => overhears = X11Mouse.TryListen(events);

    /// <summary>Whether the window has input on its way that the next frame would take; false where that cannot be known.</summary>
    public bool HasInputWaiting => overhears && X11Mouse.HasEventsWaiting;

    public void Feed()
    {
        if (!overhears)
            Poll();
        while (events.TryDequeue(out var next))
        {
            MoveTo(next.Position);
            if (next.Pressed is null)
                Input.TurnWheel(next.Notches);
            else if (next.Pressed.Value)
                Input.PressPointer();
            else
                Input.ReleasePointer();
        }
        MoveTo(GetMousePosition());
    }

    void Poll()
    {
        var position = GetMousePosition();
        if (IsMouseButtonPressed(MouseButton.Left))
            events.Enqueue(new MouseEvent(position, Pressed: true));
        if (IsMouseButtonReleased(MouseButton.Left))
            events.Enqueue(new MouseEvent(position, Pressed: false));
        if (GetMouseWheelMoveV().Y is not 0 and var notches)
            events.Enqueue(new MouseEvent(position, Notches: notches));
    }

    // On a dense screen the mouse counts in points, each of several pixels.
    static void MoveTo(Vector2 point) =>
        Input.MovePointer(
            new Vector2(point.X, GetScreenHeight() - point.Y) * GetRenderHeight() / Math.Max(1, GetScreenHeight())
        );
}
