using System.Runtime.InteropServices;

namespace Verdanel.Engine.UI;

enum WalkPurpose
{
    Paint,
    Hit,
}

/// <summary>A graphic with all that its ancestors do to it.</summary>
readonly record struct ShownGraphic(Graphic Graphic, Matrix3x2 Transform, Rect? Clip, float Alpha, int SortOrder);

/// <summary>Lists the graphics of the canvases from back to front. Painting and hitting share it, so they agree.</summary>
sealed class CanvasWalk
{
    // Added to the sort order of what stays sharp; far more than any order that a screen sets.
    const int SharpLift = 1 << 28;

    // The glows and badges in a row of a list are taken to reach no further than this beyond the row.
    const float RowOverhang = 128;

    readonly List<ShownGraphic> inTreeOrder = [];
    readonly List<ShownGraphic> sorted = [];
    readonly List<int> sortOrders = [];
    WalkPurpose purpose;
    int? sharpLayer;

    public static bool StaysSharp(int sortOrder) => sortOrder > SharpLift / 2;

    /// <summary>The result holds until the next call. The canvases' centre comes out at <paramref name="centre"/>.</summary>
    public ReadOnlySpan<ShownGraphic> Collect(List<Canvas> canvases, WalkPurpose purpose, Vector2 centre = default)
    {
        this.purpose = purpose;
        sharpLayer = Canvas.BlurBeneathLayer;
        inTreeOrder.Clear();
        sortOrders.Clear();
        NoteOrder(0);
        foreach (var canvas in canvases)
        {
            var parent = canvas.Node.Parent;
            if (parent?.GetAbove<Canvas>() is { IsRunning: true })
                continue;
            var above = parent is null ? Matrix3x2.Identity : Plane2D.Flatten(parent.WorldMatrix);
            Visit(canvas.Node, above * Matrix3x2.CreateTranslation(centre), clip: null, alpha: 1, order: 0);
        }
        return CollectionsMarshal.AsSpan(sortOrders.Count == 1 ? inTreeOrder : Sort());
    }

    void Visit(Node node, in Matrix3x2 above, Rect? clip, float alpha, int order)
    {
        var scale = node.LocalScale;
        if (scale.X == 0 || scale.Y == 0)
            return;
        var box = node.OwnBox;
        box?.Settle();
        var transform = LocalTransform(node) * above;
        if (node.Layer == sharpLayer && !StaysSharp(order))
            order = NoteOrder(order + SharpLift);
        if (box is not null)
        {
            if (box.Fader is { } fader)
            {
                alpha *= fader.Alpha;
                if (purpose == WalkPurpose.Paint ? alpha <= 0 : !fader.TakesHits)
                    return;
            }
            if (box.SortOrder is { } own)
                (order, clip) = (NoteOrder(StaysSharp(order) ? own + SharpLift : own), null);
            foreach (var graphic in box.Graphics)
            {
                if (purpose == WalkPurpose.Paint || graphic.TakesHits)
                    inTreeOrder.Add(new(graphic, transform, clip, alpha, order));
            }
            if (box.Clips)
            {
                var window = Plane2D.Around(box.Area, transform);
                clip = clip?.Intersect(window) ?? window;
            }
        }
        var view = box?.Group is { PlacesChildren: true } ? RowsInView(clip, transform) : null;
        foreach (var child in node.ActiveChildren)
        {
            if (view is not { } rows || !IsRowOutside(child, rows))
                Visit(child, transform, clip, alpha, order);
        }
    }

    // In the list's own space, so that a long one passes over each row that has scrolled away with one comparison.
    static Rect? RowsInView(Rect? clip, in Matrix3x2 transform) =>
        clip is { } window && Matrix3x2.Invert(transform, out var toLocal)
            ? new Insets(-RowOverhang).Shrink(Plane2D.Around(window, toLocal))
            : null;

    static bool IsRowOutside(Node row, Rect view) =>
        row.OwnBox is { IgnoreLayout: false, SortOrder: null, Area: { Width: > 0, Height: > 0 } area }
        && !view.Overlaps(new(area.X + row.LocalPosition.X, area.Y + row.LocalPosition.Y, area.Width, area.Height));

    static Matrix3x2 LocalTransform(Node node) =>
        node.LocalRotation.IsIdentity
            ? new(node.LocalScale.X, 0, 0, node.LocalScale.Y, node.LocalPosition.X, node.LocalPosition.Y)
            : Plane2D.Flatten(node.LocalMatrix);

    int NoteOrder(int order)
    {
        var place = sortOrders.BinarySearch(order);
        if (place < 0)
            sortOrders.Insert(~place, order);
        return order;
    }

    List<ShownGraphic> Sort()
    {
        sorted.Clear();
        foreach (var order in sortOrders)
        {
            foreach (ref readonly var shown in CollectionsMarshal.AsSpan(inTreeOrder))
            {
                if (shown.SortOrder == order)
                    sorted.Add(shown);
            }
        }
        return sorted;
    }
}
