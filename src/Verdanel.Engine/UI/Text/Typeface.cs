using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Verdanel.Engine.UI;

/// <summary>One font file of the machine. It measures without hinting, so a text wraps alike in every window and in none.</summary>
sealed class Typeface
{
    const float MeasuringSize = 1024;

    static readonly ConcurrentDictionary<(string Family, int Weight), Typeface> Opened = [];

    readonly SKTypeface file;
    readonly SKFont ruler;
    readonly ConcurrentDictionary<int, float> kerning = [];

    Typeface(SKTypeface file)
    {
        this.file = file;
        ruler = AtSize(MeasuringSize);
    }

    public static Typeface FirstOf(string[] families, SKFontStyle style) =>
        Open(
            families
                .Select(family => SKFontManager.Default.MatchFamily(family, style))
                .FirstOrDefault(file => file is not null)
                ?? SKTypeface.Default
        );

    public static Typeface? Having(Rune character, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, null, character.Value) is { } file ? Open(file) : null;

    public SKFont AtSize(float size) =>
        new(file, size)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            LinearMetrics = true,
            Subpixel = true,
        };

    public Glyph GlyphOf(Rune character)
    {
        var id = ruler.GetGlyph(character.Value);
        return new Glyph(this, id, ruler.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>How much the gap between two neighbours changes, at size 1.</summary>
    public float Kerning(ushort left, ushort right) =>
        kerning.GetOrAdd(left << 16 | right, static (pair, self) => self.ReadKerning(pair), this);

    float ReadKerning(int pair)
    {
        Span<int> adjustment = [0];
        return file.GetKerningPairAdjustments([(ushort)(pair >> 16), (ushort)pair], adjustment)
            ? (float)adjustment[0] / file.UnitsPerEm
            : 0;
    }

    /// <summary>The family and its weight, as the machine names them.</summary>
    public override string ToString() => $"{file.FamilyName} {file.FontWeight}";

    static Typeface Open(SKTypeface file) =>
        Opened.GetOrAdd((file.FamilyName, file.FontWeight), _ => new Typeface(file));
}
