namespace Verdanel.Client.Heroes;

/// <summary>
/// Takes its share of the room in a hero page's frame only while the frame reaches a taller window's foot (4:3), so
/// that a window 720 high keeps the page as tall as what it holds.
/// </summary>
sealed class GrowsWhenReaching : Component
{
    public float Weight = 1;

    bool? laid;

    protected override void OnEnabled() => Apply();

    protected override void OnUpdate() => Apply();

    void Apply()
    {
        var reaching = Node.GetAbove<BoardFoot>() is { Reaching: true };
        if (laid == reaching)
            return;
        laid = reaching;
        Node.Box.Grow = reaching ? Weight : 0;
    }
}
