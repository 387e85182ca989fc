/*
 * Lays flat shapes on a skull to form a face. Paint goes through both eyes and adds four versions
 * of each, every version bound to its own bone so that an animation can switch between them;
 * brows, cheeks and nose keep the binding that the brush already has. Shapes are given as offsets
 * outward and up from the middle of an eye, which Eye.At mirrors and scales, and they reach the
 * mesh through Oval, Stroke or Skull.Dot.
 */
using Verdanel.ContentBuild.Meshes;

namespace Verdanel.ContentBuild.Characters;

/// <summary>Paints the eyes in each of their expressions, and the brows, cheeks and nose.</summary>
sealed class FacePainter(MeshBuilder mesh, YamlNode face, IReadOnlyDictionary<string, Paint> palette, Vector3 radii)
{
    static readonly Vector3 Rosy = new(1, 0.76f, 0.78f);

    readonly Skull skull = new(mesh, radii);
    readonly Paint lash = Unlit(face, "lash", palette);
    readonly Paint iris = Unlit(face, "iris", palette);
    readonly float size = face["size"].Float;
    readonly float frown = face["frown"].Float;
    readonly float lid = face["lid"].Float;
    readonly Vector2 leftEye = face["at"].Pair();

    enum Style
    {
        /// <summary>A white, an iris and a lash.</summary>
        Full,

        /// <summary>The iris alone: a bead, a lamp or a hole.</summary>
        Plain,
    }

    /// <summary>
    /// The recipe places only the left eye, at positive x; the other is its mirror image. Side is
    /// the sign that turns outward into x.
    /// </summary>
    Eye[] BothEyes => [new(leftEye with { X = -leftEye.X }, -1, size), new(leftEye, 1, size)];

    public void Paint()
    {
        face.AllowOnly(
            "style",
            "at",
            "size",
            "iris",
            "white",
            "lash",
            "brow",
            "blush",
            "frown",
            "lid",
            "lashes",
            "wink",
            "mouth",
            "shout"
        );
        foreach (var eye in BothEyes)
        {
            using (On(Bone.EyesOpen))
                PaintWaking(eye);
            using (On(Bone.EyesShut))
                Stroke(
                    eye,
                    lash,
                    5,
                    [0.008f, 0.018f, 0.018f, 0.008f],
                    new(-0.09f, -0.01f),
                    new(0, -0.09f),
                    new(0.11f, 0)
                );
            using (On(Bone.EyesHappy))
                PaintSmiling(eye);
            using (On(Bone.EyesHurt))
                PaintWincing(eye);
            // The word is tested before PaintBrow would read it as a paint.
            if (face["brow"].Text != "none")
                PaintBrow(eye);
        }
        if (face.Flag("blush"))
            PaintCheeksAndNose();
    }

    /// <summary>
    /// Whatever finish the recipe gives is overridden, so that shading leaves eyes and brows alone;
    /// a gradient is kept.
    /// </summary>
    static Paint Unlit(YamlNode face, string key, IReadOnlyDictionary<string, Paint> palette)
    {
        var paint = face[key].ToPaint(palette);
        return paint with { Finish = Finish.Unlit };
    }

    void PaintCheeksAndNose()
    {
        // Needs a palette entry named "skin". The tint keeps the blush in tune with any skin
        // colour, and the Skin finish below shades it like the face around it.
        var colour = palette["skin"].Top * Rosy;
        var blush = new Paint(colour, colour, Finish.Skin);
        foreach (var eye in BothEyes)
            skull.Dot(blush, eye.At(new(0.095f, -0.153f)), new Vector2(0.064f, 0.032f) * size, 0);
        skull.Dot(blush, new Vector2(0, leftEye.Y - 0.11f * size), new Vector2(0.016f, 0.011f) * size, 1);
    }

    /// <summary>
    /// Binds all that is painted in the scope wholly to one bone. The scope must be disposed before
    /// the next begins, or later shapes would follow the wrong bone.
    /// </summary>
    MeshBuilder.BrushScope On(Bone bone) => mesh.With(mesh.Brush with { Bind = _ => new Binding((int)bone) });

    void PaintWaking(Eye eye)
    {
        // A wink closes the left eye within the waking set itself, and is tested before the style,
        // so it works for both styles.
        if (face.Flag("wink") && eye.Side > 0)
            PaintSmiling(eye);
        else if (face["style"].Enum<Style>() == Style.Full)
            PaintFull(eye);
        else
            PaintPlain(eye);
    }

    void PaintFull(Eye eye)
    {
        // The layers, not the order of calls, say what covers what: white 1, iris 2 and 3, pupil
        // 4, lash 5, glints 6. The glints are thus above the lash that is painted after them.
        Oval(eye, Unlit(face, "white", palette), 1, default, new(0.108f, 0.128f));
        // A wider oval in the iris's top colour alone, which shows as a ring around the gradient
        // of the next one.
        Oval(eye, iris with { Bottom = iris.Top }, 2, new(-0.008f, -0.004f), new(0.083f, 0.118f));
        Oval(eye, iris, 3, new(-0.008f, -0.012f), new(0.069f, 0.098f));
        Oval(eye, lash, 4, new(-0.008f, 0.005f), new(0.038f, 0.056f));
        PaintGlints(eye);
        // The ends of the lash lie on the lid line that also cuts the ovals, so the two agree for
        // any frown or lid.
        Stroke(
            eye,
            lash,
            5,
            [0.007f, 0.018f, 0.022f, 0.023f, 0.006f],
            new(-0.102f, Lid(-0.102f)),
            new(0.016f, Lid(0.016f) + 0.045f),
            new(0.135f, Lid(0.135f))
        );
        if (face.Flag("lashes"))
            Stroke(eye, lash, 5, [0.02f, 0.002f], new(0.085f, Lid(0.085f)), new(0.145f, Lid(0.085f) + 0.045f));
    }

    void PaintPlain(Eye eye)
    {
        Oval(eye, iris, 3, default, new(0.085f, 0.11f));
        PaintGlints(eye);
    }

    // The light comes from one side, so the glints are not mirrored.
    void PaintGlints(Eye eye)
    {
        // The method named Paint hides the type here, hence the qualified name.
        var glint = Meshes.Paint.Unlit(0xFFFFFF);
        // Eye.At multiplies by Side as well, so the two signs cancel and the glint lies toward
        // negative x in both eyes. It also sinks with the lid: at a lid of 1 it is 0.04 up, at 0.5
        // only 0.01.
        Oval(eye, glint, 6, new(-0.036f * eye.Side, 0.06f * lid - 0.02f), new(0.028f, 0.031f));
        Oval(eye, glint, 6, new(0.026f * eye.Side, -0.06f), new(0.013f, 0.013f));
    }

    void PaintSmiling(Eye eye) =>
        Stroke(eye, lash, 5, [0.008f, 0.021f, 0.021f, 0.008f], new(-0.09f, -0.02f), new(0, 0.09f), new(0.1f, -0.03f));

    /// <summary>
    /// Two strokes that nearly meet at the nose side and spread outward, like a &gt; or &lt;.
    /// </summary>
    void PaintWincing(Eye eye)
    {
        Stroke(eye, lash, 5, [0.02f, 0.012f], new(-0.075f, -0.005f), new(0.09f, 0.07f));
        Stroke(eye, lash, 5, [0.02f, 0.012f], new(-0.075f, 0.005f), new(0.09f, -0.06f));
    }

    /// <summary>
    /// A frown lowers the inner end and raises the outer one: at 1 they are at 0.14 and 0.22, at 0
    /// both at 0.185.
    /// </summary>
    void PaintBrow(Eye eye) =>
        Stroke(
            eye,
            Unlit(face, "brow", palette),
            2,
            [0.014f, 0.015f, 0.005f],
            new(-0.085f, 0.185f - frown * 0.045f),
            new(0, 0.215f),
            new(0.09f, 0.185f + frown * 0.035f)
        );

    /// <summary>The height of the upper lid at a distance outward from the middle of the eye.</summary>
    float Lid(float outward) => 0.108f * lid + outward * frown * 0.4f - outward * outward * 3.2f;

    /// <summary>
    /// The last argument gives the height of the lid at an x of the face, above which the oval is
    /// cut. It turns x into an outward distance in eye units, and the result back into face units.
    /// With lid 1 and frown 0, the lid is 0.108 above the middle, and 0.076 at 0.1 outward.
    /// </summary>
    void Oval(Eye eye, Paint paint, int layer, Vector2 centre, Vector2 extent) =>
        skull.Dot(
            paint,
            eye.At(centre),
            extent * size,
            layer,
            x => eye.Centre.Y + Lid((x - eye.Centre.X) * eye.Side / size) * size
        );

    /// <summary>
    /// Widths are scaled along with the curve, so that larger eyes get heavier lines.
    /// </summary>
    void Stroke(Eye eye, Paint paint, int layer, float[] widths, params Vector2[] curve) =>
        skull.Ink(paint, [.. curve.Select(eye.At)], [.. widths.Select(width => width * size)], layer);

    readonly record struct Eye(Vector2 Centre, int Side, float Size)
    {
        /// <summary>The point of the face that lies outward and up from the middle of the eye.</summary>
        public Vector2 At(Vector2 offset) => Centre + offset * new Vector2(Side, 1) * Size;
    }
}
