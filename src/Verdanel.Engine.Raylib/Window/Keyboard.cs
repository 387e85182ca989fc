/*
 * Drains raylib's queues of keys and characters into the engine's Input. Feed sends repeats of
 * held keys first, then each queued press, with a character after it where one may belong, then
 * the characters left over, and releases last. Press and ReleaseLifted share the list of held
 * keys, which decides what can repeat and what still needs a release.
 */
using System.Text;
using Raylib_cs;
using Verdanel.Engine.UI;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>Hands the window's keys, typed characters and clipboard to the engine.</summary>
sealed class Keyboard : IClipboard
{
    static readonly Dictionary<KeyboardKey, Key> Keys = MatchKeys();

    /// <summary>
    /// Holds only keys found in Keys, so looking them up there cannot fail.
    /// </summary>
    readonly List<KeyboardKey> held = [];
    /// <summary>
    /// True once a key other than a modifier was pressed. With Shift, A, B queued and Shift already
    /// up, A still gets Shift, and Shift is released before B.
    /// </summary>
    bool chordIsComplete;

    public string Text
    {
        get => GetClipboardText_() ?? "";
        set => SetClipboardText(value);
    }

    public void Feed()
    {
        foreach (var key in held)
        {
            if (IsKeyPressedRepeat(key))
                Input.PressKey(Keys[key]);
        }
        while (GetKeyPressed() is not 0 and var code)
            Press((KeyboardKey)code);
        while (TypeNext()) { }
        // Last, so that a key tapped between two calls is still pressed before it is released.
        ReleaseLifted();
    }

    void ReleaseLifted()
    {
        // Backwards, since RemoveAt shifts the later entries down.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (IsKeyDown(held[i]))
                continue;
            Input.ReleaseKey(Keys[held[i]]);
            held.RemoveAt(i);
        }
    }

    void Press(KeyboardKey key)
    {
        // Presses come in order, releases only as a final state: a modifier that is up by now counts for one key.
        if (chordIsComplete)
            ReleaseLifted();
        var isKnown = Keys.TryGetValue(key, out var known);
        chordIsComplete = known is not (Key.Shift or Key.Control);
        if (isKnown)
        {
            Input.PressKey(known);
            if (!held.Contains(key))
                held.Add(key);
        }
        // Keys and characters wait in two queues. Pairing them keeps a quick "a, Backspace, b" in its order.
        if (key <= KeyboardKey.Grave && !held.Exists(static other => Keys[other] == Key.Control))
            TypeNext();
    }

    static bool TypeNext()
    {
        var character = GetCharPressed();
        if (character != 0 && Rune.TryCreate(character, out var rune))
            Input.Type(rune.ToString());
        // True even for a character that is no valid rune and was skipped, so that Feed's loop
        // stops only at an empty queue.
        return character != 0;
    }

    static Dictionary<KeyboardKey, Key> MatchKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.Grave] = Key.BackQuote,
        };
        if (OperatingSystem.IsMacOS())
            keys[KeyboardKey.LeftSuper] = keys[KeyboardKey.RightSuper] = Key.Control;
        // Adds the keys that have the same name in both enums; a name that raylib lacks is passed
        // over.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse(key.ToString(), out KeyboardKey namesake))
                keys[namesake] = key;
        }
        return keys;
    }
}
