namespace Verdanel.Engine;

/// <summary>A part of a texture that an image shows.</summary>
public sealed class Sprite : Asset
{
    /// <param name="pixels">The part, counted from the texture's lower left; all of it by default.</param>
    /// <param name="pixelsPerUnit">2 for art that was baked at twice its size on the canvas.</param>
    public Sprite(string name, Texture texture, Rect? pixels = null, Border border = default, float pixelsPerUnit = 1)
        : base(name)
    {
        Texture = texture;
        Pixels = pixels ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Uv = new Rect(Pixels.Min / texture.Size, Pixels.Size / texture.Size);
    }

    public Texture Texture { get; }
    public Rect Pixels { get; }
    public Rect Uv { get; }
    public Border Border { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Its natural size in canvas units.</summary>
    public Vector2 Size => Pixels.Size / PixelsPerUnit;

    /// <summary>True for a sprite read from a file of its own, whose texture is freed with it.</summary>
    internal bool OwnsTexture { get; init; }

    protected override void OnFreed()
    {
        if (OwnsTexture)
            Texture.Free();
    }
}
