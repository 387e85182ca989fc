namespace Verdanel.Client.UI;

/// <summary>A button that tells of its press and its release, and keeps its look meanwhile.</summary>
public class PressButton : Button
{
    bool isHeld;

    /// <summary>Hears true at the press, and false at the release.</summary>
    public Action<bool>? PressFunction { get; set; }

    public override void OnPointerDown(PointerEvent pointer) => Report(true);

    public override void OnPointerUp(PointerEvent pointer) => Report(false);

    void Report(bool held)
    {
        if (held != isHeld)
            PressFunction?.Invoke(isHeld = held);
        isHeld = held;
    }
}
