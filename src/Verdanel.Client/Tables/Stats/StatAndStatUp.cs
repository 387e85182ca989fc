/*
 * Turns one table row and a level into stat descriptions and into the texts that show them.
 * GetStatDescription reads a stat's base cell and its growth cell, and GetStatDescriptions gathers
 * these for all of statNames, zeros included. The text methods start from that dictionary, filter
 * it through Shown and leave wording and number format to StatText. Base and growth stay apart for
 * the column texts and are summed only for the one-line text and for comparisons.
 */
namespace Verdanel.Client;

/// <summary>
/// Describes a row whose stats grow with its level, such as a costume. A stat with no base value is not shown.
/// </summary>
public static class StatAndStatUp
{
    /// <summary>
    /// A position here is the statIndex callers pass, and it also sets the order of the lines.
    /// StatUp orders its list differently: 11 is VampiricRate here but BlockProbability there.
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
        "VampiricRate",
        "BlockProbability",
        "BlockRate",
    ];

    /// <summary>One stat of a row: its base value, and what the levels above the first add.</summary>
    public readonly record struct StatDescription(
        string Name,
        double Value,
        double AddedValue,
        Func<double, string>? FormatFunc
    )
    {
        public double TotalValue => Value + AddedValue;

        public string GetName() => StatText.NameKey(Name);

        public string ValueToString(double value) => StatText.Format(value, FormatFunc);
    }

    public static StatDescription GetStatDescription(JSONNode csvInfos, int statIndex, string index, int level)
    {
        var row = csvInfos.Peek(index);
        var name = statNames[statIndex];
        // Growth counts from level 1: base 100 with 20 in the UpByLevel column gives 100 and 80 at
        // level 5, so a total of 180.
        return new(name, row[name].AsDouble, (level - 1) * row[name + "UpByLevel"].AsDouble, StatText.FormatOf(name));
    }

    public static Dictionary<string, StatDescription> GetStatDescriptions(JSONNode csvInfos, string index, int level) =>
        statNames.Select((_, stat) => GetStatDescription(csvInfos, stat, index, level)).ToDictionary(stat => stat.Name);

    /// <summary>All stats, and the shown ones as three texts with a line for each.</summary>
    public static Dictionary<string, StatDescription> GetStatDescriptions(
        JSONNode csvInfos,
        string index,
        int level,
        out string statName,
        out string statValue,
        out string statAddedValue
    )
    {
        var stats = GetStatDescriptions(csvInfos, index, level);
        statName = statValue = statAddedValue = "";
        var lines = Shown(stats).Select(stat => (stat.GetName(), stat.ValueToString(stat.Value), Growth(stat)));
        StatText.AppendColumns(lines, ref statName, ref statValue, ref statAddedValue);
        return stats;
    }

    /// <summary>The three texts, each value coloured by whether its total beats the other row's.</summary>
    public static Dictionary<string, StatDescription> GetComparedStatDescriptionsToString(
        JSONNode csvInfos,
        string index,
        int level,
        string compareIndex,
        int compareLevel,
        out string statName,
        out string statValue,
        out string statAddedValue
    )
    {
        var stats = GetStatDescriptions(csvInfos, index, level);
        var others = GetStatDescriptions(csvInfos, compareIndex, compareLevel);
        statName = statValue = statAddedValue = "";
        var lines = Shown(stats).Select(stat => (stat.GetName(), Compared(stat), Growth(stat)));
        StatText.AppendColumns(lines, ref statName, ref statValue, ref statAddedValue);
        return stats;

        // Colour follows the totals while the text shows the base: 100 + 80 against 150 + 0 prints
        // 100 as a gain. The lookup finds each stat because both dictionaries are built from
        // statNames.
        string Compared(StatDescription stat) =>
            StatText.Compared(stat.ValueToString(stat.Value), stat.TotalValue, others[stat.Name].TotalValue);
    }

    public static string GetStatDescriptionsToString(JSONNode csvInfos, string index, int level, string delimeter) =>
        string.Join(
            delimeter,
            Shown(GetStatDescriptions(csvInfos, index, level))
                .Select(stat => StatText.Line(stat.GetName(), "+", stat.ValueToString(stat.TotalValue)))
        );

    static IEnumerable<StatDescription> Shown(Dictionary<string, StatDescription> stats) =>
        stats.Values.Where(stat => stat.Value != 0);

    /// <summary>
    /// An empty text still takes up a line in AppendColumns, which keeps the three columns level.
    /// </summary>
    static string Growth(StatDescription stat) => stat.AddedValue == 0 ? "" : stat.ValueToString(stat.AddedValue);
}
