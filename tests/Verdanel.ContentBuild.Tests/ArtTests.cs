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
        content.With("art/builtin/Frames/Panel.svg", Rectangle(30, 20, "red", "data-border='1 2 3 4.5'"));
        content.With("art/Frames/Later.svg", Rectangle(5, 5, "red"));

        var file = Assert.Single(
            Directory.GetFiles(Path.Combine(content.Builder.BuildBuiltIn().BuiltInFolder, "frames"))
        );
        using var bitmap = SKBitmap.Decode(file);
        Assert.Equal((60, 40, SKColors.Red), (bitmap.Width, bitmap.Height, bitmap.GetPixel(59, 39)));
        Assert.Contains("Border\01 2 3 4.5", File.ReadAllText(file), StringComparison.Ordinal);
    }

    [Fact]
    public void Packed_rectangles_stay_on_the_sheet_and_keep_their_margins() =>
        Check.Sample(
            Gen.Int[1, 200].Array[2].List[0, 40],
            sizes =>
            {
                var (sheet, places) = ShelfPacker.Pack([.. sizes.Select(size => new SKSizeI(size[0], size[1]))]);
                var cells = places
                    .Select(place => SKRectI.Inflate(place, ShelfPacker.Margin, ShelfPacker.Margin))
                    .ToList();
                return cells.All(cell => SKRectI.Create(sheet).Contains(cell) && cells.Count(cell.IntersectsWith) == 1);
            }
        );

    static string Rectangle(int width, int height, string colour, string attributes = "") =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {width} {height}' {attributes}>"
        + $"<rect width='{width}' height='{height}' fill='{colour}'/></svg>";
}
