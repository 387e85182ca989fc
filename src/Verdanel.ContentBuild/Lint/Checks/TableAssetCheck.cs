namespace Verdanel.ContentBuild.Lint;

/// <summary>An "asset Folder/" column names assets in that folder. A * in the target stands for the cell.</summary>
sealed class TableAssetCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from found in Cells.ReferringTo(content, "asset")
        let pattern = found.Argument.Contains('*') ? found.Argument : found.Argument + "*"
        let name = pattern.Replace("*", found.Cell.ToString())
        where !content.HasAsset(name)
        select new Problem(found.Where, $"there is no asset '{name}'");
}
