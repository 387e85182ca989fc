using System.Collections.Concurrent;
using System.Reflection;
using Verdanel.Client.Battle;
using Verdanel.Engine.UI;

namespace Verdanel.TestKit;

// Words that another widget of their own screen covers: its words, or a pill or badge drawn over them. A widget's own
// covers are its design, and a window that a screen opens over its content, such as a panel over a map, may hide what
// lies beneath. The marks and numbers that follow the units over the field cross as the units stand; their bars make
// way for each other, and cross only what else lies over the field.
public static partial class Inspection
{
    // Glyphs reach a little out of their lines' boxes, and plates a little out of their edges; only a clear overlap
    // is a fault.
    const float Slack = 2;

    // A plate as large as this is a window over the screen rather than a label on it.
    static readonly Vector2 WindowSize = new(200, 100);

    // A pill or a badge is no taller than this.
    const float LabelHeight = 44;

    static readonly HashSet<Type> OverTheField =
    [
        typeof(ScrollText),
        typeof(IncreaseSkillScoreButton),
        typeof(CmdSkillIcon),
    ];

    static IEnumerable<string> Overlaps(List<Component> parts, Node? front)
    {
        var order = new Dictionary<Component, int>();
        foreach (var part in parts)
            order.TryAdd(part, order.Count);
        var texts = parts
            .OfType<Text>()
            .Where(text => IsRead(text) && !FollowsTheField(text.Node))
            .Select(text => new Words(
                text,
                VisibleInk(text),
                ScreenOf(text.Node),
                WidgetOf(text.Node),
                BarOf(text.Node)
            ))
            .Where(words => words.Screen is not null)
            .ToList();
        var labelled = texts.SelectMany(words => Above(words.Text.Node)).ToHashSet();
        var plates = parts.OfType<Image>().Where(IsOpaque).ToList();
        var windows = parts
            .OfType<Picture>()
            .Where(picture => IsShut(picture) && IsWindow(picture.Box.Bounds))
            .ToList();
        var labels = plates
            .Where(plate =>
                labelled.Contains(plate.Node) && plate.Box.Bounds.Height <= LabelHeight && !FollowsTheField(plate.Node)
            )
            .Select(plate =>
                (plate, bounds: Visible(plate, plate.Box.Bounds), widget: WidgetOf(plate.Node), bar: BarOf(plate.Node))
            )
            .ToList();

        bool InFront(Node node) => front is null || node.IsWithin(front);

        // Whether a window drawn over the words, with what covers them on it or in its widget, hides them there.
        bool UnderWindow(Words below, Node later, Node? widget, Rect covered) =>
            windows.Any(window =>
                order[window] > order[below.Text]
                && (later.IsWithin(window.Node) || widget is not null && window.Node.IsWithin(widget))
                && !below.Text.Node.IsWithin(window.Node)
                && window.Box.Bounds.Intersect(covered) == covered
            );

        for (var i = 0; i < texts.Count; i++)
        {
            var below = texts[i];
            for (var j = i + 1; j < texts.Count; j++)
            {
                var above = texts[j];
                if (above.Screen != below.Screen || above.Widget == below.Widget || !ApartOrBars(below.Bar, above.Bar))
                    continue;
                if (!InFront(below.Text.Node) && !InFront(above.Text.Node))
                    continue;
                var covered = Clear(below.Ink.Intersect(above.Ink));
                if (covered is { } place && !UnderWindow(below, above.Text.Node, above.Widget, place))
                    yield return $"{Quote(below.Text)} and {Quote(above.Text)} overlap";
            }
            foreach (var (label, bounds, widget, bar) in labels)
            {
                if (order[label] < order[below.Text] || ScreenOf(label.Node) != below.Screen)
                    continue;
                if (!ApartOrBars(below.Bar, bar))
                    continue;
                // A widget's own covers and stamps lie over its words by design.
                if (below.Text.Node.IsWithin(label.Node) || widget is not null && below.Text.Node.IsWithin(widget))
                    continue;
                if (!InFront(below.Text.Node) && !InFront(label.Node))
                    continue;
                var covered = Clear(bounds.Intersect(below.Ink));
                if (covered is { } place && !UnderWindow(below, label.Node, widget, place))
                    yield return $"{label.Node.Path} covers {Quote(below.Text)}";
            }
        }
    }

    readonly record struct Words(Text Text, Rect Ink, Node? Screen, Node? Widget, Node? Bar);

    // A unit's bar is checked against the bars of the others, and nothing else.
    static bool ApartOrBars(Node? one, Node? other) =>
        one is null && other is null || one is not null && other is not null && one != other;

    static Node? BarOf(Node node) =>
        Above(node).Prepend(node).FirstOrDefault(above => above.Get<HeroUIBar>() is not null);

    static Rect? Clear(Rect overlap) => overlap.Width > Slack && overlap.Height > Slack ? overlap : null;

    static string Quote(Text text) =>
        $"{text.Node.Path} (\"{text.Value.Replace("\uFDD0", "").Replace("\uFDD1", "")}\")";

    static bool IsWindow(Rect bounds) => bounds.Width >= WindowSize.X && bounds.Height >= WindowSize.Y;

    // A dark pill lets a little through, and still hides what it covers.
    static bool IsOpaque(Image plate) => plate.Sprite is not null && IsSeen(plate) && plate.Tint.A * plate.Alpha > 0.5f;

    // A window is a framed plate, or a picture such as a rendered scene.
    static bool IsShut(Picture picture) =>
        picture switch
        {
            Image plate => IsOpaque(plate),
            RawImage { Texture: not null } scene => IsSeen(scene) && scene.Tint.A * scene.Alpha > 0.5f,
            _ => false,
        };

    static bool FollowsTheField(Node node) =>
        Above(node).Prepend(node).Any(above => above.Components.Any(part => OverTheField.Contains(part.GetType())));

    static IEnumerable<Node> Above(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            yield return above;
    }

    /// <summary>What a list or another clipping frame lets be seen of the words.</summary>
    static Rect VisibleInk(Text text) => Visible(text, text.InkBounds);

    static Rect Visible(Component part, Rect bounds)
    {
        foreach (var above in Above(part.Node))
            if (above.Get<Clipper>() is not null)
                bounds = bounds.Intersect(above.Box.Bounds);
        return bounds;
    }

    /// <summary>The nearest part with a layout of its own that a node belongs to.</summary>
    static Node? WidgetOf(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
            if (above.Components.Any(part => HasOwnLayout(part.GetType())))
                return above;
        return null;
    }

    static readonly ConcurrentDictionary<Type, bool> ownLayouts = [];

    static bool HasOwnLayout(Type type) =>
        ownLayouts.GetOrAdd(
            type,
            static type =>
                type.GetMethod("Layout", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
                    is { } declaring
                && declaring != typeof(Component)
        );

    /// <summary>The panel, popup or tooltip that a node belongs to, or else the whole that it stands in on its canvas.</summary>
    static Node? ScreenOf(Node node)
    {
        Node? whole = null;
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above.Components.Any(part => ScreenClasses.Contains(part.GetType())))
                return above;
            if (above.Parent?.Get<Canvas>() is not null)
                whole = above;
        }
        return whole;
    }

    static readonly Lazy<HashSet<Type>> screenClasses = new(() => [.. Screens()]);

    static HashSet<Type> ScreenClasses => screenClasses.Value;

    // What a player reads: shown, with words, and not the label inside a text field.
    static bool IsRead(Text text) =>
        IsSeen(text) && text.Value.Length > 0 && text.Node.GetAbove<TextInput>()?.Label != text;
}
