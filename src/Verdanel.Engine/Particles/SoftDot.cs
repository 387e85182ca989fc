namespace Verdanel.Engine;

/// <summary>The picture of particles and trails that name none: white, fading out from its middle.</summary>
static class SoftDot
{
    const int Side = 32;

    public static Texture Texture { get; } =
        new(
            "SoftDot",
            Side,
            Side,
            [
                .. Enumerable
                    .Range(0, Side * Side)
                    .SelectMany(pixel => Enumerable.Repeat(Cover(pixel), Texture.BytesPerPixel)),
            ]
        );

    static byte Cover(int pixel)
    {
        const float Middle = (Side - 1) / 2f;
        var distance = float.Hypot(pixel % Side - Middle, pixel / Side - Middle) / Middle;
        return (byte)(255 * Math.Clamp(1.6f * (1 - distance), 0, 1));
    }
}
