namespace Verdanel.Client.UI;

/// <summary>The field that players type in. On a device with an on-screen keyboard, that keyboard's text has the last word.</summary>
public class CustomInputField : TextInput
{
    Func<string>? openedKeyboard;

    public CustomInputField()
    {
        Changed.Add(_ => OnValueChange());
        EditEnded.Add(_ => OnKeyboardEndEdit());
    }

    /// <summary>Reads the on-screen keyboard that is open for this field. A desktop has none.</summary>
    public Func<string>? OnScreenKeyboard { get; set; }

    public void OnValueChange() => openedKeyboard = OnScreenKeyboard;

    public void OnKeyboardEndEdit()
    {
        if (openedKeyboard is not null)
            Value = openedKeyboard();
    }
}
