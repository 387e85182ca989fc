using Verdanel.Engine.UI;

namespace Verdanel.Engine;

partial class Node
{
    List<Node>? activeChildren;
    bool activeChildrenAreKnown;

    /// <summary>The node's UI rectangle, added on first use.</summary>
    public Box Box => OwnBox ?? Add(OwnBox = new Box());

    internal Box? OwnBox { get; private set; }

    /// <summary>Kept between changes, so that the UI never steps over inactive nodes.</summary>
    internal ReadOnlySpan<Node> ActiveChildren
    {
        get
        {
            if (!activeChildrenAreKnown)
                FindActiveChildren();
            return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(activeChildren);
        }
    }

    void FindActiveChildren()
    {
        activeChildrenAreKnown = true;
        activeChildren?.Clear();
        foreach (var child in children)
        {
            if (child.IsActive)
                (activeChildren ??= []).Add(child);
        }
    }

    partial void OnChildrenChanged()
    {
        activeChildrenAreKnown = false;
        OwnBox?.OnChildrenChanged();
    }
}
