using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>Draws a draw list over whatever the window's picture holds.</summary>
sealed class DrawListRenderer(GpuTextures textures) : IDisposable
{
    readonly QuadBuffer quads = new();
    readonly ScreenBlur blur = new();
    readonly QuadShader?[] shaders = new QuadShader?[4];

    /// <param name="window">The frame buffer that holds the window's picture.</param>
    /// <param name="within">The window's pixels to draw, from its lower left; all of them if null.</param>
    public void Draw(DrawList list, uint window = 0, PixelArea? within = null)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        quads.Forget();
        var pixelsPerUnit = new Vector2(GetRenderWidth(), GetRenderHeight()) / list.CanvasSize;
        var firstShown = list.FirstShownQuad;
        foreach (var whole in list.Batches)
        {
            if (whole.Texture.IsFreed || whole.Mask is { IsFreed: true })
                continue;
            var end = whole.FirstQuad + whole.QuadCount;
            if (end <= firstShown)
                continue;
            var batch =
                whole.FirstQuad >= firstShown
                    ? whole
                    : whole with
                    {
                        FirstQuad = firstShown,
                        QuadCount = end - firstShown,
                    };
            var area = batch.Clip is { } clip ? PixelArea.Of(clip, pixelsPerUnit) : (PixelArea?)null;
            if (within is { } part)
                area = area is { } clipped ? clipped.Intersect(part) : part;
            if (area is not { IsEmpty: true } && (within is null || Meets(list, batch, area!.Value, pixelsPerUnit)))
                Draw(list, batch, window, area);
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        quads.Dispose();
        blur.Dispose();
        foreach (var shader in shaders)
            shader?.Dispose();
    }

    void Draw(DrawList list, in DrawBatch batch, uint window, PixelArea? area)
    {
        Rlgl.DisableScissorTest();
        var picture = batch.Blurs ? blur.Capture(window, list.CanvasSize) : textures.Get(batch.Texture);
        if (batch.Mask is not null)
            Bind(1, textures.Get(batch.Mask, anyLevel: true));
        Bind(0, picture);
        Shader(batch.Mask is not null, batch.Greyscale)
            .Use(list.CanvasSize, !batch.Blurs && batch.Texture is not RenderTexture, batch.Mask is not RenderTexture);
        if (area is { } scissor)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(scissor.X, scissor.Y, scissor.Width, scissor.Height);
        }
        // What hides all beneath it need not read it first, and blending costs a software renderer dearly.
        var covers = Covers(list, batch);
        if (covers)
            Rlgl.DisableColorBlend();
        quads.Draw(list.Vertices, batch.FirstQuad, batch.QuadCount);
        if (covers)
            Rlgl.EnableColorBlend();
    }

    /// <summary>Whether every pixel that the batch draws is opaque, as an opaque picture in opaque colours is.</summary>
    bool Covers(DrawList list, in DrawBatch batch)
    {
        if (batch.Blurs || batch.Mask is not null || !textures.IsOpaque(batch.Texture))
            return false;
        foreach (ref readonly var corner in list.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4))
        {
            if (corner.Color.W < 1)
                return false;
        }
        return true;
    }

    QuadShader Shader(bool masked, bool grey) =>
        shaders[(masked ? 1 : 0) + (grey ? 2 : 0)] ??= new QuadShader(masked, grey);

    static void Bind(int slot, Texture2D texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture.Id);
    }

    /// <summary>Whether any quad of the batch reaches into the area: those that do not leave it as it is.</summary>
    static bool Meets(DrawList list, in DrawBatch batch, PixelArea area, Vector2 pixelsPerUnit)
    {
        var corners = list.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4);
        if (corners.IsEmpty)
            return false;
        var (low, high) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners)
            (low, high) = (Vector2.Min(low, corner.Position), Vector2.Max(high, corner.Position));
        return !PixelArea.Around(Rect.Between(low, high), pixelsPerUnit).Intersect(area).IsEmpty;
    }
}
