/*
 * Turns one table row into stat descriptions and display texts, with no level involved.
 * GetStatDescriptions reads a cell for each entry of statNames, zeros included; the text methods
 * then drop the zeros through Shown and format the rest with StatText.
 */
namespace Verdanel.Client;

/// <summary>Describes a row whose stats are fixed, such as a rune or a collection bonus. A stat of 0 is not shown.</summary>
public static class StatUp
{
    /// <summary>
    /// Each entry is both the column read from the row and the dictionary key, so a repeated name
    /// would make ToDictionary throw.
    /// </summary>
    static readonly string[] statNames =
    [
        "Hp",
        "Atk",
        "HpUpRate",
        "AtkUpRate",
        "SpdUpRate",
        "MpSpdUpRate",
        "CriProbability",
        "CriTimes",
        "DirectHitProbability",
        "DirectHitTimes",
        "DamageReduceRate",
        "BlockProbability",
        "BlockRate",
        "VampiricRate",
    ];

    /// <summary>One stat of a row.</summary>
    public sealed record StatDescription(string Name, double Value, Func<double, string>? FormatFunc)
    {
        public string GetName() => StatText.NameKey(Name);

        public string ValueToString(double value) => StatText.Format(value, FormatFunc);
    }

    public static StatDescription GetStatDescription(JSONNode csvInfos, string index, int statIndex)
    {
        var name = statNames[statIndex];
        // FormatOf gives null for Hp and Atk, which makes StatText.Format fall back to grouped
        // digits.
        return new(name, csvInfos.Peek(index)[name].AsDouble, StatText.FormatOf(name));
    }

    public static Dictionary<string, StatDescription> GetStatDescriptions(JSONNode csvInfos, string index) =>
        statNames.Select((_, stat) => GetStatDescription(csvInfos, index, stat)).ToDictionary(stat => stat.Name);

    /// <summary>All stats, and the shown ones as two texts with a line for each.</summary>
    public static Dictionary<string, StatDescription> GetStatDescriptions(
        JSONNode csvInfos,
        string index,
        out string statName,
        out string statValue
    )
    {
        var stats = GetStatDescriptions(csvInfos, index);
        // Both texts walk the same filtered stats in the same order, so line n of the names
        // belongs to line n of the values.
        statName = string.Join("\n", Shown(stats).Select(stat => stat.GetName()));
        statValue = string.Join("\n", Shown(stats).Select(stat => stat.ValueToString(stat.Value)));
        return stats;
    }

    public static string GetStatDescriptionsToString(JSONNode csvInfos, string index, string delimeter) =>
        string.Join(
            delimeter,
            Shown(GetStatDescriptions(csvInfos, index))
                .Select(stat => StatText.Line(stat.GetName(), "+", stat.ValueToString(stat.Value)))
        );

    static IEnumerable<StatDescription> Shown(Dictionary<string, StatDescription> stats) =>
        stats.Values.Where(stat => stat.Value != 0);
}
