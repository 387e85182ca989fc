/*
 * Turns a text with tags into a flat list of letters, each with its glyph, colour and index in the
 * source. Read walks the UTF-16 text once: marks switch literal mode, Style consumes the tags that
 * it knows, and NewLetter looks up a glyph for the rest. Literal wraps typed text in the marks
 * that Read obeys, and Plain runs Read only to join the characters that are left.
 */
using System.Globalization;
using System.Text;

namespace Verdanel.Engine.UI;

/// <summary>Reads a text's bold and colour tags. Anything that is not one of them is shown as typed.</summary>
public static class Markup
{
    // Unicode keeps these two for a program's own use: no keyboard and no sound text holds them.
    public const char LiteralStart = '\uFDD0';
    public const char LiteralEnd = '\uFDD1';

    const string ColorTag = "<color=#";
    const float SpacesPerTab = 4;

    /// <summary>Marks what a player typed, so that it is shown as it is wherever in a text it is put.</summary>
    public static string Literal(string typed) => $"{LiteralStart}{WithoutMarks(typed)}{LiteralEnd}";

    /// <summary>The characters that a reader sees.</summary>
    public static string Plain(string text)
    {
        List<Letter> letters = [];
        Read(text, Font.Sans, readsTags: true, letters);
        return string.Concat(letters.Select(letter => letter.Character.ToString()));
    }

    internal static void Read(string text, Font font, bool readsTags, List<Letter> letters)
    {
        var style = new Style();
        var literal = false;
        letters.Clear();
        for (int index = 0, length; index < text.Length; index += length)
        {
            var rest = text.AsSpan(index);
            length = 1;
            // The marks yield no letter, even when tags are not read. Literal mode stops tags from
            // being read, but a bold or colour opened before it still applies.
            if (rest[0] is LiteralStart or LiteralEnd)
                literal = rest[0] == LiteralStart;
            else if (rest[0] != '<' || !readsTags || literal || !style.TryApply(rest, out length))
            {
                // This overwrites the length that a failed TryApply left, which may be 0. A lone
                // surrogate decodes to U+FFFD with length 1, so the loop still moves on.
                Rune.DecodeFromUtf16(rest, out var character, out length);
                letters.Add(NewLetter(character, index, style.BoldDepth > 0 ? font.Bold : font, style.Color));
            }
        }
    }

    /// <summary>
    /// Without this, a mark inside the typed text could end its literal stretch early and let the
    /// tags after it work.
    /// </summary>
    static string WithoutMarks(string text) => text.Replace($"{LiteralStart}", "").Replace($"{LiteralEnd}", "");

    static Letter NewLetter(Rune character, int index, Font font, Color? color)
    {
        var space = font.Find(new Rune(' '));
        // Tab is itself a control character, so its case must come first. Other controls, line
        // breaks included, stay in the list but take no room.
        var glyph = character.Value switch
        {
            '\t' => space with { Advance = space.Advance * SpacesPerTab },
            _ when Rune.IsControl(character) => space with { Id = Glyph.MissingId, Advance = 0 },
            _ => font.Find(character),
        };
        return new Letter
        {
            Character = character,
            Index = index,
            Glyph = glyph,
            Color = color,
            Advance = glyph.Advance,
        };
    }

    /// <summary>The tags that are open at some point of a text.</summary>
    struct Style
    {
        Stack<Color?>? colors;

        public int BoldDepth { get; private set; }
        public readonly Color? Color => colors is { Count: > 0 } ? colors.Peek() : null;

        public bool TryApply(ReadOnlySpan<char> text, out int length)
        {
            const int LongestTag = 17;
            // The longest tag is <color=#RRGGBBAA>, 8 + 8 + 1 characters. With no '>' in reach the
            // length is 0, and the empty tag matches nothing.
            length = text[..Math.Min(text.Length, LongestTag)].IndexOf('>') + 1;
            var tag = text[..length];
            if (Is(tag, "<b>"))
                BoldDepth++;
            else if (Is(tag, "</b>") && BoldDepth > 0)
                BoldDepth--;
            else if (Is(tag, "</color>") && colors is { Count: > 0 })
                colors.Pop();
            else if (TryReadColor(tag, out var color))
                (colors ??= []).Push(color);
            else
                return false;
            return true;
        }

        static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

        static bool TryReadColor(ReadOnlySpan<char> tag, out Color? color)
        {
            color = null;
            if (!tag.StartsWith(ColorTag, StringComparison.OrdinalIgnoreCase))
                return false;
            var digits = tag[ColorTag.Length..^1];
            // An empty <color=#> is valid and pushes null, which brings back the text's own colour
            // until it is closed.
            if (digits.Length is not (6 or 8))
                return digits.IsEmpty;
            if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
                return false;
            // Six digits get full alpha: FF8000 becomes FF8000FF, which splits into FF8000 and 1.
            var rgba = digits.Length == 6 ? value << 8 | 0xFF : value;
            color = Engine.Color.Hex((int)(rgba >> 8), (rgba & 0xFF) / 255f);
            return true;
        }
    }
}
