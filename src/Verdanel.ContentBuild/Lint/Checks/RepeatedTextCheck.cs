namespace Verdanel.ContentBuild.Lint;

/// <summary>No key has two texts, of which players would see only the first.</summary>
sealed class RepeatedTextCheck : LintCheck
{
    public override IEnumerable<Problem> Run(ContentIndex content) =>
        Unique.Clashes(
            content.Jobs.SelectMany(job => job.Products.Texts),
            text => $"the text '{text.Key}'",
            text => text.Where
        );
}
