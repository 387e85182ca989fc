/*
 * Paints the samples' sprites with Skia, each once when the class is first used, and shares them
 * from then on. Every sprite goes through Paint, which sets up a canvas and turns its pixels into
 * a texture. The painters work in units, not pixels, and Gradient and Line give them their
 * brushes.
 */
using SkiaSharp;

namespace Verdanel.Samples;

/// <summary>A few sprites in the game's colours, painted on the spot so that the samples need no content.</summary>
public static class SampleArt
{
    /// <summary>
    /// Pixels to a unit. A sprite of 64 units is painted at 128 pixels for sharper edges, and still
    /// measures 64 on screen.
    /// </summary>
    const int Scale = 2;

    public static readonly Color Ink = Color.Hex(0x10202B);
    public static readonly Color Gold = Color.Hex(0xE3B95A);
    public static readonly Color Paper = Color.Hex(0xF6F1E3);
    public static readonly Color Muted = Color.Hex(0x9DB4BC);
    public static readonly Color Green = Color.Hex(0x4FB477);
    public static readonly Color Red = Color.Hex(0xD9534A);
    public static readonly Color Blue = Color.Hex(0x4AA3DF);

    /// <summary>A teal frame with a gold rim; sliced.</summary>
    public static Sprite Frame { get; } = Rounded("Frame", radius: 14, 0xFF27495A, 0xFF142834, rim: 0xFFE3B95A);

    /// <summary>A pale, sliced tile to be given a colour: a button, a bar or a row.</summary>
    public static Sprite Tile { get; } = Rounded("Tile", radius: 8, 0xFFFFFFFF, 0xFFB8B8B8, rim: 0xFF50606B);

    /// <summary>
    /// White, so that a colour multiplied onto it shows unchanged. The radius of 31 leaves one unit
    /// free for the smoothed edge.
    /// </summary>
    public static Sprite Disc { get; } =
        Paint(
            "Disc",
            64,
            64,
            canvas => canvas.DrawCircle(32, 32, 31, new SKPaint { Color = SKColors.White, IsAntialias = true })
        );

    public static Sprite Gem { get; } = Paint("Gem", 64, 64, PaintGem);

    public static Sprite Landscape { get; } = Paint("Landscape", 640, 360, PaintLandscape);

    /// <summary>
    /// The shape is inset by 1 because half of the 1.6 rim falls outside it and would otherwise be
    /// cut off. The border passes the end of the curve: with radius 14 the corner ends at 15 and
    /// the border is 16, so stretching leaves the corners alone.
    /// </summary>
    static Sprite Rounded(string name, int radius, SKColor top, SKColor bottom, SKColor rim) =>
        Paint(
            name,
            64,
            64,
            canvas =>
            {
                var shape = new SKRoundRect(new SKRect(1, 1, 63, 63), radius);
                canvas.DrawRoundRect(shape, Gradient(0, 64, top, bottom));
                canvas.DrawRoundRect(shape, Line(rim, 1.6f));
            },
            border: radius + 2
        );

    /// <summary>
    /// The dark outline goes last, to cover the ends of the facet lines. Those lines are partly
    /// see-through, with an alpha of 0x90.
    /// </summary>
    static void PaintGem(SKCanvas canvas)
    {
        var outline = SKPath.ParseSvgPathData("M18 10H46L59 26 32 58 5 26Z");
        canvas.DrawPath(outline, Gradient(10, 58, 0xFFFFB0A0, 0xFFC02A3A));
        canvas.DrawPath(SKPath.ParseSvgPathData("M5 26H59M32 58L21 26 32 10 43 26Z"), Line(0x90FFF0B8, 1.4f));
        canvas.DrawPath(outline, Line(0xFF10202B, 3));
    }

    /// <summary>
    /// Painted from back to front: sky, sun, mountains, then two hills. Each shape runs down to the
    /// bottom edge at 360, so no gap can open between it and the next.
    /// </summary>
    static void PaintLandscape(SKCanvas canvas)
    {
        canvas.DrawPaint(Gradient(0, 230, 0xFF2F6C8F, 0xFF8FC1C9, 0xFFFFE3A6));
        canvas.DrawCircle(150, 150, 34, Gradient(116, 184, 0xFFFFFBE0, 0xFFFFE9A8));
        var range = "M0 220L70 160 130 205 220 130 300 200 380 145 450 195 540 120 640 205V360H0Z";
        canvas.DrawPath(SKPath.ParseSvgPathData(range), Gradient(120, 250, 0xFF7C8FB8, 0xFFD8CDB4));
        canvas.DrawPath(
            SKPath.ParseSvgPathData("M0 250Q150 195 320 240Q470 265 640 235V360H0Z"),
            Gradient(210, 320, 0xFFA9C56A, 0xFF5E9A55)
        );
        canvas.DrawPath(
            SKPath.ParseSvgPathData("M0 290Q160 335 340 290T640 300V360H0Z"),
            Gradient(270, 360, 0xFF4C8F52, 0xFF1F5440)
        );
    }

    /// <summary>
    /// Runs straight down from top to bottom with the colours evenly spaced. Clamp holds the end
    /// colours beyond that, as in the sky below 230.
    /// </summary>
    static SKPaint Gradient(float top, float bottom, params SKColor[] colors) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colors, SKShaderTileMode.Clamp),
        };

    static SKPaint Line(SKColor color, float width) =>
        new()
        {
            IsAntialias = true,
            IsStroke = true,
            Color = color,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
        };

    /// <summary>
    /// The bitmap is cleared first, so whatever the painter leaves bare is transparent. Border
    /// comes in units and is turned into pixels here: 16 becomes 32. The pixels are taken out
    /// through Bytes before the bitmap is disposed.
    /// </summary>
    static Sprite Paint(string name, int width, int height, Action<SKCanvas> paint, float border = 0)
    {
        using var bitmap = new SKBitmap(width * Scale, height * Scale, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Scale);
        paint(canvas);
        var texture = new Texture(name, bitmap.Width, bitmap.Height, bitmap.Bytes);
        return new Sprite(name, texture, border: new Border(border * Scale), pixelsPerUnit: Scale);
    }
}
