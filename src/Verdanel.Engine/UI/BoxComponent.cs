namespace Verdanel.Engine.UI;

/// <summary>A component of the UI: one that gives its node a rectangle.</summary>
public abstract class BoxComponent : Component
{
    public Box Box => Node.Box;

    /// <summary>Asks for a new layout, since the size that this would like has changed. Harmless on no node.</summary>
    protected void InvalidateLayout() => NodeOrNull?.OwnBox?.InvalidateContent();

    private protected override void OnPresenceChanged()
    {
        if (NodeOrNull is { IsDying: false } node)
            node.Box.FindParts();
    }
}
