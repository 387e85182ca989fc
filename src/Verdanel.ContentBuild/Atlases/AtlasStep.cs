/*
 * Gathers the atlas pictures that finished jobs produced, groups them by atlas and plans one
 * packing job for each. A job decodes its pictures, has ShelfPacker place them, copies them onto
 * one texture and records each rectangle as fractions of the sheet. Draw is shared with
 * ThemeSheetStep, which passes a wider margin.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Verdanel.ContentBuild.Tables;

namespace Verdanel.ContentBuild.Atlases;

/// <summary>Packs the pictures of each atlas into one texture, and writes the table that says where each one is.</summary>
sealed class AtlasStep : GatheringStep
{
    /// <summary>The atlases that scenes load, under the client's names for them. Each is made even with no pictures.</summary>
    public static readonly Dictionary<string, string> AtlasOfKind = new()
    {
        ["PORTRAIT"] = "Portraites",
        ["HERO_PIECE"] = "Portraites",
        ["EQUIPMENT"] = "Equipments",
        ["PROMOTIONMATERIAL"] = "PromotionMaterials",
        ["BUFF"] = "Buffs",
        ["SKILL"] = "Skills",
        ["LOBBY"] = "Lobby",
        ["BATTLE"] = "Battle",
        ["ALPHA"] = "Alpha",
        ["RANDOMBOX"] = "RandomBox",
        ["ETC"] = "Etc",
        ["GRADE"] = "Grades",
        ["JUNGLEMAP"] = "JungleMaps",
    };

    public override string[] Kits => ["Tables"];

    public override IEnumerable<Job> Plan(IReadOnlyList<FinishedJob> finished)
    {
        // Each file is resolved through the job that made it, since the packing job reads it from
        // there.
        var pictures = finished
            .SelectMany(job =>
                job.Products.AtlasPictures.Select(picture =>
                    (Job: job, Picture: picture with { File = job.PathOf(picture.File) })
                )
            )
            .ToLookup(found => found.Picture.Atlas);
        // Union drops repeats, so the two kinds that share Portraites give one job. It also adds
        // atlases that only the pictures name, while a listed atlas without pictures gets an empty
        // group.
        return AtlasOfKind
            .Values.Union(pictures.Select(atlas => atlas.Key))
            .Select(atlas => new Job(
                atlas,
                [.. pictures[atlas].Select(found => found.Job)],
                output => Pack(atlas, [.. pictures[atlas].Select(found => found.Picture)], output)
            ));
    }

    static void Pack(string atlas, AtlasPicture[] pictures, JobOutput output)
    {
        // Names become the table's keys, where a second picture of the same name would replace the
        // first.
        Unique.Require(pictures, picture => $"the picture '{picture.Name}' of {atlas}", picture => picture.Where);
        var bitmaps = Array.ConvertAll(pictures, picture => SKBitmap.Decode(picture.File));
        // Places come back in the order of the sizes passed in, whatever order they were laid out
        // in, so the Zip below pairs them correctly. With no pictures the sheet is 1 by 1 and the
        // table is empty.
        var (size, places) = ShelfPacker.Pack(Array.ConvertAll(bitmaps, bitmap => bitmap.Info.Size));

        using var texture = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(texture);
        canvas.Clear(SKColors.Transparent);
        JsonObject rectangles = [];
        foreach (var (picture, bitmap, place) in pictures.Zip(bitmaps, places))
        {
            Draw(canvas, bitmap, place);
            bitmap.Dispose();
            rectangles[picture.Name] = RowOf(picture, place, size);
        }

        output.Picture("Atlas/" + atlas, texture);
        output.Asset($"{TableFile.Folder}{atlas}RectInfo", TableFile.Encode(rectangles));
    }

    // The edge pixels are repeated into the margin, so that filtering never mixes in a neighbour.
    internal static void Draw(SKCanvas canvas, SKBitmap bitmap, SKRectI place, int margin = ShelfPacker.Margin)
    {
        // The translation puts the bitmap's corner on the place's corner; without it the shader
        // would start at the canvas origin and show the wrong pixels.
        using var shader = bitmap.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            SKMatrix.CreateTranslation(place.Left, place.Top)
        );
        using var paint = new SKPaint { Shader = shader };
        // A 20 by 10 picture with a margin of 4 paints 28 by 18. The margin must not exceed the
        // one used for packing, or it would paint over neighbours.
        canvas.DrawRect(SKRectI.Inflate(place, margin, margin), paint);
    }

    // Texture coordinates start at the lower left.
    static JsonObject RowOf(AtlasPicture picture, SKRectI place, SKSizeI size)
    {
        // Pixel rows count from the top, so y is flipped: on a sheet 64 high, a place from 4 to 36
        // gets y = (64 - 36) / 64 = 0.4375 and height 0.5.
        var row = new JsonObject
        {
            ["x"] = (double)place.Left / size.Width,
            ["y"] = (double)(size.Height - place.Bottom) / size.Height,
            ["width"] = (double)place.Width / size.Width,
            ["height"] = (double)place.Height / size.Height,
        };
        if (picture.Alpha != null)
            row["alpha"] = picture.Alpha;
        return row;
    }
}
