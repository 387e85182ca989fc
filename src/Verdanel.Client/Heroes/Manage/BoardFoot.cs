namespace Verdanel.Client.Heroes;

/// <summary>
/// The foot of a column beside a hero (the hero screen's pages, the viewer's steppers and stats). A window 720 high
/// shows each as tall as what it holds, the painting under the short ones; a taller window (4:3) would leave the lower
/// part of the screen bare beside a hero who stands to the foot, so there every column reaches the foot, one height for
/// every tab, what it holds at its top.
/// </summary>
sealed class BoardFoot : Component
{
    /// <summary>The body of a page in a window 720 high: a column reaches the foot only where the body is taller.</summary>
    public const float WideBody = 720 - TitleBarHeight - 2 * Space.Large;

    /// <summary>What it keeps clear above the page's foot (the folded menu's corner, for a column at the right).</summary>
    public float FootRoom;

    /// <summary>The column's tallest in a window 720 high.</summary>
    public float WideMax = float.PositiveInfinity;

    float laidFor = -1;

    /// <summary>Whether the column reaches the foot, being laid out in a taller window.</summary>
    public bool Reaching => laidFor >= 0 && Reach(laidFor, FootRoom) is not null;

    /// <summary>The column's height in a body of that height, or null where it keeps its own.</summary>
    public static float? Reach(float body, float footRoom) => body > WideBody + 0.5f ? body - footRoom : null;

    protected override void OnEnabled() => Apply();

    protected override void OnUpdate() => Apply();

    void Apply()
    {
        if (Node.Parent is not { } row || row.Box.Height == laidFor)
            return;
        laidFor = row.Box.Height;
        var reach = Reach(laidFor, FootRoom);
        Node.Box.MinSize = Node.Box.MinSize with { Y = reach ?? 0 };
        Node.Box.MaxSize = Node.Box.MaxSize with { Y = reach ?? WideMax };
    }
}
