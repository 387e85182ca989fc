namespace Verdanel.Engine.UI;

enum InputKind
{
    Move,
    Press,
    Release,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

readonly record struct RawInput(InputKind Kind, Vector2 Amount = default, Key Key = default, string Text = "");

/// <summary>Whatever takes the keyboard for itself while the player types.</summary>
interface ITypist
{
    Node Node { get; }

    void OnKey(Key key);

    void OnText(string text);

    void EndEditing();
}

/// <summary>The state behind <see cref="Input"/>. A queue, so that a click within one slow frame is not lost.</summary>
sealed class InputQueue : Service
{
    readonly Queue<RawInput> waiting = [];

    public InputQueue() => Runtime.Every(FramePhase.Input, Deliver);

    public Vector2 PointerPosition { get; private set; }
    public bool IsPointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public float Wheel { get; private set; }

    /// <summary>Whether the player did anything that reached this frame: pressed, typed, turned the wheel or moved the pointer.</summary>
    public bool Arrived { get; private set; }
    public HashSet<Key> Held { get; } = [];
    public HashSet<Key> WentDown { get; } = [];
    public IClipboard Clipboard { get; set; } = new OwnClipboard();
    public ITypist? Typist { get; set; }

    public void Add(RawInput input) => waiting.Enqueue(input);

    void Deliver()
    {
        (PointerWentDown, PointerWentUp, Wheel) = (false, false, 0);
        WentDown.Clear();
        Arrived = false;
        var pointer = Runtime.Get<PointerRouter>();
        for (var left = waiting.Count; left > 0; left--)
            Deliver(waiting.Dequeue(), pointer);
        pointer.Tick();
    }

    void Deliver(RawInput input, PointerRouter pointer)
    {
        // A window tells where the pointer is at every frame; only a move to somewhere else is the player's doing.
        Arrived |= input.Kind != InputKind.Move || input.Amount != PointerPosition;
        switch (input.Kind)
        {
            case InputKind.Move:
                PointerPosition = input.Amount;
                pointer.Move(Screen.ToCanvas(input.Amount));
                break;
            case InputKind.Press when !IsPointerHeld:
                IsPointerHeld = PointerWentDown = true;
                pointer.Press();
                break;
            case InputKind.Release when IsPointerHeld:
                (IsPointerHeld, PointerWentUp) = (false, true);
                pointer.Release();
                break;
            case InputKind.Wheel:
                Wheel += input.Amount.Y;
                pointer.TurnWheel(input.Amount.Y);
                break;
            case InputKind.KeyDown:
                if (Held.Add(input.Key) && Typist is null)
                    WentDown.Add(input.Key);
                Typist?.OnKey(input.Key);
                break;
            case InputKind.KeyUp:
                Held.Remove(input.Key);
                break;
            case InputKind.Text:
                Typist?.OnText(input.Text);
                break;
        }
    }

    sealed class OwnClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
