using System.Globalization;
using System.Text.RegularExpressions;
using NCalc;
using NCalc.Exceptions;

namespace Verdanel.Client.Helpers;

/// <summary>Works out the sums in description texts: decimal numbers, + - * / and parentheses, nothing else.</summary>
static partial class Arithmetic
{
    [GeneratedRegex(@"\A[0-9.+\-*/() ]{1,200}\z")]
    private static partial Regex OnlyArithmetic { get; }

    [GeneratedRegex(@"(?<![0-9.])[0-9]+(?![0-9.])")]
    private static partial Regex WholeNumber { get; }

    [GeneratedRegex(@"(?<=(^|[+\-*/(]) *)\+")]
    private static partial Regex PlusSign { get; }

    /// <summary>The value, or null when the text is no complete sum or has no finite value.</summary>
    public static double? Evaluate(string text)
    {
        if (!OnlyArithmetic.IsMatch(text))
            return null;

        // Whole numbers would wrap at 32 bits; and numbers that grow with the skill level come with a plus sign.
        var inDoubles = WholeNumber.Replace(PlusSign.Replace(text, ""), "$0.0");
        try
        {
            var value = new Expression(inDoubles, CultureInfo.InvariantCulture).Evaluate();
            return value is double number && double.IsFinite(number) ? number : null;
        }
        catch (Exception failure) when (failure is NCalcException or InvalidOperationException)
        {
            return null;
        }
    }
}
