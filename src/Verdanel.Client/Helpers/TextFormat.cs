using System.Globalization;

namespace Verdanel.Client.Helpers;

/// <summary>How the game writes numbers: the same in every culture, floats to 7 digits and doubles to 15.</summary>
public static class TextFormat
{
    /// <summary>Fills the <c>{0}</c> holes of a text. A JSON value goes in as its text, without quotes.</summary>
    /// <exception cref="FormatException">A brace is malformed, or a hole has no value.</exception>
    public static string Fill(string format, params object?[] values) => string.Format(new Formatter(), format, values);

    public static string Number(double value, string? pattern = null) =>
        WithoutSignOfZero(value.ToString(pattern is null or "G" ? "G15" : pattern, CultureInfo.InvariantCulture));

    public static string Number(float value, string? pattern = null) =>
        WithoutSignOfZero(value.ToString(pattern is null or "G" ? "G7" : pattern, CultureInfo.InvariantCulture));

    public static string Number(int value, string? pattern = null) =>
        value.ToString(pattern, CultureInfo.InvariantCulture);

    // The runtime keeps the minus of a number that rounds to zero, even before a pattern's own plus: "-0", "-+0".
    static string WithoutSignOfZero(string text) =>
        text is ['-', .. var rest] && !rest.ContainsAnyInRange('1', '9') && rest != "Infinity" ? rest : text;

    sealed class Formatter : IFormatProvider, ICustomFormatter
    {
        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
            arg switch
            {
                double number => Number(number, format),
                float number => Number(number, format),
                JSONData node => node.Value,
                IFormattable value => value.ToString(format, CultureInfo.InvariantCulture),
                _ => arg?.ToString() ?? "",
            };
    }
}
