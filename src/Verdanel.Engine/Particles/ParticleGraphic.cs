/*
 * Paints an emitter's particles as canvas quads by running its AddQuads with a fixed, head-on
 * view. The constructor switches the emitter to canvas mode, which also stops it from being drawn
 * as a world renderer.
 */
using Verdanel.Engine.UI;

namespace Verdanel.Engine;

/// <summary>Shows its node's emitter on the canvas, in sibling order like any other graphic, and lets hits through.</summary>
public sealed class ParticleGraphic : Graphic
{
    static readonly Viewpoint HeadOn = new(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    readonly ParticleEmitter emitter;
    readonly List<QuadCorner> corners;

    public ParticleGraphic(ParticleEmitter emitter)
    {
        this.emitter = emitter;
        corners = new(emitter.Room * 4);
        emitter.IsOnCanvas = true;
        TakesHits = false;
    }

    protected internal override void Paint(DrawList list)
    {
        if (emitter is not { IsVisible: true, Count: > 0, Material.Texture: { } texture })
            return;
        corners.Clear();
        emitter.AddQuads(corners, HeadOn);
        list.Use(texture, emitter.Material.Shading == Shading.Additive ? Blend.Additive : Blend.Normal);
        // AddQuad appends four corners at a time, in order around the quad.
        for (var i = 0; i < corners.Count; i += 4)
            list.Quad(Flat(corners[i]), Flat(corners[i + 1]), Flat(corners[i + 2]), Flat(corners[i + 3]));
    }

    /// <summary>
    /// Depth is dropped, and the graphic's own colour tints the particle's.
    /// </summary>
    Corner Flat(in QuadCorner corner) => new(corner.Position.AsVector2(), corner.Uv, corner.Color * Color);
}
