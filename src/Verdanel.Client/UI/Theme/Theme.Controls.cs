using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.UI;

partial class Theme
{
    const float ControlHeight = 42;
    public const float ScrollBarWidth = 7;

    /// <summary>The room that a scroll list keeps for its bar.</summary>
    public const float ScrollBarRoom = ScrollBarWidth + 5;

    /// <summary>
    /// A vertical scroll view with a bar, whose foot ends on a whole row. It grows, so a group around it needs a height
    /// or must grow too. It keeps room on its right for the bar; a centred one shares that room out on both sides while
    /// there is nothing to scroll, so that rows of a fixed width stand in the middle of their frame.
    /// </summary>
    public static Node ScrollList(Node content, ScrollView? view = null, bool centred = false)
    {
        view ??= new ScrollView();
        view.ShowsWholeRows = true;
        var bar = new Slider { Axis = Axis.Y, IsReversed = true };
        view.Bar = bar;
        var list = VerticalScroll(content, view).Pad(right: ScrollBarRoom);
        if (centred)
            list = list.With(new BarRoom { View = view, Room = ScrollBarRoom });
        return list.Overlay(ScrollBar(bar).Dock(Anchor.Right));
    }

    /// <summary>A thin track down the side of what scrolls, whose knob is as long as the share of it in view.</summary>
    public static Node ScrollBar(Slider bar) =>
        SliderOf(bar, Part("ScrollTrack"), handle: Part("ScrollHandle")).Named("ScrollBar").Width(ScrollBarWidth);

    /// <summary>A box to tick, with words after it.</summary>
    public static Node CheckBox(string text = "", Action<bool>? onChange = null)
    {
        // An empty box keeps a light rim, so that it reads as a box to tick on any plate, dark ones too.
        var box = Stack(Part("TickBox").Fill(), Icon(Symbol.Check, 28).As(out Node mark)).Size(28);
        return Toggling(Row(Space.Small, box, Label(text)), mark, onChange);
    }

    /// <summary>
    /// A small box to tick with no words, which stands on the corner of a tile or a card that it picks, on its rim,
    /// rather than over its picture.
    /// </summary>
    public static Node PickTick(float size = 22)
    {
        var box = Stack(Part("TickBox").Fill(), Icon(Symbol.Check, size).As(out Node mark)).Size(size);
        return Toggling(box, mark, null);
    }

    public static Node CheckBox<T>(
        [NotNull] out T field,
        string text = "",
        Action<bool>? onChange = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => CheckBox(text, onChange).As(out field, name);

    /// <summary>One of several choices, of which its group allows one.</summary>
    public static Node RadioButton(string text = "", Action<bool>? onChange = null, ToggleGroup? group = null)
    {
        var socket = Stack(Part("Socket").Size(30), Part("Knob").Size(21).As(out Node mark));
        return Toggling(Row(Space.Small, socket, Label(text)), mark, onChange, group);
    }

    public static Node RadioButton<T>(
        [NotNull] out T field,
        string text = "",
        Action<bool>? onChange = null,
        ToggleGroup? group = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => RadioButton(text, onChange, group).As(out field, name);

    /// <summary>A toggle that lies left when off, and right on green when on.</summary>
    public static Node Switch(Action<bool>? onChange = null)
    {
        var mark = Stack(Filler(Palette.Green).Fill(2), Part("Knob").At(Anchor.Right)).Named("On");
        var off = Part("Knob").Tweak<Image>(knob => knob.Greyscale = true).At(Anchor.Left, 2).Size(27);
        return Toggling(Stack(Part("BarTrack"), off, mark).Size(62, 30), mark, onChange).Named("Switch");
    }

    public static Node Switch<T>(
        [NotNull] out T field,
        Action<bool>? onChange = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Switch(onChange).As(out field, name);

    /// <summary>A toggle that looks like a tab, for filters.</summary>
    public static Node ToggleTab(
        string text = "",
        Action<bool>? onChange = null,
        ToggleGroup? group = null,
        Symbol? symbol = null
    )
    {
        var mark = Plate(Skin.SelectedTab).Named("Mark");
        var face = TabFace(symbol is { } shown ? Icon(shown, 26) : null, text.Length == 0 ? null : TabText(text));
        return Toggling(face.Backed(mark), mark, onChange, group).Named(NameFor(text));
    }

    public static Node ToggleTab<T>(
        [NotNull] out T field,
        string text = "",
        Action<bool>? onChange = null,
        ToggleGroup? group = null,
        Symbol? symbol = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => ToggleTab(text, onChange, group, symbol).As(out field, name);

    /// <summary>A button that looks like a tab, and like the chosen one while it is not interactable.</summary>
    public static Node Tab(string text = "", Action? onClick = null, Symbol? symbol = null)
    {
        var icon = Icon(symbol is { } shown ? SpriteOf(shown) : null, 26).Named("Image").Hidden(symbol is null);
        return Choosable(TabFace(icon, TabText(text)), onClick).Named(NameFor(text));
    }

    /// <summary>
    /// A tab of a list down the side of a screen, as a book's chapters: its words sit at the left, in a size that
    /// every entry of such a list shares, and it takes the list's whole width. The right end is kept for a padlock; a
    /// list that gives its tabs pictures shows each before its words.
    /// </summary>
    public static Node ListTab(string text = "") =>
        Choosable(
                Row(
                        Space.Small,
                        Icon((Sprite?)null, 26).Named("Image").Hidden(),
                        Title(text, TextSize.Small).Colored(Color.White).Aligned(TextAlign.Left).Named("Text").Grow()
                    )
                    .Pad(14, 0, ListTabLockRoom, 0)
                    .Skinned(Skin.Tab)
                    .Height(ControlHeight),
                null
            )
            .Named(NameFor(text));

    /// <summary>How much of a list tab's right end its padlock takes.</summary>
    public const float ListTabLockRoom = 40;

    /// <summary>A tab with a row of anything on it.</summary>
    public static Node Tab(Action? onClick, params ReadOnlySpan<Nodes> content) => Choosable(TabFace(content), onClick);

    public static Node Tab<T>(
        [NotNull] out T field,
        string text = "",
        Action? onClick = null,
        Symbol? symbol = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Tab(text, onClick, symbol).As(out field, name);

    /// <summary>A value to drag. It takes a column's width; in a row, let it grow.</summary>
    public static Node SliderBar(
        Action<float>? onChange = null,
        float min = 0,
        float max = 1,
        bool wholeNumbers = false
    )
    {
        var slider = new Slider
        {
            Max = max,
            Min = min,
            WholeNumbers = wholeNumbers,
        };
        if (onChange is not null)
            slider.Changed.Add(onChange);
        return SliderOf(slider, Track(14), Filler(null), Part("Knob").Size(32)).MinWidth(120).Stretch();
    }

    public static Node SliderBar<T>(
        [NotNull] out T field,
        Action<float>? onChange = null,
        float min = 0,
        float max = 1,
        bool wholeNumbers = false,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => SliderBar(onChange, min, max, wholeNumbers).As(out field, name);

    /// <summary>A drop-down. Code may give or change its options.</summary>
    public static Node Choice(Action<int>? onChange = null, string[]? options = null)
    {
        var dropdown = new Dropdown
        {
            Options = options ?? [],
            BuildOption = ChoiceOption,
            BuildList = list => list.Pad(6).Skinned(Skin.Tooltip),
        };
        if (onChange is not null)
            dropdown.Changed.Add(onChange);
        var face = Row(Space.Small, Strong(size: 15).Grow(), Icon(Symbol.Down, 18)).Pad(14, 0, 12, ButtonLip);
        return DropdownOf(dropdown, face.Skinned(Skin.IconButton)).Named("Choice").Size(190, ControlHeight);
    }

    public static Node Choice<T>(
        [NotNull] out T field,
        Action<int>? onChange = null,
        string[]? options = null,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Choice(onChange, options).As(out field, name);

    /// <summary>The direction of a list's order beside its sort choice: up for ascending, down for descending.</summary>
    public static Node OrderToggle(
        [NotNull] out ToggleButton field,
        [CallerArgumentExpression(nameof(field))] string name = ""
    ) =>
        Make(
                new ToggleButton(
                    IconButton(Symbol.Up).Named("Ascending").Require<ExtendButton>(),
                    IconButton(Symbol.Down).Named("Descending").Require<ExtendButton>()
                )
            )
            .As(out field, name);

    /// <summary>A field to type in; with several lines, a box. It takes a column's width; in a row, let it grow.</summary>
    public static Node InputField(string hint = "", int limit = 0, int lines = 1)
    {
        var align = lines > 1 ? TextAlign.TopLeft : TextAlign.Left;
        var input = new CustomInputField { CharacterLimit = limit, IsMultiline = lines > 1 };
        var typed = new Text
        {
            FontSize = TextSize.Medium,
            Color = Palette.Text,
            Align = align,
        };
        return TextInputOf(input, typed, Caption(hint, TextSize.Medium).Aligned(align).Wrapping())
            .Pad(Space.Medium, 10)
            .Skinned(Skin.Field)
            .MinWidth(160)
            .Height(ControlHeight + (lines - 1) * 21);
    }

    public static Node InputField<T>(
        [NotNull] out T field,
        string hint = "",
        int limit = 0,
        int lines = 1,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => InputField(hint, limit, lines).As(out field, name);

    static Node ChoiceOption(string text, bool isChosen) =>
        Stack(Strong(text, 15).Colored(isChosen ? Palette.Highlight : Palette.Text))
            .Pad(10, 10)
            .Skinned(Skin.Flat)
            .Colored(isChosen ? Palette.Raised : Palette.Panel);

    static Node TabText(string text) => Title(text, 16).Colored(Color.White);

    static Node TabFace(params ReadOnlySpan<Nodes> content) =>
        Row(6, content).Align(Anchor.Center).Pad(14, 0).Skinned(Skin.Tab).MinWidth(52).Height(ControlHeight);

    static Node Choosable(Node face, Action? onClick) =>
        face.AsButton(onClick)
            .Tweak<ExtendButton>(button =>
            {
                var plate = face.Require<Image>();
                button.Tints = ControlTints.Default with { Hovered = new(1.3f, 1.3f, 1.3f), Disabled = Color.White };
                button.StateShown.Add(state =>
                    plate.Sprite = SpriteOf(state == ControlState.Disabled ? Skin.SelectedTab : Skin.Tab)
                );
            });

    static Node Toggling(Node face, Node mark, Action<bool>? onChange, ToggleGroup? group = null)
    {
        var toggle = new ClickingToggle { Group = group };
        if (onChange is not null)
            toggle.Changed.Add(onChange);
        return ToggleOf(toggle, face.Hug(), mark);
    }
}
