using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Engine.UI;

/// <summary>
/// The builders that screens are written with, under <c>using static</c>. Each returns a node for
/// <see cref="Modifiers"/> to go on with. One with an <c>out</c> field wires it, and names the node after it.
/// </summary>
public static partial class Layouts
{
    /// <summary>Children side by side, each at half the row's height.</summary>
    public static Node Row(float gap, params ReadOnlySpan<Nodes> children) =>
        Group("Row", new RowLayout { Gap = gap }, children);

    /// <summary>Children from the top down. Texts and groups get the whole width; sized things are centred.</summary>
    public static Node Column(float gap, params ReadOnlySpan<Nodes> children) =>
        Group("Column", new ColumnLayout { Gap = gap }, children);

    /// <summary>Cells of one size, as many to a row as fit.</summary>
    public static Node Grid(Vector2 cell, float gap, params ReadOnlySpan<Nodes> children) =>
        Group("Grid", new GridLayout { CellSize = cell, Gap = new(gap) }, children);

    /// <summary>So many equal columns across the whole width.</summary>
    public static Node Columns(int count, float gap, params ReadOnlySpan<Nodes> children) =>
        Group("Grid", new GridLayout { Columns = count, Gap = new(gap) }, children);

    /// <summary>Children over one another, the first at the back. Sized ones are centred; the others fill it.</summary>
    public static Node Stack(params ReadOnlySpan<Nodes> children)
    {
        var stack = Group("Stack", new StackLayout(), children);
        foreach (var child in stack.Children)
            SpreadUnlessSized(child.Box);
        return stack;
    }

    /// <summary>A row that code fills.</summary>
    public static Node Row<T>(
        [NotNull] out T field,
        float gap = 0,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Row(gap).As(out field, name);

    /// <summary>A column that code fills.</summary>
    public static Node Column<T>(
        [NotNull] out T field,
        float gap = 0,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Column(gap).As(out field, name);

    /// <summary>A grid that code fills.</summary>
    public static Node Grid<T>(
        [NotNull] out T field,
        Vector2 cell,
        float gap = 0,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Grid(cell, gap).As(out field, name);

    /// <summary>An empty place for what code puts there, which is centred in it.</summary>
    public static Node Slot<T>([NotNull] out T field, [CallerArgumentExpression(nameof(field))] string name = "")
        where T : SceneObject? => Stack().As(out field, name);

    /// <summary>Takes the spare room of its row or column, and so pushes its neighbours apart.</summary>
    public static Node Spacer(float weight = 1) => new Node("Spacer").Grow(weight);

    /// <summary>Room between two neighbours, on top of the gaps of their row or column.</summary>
    public static Node Gap(float size) => new Node("Gap").Size(size);

    /// <summary>A new component on the node that its own layout builds, named after its class.</summary>
    public static Node Make<T>()
        where T : Component, new() => Make(new T());

    public static Node Make(Component component) => component.BuildOwnNode();

    public static Node Make<T>([NotNull] out T field, [CallerArgumentExpression(nameof(field))] string name = "")
        where T : Component?, new() => Make(field = new T()).Named(FieldName(name));

    /// <summary>A template of a component with its own layout. Copies are as large as that makes them, unless a size is given.</summary>
    public static Template<T> TemplateOf<T>(Vector2? size = null)
        where T : Component, new() =>
        new(typeof(T).Name, () => size is { } given ? Make<T>().Size(given) : Make<T>(), size ?? default);

    /// <summary>So many alike, wired into an array and named after it with their index.</summary>
    public static Node[] Repeat<T>(
        out T[] field,
        int count,
        Func<int, Node> build,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject
    {
        var items = field = new T[count];
        return Repeat(count, i => build(i).As(out items[i], $"{name}{i}"));
    }

    public static Node[] Repeat(int count, Func<int, Node> build) => [.. Enumerable.Range(0, count).Select(build)];

    public static Node[] Each<T>(IEnumerable<T> items, Func<T, Node> build) => [.. items.Select(build)];

    /// <summary>"Title" of "out this.parts.Title", "out var Title" and the like.</summary>
    internal static string FieldName(string expression) =>
        expression[(expression.LastIndexOfAny([' ', '.']) + 1)..].TrimEnd('!').Replace("[", "").Replace("]", "");

    internal static void SpreadUnlessSized(Box box)
    {
        if (box.IgnoreLayout)
            return;
        if (box.OwnAlignment is { } alignment)
        {
            box.AnchorTo(alignment, box.AnchoredPosition);
            return;
        }
        if (box is { Hugs: true, Stretches: false })
            return;
        if (box.FitsWidth)
            box.Fill(Axis.X);
        if (box.FitsHeight)
            box.Fill(Axis.Y);
    }

    static Node Group(string name, LayoutGroup layout, ReadOnlySpan<Nodes> children) =>
        new Node(name).With(layout).Containing(children);
}
