namespace Verdanel.Engine;

/// <summary>Which pose a node keeps when it gets another parent.</summary>
public enum KeepPose
{
    Local,
    World,
}

partial class Node
{
    readonly List<Node> children = [];
    Scene? rootOf;

    public Node? Parent { get; private set; }

    public ListView<Node> Children => new(children);

    public Node Root => Parent?.Root ?? this;

    /// <summary>Null while the node is being put together, and after it is destroyed.</summary>
    public Scene? Scene => Root.rootOf;

    /// <summary>The names from the root down to this node, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. A value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    List<Node>? Siblings => Parent?.children ?? rootOf?.RootList;

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Appends the child, which keeps its local pose, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public Node AddChild(string name) => AddChild(new Node(name) { Layer = Layer });

    /// <summary>Makes this the parent's last child. With no parent it becomes a root of the scene that it is in.</summary>
    public void SetParent(Node? parent, KeepPose keep = KeepPose.Local)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{Path} cannot be a child of {parent.Path}.", nameof(parent));
        if (parent is { IsDestroyed: true })
            throw new ArgumentException($"{Name} cannot be a child of the destroyed {parent.Name}.", nameof(parent));
        MoveTo(parent, parent is null ? Scene : null, keep);
    }

    /// <summary>True for the ancestor itself and for all that is below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node at a path of child names such as "Frame/Title", active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first node of that name at any depth below this one, active or not.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This node and all below it, parents before children, as they are now.</summary>
    public List<Node> Subtree(bool includeInactive = true)
    {
        List<Node> nodes = [];
        Collect(nodes, includeInactive);
        return nodes;
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    internal void MoveTo(Node? parent, Scene? scene, KeepPose keep)
    {
        if (IsDying)
            return;
        var formerParent = Parent;
        var pose = keep == KeepPose.World ? (Position, Rotation, WorldScale) : default;
        Detach();
        (Parent, rootOf) = (parent, scene);
        Siblings?.Add(this);
        InvalidateWorldPose();
        if (keep == KeepPose.World)
            (Position, Rotation, WorldScale) = pose;
        parent?.NotifyChildrenChanged();
        OwnBox?.OnParentChanged(keep);

        // Those whom this move creates have never known another parent.
        List<Component>? witnesses = null;
        if (parent != formerParent)
            CollectCreated(ref witnesses);
        RefreshLife();
        witnesses?.ForEach(static component => component.NotifyParentChanged());
    }

    internal void JoinQuietly(Scene scene)
    {
        Detach();
        rootOf = scene;
        scene.RootList.Add(this);
    }

    void Detach()
    {
        var formerParent = Parent;
        Siblings?.Remove(this);
        (Parent, rootOf) = (null, null);
        formerParent?.NotifyChildrenChanged();
    }

    void NotifyChildrenChanged() => OnChildrenChanged();

    /// <summary>A child has come, gone, or changed its place or its active flag.</summary>
    partial void OnChildrenChanged();

    void Collect(List<Node> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.IsActive)
                child.Collect(nodes, includeInactive);
        }
    }

    void CollectCreated(ref List<Component>? created)
    {
        foreach (var component in components)
        {
            if (component.IsCreated && component.Hooks.HasFlag(OptionalHooks.ParentChanged))
                (created ??= []).Add(component);
        }
        foreach (var child in children)
            child.CollectCreated(ref created);
    }
}
