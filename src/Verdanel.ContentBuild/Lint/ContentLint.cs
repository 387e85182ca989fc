namespace Verdanel.ContentBuild.Lint;

/// <summary>Follows every reference in the content and in the client's code.</summary>
public static class ContentLint
{
    /// <summary>What keeps the content from being built, or else what the checks find, by file and line.</summary>
    public static IReadOnlyList<Problem> Run(ContentBuilder builder, string clientFolder)
    {
        try
        {
            builder.Build();
            var content = new ContentIndex(builder.Inspect(), new ClientCode(clientFolder));
            return
            [
                .. StepCode
                    .Find<LintCheck>()
                    .SelectMany(check => check.Run(content))
                    .Distinct()
                    .OrderBy(problem => problem.Where.File, StringComparer.Ordinal)
                    .ThenBy(problem => problem.Where.Line),
            ];
        }
        catch (ContentException error)
        {
            return error.Problems;
        }
    }
}
