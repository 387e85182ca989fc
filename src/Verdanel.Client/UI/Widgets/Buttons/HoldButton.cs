/*
 * A press starts a timer in real time, and the release or the button being disabled disposes it.
 * If the timer runs out first, wasHeld makes the next click pass in silence, so one press never
 * gives both Held and Clicked.
 */
namespace Verdanel.Client.UI;

/// <summary>A button that a long press also works: the press that is held long enough counts as no click.</summary>
public class HoldButton : ExtendButton
{
    public const double HoldSeconds = 0.65;

    IDisposable? holding;
    bool wasHeld;

    public Signal Held { get; } = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        holding?.Dispose();
        wasHeld = false;
        holding = Timers.AfterReal(HoldSeconds).Watch(_ => Hold()).WhileEnabled(this);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        holding?.Dispose();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (wasHeld)
            wasHeld = false;
        else
            base.OnPointerClick(pointer);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        holding?.Dispose();
        wasHeld = false;
    }

    void Hold()
    {
        // Set before the check, so a long press on a button that is not usable raises nothing, yet
        // still uses up its click.
        wasHeld = true;
        if (IsUsable)
            Held.Raise();
    }
}
