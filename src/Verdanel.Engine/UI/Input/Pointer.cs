namespace Verdanel.Engine.UI;

/// <summary>What the pointer does to the UI as a whole: the gate, the global events and the queries.</summary>
public static class Pointer
{
    public const float HoldSeconds = 0.5f;

    /// <summary>
    /// Asked with the node under the pointer, if any; what it refuses reaches no one. A press that has begun still
    /// gets its up and its end of drag, but no click and no drop.
    /// </summary>
    public static Func<Node?, bool>? Gate
    {
        get => Router.Gate;
        set => Router.Gate = value;
    }

    /// <summary>Asked before a drag begins.</summary>
    public static Func<bool>? DragGate
    {
        get => Router.DragGate;
        set => Router.DragGate = value;
    }

    /// <summary>How many pixels a press may wander before it is a drag.</summary>
    public static float DragThreshold
    {
        get => Router.DragThreshold;
        set => Router.DragThreshold = value;
    }

    /// <summary>Every press that the gate lets through, over the UI or not, before any widget hears of it.</summary>
    public static Signal<PointerEvent> Pressed => Router.Pressed;

    public static Signal<PointerEvent> Released => Router.Released;

    /// <summary>Every press that the gate turns away, so that whoever holds the gate can show why.</summary>
    public static Signal<PointerEvent> Refused => Router.Refused;

    /// <summary>As a canvas point.</summary>
    public static Vector2 Position => Router.State.Position;

    /// <summary>The node of the topmost graphic under the pointer.</summary>
    public static Node? Over => Router.State.Over;

    /// <summary>The button, or other control, that the last press fell on; null if it fell on none.</summary>
    public static Control? LastPressed => Router.LastPressed.Exists() ? Router.LastPressed : null;

    static PointerRouter Router => Runtime.Get<PointerRouter>();

    /// <summary>The node that a press at the canvas point would fall on.</summary>
    public static Node? HitAt(Vector2 point) => Router.Hits.Topmost(point);

    /// <summary>The nodes of all graphics at the canvas point that take hits, the topmost first.</summary>
    public static List<Node> HitsAt(Vector2 point) => Router.Hits.All(point);

    /// <summary>The node, this one or an ancestor, at which an event of that kind stops.</summary>
    public static Node? FindHandler<T>(Node? start)
        where T : class => Bubbling.Find<T>(start);

    /// <summary>Delivers a click to the node's own handlers, as if the player had clicked there.</summary>
    public static void Click(Node node) =>
        Bubbling.Send<IClickable>(node, Router.State with { Over = node }, static (to, e) => to.OnPointerClick(e));
}
