namespace Verdanel.ContentBuild.Lint;

/// <summary>A reference's target is one that some check follows; a misspelt one would let every cell pass.</summary>
sealed class ReferenceTargetCheck : LintCheck
{
    static readonly string[] Words = ["text", "atlas", "asset", "reward"];

    public override IEnumerable<Problem> Run(ContentIndex content) =>
        from table in content.Tables.Values
        from reference in table.References
        where !content.Tables.ContainsKey(reference.Target) && !Words.Contains(reference.Target.Split(' ')[0])
        select new Problem(
            reference.Where,
            $"'{reference.Target}' is no table, and none of {string.Join(", ", Words)}"
        );
}
