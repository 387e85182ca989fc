/*
 * Converts colours to and from hexadecimal text and wraps texts in colour tags. The tag helpers
 * all end in the WrapColorTag that takes digits, and both readers build their colour in FromBytes.
 * They differ on bad input: HexToColor throws, while HtmlStringRGBToColor falls back to
 * transparent black.
 */
using System.Buffers;

namespace Verdanel.Client.Helpers;

public static partial class Util
{
    /// <param name="color">Hexadecimal digits, RRGGBB or RRGGBBAA.</param>
    public static string WrapColorTag(string color, string value) => $"<color=#{color}>{value}</color>";

    /// <summary>
    /// The tag gets six digits only, so the colour's alpha is lost.
    /// </summary>
    public static string WrapColorTag(Color color, string value) => WrapColorTag(ColorToHex(color), value);

    /// <summary>
    /// The text is translated and filled first, so the tag never becomes part of the key.
    /// </summary>
    public static string GetTextWrappedColorTag(string color, string key, params object?[] values) =>
        WrapColorTag(color, FormatTranslationString(key, values));

    public static string GetTextWrappedColorTag(Color color, string key, params object?[] values) =>
        WrapColorTag(color, FormatTranslationString(key, values));

    public static string GetTextColorHtml(bool isPositive) =>
        isPositive ? ConstVar.POSITIVE_TEXT_COLOR_HTML : ConstVar.NEGATIVE_TEXT_COLOR_HTML;

    /// <summary>RRGGBB, without "#" and without the alpha.</summary>
    public static string ColorToHex(Color color) =>
        Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B)]);

    /// <summary>The opaque colour of the first six hexadecimal digits.</summary>
    public static Color HexToColor(string hex) =>
        hex.Length >= 6
            ? FromBytes(Convert.FromHexString(hex.AsSpan(0, 6)))
            : throw new FormatException($"\"{hex}\" is no colour.");

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; any other text is transparent black.</summary>
    public static Color HtmlStringRGBToColor(string htmlColor)
    {
        // Six digits fill three bytes and eight fill four; the slice by count tells FromBytes
        // whether there is an alpha. "#FF800080" gives alpha 128, "#FF8000" gives 255. This
        // overload reports bad digits by its status instead of throwing.
        Span<byte> bytes = stackalloc byte[4];
        return
            htmlColor is ['#', .. { Length: 6 or 8 } digits]
            && Convert.FromHexString(digits, bytes, out _, out var count) == OperationStatus.Done
            ? FromBytes(bytes[..count])
            : Color.Clear;
    }

    public static Color GetColorByAllianceType(MyEnum.ALLIANCE_TYPE allianceType) =>
        allianceType switch
        {
            MyEnum.ALLIANCE_TYPE.ENEMY => Color.Red,
            MyEnum.ALLIANCE_TYPE.ALLY => Color.Blue,
            MyEnum.ALLIANCE_TYPE.ME => new(0.67f, 1, 0.31f, 1),
            _ => Color.White,
        };

    /// <summary>
    /// Clamping comes first because a channel above 1 would not fit in a byte: 1.2 would give 306.
    /// </summary>
    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    static Color FromBytes(ReadOnlySpan<byte> bytes) =>
        Color.FromBytes(bytes[0], bytes[1], bytes[2], bytes.Length > 3 ? bytes[3] : 255);
}
