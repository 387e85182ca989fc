using Raylib_cs;

namespace Verdanel.Engine.Raylib;

/// <summary>Draws what every running camera sees, into its render texture or into the window.</summary>
sealed class SceneRenderer(GpuTextures textures) : IDisposable
{
    // Bloom is blurred at this height whatever the picture's own, so that it spreads alike in all.
    const float BloomHeight = 400;

    // A software renderer fills no pixel until it is handed its work, and then the program waits for it at the end of
    // the frame. Handing it the work in parts lets it fill the first while the later triangles are still being sent.
    const int TrianglesPerHandOver = 12000;
    readonly bool handsOverInParts = NativeWindow.RendersInSoftware;
    int trianglesSent;

    readonly DrawOrder order = new();
    readonly MeshPainter meshes = new(textures);
    readonly QuadPainter quads = new(textures);
    readonly PicturePasses passes = new(textures);
    readonly ScreenBlur windowBlur = new();
    readonly ScreenBlur textureBlur = new();
    readonly Dictionary<Camera, Kept> kept = [];

    /// <summary>Wipes the window to black, and draws every camera's picture.</summary>
    /// <param name="window">The frame buffer that holds the window's picture.</param>
    /// <param name="windowCameras">False to draw only the cameras that draw into textures, and leave the window's picture as it is.</param>
    public void Draw(Vector2 windowSize, uint window = 0, bool windowCameras = true)
    {
        meshes.DropFreed();
        quads.StartFrame();
        passes.StartFrame();
        var cameras = order.Cameras();
        ForgetGone(cameras);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.ActiveTextureSlot(0);
        // The pictures of textures come first. A software renderer that is sent away from the window just after
        // wiping it does the wiping there and then, on its own, rather than as it fills the window's tiles.
        var first = 0;
        while (first < cameras.Length && cameras[first].Target is { } target)
            Draw(cameras[first++], textures.Target(target).Id);
        Bind(window, windowSize);
        if (windowCameras)
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
            foreach (var camera in cameras[first..])
                Draw(camera, window);
            Bind(window, windowSize);
        }
        Rlgl.DisableShader();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        foreach (var part in new IDisposable[] { meshes, quads, passes, windowBlur, textureBlur })
            part.Dispose();
        foreach (var still in kept.Values)
            still.Picture.Dispose();
    }

    Kept Still(Camera camera)
    {
        if (!kept.TryGetValue(camera, out var still))
            kept[camera] = still = new();
        return still;
    }

    /// <summary>Lets go of the kept pictures of cameras that are no longer on the stage.</summary>
    void ForgetGone(ReadOnlySpan<Camera> cameras)
    {
        foreach (var (camera, still) in kept)
        {
            if (cameras.IndexOf(camera) < 0)
            {
                still.Picture.Dispose();
                kept.Remove(camera);
            }
        }
    }

    /// <summary>A camera's still meshes, and the picture of them that stands in for drawing them while they stand.</summary>
    sealed class Kept
    {
        public readonly StillScenery Scenery = new();
        public readonly KeptScenery Picture = new();
    }

    void Draw(Camera camera, uint framebuffer)
    {
        var size = camera.PictureSize;
        Bind(framebuffer, size);
        meshes.PreparesFelling = camera.Target is null;
        DrawWorld(camera, framebuffer, size);
        if (camera.Blooms)
        {
            var blur = camera.Target is null ? windowBlur : textureBlur;
            var blurred = blur.Capture(framebuffer, size, size * BloomHeight / size.Y, glows: true);
            Bind(framebuffer, size);
            // Little of a picture is bright enough to glow, a quarter of a battle's and less of a hero stage's: the
            // small blurred copy says where, and the rest is left alone.
            passes.DrawBloom(blurred, blur.ReadBack());
            // What comes after takes the main thread a millisecond or two to send, the interface above all: the
            // renderer's threads fill the picture and its bloom meanwhile, rather than when the frame is shown.
            if (handsOverInParts)
                GlFunctions.Flush();
        }
        if (camera.Overlay.A > 0)
            passes.DrawOverlay(camera.Overlay);
    }

    void DrawWorld(Camera camera, uint framebuffer, Vector2 size)
    {
        var lens = new Lens(camera);
        // What the kept picture's margin sees is gathered too, so that the still meshes are the same while the
        // camera is shaken across its view.
        var widening = StillScenery.WideningOf(size);
        order.Gather(camera, widening);
        var still = Still(camera);
        var picture = still.Scenery.Sort(camera, order.Solid);
        if (picture == StillPicture.Keep && !still.Picture.BeginFor(framebuffer, size, StillScenery.MarginOf(size)))
        {
            still.Scenery.Forget();
            picture = StillPicture.DrawAll;
        }
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        var wide = new Lens(camera, widening);
        if (picture == StillPicture.DrawAll)
        {
            Clear(camera);
            Draw(order.Solid, lens);
        }
        else if (picture == StillPicture.Keep)
        {
            Clear(camera);
            Draw(still.Scenery.Still, wide);
        }
        if (picture != StillPicture.DrawAll)
        {
            // The sky goes into the kept picture too: what moves is drawn over it where it comes nearer.
            if (picture == StillPicture.Keep)
                DrawSky(camera, wide);
            still.Picture.LayInto(framebuffer, still.Scenery.Shift);
            Draw(still.Scenery.Moving, lens);
        }
        else
            DrawSky(camera, lens);
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Draw(order.SeeThrough, lens);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        if (Sketches.OfThisFrame.Count > 0 || Sketches.SolidsOfThisFrame.Count > 0)
            DrawSketches(lens);
    }

    /// <summary>Fills what the solid things left empty with the sky, without a depth of its own.</summary>
    void DrawSky(Camera camera, in Lens lens)
    {
        if (camera.Backdrop != Backdrop.Sky || Atmosphere.Current.Sky is not { IsFreed: false } sky)
            return;
        Rlgl.DisableDepthMask();
        passes.DrawSky(sky, lens);
        Rlgl.EnableDepthMask();
    }

    // A developer's aids, over everything else, through raylib's own batch and shader.
    static void DrawSketches(in Lens lens)
    {
        var (projection, view) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(lens.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(lens.View));
        foreach (var sketch in Sketches.OfThisFrame)
        {
            var color = new Raylib_cs.Color(
                ByteOf(sketch.Color.R),
                ByteOf(sketch.Color.G),
                ByteOf(sketch.Color.B),
                ByteOf(sketch.Color.A)
            );
            if (sketch.IsSphere)
                Raylib_cs.Raylib.DrawSphereWires(sketch.From, sketch.Radius, 6, 8, color);
            else
                Raylib_cs.Raylib.DrawLine3D(sketch.From, sketch.To, color);
        }
        foreach (var solid in Sketches.SolidsOfThisFrame)
            DrawSolid(solid);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);

        static byte ByteOf(float share) => (byte)Math.Clamp(share * 255 + 0.5f, 0, 255);

        // Through the batch's own triangles, in one colour and without light.
        static void DrawSolid(SolidSketch solid)
        {
            var color = solid.Color;
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(ByteOf(color.R), ByteOf(color.G), ByteOf(color.B), ByteOf(color.A));
            foreach (var index in solid.Triangles)
            {
                var point = Vector3.Transform(solid.Points[index], solid.Transform);
                Rlgl.Vertex3f(point.X, point.Y, point.Z);
            }
            Rlgl.End();
        }
    }

    void Draw(ReadOnlySpan<Renderer> renderers, in Lens lens)
    {
        for (var i = 0; i < renderers.Length; )
        {
            var renderer = renderers[i];
            if (MeshPainter.IsHighlighted(renderer))
            {
                // Highlighted parts that come together in the order are drawn as one, so that one outline goes round them.
                var first = i;
                while (i < renderers.Length && MeshPainter.IsHighlighted(renderers[i]))
                    i++;
                meshes.DrawHighlighted(renderers[first..i], lens);
                foreach (var part in renderers[first..i])
                    HandOverEvery(((MeshRenderer)part).Mesh.TriangleCount);
                continue;
            }
            if (renderer is MeshRenderer mesh)
            {
                meshes.Draw(mesh, lens);
                HandOverEvery(mesh.Mesh.TriangleCount);
            }
            else
                quads.Draw((QuadRenderer)renderer, lens);
            i++;
        }
    }

    void HandOverEvery(int triangles)
    {
        trianglesSent += triangles;
        if (!handsOverInParts || trianglesSent < TrianglesPerHandOver)
            return;
        GlFunctions.Flush();
        trianglesSent = 0;
    }

    static void Bind(uint framebuffer, Vector2 size)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
    }

    static void Clear(Camera camera)
    {
        var color = Vector4.Clamp(camera.Background.ToVector4(), Vector4.Zero, Vector4.One);
        var bytes = new Vector4(color.AsVector3() * color.W, color.W) * 255 + new Vector4(0.5f);
        var wipes = camera.Backdrop != Backdrop.Keep;
        Rlgl.ColorMask(wipes, wipes, wipes, wipes);
        Rlgl.ClearColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }
}
