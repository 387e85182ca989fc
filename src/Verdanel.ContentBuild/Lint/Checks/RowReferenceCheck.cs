namespace Verdanel.ContentBuild.Lint;

/// <summary>A column that refers to a table holds keys of its rows.</summary>
sealed class RowReferenceCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from table in content.Tables.Keys
        from found in Cells.ReferringTo(content, table)
        where !content.HasRow(table, found.Cell.ToString())
        select new Problem(found.Where, $"{table} has no row {found.Cell}");
}
