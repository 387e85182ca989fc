/*
 * Turns the stat rows of equipment and of set bonuses into descriptions and display text. Each
 * description comes from a single-stat lookup that picks a table row and hands it to Describe;
 * EachStat repeats such a lookup for all of statNames and keys the results by name. Methods that
 * take an equipment index first resolve it to a stat index or a set group. The text builders pass
 * the results through Shown, then either join the totals into one string or append to three column
 * texts. No result is kept here, so each call reads the tables anew.
 */
using StatDescriptions = System.Collections.Generic.Dictionary<
    string,
    Verdanel.Client.EquipmentInfo.EquipmentStatDescription
>;

namespace Verdanel.Client;

partial class EquipmentInfo
{
    /// <summary>
    /// A position here is the statIndex that callers pass, 0 to 11, and anything outside throws.
    /// The names are also column names in the stat and set rows, and the stems of the growth
    /// columns, so a renamed entry must match the tables and a moved one changes what an index
    /// means.
    /// </summary>
    static readonly string[] statNames =
    [
        "Hp",
        "Atk",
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

    /// <summary>One stat of a piece: its base value, and what the piece's level adds.</summary>
    public readonly record struct EquipmentStatDescription(
        string Name,
        double Value,
        double AddedValue,
        Func<double, string>? CurFormatFunc,
        Func<double, string>? AddFormatFunc
    )
    {
        public double TotalValue => Value + AddedValue;

        public string GetName() => StatText.NameKey(Name);

        /// <summary>
        /// Formats without regard to growth; AddValueToString uses the signed format that Describe
        /// picks for what the level adds.
        /// </summary>
        public string ValueToString(double value) => StatText.Format(value, CurFormatFunc);

        public string AddValueToString(double value) => StatText.Format(value, AddFormatFunc);
    }

    /// <summary>The levels that transcendence opens above the ordinary cap grow at a rate of their own.</summary>
    public EquipmentStatDescription GetEquipmentStatDescription_ByEquipmentStatIndex(
        int statIndex,
        string equipmentStatIndex,
        int level
    )
    {
        var row = Tables.EquipmentStatInfo.Get(equipmentStatIndex);
        var cap = Tables.UserConfigInfo.GetInt("MaxEquipmentLevel");
        var name = statNames[statIndex];
        // Level 1 is the base and adds nothing. With a cap of 10, level 13 adds 9 steps of
        // UpByLevel here and 3 steps of UpByLevelAbove10 below. The boundary is the configured
        // cap, whatever number the column name carries.
        var growth = (Math.Min(level, cap) - 1) * row[name + "UpByLevel"].AsDouble;
        var growthAboveCap = Math.Max(level - cap, 0) * row[name + "UpByLevelAbove10"].AsDouble;
        return Describe(name, row, growth + growthAboveCap);
    }

    public EquipmentStatDescription GetEquipmentStatDescription_ByEquipmentIndex(
        int statIndex,
        string equipmentIndex,
        int level
    ) => GetEquipmentStatDescription_ByEquipmentStatIndex(statIndex, StatIndexOf(equipmentIndex), level);

    /// <summary>One stat of the bonus for wearing that many pieces of the equipment's set.</summary>
    public EquipmentStatDescription GetEquipmentSetStatDescription_ByEquipmentIndex(
        int statIndex,
        string equipmentIndex,
        int equipmentCount
    ) =>
        Describe(
            statNames[statIndex],
            Tables.EquipmentSetInfo.Get($"{SetGroupOf(equipmentIndex)}_{equipmentCount}"),
            0
        );

    public StatDescriptions GetEquipmentStatDescriptions_ByEquipmentStatIndex(string equipmentStatIndex, int level) =>
        EachStat(stat => GetEquipmentStatDescription_ByEquipmentStatIndex(stat, equipmentStatIndex, level));

    public StatDescriptions GetEquipmentStatDescriptions_ByEquipmentIndex(string equipmentIndex, int level) =>
        GetEquipmentStatDescriptions_ByEquipmentStatIndex(StatIndexOf(equipmentIndex), level);

    /// <summary>
    /// Reads the row for exactly that number of pieces and does not add up those of smaller counts.
    /// Set bonuses have no growth, so their total equals their base value.
    /// </summary>
    public StatDescriptions GetEquipmentSetStatDescriptions_ByEquipmentIndex(
        string equipmentIndex,
        int equipmentCount
    ) => EachStat(stat => GetEquipmentSetStatDescription_ByEquipmentIndex(stat, equipmentIndex, equipmentCount));

    /// <summary>
    /// Gives totals, with base and growth already summed, unlike the overloads with ref texts,
    /// which keep the two apart.
    /// </summary>
    public string GetEquipmentStatDescriptionsToString_ByEquipmentStatIndex(
        string equipmentStatIndex,
        int level,
        string delimeter
    ) => Totals(GetEquipmentStatDescriptions_ByEquipmentStatIndex(equipmentStatIndex, level), delimeter);

    public string GetEquipmentStatDescriptionsToString_ByEquipmentIndex(
        string equipmentIndex,
        int level,
        string delimeter
    ) => Totals(GetEquipmentStatDescriptions_ByEquipmentIndex(equipmentIndex, level), delimeter);

    public string GetEquipmentSetStatDescriptionsToString_ByEquipmentIndex(
        string equipmentIndex,
        int equipmentCount,
        string delimeter
    ) => Totals(GetEquipmentSetStatDescriptions_ByEquipmentIndex(equipmentIndex, equipmentCount), delimeter);

    /// <summary>Appends a line for each shown stat to three texts: its name, its base value and its growth.</summary>
    public StatDescriptions GetEquipmentStatDescriptions_ByEquipmentStatIndex(
        string equipmentStatIndex,
        int level,
        ref string statName,
        ref string statValue,
        ref string statAddedValue
    )
    {
        var stats = GetEquipmentStatDescriptions_ByEquipmentStatIndex(equipmentStatIndex, level);
        var lines = Shown(stats).Select(stat => (stat.GetName(), BaseValue(stat), ColoredGrowth(stat)));
        StatText.AppendColumns(lines, ref statName, ref statValue, ref statAddedValue);
        // The caller gets all the stats, including those whose zero base value kept them out of
        // the texts.
        return stats;
    }

    public StatDescriptions GetEquipmentStatDescriptions_ByEquipmentIndex(
        string equipmentIndex,
        int level,
        ref string statName,
        ref string statValue,
        ref string statAddedValue
    ) =>
        GetEquipmentStatDescriptions_ByEquipmentStatIndex(
            StatIndexOf(equipmentIndex),
            level,
            ref statName,
            ref statValue,
            ref statAddedValue
        );

    /// <summary>The three texts, each value coloured by whether its total beats the other piece's.</summary>
    public StatDescriptions GetComparedEquipmentStatDescriptionsToString(
        string equipmentIndex,
        int level,
        string compareEquipmentIndex,
        int compareLevel,
        ref string statName,
        ref string statValue,
        ref string statAddedValue
    )
    {
        var stats = GetEquipmentStatDescriptions_ByEquipmentIndex(equipmentIndex, level);
        var others = GetEquipmentStatDescriptions_ByEquipmentIndex(compareEquipmentIndex, compareLevel);
        // Only stats with a base value on the first piece get a line; one that only the other
        // piece has is left out.
        var lines = Shown(stats).Select(stat => (stat.GetName(), Compared(stat), Growth(stat)));
        StatText.AppendColumns(lines, ref statName, ref statValue, ref statAddedValue);
        return stats;

        // The text shows the base value, but the comparison uses totals: 100 with 20 added is
        // judged as 120 against another piece's 115, though "100" is what is coloured. The lookup
        // by name cannot miss, because EachStat fills in every stat for both pieces.
        string Compared(EquipmentStatDescription stat) =>
            StatText.Compared(stat.ValueToString(stat.Value), stat.TotalValue, others[stat.Name].TotalValue);
    }

    /// <summary>
    /// Rates get a signed percent format for their growth and other stats a signed whole number,
    /// while the base value takes the format that StatText assigns to the name.
    /// </summary>
    static EquipmentStatDescription Describe(string name, JSONNode row, double growth) =>
        new(
            name,
            row[name].AsDouble,
            growth,
            StatText.FormatOf(name),
            StatText.IsRate(name) ? Util.doubleUnderZeroToDoubleString_Sign_Percent : Util.doubleToIntString_Sign
        );

    /// <summary>
    /// Names in statNames must stay unique, since ToDictionary throws on a repeated key.
    /// </summary>
    static StatDescriptions EachStat(Func<int, EquipmentStatDescription> describe) =>
        Enumerable.Range(0, statNames.Length).Select(describe).ToDictionary(stat => stat.Name);

    // A stat with no base value stays hidden even if it grows with the level.
    static IEnumerable<EquipmentStatDescription> Shown(StatDescriptions stats) =>
        stats.Values.Where(stat => stat.Value != 0);

    static string Totals(StatDescriptions stats, string delimeter) =>
        string.Join(delimeter, Shown(stats).Select(Total));

    /// <summary>
    /// The sign is written apart from the number, so the number goes in as its absolute value to
    /// avoid a second minus. A base of -5 with growth 2 gives "-" and 3; a total of 0 gets "+".
    /// </summary>
    static string Total(EquipmentStatDescription stat) =>
        StatText.Line(stat.GetName(), stat.TotalValue >= 0 ? "+" : "-", stat.ValueToString(Math.Abs(stat.TotalValue)));

    static string BaseValue(EquipmentStatDescription stat)
    {
        var text = stat.ValueToString(stat.Value);
        // Only a negative base value is coloured.
        return stat.Value >= 0 ? text : Util.WrapColorTag(ConstVar.ColorForMinusParam, text);
    }

    static string Growth(EquipmentStatDescription stat) =>
        stat.AddedValue == 0 ? "" : stat.AddValueToString(stat.AddedValue);

    static string ColoredGrowth(EquipmentStatDescription stat) =>
        stat.AddedValue == 0 ? "" : Util.WrapColorTag(ConstVar.EQUIPMENT_ADDED_VALUE_S_COLOR_HTML, Growth(stat));
}
