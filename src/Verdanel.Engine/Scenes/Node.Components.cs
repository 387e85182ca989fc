namespace Verdanel.Engine;

partial class Node
{
    readonly List<Component> components = [];

    public ListView<Component> Components => new(components);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are set already. On a live node its hooks run inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDying, this);
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>The node's first component of that class or interface, if it has one.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Looks at this node, then at each ancestor.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Looks at this node, then below it, parents before children.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.IsActive) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>All matches on this node and below it, parents before children.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>Hands a message to those of this node's components that receive it. Returns whether any did.</summary>
    public bool Send(string message, object? argument = null)
    {
        var received = false;
        foreach (var component in components.ToArray())
            received |= component.Deliver(message, argument);
        return received;
    }

    internal void Remove(Component component) => components.Remove(component);
}
