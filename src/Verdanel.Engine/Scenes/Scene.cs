namespace Verdanel.Engine;

/// <summary>The trees of nodes that were loaded together and are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public ListView<Node> Roots => new(RootList);

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes the node a root of this scene, where it stands, and returns it.</summary>
    public Node Add(Node node)
    {
        ObjectDisposedException.ThrowIf(!IsLoaded, this);
        if (!RootList.Contains(node))
            node.MoveTo(null, this, node.Parent is null ? KeepPose.Local : KeepPose.World);
        return node;
    }

    /// <summary>Adds the roots so that the hooks of the first already find the last.</summary>
    internal void AddTogether(Node[] roots)
    {
        foreach (var root in roots)
            root.JoinQuietly(this);
        Node.RefreshLife(roots);
    }

    internal void TearDown()
    {
        // A root that is being destroyed further up the stack stays listed; one that a hook adds must go too.
        while (RootList.Find(root => !root.IsDying) is { } root)
            root.DestroyNow();
        IsLoaded = false;
    }
}
