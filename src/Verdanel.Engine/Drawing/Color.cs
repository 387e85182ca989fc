/*
 * Carries a colour as four floats that nothing here holds within 0 and 1; mixing goes through
 * Vector4, and whole-number parts are divided by 255.
 */
namespace Verdanel.Engine;

/// <summary>Red, green, blue and alpha from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    /// <summary>
    /// Black with no alpha: a Lerp from here to White is grey at half alpha midway, where
    /// White.WithAlpha(0) would stay white.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        FromBytes(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF).WithAlpha(alpha);

    /// <summary>
    /// Hex(0x5FA0DC) arrives as 95, 160, 220 and becomes about 0.37, 0.63, 0.86; a part above 255
    /// ends above 1.
    /// </summary>
    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        From(new Vector4(red, green, blue, alpha) / 255);

    public static Color From(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    /// <summary>Mixes two colours; the amount is held within 0 and 1.</summary>
    public static Color Lerp(Color from, Color to, float amount) =>
        From(Vector4.Lerp(from.ToVector4(), to.ToVector4(), Math.Clamp(amount, 0, 1)));

    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);
}
