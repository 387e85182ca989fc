/*
 * Paints an icon by drawing its layers over one another, the first at the bottom. Paint makes the
 * bitmap and places each layer; Read turns the layer's text into SVG, scale and offset, and calls
 * Dyed if a hue is named.
 */
using System.Globalization;
using SkiaSharp;
using Verdanel.ContentBuild.Art;

namespace Verdanel.ContentBuild.Icons;

/// <summary>Paints a list of layers, each written "shape [hue] [scale [x y]]", with y downward from the middle.</summary>
sealed class IconPainter(SourceFile[] shapes, YamlNode hues)
{
    /// <summary>Shapes are drawn in this hue, whose shades are then swapped for another's.</summary>
    const string DrawnHue = "violet";

    /// <summary>
    /// The caller owns the returned bitmap and must dispose of it.
    /// </summary>
    public SKBitmap Paint(YamlNode layers, SKSize size, float scale)
    {
        var bitmap = new SKBitmap(
            (int)(size.Width * scale),
            (int)(size.Height * scale),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        foreach (var layer in layers.Items)
        {
            var (svg, ownScale, place) = Read(layer);
            using var shape = SvgPainter.Paint(svg, scale * ownScale);
            using var image = SKImage.FromBitmap(shape);
            // Centres the layer, then shifts it by units, not pixels: at scale 3, a 96 pixel shape
            // on a 192 pixel bitmap with x = 10 starts at 48 + 30 = 78.
            var corner = new Vector2(bitmap.Width - shape.Width, bitmap.Height - shape.Height) / 2 + place * scale;
            canvas.DrawImage(image, corner.X, corner.Y, new SKSamplingOptions(SKFilterMode.Linear));
        }
        return bitmap;
    }

    static float? Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : null;

    (string Svg, float Scale, Vector2 Place) Read(YamlNode layer)
    {
        var words = layer.Text.Split(' ');
        var shape =
            Array.Find(shapes, file => file.Stem == words[0]) ?? throw layer.Error($"there is no shape '{words[0]}'");
        // A second word that reads as a number is the scale, so a hue cannot have a number for its
        // name.
        var hasHue = words.Length > 1 && Number(words[1]) is null;
        var svg = hasHue
            ? Dyed(shape.Text, hues.Find(words[1]) ?? throw layer.Error($"there is no hue '{words[1]}'"))
            : shape.Text;
        // A word that is no number becomes null and matches none of the patterns, so it ends in
        // the error, as do two numbers alone.
        return Array.ConvertAll(words[(hasHue ? 2 : 1)..], Number) switch
        {
            [] => (svg, 1, default),
            [{ } scale] => (svg, scale, default),
            [{ } scale, { } x, { } y] => (svg, scale, new(x, y)),
            _ => throw layer.Error("a layer is a shape, and then if needed a hue, a scale, and x and y"),
        };
    }

    /// <summary>
    /// Shades are paired by their position in the two lists; any beyond the shorter list are left
    /// out.
    /// </summary>
    string Dyed(string svg, YamlNode hue) =>
        hues[DrawnHue]
            .Items.Zip(hue.Items)
            .Aggregate(svg, (text, shade) => text.Replace(shade.First.Text, shade.Second.Text));
}
