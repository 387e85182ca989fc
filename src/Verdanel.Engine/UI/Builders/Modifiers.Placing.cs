namespace Verdanel.Engine.UI;

partial class Modifiers
{
    public static Node Size(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Size(this Node node, float side) => node.Size(side, side);

    public static Node Size(this Node node, Vector2 size) => node.Size(size.X, size.Y);

    public static Node Width(this Node node, float width) => node.Place(box => box.Unstretch(Axis.X).Width = width);

    public static Node Height(this Node node, float height) => node.Place(box => box.Unstretch(Axis.Y).Height = height);

    public static Node MinWidth(this Node node, float width) =>
        node.Place(box => box.MinSize = box.MinSize with { X = width });

    public static Node MinHeight(this Node node, float height) =>
        node.Place(box => box.MinSize = box.MinSize with { Y = height });

    public static Node MaxWidth(this Node node, float width) =>
        node.Place(box => box.MaxSize = box.MaxSize with { X = width });

    public static Node MaxHeight(this Node node, float height) =>
        node.Place(box => box.MaxSize = box.MaxSize with { Y = height });

    /// <summary>Takes a share of what the others leave along its row or column.</summary>
    public static Node Grow(this Node node, float weight = 1) => node.Place(box => box.Grow = weight);

    /// <summary>Is as tall as its content, but no taller than what the rest of its column leaves it.</summary>
    public static Node Yielding(this Node node) => node.Place(box => box.Yields = true);

    /// <summary>Reaches right across its row or column.</summary>
    public static Node Stretch(this Node node) => node.Place(box => box.Stretches = true);

    /// <summary>Stays as large as its content in a column or a stack, unless it is told to stretch.</summary>
    public static Node Hug(this Node node) => node.Place(box => box.Hugs = true);

    /// <summary>Keeps its own size and stands at that side of its row, column or stack.</summary>
    public static Node AlignSelf(this Node node, Vector2 anchor) => node.Place(box => box.OwnAlignment = anchor);

    /// <summary>Where a group's children stand. They keep their own size.</summary>
    public static Node Align(this Node node, Vector2 anchor)
    {
        var group = node.Require<LayoutGroup>();
        group.Alignment = anchor;
        if (group is LineLayout line)
            line.StretchesChildren = false;
        if (group is StackLayout)
        {
            foreach (
                var child in node.Children.Where(child => child.Box is { IgnoreLayout: false, OwnAlignment: null })
            )
                child.Box.AnchorTo(anchor);
        }
        return node;
    }

    /// <summary>All of a row's groups and texts get its whole height, as side-by-side panels should.</summary>
    public static Node StretchChildren(this Node node) =>
        node.Set(() => node.Require<LineLayout>().StretchesChildren = true);

    /// <summary>Room inside a group's edges. Anything else is first put in a stack, which is returned.</summary>
    public static Node Pad(this Node node, Insets insets)
    {
        var padded = node.Get<LayoutGroup>() is null ? Layouts.Stack(node).Grow(node.Box.Grow) : node;
        padded.Require<LayoutGroup>().Padding = insets;
        return padded;
    }

    public static Node Pad(this Node node, float horizontal, float vertical) =>
        node.Pad(new Insets(horizontal, vertical));

    public static Node Pad(this Node node, float all) => node.Pad(new Insets(all));

    public static Node Pad(this Node node, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        node.Pad(new Insets(left, top, right, bottom));

    /// <summary>Floats at a corner, a side or the centre of its parent, outside its layout, so far in from the edge.</summary>
    public static Node At(this Node node, Vector2 anchor, float inset = 0) =>
        node.Float(box => box.AnchorTo(anchor, (Vector2.One - 2 * anchor) * inset));

    /// <summary>Floats at a point of its parent, moved right by x and up by y.</summary>
    public static Node At(this Node node, Vector2 anchor, float x, float y) =>
        node.Float(box => box.AnchorTo(anchor, new(x, y)));

    /// <summary>Floats over its whole parent, whose size it takes and does not affect. Negative insets reach beyond it.</summary>
    public static Node Fill(this Node node, Insets insets = default) => node.Float(box => box.Fill(insets));

    /// <summary>Floats along the whole of one side of its parent.</summary>
    public static Node Dock(this Node node, Vector2 side, float inset = 0) =>
        node.At(side, inset).Place(box => box.Fill(side.X == 0.5f ? Axis.X : Axis.Y, inset, inset));

    /// <summary>The point that it turns and scales around.</summary>
    public static Node Pivot(this Node node, Vector2 pivot) => node.Place(box => box.MovePivot(pivot));

    /// <summary>Paints a graphic over the whole of a group, behind its children.</summary>
    public static Node Backed(this Node node, Node backdrop) =>
        node.Set(() => node.AddChild(backdrop.Fill()).MoveToFirst());

    /// <summary>Adds children that float over the node: badges, covers. One that is not placed yet fills it.</summary>
    public static Node Overlay(this Node node, params ReadOnlySpan<Node> overlays)
    {
        foreach (var overlay in overlays)
        {
            Layouts.SpreadUnlessSized(overlay.Box);
            overlay.Box.IgnoreLayout = true;
            node.Box.Node.AddChild(overlay);
        }
        return node;
    }

    static Node Place(this Node node, Action<Box> change) => node.Set(() => change(node.Box));

    static Node Float(this Node node, Action<Box> place) => node.Place(box => box.IgnoreLayout = true).Place(place);

    static Box Unstretch(this Box box, Axis axis)
    {
        if (box.AnchorMin.On(axis) != box.AnchorMax.On(axis))
            (box.AnchorMin, box.AnchorMax) = (
                box.AnchorMin.With(axis, box.Pivot.On(axis)),
                box.AnchorMax.With(axis, box.Pivot.On(axis))
            );
        return box;
    }
}
