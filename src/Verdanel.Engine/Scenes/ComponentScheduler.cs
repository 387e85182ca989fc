/*
 * Component.RefreshLife calls Schedule as a component begins running, just before its enabled
 * hook. Update and LateUpdate first drain the start queue, then walk one shared list, which
 * shrinks only at the end of LateUpdate, so indexes hold while hooks run. Node borrows its scratch
 * lists here.
 */
namespace Verdanel.Engine;

/// <summary>Starts and updates the running components. It never visits an inactive node, so those cost nothing.</summary>
sealed class ComponentScheduler : Service
{
    const OptionalHooks EveryFrame = OptionalHooks.Update | OptionalHooks.LateUpdate;

    readonly Queue<Component> unstarted = [];
    readonly List<Component> updating = [];
    readonly Stack<List<Component>> spareLists = [];

    public ComponentScheduler()
    {
        Runtime.Every(FramePhase.Update, Update);
        Runtime.Every(FramePhase.LateUpdate, LateUpdate);
    }

    public void Schedule(Component component)
    {
        // A component with only an update hook queues too, since Wants requires IsStarted.
        if (!component.IsStarted && (component.Hooks & (OptionalHooks.Started | EveryFrame)) != 0)
            unstarted.Enqueue(component);
        if (!component.IsScheduled && (component.Hooks & EveryFrame) != 0)
        {
            component.IsScheduled = true;
            updating.Add(component);
        }
    }

    /// <summary>
    /// Hooks can change other nodes' life mid-walk, so each nested refresh needs its own list.
    /// </summary>
    public List<Component> BorrowList() => spareLists.TryPop(out var list) ? list : [];

    public void ReturnList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    void Update()
    {
        StartNewcomers();
        // The count is fixed first: a component added by an update hook waits for the next frame's
        // update.
        for (int i = 0, count = updating.Count; i < count; i++)
        {
            if (Wants(updating[i], OptionalHooks.Update))
                updating[i].RunUpdate();
        }
    }

    void LateUpdate()
    {
        // Whatever came to life during this frame is started before it is first drawn.
        StartNewcomers();
        for (int i = 0, count = updating.Count; i < count; i++)
        {
            if (Wants(updating[i], OptionalHooks.LateUpdate))
                updating[i].RunLateUpdate();
        }
        // One disabled and enabled again before this point keeps its place and is not listed
        // twice.
        updating.RemoveAll(static component => !(component.IsScheduled = component.IsRunning));
    }

    void StartNewcomers()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // Re-enabling before the start queues a component twice; the second entry is skipped
            // here.
            if (component is { IsRunning: true, IsStarted: false })
                component.RunStart();
        }
    }

    static bool Wants(Component component, OptionalHooks hook) =>
        component is { IsRunning: true, IsStarted: true } && (component.Hooks & hook) != 0;
}
