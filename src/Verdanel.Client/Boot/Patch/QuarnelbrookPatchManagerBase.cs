namespace Verdanel.Client.Boot;

/// <summary>The bridge to the device's download service. It is made on first use, and never a second time.</summary>
public abstract class QuarnelbrookPatchManagerBase : Component
{
    static QuarnelbrookPatchManagerBase? instance;
    static bool destroyed;

    static QuarnelbrookPatchManagerBase() => StaticState.OnReset(() => (instance, destroyed) = (null, false));

    public static QuarnelbrookPatchManagerBase? Instance
    {
        get
        {
            InstanceRequired();
            return instance;
        }
    }

    public bool Prepared { get; protected set; }

    public static void InstanceRequired()
    {
        if (instance is null && !destroyed)
            Scenes.Kept.Add(Make(instance = new QuarnelbrookPatchManagerImpl()).Named("QuarnelbrookPatchManager"));
    }

    /// <summary>True when the call has reached the service.</summary>
    public abstract bool Prepare(bool fullOrTableOnly, string downloadUrl, int resourceVer);

    /// <inheritdoc cref="Prepare"/>
    public abstract bool Start(string calculatingText, string patchingText, string finishedText);

    public abstract JSONNode? GetState();

    public abstract void ClearNotification();

    /// <summary>For the bridge of a platform that has no such service.</summary>
    protected static void NotSupported(string? feature = null) =>
        Log.Warning(
            $"QuarnelbrookPatch : {(string.IsNullOrEmpty(feature) ? "" : $"{feature} feature is ")}not supported on this platform"
        );

    protected bool CheckPrepared()
    {
        if (!Prepared)
            Log.Error("QuarnelbrookPatch : Please call QuarnelbrookPatchManager.Instance.Prepare() first!");
        return Prepared;
    }

    protected override void OnDestroyed() => (instance, destroyed) = (null, true);
}
