namespace Verdanel.Client;

/// <summary>What the stat descriptions of runes, costumes and equipment have in common.</summary>
static class StatText
{
    /// <summary>The translation key of a stat's name, in braces.</summary>
    public static string NameKey(string stat) => $"{{{stat}Name}}";

    /// <summary>Hit points and attack are plain numbers; every other stat is a fraction.</summary>
    public static bool IsRate(string stat) => stat is not ("Hp" or "Atk");

    /// <summary>A stat in one line, its name apart from its signed value: "HP +840".</summary>
    public static string Line(string name, string sign, string value) => $"{name} {sign}{value}";

    public static Func<double, string>? FormatOf(string stat) =>
        IsRate(stat) ? Util.doubleUnderZeroToDoubleString_Percent : null;

    /// <summary>A rate as a percentage; hit points and attack grouped by thousands, as the top bar writes numbers.</summary>
    public static string Format(double value, Func<double, string>? format) =>
        format?.Invoke(value) ?? Util.toGN(value, 6);

    /// <summary>The text in the colour of a gain or a loss, or in the default colour when the totals are equal.</summary>
    public static string Compared(string text, double total, double otherTotal)
    {
        var color =
            total > otherTotal ? ConstVar.POSITIVE_TEXT_COLOR_HTML
            : total < otherTotal ? ConstVar.NEGATIVE_TEXT_COLOR_HTML
            : "";
        return Util.WrapColorTag(color, text);
    }

    /// <summary>Appends a line for each stat to three texts that are shown side by side.</summary>
    public static void AppendColumns(
        IEnumerable<(string Name, string Value, string AddedValue)> lines,
        ref string names,
        ref string values,
        ref string addedValues
    )
    {
        foreach (var line in lines)
        {
            var lineBreak = string.IsNullOrEmpty(names) ? "" : "\n";
            names += lineBreak + line.Name;
            values += lineBreak + line.Value;
            addedValues += lineBreak + line.AddedValue;
        }
    }
}
