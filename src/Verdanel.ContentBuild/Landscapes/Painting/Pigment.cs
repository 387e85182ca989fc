using SkiaSharp;
using Verdanel.ContentBuild.Maps;

namespace Verdanel.ContentBuild.Landscapes;

/// <summary>A colour under the game's one light: lit sides lean to warm cream, and shade to violet, never to black.</summary>
readonly record struct Pigment(Vector3 Rgb, float Alpha = 1)
{
    public static readonly Pigment White = "#FFFFFF";
    public static readonly Pigment Sunlight = "#FFF0B8";
    public static readonly Pigment Shade = "#22284E";

    public static implicit operator Pigment(string hex) => new(SKColor.Parse(hex).Rgb());

    /// <summary>Reads "#RRGGBB", or ["#RRGGBB", alpha].</summary>
    public static Pigment Read(YamlNode node) =>
        node.OneOrMany is [var color, var alpha] ? new(color.Ink().Rgb(), alpha.Float) : new(node.Ink().Rgb());

    public Pigment Toward(Pigment other, float share) =>
        this with
        {
            Rgb = Vector3.Lerp(Rgb, other.Rgb, Math.Clamp(share, 0, 1)),
        };

    public Pigment Lit(float share) => Toward(Sunlight, share);

    public Pigment Shaded(float share) => Toward(Shade, share);

    public Pigment Thin(float share) => this with { Alpha = Alpha * share };

    public SKColorF ToSkia() => new(Rgb.X, Rgb.Y, Rgb.Z, Alpha);
}
