namespace Verdanel.Client.UI;

/// <summary>
/// A tile lifted out of its place to move over a screen-wide layer, as a dragged hero does. Over the layer it keeps
/// the size it had, where a tile that fills its place would stretch over the whole screen; on landing it takes its
/// place's anchoring again.
/// </summary>
public readonly record struct Lifted(
    Node? Home,
    Vector2 AnchorMin,
    Vector2 AnchorMax,
    Vector2 Pivot,
    Vector2 SizeOffset
)
{
    /// <summary>Moves the node over the layer, where it stays at its canvas position and its size.</summary>
    public static Lifted Over(Node node, Node layer)
    {
        var box = node.Box;
        var lifted = new Lifted(node.Parent, box.AnchorMin, box.AnchorMax, box.Pivot, box.SizeOffset);
        var (size, position) = (box.Size, node.Position);
        node.SetParent(layer, KeepPose.World);
        box.AnchorTo(Anchor.Center);
        box.Size = size;
        node.Position = position;
        return lifted;
    }

    /// <summary>Flies the node from a point over the layer back to its own place, where it lands.</summary>
    public static void FlyIn(Node node, Node layer, Vector3 from, float seconds)
    {
        var target = node.Position;
        if (from == target)
            return;
        var lifted = Over(node, layer);
        node.Position = from;
        Engine
            .Tween.Value(node, from, target, seconds, point => node.Position = point)
            .With(Ease.OutQuart)
            .Then(() =>
            {
                lifted.Land(node);
                node.Position = target;
            });
    }

    /// <summary>A new node over the layer, as large as the tile that it stands for.</summary>
    public static Node SizedLike(Node node, Node tile) => node.At(Anchor.Center).Size(tile.Box.Size);

    /// <summary>Puts the node back in its place, anchored as it was; nothing happens if the place has gone.</summary>
    public void Land(Node node)
    {
        if (Home is not { IsDestroyed: false } home)
            return;
        node.SetParent(home, KeepPose.World);
        var box = node.Box;
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (AnchorMin, AnchorMax, Pivot);
        box.SizeOffset = SizeOffset;
    }
}
