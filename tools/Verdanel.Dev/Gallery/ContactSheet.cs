/*
 * Pastes pictures onto PNG sheets of up to nine, three to a row, with the file name under each.
 * Save cuts the list into sheets, Write sizes and encodes one sheet, and Paste scales one picture
 * into its cell. An empty list writes no sheet and returns an empty list.
 */
using SkiaSharp;

namespace Verdanel.Dev;

/// <summary>Sets pictures side by side at half their size, each over its name.</summary>
static class ContactSheet
{
    const int Columns = 3;
    const int PerSheet = 9;
    const int Margin = 8;
    const int CaptionHeight = 26;

    static readonly SKSizeI Thumbnail = new(640, 360);
    static readonly SKSizeI Cell = new(Thumbnail.Width + Margin, Thumbnail.Height + CaptionHeight);

    /// <summary>Writes NAME-1.png and so on, and returns their paths.</summary>
    public static List<string> Save(string folder, string name, List<string> pictures)
    {
        Directory.CreateDirectory(folder);
        return
        [
            .. pictures.Chunk(PerSheet).Select((some, i) => Write(Path.Combine(folder, $"{name}-{i + 1}.png"), some)),
        ];
    }

    static string Write(string path, string[] pictures)
    {
        // Rows are rounded up and a short sheet is narrowed: 7 pictures give 3 columns and 3 rows,
        // 2 pictures give 2 columns and 1 row.
        var (columns, rows) = (Math.Min(Columns, pictures.Length), (pictures.Length + Columns - 1) / Columns);
        using var sheet = SKSurface.Create(new SKImageInfo(columns * Cell.Width + Margin, rows * Cell.Height + Margin));
        sheet.Canvas.Clear(new SKColor(0xFF10202B));
        foreach (var (index, picture) in pictures.Index())
            Paste(
                sheet.Canvas,
                picture,
                new(Margin + index % Columns * Cell.Width, Margin + index / Columns * Cell.Height)
            );
        using var image = sheet.Snapshot();
        using var file = image.Encode();
        File.WriteAllBytes(path, file.ToArray());
        return path;
    }

    static void Paste(SKCanvas sheet, string path, SKPoint corner)
    {
        using var picture = SKImage.FromEncodedData(path);
        using var font = new SKFont { Size = 16 };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var cell = SKRect.Create(corner, Thumbnail);
        // AspectFit keeps the picture's proportions, so one that is not 16 to 9 leaves bare strips
        // in its cell.
        sheet.DrawImage(picture, cell.AspectFit(picture.Info.Size), new SKSamplingOptions(SKFilterMode.Linear));
        sheet.DrawText(
            Path.GetFileNameWithoutExtension(path),
            cell.Left,
            cell.Bottom + 18,
            SKTextAlign.Left,
            font,
            ink
        );
    }
}
