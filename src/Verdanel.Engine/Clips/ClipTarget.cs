namespace Verdanel.Engine;

/// <summary>One property of one node, where the clips that drive it are blended.</summary>
sealed class ClipTarget(string name, Channel channel)
{
    Node? node;
    Vector4 blend;
    float weight;
    Vector4? written;

    public void FindNode(Node root) => node = name == "" ? root : root.Find(name) ?? root.FindDeep(name);

    public void Add(Vector4 value, float share)
    {
        weight += share;
        blend = weight == share ? value : channel.Mix(blend, value, share / weight);
    }

    public void Write(Node root)
    {
        if (weight == 0)
            return;
        // A clip that fades in with none fading out starts from wherever the last one stopped.
        if (weight < 0.999f && written is { } held)
            blend = channel.Mix(held, blend, weight);
        (written, weight) = (blend, 0);
        // A part of the model may have been swapped for one with the same names.
        if (node is { IsDestroyed: true })
            FindNode(root);
        if (node is not null)
            channel.Write(node, blend);
    }
}
