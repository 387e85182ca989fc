namespace Verdanel.Dev;

/// <summary>The checkout that this program was built in.</summary>
static class Repository
{
    public static string Root => ContentBuild.Repository.Root;

    public static string Artifact(params ReadOnlySpan<string> path) => Path.Combine([Root, "artifacts", .. path]);

    /// <summary>Another project's program, from the same build as this one.</summary>
    public static string Program(string project) => Artifact("bin", project, Configuration, project);

    /// <summary>A program as players start it: published with its runtime, and compiled ahead of time.</summary>
    public static string Published(string project) =>
        Artifact("publish", project, $"{Configuration}-standalone", project);

    /// <summary>The configuration this program was built in, whether it runs from its build or, published, as the game.</summary>
    static string Configuration =>
        new DirectoryInfo(AppContext.BaseDirectory).Name is var name
        && name.EndsWith("-standalone", StringComparison.Ordinal)
            ? name[..^"-standalone".Length]
            : name;
}
