namespace Verdanel.ContentBuild.Skills;

/// <summary>Small helps for the texts of recipes and rows.</summary>
static class Wording
{
    /// <summary>Writes a text, and returns the cell that stands for it.</summary>
    public static string TextCell(this JobOutput output, string key, string text, Location where)
    {
        output.Text(key, text, where);
        return $"{{{key}}}";
    }

    public static string TextCell(this JobOutput output, string key, YamlNode text) =>
        output.TextCell(key, text.Text, text.Where);

    public static string Capitalised(this string text) => char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>What a recipe's word stands for in a table of words.</summary>
    public static T Among<T>(this YamlNode word, IReadOnlyDictionary<string, T> meanings) =>
        meanings.TryGetValue(word.Text, out var meaning)
            ? meaning
            : throw word.Error($"'{word.Text}' is none of {string.Join(", ", meanings.Keys)}");
}
