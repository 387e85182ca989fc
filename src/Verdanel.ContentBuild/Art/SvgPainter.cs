using SkiaSharp;
using Svg.Skia;

namespace Verdanel.ContentBuild.Art;

/// <summary>Paints SVG into pixels.</summary>
public static class SvgPainter
{
    /// <summary>The picture at its own width and height, with so many pixels to a unit.</summary>
    public static SKBitmap Paint(string svg, float scale = 2)
    {
        using var document = new SKSvg();
        if (document.FromSvg(svg) is not { CullRect: { Width: > 0, Height: > 0 } area } picture)
            throw new FormatException("The picture has no size.");

        var bitmap = new SKBitmap(
            (int)MathF.Ceiling(area.Width * scale),
            (int)MathF.Ceiling(area.Height * scale),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
