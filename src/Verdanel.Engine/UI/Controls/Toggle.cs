namespace Verdanel.Engine.UI;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control, IClickable
{
    bool isOn;

    /// <summary>Setting it raises <see cref="Changed"/>, after that of any toggle of its group that goes off.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Switch(value, silently: false);
    }

    public Signal<bool> Changed { get; } = new();

    /// <summary>Active exactly while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set => (field = value)?.IsActive = isOn;
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (isOn)
                SwitchOthersOff(silently: false);
        }
    }

    public void SetSilently(bool on) => Switch(on, silently: true);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && !(isOn && Group is { AllowsNone: false, IsEnabled: true }))
            IsOn = !isOn;
    }

    void Switch(bool on, bool silently)
    {
        if (on == isOn)
            return;
        isOn = on;
        Mark?.IsActive = on;
        if (on)
            SwitchOthersOff(silently);
        if (!silently && isOn == on)
            Changed.Raise(on);
    }

    void SwitchOthersOff(bool silently)
    {
        if (Group is not { IsEnabled: true })
            return;
        foreach (var other in Group.Toggles.Where(toggle => toggle != this))
            other.Switch(false, silently);
    }
}
