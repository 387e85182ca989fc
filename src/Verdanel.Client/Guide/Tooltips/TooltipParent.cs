namespace Verdanel.Client.Guide;

/// <summary>What every tooltip is: a kind, taken from its class's name, and whether a press closes it.</summary>
public abstract class TooltipParent : Component
{
    public MyEnum.TooltipType TooltipType { get; private set; }

    /// <summary>Answers whether a press at that canvas point closes the tooltip. Any press does, unless a tooltip says otherwise.</summary>
    public virtual bool CanDestroy(Vector2 pressPosition) => true;

    protected override void OnCreated() =>
        TooltipType = Enum.Parse<MyEnum.TooltipType>(GetType().Name.Replace("Tooltip", "", StringComparison.Ordinal));

    /// <summary>Whether a canvas point lies on the tooltip, its border included.</summary>
    protected bool Covers(Vector2 point)
    {
        var bounds = Node.Box.Bounds;
        return point.X >= bounds.Left && point.X <= bounds.Right && point.Y >= bounds.Bottom && point.Y <= bounds.Top;
    }
}
