namespace Verdanel.Engine.UI;

/// <summary>Shows a sprite, sliced if it has a border, or plain colour if there is none.</summary>
public class Image : Picture
{
    public Sprite? Sprite
    {
        get;
        set
        {
            var size = NaturalSize;
            field = value;
            if (NaturalSize != size)
                InvalidateLayout();
        }
    }

    /// <summary>Fits the sprite into the middle of its rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Covers its rectangle with the middle of the sprite instead of stretching it, and so has no size of its own.</summary>
    public bool Crops { get; init; }

    /// <summary>How much of a sliced sprite's border, in canvas units, lies outside the rectangle: its shadow or glow.</summary>
    public float Bleed { get; set; }

    public Fill Fill { get; set; }

    /// <summary>How much of it a fill shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    bool IsSliced => Sprite is not null && Sprite.Border != default;

    // A sliced frame is there to take any size.
    Vector2 NaturalSize => Sprite is null || IsSliced || Crops ? Vector2.Zero : Sprite.Size;

    public override float MeasureWidth() => NaturalSize.X;

    public override float MeasureHeight(float width) => NaturalSize.Y;

    /// <summary>Whether its sprite has any colour at a point of its own space.</summary>
    public bool IsOpaqueAt(Vector2 point)
    {
        if (Sprite is not { Texture: { Pixels.Length: > 0 } texture, Pixels: var pixels, Border: var border })
            return false;
        var area = new Insets(IsSliced ? -Bleed : 0).Shrink(Box.Rect);
        var x = Texel(point.X - area.X, area.Width, pixels.X, pixels.Width, border.Left, border.Right);
        var y = Texel(point.Y - area.Y, area.Height, pixels.Y, pixels.Height, border.Bottom, border.Top);
        return texture.Pixels[((texture.Height - 1 - y) * texture.Width + x + 1) * Texture.BytesPerPixel - 1] > 0;

        int Texel(float place, float size, float start, float length, float before, float after)
        {
            var places = Cuts.Across(0, size, before / Sprite.PixelsPerUnit, after / Sprite.PixelsPerUnit);
            var slice =
                place < places.MiddleStart ? 0
                : place <= places.MiddleEnd ? 1
                : 2;
            var texel = Slice(places, Cuts.Across(start, length, before, after), slice, place, 0).UvStart;
            return Math.Clamp((int)texel, (int)start, (int)(start + length) - 1);
        }
    }

    /// <summary>Where in the node's own space it paints: its rectangle, unless a kind of image paints a part of it.</summary>
    protected virtual Rect PaintedArea => Box.Rect;

    protected override void Paint(DrawList list, Color color)
    {
        var area = PaintedArea;
        if (area.Width <= 0 || area.Height <= 0)
            return;
        if (KeepsAspect && Sprite is not null)
            area = Fitted(area, Sprite.Size * Cell.Size);
        var uv = (Sprite?.Uv ?? Rect.Unit).Part(Cell);
        if (Crops && Sprite is not null)
            uv = uv.Part(Fitted(Rect.Unit, area.Size / Sprite.Size));

        list.Use(Sprite?.Texture ?? Texture.White, Blend, greyscale: Greyscale);
        if (Fill is Fill.Clockwise or Fill.CounterClockwise && FillAmount < 1)
            PaintSector(list, area, uv, color);
        else if (IsSliced)
            PaintSlices(list, Sprite!, area, uv, color);
        else if (Fill == Fill.None)
            list.Quad(area, uv, color);
        else
            list.Quad(area.Part(FilledPart), uv.Part(FilledPart), color);
    }

    Rect FilledPart =>
        Fill switch
        {
            Fill.Rightward => new Rect(0, 0, FillAmount, 1),
            Fill.Leftward => new Rect(1 - FillAmount, 0, FillAmount, 1),
            Fill.Upward => new Rect(0, 0, 1, FillAmount),
            Fill.Downward => new Rect(0, 1 - FillAmount, 1, FillAmount),
            _ => Rect.Unit,
        };

    internal static Rect Fitted(Rect area, Vector2 shape)
    {
        var size = shape * Math.Min(area.Width / shape.X, area.Height / shape.Y);
        return new Rect(area.Center - size / 2, size);
    }

    void PaintSlices(DrawList list, Sprite sprite, Rect area, Rect uv, Color color)
    {
        var (left, bottom, right, top) = sprite.Border;
        // Borders too thick for the rectangle shrink together, so that round corners stay round.
        var bleed = Bleed * sprite.PixelsPerUnit;
        var scale = Math.Min(
            1 / sprite.PixelsPerUnit,
            Math.Min(area.Width / (left + right - 2 * bleed), area.Height / (bottom + top - 2 * bleed))
        );
        area = new Insets(-bleed * scale).Shrink(area);
        var texel = Vector2.One / sprite.Texture.Size;
        var us = Cuts.Across(uv.X, uv.Width, left * texel.X, right * texel.X);
        var vs = Cuts.Across(uv.Y, uv.Height, bottom * texel.Y, top * texel.Y);
        var xs = Cuts.Across(area.X, area.Width, left * scale, right * scale);
        var ys = Cuts.Across(area.Y, area.Height, bottom * scale, top * scale);
        // On whole pixels a thin rim is equally crisp on all four sides.
        if (list.Transform is { M11: 1, M22: 1 } moved)
            (xs, ys) = (xs.OnPixels(moved.M31, list.PixelsPerUnit), ys.OnPixels(moved.M32, list.PixelsPerUnit));
        var shown = Rect.Between(new(xs.Start, ys.Start), new(xs.End, ys.End)).Part(FilledPart);
        for (var row = 0; row < 3; row++)
        {
            var (y, height, v, vSize) = Slice(ys, vs, row, shown.Y, shown.Height);
            for (var column = 0; column < 3 && height > 0; column++)
            {
                var (x, width, u, uSize) = Slice(xs, us, column, shown.X, shown.Width);
                if (width > 0)
                    list.Quad(new Rect(x, y, width, height), new Rect(u, v, uSize, vSize), color);
            }
        }
    }

    /// <summary>One of the three slices along an axis, less what a fill hides of it.</summary>
    static (float Start, float Size, float UvStart, float UvSize) Slice(
        Cuts places,
        Cuts uvs,
        int slice,
        float shownStart,
        float shownSize
    )
    {
        var start = Math.Max(places[slice], shownStart);
        var size = Math.Min(places[slice + 1], shownStart + shownSize) - start;
        var uvPerUnit = (uvs[slice + 1] - uvs[slice]) / (places[slice + 1] - places[slice]);
        return (start, size, uvs[slice] + (start - places[slice]) * uvPerUnit, size * uvPerUnit);
    }

    // A fan of eighths: within each, the rim runs along one straight edge of the rectangle.
    void PaintSector(DrawList list, Rect area, Rect uv, Color color)
    {
        const float Eighth = 0.125f;
        var middle = At(Vector2.Zero);
        for (var turn = 0f; turn < FillAmount; turn += Eighth)
        {
            var last = At(Rim(Math.Min(turn + Eighth, FillAmount)));
            list.Quad(middle, At(Rim(turn)), last, last);
        }

        Vector2 Rim(float turn)
        {
            var (x, y) = float.SinCosPi(turn * (Fill == Fill.Clockwise ? 2 : -2));
            return new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y));
        }

        Corner At(Vector2 fromMiddle)
        {
            var fractions = (fromMiddle + Vector2.One) / 2;
            return new Corner(area.PointAt(fractions), uv.PointAt(fractions), color);
        }
    }

    /// <summary>The four places along an axis that bound its three slices.</summary>
    readonly record struct Cuts(float Start, float MiddleStart, float MiddleEnd, float End)
    {
        public float this[int index] =>
            index switch
            {
                0 => Start,
                1 => MiddleStart,
                2 => MiddleEnd,
                _ => End,
            };

        public static Cuts Across(float start, float size, float before, float after) =>
            new(start, start + before, start + size - after, start + size);

        public Cuts OnPixels(float origin, float pixelsPerUnit)
        {
            return new(Snap(Start), Snap(MiddleStart), Snap(MiddleEnd), Snap(End));

            float Snap(float place) => MathF.Floor((origin + place) * pixelsPerUnit + 0.5f) / pixelsPerUnit - origin;
        }
    }
}
