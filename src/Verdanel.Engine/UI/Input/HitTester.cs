/*
 * Tests the graphics that the canvas walk collects against a canvas point: first the clip, then
 * the graphic's own area, then the filters on its node and ancestors. The walk yields the topmost
 * graphic last, so both queries read from the end.
 */
namespace Verdanel.Engine.UI;

/// <summary>Finds the graphics under a canvas point.</summary>
sealed class HitTester
{
    readonly CanvasWalk walk = new();

    public Node? Topmost(Vector2 point)
    {
        var candidates = Candidates();
        for (var i = candidates.Length - 1; i >= 0; i--)
        {
            if (IsHit(candidates[i], point))
                return candidates[i].Graphic.Node;
        }
        return null;
    }

    /// <summary>
    /// A node with several hit graphics keeps the place of its topmost: hits A, B, A, read from the
    /// end, give A, B.
    /// </summary>
    public List<Node> All(Vector2 point) =>
        [
            .. Candidates()
                .ToArray()
                .Where(shown => IsHit(shown, point))
                .Select(shown => shown.Graphic.Node)
                .Reverse()
                .Distinct(),
        ];

    ReadOnlySpan<ShownGraphic> Candidates() => walk.Collect(Runtime.Get<CanvasSet>().Running, WalkPurpose.Hit);

    /// <summary>
    /// The clip and the filters take the canvas point, the box its local one; a null from Undo is a
    /// miss.
    /// </summary>
    static bool IsHit(in ShownGraphic shown, Vector2 point) =>
        (shown.Clip?.Contains(point) ?? true)
        && Plane2D.Undo(shown.Transform, point) is { } local
        && shown.Graphic.Box.Area.Contains(local)
        && PassesFilters(shown.Graphic.Node, point);

    static bool PassesFilters(Node hit, Vector2 point)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is IHitFilter filter && component.IsRunning && !filter.AcceptsHit(point))
                    return false;
            }
        }
        return true;
    }
}
