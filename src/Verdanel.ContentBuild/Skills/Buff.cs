using System.Globalization;
using System.Text.Json.Nodes;
using Verdanel.ContentBuild.Characters;

namespace Verdanel.ContentBuild.Skills;

/// <summary>An entry of buffs.yaml. One that changes a stat has a row for each grade.</summary>
sealed class Buff(string name, YamlNode recipe)
{
    const int HighestGrade = 3;

    // The client's own rule: a grade is a fifth of the stat.
    const int PercentByGrade = 20;

    public YamlNode Recipe => recipe;

    /// <summary>What it does, as a template for the factor that names it.</summary>
    public string Does => recipe["does"].Text.Replace("$", Strength("BuffInfo#ActionParams#BuffIndex#"));

    string Switch => recipe.Find("switch")?.Text ?? "";
    bool IsGraded => Switch.EndsWith("Grade", StringComparison.Ordinal);
    bool IsBoon => recipe.Flag("boon");
    string[]? EachTurn => recipe.Find("turn")?.Words();

    public string KeyFor(Phrase phrase) =>
        !IsGraded ? name
        : phrase.Amount is >= 1 and <= HighestGrade ? $"{name}{(int)phrase.Amount}"
        : throw phrase.Source.Error($"a grade is from 1 to {HighestGrade}");

    public void Write(IconPainter icons, JobOutput output)
    {
        using var icon = icons.Buff(recipe["icon"], IsBoon);
        output.AtlasPicture("Buffs", name, icon);
        var label = output.TextCell($"Buff_{name}", recipe["label"]);
        var state = output.TextCell(
            $"Buff_{name}_State",
            recipe["state"].Text.Replace("$", Strength("")),
            recipe.Where
        );
        foreach (var grade in Enumerable.Range(1, IsGraded ? HighestGrade : 1))
        {
            var key = IsGraded ? $"{name}{grade}" : name;
            output.Row("BuffInfo", key, Row(label, state, grade), recipe.Where);
            var look = new BuffLook(label, recipe.Find("effect")?.Words(), recipe["sound"].Text);
            look.Write(output, key, name, "buff");
        }
    }

    JsonObject Row(string label, string state, int grade)
    {
        JsonObject row = new()
        {
            ["Name"] = label,
            ["Description"] = state,
            ["Beneficial"] = IsBoon,
            ["BuffIcon"] = name,
            ["BuffIconGroupIndex"] = name,
            ["BuffParticleList"] = Cues.List(recipe.Find("effect")?.Words()[..1] ?? []),
            ["SwitchIndex"] = Switch,
            ["SwitchParams"] = IsGraded
                ? new JsonObject { ["Grade"] = IsBoon ? grade : -grade }
                : recipe.Find("params")?.ToJson(),
            ["RemoveWhenDispell"] = IsBoon && Switch != "Transform",
            ["RemoveWhenPurge"] = !IsBoon,
            ["RemoveWhenDamaged"] = Switch == "Sleep",
            // Auto play should not waste its blows.
            ["Score"] = Switch == "Invincible" ? -10000 : 0,
        };
        if (EachTurn is [var action, var parameter, var amount])
        {
            row["ActionIndex"] = action;
            row["ActionParams"] = new JsonObject { [parameter] = decimal.Parse(amount, CultureInfo.InvariantCulture) };
        }
        return row;
    }

    // The placeholder for its strength; the path leads from the describing row to this buff's.
    string Strength(string path) =>
        EachTurn is [_, var parameter, _]
            ? $"[{{{path}ActionParams#{parameter}%}}]"
            : $"[{(IsBoon ? "" : "-")}{PercentByGrade}%*({{{path}SwitchParams#Grade}})]";
}
