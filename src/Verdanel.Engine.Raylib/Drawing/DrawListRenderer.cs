using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>Draws a draw list over whatever the window holds.</summary>
sealed class DrawListRenderer(GpuTextures textures) : IDisposable
{
    readonly QuadBuffer quads = new();
    readonly ScreenBlur blur = new();
    readonly QuadShader?[] shaders = new QuadShader?[4];

    public void Draw(DrawList list)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        quads.Forget();
        foreach (ref readonly var batch in list.Batches)
        {
            if (!batch.Texture.IsFreed && batch.Mask is not { IsFreed: true })
                Draw(list, batch);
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

    void Draw(DrawList list, in DrawBatch batch)
    {
        Rlgl.DisableScissorTest();
        var picture = batch.Blurs ? blur.Capture(list.CanvasSize) : textures.Get(batch.Texture);
        if (batch.Mask is not null)
            Bind(1, textures.Get(batch.Mask));
        Bind(0, picture);
        Shader(batch.Mask is not null, batch.Greyscale)
            .Use(list.CanvasSize, !batch.Blurs && batch.Texture is not RenderTexture, batch.Mask is not RenderTexture);
        if (batch.Clip is { } clip)
            ClipTo(clip, new Vector2(GetRenderWidth(), GetRenderHeight()) / list.CanvasSize);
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

    static void ClipTo(Rect clip, Vector2 pixelsPerUnit)
    {
        var low = Vector2.Round(clip.Min * pixelsPerUnit);
        var high = Vector2.Round(clip.Max * pixelsPerUnit);
        var size = Vector2.Max(high - low, Vector2.Zero);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)low.X, (int)low.Y, (int)size.X, (int)size.Y);
    }
}
