using System.Runtime.InteropServices;
using Verdanel.Engine.UI;

namespace Verdanel.Engine;

/// <summary>One frame of the UI as batches of quads, in canvas units from the lower left. Graphics paint it; a backend draws it.</summary>
public sealed class DrawList
{
    readonly List<DrawBatch> batches = [];
    DrawVertex[] vertices = new DrawVertex[4096];
    int vertexCount;
    DrawBatch style;
    Blend blend;
    bool styleChanged;
    int coverQuad;

    public Vector2 CanvasSize { get; private set; }

    /// <summary>How many of the window's pixels one canvas unit covers.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>From the painter's own space to the canvas.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Multiplies every colour painted; above 1 it brightens.</summary>
    public Color Tint { get; set; }

    /// <summary>The part of the canvas outside which nothing shows.</summary>
    public Rect? Clip
    {
        get => style.Clip;
        set
        {
            styleChanged |= style.Clip != value;
            style.Clip = value;
        }
    }

    /// <summary>Four to a quad, counter-clockwise from its lower left.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>
    /// The first quad that can show. Those before it lie beneath an opaque picture that covers all of the canvas, as a
    /// screen's painting does over the lobby, and drawing them would change no pixel.
    /// </summary>
    public int FirstShownQuad => coverQuad;

    internal GlyphAtlas Glyphs { get; } = new();

    /// <summary>Empties the list for a new frame.</summary>
    public void Begin(Vector2 canvasSize, float pixelsPerUnit)
    {
        CanvasSize = canvasSize;
        PixelsPerUnit = pixelsPerUnit;
        Transform = Matrix3x2.Identity;
        Tint = Color.White;
        Glyphs.Trim();
        batches.Clear();
        vertexCount = 0;
        style = new DrawBatch { Texture = Texture.White };
        blend = Blend.Normal;
        styleChanged = true;
        coverQuad = 0;
    }

    /// <summary>Chooses how the quads that follow are drawn.</summary>
    public void Use(Texture texture, Blend blend = Blend.Normal, Texture? mask = null, bool greyscale = false)
    {
        this.blend = blend;
        if (style.Texture == texture && style.Mask == mask && style.Greyscale == greyscale)
            return;
        (style.Texture, style.Mask, style.Greyscale) = (texture, mask, greyscale);
        styleChanged = true;
    }

    public void Quad(in Rect area, in Rect uv, in Color color) => Quad(area, uv, Rect.Unit, color, color);

    /// <summary>Paints a rectangle whose colour runs from its bottom edge to its top.</summary>
    public void Quad(in Rect area, in Rect uv, in Rect maskUv, in Color bottom, in Color top)
    {
        var transform = Transform;
        var origin = Vector2.Transform(area.Min, transform);
        var across = new Vector2(transform.M11, transform.M12) * area.Width;
        var up = new Vector2(transform.M21, transform.M22) * area.Height;
        var lower = Premultiply(bottom);
        var upper = Premultiply(top);
        if (IsClear(lower) && IsClear(upper))
            return;
        var mipmap = Mipmap(across, new(uv.Width, 0), up, new(0, uv.Height));
        if (mipmap > 0)
            style.Texture.MarkReadShrunk();
        var (picture, mask) = (uv, maskUv);
        if (style.Clip is { } clip && across is { X: > 0, Y: 0 } && up is { X: 0, Y: > 0 })
        {
            // A renderer visits every pixel of a quad, those that the clip throws away too, so a picture larger than
            // its window is cut to the part that shows.
            var drawn = new Rect(origin, new(across.X, up.Y));
            var shown = drawn.Intersect(clip);
            if (shown.Width <= 0 || shown.Height <= 0)
                return;
            if (shown != drawn)
            {
                var part = new Rect((shown.Min - drawn.Min) / drawn.Size, shown.Size / drawn.Size);
                (picture, mask) = (uv.Part(part), maskUv.Part(part));
                (lower, upper) = (Vector4.Lerp(lower, upper, part.Bottom), Vector4.Lerp(lower, upper, part.Top));
                (origin, across, up) = (shown.Min, new(shown.Width, 0), new(0, shown.Height));
            }
        }

        var covers = CoversCanvas(origin, across, up, lower, upper);
        var quad = NextQuad();
        if (covers)
            coverQuad = vertexCount / 4 - 1;
        quad[0] = new(origin, picture.Min, mask.Min, lower, mipmap);
        quad[1] = new(origin + across, new(picture.Right, picture.Y), new(mask.Right, mask.Y), lower, mipmap);
        quad[2] = new(origin + across + up, picture.Max, mask.Max, upper, mipmap);
        quad[3] = new(origin + up, new(picture.X, picture.Top), new(mask.X, mask.Top), upper, mipmap);
    }

    /// <summary>Paints any four corners, given in order around the quad. Repeat the last for a triangle.</summary>
    public void Quad(in Corner a, in Corner b, in Corner c, in Corner d)
    {
        var across = Vector2.TransformNormal(b.Position - a.Position, Transform);
        var up = Vector2.TransformNormal(d.Position - a.Position, Transform);
        var mipmap = Mipmap(across, b.Uv - a.Uv, up, d.Uv - a.Uv);
        if (mipmap > 0)
            style.Texture.MarkReadShrunk();
        var (first, second, third, fourth) = (Place(a, mipmap), Place(b, mipmap), Place(c, mipmap), Place(d, mipmap));
        if (IsClear(first.Color) && IsClear(second.Color) && IsClear(third.Color) && IsClear(fourth.Color))
            return;
        var quad = NextQuad();
        (quad[0], quad[1], quad[2], quad[3]) = (first, second, third, fourth);
    }

    /// <summary>Blurs all that was drawn so far, the 3D scene included. A tint that is partly clear blurs partly.</summary>
    public void Blur()
    {
        var transform = Transform;
        Transform = Matrix3x2.Identity;
        Use(Texture.White);
        (style.Blurs, styleChanged) = (true, true);
        Quad(new Rect(Vector2.Zero, CanvasSize), Rect.Unit, Color.White);
        (style.Blurs, styleChanged) = (false, true);
        Transform = transform;
    }

    // Only a quad drawn plainly, straight and whole, from a picture with no clear pixel, hides all that lies beneath it.
    bool CoversCanvas(Vector2 origin, Vector2 across, Vector2 up, Vector4 lower, Vector4 upper)
    {
        // A hundredth of a unit is far from the middle of any pixel at the edge.
        const float Reach = 0.01f;
        return blend == Blend.Normal
            && lower.W >= 1
            && upper.W >= 1
            && across is { X: > 0, Y: 0 }
            && up is { X: 0, Y: > 0 }
            && origin.X <= Reach
            && origin.Y <= Reach
            && origin.X + across.X >= CanvasSize.X - Reach
            && origin.Y + up.Y >= CanvasSize.Y - Reach
            && style is { Mask: null, Blurs: false }
            && style.Texture.IsOpaque;
    }

    // A quad that is wholly clear changes no pixel, yet a renderer would still go over every pixel that it covers.
    static bool IsClear(Vector4 premultiplied) => premultiplied == Vector4.Zero;

    DrawVertex Place(in Corner corner, float mipmap) =>
        new(Vector2.Transform(corner.Position, Transform), corner.Uv, corner.Uv, Premultiply(corner.Color), mipmap);

    /// <summary>
    /// The smallest copy of the texture that still has a pixel for each of the window's along both edges of a quad.
    /// Left to itself, a graphics card goes by the edge that is squeezed most, and smears a slice that is squeezed flat.
    /// </summary>
    float Mipmap(Vector2 across, Vector2 uvAcross, Vector2 up, Vector2 uvUp)
    {
        // Art baked at twice its size is sharper read whole than from its first mipmap. Over much of the window,
        // though, reading it whole goes through four times the texels for every pixel, and at exactly half its size
        // the two look alike: a backdrop takes the level that fits it.
        const float LargeShare = 0.25f;
        var isLarge = MathF.Abs(across.X * up.Y - across.Y * up.X) >= LargeShare * CanvasSize.X * CanvasSize.Y;
        var tolerance = isLarge ? 1 : 0.9f;
        var texels = style.Texture.Size / PixelsPerUnit;
        var squeezeSquared =
            tolerance
            * float.MinNative(
                (uvAcross * texels).LengthSquared() / across.LengthSquared(),
                (uvUp * texels).LengthSquared() / up.LengthSquared()
            );
        return squeezeSquared >= 4 ? float.ILogB(squeezeSquared) / 2 : 0;
    }

    Span<DrawVertex> NextQuad()
    {
        if (styleChanged)
        {
            batches.Add(style with { FirstQuad = vertexCount / 4 });
            styleChanged = false;
        }
        CollectionsMarshal.AsSpan(batches)[^1].QuadCount++;
        if (vertexCount == vertices.Length)
            Array.Resize(ref vertices, vertexCount * 2);
        vertexCount += 4;
        return vertices.AsSpan(vertexCount - 4, 4);
    }

    // A premultiplied colour with no alpha hides nothing and so only adds: a glow needs no batch of its own.
    Vector4 Premultiply(in Color color)
    {
        var tinted = color.ToVector4() * Tint.ToVector4();
        var alpha = Math.Clamp(tinted.W, 0, 1);
        return (tinted * alpha).WithElement(3, blend == Blend.Additive ? 0 : alpha);
    }
}
