namespace Verdanel.Client.Heroes;

/// <summary>
/// Takes its share of the room in a hero page's frame only while the frame reaches a taller window's foot (4:3), so
/// that a window 720 high keeps the page as tall as what it holds.
/// </summary>
sealed class GrowsWhenReaching : FollowsReach
{
    public float Weight = 1;

    protected override void Apply(bool reaching) => Node.Box.Grow = reaching ? Weight : 0;
}
