using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

public delegate void ResourceHandler2(string resourceName, int current, int total);

public delegate void ResourceHandler3();

// The next scene's assets, collected first and then loaded behind the loading screen.
partial class ResourceManager
{
    const int LongestBusyMilliseconds = 800;

    readonly OrderedDictionary<string, ToBeLoadedResourceInfo> toBeLoadedResource = [];
    int loadedResourceCountFromQueue;

    /// <summary>After each load; outside a flush it is always 1 of 1.</summary>
    public static event ResourceHandler2? FinishLoadingOneResourceHandler;

    public static event ResourceHandler3? FinishEmptyLoadingQueueHandler;

    /// <summary>A name that is queued already keeps its first group and callback.</summary>
    public bool AddLoadingQueue(string assetName, RESOURCE_GROUP resourceGroup, Action? completeAction = null)
    {
        toBeLoadedResource.TryAdd(Key(assetName), new(resourceGroup, completeAction));
        return true;
    }

    public int GetLoadingQueueLength() => toBeLoadedResource.Count;

    public bool IsCompleted() => toBeLoadedResource.Count == 0;

    /// <summary>Loads the whole queue. If it is stopped early, the queue stays whole.</summary>
    public IEnumerator<Wait> FlushLoadingQueue()
    {
        Log.Info($"ToBeLoadedResource Count : {toBeLoadedResource.Count}");
        loadedResourceCountFromQueue = 0;
        var resumedAt = Util.DeviceMilliseconds;

        for (var i = 0; i < toBeLoadedResource.Count; i++)
        {
            var (name, queued) = toBeLoadedResource.GetAt(i);
            Safely.Run(() => Acquire<Asset>(name, queued.ResourceGroup, fromQueue: true, queued.CompleteAction));
            if (Util.DeviceMilliseconds - resumedAt > LongestBusyMilliseconds)
            {
                resumedAt = Util.DeviceMilliseconds;
                yield return Wait.Frame;
            }
        }

        toBeLoadedResource.Clear();
        yield return Wait.Frame;
    }

    void CountQueuedLoad(string name)
    {
        loadedResourceCountFromQueue++;
        FinishLoadingOneResourceHandler?.Invoke(name, loadedResourceCountFromQueue, toBeLoadedResource.Count);
        if (loadedResourceCountFromQueue == toBeLoadedResource.Count)
            FinishEmptyLoadingQueueHandler?.Invoke();
    }

    sealed record ToBeLoadedResourceInfo(RESOURCE_GROUP ResourceGroup, Action? CompleteAction);
}
