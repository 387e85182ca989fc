namespace Verdanel.Client.Heroes;

/// <summary>
/// The list of a hero page that takes the room left in a frame reaching the window's foot (4:3), growing from the
/// lines above it down to the page's buttons: there it is a well, its entries at its top, past any cap that it keeps
/// in a window 720 high. In a window 720 high it keeps its own height, and shows no well where it has none of its own.
/// </summary>
sealed class ReachingWell : FollowsReach
{
    /// <summary>Whether the well's plate is its own, shown in every window, rather than only while reaching.</summary>
    public bool OwnPlate;

    float cap = float.NaN;

    protected override void Apply(bool reaching)
    {
        if (float.IsNaN(cap))
            cap = Node.Box.MaxSize.Y;
        Node.Box.Grow = reaching ? 1 : 0;
        Node.Box.MaxSize = Node.Box.MaxSize with { Y = reaching ? float.PositiveInfinity : cap };
        if (!OwnPlate)
            ShowWell(Node, reaching);
    }
}
