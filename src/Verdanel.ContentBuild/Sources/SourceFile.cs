namespace Verdanel.ContentBuild;

/// <summary>A text file of the content; its path starts below the content folder, as in "text/shop.yaml".</summary>
public sealed class SourceFile(string path, string text) : IJobInput
{
    const string BuiltInFolder = "builtin";

    public string Path => path;
    public string Text => text;
    public string Fingerprint => field ??= Hashes.Of([path, text]);
    public Location Where => new("content/" + path);

    /// <summary>The file's name without folders or extension.</summary>
    public string Stem => System.IO.Path.GetFileNameWithoutExtension(path);

    /// <summary>Whether what it makes is needed before the first patch, and so ships with the program.</summary>
    public bool IsBuiltIn => path.Split('/') is [_, BuiltInFolder, ..];

    /// <summary>The name that its place gives it: "art/builtin/Splash/Logo.svg" is "Splash/Logo".</summary>
    public string AssetName =>
        string.Join('/', System.IO.Path.ChangeExtension(path, null).Split('/')[(IsBuiltIn ? 2 : 1)..]);

    public YamlNode ReadYaml() => YamlReader.Read(text, Where.File);
}
