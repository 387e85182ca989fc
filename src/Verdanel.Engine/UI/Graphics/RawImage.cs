namespace Verdanel.Engine.UI;

/// <summary>Stretches a part of a texture over its rectangle, optionally cut to the shape of a mask. Without a texture it shows nothing.</summary>
public class RawImage : Picture
{
    public Texture? Texture { get; set; }
    public Rect Uv { get; set; } = Rect.Unit;

    /// <summary>A texture whose alpha multiplies the picture's.</summary>
    public Texture? Mask { get; set; }
    public Rect MaskUv { get; set; } = Rect.Unit;

    /// <summary>Covers its rectangle with the middle of the texture instead of stretching it, as a painting does.</summary>
    public bool Crops { get; init; }

    /// <summary>Fits the texture whole in the middle of its rectangle, at its own proportions, instead of stretching it.</summary>
    public bool KeepsAspect { get; init; }

    protected override void Paint(DrawList list, Color color)
    {
        if (Texture is null)
            return;
        list.Use(Texture, Blend, Mask, Greyscale);
        var uv = Uv.Part(Cell);
        if (Crops && Box.Rect.Width > 0 && Box.Rect.Height > 0)
            uv = uv.Part(Image.Fitted(Rect.Unit, Box.Rect.Size / (Texture.Size * uv.Size)));
        var area = Box.Rect;
        if (KeepsAspect && area.Width > 0 && area.Height > 0)
            area = Image.Fitted(area, Texture.Size * uv.Size);
        list.Quad(area, uv, MaskUv, color, color);
    }
}
