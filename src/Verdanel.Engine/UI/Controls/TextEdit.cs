using System.Globalization;

namespace Verdanel.Engine.UI;

/// <summary>A text with a caret and a selection. It moves and cuts between whole characters, never inside one.</summary>
readonly record struct TextEdit(string Text, int Caret, int Mark)
{
    public int Start => Math.Min(Caret, Mark);

    public int End => Math.Max(Caret, Mark);

    public bool HasSelection => Caret != Mark;

    public string Selection => Text[Start..End];

    public TextEdit AllSelected => this with { Mark = 0, Caret = Text.Length };

    public int NextPlace => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public int PreviousPlace => StringInfo.ParseCombiningCharacters(Text[..Caret]).LastOrDefault();

    public int NextWord => Caret + Text.AsSpan(Caret).Length - AfterWord(Text.AsSpan(Caret).TrimStart()).Length;

    public int PreviousWord => Text.AsSpan(0, Caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1;

    public TextEdit MovedTo(int place, bool selecting = false)
    {
        place = Math.Clamp(place, 0, Text.Length);
        return this with { Caret = place, Mark = selecting ? Mark : place };
    }

    /// <summary>Replaces the selection with as much of the text as a limit, if above 0, leaves room for.</summary>
    public TextEdit Replaced(string text, int limit = 0)
    {
        if (limit > 0)
            text = Cut(text, limit - Text.Length + (End - Start));
        var caret = Start + text.Length;
        return new(string.Concat(Text.AsSpan(0, Start), text, Text.AsSpan(End)), caret, caret);
    }

    /// <summary>Deletes the selection or, with none, the text between the caret and the place.</summary>
    public TextEdit DeletedTo(int place) => (HasSelection ? this : MovedTo(place, selecting: true)).Replaced("");

    static ReadOnlySpan<char> AfterWord(ReadOnlySpan<char> text) =>
        text.IndexOfAny(' ', '\n') is >= 0 and var end ? text[end..] : [];

    static string Cut(string text, int room) =>
        text.Length <= room
            ? text
            : text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= room)];
}
