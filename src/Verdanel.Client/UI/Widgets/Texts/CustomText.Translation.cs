using System.Globalization;
using System.Text.RegularExpressions;

namespace Verdanel.Client.UI;

partial class CustomText
{
    const int MostPasses = 10;

    // While a text is translated and formatted, these non-characters stand for the braces that a player typed.
    const char TypedOpeningBrace = '\uFDD2';
    const char TypedClosingBrace = '\uFDD3';

    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex KeyInBraces { get; }

    /// <summary>
    /// A span runs from its opening mark to just before the closing one, or to the end of the text
    /// when none follows.
    /// </summary>
    [GeneratedRegex("\uFDD0[^\uFDD1]*")]
    private static partial Regex TypedSpan { get; }

    public static string addBracket(string? value) => $"{{{value}}}";

    /// <summary>Replaces each known key in braces by its text, and the keys in those texts in turn.</summary>
    public static string translateText(string? value)
    {
        if (value is null || !value.Contains('{'))
            return value ?? "";
        var text = HideTypedBraces(value);
        // Ends after the first pass that translates nothing, or after the tenth, which stops keys
        // that lead back to themselves. If {A} gives "{B} x" and {B} gives "y", two passes yield
        // "y x" and the third returns it.
        for (var pass = 1; ; pass++)
        {
            var before = text;
            var changed = TranslateOnce(ref text);
            if (pass == MostPasses)
                Developer.Warning(VDL_LOG.RESOURCE, () => "Custom text exits from recursive loop : " + before);
            if (pass == MostPasses || !changed)
                return RestoreTypedBraces(text);
        }
    }

    public static string translateTextWithoutBracket(string? value) => translateText(addBracket(value));

    public static string translateTextWithParams(string? value, params object?[] parameters) =>
        Format(translateText(value), parameters);

    static bool TranslateOnce(ref string text)
    {
        var changed = false;
        foreach (Match match in KeyInBraces.Matches(text))
        {
            var key = match.Groups[1].Value;
            // A whole number that no table knows, such as {0}, is left for formatting and not
            // logged.
            if (Translation(key) is { } translation)
                (text, changed) = (text.Replace(match.Value, translation), true);
            else if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                Developer.Log(VDL_LOG.RESOURCE, () => "Failed to find the string key in StringInfo : " + key);
        }
        return changed;
    }

    /// <summary>
    /// TranslationStringPackage wins when both tables hold the key.
    /// </summary>
    static string? Translation(string key) =>
        Tables.TranslationStringPackage.ContainsKey(key) ? Tables.TranslationStringPackage.Get(key)
        : Tables.TranslationString.ContainsKey(key) ? Tables.TranslationString.Get(key)
        : null;

    static string Format(string text, object?[] parameters)
    {
        try
        {
            return RestoreTypedBraces(TextFormat.Fill(HideTypedBraces(text), parameters));
        }
        catch (FormatException)
        {
            // Text that does not fit is returned unfilled, so the caller still has something to
            // show.
            Log.Warning($"The text \"{text}\" does not fit its {parameters.Length} parameters.");
            return text;
        }
    }

    static string HideTypedBraces(string text) =>
        TypedSpan.Replace(text, span => span.Value.Replace('{', TypedOpeningBrace).Replace('}', TypedClosingBrace));

    static string RestoreTypedBraces(string text) =>
        text.Replace(TypedOpeningBrace, '{').Replace(TypedClosingBrace, '}');
}
