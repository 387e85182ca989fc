namespace Verdanel.TestKit;

/// <summary>What an action of the <see cref="Driver"/> is aimed at: a path, a node or a component.</summary>
public sealed class Target
{
    readonly string description;

    Target(string description, Func<List<Node>> nodes) => (this.description, Nodes) = (description, nodes);

    /// <summary>The candidates as they are now.</summary>
    public Func<List<Node>> Nodes { get; }

    public static implicit operator Target(string path) => new(path, () => Reach.Matches(path));

    public static implicit operator Target(Node node) => new(node.Path, () => [node]);

    public static implicit operator Target(Component component) => component.Node;

    public override string ToString() => description;
}
