namespace Verdanel.Client.UI;

/// <summary>Sinks a button's plate while it is pressed, and drains its colour while it is switched off or unready.</summary>
sealed class ButtonRelief : Component
{
    const float Depth = 2;

    ControlState shown;
    bool shownGrey;
    ExtendButton button = null!;

    protected override void Assemble()
    {
        button = Node.Require<ExtendButton>();
        button.Tints = ControlTints.Default with
        {
            Pressed = new(0.88f, 0.88f, 0.88f),
            Disabled = new(0.62f, 0.68f, 0.74f),
        };
        button.StateShown.Add(Show);
    }

    void Show(ControlState state)
    {
        var (plate, content) = (Node.Require<Image>(), Node.Require<LayoutGroup>());
        var sinking = DepthAt(state) - DepthAt(shown);
        content.Padding = content.Padding with
        {
            Top = content.Padding.Top + sinking,
            Bottom = content.Padding.Bottom - sinking,
        };
        plate.Distortion = Matrix3x2.CreateTranslation(0, -DepthAt(state));
        // Screens grey buttons out for reasons of their own, which a mere hover must not undo.
        var grey = state == ControlState.Disabled || button.Unready;
        if (grey || shownGrey)
            plate.Greyscale = grey;
        (shown, shownGrey) = (state, grey);
    }

    static float DepthAt(ControlState state) => state == ControlState.Pressed ? Depth : 0;
}
