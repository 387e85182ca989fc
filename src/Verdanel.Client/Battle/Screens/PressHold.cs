namespace Verdanel.Client.Battle;

/// <summary>Tells a long press on its node apart from a tap. The tap that ends a hold is not a tap.</summary>
public sealed class PressHold : Component, IPressable
{
    public const double HoldSeconds = 0.65;

    IDisposable? holding;
    bool wasHeld;

    public Signal Held { get; } = new();

    public void OnPointerDown(PointerEvent pointer)
    {
        holding?.Dispose();
        wasHeld = false;
        holding = Timers.AfterReal(HoldSeconds).Watch(_ => Hold()).WhileEnabled(this);
    }

    public void OnPointerUp(PointerEvent pointer) => holding?.Dispose();

    /// <summary>Whether the press that is ending was a hold; asked once by the click that follows it.</summary>
    public bool TakeHold()
    {
        var held = wasHeld;
        wasHeld = false;
        return held;
    }

    protected override void OnDisabled() => wasHeld = false;

    void Hold()
    {
        wasHeld = true;
        Held.Raise();
    }
}
