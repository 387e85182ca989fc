using System.Text.RegularExpressions;

namespace Verdanel.Client.Helpers;

public static partial class Util
{
    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex(@"\[([^]]*)\]")]
    private static partial Regex Bracket { get; }

    /// <summary>Fills the template in a row's cell with the row's numbers; empty when it cannot be filled.</summary>
    /// <remarks>
    /// <c>{Cell#Key.Key}</c> is a number of this row; <c>{Table#Cell#Key#Cell#Key.Key}</c> is one of the row of another
    /// table that this row names. A closing % makes it a percentage. Then <c>[…]</c> is worked out as arithmetic.
    /// </remarks>
    public static string DecodeDescription(
        JSONNode node,
        string targetKey,
        int skillLevel,
        string? colorForChangableParam
    )
    {
        var template = node.Peek(targetKey);
        // Splitting at a pattern with one group puts the placeholders' bodies at the odd positions.
        var pieces = Placeholder.Split(CustomText.translateText(template.Value));
        for (var i = 1; i < pieces.Length; i += 2)
        {
            if (FillPlaceholder(node, template, pieces[i], skillLevel) is not { } filled)
                return "";
            pieces[i] = filled;
        }
        return ReduceExpression(string.Concat(pieces), colorForChangableParam);
    }

    /// <summary>Replaces each bracket by its value. One that is no complete sum, such as "[5+]", stays as it is.</summary>
    public static string ReduceExpression(string str, string? colorForChangableParam) =>
        Bracket.Replace(
            str,
            bracket =>
            {
                var expression = bracket.Groups[1].Value;
                if (Arithmetic.Evaluate(expression.Replace("%", "")) is not { } value)
                    return bracket.Value;
                var text = TextFormat.Number(value) + (expression.Contains('%') ? " %" : "");
                return string.IsNullOrEmpty(colorForChangableParam)
                    ? text
                    : $"<Color=#{colorForChangableParam}><b>{text}</b></Color>";
            }
        );

    static string? FillPlaceholder(JSONNode row, JSONNode template, string body, int skillLevel)
    {
        var isPercentage = body.EndsWith('%');
        var parts = (isPercentage ? body[..^1] : body).Split('#');
        if (parts.Length is not (2 or 5))
            return null;

        var path = parts[^1].Split('.');
        var source = parts.Length == 2 ? row : ReferencedRow(row, table: parts[0], cell: parts[1], keyPath: parts[2]);
        var number = Walk(source.Peek(parts[^2]), path);
        if (number.Exists)
            return DescribeNumber(number.AsFloat, path[^1], skillLevel, isPercentage);

        Log.Error($"Failed decode params data -> {template.ToString()}");
        return null;
    }

    static JSONNode ReferencedRow(JSONNode row, string table, string cell, string keyPath)
    {
        var keys = keyPath.Split('.');
        return JSONManager.GetSJObject(table, true).Peek(keys.Length <= 2 ? Walk(row.Peek(cell), keys).Value : "");
    }

    static JSONNode Walk(JSONNode start, string[] keys) => keys.Aggregate(start, (node, key) => node.Peek(key));

    static string DescribeNumber(float value, string key, int skillLevel, bool isPercentage)
    {
        var growsWithLevel =
            skillLevel >= 1
            && key.StartsWith("Additional", StringComparison.Ordinal)
            && key.EndsWith("BySkillLevel", StringComparison.Ordinal);
        if (growsWithLevel)
            value *= skillLevel - 1;
        if (value == 0)
            return "";

        var pattern = growsWithLevel ? "+0.##;-.##" : "0.##";
        return isPercentage ? $"{TextFormat.Number(value * 100, pattern)}%" : TextFormat.Number(value, pattern);
    }
}
