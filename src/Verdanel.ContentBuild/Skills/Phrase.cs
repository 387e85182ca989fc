using System.Globalization;
using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Skills;

/// <summary>One thing that a skill does, as a recipe says it: "damage 60% x2", "40% stun 6s" or "haste 2 20s".</summary>
sealed partial class Phrase
{
    readonly Match match;

    public Phrase(YamlNode source)
    {
        Source = source;
        match = Form.Match(source.Text);
        if (!match.Success)
            throw source.Error($"'{source.Text}' is not of the form [chance%] word [amount] [seconds s] [x blows]");
    }

    public YamlNode Source { get; }
    public string Word => match.Groups["word"].Value;
    public decimal? Chance => Number("chance") / 100;
    public bool IsRate => match.Groups["percent"].Success;
    public int Blows => (int)(Number("blows") ?? 1);

    /// <summary>A percentage counts as its fraction.</summary>
    public decimal Amount => Number("amount") / (IsRate ? 100 : 1) ?? throw Lacks("an amount");

    public decimal Seconds => Number("seconds") ?? throw Lacks("its seconds");

    /// <summary>The unit that it names in place of an amount.</summary>
    public string Unit => match.Groups["unit"] is { Success: true } unit ? unit.Value : throw Lacks("a unit's name");

    decimal? Number(string part) =>
        match.Groups[part] is { Success: true } found ? decimal.Parse(found.Value, CultureInfo.InvariantCulture) : null;

    ContentException Lacks(string part) => Source.Error($"'{Source.Text}' needs {part}");

    [GeneratedRegex(
        @"^((?<chance>\d+)% )?(?<word>[a-z]+)( (?<amount>\d+)(?<percent>%)?| (?<unit>[A-Z][a-z]+))?( (?<seconds>\d+)s)?( x(?<blows>\d))?$"
    )]
    private static partial Regex Form { get; }
}
