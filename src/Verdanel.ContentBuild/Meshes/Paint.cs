namespace Verdanel.ContentBuild.Meshes;

/// <summary>How a surface takes the light.</summary>
public enum Finish
{
    Matte,
    Metal,
    Unlit,
    Skin,
    Hair,
}

/// <summary>The colours of a shape, in display space, running from its lowest point to its highest.</summary>
public readonly record struct Paint(Vector3 Bottom, Vector3 Top, Finish Finish = Finish.Matte)
{
    static readonly Vector3 Shade = new(0.8f, 0.78f, 0.88f);

    public Paint(int bottom, int top, Finish finish = Finish.Matte)
        : this(Rgb(bottom), Rgb(top), finish) { }

    /// <summary>One colour, darkening toward violet below.</summary>
    public static implicit operator Paint(int colour) => new(Rgb(colour) * Shade, Rgb(colour));

    public static Paint Unlit(int colour) => new(colour, colour, Finish.Unlit);

    /// <summary>Splits 0xRRGGBB into channels from 0 to 1.</summary>
    public static Vector3 Rgb(int colour) => new Vector3((colour >> 16) & 255, (colour >> 8) & 255, colour & 255) / 255;

    public Vector3 At(float height) => Vector3.Lerp(Bottom, Top, Math.Clamp(height, 0, 1));
}
