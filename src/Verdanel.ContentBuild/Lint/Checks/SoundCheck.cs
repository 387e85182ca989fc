using System.Text.RegularExpressions;
using Verdanel.ContentBuild.Audio;

namespace Verdanel.ContentBuild.Lint;

/// <summary>Each sound and piece of music exists that the client's code spells out whole, or that a table names at any depth.</summary>
sealed partial class SoundCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from found in InCode(content).Concat(InTables(content))
        where SoundStep.AssetOf(found.Name) is { } asset && !content.HasAsset(asset)
        select new Problem(found.Where, $"there is no sound '{found.Name}'");

    static IEnumerable<(string Name, Location Where)> InCode(ContentIndex content) =>
        content.Code.Find(WholeName).Select(found => (found.Groups["name"].Value, found.Where));

    static IEnumerable<(string Name, Location Where)> InTables(ContentIndex content) =>
        from table in content.Tables.Values
        from row in table.Rows
        from cell in row.Cells
        from leaf in Cells.LeavesOf(cell.Key, cell.Value)
        select (leaf.Text, row.WhereIs(cell.Key));

    [GeneratedRegex("""(?<=")(?<name>(\w+/)?(UI|SFX|BGM)_\w+)"(?!\s*\+)""")]
    private static partial Regex WholeName { get; }
}
