namespace Verdanel.Client.Guide;

/// <summary>The base of every tooltip, which the tooltip manager opens, places and closes.</summary>
public abstract class TooltipParent : Component
{
    /// <summary>The kind, which is the class's name without "Tooltip"; a class of no kind counts as the first.</summary>
    public MyEnum.TooltipType TooltipType { get; private set; }

    /// <summary>Whether a press at that canvas point closes it; by default any press does, also one on itself.</summary>
    public virtual bool CanDestroy(Vector2 pressPosition) => true;

    /// <summary>Closes it with its closing clip; a tooltip without one is left as it is.</summary>
    public new void Destroy()
    {
        if (Node.Get<PopupAnimation>() is not { } animation)
            return;
        Node.DestroyAfter(animation.SetActive(false));
    }

    protected override void OnCreated() =>
        TooltipType = Enum.TryParse<MyEnum.TooltipType>(
            GetType().Name.Replace("Tooltip", "", StringComparison.Ordinal),
            out var type
        )
            ? type
            : MyEnum.TooltipType.ArenaGrade;

    /// <summary>
    /// Keeps wrapped words no wider than their longest line within <paramref name="most"/>, so that the frame ends where
    /// the words do rather than leave the side of a line that wrapped early empty. Call it once the words are set.
    /// </summary>
    protected static void FitLines(Text words, float most) =>
        words.Node.Box.MaxSize = words.Node.Box.MaxSize with { X = MathF.Ceiling(words.WrappedWidth(most)) + 1 };

    /// <summary>Whether a canvas point lies on the tooltip, its border included.</summary>
    protected bool Covers(Vector2 point) => Covers(Node, point);

    /// <summary>Whether a canvas point lies on the node as it is drawn, its border included.</summary>
    protected static bool Covers(Node node, Vector2 point)
    {
        var bounds = node.Box.Bounds;
        return point.X >= bounds.Left && point.X <= bounds.Right && point.Y >= bounds.Bottom && point.Y <= bounds.Top;
    }
}
