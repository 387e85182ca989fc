using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.UI;

// An icon is shown at many sizes, so its parts are placed by shares of its width and height.
partial class Theme
{
    /// <summary>A square button that its floating parts fill.</summary>
    public static Node IconTile(out ExtendButton button, params ReadOnlySpan<Nodes> parts) =>
        Stack(parts).Size(IconSize.Medium).AsButton().Wire(out button);

    /// <summary>A picture of an atlas that floats over its whole parent. Without a name, code fills it.</summary>
    public static Node AtlasLayer(TextureAtlasManager.KIND atlas = default, string name = "") =>
        AtlasIcon(0, atlas, name).Fill();

    /// <summary>Floats over a part of its parent, given in shares from the lower left.</summary>
    public static Node Over(
        this Node node,
        float left,
        float bottom,
        float right,
        float top,
        Insets insets = default
    ) => node.Fill(insets).Tweak<Box>(box => (box.AnchorMin, box.AnchorMax) = (new(left, bottom), new(right, top)));

    /// <summary>Floats in the middle of its parent, leaving this share free at each side.</summary>
    public static Node Inset(this Node node, float share) => node.Over(share, share, 1 - share, 1 - share);

    /// <summary>
    /// A figure in a corner of an icon, whose letters grow with the icon and shrink to stay inside its frame's rim.
    /// </summary>
    public static Node CornerText<T>(
        [NotNull] out T field,
        TextAlign corner,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => CornerText(out field, corner, CornerLeastFontSize, name);

    /// <summary>
    /// A short figure in a corner of an icon, such as a hero's level, that never shrinks below the least running text:
    /// on the tiniest icons, and on a window that draws the canvas smaller (1024 by 768 draws it at four fifths), it
    /// still reads. Its room reaches below the rim as far as those letters need.
    /// </summary>
    public static Node CornerFigure<T>(
        [NotNull] out T field,
        TextAlign corner,
        [CallerArgumentExpression(nameof(field))] string name = ""
    )
        where T : SceneObject? => CornerText(out field, corner, CornerFigureLeastFontSize, name);

    static Node CornerText<T>([NotNull] out T field, TextAlign corner, float least, string name)
        where T : SceneObject?
    {
        // A long count, such as a sum of gold, shrinks below the smallest running text rather than cross the rim.
        // A dark shade under the letters, so that pale art behind them never reads as a letter of its own.
        var text = Strong(size: TextSize.Large)
            .Tweak<Text>(words => (words.MinFontSize, words.Shadow) = (least, new(Palette.Ink, new(1, -1))))
            .As(out field, name);
        return text.Tweak<Text>(words => MoveToCorner(words, corner));
    }

    /// <summary>A dark plate under figures of an icon, which code names; it floats over the whole icon.</summary>
    public static Node PlateUnderFigures(out FigurePlate plate) =>
        Make(plate = new FigurePlate { TakesHits = false }).Fill().Named("FigurePlate");

    /// <summary>Moves a figure made by <see cref="CornerText"/> to another corner of its icon.</summary>
    public static void MoveToCorner(Text figure, TextAlign corner)
    {
        // The room holds the least letters whole, however small the icon.
        var leastHeight = MathF.Max(9.5f, (figure.MinFontSize ?? CornerLeastFontSize) * LinePerLetters);
        figure.Align = corner;
        var box = figure.Node.Box;
        box.IgnoreLayout = true;
        // A figure at the top starts under the frame's rim, so that a tall one such as a lone "1" keeps its head, and
        // inside its sides, so that its ink stands on the plate, whole, rather than on the rim.
        var top = corner is TextAlign.TopLeft or TextAlign.TopRight;
        box.Fill(top ? new Insets(0, 0, 0, -leastHeight) : new Insets(0, -leastHeight, 0, 0));
        (box.AnchorMin, box.AnchorMax) = top
            ? (new Vector2(TopCornersLeft, 0.81f), new Vector2(TopCornersRight, 0.93f))
            : (new Vector2(0.16f, 0.04f), new Vector2(0.92f, 0.16f));
    }

    /// <summary>The shares of an icon's width between which its figures at the top stand.</summary>
    public const float TopCornersLeft = 0.11f,
        TopCornersRight = 0.89f;

    const float CornerLeastFontSize = 9;

    /// <summary>The least running size on screen at 1024 by 768, which draws the canvas at four fifths of its size.</summary>
    public const float CornerFigureLeastFontSize = TextSize.Tiny * 1.25f;

    // How tall a line is for the size of its letters.
    const float LinePerLetters = 1.05f;
}
