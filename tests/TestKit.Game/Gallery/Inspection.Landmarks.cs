using Verdanel.Engine.UI;

namespace Verdanel.TestKit;

// A landmark of a screen's painting that a panel's edge, or the window's, cuts across: partly hidden and partly in
// sight. Where panels must cover one, it stands wholly behind them.
public static partial class Inspection
{
    // Less of its rectangle hidden than this is a panel's corner brushing the landmark; a panel's foot over the tip of
    // a tower already reads as a cut.
    const float SliceLeast = 0.1f;

    // Less of its ink hidden than this is the rim of its ground; more than the most is the landmark put away.
    const float InkLeast = 0.03f;
    const float SliceMost = 0.85f;

    // A panel or the window hides at least this much of a sliced landmark's rectangle for its edge to be named.
    const float CutLeast = 0.08f;

    // Smaller than this on the canvas, a thing is part of the scenery rather than a place.
    const float LandmarkHeight = 48;

    // A prop (a tent, a roof, a boat, a sheep) is judged however small it stands, down to a speck.
    const float PropHeight = 6;

    // Smaller than this, a plate is a badge or a pill rather than a panel.
    const float PanelSide = 24;

    /// <summary>One line for each landmark that a panel's edge or the window's slices, naming the edge.</summary>
    public static List<string> SlicedLandmarks()
    {
        var parts = Scenes.AllRoots.SelectMany(root => root.GetAllBelow<Component>(includeInactive: true)).ToList();
        var order = new Dictionary<Component, int>();
        foreach (var part in parts)
            order.TryAdd(part, order.Count);
        var window = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
        var plates = parts.OfType<Picture>().Where(IsPanel).ToList();
        List<string> lines = [];
        foreach (var backdrop in parts.OfType<Image>())
        {
            if (backdrop.Sprite?.Name is not { } asset || !IsSeen(backdrop) || Landmarks.Of(asset) is not { } painting)
                continue;
            // The theme lays its shades and washes over a painting in a stack of their own.
            var scenery = backdrop.Node.Parent is { Name: "Scenery" or "Vista" } stack ? stack : backdrop.Node;
            var screen = ScreenOf(backdrop.Node);
            var frame = Visible(backdrop, backdrop.Box.Bounds).Intersect(window);
            // A painting that a dimmer or another screen lies over is judged where it is in front.
            if (
                parts
                    .OfType<Picture>()
                    .Any(over => order[over] > order[backdrop] && !over.Node.IsWithin(scenery) && IsVeil(over, frame))
            )
                continue;
            // Signs and marks that scroll with a map stand on its places by design; panels stay as the map moves.
            var map = backdrop.Node.GetAbove<ScrollView>()?.Node;
            var over = plates
                .Where(plate =>
                    order[plate] > order[backdrop]
                    && !plate.Node.IsWithin(scenery)
                    && ScreenOf(plate.Node) == screen
                    && !backdrop.Node.IsWithin(plate.Node)
                    && (map is null || !plate.Node.IsWithin(map))
                )
                .ToList();
            // A card on a board is hidden where the board is; the board's edge is the one that cuts.
            var panels = over.Where(plate => !over.Any(board => board != plate && plate.Node.IsWithin(board.Node)))
                .Select(plate => (NameOf(plate.Node, screen), Visible(plate, plate.Box.Bounds)))
                .ToList();
            var edge =
                frame == window
                    ? "the window's edge"
                    : $"the edge of {NameOf(backdrop.Node.Parent ?? scenery, screen)}";
            // A map that scrolls is cut by the edge of its view by design: only what is in the view is judged.
            foreach (var (kind, prop, ink) in InkOn(backdrop, painting))
                lines.AddRange(
                    Slices(
                        $"the {kind} on {asset}",
                        map is null ? ink : [.. ink.Where(frame.Contains)],
                        frame,
                        edge,
                        panels,
                        prop ? PropHeight : LandmarkHeight
                    )
                );
        }
        return lines;
    }

    /// <summary>
    /// What hides a landmark whose ink lies at the points on the canvas, if it is neither in sight nor put away: each
    /// edge that cuts it, with the share of the landmark's rectangle that lies beyond the edge.
    /// </summary>
    public static IEnumerable<string> Slices(
        string landmark,
        IReadOnlyList<Vector2> ink,
        Rect frame,
        string edge,
        IReadOnlyList<(string Name, Rect Bounds)> panels,
        float lowest = LandmarkHeight
    )
    {
        if (ink.Count == 0)
            yield break;
        var least = ink.Aggregate(Vector2.Min);
        var box = new Rect(least, ink.Aggregate(Vector2.Max) - least);
        if (box.Height < lowest)
            yield break;
        var spread = Spread(box).ToList();
        bool Hidden(Vector2 point) => !frame.Contains(point) || panels.Any(panel => panel.Bounds.Contains(point));
        var inkHidden = Share(ink, Hidden);
        if (Share(spread, Hidden) < SliceLeast || inkHidden < InkLeast || inkHidden > SliceMost)
            yield break;
        if (Share(spread, point => !frame.Contains(point)) is >= CutLeast and var outside)
            yield return $"{landmark} is cut by {edge} ({Percent(outside)} out of sight)";
        foreach (var (name, bounds) in panels)
            if (Share(spread, bounds.Contains) is >= CutLeast and var under && ink.Any(bounds.Contains))
                yield return $"{landmark} is sliced by {name} ({Percent(under)} hidden)";
    }

    // Points all over a rectangle, each standing for an equal part of it.
    static IEnumerable<Vector2> Spread(Rect box)
    {
        const int Steps = 40;
        for (var x = 0; x < Steps; x++)
        for (var y = 0; y < Steps; y++)
            yield return box.PointAt(new((x + 0.5f) / Steps, (y + 0.5f) / Steps));
    }

    static float Share(IReadOnlyList<Vector2> points, Func<Vector2, bool> which) =>
        (float)points.Count(which) / points.Count;

    static string Percent(float share) => $"{MathF.Round(100 * share)}%";

    // A dimmer, or another screen's window, over the whole of the painting.
    static bool IsVeil(Picture over, Rect frame) =>
        IsSeen(over) && over.Tint.A * over.Alpha > 0.3f && over.Box.Bounds.Intersect(frame) == frame;

    // A framed plate, or another picture over the painting, large enough to be a panel or a card.
    static bool IsPanel(Picture picture) =>
        IsShut(picture)
        && picture is not Image { Sprite: null }
        && (picture is not Image plate || plate.Sprite!.Border != default || plate.Crops)
        && picture.Box.Bounds is { Width: >= PanelSide, Height: >= PanelSide };

    /// <summary>The rectangle on the canvas of each landmark of the painting that an image shows, its props aside.</summary>
    public static List<(string Kind, Rect Bounds)> LandmarksOn(Image image) => ThingsOn(image, props: false);

    /// <summary>The rectangle on the canvas of each prop of the painting that an image shows: a tent, a roof, a boat.</summary>
    public static List<(string Kind, Rect Bounds)> PropsOn(Image image) => ThingsOn(image, props: true);

    static List<(string Kind, Rect Bounds)> ThingsOn(Image image, bool props) =>
        image.Sprite?.Name is { } asset && Landmarks.Of(asset) is { } painting
            ?
            [
                .. InkOn(image, painting)
                    .Where(landmark => landmark.Prop == props && landmark.Ink.Count > 0)
                    .Select(landmark =>
                    {
                        var least = landmark.Ink.Aggregate(Vector2.Min);
                        return (landmark.Kind, new Rect(least, landmark.Ink.Aggregate(Vector2.Max) - least));
                    }),
            ]
            : [];

    static IEnumerable<(string Kind, bool Prop, List<Vector2> Ink)> InkOn(Image image, Landmarks.Painting painting)
    {
        var place = PlaceOf(image, painting);
        return painting.Landmarks.Select(landmark =>
            (landmark.Kind, landmark.IsProp, landmark.Points().Select(place).ToList())
        );
    }

    /// <summary>Where a point of the recipe shows on the canvas, as the image crops or stretches its painting.</summary>
    static Func<Vector2, Vector2> PlaceOf(Image image, Landmarks.Painting painting)
    {
        var sheet = painting.Sheet;
        var area = image.Box.Bounds;
        var shape = new Vector2(sheet.Width, sheet.Height);
        if (image.KeepsAspect)
            area = Fitted(area, shape);
        // The baked picture has the sheet's shape; of it, a cropping image shows the middle that has its own shape.
        var shown = image.Crops ? Fitted(Rect.Unit, area.Size / shape) : Rect.Unit;
        return point =>
        {
            var uv = new Vector2((point.X - sheet.Left) / sheet.Width, 1 - (point.Y - sheet.Top) / sheet.Height);
            return area.Min + (uv - shown.Min) / shown.Size * area.Size;
        };
    }

    // From the screen down, as the screen's developer would name it.
    static string NameOf(Node node, Node? screen) =>
        screen?.Parent is { } holder && node.IsWithin(screen) ? node.Path[(holder.Path.Length + 1)..] : node.Path;

    static Rect Fitted(Rect area, Vector2 shape)
    {
        var size = shape * Math.Min(area.Width / shape.X, area.Height / shape.Y);
        return new Rect(area.Center - size / 2, size);
    }
}
