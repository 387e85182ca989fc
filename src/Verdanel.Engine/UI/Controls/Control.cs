namespace Verdanel.Engine.UI;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something that the player operates, and that shows whether it is hovered, pressed or switched off.</summary>
public abstract class Control : BoxComponent, IPressable, IHoverable
{
    bool isDown;
    bool isHovered;

    /// <summary>A control that is not interactable still stops the pointer's events, and does nothing with them.</summary>
    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>The graphic that shows the state; by default, the first on or below its node that is no other control's.</summary>
    public Graphic? Target
    {
        get => field ?? (NodeOrNull is { } node ? FirstSeen(node) : null);
        set;
    }

    /// <summary>Null for a control that no state tints.</summary>
    public ControlTints? Tints { get; set; } = ControlTints.Default;

    public ControlState State { get; private set; }

    public bool IsPressed => isDown && isHovered && IsUsable;

    protected bool IsUsable => IsRunning && IsInteractable;

    public virtual void OnPointerDown(PointerEvent pointer) => Note(ref isDown, isHovered = true);

    public virtual void OnPointerUp(PointerEvent pointer) => Note(ref isDown, false);

    public virtual void OnPointerEnter(PointerEvent pointer) => Note(ref isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Note(ref isHovered, false);

    protected override void OnEnabled() => Refresh(instantly: true);

    protected override void OnDisabled() => (isDown, isHovered) = (false, false);

    /// <summary>Runs when the control is enabled, and at every change of state after that.</summary>
    protected virtual void ShowState(ControlState state, bool instantly)
    {
        if (Tints is not null)
            Target?.CrossFadeColor(Tints[state], instantly ? 0 : Tints.FadeSeconds);
    }

    static Graphic? FirstSeen(Node node)
    {
        foreach (var graphic in node.OwnBox?.Graphics ?? [])
        {
            if (graphic is not HitArea)
                return graphic;
        }
        foreach (var child in node.ActiveChildren)
        {
            if (child.Get<Control>() is null && FirstSeen(child) is { } found)
                return found;
        }
        return null;
    }

    void Note(ref bool flag, bool value)
    {
        flag = value;
        Refresh();
    }

    void Refresh(bool instantly = false)
    {
        var before = State;
        State =
            !IsInteractable ? ControlState.Disabled
            : IsPressed ? ControlState.Pressed
            : isHovered ? ControlState.Hovered
            : ControlState.Normal;
        if (IsRunning && (instantly || State != before))
            ShowState(State, instantly);
    }
}
