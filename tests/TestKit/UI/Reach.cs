using Verdanel.Engine.UI;

namespace Verdanel.TestKit;

/// <summary>Finds nodes by name, and the points at which a player could touch them.</summary>
public static class Reach
{
    static readonly float[] Fractions = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>The live nodes at a path such as "Stage3/StartButton", whose steps may skip any number of levels.</summary>
    public static List<Node> Matches(string path)
    {
        var steps = path.Split('/');
        var nodes = Scenes.AllRoots.Where(root => root.IsLive).SelectMany(root => root.Subtree(includeInactive: false));
        return [.. nodes.Where(node => node.Name == steps[^1] && IsBelow(node, steps.AsSpan(..^1)))];
    }

    /// <summary>A canvas point where a press gets to the node, after scrolling to it if need be; null if there is none.</summary>
    public static Vector2? PointOn(Node node)
    {
        if (!node.IsLive)
            return null;
        if (VisiblePointOn(node) is { } point)
            return point;
        List<(ScrollView View, Vector2 Offset)> scrolled = [];
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is not { IsRunning: true } view || node.Get<Box>() is not { } box)
                continue;
            scrolled.Add((view, view.Offset));
            view.Reveal(box);
        }
        var revealed = scrolled.Count > 0 ? VisiblePointOn(node) : null;
        if (revealed is null)
            scrolled.ForEach(before => before.View.Offset = before.Offset);
        return revealed;
    }

    /// <summary>Why <see cref="PointOn"/> finds nothing.</summary>
    public static string Obstacle(Node node)
    {
        if (!node.IsLive || node.Get<Box>() is not { } box)
            return $"{node.Path} is not shown";
        var hit = Pointer.HitAt(box.Bounds.Center);
        return !IsOnScreen(box.Bounds.Center) ? $"{node.Path} is off the screen, at {box.Bounds}"
            : hit is null ? $"nothing takes hits at {node.Path}, at {box.Bounds}"
            : Leads(hit, node) ? $"the input gate refuses {node.Path}"
            : $"{node.Path} is covered by {hit.Path}";
    }

    /// <summary>A button that nothing listens to, and that does nothing of its own accord when it is pressed.</summary>
    public static bool IsUnwired(Button button) =>
        !button.Clicked.HasListeners
        && button.GetType().GetMethod(nameof(Button.OnPointerDown))?.DeclaringType == typeof(Control)
        && !button.Node.Components.Any(other => other != button && (other is IClickable or IPressable or IHoldable));

    static bool IsBelow(Node node, ReadOnlySpan<string> ancestors) =>
        ancestors.IsEmpty
        || (node.Parent is { } parent && IsBelow(parent, parent.Name == ancestors[^1] ? ancestors[..^1] : ancestors));

    static Vector2? VisiblePointOn(Node node) =>
        node.Subtree(includeInactive: false)
            .Select(part => part.Get<Box>()?.Bounds)
            .OfType<Rect>()
            .Where(bounds => bounds is { Width: > 0, Height: > 0 })
            .Distinct()
            .Take(4)
            .SelectMany(bounds => Fractions.SelectMany(y => Fractions.Select(x => bounds.PointAt(new(x, y)))))
            .Where(point => IsOnScreen(point) && Pointer.HitAt(point) is { } hit && Leads(hit, node) && PassesGate(hit))
            .Cast<Vector2?>()
            .FirstOrDefault();

    static bool PassesGate(Node hit) => Pointer.Gate?.Invoke(hit) ?? true;

    static bool IsOnScreen(Vector2 point) => new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize).Contains(point);

    // A button counts only where no button inside it takes the click; a label counts through the button that holds it.
    static bool Leads(Node hit, Node node)
    {
        var handler = Pointer.FindHandler<IClickable>(node);
        var isSameClick = handler is not null && handler == Pointer.FindHandler<IClickable>(hit);
        return isSameClick || (handler != node && hit.IsWithin(node));
    }
}
