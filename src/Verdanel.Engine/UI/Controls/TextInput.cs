namespace Verdanel.Engine.UI;

/// <summary>A field that the player types in. Editing begins with a press, and ends with Enter, Escape or a press elsewhere.</summary>
public partial class TextInput : Control, IDraggable, ITypist
{
    const char PasswordDot = '•';

    TextEdit edit = new("", 0, 0);
    string valueBeforeEditing = "";

    /// <summary>Setting it raises <see cref="Changed"/>. It is cut to the limit, and keeps no control characters.</summary>
    public string Value
    {
        get => edit.Text;
        set => Apply(edit.AllSelected.Replaced(Clean(value), CharacterLimit));
    }

    /// <summary>In UTF-16 units, as the length of a string counts; 0 for none.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shows dots, and lets nothing be copied.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Lines wrap, and Enter starts a new one.</summary>
    public bool IsMultiline { get; init; }

    /// <summary>Which characters it takes, such as <see cref="char.IsAsciiDigit"/>; by default all.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public Signal<string> Changed { get; } = new();

    /// <summary>Raised however the editing ends. Escape first puts back the text that it began with.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Raised by Enter, just before <see cref="EditEnded"/>.</summary>
    public Signal<string> Submitted { get; } = new();

    public bool IsEditing => Keyboard.Typist == this;

    static InputQueue Keyboard => Runtime.Get<InputQueue>();

    public void SetSilently(string text) =>
        Apply(edit.AllSelected.Replaced(Clean(text), CharacterLimit), silently: true);

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void BeginEditing()
    {
        if (IsEditing || !IsUsable)
            return;
        Keyboard.Typist?.EndEditing();
        Keyboard.Typist = this;
        valueBeforeEditing = Value;
        Apply(edit.MovedTo(Value.Length));
    }

    public void EndEditing() => EndEditing(submitting: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var place = PlaceAt(pointer.Position);
        BeginEditing();
        if (IsEditing)
            Apply(edit.MovedTo(place, selecting: Input.IsHeld(Key.Shift)));
    }

    void IDraggable.OnBeginDrag(PointerEvent pointer) { }

    void IDraggable.OnDrag(PointerEvent pointer)
    {
        if (IsEditing)
            Apply(edit.MovedTo(PlaceAt(pointer.Position), selecting: true));
    }

    void IDraggable.OnEndDrag(PointerEvent pointer) { }

    void ITypist.OnText(string text)
    {
        if (Clean(text) is { Length: > 0 } typed && IsUsable)
            Apply(edit.Replaced(typed, CharacterLimit));
    }

    void ITypist.OnKey(Key key)
    {
        var control = Input.IsHeld(Key.Control);
        if (key == Key.Escape)
            Cancel();
        else if (key == Key.Enter && IsMultiline && !control)
            Apply(edit.Replaced("\n", CharacterLimit));
        else if (key is Key.Enter or Key.Tab)
            EndEditing(submitting: key == Key.Enter);
        else if (control && (key is Key.A or Key.C or Key.X or Key.V))
            RunShortcut(key);
        else if (IsUsable)
            Apply(AfterKey(key, byWord: control, selecting: Input.IsHeld(Key.Shift)));
    }

    // Being hidden is not the player's doing, so it ends the editing without sending what was half typed.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (IsEditing)
            Keyboard.Typist = null;
    }

    TextEdit AfterKey(Key key, bool byWord, bool selecting) =>
        key switch
        {
            Key.Left when edit.HasSelection && !selecting => edit.MovedTo(edit.Start),
            Key.Right when edit.HasSelection && !selecting => edit.MovedTo(edit.End),
            Key.Left => edit.MovedTo(byWord ? edit.PreviousWord : edit.PreviousPlace, selecting),
            Key.Right => edit.MovedTo(byWord ? edit.NextWord : edit.NextPlace, selecting),
            Key.Up => edit.MovedTo(PlaceInLineAbove(1), selecting),
            Key.Down => edit.MovedTo(PlaceInLineAbove(-1), selecting),
            Key.Home => edit.MovedTo(0, selecting),
            Key.End => edit.MovedTo(Value.Length, selecting),
            Key.Backspace => edit.DeletedTo(byWord ? edit.PreviousWord : edit.PreviousPlace),
            Key.Delete => edit.DeletedTo(byWord ? edit.NextWord : edit.NextPlace),
            _ => edit,
        };

    void RunShortcut(Key key)
    {
        if (key == Key.A)
            Apply(edit.AllSelected);
        else if (key == Key.V)
            ((ITypist)this).OnText(Input.Clipboard.Text);
        else if (edit.HasSelection && !IsPassword)
        {
            Input.Clipboard.Text = edit.Selection;
            Apply(key == Key.X ? edit.Replaced("") : edit);
        }
    }

    void Cancel()
    {
        Value = valueBeforeEditing;
        EndEditing();
    }

    void EndEditing(bool submitting)
    {
        if (!IsEditing)
            return;
        Keyboard.Typist = null;
        Apply(edit.MovedTo(0));
        var text = Value;
        if (submitting)
            Submitted.Raise(text);
        EditEnded.Raise(text);
    }

    string Clean(string text) =>
        string.Concat(
            text.ReplaceLineEndings(IsMultiline ? "\n" : " ")
                .Where(letter => (letter == '\n' || !char.IsControl(letter)) && (Accepts?.Invoke(letter) ?? true))
        );

    void Apply(TextEdit next, bool silently = false)
    {
        var changed = next.Text != Value;
        edit = next;
        Show();
        if (changed && !silently)
            Changed.Raise(Value);
    }
}
