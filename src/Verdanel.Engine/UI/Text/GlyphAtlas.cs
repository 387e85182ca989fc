using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Verdanel.Engine.UI;

/// <summary>Glyphs drawn in white at their exact size in the window's pixels, packed on shelves into a few textures.</summary>
sealed class GlyphAtlas
{
    /// <summary>A glyph is drawn at this many places within a pixel, so that small letters keep their even spacing.</summary>
    public const int Phases = 4;

    /// <summary>Letters larger than this many pixels are stretched.</summary>
    public const float LargestSize = 400;

    const int Side = 1024;

    /// <summary>
    /// The pages kept between frames while the glyphs of a frame fit in them: past it, the oldest page goes and its
    /// glyphs are drawn again where they are still shown. So the letters of texts seen once, such as the tips and
    /// greetings picked at random, do not hold ever more pages.
    /// </summary>
    const int KeptPages = 2;

    /// <summary>The most pages kept, for screens whose glyphs take more than <see cref="KeptPages"/> at once.</summary>
    const int MostPages = 6;

    /// <summary>
    /// A page let go within this many frames of the one before says that the glyphs shown at once need one more, and
    /// the atlas keeps one more from then on.
    /// </summary>
    const int FramesBetweenDrops = 60;

    /// <summary>A drawn glyph: its place in the atlas, and its pixels around the pen, with Y up.</summary>
    public readonly record struct Stamp(Texture Page, Rect Uv, Rect Bounds);

    readonly record struct Key(Typeface Typeface, ushort Id, float Size, float Outline, int Phase);

    readonly Dictionary<Key, Stamp> stamps = [];
    readonly List<Texture> pages = [];
    int shelfTop;
    int shelfHeight;
    int shelfUsed;
    int keptPages = KeptPages;
    long frame;
    long? lastDrop;
    int begun;

    /// <summary>Goes up whenever the stamps handed out so far stop being valid.</summary>
    public int Generation { get; private set; }

    /// <summary>The pages that hold the glyphs, the oldest first.</summary>
    public IReadOnlyList<Texture> Pages => pages;

    /// <summary>
    /// Lets the oldest pages go once more pages than it keeps are there, so that the page count comes back to the same
    /// whatever the texts shown so far; the texts still shown draw their glyphs anew. Call it between frames.
    /// </summary>
    public void Trim()
    {
        frame++;
        if (pages.Count <= keptPages)
            return;
        if (frame - lastDrop < FramesBetweenDrops && keptPages < MostPages)
        {
            keptPages++;
            return;
        }
        lastDrop = frame;
        // The newest page is the one being filled, and stays.
        while (pages.Count > Math.Max(keptPages, 1))
        {
            var oldest = pages[0];
            pages.RemoveAt(0);
            foreach (var (key, stamp) in stamps.ToList())
                if (stamp.Page == oldest)
                    stamps.Remove(key);
            oldest.Free();
        }
        Generation++;
    }

    /// <param name="outline">How many pixels the glyph is grown by on every side.</param>
    public Stamp Find(in Glyph glyph, float size, float outline, int phase)
    {
        var key = new Key(glyph.Typeface, glyph.Id, size, outline, phase);
        if (!stamps.TryGetValue(key, out var stamp))
            stamps[key] = stamp = Draw(key);
        return stamp;
    }

    Stamp Draw(Key key)
    {
        using var font = key.Typeface.AtSize(key.Size);
        font.MeasureText([key.Id], out var ink);
        // One pixel for the phase, and one that stays clear so that smooth reading never meets a neighbour.
        ink.Inflate(key.Outline + 2, key.Outline + 1);
        var box = SKRectI.Ceiling(ink, outwards: true);
        var (width, height) = (Math.Min(box.Width, Side), Math.Min(box.Height, Side));

        using var bitmap = new SKBitmap(Texture.Format(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate((float)key.Phase / Phases - box.Left, -box.Top);
        if (key.Outline > 0)
            DrawOutlined(canvas, font, key);
        else
            DrawPlain(canvas, font, key.Id);

        var (page, x, y) = Reserve(width, height, key);
        CopyInto(page, x, y, bitmap);
        var uv = new Rect((float)x / Side, 1 - (float)(y + height) / Side, (float)width / Side, (float)height / Side);
        return new Stamp(page, uv, new Rect(box.Left, -box.Top - height, width, height));
    }

    static void DrawPlain(SKCanvas canvas, SKFont font, ushort id)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var blob = SKTextBlob.Create(MemoryMarshal.AsBytes<ushort>([id]), SKTextEncoding.GlyphId, font);
        if (blob is not null)
            canvas.DrawText(blob, 0, 0, paint);
    }

    static void DrawOutlined(SKCanvas canvas, SKFont font, Key key)
    {
        using var path = font.GetGlyphPath(key.Id);
        if (path is null)
            return;
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = key.Outline * 2;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }

    /// <param name="first">The glyph that a new page would be begun for, which names the page.</param>
    (Texture Page, int X, int Y) Reserve(int width, int height, Key first)
    {
        if (shelfUsed + width > Side)
            (shelfTop, shelfHeight, shelfUsed) = (shelfTop + shelfHeight, 0, 0);
        if (pages.Count == 0 || shelfTop + height > Side)
        {
            var pixels = new byte[Side * Side * Texture.BytesPerPixel];
            pages.Add(
                new Texture(PageName(begun++, first), Side, Side, pixels)
                {
                    IsWritable = true,
                    FillsOnlyUnusedRoom = true,
                }
            );
            (shelfTop, shelfHeight, shelfUsed) = (0, 0, 0);
        }
        shelfUsed += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (pages[^1], shelfUsed - width, shelfTop);
    }

    /// <summary>What tells a page from the others where textures are counted: how many were begun before it, and the glyph it was begun for.</summary>
    static string PageName(int index, Key first)
    {
        var outline =
            first.Outline > 0 ? string.Create(CultureInfo.InvariantCulture, $" outlined {first.Outline:0.##}") : "";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Glyphs, page {index + 1}, begun for {first.Typeface} at {first.Size:0.##} px{outline}"
        );
    }

    // A page once drawn is held by the graphics card alone, and a glyph goes to it as a patch of its own size.
    static void CopyInto(Texture page, int x, int y, SKBitmap bitmap) =>
        page.Write(x, y, bitmap.Width, bitmap.Height, bitmap.GetPixelSpan(), bitmap.RowBytes);
}
