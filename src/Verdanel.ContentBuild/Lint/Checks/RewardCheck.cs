using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild.Lint;

/// <summary>A reward has a Type and, unless it is a currency, the Index of a row in that type's table.</summary>
sealed class RewardCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content)
    {
        foreach (var (cell, _, where) in Cells.ReferringTo(content, "reward"))
        {
            if (cell is not JsonObject reward || reward["Type"]?.ToString() is not { } type)
            {
                yield return new Problem(where, $"the reward {cell.ToJsonString()} has no Type");
                continue;
            }

            var table = type == "Hero" ? "HeroEvolveInfo" : type + "Info";
            if (reward["Index"]?.ToString() is not (null or "" or "0") and var index && !content.HasRow(table, index))
                yield return new Problem(where, $"{table} has no row {index}");
        }
    }
}
