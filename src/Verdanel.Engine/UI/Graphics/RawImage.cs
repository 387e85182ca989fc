namespace Verdanel.Engine.UI;

/// <summary>Stretches a part of a texture over its rectangle, optionally cut to the shape of a mask. Without a texture it shows nothing.</summary>
public class RawImage : Picture
{
    public Texture? Texture { get; set; }
    public Rect Uv { get; set; } = Rect.Unit;

    /// <summary>A texture whose alpha multiplies the picture's.</summary>
    public Texture? Mask { get; set; }
    public Rect MaskUv { get; set; } = Rect.Unit;

    protected override void Paint(DrawList list, Color color)
    {
        if (Texture is null)
            return;
        list.Use(Texture, Blend, Mask, Greyscale);
        list.Quad(Box.Rect, Uv.Part(Cell), MaskUv, color, color);
    }
}
