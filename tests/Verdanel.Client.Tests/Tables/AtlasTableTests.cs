/*
 * Builds five small SVG pictures into an atlas and checks that the table locates each one in the
 * bitmap. The build's output folder goes into Assets.DownloadedFolder, so the build must finish
 * before the atlas and its rows are read. Each row is then turned back into pixels and compared
 * with the colour drawn.
 */
using SkiaSharp;
using Verdanel.ContentBuild;

namespace Verdanel.Client.Tests;

public class AtlasTableTests
{
    [Fact]
    public void An_atlas_table_locates_each_picture_from_the_lower_left()
    {
        using var engine = new TestEngine();
        var sources = Directory.CreateDirectory(Path.Combine(DataFolder.Root, "content/art/Atlas/Skills")).FullName;
        string[] colours = ["FF0000", "00FF00", "0000FF", "FFFF00", "00FFFF"];
        foreach (var (index, colour) in colours.Index())
            File.WriteAllText(
                Path.Combine(sources, colour + ".svg"),
                $"<svg xmlns='http://www.w3.org/2000/svg' width='20' height='{8 + index * 3}'><rect width='100%' height='100%' fill='#{colour}'/></svg>"
            );
        var cache = new ContentCache(Path.Combine(DataFolder.Root, "cache"), engine.Clock);
        Assets.DownloadedFolder = new ContentBuilder(Path.Combine(DataFolder.Root, "content"), cache)
            .Build()
            .DownloadFolder;

        using var atlas = SKBitmap.Decode(Path.Combine(Assets.DownloadedFolder, "atlas/skills"));
        foreach (var (index, colour) in colours.Index())
        {
            var row = JSONManager.GetSJObject("SkillsRectInfo", false)[colour.ToLowerInvariant()];
            var left = (int)MathF.Round(row["x"].AsFloat * atlas.Width);
            // The table's y is a fraction counted up from the lower edge, while bitmap rows count
            // down from the top, hence 1 - y.
            var bottom = (int)MathF.Round((1 - row["y"].AsFloat) * atlas.Height);
            var height = (int)MathF.Round(row["height"].AsFloat * atlas.Height);

            // Pictures are drawn at double size: index 1 is 11 high in its SVG and 22 here.
            Assert.Equal(16 + index * 6, height);
            Assert.Equal(SKColor.Parse(colour), atlas.GetPixel(left, bottom - height));
            // One pixel outside the lower left corner, so the colour has to run past the picture's
            // edge.
            Assert.Equal(SKColor.Parse(colour), atlas.GetPixel(left - 1, bottom));
        }
    }
}
