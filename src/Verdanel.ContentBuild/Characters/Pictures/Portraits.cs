using SkiaSharp;
using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Characters;

/// <summary>The three pictures of a character that screens show.</summary>
public static class Portraits
{
    const int FullWidth = 1280;
    const int FullHeight = 720;
    const int Rays = 14;
    static readonly Vector3 Dusk = Paint.Rgb(0x10202B);
    static readonly Vector3 Sunlight = Paint.Rgb(0xFFF0B8);

    /// <summary>The face, for icons.</summary>
    public static SKBitmap Head(Character character) => Closeup(character, 192, zoom: 1, outline: 2.2f);

    /// <summary>From the hat to the knees, with the eyes a little below the middle.</summary>
    public static SKBitmap Talk(Character character) => Closeup(character, 512, zoom: 0.66f, outline: 3);

    /// <summary>The whole figure before a sunburst of its own hue.</summary>
    public static SKBitmap Full(Character character)
    {
        var picture = new SKBitmap(FullWidth, FullHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        var vertices = character.Posed();
        var shot = Framing(vertices);
        using var figure = Rasteriser.Draw(vertices, character.Mesh.Indices, shot, FullHeight, outline: 3.2f);
        PaintSunburst(canvas, character.Hue.Top);
        using var shadow = new SKPaint { Color = Colour(Dusk).WithAlpha(90), IsAntialias = true };
        var pixelsPerUnit = FullHeight / 2f / shot.HalfWidth;
        var radius = character.Body.Radius * character.Body.Size * pixelsPerUnit;
        canvas.DrawOval(FullWidth / 2f, FullHeight / 2f + shot.Centre.Y * pixelsPerUnit, radius, radius / 6, shadow);
        canvas.DrawBitmap(figure, (FullWidth - FullHeight) / 2f, 0, SKSamplingOptions.Default);
        return picture;
    }

    /// <summary>A shot that holds all of a figure and the ground under it.</summary>
    public static Shot Framing(Vertex[] vertices)
    {
        var top = vertices.Max(vertex => vertex.Position.Y);
        var side = vertices.Max(vertex => Math.Abs(vertex.Position.X) + Math.Abs(vertex.Position.Z) / 4);
        return new Shot(Vector3.UnitY * top / 2, Math.Max(top * 0.59f, side * 1.05f));
    }

    static SKBitmap Closeup(Character character, int side, float zoom, float outline)
    {
        var body = character.Body;
        var shot = new Shot(
            (body.Head + Vector3.UnitY * body.Closeup.X) * body.Size,
            body.Closeup.Y * body.Size / zoom
        );
        return Rasteriser.Draw(character.Posed(), character.Mesh.Indices, shot, side, outline);
    }

    // Flat rings and rays, which compress far better than a gradient.
    static void PaintSunburst(SKCanvas canvas, Vector3 hue)
    {
        var middle = new SKPoint(FullWidth / 2f, FullHeight * 0.46f);
        using var paint = new SKPaint { IsAntialias = true };
        Vector3[] rings =
        [
            .. new[] { 0.8f, 0.68f, 0.52f, 0.3f }.Select(dark => Vector3.Lerp(hue, Dusk, dark)),
            Vector3.Lerp(hue, Sunlight, 0.55f),
        ];
        foreach (var (index, colour) in rings.Index())
        {
            paint.Color = Colour(colour);
            canvas.DrawCircle(middle, 790 - index * 130, paint);
        }

        paint.Color = Colour(Sunlight).WithAlpha(22);
        var beyond = SKRect.Create(middle.X - FullWidth, middle.Y - FullWidth, FullWidth * 2, FullWidth * 2);
        for (var ray = 0; ray < Rays; ray++)
            canvas.DrawArc(beyond, ray * 360f / Rays, 150f / Rays, useCenter: true, paint);
    }

    static SKColor Colour(Vector3 colour) => (SKColor)new SKColorF(colour.X, colour.Y, colour.Z);
}
