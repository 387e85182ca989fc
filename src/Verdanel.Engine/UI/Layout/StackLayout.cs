namespace Verdanel.Engine.UI;

/// <summary>Is as large as its largest child. The children hang from their anchors, so code is free to move them.</summary>
public sealed class StackLayout() : LayoutGroup(Anchor.Center)
{
    internal override bool PlacesChildren => false;

    /// <summary>What it asks for whatever it holds: a viewport makes do with any room.</summary>
    internal Demand LeastDemand { get; init; }

    private protected override Demand Measure(List<Box> members)
    {
        var demand = LeastDemand.Or(new(0, FillsWidth: members.Count == 0, FillsHeight: members.Count == 0));
        foreach (var member in members)
        {
            // A backdrop of plain colour follows the stack, and is no reason for that to spread.
            var fills = member.Group is not null || member.Grow > 0 || members.Count == 1;
            var own = member.Demand;
            demand = demand.Or(
                new(own.Width + member.Margin(Axis.X), own.Shrinks, fills && own.FillsWidth, fills && own.FillsHeight)
            );
        }
        return demand;
    }

    private protected override float MeasureHeight(List<Box> members, float width)
    {
        var height = 0f;
        foreach (var member in members)
        {
            var share = member.AnchorMax.X - member.AnchorMin.X;
            var ownWidth = share == 0 ? member.Demand.Width : width * share - member.Margin(Axis.X);
            height = Math.Max(height, member.HeightAt(ownWidth) + member.Margin(Axis.Y));
        }
        return height;
    }

    private protected override void Arrange(List<Box> members, Rect area) { }
}
