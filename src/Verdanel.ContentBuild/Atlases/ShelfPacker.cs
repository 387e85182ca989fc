using SkiaSharp;

namespace Verdanel.ContentBuild.Atlases;

/// <summary>Lays rectangles out in rows, tallest first, on a sheet that is about square.</summary>
static class ShelfPacker
{
    /// <summary>The pixels kept free on each side of a rectangle.</summary>
    public const int Margin = 4;

    /// <param name="alignment">What every rectangle's corner and every cell's size is a multiple of.</param>
    public static (SKSizeI Sheet, SKRectI[] Places) Pack(SKSizeI[] sizes, int margin = Margin, int alignment = 1)
    {
        var cells = Array.ConvertAll(
            sizes,
            size => new SKSizeI(Aligned(size.Width + 2 * margin), Aligned(size.Height + 2 * margin))
        );
        var width = SheetWidth(cells);
        var places = new SKRectI[sizes.Length];
        int left = 0,
            top = 0,
            bottom = 1;
        foreach (var (index, cell) in cells.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (left + cell.Width > width)
                (left, top) = (0, bottom);
            places[index] = SKRectI.Create(new SKPointI(left + margin, top + margin), sizes[index]);
            left += cell.Width;
            bottom = Math.Max(bottom, top + cell.Height);
        }
        return (new SKSizeI(width, bottom), places);

        int Aligned(int length) => (length + alignment - 1) / alignment * alignment;
    }

    static int SheetWidth(SKSizeI[] cells)
    {
        var side = Math.Sqrt(cells.Sum(cell => (double)cell.Width * cell.Height));
        var widest = cells.Select(cell => cell.Width).DefaultIfEmpty(1).Max();
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(side, widest));
    }
}
