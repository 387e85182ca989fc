using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Engine.UI;

/// <summary>What can be said of a node in a layout. Each modifier returns the node to go on with.</summary>
public static partial class Modifiers
{
    public static Node Named(this Node node, string name) => node.Set(() => node.Name = name);

    /// <summary>Wires the field to the node, or to the nearest component of its type, and names the node after it.</summary>
    public static Node As<T>(
        this Node node,
        [NotNull] out T field,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => node.Wire(out field).Named(Layouts.FieldName(name));

    /// <summary>Wires the field, and leaves the node's name alone.</summary>
    public static Node Wire<T>(this Node node, [NotNull] out T field)
        where T : SceneObject?
    {
        _ = node.Box;
        field =
            node as T
            ?? node.Subtree().SelectMany(below => below.Components).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{node.Name} holds no {typeof(T).Name}.");
        return node;
    }

    public static Node With(this Node node, Component component) => node.Set(() => node.Add(component));

    public static Node With<T>(this Node node)
        where T : Component, new() => node.With(new T());

    /// <summary>Adds a new component and wires the field to it.</summary>
    public static Node With<T>(this Node node, [NotNull] out T field)
        where T : Component?, new() => node.With(field = new T());

    /// <summary>Sets up the nearest component of that type, for whatever has no modifier of its own.</summary>
    public static Node Tweak<T>(this Node node, Action<T> change)
        where T : Component
    {
        node.Wire(out T component);
        change(component);
        return node;
    }

    /// <summary>Appends children.</summary>
    public static Node Containing(this Node node, params ReadOnlySpan<Nodes> children)
    {
        foreach (var some in children)
        {
            foreach (var child in some.All)
                node.AddChild(child.Box.Node);
        }
        return node;
    }

    /// <summary>Starts inactive.</summary>
    public static Node Hidden(this Node node, bool hidden = true) => node.Set(() => node.IsActive = !hidden);

    /// <summary>The alpha of the node with all that is below it.</summary>
    public static Node Faded(this Node node, float alpha) => node.Set(() => node.GetOrAdd<GroupAlpha>().Alpha = alpha);

    /// <summary>The colour of the nearest graphic.</summary>
    public static Node Colored(this Node node, Color color) => node.Tweak<Graphic>(graphic => graphic.Color = color);

    public static Node Clipped(this Node node) => node.Set(() => node.GetOrAdd<Clipper>());

    public static Node Scaled(this Node node, float scale) => node.Set(() => node.LocalScale = new(scale, scale, 1));

    /// <summary>Scaled apart along each axis, such as a circle laid flat on the ground.</summary>
    public static Node Scaled(this Node node, float x, float y) => node.Set(() => node.LocalScale = new(x, y, 1));

    public static Node Mirrored(this Node node) => node.Set(() => node.LocalScale *= new Vector3(-1, 1, 1));

    /// <summary>Counter-clockwise.</summary>
    public static Node Rotated(this Node node, float degrees) => node.Set(() => node.LocalAngles = new(0, 0, degrees));

    public static Node SortedAt(this Node node, int order) => node.Set(() => node.Box.SortOrder = order);

    public static Node OnLayer(this Node node, int layer) => node.Set(() => node.SetLayerDeep(layer));

    /// <summary>The pointer passes through the node and all that is below it.</summary>
    public static Node Untouchable(this Node node) => node.Set(() => node.GetOrAdd<GroupAlpha>().TakesHits = false);

    /// <summary>The whole rectangle catches the pointer, painted or not.</summary>
    public static Node Touchable(this Node node) => node.Set(() => node.GetOrAdd<HitArea>());

    /// <summary>Listens to the node's button, and makes the node one if it is none.</summary>
    public static Node OnClick(this Node node, Action handler)
    {
        var button = node.Get<Button>() ?? node.Touchable().Add<Button>();
        button.Clicked.Add(handler);
        return node;
    }

    /// <summary>Tells of the press with true, and of its end with false.</summary>
    public static Node OnPress(this Node node, Action<bool> handler)
    {
        var listener = node.Touchable().GetOrAdd<PointerListener>();
        listener.Down.Add(_ => handler(true));
        listener.Up.Add(_ => handler(false));
        return node;
    }

    public static Node OnHold(this Node node, Action handler) =>
        node.Set(() => node.Touchable().GetOrAdd<PointerListener>().Held.Add(_ => handler()));

    static Node Set(this Node node, Action change)
    {
        change();
        return node;
    }
}
