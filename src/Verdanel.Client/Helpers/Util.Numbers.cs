using System.Collections.Frozen;
using System.Globalization;
using static Verdanel.Client.Helpers.TextFormat;

namespace Verdanel.Client.Helpers;

public static partial class Util
{
    static readonly FrozenSet<string> GroupedPropertyTypes = FrozenSet.Create(
        StringComparer.OrdinalIgnoreCase,
        "magicgem",
        "gold",
        "arenatoken",
        "arenastamina",
        "magictowertoken",
        "eventmagictowertoken",
        "eventtimerifttoken",
        "rouletteeventtoken",
        "guildtoken",
        "guildpoint",
        "friendtoken",
        "puzzleeventnormaltoken",
        "puzzleeventadvancedtoken",
        "skirmishtoken",
        "siegetoken",
        "castletoken",
        "stamina",
        "castlestamina",
        "reborngem",
        "raidtoken",
        "raidstamina"
    );

    /// <summary>
    /// The text with each count joined to the word after it by a space that never breaks, so that a wrapped line never
    /// ends on "2" while "Champion's Chronicles" starts the next.
    /// </summary>
    public static string KeepCountsWithNames(string text) => CountBeforeWord().Replace(text, "\u00A0");

    /// <summary>
    /// The text with the words of each of the names joined by spaces that never break, so that a list of things never
    /// splits one ("Star Stave") across two lines. Names are matched whole, and a longer name before a shorter one.
    /// </summary>
    public static string KeepNamesWhole(string text, IEnumerable<string> names)
    {
        foreach (var name in names.Where(name => name.Contains(' ')).Distinct().OrderByDescending(name => name.Length))
            text = System.Text.RegularExpressions.Regex.Replace(
                text,
                @"(?<![\p{L}\p{N}])" + System.Text.RegularExpressions.Regex.Escape(name),
                _ => name.Replace(' ', '\u00A0')
            );
        return text;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"(?<=(?:^|[\s(])\d[\d,.]*) (?=[\p{L}\p{N}])")]
    private static partial System.Text.RegularExpressions.Regex CountBeforeWord();

    /// <summary>Grouped by thousands: 1,234,567.</summary>
    public static string toGN(int number) => Number(number, "#,0");

    /// <summary>Grouped by thousands and rounded to a whole number, or to at most the given decimals: 2,486.5.</summary>
    public static string toGN(double number, int decimals = 0) =>
        Number(number, decimals > 0 ? "#,0." + new string('#', decimals) : "#,0");

    /// <summary>Grouped by thousands if the text is a whole number, otherwise unchanged.</summary>
    public static string toGN(string number) =>
        int.TryParse(number, CultureInfo.InvariantCulture, out var value) ? toGN(value) : number;

    /// <summary>Grouped by thousands if it is an amount of a currency.</summary>
    public static string toGN(int number, string propertyType) =>
        GroupedPropertyTypes.Contains(propertyType) ? toGN(number) : Number(number);

    public static string intToIntString_Sign(int iVal) => Number(iVal, "+#,0;-#,0");

    public static string doubleToIntString_Sign(double fVal) => Number(fVal, "+0;-0;0");

    public static string doubleToDoubleString_Sign(double fVal) => Number(fVal, "+0.0;-0.0");

    public static string doubleToDoubleStringWith2Decimal_Sign(double fVal) => Number(fVal, "+0.00;-0.00");

    /// <summary>A fraction as a percentage with at most one decimal: 12.3%.</summary>
    public static string doubleUnderZeroToDoubleString_Percent(double fVal) => Percent(fVal, 1, null);

    /// <summary>A fraction as a signed, whole percentage: +12%.</summary>
    public static string doubleUnderZeroToIntString_Sign_Percent(double fVal) => Percent(fVal, 1, "+0;-0");

    /// <summary>A fraction as a signed percentage with one decimal: -5.0%.</summary>
    public static string doubleUnderZeroToDoubleString_Sign_Percent(double fVal) => Percent(fVal, 1, "+0.0;-0.0");

    /// <summary>Zero is a plus sign alone.</summary>
    public static string GetSignedNumber(float number) => Number(number, "+#,#;-#,#");

    /// <inheritdoc cref="GetSignedNumber(float)"/>
    public static string GetSignedNumber(int number) => Number(number, "+#,#;-#,#");

    /// <summary>Cut, not rounded, to one decimal, so that a bar never says 100% before it is full.</summary>
    public static string toExpPercent(float rate) => $"{Number(MathF.Truncate(rate * 1000) / 10, "0.#")}%";

    public static string BuffGradeTextFormat(float grade) => Number(grade);

    public static string toEmptyStringOrFormatString(int value, Func<int, string> formatFunc) =>
        value == 0 ? "" : formatFunc(value);

    public static string toEmptyStringOrFormatString(double value, Func<double, string> formatFunc) =>
        value == 0 ? "" : formatFunc(value);

    /// <summary>A stat without decimals is flat (+25); any other is a rate (+12.5%).</summary>
    public static string EquipmentStatToString(
        double value,
        int digitAfterDecimalPoint,
        bool isEmptyStringIfZeroValue
    ) =>
        value == 0 && isEmptyStringIfZeroValue ? ""
        : digitAfterDecimalPoint == 0 ? Number(value, "+#;-#")
        : Percent(value, 2, "+#0.###;-#0.###");

    /// <summary>A flat stat as it is; a rate in percent, at single precision.</summary>
    public static double GetEquipmentStat(double value, int decimals) =>
        decimals == 0 ? value : (float)Math.Round(value * 100, 2);

    static string Percent(double fraction, int decimals, string? pattern) =>
        $"{Number(Math.Round(fraction * 100, decimals), pattern)}%";
}
