/*
 * Builds the samples' input controls by pairing an engine behaviour object with the nodes it
 * drives, then dressing them with the plates, labels and sprites of SampleParts and SampleArt.
 * Each method returns the finished node for the caller to place and size.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleArt;
using static Verdanel.Samples.SampleParts;

namespace Verdanel.Samples;

/// <summary>The controls of the samples' theme.</summary>
public static class SampleControls
{
    public static readonly Color Slate = Color.Hex(0x35627A);

    public static Node Field(string hint, bool multiline = false)
    {
        // Typed text and hint share one alignment, so the hint stands where typing will begin.
        var align = multiline ? TextAlign.TopLeft : TextAlign.Left;
        var label = new Text
        {
            FontSize = 16,
            Color = Paper,
            Align = align,
        };
        return TextInputOf(new TextInput { IsMultiline = multiline }, label, Label(hint, 16, align).Colored(Muted))
            .Pad(12, 10)
            .Backed(Plate(Ink));
    }

    /// <summary>
    /// The closed face starts with an empty label that grows, which keeps the arrow at the right
    /// end.
    /// </summary>
    public static Node Choice(params string[] options) =>
        DropdownOf(
            new Dropdown
            {
                Options = options,
                BuildOption = (text, chosen) => Label(text).Colored(chosen ? Gold : Paper).Pad(12, 10),
                BuildList = list => list.Pad(4).Backed(Show(Frame)),
            },
            Row(12, Label("").Grow(), Label("▼", 12)).Pad(12, 10).Width(160).Backed(Plate(Slate))
        );

    /// <summary>
    /// As(out) hands over the disc's node while the face is being built, so the face must come
    /// before ToggleOf, which needs both.
    /// </summary>
    public static Node Check(string words, bool on = false)
    {
        var face = Row(
            8,
            Stack(Plate(Ink), Show(Disc).Colored(Gold).Size(14).As(out Node mark)).Size(28),
            Label(words)
        );
        return ToggleOf(new Toggle { IsOn = on }, face, mark).Named(words);
    }

    public static Node Range(int min, int max, int value) =>
        SliderOf(
            new Slider
            {
                Min = min,
                Max = max,
                WholeNumbers = true,
                Value = value,
            },
            Plate(Ink).Height(16),
            Plate(Green),
            Show(Disc).Colored(Gold).Size(28)
        );

    public static Node ScrollWithBar(Node content)
    {
        // The same Slider goes to SliderOf and to the ScrollView, which links bar and content. The
        // padding of 20 holds the 12-wide bar and leaves a gap of 8.
        var bar = new Slider { Axis = Axis.Y, IsReversed = true };
        var barNode = SliderOf(bar, Plate(Ink), handle: Plate(Muted)).Named("Bar").Width(12).Dock(Anchor.Right);
        return VerticalScroll(content, new ScrollView { Bar = bar }).Pad(right: 20).Overlay(barNode);
    }
}
