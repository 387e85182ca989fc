using System.Runtime;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>Lends assets by name, counts who holds each, and frees those of a scene together when it is left.</summary>
public sealed partial class ResourceManager : SceneSingleton<ResourceManager>
{
    const string BundleExtension = ".bundle";

    static string? projectFolder;

    readonly Dictionary<string, ResourceInfo> loadedResource = [];
    readonly MultiDictionary<string, ResourceHandlerInfo> finishLoadingHandler = new();
    readonly JSONArray tutorialResources = [];
    JSONNode jFullList = JSONNode.Missing;

    static ResourceManager() => StaticState.OnReset(Reset);

    /// <summary>Whether assets come from downloaded files, as they do everywhere but among a developer's sources.</summary>
    public static bool IsAssetBundle { get; private set; } = true;

    /// <summary>The root of the asset files, ending in "/".</summary>
    public static string AssetbundlePrePath => $"{projectFolder ?? Assets.DownloadedFolder}/";

    /// <summary>Makes a developer's run read packed files, as an installed game does.</summary>
    public bool ForceLoadFromAssetBundle { get; init; }

    protected override bool DontDestroy => true;

    /// <summary>For a variant that is expected to be absent at times, and whose absence is no error.</summary>
    public static bool HasAsset(string assetName) => Assets.Exists(assetName, SourceOf(Key(assetName)));

    /// <summary>The name of the asset's variant in the player's language, or its plain name if it has none.</summary>
    public static string InLanguageIfAny(string assetName) =>
        $"{assetName}_{SystemSetting.SystemLanguage}" is var variant && HasAsset(variant) ? variant : assetName;

    public Asset? Load(string assetName, RESOURCE_GROUP resourceGroup) => Load<Asset>(assetName, resourceGroup);

    public T? Load<T>(string assetName, RESOURCE_GROUP resourceGroup)
        where T : Asset => Request<T>(Key(assetName), new(null, resourceGroup));

    /// <summary>An image that asked in vain still gets the sprite when a later load finds it.</summary>
    public Sprite? LoadSprite(string assetName, Image? imageTarget, RESOURCE_GROUP resourceGroup) =>
        Request<Sprite>(Key(assetName), new(imageTarget, resourceGroup));

    /// <summary>Has a texture that will soon be loaded decoded on another thread. It takes no reference.</summary>
    public void DecodeAhead(string assetName)
    {
        var name = Key(assetName);
        if (!loadedResource.ContainsKey(name))
            Assets.DecodeAhead(name, SourceOf(name));
    }

    /// <summary>An asset that is loaded already. It takes no reference.</summary>
    public Asset? Get(string assetName, bool logIfNull)
    {
        var asset = loadedResource.GetValueOrDefault(Key(assetName))?.Resource;
        if (asset is null && logIfNull)
            Developer.Warning(VDL_LOG.RESOURCE, () => "Get failed : " + Key(assetName));
        return asset;
    }

    /// <summary>Gives one reference back; the last one frees the asset. False if it is not loaded.</summary>
    public bool Unload(string assetName, bool unloadImmediately)
    {
        var name = Key(assetName);
        if (!loadedResource.TryGetValue(name, out var entry))
        {
            Developer.Warning(VDL_LOG.INFO, () => "Can not find the key in _loadedResource. : " + name);
            return false;
        }

        if (--entry.ReferenceCount < 1)
            Release(entry);
        if (unloadImmediately)
            ReclaimMemory();
        return true;
    }

    /// <summary>Frees a group, or all for <c>NONE</c>, whoever holds it. What is always kept, or queued, stays.</summary>
    public void UnloadAll(RESOURCE_GROUP resourceGroup)
    {
        bool Goes(RESOURCE_GROUP group) =>
            group != RESOURCE_GROUP.USE_ALWAYS && (resourceGroup == RESOURCE_GROUP.NONE || group == resourceGroup);

        loadedResource
            .Values.Where(entry => Goes(entry.ResourceGroup) && !toBeLoadedResource.ContainsKey(entry.AssetName))
            .ToList()
            .ForEach(Release);
        ReclaimMemory();

        foreach (var (name, requests) in finishLoadingHandler.GetDictionary().ToList())
        {
            requests.RemoveAll(request => Goes(request.ResourceGroup));
            if (requests.Count == 0)
                finishLoadingHandler.Remove(name);
        }
    }

    /// <summary>Gives back one reference of every asset of a kind.</summary>
    public void UnloadAll<T>()
        where T : Asset
    {
        foreach (var entry in loadedResource.Values.Where(entry => entry.Resource is T).ToList())
            Unload(entry.AssetName, false);
    }

    /// <summary>Asks for a collection while the player waits anyway, so that none falls due in play.</summary>
    public static void ReclaimMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    /// <summary>
    /// Collects all of the heap at once and closes its gaps, large pictures' included, and gives the room that is left
    /// over back to the system at once, rather than keeping it for later allocations: what a scene that is gone held
    /// does not stay with the game. It takes a moment: the loading screen asks for it, while the player waits.
    /// </summary>
    public static void CompactMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void OnFinishGettingFullList(JSONNode jFullList) => this.jFullList = jFullList;

    /// <summary>The asset's key in the full file list; empty if the list lacks it.</summary>
    public string GetFileNameByAssetName(string assetName)
    {
        var name = Key(assetName);
        var folder = name.EndsWith("scene", StringComparison.Ordinal) ? "scene/" : "resources/";
        var key = folder + name.Replace('/', '^') + BundleExtension;
        return jFullList.Peek("FileList").ContainsKey(key) ? key : "";
    }

    public void SaveTutorialResources() => Developer.Log(VDL_LOG.RESOURCE, tutorialResources.ToString);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        ChooseSource(DeviceProfile.Current);
        Developer.Log(VDL_LOG.INFO, () => "AssetbundlePrePath : " + AssetbundlePrePath);
    }

    protected override void OnDestroyed()
    {
        UnloadAll(RESOURCE_GROUP.NONE);
        base.OnDestroyed();
    }

    static void Reset()
    {
        (IsAssetBundle, projectFolder) = (true, null);
        (FinishLoadingOneResourceHandler, FinishEmptyLoadingQueueHandler) = (null, null);
    }

    static string Key(string assetName) => assetName.ToLowerInvariant();

    // What the first screens need is built in, and stands for its download until the first patch has brought that.
    static AssetSource SourceOf(string name) =>
        IsAssetBundle
        && !(GlobalVariable.EnableTutorialBeforeFullPatch && Tables.TutorialResourceInfo.Containskey(name))
            ? AssetSource.Any
            : AssetSource.BuiltIn;

    static bool IsHeroVoice(string name) =>
        (name.Contains("heroes") || name.Contains("characters")) && name.Contains("audios");

    void ChooseSource(DeviceProfile device)
    {
        var project = Assets.BuiltInFolder ?? DataFolder.Root;
        var isPhone = device.Platform is DevicePlatform.Android or DevicePlatform.iOS;
        IsAssetBundle = device.IsEditor ? ForceLoadFromAssetBundle : isPhone;
        projectFolder = device.IsEditor && !IsAssetBundle ? project : null;

        if (device.IsEditor && IsAssetBundle)
            Assets.DownloadedFolder = Path.GetFullPath(Path.Combine(project, "..", "AssetBundle"));
        else if (!device.IsEditor && !isPhone)
            Log.Error("유효하지않은 Platform입니다.");
    }

    T? Request<T>(string name, ResourceHandlerInfo request)
        where T : Asset
    {
        finishLoadingHandler.Add(name, request);
        return Acquire<T>(name, request.ResourceGroup, fromQueue: false, null) as T;
    }

    Asset? Acquire<T>(string name, RESOURCE_GROUP group, bool fromQueue, Action? completeAction)
        where T : Asset
    {
        var source = SourceOf(name);
        var asset = Retain(name) ?? Read<T>(name, group, source);
        if (asset is null && source == AssetSource.BuiltIn)
        {
            if (!IsHeroVoice(name))
                Developer.Warning(VDL_LOG.RESOURCE, () => "Failed to find the resource : " + name);
        }
        else if (asset is null && Assets.Exists(name))
        {
            Log.Error($"Failed to load asset bundle file 1 : {AssetbundlePrePath}{name}, {name}");
            Log.Error($"Failed to load asset bundle file 2 : {Path.Join(Assets.DownloadedFolder, name)}");
            return null;
        }
        else
        {
            if (asset is null && !IsHeroVoice(name))
                Log.Error("Fail to find asset bundle file : " + name);
            Complete(name, asset, fromQueue);
        }

        completeAction?.Invoke();
        return asset;
    }

    Asset? Retain(string name)
    {
        var entry = loadedResource.GetValueOrDefault(name);
        entry?.ReferenceCount += 1;
        return entry?.Resource;
    }

    T? Read<T>(string name, RESOURCE_GROUP group, AssetSource source)
        where T : Asset
    {
        var asset = Assets.Load<T>(name, source);
        if (asset is not null)
            loadedResource[name] = new(name, asset, group, IsBuiltIn: source == AssetSource.BuiltIn);
        return asset;
    }

    void Complete(string name, Asset? asset, bool fromQueue)
    {
        if (asset is Sprite sprite)
            finishLoadingHandler[name].ForEach(request => request.ImageTarget?.Sprite = sprite);
        finishLoadingHandler.Remove(name);

        if (fromQueue)
            CountQueuedLoad(name);
        else
            FinishLoadingOneResourceHandler?.Invoke(name, 1, 1);
    }

    void Release(ResourceInfo entry)
    {
        loadedResource.Remove(entry.AssetName);
        // Copies of a built-in template may outlive the last reference to it.
        if (!(entry.IsBuiltIn && entry.Resource is Template))
            Util.DelayedUnloadAssetBundle(entry.Resource, delayIfNeeded: false, null);
    }

    /// <summary>A loaded asset. Its group is that of its first load.</summary>
    sealed record ResourceInfo(string AssetName, Asset Resource, RESOURCE_GROUP ResourceGroup, bool IsBuiltIn)
    {
        public int ReferenceCount { get; set; } = 1;
    }

    /// <summary>A request that waits for its asset.</summary>
    readonly record struct ResourceHandlerInfo(Image? ImageTarget, RESOURCE_GROUP ResourceGroup);
}
