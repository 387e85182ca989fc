namespace Verdanel.Engine;

/// <summary>How to build a node, as often as needed. Nothing is cloned: a copy is built again, and takes its name.</summary>
public class Template(string name, Func<Node> build, Vector2 size = default) : Asset(name)
{
    /// <summary>The size of a copy in canvas units, for lists that must know it before they build one. Measured if not given.</summary>
    public Vector2 Size => field != default ? field : field = size != default ? size : build().Box.Size;

    /// <summary>The active flag that copies start with.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>A copy in no scene, whose hooks have not run.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = Name;
        node.IsActive = IsActive;
        return node;
    }

    /// <summary>A copy under the parent, or at the top of the main scene.</summary>
    public Node Spawn(Node? parent = null) => Place(Build(), parent);

    private protected static Node Place(Node copy, Node? parent) => parent?.AddChild(copy) ?? Scenes.Main.Add(copy);
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public class Template<T>(string name, Func<Node> build, Vector2 size = default) : Template(name, build, size)
    where T : Component
{
    public new T Build() => base.Build().Require<T>();

    public new T Spawn(Node? parent = null)
    {
        var component = Build();
        Place(component.Node, parent);
        return component;
    }
}
