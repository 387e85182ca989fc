/*
 * Computes the colour of a surface point from its base colour, its normal and its finish. Shade
 * picks between a shadow tint and a light tint across a narrow band, then adds the highlight of
 * the finish and the coloured rims. Normals and light directions are in the viewer's space, so the
 * light stays with the viewer rather than with the figure.
 */
using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Characters;

/// <summary>Two tones with a violet shadow, a gold rim from the left and a blue one from the right.</summary>
static class ToonShading
{
    static readonly Vector3 Sun = Unit(new Vector3(-0.55f, 0.62f, 0.56f));
    /// <summary>
    /// Halfway between the sun and the eye: a normal along it mirrors the sun to the viewer, which
    /// is where highlights peak.
    /// </summary>
    static readonly Vector3 Glint = Unit(Sun + Vector3.UnitZ);
    static readonly Vector3 Lit = new(1.03f, 0.99f, 0.93f);
    static readonly Vector3 Shadow = new(0.64f, 0.62f, 0.8f);
    static readonly Vector3 SkinShadow = new(0.92f, 0.76f, 0.75f);
    static readonly Vector3 GoldRim = new Vector3(1, 0.8f, 0.45f) * 0.36f;
    static readonly Vector3 BlueRim = new Vector3(0.35f, 0.6f, 0.85f) * 0.3f;
    static readonly Vector3 MetalGlint = new(0.34f, 0.31f, 0.24f);

    /// <summary>The colour of the outline around a surface.</summary>
    public static Vector3 Ink(Vector3 colour) => colour * 0.2f + new Vector3(0.06f, 0.035f, 0.07f);

    /// <summary>The normal is in the viewer's space, with z toward the eye.</summary>
    public static Vector3 Shade(Vector3 colour, Vector3 normal, Finish finish)
    {
        // Outlines and painted eyes rely on this to keep their exact colour.
        if (finish == Finish.Unlit)
            return colour;
        normal = Unit(normal);
        var isSkin = finish == Finish.Skin;
        var sun = Vector3.Dot(normal, Sun);
        // The narrow band from 0.14 to 0.22 makes the edge between the tones crisp. Skin adds
        // 0.35, which moves its edge to between -0.21 and -0.13, so faces stay lit a little past
        // the side turned to the sun.
        var light = Vector3.Lerp(
            isSkin ? SkinShadow : Shadow,
            Lit,
            SmoothStep(0.14f, 0.22f, sun + (isSkin ? 0.35f : 0))
        );
        var shaded = colour * (light + new Vector3((isSkin ? 0.02f : 0.1f) * SmoothStep(0.72f, 0.78f, sun)));
        // These are added rather than multiplied, so they show on dark colours too, and the sum
        // may pass 1.
        return shaded + Highlight(normal, finish) + Rim(normal) * (isSkin ? 0.45f : 1);
    }

    static Vector3 Highlight(Vector3 normal, Finish finish) =>
        finish switch
        {
            Finish.Metal => MetalGlint * SmoothStep(0.955f, 0.97f, Vector3.Dot(normal, Glint)),
            Finish.Hair => new Vector3(0.13f * SmoothStep(0.9f, 0.93f, Vector3.Dot(normal, Glint))),
            _ => default,
        };

    /// <summary>
    /// 1 - normal.Z is 0 where the surface faces the eye and 1 where it is edge-on; the rim starts
    /// at a normal.Z of 0.4 and is full at 0.28.
    /// </summary>
    static Vector3 Rim(Vector3 normal) =>
        SmoothStep(0.6f, 0.72f, 1 - normal.Z)
        * (GoldRim * SmoothStep(0, 0.5f, (normal.Y - normal.X) * 0.7f) + BlueRim * SmoothStep(0.2f, 0.7f, normal.X));
}
