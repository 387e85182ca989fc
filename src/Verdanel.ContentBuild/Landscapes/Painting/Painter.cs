using SkiaSharp;
using Verdanel.ContentBuild.Maps;

namespace Verdanel.ContentBuild.Landscapes;

/// <summary>The few strokes that every landscape is painted with. Y runs down.</summary>
sealed class Painter(SKCanvas canvas, Pigment air)
{
    static readonly Pigment CastShadow = "#173A44";

    public Dice Dice { get; set; } = new(0);

    /// <summary>The colour that distance fades things toward.</summary>
    public Pigment Air => air;

    public void Shape(Outline outline, Fill fill, Pigment? edge = null, float edgeWidth = 0.8f)
    {
        Draw(outline, fill, _ => { });
        if (edge is { } color)
            Line(outline, color, edgeWidth);
    }

    public void Oval(float x, float y, float radiusX, float radiusY, Fill fill, Pigment? edge = null) =>
        Shape(Outline.Oval(x, y, radiusX, radiusY), fill, edge);

    public void Disc(float x, float y, float radius, Fill fill, Pigment? edge = null) =>
        Oval(x, y, radius, radius, fill, edge);

    public void Box(float left, float top, float width, float height, Fill fill, Pigment? edge = null) =>
        Shape(Outline.Box(left, top, width, height, edge is null ? 0 : 1.2f), fill, edge);

    public void Line(Outline outline, Fill fill, float width, float[]? dashes = null)
    {
        using var effect = dashes is null ? null : SKPathEffect.CreateDash(dashes, 0);
        Draw(
            outline,
            fill,
            paint =>
            {
                paint.IsStroke = true;
                paint.StrokeWidth = width;
                paint.StrokeJoin = SKStrokeJoin.Round;
                paint.StrokeCap = dashes is null ? SKStrokeCap.Round : SKStrokeCap.Butt;
                paint.PathEffect = effect;
            }
        );
    }

    /// <summary>Light that fades out from its middle.</summary>
    public void Glow(float x, float y, float radius, Pigment color, float? radiusY = null) =>
        canvas.Glow(x, y, radius, radiusY ?? radius, (SKColor)color.ToSkia());

    /// <summary>The shadow that a thing casts on the ground.</summary>
    public void Shadow(float x, float y, float radiusX, float radiusY, float depth = 0.32f)
    {
        var dark = CastShadow.Thin(depth);
        Oval(x, y, radiusX, radiusY, Fill.Outward(0.5f, 0.5f, 0.5f, (0.55f, dark), (1, dark.Thin(0))));
    }

    /// <summary>Until disposed, strokes are moved, turned by degrees and scaled. A negative scale mirrors them.</summary>
    public Scope At(float x, float y, float scale = 1, float turn = 0)
    {
        var scope = new Scope(canvas, canvas.Save());
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale, MathF.Abs(scale));
        return scope;
    }

    /// <summary>Until disposed, strokes show only inside the outline.</summary>
    public Scope Within(Outline outline)
    {
        var scope = new Scope(canvas, canvas.Save());
        using var path = outline.ToPath();
        canvas.ClipPath(path, antialias: true);
        return scope;
    }

    /// <summary>Until disposed, strokes within the bounds make one sheet, which is then thinned and blurred as a whole.</summary>
    public Scope Sheet(SKRect bounds, float alpha, float blur)
    {
        using var filter = SKImageFilter.CreateBlur(blur, blur);
        using var paint = new SKPaint { Color = SKColors.Black.Thinned(alpha), ImageFilter = filter };
        var scope = new Scope(canvas, canvas.Save());
        canvas.ClipRect(bounds);
        canvas.SaveLayer(paint);
        return scope;
    }

    /// <summary>Paints something, and again in the mirror.</summary>
    public void BothSides(Action paintSide)
    {
        paintSide();
        using (At(0, 0, -1))
            paintSide();
    }

    void Draw(Outline outline, Fill fill, Action<SKPaint> prepare)
    {
        using var path = outline.ToPath();
        using var shader = fill.Gradient?.Invoke(path.TightBounds);
        using var blur = fill.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, fill.Blur) : null;
        using var paint = new SKPaint
        {
            ColorF = fill.Color.ToSkia(),
            Shader = shader,
            MaskFilter = blur,
            IsAntialias = true,
        };
        prepare(paint);
        canvas.DrawPath(path, paint);
    }

    public readonly struct Scope(SKCanvas canvas, int depth) : IDisposable
    {
        public void Dispose() => canvas.RestoreToCount(depth);
    }
}
