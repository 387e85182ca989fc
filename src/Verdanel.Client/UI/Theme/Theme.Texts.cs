using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.UI;

partial class Theme
{
    static readonly TextOutline InkOutline = new(Palette.Ink);
    static readonly TextOutline HeavyInkOutline = new(Palette.Ink, 2.5f);

    /// <summary>A centred serif title, of a page or a popup.</summary>
    public static Node Title(string text = "", float size = TextSize.Title) =>
        Words(text, Font.SerifBold, size, Palette.Title).Centered().Outlined().Shrinking();

    public static Node Title<T>(
        [NotNull] out T field,
        string text = "",
        float size = TextSize.Title,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Title(text, size).As(out field, name);

    /// <summary>The serif name of a section, a hero or a thing.</summary>
    public static Node Heading(string text = "", float size = TextSize.Large) =>
        Words(text, Font.SerifBold, size, Palette.Title).Shrinking();

    public static Node Heading<T>(
        [NotNull] out T field,
        string text = "",
        float size = TextSize.Large,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Heading(text, size).As(out field, name);

    /// <summary>Ordinary words, which wrap.</summary>
    public static Node Label(string text = "", float size = TextSize.Medium) =>
        Words(text, Font.Sans, size, Palette.Text);

    public static Node Label<T>(
        [NotNull] out T field,
        string text = "",
        float size = TextSize.Medium,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Label(text, size).As(out field, name);

    /// <summary>Small, quiet words.</summary>
    public static Node Caption(string text = "", float size = TextSize.Small) =>
        Words(text, Font.Sans, size, Palette.Muted);

    public static Node Caption<T>(
        [NotNull] out T field,
        string text = "",
        float size = TextSize.Small,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Caption(text, size).As(out field, name);

    /// <summary>A bold figure or name on one line, which can be read over art too.</summary>
    public static Node Strong(string text = "", float size = TextSize.Medium) =>
        Words(text, Font.SansBold, size, Palette.Text).Outlined().Shrinking();

    public static Node Strong<T>(
        [NotNull] out T field,
        string text = "",
        float size = TextSize.Medium,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Strong(text, size).As(out field, name);

    /// <summary>
    /// A hint that lies over a reveal's light and sparks ("Click to skip"): bright bold words in a heavy ink rim, at a
    /// size that stays above the least running size where the canvas is drawn at four fifths. It stands a margin over
    /// the window's foot, <see cref="HintRise"/>.
    /// </summary>
    public static Node RevealHint(string text = "") =>
        Words(text, Font.SansBold, TextSize.Medium, Palette.Text).HeavilyOutlined().Shrinking().Named("Hint");

    /// <summary>How far a <see cref="RevealHint"/> at the window's foot stands over it.</summary>
    public const float HintRise = Space.Huge;

    /// <summary>Great gilded letters, for a victory or a new level.</summary>
    public static Node Fanfare(string text = "", float size = TextSize.Huge) =>
        Title(text, size)
            .Tweak<Text>(words =>
            {
                words.Color = Color.White;
                words.Gradient = new(Color.Hex(0xFFFBE0), Color.Hex(0xF0B040));
                words.Outline = new(Palette.Sepia, size / 16);
                words.Shadow = new(Palette.Dim, new(0, -size / 14));
            });

    public static Node Fanfare<T>(
        [NotNull] out T field,
        string text = "",
        float size = TextSize.Huge,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => Fanfare(text, size).As(out field, name);

    /// <summary>A name at the left and its value at the right.</summary>
    public static Node Fact(string label, Node value) =>
        Row(Space.Small, Caption(label, TextSize.Medium).Grow(), value).Named("Fact");

    public static Node Centered(this Node text) => text.Aligned(TextAlign.Center);

    public static Node Aligned(this Node text, TextAlign align) => text.Tweak<Text>(words => words.Align = align);

    public static Node Bold(this Node text) => text.Tweak<Text>(words => words.Font = words.Font.Bold);

    public static Node Outlined(this Node text) => text.Tweak<Text>(words => words.Outline = InkOutline);

    /// <summary>A thicker ink rim, for a small figure that lies on bright art, such as a skill's level.</summary>
    public static Node HeavilyOutlined(this Node text) => text.Tweak<Text>(words => words.Outline = HeavyInkOutline);

    /// <summary>Dark letters with no outline, for parchment and gold.</summary>
    public static Node Inked(this Node text) =>
        text.Tweak<Text>(words => (words.Color, words.Outline) = (Palette.Sepia, null));

    /// <summary>Stays on one line, in smaller letters where it is tight.</summary>
    public static Node Shrinking(this Node text) =>
        text.Tweak<Text>(words => (words.WordWrap, words.MinFontSize) = (false, TextSize.Tiny));

    /// <summary>
    /// Stays on one line across a small tile, such as a material's "None yet", its letters shrinking below the smallest
    /// running text rather than spill past the tile's sides.
    /// </summary>
    public static Node ShrinkingToTile(this Node text) =>
        text.Tweak<Text>(words => (words.WordWrap, words.MinFontSize) = (false, 9));

    /// <summary>
    /// Stays on one line in its own room, cut short with an ellipsis where it is too long, so that a name under a tile
    /// never runs into its neighbour's.
    /// </summary>
    public static Node CutShort(this Node text) =>
        text.Tweak<Text>(words => (words.WordWrap, words.MinFontSize, words.Ellipsis) = (false, null, true));

    /// <summary>Wraps, and where it is given too little height, shrinks.</summary>
    public static Node Wrapping(this Node text) =>
        text.Tweak<Text>(words => (words.WordWrap, words.MinFontSize) = (true, TextSize.Tiny));

    /// <summary>Wraps in lines of even length, so that none ends the text on a lone word.</summary>
    public static Node Balanced(this Node text) => text.Wrapping().Tweak<Text>(words => words.Balanced = true);

    static Node Words(string text, Font font, float size, Color color) =>
        Make(
                new CustomText
                {
                    Font = font,
                    FontSize = size,
                    Color = color,
                    Value = text,
                }
            )
            .Named("Text");
}
