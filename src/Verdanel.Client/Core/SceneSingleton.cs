namespace Verdanel.Client.Core;

/// <summary>The base of the managers and of most panels: a component that exists once and is reached by its class.</summary>
public abstract class SceneSingleton<T> : ExtendSceneComponent
    where T : SceneSingleton<T>
{
    static T? instance;
    static SceneSingleton<T>? pending;

    static SceneSingleton() => StaticState.OnReset(Forget);

    protected SceneSingleton() => pending = this;

    /// <summary>The one component, for callers that cannot work without it.</summary>
    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>The one component, if there is one. The first read wakes it, even on a node that is switched off.</summary>
    public static T? InstanceOrNull => instance.Exists() ? instance : RegisterPending();

    /// <summary>True for a manager that outlives its scene; later components of its class destroy their nodes.</summary>
    protected virtual bool DontDestroy => false;

    /// <summary>Whether the component has woken, or been asked for, and still exists.</summary>
    public static bool IsCreated() => instance.Exists();

    /// <summary>Overrides call this first. A duplicate of a kept manager is destroyed when it returns.</summary>
    protected override void OnCreated()
    {
        if (!instance.Exists())
        {
            pending = this;
            RegisterPending();
        }
        else if (DontDestroy && instance != this)
            Node.DestroyNow();
        else if (DontDestroy)
            KeepIfInScene();
    }

    protected override void OnDestroyed()
    {
        if (!DontDestroy)
            Forget();
    }

    static T? RegisterPending()
    {
        if (pending is not { IsDestroyed: false, HasNode: true })
            return null;

        var found = instance = pending.Node.Require<T>();
        if (found.DontDestroy)
            found.KeepIfInScene();
        // A panel that sleeps is only woken: its showing code runs when it is first shown, not now as well.
        if (!found.Node.IsActive)
            found.Node.Wake();
        return found;
    }

    static void Forget() => (instance, pending) = (null, null);

    // A node that is still being put together has no scene to leave; it is kept when it wakes.
    void KeepIfInScene()
    {
        if (Node.Scene is { } scene && scene != Scenes.Kept)
            Node.KeepAcrossScenes();
    }
}
