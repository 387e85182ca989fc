namespace Verdanel.Engine;

/// <summary>Where an asset's file is looked for.</summary>
public enum AssetSource
{
    /// <summary>The downloaded file if there is one, else the built-in one.</summary>
    Any,
    BuiltIn,
    Downloaded,
}

/// <summary>Assets by name, ignoring case. A name in lower case is the path of its file, which has no extension.</summary>
public static class Assets
{
    static AssetLibrary Library => Runtime.Get<AssetLibrary>();

    /// <summary>The resources that come with the program; set by the host.</summary>
    public static string? BuiltInFolder
    {
        get => Library.BuiltInFolder;
        set => Library.BuiltInFolder = value;
    }

    /// <summary>Where downloads are kept: a folder of their own, so that none can replace the player's files.</summary>
    public static string DownloadedFolder
    {
        get => Library.DownloadedFolder ?? Path.Join(DataFolder.Root, "downloads");
        set => Library.DownloadedFolder = value;
    }

    /// <summary>Names an asset that is built by code, such as a template. It is found whatever the source asked for.</summary>
    public static void Define(string name, Func<Asset> build) => Library.Defined[name] = build;

    /// <summary>How many assets are loaded and not yet freed: what a screen that comes and goes should leave as it was.</summary>
    public static int Held => Library.Held;

    /// <summary>Every loaded asset that is still in use.</summary>
    public static IReadOnlyList<Asset> HeldAssets => Library.HeldAssets;

    public static bool Exists(string name, AssetSource source = AssetSource.Any) =>
        Library.Defined.ContainsKey(name) || FindFile(name, source) != null;

    /// <summary>
    /// The asset, shared by all who ask until it is freed; null when there is none, a placeholder when it is damaged.
    /// Asking for <see cref="Asset"/> gives whatever kind the file holds.
    /// </summary>
    public static T? Load<T>(string name, AssetSource source = AssetSource.Any)
        where T : Asset
    {
        if (Library.Defined.TryGetValue(name, out var build))
            return Library.Shared<T>(name.ToLowerInvariant(), build);
        return FindFile(name, source) is { } path ? LoadFile<T>(path, name) : null;
    }

    /// <summary>As <see cref="Load"/>, with a log line and a placeholder when there is no such asset.</summary>
    public static T LoadOrPlaceholder<T>(string name)
        where T : Asset
    {
        if (Load<T>(name) is { } asset)
            return asset;
        Log.Warning($"The asset {name} is missing.");
        return Library.Placeholder<T>()
            ?? throw new FileNotFoundException($"No {typeof(T).Name} can stand in for {name}.");
    }

    /// <summary>As <see cref="Load"/>, from a file of the caller's choice.</summary>
    public static T? LoadFile<T>(string path, string name)
        where T : Asset => File.Exists(path) ? Library.Shared<T>(path, () => Library.Read<T>(path, name)) : null;

    /// <summary>Starts decoding a picture on another thread, for a later load of it as a texture or a sprite under the same name.</summary>
    public static void DecodeAhead(string name, AssetSource source = AssetSource.Any)
    {
        // One in use already would be shared, and its decoded copy never taken.
        if (FindFile(name, source) is { } path && !Library.Holds(path))
            Library.Ahead.Begin(name, path);
    }

    static string? FindFile(string name, AssetSource source) =>
        (source == AssetSource.BuiltIn ? null : FileIn(DownloadedFolder, name))
        ?? (source == AssetSource.Downloaded ? null : FileIn(BuiltInFolder, name));

    // Names also come from servers and tables, and must not lead out of the folder.
    static string? FileIn(string? folder, string name) =>
        folder != null && DataFolder.PathWithin(folder, name.ToLowerInvariant()) is { } path && File.Exists(path)
            ? path
            : null;
}
