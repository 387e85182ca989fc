/*
 * Finds the node that should take an event by climbing from a start node through its parents, and
 * separately hands an event to the matching components of one given node. Callers search first and
 * send to the result, since sending does not climb. Both use the same test, so a node found
 * through a listener nobody hears is ruled out.
 */
namespace Verdanel.Engine.UI;

/// <summary>Finds the node at which a pointer event stops, and hands the event to its components.</summary>
static class Bubbling
{
    public static Node? Find<T>(Node? start, Func<T, bool>? accepts = null)
        where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (AsHandler<T>(component) is { } handler && (accepts?.Invoke(handler) ?? true))
                    return node;
            }
        }
        return null;
    }

    public static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> deliver)
        where T : class
    {
        if (node is null)
            return;
        // A handler may add or remove components.
        var scheduler = Runtime.Get<ComponentScheduler>();
        var components = scheduler.BorrowList();
        foreach (var component in node.Components)
            components.Add(component);
        foreach (var component in components)
        {
            // Tested at its turn, not when the list was copied, so a component that an earlier
            // handler stopped gets nothing.
            if (AsHandler<T>(component) is { } handler)
                Safely.Run(static call => call.deliver(call.handler, call.pointer), (deliver, handler, pointer));
        }
        scheduler.ReturnList(components);
    }

    static T? AsHandler<T>(Component component)
        where T : class =>
        component.IsRunning && (component is not PointerListener listener || listener.Hears(typeof(T)))
            ? component as T
            : null;
}
