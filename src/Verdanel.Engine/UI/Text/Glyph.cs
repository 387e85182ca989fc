namespace Verdanel.Engine.UI;

/// <summary>The shape of one character in one typeface, and how far it moves the pen at size 1.</summary>
readonly record struct Glyph(Typeface Typeface, ushort Id, float Advance)
{
    /// <summary>The box that a typeface draws for a character it does not have.</summary>
    public const ushort MissingId = 0;
}
