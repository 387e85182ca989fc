namespace Verdanel.Client.Heroes;

/// <summary>
/// Follows whether the hero page's frame above it reaches a taller window's foot (4:3), acting once on each change
/// rather than every frame.
/// </summary>
abstract class FollowsReach : Component
{
    bool? laid;

    /// <summary>Whether the frame above the node reaches the window's foot, or its page fills the frame as there.</summary>
    public static bool IsReaching(Node node) =>
        node.GetAbove<FillsFrame>() is not null || node.GetAbove<BoardFoot>() is { Reaching: true };

    /// <summary>
    /// Shows a list's well only while the frame reaches the foot, where the list may be shorter than its room; a list
    /// as tall as its rows needs none.
    /// </summary>
    public static void ShowWell(Node room, bool reaching)
    {
        if (room.Get<Image>() is { } well && well.IsEnabled != reaching)
            well.IsEnabled = reaching;
    }

    protected override void OnEnabled() => Follow();

    protected override void OnUpdate() => Follow();

    /// <summary>Lays the node out for a frame that reaches the foot, or for one that keeps its own height.</summary>
    protected abstract void Apply(bool reaching);

    void Follow()
    {
        var reaching = IsReaching(Node);
        if (laid == reaching)
            return;
        laid = reaching;
        Apply(reaching);
    }
}
