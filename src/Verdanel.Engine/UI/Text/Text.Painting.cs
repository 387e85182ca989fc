/*
 * Draws a text's letters as quads from the glyph atlas. Paint picks a pixel density and has Stamp
 * rebuild the placed letters only when the box's size, the density, the outline's width, the atlas
 * generation or a setting read by the layout has changed. It then issues shadow, rims and faces in
 * that order, back to front. Colours, gradient and shadow are read at each paint, so changing them
 * needs no new stamping.
 */
using System.Runtime.InteropServices;

namespace Verdanel.Engine.UI;

partial class Text
{
    const float CapitalHeight = 0.73f;

    /// <summary>A letter's stamp put in its place, in pixels from the first line's pen.</summary>
    readonly record struct Placed(GlyphAtlas.Stamp Stamp, float Baseline, Color? Color);

    /// <summary>All that the placed letters depend on, apart from the settings that read the text anew.</summary>
    readonly record struct Stamping(Vector2 Room, float Density, float Outline, int Generation);

    readonly List<Placed> faces = [];
    readonly List<Placed> rims = [];
    /// <summary>
    /// Null until the first stamping and again after Change, which is how a changed value or font
    /// reaches the placed letters.
    /// </summary>
    Stamping? stamped;
    float stampedSize;
    /// <summary>
    /// In canvas units from the box's minimum corner, so a box that moves without changing size
    /// keeps its stamps.
    /// </summary>
    Vector2 firstPen;
    float lastDensity;

    public TextOutline? Outline { get; set; }
    public TextShadow? Shadow { get; set; }
    public TextGradient? Gradient { get; set; }

    protected internal override void Paint(DrawList list)
    {
        if (value.Length == 0 || FontSize <= 0)
            return;
        var density = ChooseDensity(list, out var exact);
        var stamping = new Stamping(Box.Size, density, Outline?.Width ?? 0, list.Glyphs.Generation);
        if (stamped != stamping)
            Stamp(list.Glyphs, stamping);

        var pen = Box.Rect.Min + firstPen;
        var toCanvas = Matrix3x2.CreateScale(1 / density) * Matrix3x2.CreateTranslation(pen) * list.Transform;
        // Snaps the origin to a whole pixel so that stamps map one to one: 10.3 units at 2 pixels
        // per unit is 20.6, rounds to 21 and becomes 10.5.
        if (exact)
            toCanvas.Translation =
                Vector2.Round(toCanvas.Translation * list.PixelsPerUnit, MidpointRounding.AwayFromZero)
                / list.PixelsPerUnit;
        if (Shadow is { } shadow)
        {
            // The offset is rounded in stamp pixels, because it applies before the scaling by 1 /
            // density.
            list.Transform = Matrix3x2.CreateTranslation(Vector2.Round(shadow.Offset * density)) * toCanvas;
            PaintFlat(list, rims.Count > 0 ? rims : faces, shadow.Color);
        }
        list.Transform = toCanvas;
        if (Outline is { } outline)
            PaintFlat(list, rims, outline.Color);
        PaintFaces(list, stampedSize * density * CapitalHeight);
    }

    /// <summary>
    /// The pixels per unit to draw the glyphs at. At rest that is exactly what the window shows. While the text is being
    /// scaled, the glyphs at hand are stretched, since drawing them anew in every frame would flood the atlas.
    /// </summary>
    float ChooseDensity(DrawList list, out bool exact)
    {
        const float Smallest = 0.05f;
        // The length of the transformed Y axis, which rotation leaves alone; rounding keeps float
        // noise from passing for scaling.
        var scale = MathF.Round(new Vector2(list.Transform.M21, list.Transform.M22).Length(), 3);
        var shown = list.PixelsPerUnit * scale;
        // With 2 pixels per unit and a scale going 1, 1.1, 1.2, the density stays 2 until two
        // paints in a row show 2.4.
        var density = shown == lastDensity ? shown : stamped?.Density ?? list.PixelsPerUnit;
        density = Math.Min(Math.Max(density, Smallest), GlyphAtlas.LargestSize / FontSize);
        lastDensity = shown;
        exact = density == shown && list.Transform.M12 == 0;
        return density;
    }

    void Stamp(GlyphAtlas atlas, Stamping stamping)
    {
        // Arrange must come first: measuring shares the same paragraphs and may have left them
        // broken for another width.
        var (size, density, area) = (Arrange(), stamping.Density, Box.Rect);
        var first = LineCorner(0, size);
        (stamped, stampedSize) = (stamping, size);
        firstPen = first - new Vector2(area.X, area.Y + Baseline * size);
        faces.Clear();
        rims.Clear();
        for (var row = 0; row < paragraphs.Lines.Length; row++)
        {
            var line = paragraphs.Lines[row];
            // Each row is rounded from its own exact offset, so errors don't add up: rows 21.6
            // pixels apart land at 0, -22 and -43.
            var pen = Vector2.Round((LineCorner(row, size) - first) * density);
            foreach (ref readonly var letter in paragraphs.Letters[line.Start..line.End])
            {
                if (!letter.IsBlank)
                {
                    faces.Add(Place(atlas, letter, pen, size * density, outline: 0));
                    if (stamping.Outline > 0)
                        rims.Add(Place(atlas, letter, pen, size * density, stamping.Outline * density));
                }
                pen.X += letter.Advance * size * density;
            }
        }
    }

    static Placed Place(GlyphAtlas atlas, in Letter letter, Vector2 pen, float pixelSize, float outline)
    {
        const float LargeEnoughForWholePixels = 40;
        // Half a phase is added so that the floors below pick the nearest phase: with 4 phases,
        // 10.95 becomes 11.075, hence pixel 11, phase 0.
        var x = pixelSize < LargeEnoughForWholePixels ? pen.X + 0.5f / GlyphAtlas.Phases : MathF.Round(pen.X);
        var pixel = MathF.Floor(x);
        var stamp = atlas.Find(letter.Glyph, pixelSize, outline, (int)((x - pixel) * GlyphAtlas.Phases));
        var bounds = new Rect(stamp.Bounds.Min + new Vector2(pixel, pen.Y), stamp.Bounds.Size);
        return new Placed(stamp with { Bounds = bounds }, pen.Y, letter.Color);
    }

    void PaintFlat(DrawList list, List<Placed> letters, Color color)
    {
        foreach (ref readonly var letter in CollectionsMarshal.AsSpan(letters))
        {
            list.Use(letter.Stamp.Page);
            // Only the letter's alpha counts here: 0.8 on a letter at 0.5 gives 0.4.
            list.Quad(letter.Stamp.Bounds, letter.Stamp.Uv, color with { A = color.A * ColorOf(letter).A });
        }
    }

    void PaintFaces(DrawList list, float capitalHeight)
    {
        foreach (ref readonly var letter in CollectionsMarshal.AsSpan(faces))
        {
            var (page, uv, bounds) = letter.Stamp;
            var (bottom, top) = (ColorOf(letter), ColorOf(letter));
            if (Gradient is { } gradient)
            {
                // Height is 0 at the baseline and 1 at the capitals' top; a descender's bottom
                // edge comes out negative.
                bottom *= Along(gradient, (bounds.Y - letter.Baseline) / capitalHeight);
                top *= Along(gradient, (bounds.Top - letter.Baseline) / capitalHeight);
            }
            list.Use(page);
            list.Quad(bounds, uv, uv, bottom, top);
        }
    }

    // A tag replaces the colour, but fading the text still fades all of it.
    Color ColorOf(in Placed letter) => letter.Color is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;

    static Color Along(TextGradient gradient, float height) => Color.Lerp(gradient.Bottom, gradient.Top, height);
}
