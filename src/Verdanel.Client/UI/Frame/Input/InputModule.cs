namespace Verdanel.Client.UI;

/// <summary>Told of a press or a release, at a canvas point.</summary>
public delegate void PointerInputModuleHandler(Vector2 v, bool press);

/// <summary>Stands between the pointer and the UI, and lets through what the waiting spinner and the guide allow.</summary>
public abstract class InputModule : Component
{
    protected static bool IsButtonLocked => Guide.GuideManager.InstanceOrNull?.IsButtonLocked() == true;

    CustomEventSystem Events => Node.Require<CustomEventSystem>();

    protected override void OnEnabled()
    {
        Pointer.Gate = LetsThrough;
        Pointer.Pressed.Add(pointer => Events.CurrentOverObject = pointer.Over).WhileEnabled(this);
        Pointer.Pressed.Add(pointer => Announce(pointer, press: true)).WhileEnabled(this);
        Pointer.Released.Add(pointer => Announce(pointer, press: false)).WhileEnabled(this);
        Pointer.Refused.Add(_ => OnRefused()).WhileEnabled(this);
    }

    // The spinner's wait needs no sign; a guide's lock shows the one button that may be pressed.
    void OnRefused()
    {
        if (!Events.DisableInput && IsButtonLocked)
            Guide.GuideManager.Instance.OnPressRefused();
    }

    protected override void OnDisabled() => (Pointer.Gate, Pointer.DragGate) = (null, null);

    protected abstract void Announce(PointerEvent pointer, bool press);

    bool LetsThrough(Node? over)
    {
        if (DeviceWindow.Holds(over))
            return true;
        if (Events.DisableInput)
            return over is not null && Events.AboveDisabledInput is { } open && open.Exists() && over.IsWithin(open);
        if (!IsButtonLocked)
            return true;
        Events.CurrentOverObject = over;
        return Guide.GuideManager.Instance.IsClickable(over);
    }
}
