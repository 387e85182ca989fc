namespace Verdanel.Engine.UI;

/// <summary>The pointer and the keyboard. A host or a test writes between frames; the next frame takes it all, in order.</summary>
public static class Input
{
    /// <summary>In pixels from the window's lower left.</summary>
    public static Vector2 PointerPosition => Queue.PointerPosition;

    public static bool IsPointerHeld => Queue.IsPointerHeld;

    /// <summary>True for one frame, whatever the pointer is over and whatever the gate says.</summary>
    public static bool PointerWentDown => Queue.PointerWentDown;

    public static bool PointerWentUp => Queue.PointerWentUp;

    /// <summary>The notches that the wheel turned in this frame; away from the player is positive.</summary>
    public static float Wheel => Queue.Wheel;

    /// <summary>With no host to offer one, it is the game's own.</summary>
    public static IClipboard Clipboard
    {
        get => Queue.Clipboard;
        set => Queue.Clipboard = value;
    }

    static InputQueue Queue => Runtime.Get<InputQueue>();

    /// <summary>True for one frame. Keys that a text input takes do not count.</summary>
    public static bool WentDown(Key key) => Queue.WentDown.Contains(key);

    public static bool IsHeld(Key key) => Queue.Held.Contains(key);

    public static void MovePointer(Vector2 pixels) => Queue.Add(new(InputKind.Move, pixels));

    public static void PressPointer() => Queue.Add(new(InputKind.Press));

    public static void ReleasePointer() => Queue.Add(new(InputKind.Release));

    public static void TurnWheel(float notches) => Queue.Add(new(InputKind.Wheel, new(0, notches)));

    /// <summary>Pressing a key that is held is a repeat, which only text inputs heed.</summary>
    public static void PressKey(Key key) => Queue.Add(new(InputKind.KeyDown, Key: key));

    public static void ReleaseKey(Key key) => Queue.Add(new(InputKind.KeyUp, Key: key));

    public static void Type(string text) => Queue.Add(new(InputKind.Text, Text: text));
}
