using System.Text;
using SkiaSharp;

namespace Verdanel.Engine.UI;

/// <summary>A kind of lettering, drawn with the machine's own fonts. A character that it lacks is borrowed from one that has it.</summary>
public sealed class Font
{
    static readonly string[] SansFamilies = ["DejaVu Sans", "Verdana", "Noto Sans", "sans-serif"];
    static readonly string[] SerifFamilies = ["DejaVu Serif", "Georgia", "Noto Serif", "serif"];

    readonly Lazy<Typeface> typeface;
    readonly SKFontStyle style;
    readonly Dictionary<Rune, Glyph> glyphs = [];

    Font(string[] families, Font? bold)
    {
        Bold = bold ?? this;
        style = bold is null ? SKFontStyle.Bold : SKFontStyle.Normal;
        typeface = new(() => Typeface.FirstOf(families, style));
    }

    public static Font SansBold { get; } = new(SansFamilies, null);
    public static Font Sans { get; } = new(SansFamilies, SansBold);
    public static Font SerifBold { get; } = new(SerifFamilies, null);
    public static Font Serif { get; } = new(SerifFamilies, SerifBold);

    public Font Bold { get; }

    /// <summary>Finds the machine's font files on a spare core, so that the first text measured need not wait for them.</summary>
    public static void OpenAhead() =>
        _ = Task.Run(() =>
        {
            foreach (var font in (Font[])[Sans, SansBold, Serif, SerifBold])
                _ = font.typeface.Value;
        });

    /// <summary>Whether any font of this machine has the character.</summary>
    public bool CanDraw(Rune character) => Find(character).Id != Glyph.MissingId;

    public bool CanDraw(char character) => Rune.TryCreate(character, out var rune) && CanDraw(rune);

    internal Glyph Find(Rune character)
    {
        lock (glyphs)
        {
            if (!glyphs.TryGetValue(character, out var glyph))
                glyphs[character] = glyph = Search(character);
            return glyph;
        }
    }

    Glyph Search(Rune character)
    {
        var own = typeface.Value.GlyphOf(character);
        return own.Id != Glyph.MissingId ? own : Typeface.Having(character, style)?.GlyphOf(character) ?? own;
    }
}
