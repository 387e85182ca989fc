using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Engine.UI;

/// <summary>Shows one of its options; a click opens the list of all, over everything else.</summary>
public class Dropdown : Control, IClickable
{
    const int ListSortOrder = 30_000;
    const float TallestList = 340;

    string[] options = [];
    int value;
    Node? opened;

    /// <summary>Setting them keeps the value in range, and raises nothing.</summary>
    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            options = [.. value];
            Close();
            SetSilently(this.value);
        }
    }

    /// <summary>The chosen option's index. Setting another raises <see cref="Changed"/>, even if it is clamped back to this one.</summary>
    public int Value
    {
        get => value;
        set
        {
            if (value == this.value || options.Length == 0)
                return;
            SetSilently(value);
            Changed.Raise(this.value);
        }
    }

    public Signal<int> Changed { get; } = new();

    public Text? Caption
    {
        get;
        set
        {
            field = value;
            SetSilently(this.value);
        }
    }

    /// <summary>Builds the look of an option, from its text and whether it is the chosen one.</summary>
    public Func<string, bool, Node> BuildOption { get; set; } =
        static (text, _) => Make(new Text { Value = text }).Pad(8);

    /// <summary>Dresses the scroll view that holds the options.</summary>
    public Func<Node, Node> BuildList { get; set; } = static list => list;

    public bool IsOpen => opened.Exists();

    public void AddOptions(params IEnumerable<string> more) => Options = [.. options, .. more];

    public void ClearOptions() => Options = [];

    public void SetSilently(int index)
    {
        value = Math.Max(0, Math.Min(index, options.Length - 1));
        Caption?.Value = options.ElementAtOrDefault(value) ?? "";
    }

    /// <summary>The options' nodes are named "Option0", "Option1" and so on.</summary>
    public void Open()
    {
        if (IsOpen || !IsRunning || options.Length == 0 || Node.GetAbove<Canvas>() is not { } canvas)
            return;
        var items = Repeat(options.Length, BuildItem);
        var list = BuildList(VerticalScroll(Column(0, items)).Wire(out ScrollView scroll))
            .Touchable()
            .MinWidth(Box.Bounds.Width)
            .MaxHeight(TallestList);
        var outside = new Node("Outside").Fill().OnClick(Close);
        opened = new Node($"{Node.Name}List")
            .Fill()
            .Containing(outside, list)
            .SortedAt(ListSortOrder)
            .OnLayer(ShownLayer());
        canvas.Node.AddChild(opened);
        PlaceBeside(list.Box, canvas.Box.Rect);
        scroll.Reveal(items[value].Box);
    }

    // A window that stays sharp over a blur marks only its root so; the list must lie on that layer too, or the
    // window would cover it.
    int ShownLayer()
    {
        for (var node = Node; node is not null; node = node.Parent)
            if (node.Layer == Canvas.BlurBeneathLayer)
                return node.Layer;
        return Node.Layer;
    }

    public void Close()
    {
        opened?.DestroyNow();
        opened = null;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Open();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    Node BuildItem(int index) =>
        BuildOption(options[index], index == value)
            .Named($"Option{index}")
            .OnClick(() =>
            {
                Close();
                Value = index;
            });

    void PlaceBeside(Box list, Rect screen)
    {
        var (own, size) = (Box.Bounds, list.Size);
        var bottom = own.Bottom - size.Y >= screen.Bottom ? own.Bottom - size.Y : own.Top;
        var corner = Vector2.Max(screen.Min, Vector2.Min(new(own.Left, bottom), screen.Max - size));
        list.AnchorTo(Anchor.BottomLeft, corner - screen.Min);
    }
}
