/*
 * Plans one job for each SVG, which paints it at its own scale and hands the bitmap to one of
 * three outputs. A path under Atlas goes to that atlas, a small built-in theme picture to the
 * shared sheet, and the rest become textures of their own. The atlas and sheet pictures are packed
 * later by the gathering steps.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Verdanel.ContentBuild.Art;

/// <summary>Bakes each SVG in content/art into the texture, or the picture of an atlas, that its path names.</summary>
sealed class ArtStep : ContentStep
{
    const float UsualScale = 2;

    const string ThemeFolder = "Theme/";

    /// <summary>The theme's pictures up to this many pixels go on one sheet; the few large ones keep their own.</summary>
    const int MostPixelsOnSheet = 256 * 256;

    public override IEnumerable<Job> Plan(ContentSources sources) =>
        sources
            .Files("art", "*.svg")
            .Select(file => new Job(file.Path, [file], output => Bake(file, output)) { BuiltIn = file.IsBuiltIn });

    static void Bake(SourceFile file, JobOutput output)
    {
        try
        {
            var root = XElement.Parse(file.Text);
            var scale = (float?)root.Attribute("data-scale") ?? UsualScale;
            using var bitmap = SvgPainter.Paint(file.Text, scale);
            // Folders between the atlas and the file are dropped: "Atlas/Buffs/fire/burn" is the
            // picture "burn" of Buffs.
            if (file.AssetName.Split('/') is ["Atlas", var atlas, .., var name])
                output.AtlasPicture(atlas, name, bitmap, (string?)root.Attribute("data-alpha"));
            else if (IsOnThemeSheet(file, bitmap))
                output.SheetPicture(file.AssetName[ThemeFolder.Length..], bitmap, scale, BorderOf(root));
            else
                output.Picture(file.AssetName, bitmap, scale, BorderOf(root));
        }
        catch (XmlException error)
        {
            throw new ContentException(file.Where with { Line = error.LineNumber }, error.Message);
        }
        catch (FormatException error)
        {
            // Covers a malformed data-scale or data-border as well as a picture without a size;
            // none of these carries a line number.
            throw new ContentException(file.Where, error.Message);
        }
    }

    /// <summary>
    /// The limit applies to painted pixels, after scaling: 256 by 256 still fits, and so does 512
    /// by 128.
    /// </summary>
    static bool IsOnThemeSheet(SourceFile file, SKBitmap bitmap) =>
        file.IsBuiltIn
        && file.AssetName.StartsWith(ThemeFolder, StringComparison.Ordinal)
        && bitmap.Width * bitmap.Height <= MostPixelsOnSheet;

    /// <summary>
    /// No attribute means no border, and "8" means 8 on each side; an empty attribute is an error,
    /// as two or three numbers are.
    /// </summary>
    static Vector4 BorderOf(XElement root) =>
        ((string?)root.Attribute("data-border"))
            ?.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(side => float.Parse(side, CultureInfo.InvariantCulture))
            .ToArray() switch
        {
            null => default,
            [var all] => new(all),
            [var left, var bottom, var right, var top] => new(left, bottom, right, top),
            _ => throw new FormatException("data-border is one number, or four: left, bottom, right and top."),
        };
}
