using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Lint;

/// <summary>A text exists for each cell of a "text" column, and for any cell that is a key in braces.</summary>
sealed partial class TableTextCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from named in Declared(content).Concat(InBraces(content))
        where !content.HasText(named.Key)
        select new Problem(named.Where, $"there is no text '{named.Key}'");

    static IEnumerable<(string Key, Location Where)> Declared(ContentIndex content) =>
        Cells.ReferringTo(content, "text").Select(found => (found.Cell.ToString().Trim('{', '}'), found.Where));

    static IEnumerable<(string Key, Location Where)> InBraces(ContentIndex content) =>
        from row in content.Tables.Values.SelectMany(table => table.Rows)
        from cell in row.Cells
        from text in Cells.TextsIn(cell.Value)
        where KeyInBraces.IsMatch(text)
        select (text[1..^1], row.WhereIs(cell.Key));

    [GeneratedRegex(@"^\{[A-Za-z][\w.]*\}$")]
    private static partial Regex KeyInBraces { get; }
}
