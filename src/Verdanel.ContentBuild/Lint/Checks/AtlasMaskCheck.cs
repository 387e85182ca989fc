namespace Verdanel.ContentBuild.Lint;

/// <summary>A picture's mask is in the atlas of masks.</summary>
sealed class AtlasMaskCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from picture in content.Jobs.SelectMany(job => job.Products.AtlasPictures)
        where picture.Alpha != null && !content.HasPicture("Alpha", picture.Alpha)
        select new Problem(picture.Where, $"the atlas Alpha has no picture '{picture.Alpha}'");
}
