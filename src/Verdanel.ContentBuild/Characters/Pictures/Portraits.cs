using SkiaSharp;
using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Characters;

/// <summary>The three pictures of a character that screens show.</summary>
public static class Portraits
{
    const int FullWidth = 1280;
    const int FullHeight = 720;
    const int Rays = 14;
    const float Margin = 1.04f;
    static readonly Vector3 Dusk = Paint.Rgb(0x10202B);
    static readonly Vector3 Sunlight = Paint.Rgb(0xFFF0B8);

    /// <summary>The face, for icons.</summary>
    public static SKBitmap Head(Character character) =>
        Rasteriser.Draw(character.Posed(), character.Mesh.Indices, Closeup(character), side: 192, outline: 2.2f);

    /// <summary>Down to the knees, with the eyes a little below the middle. Only its lower edge cuts the figure.</summary>
    public static SKBitmap Talk(Character character)
    {
        var vertices = character.Posed();
        var shot = Closeup(character);
        var reach = vertices
            .Select(vertex => shot.Seen(vertex.Position))
            .Max(point => Math.Max(Math.Abs(point.X), point.Y));
        shot = shot with { HalfWidth = Math.Max(shot.HalfWidth * 1.5f, reach * Margin) };
        return Rasteriser.Draw(vertices, character.Mesh.Indices, shot, side: 512, outline: 3);
    }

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
        var shot = new Shot(Vector3.UnitY * top / 2, top * 0.59f);
        var side = vertices.Max(vertex => Math.Abs(shot.Seen(vertex.Position).X));
        return shot with { HalfWidth = Math.Max(shot.HalfWidth, side * Margin) };
    }

    static Shot Closeup(Character character)
    {
        var body = character.Body;
        return new Shot((body.Head + Vector3.UnitY * body.Closeup.X) * body.Size, body.Closeup.Y * body.Size);
    }

    // Flat rings and rays, which compress far better than a gradient. The backdrop that the player picks shows through.
    static void PaintSunburst(SKCanvas canvas, Vector3 hue)
    {
        var middle = new SKPoint(FullWidth / 2f, FullHeight * 0.46f);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Colour(hue).WithAlpha(42);
        foreach (var radius in (int[])[660, 530, 400])
            canvas.DrawCircle(middle, radius, paint);
        paint.Color = Colour(Vector3.Lerp(hue, Sunlight, 0.55f)).WithAlpha(210);
        canvas.DrawCircle(middle, 270, paint);

        paint.Color = Colour(Sunlight).WithAlpha(22);
        var beyond = SKRect.Create(middle.X - FullWidth, middle.Y - FullWidth, FullWidth * 2, FullWidth * 2);
        for (var ray = 0; ray < Rays; ray++)
            canvas.DrawArc(beyond, ray * 360f / Rays, 150f / Rays, useCenter: true, paint);
    }

    static SKColor Colour(Vector3 colour) => (SKColor)new SKColorF(colour.X, colour.Y, colour.Z);
}
