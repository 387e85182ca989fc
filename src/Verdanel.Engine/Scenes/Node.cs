namespace Verdanel.Engine;

/// <summary>
/// A named place in a scene's tree, with components and children. A new node is in no scene, so none of its hooks
/// runs while it is being put together; it comes to life when it gets a live parent or is added to a scene.
/// </summary>
public sealed partial class Node(string name = "Node") : SceneObject
{
    public string Name { get; set; } = name;

    /// <summary>0 to 31. A camera draws the layers in its mask.</summary>
    public int Layer { get; set; }

    /// <summary>The node's own flag; see <see cref="IsLive"/> for the effect of its ancestors'.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.NotifyChildrenChanged();
            RefreshLife();
        }
    } = true;

    /// <summary>
    /// Runs the created hooks that switching this switched-off node on would run, and leaves it off: nothing is
    /// enabled or disabled, so the first real switching on runs the enabled hooks alone. What a created hook switches
    /// on meanwhile lives as usual.
    /// </summary>
    public void Wake()
    {
        if (IsActive || IsDying || !(Parent?.IsLive ?? rootOf is not null))
            return;
        isWaking = true;
        try
        {
            IsActive = true;
        }
        finally
        {
            isWaking = false;
        }
        IsActive = false;
    }

    /// <summary>True while the node is in a scene, and it and all its ancestors are active.</summary>
    public bool IsLive { get; private set; }

    internal bool IsDying { get; private set; }

    bool isWaking;

    bool ShouldBeLive => IsActive && !IsDying && (Parent?.IsLive ?? rootOf is not null);

    /// <summary>Makes an empty, live node at the top of the main scene.</summary>
    public static Node Spawn(string name) => Scenes.Main.Add(new Node(name));

    /// <summary>Moves the node's whole tree out of its scene, so that it survives when that is unloaded.</summary>
    public void KeepAcrossScenes() => Scenes.Kept.Add(Root);

    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (var child in Children)
            child.SetLayerDeep(layer);
    }

    /// <summary>Disables the whole subtree first, then destroys its components, parents before children.</summary>
    public override void DestroyNow()
    {
        if (IsDying)
            return;
        IsDying = true;
        RefreshLife();
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        Detach();
        IsDestroyed = true;
        ReleaseLifeBindings();
    }

    public override string ToString() => Path;

    // Every flag is right before the first hook runs, since a hook may look at, or change, any other node.
    internal static void RefreshLife(params ReadOnlySpan<Node> nodes) => RefreshLife(createOnly: false, nodes);

    static void RefreshLife(bool createOnly, params ReadOnlySpan<Node> nodes)
    {
        var scheduler = Runtime.Get<ComponentScheduler>();
        var affected = scheduler.BorrowList();
        foreach (var node in nodes)
            node.SpreadLife(affected);
        foreach (var component in affected)
        {
            if (!component.Node.IsLive)
                component.StopAllRoutines();
            component.RefreshLife(createOnly);
        }
        scheduler.ReturnList(affected);
    }

    void RefreshLife()
    {
        if (IsLive != ShouldBeLive)
            RefreshLife(isWaking, this);
    }

    void SpreadLife(List<Component> affected)
    {
        if (IsLive == ShouldBeLive)
            return;
        IsLive = !IsLive;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadLife(affected);
    }
}
