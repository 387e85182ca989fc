namespace Verdanel.Engine.UI;

// These put a control together from the nodes that give it its look. A theme calls them; screens call the theme.
partial class Layouts
{
    /// <summary>Scrolls a column, a grid or a text, which gets its whole width. It grows to take the spare room.</summary>
    public static Node VerticalScroll(Node content, ScrollView? view = null)
    {
        content.Box.AnchorTo(Anchor.TopLeft);
        content.Box.Fill(Axis.X);
        return Scroll(content, view, horizontal: false, vertical: true).Grow();
    }

    /// <summary>Scrolls a row, which gets its whole height.</summary>
    public static Node HorizontalScroll(Node content, ScrollView? view = null)
    {
        content.Box.AnchorTo(Anchor.TopLeft);
        content.Box.Fill(Axis.Y);
        return Scroll(content, view, horizontal: true, vertical: false);
    }

    /// <summary>Makes the face a toggle. The mark, somewhere in the face, shows while it is on.</summary>
    public static Node ToggleOf(Toggle toggle, Node face, Node mark)
    {
        toggle.Mark = mark;
        return face.Touchable().With(toggle);
    }

    /// <summary>The filler lies in the track, and the handle rides on it without leaving its ends.</summary>
    public static Node SliderOf(Slider slider, Node track, Node? filler = null, Node? handle = null)
    {
        var (along, across) = (slider.Axis, slider.Axis.Other());
        var half = handle is null || handle.Box.Fits(along) ? 0 : handle.Box.Size.On(along) / 2;
        var rail = new Node("Rail").Containing(handle).Fill(along == Axis.X ? new Insets(half, 0) : new(0, half));
        if (filler is not null)
            // Sized, or it would take its picture's width when the value is at its least and the anchors meet.
            track.Containing(filler.Size(0).Fill());
        if (handle is not null)
        {
            handle.Box.SizeOffset = handle.Box.Size.With(along, half * 2);
            if (half == 0)
                handle.Box.Fill(across);
        }
        (slider.Filler, slider.Handle) = (filler?.Box, handle?.Box);
        slider.Target = handle?.GetBelow<Graphic>();
        var thickness = half == 0 ? 0 : handle!.Box.Size.On(across);
        var whole = Stack(track, rail).Named("Slider").Touchable().With(slider);
        whole.Box.MinSize = Vector2.Zero.With(across, thickness);
        return whole;
    }

    /// <summary>Makes the face a drop-down. The first text in it shows the chosen option.</summary>
    public static Node DropdownOf(Dropdown dropdown, Node face)
    {
        dropdown.Caption = face.GetBelow<Text>(includeInactive: true);
        return face.Touchable().With(dropdown);
    }

    /// <summary>A field with no frame, padding or width yet. The label gives it its font and colour.</summary>
    public static Node TextInputOf(TextInput input, Text label, Node? placeholder = null)
    {
        var window = new Node("Window").Containing(placeholder?.Named("Placeholder").Fill(), Make(label).Fill());
        (input.Label, input.Placeholder) = (label, placeholder);
        return Stack(window.Clipped().MinHeight(label.PreferredSize.Y)).Named("TextInput").Touchable().With(input);
    }

    static Node Scroll(Node content, ScrollView? view, bool horizontal, bool vertical)
    {
        view ??= new ScrollView();
        (view.Content, view.Horizontal, view.Vertical) = (content.Box, horizontal, vertical);
        // With both pivots at the top left, the content is at its start when its local position is 0.
        var viewport = Group("Viewport", new StackLayout { LeastDemand = new(0, true, true, vertical) }, [content]);
        viewport.Box.Pivot = Anchor.TopLeft;
        return Stack(viewport.Clipped()).Named("ScrollView").Touchable().With(view);
    }
}
