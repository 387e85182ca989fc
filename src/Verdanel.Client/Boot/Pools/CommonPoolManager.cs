namespace Verdanel.Client.Boot;

/// <summary>A screen's idle list items, so that refreshing a list builds nothing. The longest idle goes first.</summary>
public sealed class CommonPoolManager
{
    readonly List<Node> instancePool = [];

    public Node? Get(bool active)
    {
        instancePool.RemoveAll(idle => !idle.Exists());
        if (instancePool is not [var node, ..])
            return null;
        instancePool.RemoveAt(0);
        node.IsActive = active;
        return node;
    }

    /// <summary>A new one has no parent: the caller gives it one.</summary>
    public Node GetOrInstantiate(Template template, bool active) => Get(active) ?? template.Build().Hidden(!active);

    public void Release(Node go)
    {
        if (!instancePool.Contains(go))
            instancePool.Add(go);
        go.IsActive = false;
    }

    /// <summary>The children stay where they are.</summary>
    public void ReleaseAll(Node parent) => parent.Children.Where(child => child.IsActive).ToList().ForEach(Release);
}
