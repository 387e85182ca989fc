/*
 * Lays out a fixed page with a banner over two panels, one of text styles and one of picture
 * styles, and stacks a hidden notice on top. Small builders make each part, and nothing changes
 * after the layout unless other code shows the notice through its field. The pictures come from
 * SampleArt, so the sizes and cut-outs here depend on the dimensions painted there.
 */
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleArt;
using static Verdanel.Samples.SampleParts;

namespace Verdanel.Samples;

/// <summary>Every way of showing a text or a picture, and a notice that blurs them.</summary>
public sealed class GraphicsSample : Component
{
    /// <summary>
    /// Starts hidden; whoever wants to see the blur must make it active.
    /// </summary>
    public Node Notice = null!;

    /// <summary>
    /// Order matters in both stacks: the notice comes after the page so that it lies over it, and
    /// the blur comes before its panel so that the panel itself stays sharp.
    /// </summary>
    protected override Node Layout() =>
        Stack(
                Column(
                        16,
                        Banner(),
                        Row(20, Words().Width(560), Pictures().Width(560)).Align(Anchor.Center).StretchChildren()
                    )
                    .Pad(36, 28),
                Stack(
                        Paint(new BlurBeneath()),
                        Panel("A quiet moment", Label("All that lies beneath is blurred.", align: TextAlign.Center))
                            .Width(420)
                            .AlignSelf(Anchor.Center)
                    )
                    .As(out Notice)
                    .Hidden()
            )
            .Backed(Show(Landscape));

    static Node Banner() =>
        Paint(
            new Text
            {
                Value = "Heroes of Verdanel",
                Font = Font.SerifBold,
                FontSize = 52,
                Align = TextAlign.Center,
                Gradient = new(Color.Hex(0xFFFBE0), Color.Hex(0xFFB03A)),
                Outline = new(Ink, 3),
                Shadow = new(Ink.WithAlpha(0.45f), new Vector2(2, -4)),
            }
        );

    /// <summary>
    /// Covers inline markup, small type, several scripts, line breaks, shrinking, outlines and
    /// transforms. Markup.Literal keeps the tags around "Wren" as visible characters, while the
    /// colour tag outside it still takes effect.
    /// </summary>
    static Node Words() =>
        Panel(
            "Words",
            Label(
                "Corvane sweeps the front row for <b><color=#FFB03A>1,240</color> damage</b> and shields the weakest "
                    + "ally for <color=#4AA3DF>two turns</color>. A well-timed guard turns the tide."
            ),
            Label("Twelve units is the smallest size that must be read: 0123456789.", 12).Colored(Muted),
            Label($"<color=#4FB477>{Markup.Literal("<b>Wren</b>")}</color> says: Привет, καλημέρα, 你好 ★★★☆☆"),
            Label("Aligned to the right,\nover two lines", align: TextAlign.Right),
            Row(10, Shrunk("Strike"), Shrunk("Dawn Cleave"), Shrunk("Everlasting Bulwark of Noon")),
            Label("<b>AVATAR Today</b> outlined", 20).Tweak<Text>(text => text.Outline = new(Red)),
            Title("Turned and scaled", 16).Rotated(4).Scaled(1.3f)
        );

    /// <summary>
    /// The box is the same 164 by 46 for all words, and the text may go from size 26 down to 12 to
    /// fit it. The three callers pass ever longer words to show the difference.
    /// </summary>
    static Node Shrunk(string words) =>
        Stack(Label(words, 26, TextAlign.Center).Tweak<Text>(text => text.MinFontSize = 12))
            .Pad(8, 4)
            .Backed(Plate(Color.Hex(0x35627A)))
            .Size(164, 46);

    /// <summary>
    /// The frame is shown wide, at its painted size of 64, and at a height of 20, which is less
    /// than its two borders of 16 together, so slicing is tried where the corners cannot keep their
    /// full height.
    /// </summary>
    static Node Pictures() =>
        Panel(
            "Pictures",
            Row(
                12,
                Show(Frame).Size(200, 64),
                Show(Frame).Size(64),
                Show(Frame).Size(120, 20),
                Plate(Green).Size(90, 44)
            ),
            Bar(Green, Fill.Rightward, 0.7f),
            Bar(Red, Fill.Leftward, 0.35f),
            Row(
                20,
                Show(Gem).Size(64),
                Paint(new Image { Sprite = Gem, Greyscale = true }).Size(64),
                Paint(new Image { Sprite = Gem, Blend = Blend.Additive }).Size(64),
                Paint(
                        new Image
                        {
                            Sprite = Gem,
                            Fill = Fill.Upward,
                            FillAmount = 0.6f,
                        }
                    )
                    .Size(64),
                Paint(
                        new Image
                        {
                            Sprite = Disc,
                            Color = Blue,
                            Fill = Fill.Clockwise,
                            FillAmount = 0.68f,
                        }
                    )
                    .Size(64),
                Show(Gem).Size(20)
            ),
            Row(
                20,
                Porthole(grey: false),
                Porthole(grey: true),
                Paint(new RawImage { Texture = Texture.Placeholder("Missing") }).Size(96)
            )
        );

    /// <summary>
    /// A full dark plate lies beneath as the track, and only the coloured plate above it is cut to
    /// the amount, from 0 for empty to 1 for full.
    /// </summary>
    static Node Bar(Color color, Fill fill, float amount) =>
        Stack(Plate(Ink), Plate(color).Tweak<Image>(bar => (bar.Fill, bar.FillAmount) = (fill, amount))).Height(22);

    /// <summary>
    /// Uv picks a part of the landscape in fractions of its size: 0.4 of 640 is 256 and 0.71 of 360
    /// is about 256, so the cut is nearly square and is not stretched in the 96 by 96 picture.
    /// Changing the landscape's proportions means changing these too. The disc's texture rounds it
    /// off.
    /// </summary>
    static Node Porthole(bool grey) =>
        Paint(
                new RawImage
                {
                    Texture = Landscape.Texture,
                    Uv = new Rect(0.05f, 0.1f, 0.4f, 0.71f),
                    Mask = Disc.Texture,
                    Greyscale = grey,
                }
            )
            .Size(96);
}
