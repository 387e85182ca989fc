using System.Runtime.Loader;

namespace Verdanel.Desktop;

/// <summary>Has the runtime note which methods a start needs, and compile them on a spare core at the next one.</summary>
static class StartUpProfile
{
    public static void Begin(string folder)
    {
        AssemblyLoadContext.Default.SetProfileOptimizationRoot(folder);
        AssemblyLoadContext.Default.StartProfileOptimization("startup.profile");
    }

    /// <summary>Saves the notes. Later calls do nothing.</summary>
    public static void End() => AssemblyLoadContext.Default.StartProfileOptimization(null);
}
