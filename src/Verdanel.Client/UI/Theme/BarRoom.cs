namespace Verdanel.Client.UI;

/// <summary>
/// Keeps room on a centred list's right for its scroll bar while the list has more than it can show; while it has
/// nothing to scroll, the bar is hidden and the room is shared out on both sides, so that rows of a fixed width stand as
/// far from the left of their frame as from the right.
/// </summary>
sealed class BarRoom : Component
{
    public ScrollView View = null!;
    public float Room;

    protected override void OnEnabled() => Fit();

    protected override void OnLateUpdate() => Fit();

    void Fit()
    {
        if (Node.Get<LayoutGroup>() is not { } group)
            return;
        var (left, right) = View.Range.Y >= 1 ? (0, Room) : (Room / 2, Room / 2);
        if (group.Padding.Left != left || group.Padding.Right != right)
            group.Padding = group.Padding with { Left = left, Right = right };
    }
}
