namespace Verdanel.Engine.UI;

/// <summary>One place in a builder's list of children: a node, an array of nodes, or null for none.</summary>
public readonly struct Nodes
{
    readonly Node[]? all;

    Nodes(Node[]? all) => this.all = all;

    public ReadOnlySpan<Node> All => all;

    public static implicit operator Nodes(Node? node) => new(node is null ? null : [node]);

    public static implicit operator Nodes(Node[] nodes) => new(nodes);
}
