/*
 * Describes how a shape or line is coloured, without drawing anything itself. A gradient is kept
 * as a function, because its shader can be built only when the bounds are known; Painter calls it
 * with the tight bounds of the path it is about to draw. Gradients are laid out in a unit square
 * that Onto stretches over those bounds, so one Fill suits shapes of different sizes. They carry
 * opaque white as their Color, since the paint's alpha would otherwise thin the shader.
 */
using SkiaSharp;
using Stop = (float At, Verdanel.ContentBuild.Landscapes.Pigment Color);

namespace Verdanel.ContentBuild.Landscapes;

/// <summary>What a shape is filled with: one colour, or a gradient that is laid over the shape's bounds.</summary>
sealed record Fill(Pigment Color, Func<SKRect, SKShader>? Gradient = null, float Blur = 0)
{
    public static implicit operator Fill(Pigment color) => new(color);

    /// <summary>
    /// C# does not chain two conversions of this kind, so a string needs its own; the text becomes
    /// a Pigment on its way into the constructor.
    /// </summary>
    public static implicit operator Fill(string hex) => new(hex);

    public static Fill Soft(Pigment color, float blur) => new(color, Blur: blur);

    public static Fill Down(params Pigment[] colors) => Down(Spread(colors));

    public static Fill Down(params Stop[] stops) => Linear(new(0, 1), stops);

    public static Fill Across(params Pigment[] colors) => Linear(new(1, 0), Spread(colors));

    public static Fill Slant(params Pigment[] colors) => Linear(new(0.8f, 1), Spread(colors));

    /// <summary>Downward between two heights, whatever the shape's bounds.</summary>
    public static Fill Between(float top, float bottom, params Pigment[] colors) =>
        Down(colors).Over(new SKRect(0, top, 1, bottom));

    /// <summary>Outward from a point; the point and the radius are shares of the bounds.</summary>
    public static Fill Outward(float x, float y, float radius, params Stop[] stops) =>
        new(
            Pigment.White,
            bounds =>
                SKShader.CreateRadialGradient(
                    new SKPoint(x, y),
                    radius,
                    [.. stops.Select(stop => stop.Color.ToSkia())],
                    null,
                    [.. stops.Select(stop => stop.At)],
                    SKShaderTileMode.Clamp,
                    Onto(bounds)
                )
        );

    /// <summary>A flat face in the light.</summary>
    public static Fill Face(Pigment color) => Slant(color.Lit(0.4f), color, color.Shaded(0.3f));

    public static Fill Ball(Pigment color) =>
        Outward(0.32f, 0.25f, 0.9f, (0, color.Lit(0.5f)), (0.45f, color), (1, color.Shaded(0.45f)));

    /// <summary>
    /// The light peaks at a fifth of the width and the shade at 0.85; the far rim is a little less
    /// dark again, which makes the side look round.
    /// </summary>
    public static Fill Cylinder(Pigment color) =>
        Linear(
            new(1, 0),
            [
                (0, color.Lit(0.2f)),
                (0.2f, color.Lit(0.55f)),
                (0.55f, color),
                (0.85f, color.Shaded(0.45f)),
                (1, color.Shaded(0.36f)),
            ]
        );

    /// <summary>Two facets that meet in the middle.</summary>
    public static Fill Crystal(Pigment color) =>
        Linear(
            new(1, 0),
            [
                (0, color.Toward(Pigment.White, 0.85f)),
                (0.5f, color.Toward(Pigment.White, 0.45f)),
                (0.51f, color),
                (1, color.Shaded(0.25f)),
            ]
        );

    /// <summary>The same gradient, laid over these bounds whatever the shape.</summary>
    public Fill Over(SKRect bounds) => this with { Gradient = Gradient is { } lay ? _ => lay(bounds) : null };

    static Fill Linear(SKPoint end, Stop[] stops) =>
        new(
            Pigment.White,
            bounds =>
                SKShader.CreateLinearGradient(
                    default,
                    end,
                    [.. stops.Select(stop => stop.Color.ToSkia())],
                    null,
                    [.. stops.Select(stop => stop.At)],
                    SKShaderTileMode.Clamp,
                    Onto(bounds)
                )
        );

    /// <summary>
    /// Spaces the colours evenly: three land at 0, 0.5 and 1. The Max keeps a single colour from
    /// dividing zero by zero, so it lands at 0.
    /// </summary>
    static Stop[] Spread(Pigment[] colors) =>
        [.. colors.Select((color, index) => (index / Math.Max(1f, colors.Length - 1), color))];

    /// <summary>
    /// Takes the unit square to the bounds: with a left of 10 and a width of 40, an x of 0.5
    /// becomes 30.
    /// </summary>
    static SKMatrix Onto(SKRect bounds) =>
        SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
}
