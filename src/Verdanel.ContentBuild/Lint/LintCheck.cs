namespace Verdanel.ContentBuild.Lint;

/// <summary>Looks for one kind of mistake. Every subclass is found and run.</summary>
abstract class LintCheck
{
    public abstract IEnumerable<Problem> Run(ContentIndex content);
}
