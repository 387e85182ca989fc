namespace Verdanel.ContentBuild.Lint;

/// <summary>An "atlas Name" column names pictures of that atlas.</summary>
sealed class TablePictureCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from found in Cells.ReferringTo(content, "atlas")
        where !content.HasPicture(found.Argument, found.Cell.ToString())
        select new Problem(found.Where, $"the atlas {found.Argument} has no picture '{found.Cell}'");
}
