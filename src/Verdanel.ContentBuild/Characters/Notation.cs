/*
 * Turns the text of YAML nodes into numbers, vectors, lists of points and paints. Words splits the
 * text, then Numbers or ToPaint checks how many words there are and reads them; the vector forms
 * are built on Numbers and share its checks. Malformed text raises an error made by the node that
 * holds it. The lookups by key give a fallback when the map lacks the key.
 */
using System.Globalization;
using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Characters;

/// <summary>The shorthand of the recipes, where one value holds several words: "0 .5 .2", or "2459A8 3F8BDD metal".</summary>
static class Notation
{
    public static string[] Words(this YamlNode node) => node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The default of at least one number makes blank text an error, so a caller such as Triple may
    /// read the first element unchecked.
    /// </summary>
    public static float[] Numbers(this YamlNode node, int least = 1, int most = int.MaxValue)
    {
        var words = node.Words();
        if (words.Length < least || words.Length > most)
            throw node.Error($"'{node.Text}' has too {(words.Length < least ? "few" : "many")} numbers");
        return [.. words.Select(word => Number(node, word))];
    }

    /// <summary>Up to three numbers; those left out are 0.</summary>
    public static Vector3 Triple(this YamlNode node)
    {
        var numbers = node.Numbers(most: 3);
        return new Vector3(numbers[0], numbers.ElementAtOrDefault(1), numbers.ElementAtOrDefault(2));
    }

    /// <summary>Three numbers, or one for all three.</summary>
    public static Vector3 Extent(this YamlNode node) =>
        node.Numbers() is [var all] ? new Vector3(all) : new Vector3(node.Numbers(3, 3));

    public static Vector2 Pair(this YamlNode node) => new(node.Numbers(2, 2));

    public static Vector2[] Pairs(this YamlNode node) => [.. node.OneOrMany.Select(Pair)];

    public static Vector3[] Triples(this YamlNode node) => [.. node.OneOrMany.Select(Triple)];

    public static float Float(this YamlNode map, string key, float otherwise) => map.Find(key)?.Float ?? otherwise;

    public static int Int(this YamlNode map, string key, int otherwise) => map.Find(key)?.Int ?? otherwise;

    public static bool Flag(this YamlNode map, string key) => map.Find(key)?.Bool ?? false;

    /// <summary>One colour, or those at the bottom and at the top, or a name from the palette; then perhaps a finish.</summary>
    public static Paint ToPaint(this YamlNode node, IReadOnlyDictionary<string, Paint> palette)
    {
        var words = node.Words();
        // The last word counts as a finish only if another stands before it, so a lone word is
        // read as a colour or a palette name even when it spells a finish.
        var hasFinish =
            words.Length > 1 && Enum.GetNames<Finish>().Contains(words[^1], StringComparer.OrdinalIgnoreCase);
        var finish = hasFinish ? Enum.Parse<Finish>(words[^1], ignoreCase: true) : (Finish?)null;
        var paint = (hasFinish ? words[..^1] : words) switch
        {
            [var name] when palette.TryGetValue(name, out var named) => named,
            [var only] when finish == Finish.Unlit => Paint.Unlit(Colour(node, only)),
            [var only] => Colour(node, only),
            [var bottom, var top] => new Paint(Colour(node, bottom), Colour(node, top)),
            _ => throw node.Error($"'{node.Text}' is no paint"),
        };
        // A finish written here replaces that of a named paint; without one, the paint keeps its
        // own.
        return paint with { Finish = finish ?? paint.Finish };
    }

    /// <summary>
    /// The invariant culture makes ".5" a half even on a machine whose own decimal sign is a comma.
    /// </summary>
    static float Number(YamlNode node, string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw node.Error($"expected a number, not '{word}'");

    /// <summary>
    /// The length check turns away short forms such as "FFF", which would otherwise parse as
    /// 000FFF.
    /// </summary>
    static int Colour(YamlNode node, string word) =>
        word.Length == 6 && int.TryParse(word, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var colour)
            ? colour
            : throw node.Error($"'{word}' is neither RRGGBB nor a colour of the palette");
}
