using System.Text.Json;
using SkiaSharp;

namespace Verdanel.ContentBuild.Atlases;

/// <summary>
/// Packs the theme's small pictures into one built-in texture, so that a screen that shows many of them side by side
/// draws them in one batch, and writes the index of where each one is.
/// </summary>
sealed class ThemeSheetStep : GatheringStep
{
    public const string Sheet = "Theme/Sheet";
    public const string Index = "Theme/SheetIndex";

    // Every corner and size is a multiple of eight, and as much is kept free around each picture, so that the first
    // three mipmaps of the sheet read each picture exactly as those of its own texture would.
    const int Spacing = 8;

    public override IEnumerable<Job> Plan(IReadOnlyList<FinishedJob> finished)
    {
        var sources = finished.Where(job => job.Products.SheetPictures.Count > 0).ToArray();
        if (sources.Length == 0)
            yield break;
        var pictures = sources
            .SelectMany(job =>
                job.Products.SheetPictures.Select(picture => picture with { File = job.PathOf(picture.File) })
            )
            .ToArray();
        yield return new Job("theme sheet", sources, output => Pack(pictures, output)) { BuiltIn = true };
    }

    static void Pack(SheetPicture[] pictures, JobOutput output)
    {
        Unique.Require(pictures, picture => $"the theme's picture '{picture.Name}'", picture => picture.Where);
        var bitmaps = Array.ConvertAll(pictures, picture => SKBitmap.Decode(picture.File));
        var (size, places) = ShelfPacker.Pack(
            Array.ConvertAll(bitmaps, bitmap => bitmap.Info.Size),
            margin: Spacing,
            alignment: Spacing
        );

        using var texture = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(texture);
        canvas.Clear(SKColors.Transparent);
        var index = new SortedDictionary<string, float[]>(StringComparer.Ordinal);
        foreach (var (picture, bitmap, place) in pictures.Zip(bitmaps, places))
        {
            AtlasStep.Draw(canvas, bitmap, place, Spacing);
            bitmap.Dispose();
            index[picture.Name] = RowOf(picture, place, size);
        }

        output.Asset(Sheet, Png.Encode(texture, scale: 1));
        output.Asset(Index, JsonSerializer.SerializeToUtf8Bytes(index));
    }

    // In pixels from the sheet's lower left, then the scale and the border, which is in pixels as well.
    static float[] RowOf(SheetPicture picture, SKRectI place, SKSizeI sheet) =>
        [
            place.Left,
            sheet.Height - place.Bottom,
            place.Width,
            place.Height,
            picture.Scale,
            .. picture.Border.Select(side => side * picture.Scale),
        ];
}
