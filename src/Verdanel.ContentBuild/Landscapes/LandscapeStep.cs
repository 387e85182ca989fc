/*
 * Turns each landscape recipe into a JPEG asset. Plan makes one job per YAML file, and the job
 * calls Bake, which reads the recipe, prepares a canvas that maps sheet units to pixels and hands
 * the layers to one Landscape. The layers are added in list order and each paints over the last,
 * so the recipe has to run from back to front.
 */
using SkiaSharp;

namespace Verdanel.ContentBuild.Landscapes;

/// <summary>Paints each recipe of content/landscapes into the picture that its path names.</summary>
sealed class LandscapeStep : ContentStep
{
    const float UsualScale = 1.5f;
    static readonly SKJpegEncoderOptions Jpeg = new(92, SKJpegEncoderDownsample.Downsample444, default);

    public override string[] Kits => ["Maps"];

    public override IEnumerable<Job> Plan(ContentSources sources) =>
        sources
            .Files("landscapes", "*.yaml")
            .Select(file => new Job(file.Path, [file], output => Bake(file, output)) { BuiltIn = file.IsBuiltIn });

    static void Bake(SourceFile file, JobOutput output)
    {
        var recipe = file.ReadYaml().AllowOnly("scale", "air", "sheet", "layers");
        var scale = recipe.Find("scale")?.Float ?? UsualScale;
        var sheet = recipe.Find("sheet") is { } given ? SheetOf(given) : Landscape.UsualSheet;
        // The size is cut to whole pixels: the usual sheet of 1680 by 960 at 1.5 gives 2520 by
        // 1440.
        using var bitmap = new SKBitmap(
            (int)(sheet.Width * scale),
            (int)(sheet.Height * scale),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Scale(scale);
        // Coming after Scale, this shift counts in sheet units, so the sheet's left top corner
        // lands on pixel 0, 0.
        canvas.Translate(-sheet.Left, -sheet.Top);

        var landscape = new Landscape(new Painter(canvas, Pigment.Read(recipe["air"])), sheet);
        foreach (var layer in recipe["layers"].Items)
            landscape.Add(layer);

        using var pixels = bitmap.PeekPixels();
        using var encoded = pixels.Encode(Jpeg)!;
        output.Asset(file.AssetName, encoded.ToArray());
    }

    // Left, top, right and bottom, in the units that the layers are placed in.
    static SKRect SheetOf(YamlNode given) =>
        given.Items is [var left, var top, var right, var bottom]
        && right.Float > left.Float
        && bottom.Float > top.Float
            ? new(left.Float, top.Float, right.Float, bottom.Float)
            : throw given.Error("expected a sheet's left, top, right and bottom");
}
