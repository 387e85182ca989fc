/*
 * Ties cached products to the code that made them. The sources are embedded as resources under
 * "code/", and Files holds a hash of each. Fingerprint combines the hashes from the folders that a
 * step stands on, so an edit there changes the result and one elsewhere does not.
 */
using System.Reflection;

namespace Verdanel.ContentBuild;

/// <summary>The steps of this assembly, and fingerprints of the code that they were compiled from.</summary>
static class StepCode
{
    const string Prefix = "code/";
    static readonly string[] SharedFolders = ["Jobs", "Sources"];
    /// <summary>
    /// Must stay above Files, whose initialiser reads it: static fields are set in textual order.
    /// </summary>
    static readonly Assembly Assembly = typeof(StepCode).Assembly;

    static readonly (string Path, string Fingerprint)[] Files =
    [
        .. Assembly
            .GetManifestResourceNames()
            .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
            .Select(name => (Path: name[Prefix.Length..].Replace('\\', '/'), Fingerprint: FingerprintOf(name)))
            .OrderBy(file => file.Path, StringComparer.Ordinal),
    ];

    public static string WholeFingerprint => Hashes.Of(Files.Select(file => file.Fingerprint));

    /// <summary>
    /// Each type found needs a public constructor without parameters. Sorting by full name gives
    /// the same order on every run.
    /// </summary>
    public static T[] Find<T>() =>
        [
            .. Assembly
                .GetTypes()
                .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];

    /// <summary>Covers the step's own folder, its kits and what all steps stand on.</summary>
    public static string Fingerprint(object step, string[] kits) =>
        Hashes.Of(FoldersOf(step).Concat(kits).Concat(SharedFolders).SelectMany(FingerprintsIn));

    /// <summary>
    /// Drops the first two parts of the namespace: Verdanel.ContentBuild.Settings gives "Settings".
    /// A step from another assembly has no folder here.
    /// </summary>
    static string[] FoldersOf(object step) =>
        step.GetType().Assembly == Assembly ? [string.Join('/', step.GetType().Namespace!.Split('.')[2..])] : [];

    /// <summary>
    /// The added slash keeps "Jobs" from matching "JobsOld/". An empty match throws, since a
    /// misspelt kit would otherwise drop out of the fingerprint unnoticed.
    /// </summary>
    static string[] FingerprintsIn(string folder) =>
        Files
            .Where(file => file.Path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Select(file => file.Fingerprint)
            .ToArray()
            is { Length: > 0 } found
            ? found
            : throw new InvalidOperationException(
                $"A step's namespace or kit names the folder '{folder}', which has no code."
            );

    static string FingerprintOf(string resource)
    {
        using var reader = new StreamReader(Assembly.GetManifestResourceStream(resource)!);
        return Hashes.Of([reader.ReadToEnd()]);
    }
}
