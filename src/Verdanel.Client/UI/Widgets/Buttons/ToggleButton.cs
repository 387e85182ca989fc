/*
 * A click on either button runs OnClickButton, which flips IsOn, and its setter swaps the buttons
 * and then raises OnChanged. Setting the present value again does nothing.
 */
namespace Verdanel.Client.UI;

/// <summary>Two buttons in one place, of which the one for the present state is shown.</summary>
public class ToggleButton(ExtendButton onButton, ExtendButton offButton) : Component
{
    public ExtendButton OnButton => onButton;
    public ExtendButton OffButton => offButton;
    public Signal OnClicked { get; } = new();
    public Signal OnChanged { get; } = new();

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdateUI();
            OnChanged.Raise();
        }
    } = true;

    public void OnClickButton()
    {
        // Raised before the flip, so a listener here still reads the old IsOn, while one of
        // OnChanged reads the new.
        OnClicked.Raise();
        IsOn = !IsOn;
    }

    public void UpdateUI() => (OnButton.Node.IsActive, OffButton.Node.IsActive) = (IsOn, !IsOn);

    protected override Node Layout() => Stack(OnButton.Node, OffButton.Node).Hug();

    protected override void OnCreated()
    {
        OnButton.Clicked.Merge(OffButton.Clicked).Watch(_ => OnClickButton()).WhileAlive(this);
        // The initial true of IsOn does not run the setter, so the buttons are first matched to it
        // here.
        UpdateUI();
    }

    protected override void OnEnabled() => UpdateUI();
}
