namespace Verdanel.Client.Guide;

/// <summary>The base of every tooltip, which the tooltip manager opens, places and closes.</summary>
public abstract class TooltipParent : Component
{
    /// <summary>The kind of tooltip, which is its class's name without "Tooltip".</summary>
    public MyEnum.TooltipType TooltipType =>
        Enum.Parse<MyEnum.TooltipType>(GetType().Name.Replace("Tooltip", "", StringComparison.Ordinal));

    /// <summary>Whether the manager may close it now.</summary>
    public virtual bool CanDestroy() => true;

    /// <summary>Whether a press at that canvas point closes it; any press does, when the manager may close it.</summary>
    public virtual bool CanDestroy(Vector2 pressPosition) => CanDestroy();

    /// <summary>Whether a canvas point lies on the tooltip, its border included.</summary>
    protected bool Covers(Vector2 point)
    {
        var bounds = Node.Box.Bounds;
        return point.X >= bounds.Left && point.X <= bounds.Right && point.Y >= bounds.Bottom && point.Y <= bounds.Top;
    }
}
