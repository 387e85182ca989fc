/*
 * Expands a series into keyed rows. Expand builds the combinations of variables one name at a
 * time, ValuesOf lists what each may be, and Fill puts the results of Evaluate in place of each
 * $(...) in the key and row. The combinations are worked out lazily, so a faulty formula fails
 * only when the rows are read.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using NCalc;
using Variables = System.Collections.Immutable.ImmutableDictionary<string, object?>;

namespace Verdanel.ContentBuild.Tables;

/// <summary>Regular rows from formulas: one row for each combination of the variables under "for".</summary>
static partial class Series
{
    public static IEnumerable<(string Key, YamlNode Cells)> Expand(YamlNode series)
    {
        series.AllowOnly("for", "key", "row");
        IEnumerable<Variables> combinations = [Variables.Empty];
        // The values are filled with the variables before them, so a range may depend on an
        // earlier name: "a: 1..2" and "b: 1..$(a)" give (1,1), (2,1) and (2,2). The first name
        // changes slowest. An empty "for" leaves one combination, and so one row.
        foreach (var (name, values) in series["for"].Members)
            combinations = combinations.SelectMany(outer =>
                ValuesOf(Fill(values, outer)).Select(value => outer.Add(name, value))
            );
        return combinations.Select(variables => (Fill(series["key"], variables).Text, Fill(series["row"], variables)));
    }

    static IEnumerable<object> ValuesOf(YamlNode values)
    {
        if (!values.IsScalar || Range.Match(values.Text) is not { Success: true } range)
            return values.OneOrMany.Select(item => NumberOrText(item.Text));

        var first = int.Parse(range.Groups[1].Value, CultureInfo.InvariantCulture);
        var last = int.Parse(range.Groups[2].Value, CultureInfo.InvariantCulture);
        // Both ends are included: "-2..1" gives four values. They are made doubles, like the
        // numbers from NumberOrText, so formulas meet one kind.
        return first <= last
            ? Enumerable.Range(first, last - first + 1).Select(number => (object)(double)number)
            : throw values.Error($"the range {values.Text} is empty");
    }

    /// <summary>
    /// Text that reads as a number becomes one and loses leading zeros: "02" turns into 2.
    /// </summary>
    static object NumberOrText(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : text;

    // Formulas often need quotes for YAML's sake, so here quotes do not make a number a text.
    static YamlNode Fill(YamlNode template, Variables variables) =>
        template.Replace(scalar =>
            Formula.IsMatch(scalar.Text)
                ? YamlNode.Scalar(
                    scalar.Where,
                    Formula.Replace(scalar.Text, formula => Evaluate(formula.Groups[1].Value, variables, scalar)),
                    isQuoted: false
                )
            : scalar.Text.Contains("$(", StringComparison.Ordinal)
                ? throw scalar.Error(
                    $"'{scalar.Text}' is not closed; inside braces, a formula with a comma needs quotes"
                )
            : scalar
        );

    /// <summary>
    /// Works out one formula as text. Any failure in NCalc, such as an unknown name, is reported at
    /// the scalar that holds the formula.
    /// </summary>
    static string Evaluate(string formula, Variables variables, YamlNode source)
    {
        object? result;
        try
        {
            var expression = new Expression(formula, CultureInfo.InvariantCulture);
            foreach (var (name, value) in variables)
                expression.Parameters[name] = value;
            result = expression.Evaluate();
        }
        catch (Exception error)
        {
            throw source.Error($"cannot work out '{formula}': {error.Message}");
        }

        // The forms match what YamlNode.ToJson reads as booleans and numbers: lower-case words, a
        // point for decimals and no exponent. So 2.0 becomes "2", and a third becomes
        // "0.3333333333".
        return result switch
        {
            bool flag => flag ? "true" : "false",
            double number when !double.IsFinite(number) => throw source.Error($"'{formula}' gives {number}"),
            double number => number.ToString("0.##########", CultureInfo.InvariantCulture),
            _ => Convert.ToString(result, CultureInfo.InvariantCulture)!,
        };
    }

    /// <summary>
    /// The whole text has to be a range, so "1..3 gems" stays a single text value.
    /// </summary>
    [GeneratedRegex(@"^(-?\d+)\.\.(-?\d+)$")]
    private static partial Regex Range { get; }

    // $(...) with its inner brackets balanced.
    [GeneratedRegex(@"\$\(((?:[^()]|(?<open>\()|(?<-open>\)))+(?(open)(?!)))\)")]
    private static partial Regex Formula { get; }
}
