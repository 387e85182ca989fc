using System.Text;

namespace Verdanel.Engine.UI;

/// <summary>A character of a text once its tags are read. Lengths are for size 1.</summary>
struct Letter
{
    public Rune Character;

    /// <summary>Where it stands in the text as given, tags included.</summary>
    public int Index;
    public Glyph Glyph;

    /// <summary>The colour of its tag; none for the text's own.</summary>
    public Color? Color;

    /// <summary>How far it moves the pen, kerning against the next letter included.</summary>
    public float Advance;

    public readonly bool IsBlank => Rune.IsWhiteSpace(Character) || Glyph.Advance == 0 && Glyph.Id == Glyph.MissingId;
    public readonly bool EndsParagraph => Character.Value == '\n';

    /// <summary>A space at which a line may end, and which then takes no room.</summary>
    public readonly bool IsGap => Character.Value is ' ' or '\t' or '\n' or '\r' or '\u3000';

    /// <summary>Chinese and Japanese have no spaces: a line may end on either side of any character.</summary>
    public readonly bool StandsAlone => Character.Value is >= 0x2E80 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF;
}
