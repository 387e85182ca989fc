namespace Verdanel.Engine;

/// <summary>One game's asset folders, loaders and loaded assets.</summary>
sealed class AssetLibrary : Service
{
    readonly Dictionary<string, List<Asset>> loaded = [];

    public string? BuiltInFolder { get; set; }
    public string? DownloadedFolder { get; set; }
    public Dictionary<string, Func<Asset>> Defined { get; } = new(StringComparer.OrdinalIgnoreCase);
    public PicturesAhead Ahead { get; } = new();

    /// <summary>The first that recognises a file reads it; plain data takes whatever is left.</summary>
    public List<AssetLoader> Loaders { get; } =
    [
        Pictures.TextureLoader,
        Pictures.SpriteLoader,
        Sound.Loader,
        ModelTemplate.Loader,
        Clip.Loader,
        Effect.Loader,
        Sky.Loader,
        DataAsset.Loader,
    ];

    public int Held => loaded.Values.Sum(kinds => kinds.Count(asset => !asset.IsFreed));

    public IReadOnlyList<Asset> HeldAssets =>
        [.. loaded.Values.SelectMany(kinds => kinds).Where(asset => !asset.IsFreed)];

    public T? Shared<T>(string origin, Func<Asset?> load)
        where T : Asset
    {
        // One file can be read as several kinds, as a picture is as a texture and as a sprite.
        if (!loaded.TryGetValue(origin, out var kinds))
            loaded[origin] = kinds = [];
        kinds.RemoveAll(known => known.IsFreed);
        if (kinds.OfType<T>().FirstOrDefault() is { } known)
            return known;
        var asset = load() as T;
        // Plain data is read afresh each time: it is parsed once and dropped, and a patch may replace its file.
        if (asset is not (null or DataAsset))
            kinds.Add(asset);
        return asset;
    }

    /// <summary>Whether an asset read from that file is still in use.</summary>
    public bool Holds(string origin) => loaded.TryGetValue(origin, out var kinds) && kinds.Any(asset => !asset.IsFreed);

    public Asset? Read<T>(string path, string name)
        where T : Asset
    {
        AssetLoader? loader = null;
        try
        {
            if (LoadersOf<T>().Contains(Sound.Loader) && Sound.OfLongFile(name, path) is { } music)
                return music;
            var bytes = File.ReadAllBytes(path);
            loader = LoadersOf<T>().FirstOrDefault(candidate => candidate.Recognises(bytes));
            if (loader == Pictures.TextureLoader && Ahead.Take(name, bytes) is { } decoded)
                return decoded;
            if (loader == Pictures.SpriteLoader && Ahead.Take(name, bytes) is { } pixels)
                return Pictures.SpriteOf(name, bytes, pixels);
            if (loader == Sound.Loader)
                return Sound.FromFile(name, path, bytes);
            return loader?.Read(name, bytes) ?? throw new InvalidDataException($"It is no {typeof(T).Name}.");
        }
        catch (Exception fault)
        {
            Log.Warning($"The asset {name} is damaged. {fault.Message}");
            return loader?.Placeholder() ?? Placeholder<T>();
        }
    }

    public T? Placeholder<T>()
        where T : Asset => Loaders.Find(loader => loader.Kind == typeof(T))?.Placeholder() as T;

    IEnumerable<AssetLoader> LoadersOf<T>() => Loaders.Where(loader => loader.Kind.IsAssignableTo(typeof(T)));
}
