using SkiaSharp;

namespace Verdanel.ContentBuild.Maps;

/// <summary>Colours as recipes write them, and the few strokes that skies and grounds are painted with.</summary>
static class Inks
{
    const int JpegQuality = 90;

    public static SKColor Ink(this YamlNode node) =>
        node.Text is ['#', _, _, _, _, _, _] && SKColor.TryParse(node.Text, out var color)
            ? color
            : throw node.Error($"expected a colour such as \"#E3B95A\", not '{node.Text}'");

    /// <summary>A list of at least so many colours.</summary>
    public static SKColor[] Palette(this YamlNode node, int least = 1) =>
        node.OneOrMany.Count >= least ? [.. node.OneOrMany.Select(Ink)] : throw node.Error($"expected {least} colours");

    public static Vector3 Rgb(this SKColor color) => new Vector3(color.Red, color.Green, color.Blue) / 255;

    public static SKColor Thinned(this SKColor color, float alpha) => color.WithAlpha((byte)(255 * alpha));

    public static void Blot(this SKCanvas canvas, float x, float y, float width, float height, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawOval(x, y, width, height, paint);
    }

    /// <summary>A blot that fades out from its middle.</summary>
    public static void Glow(this SKCanvas canvas, float x, float y, float width, float height, SKColor color)
    {
        SKColor[] fading =
        [
            color,
            color.WithAlpha((byte)(color.Alpha / 2)),
            color.WithAlpha((byte)(color.Alpha / 8)),
            color.WithAlpha(0),
        ];
        var place = SKMatrix.CreateScaleTranslation(width, height, x, y);
        using var shader = SKShader.CreateRadialGradient(
            default,
            1,
            fading,
            [0, 0.4f, 0.75f, 1],
            SKShaderTileMode.Clamp,
            place
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawOval(x, y, width, height, paint);
    }

    public static void Polygon(this SKCanvas canvas, IEnumerable<Vector2> corners, SKColor color, float rounding = 0)
    {
        using var corner = rounding > 0 ? SKPathEffect.CreateCorner(rounding) : null;
        using var paint = new SKPaint { Color = color, PathEffect = corner };
        canvas.Trace(corners, paint);
    }

    public static void Line(this SKCanvas canvas, IEnumerable<Vector2> points, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            Color = color,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Trace(points, paint);
    }

    public static void Trace(this SKCanvas canvas, IEnumerable<Vector2> points, SKPaint paint)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], close: !paint.IsStroke);
        using var path = outline.Detach();
        paint.IsAntialias = true;
        canvas.DrawPath(path, paint);
    }

    /// <summary>Paints several shapes as one, so that they do not darken where they overlap.</summary>
    public static void Wash(
        this SKCanvas canvas,
        float alpha,
        Action paintShapes,
        float blur = 0,
        SKRect? within = null
    )
    {
        using var filter = blur > 0 ? SKImageFilter.CreateBlur(blur, blur) : null;
        using var layer = new SKPaint { Color = SKColors.Black.Thinned(alpha), ImageFilter = filter };
        canvas.SaveLayer(within ?? canvas.LocalClipBounds, layer);
        paintShapes();
        canvas.Restore();
    }

    public static byte[] PaintJpeg(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        paint(canvas);
        using var file = bitmap.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return file.ToArray();
    }
}
