/*
 * Plans one job for each icon sheet, and in it paints every picture of every group with an
 * IconPainter. The folder of a group decides whether its pictures go into an atlas or stand alone.
 */
using SkiaSharp;

namespace Verdanel.ContentBuild.Icons;

/// <summary>Bakes the sheets of content/icons, whose pictures are shapes laid over one another in different hues.</summary>
sealed class IconStep : ContentStep
{
    // Icons are drawn in a box of 64 units and shown at up to twice that.
    const float Scale = 3;
    /// <summary>
    /// At the scale above, a picture with no size of its own is 64 * 3 = 192 pixels a side.
    /// </summary>
    const int UsualSide = 64;

    public override string[] Kits => ["Art"];

    public override IEnumerable<Job> Plan(ContentSources sources)
    {
        // The order matters: IconPainter takes the first shape with a matching name, so
        // icons/shapes wins over the theme's symbols.
        SourceFile[] shapes =
        [
            .. sources.Files("icons/shapes", "*.svg"),
            .. sources.Files("art/builtin/Theme/Symbols", "*.svg"),
        ];
        return sources
            .Files("icons/sheets", "*.yaml")
            .Select(file => new Job(
                file.Path,
                [file, Hues(), .. shapes],
                output => Bake(file.ReadYaml(), new(shapes, Hues().ReadYaml()), output)
            ));

        SourceFile Hues() => sources.File("icons/hues.yaml");
    }

    static void Bake(YamlNode sheet, IconPainter painter, JobOutput output)
    {
        foreach (var group in sheet.Items)
        {
            group.AllowOnly("folder", "width", "height", "pictures");
            var folder = group["folder"].Text;
            var size = new SKSize(group.Find("width")?.Int ?? UsualSide, group.Find("height")?.Int ?? UsualSide);
            foreach (var (name, layers) in group["pictures"].Members)
            {
                using var bitmap = painter.Paint(layers, size, Scale);
                // Only a folder of exactly two parts, such as "Atlas/Items", names an atlas;
                // "Atlas/Items/Small" is an ordinary folder.
                if (folder.Split('/') is ["Atlas", var atlas])
                    output.AtlasPicture(atlas, name, bitmap);
                else
                    output.Picture($"{folder}/{name}", bitmap, Scale);
            }
        }
    }
}
