/*
 * Checks how SVG pictures become built files. Some tests write small rectangles into a Workshop,
 * build its built-in content and decode the resulting bitmaps. The others hand random sizes to
 * ShelfPacker and check rules that must hold for each layout. The theme test joins both sides: it
 * looks up packed pictures through the index and compares their pixels with the sources' colours.
 */
using System.Text.Json;
using CsCheck;
using SkiaSharp;
using Verdanel.ContentBuild.Atlases;

namespace Verdanel.ContentBuild.Tests;

public sealed class ArtTests : IDisposable
{
    readonly Workshop content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_picture_is_baked_at_twice_its_size_with_its_border()
    {
        // Later.svg lies outside art/builtin and must not reach the built-in folder, or
        // Assert.Single would find two files.
        content.With("art/builtin/Frames/Panel.svg", Rectangle(30, 20, "red", "data-border='1 2 3 4.5'"));
        content.With("art/Frames/Later.svg", Rectangle(5, 5, "red"));

        var file = Assert.Single(
            Directory.GetFiles(Path.Combine(content.Builder.BuildBuiltIn().BuiltInFolder, "frames"))
        );
        using var bitmap = SKBitmap.Decode(file);
        // 30 by 20 becomes 60 by 40, and the red in the last pixel shows that the picture fills
        // the bitmap right to its corner.
        Assert.Equal((60, 40, SKColors.Red), (bitmap.Width, bitmap.Height, bitmap.GetPixel(59, 39)));
        // C# reads \0 as a NUL alone, so the 1 after it is the first border number. The border is
        // stored in the source's units, not doubled.
        Assert.Contains("Border\01 2 3 4.5", File.ReadAllText(file), StringComparison.Ordinal);
    }

    [Fact]
    public void Packed_rectangles_stay_on_the_sheet_and_keep_their_margins() =>
        Check.Sample(
            Gen.Int[1, 200].Array[2].List[0, 40],
            sizes =>
            {
                var (sheet, places) = ShelfPacker.Pack([.. sizes.Select(size => new SKSizeI(size[0], size[1]))]);
                // Each place is grown by its margin before the comparison, so two pictures stay at
                // least two margins apart. A cell always intersects itself, which is why the count
                // must be 1 and not 0.
                var cells = places
                    .Select(place => SKRectI.Inflate(place, ShelfPacker.Margin, ShelfPacker.Margin))
                    .ToList();
                return cells.All(cell => SKRectI.Create(sheet).Contains(cell) && cells.Count(cell.IntersectsWith) == 1);
            }
        );

    [Fact]
    public void Aligned_rectangles_start_on_the_grid_and_keep_their_sizes_and_margins() =>
        Check.Sample(
            Gen.Int[1, 200].Array[2].List[0, 40],
            sizes =>
            {
                SKSizeI[] wanted = [.. sizes.Select(size => new SKSizeI(size[0], size[1]))];
                var (sheet, places) = ShelfPacker.Pack(wanted, margin: 8, alignment: 8);
                var cells = places.Select(place => SKRectI.Inflate(place, 8, 8)).ToList();
                // Comparing the sizes in sequence also proves that places come back in the order
                // of the input, which callers need to match them to their pictures.
                return places.Select(place => place.Size).SequenceEqual(wanted)
                    && places.All(place => place.Left % 8 == 0 && place.Top % 8 == 0)
                    && cells.All(cell => SKRectI.Create(sheet).Contains(cell) && cells.Count(cell.IntersectsWith) == 1);
            }
        );

    [Fact]
    public void The_themes_small_pictures_share_one_sheet_whose_index_finds_each()
    {
        content.With("art/builtin/Theme/Symbols/Star.svg", Rectangle(10, 6, "red", "data-border='2'"));
        content.With("art/builtin/Theme/Skins/Card.svg", Rectangle(12, 20, "lime"));
        // At 200 by 200 this one is too large for the sheet, so the index must not list it.
        content.With("art/builtin/Theme/Parts/Rays.svg", Rectangle(200, 200, "blue"));
        var folder = Path.Combine(content.Builder.BuildBuiltIn().BuiltInFolder, "theme");

        using var sheet = SKBitmap.Decode(Path.Combine(folder, "sheet"));
        var index = JsonSerializer.Deserialize<Dictionary<string, float[]>>(
            File.ReadAllBytes(Path.Combine(folder, "sheetindex"))
        )!;
        // Index keys keep the case of the source paths, while the built folders and files are in
        // lower case.
        Assert.Equal(["Skins/Card", "Symbols/Star"], index.Keys.Order());
        // The slice skips the position, which is up to the packer. 10 by 6 is baked as 20 by 12,
        // and the single border of 2 applies to all four sides as 4.
        Assert.Equal([20, 12, 2, 4, 4, 4, 4], index["Symbols/Star"][2..]);
        foreach (var (name, colour) in new[] { ("Symbols/Star", SKColors.Red), ("Skins/Card", SKColors.Lime) })
        {
            // The index counts from the lower left, and the sheet's rows from the top.
            var (x, y, width, height) = (
                (int)index[name][0],
                (int)index[name][1],
                (int)index[name][2],
                (int)index[name][3]
            );
            // Two opposite corners are enough to catch a wrong position, size or direction. Index
            // row 0 is sheet row Height - 1.
            Assert.All(
                new[] { (x, y), (x + width - 1, y + height - 1) },
                corner => Assert.Equal(colour, sheet.GetPixel(corner.Item1, sheet.Height - 1 - corner.Item2))
            );
        }
        // A picture too large to share the sheet keeps its own file, at its own scale.
        Assert.True(File.Exists(Path.Combine(folder, "parts", "rays")));
        Assert.False(Directory.Exists(Path.Combine(folder, "symbols")));
    }

    /// <summary>
    /// The viewBox alone gives the size, and the rectangle fills it, so each pixel should have the
    /// one colour.
    /// </summary>
    static string Rectangle(int width, int height, string colour, string attributes = "") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {width} {height}' {attributes}>"
        + $"<rect width='{width}' height='{height}' fill='{colour}'/></svg>";
}
