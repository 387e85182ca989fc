using Raylib_cs;

namespace Verdanel.Engine.Raylib;

/// <summary>What is drawn across a camera's whole picture: the sky behind it, and bloom and colour over it.</summary>
sealed class PicturePasses(GpuTextures textures) : IDisposable
{
    const string VertexSource = """
        layout(location = 0) in vec2 corner;
        uniform vec4 axes[3]; // To the picture's middle, and from there to its right and upper edges.
        out vec2 uv;
        out vec3 ray;
        void main()
        {
            uv = corner * 0.5 + 0.5;
            ray = (axes[0] + axes[1] * corner.x + axes[2] * corner.y).xyz;
            gl_Position = vec4(corner, 1.0, 1.0);
        }
        """;

    const string FragmentSource = """
        in vec2 uv;
        in vec3 ray;
        uniform sampler2D picture;
        uniform vec4 tint;
        uniform vec4 ground;
        uniform vec4 shape;
        out vec4 result;
        void main()
        {
        #if defined(Panorama) // The shape is the lowest and highest slopes, the span in radians, and the exposure.
            float height = (ray.y * inversesqrt(dot(ray.xz, ray.xz) + 1e-6) - shape.x) / (shape.y - shape.x);
            vec2 place = vec2(fract(atan(ray.x, ray.z) / shape.z), 1.0 - height);
            result = vec4(textureLod(picture, place, 0.0).rgb * tint.rgb * shape.w, 1.0);
        #elif defined(Gradient) // The shape is the sun's size and the haze, then the exposure in its last place.
            vec3 way = normalize(ray);
            float height = way.y + 0.2; // Battles are seen from above, so the horizon is lowered into view.
            vec3 horizon = mix(tint.rgb, vec3(1.0, 0.94, 0.8), 0.7);
            vec3 color = mix(tint.rgb, horizon, exp(-max(height, 0.0) * 9.0 / max(shape.y, 0.01)));
            float fromSun = distance(way, vec3(-0.97, -0.08, -0.23)) / max(shape.x, 0.0001);
            color += vec3(1.0, 0.9, 0.65) * min(1.0, 1.0 / (fromSun * fromSun));
            result = vec4(mix(color, ground.rgb, smoothstep(0.0, 0.08, -height)) * shape.w, 1.0);
        #elif defined(Bloom)
            result = vec4(texture(picture, uv).rgb, 0.0);
        #else
            result = vec4(tint.rgb, 1.0) * tint.a;
        #endif
        }
        """;

    readonly VertexArray<Vector2> triangle = new([new(-1, -1), new(3, -1), new(-1, 3)], [0, 1, 2], [2]);
    readonly ShaderProgram panorama = new(VertexSource, FragmentSource, "#define Panorama");
    readonly ShaderProgram gradient = new(VertexSource, FragmentSource, "#define Gradient");
    readonly ShaderProgram bloom = new(VertexSource, FragmentSource, "#define Bloom");
    readonly ShaderProgram overlay = new(VertexSource, FragmentSource);

    /// <summary>Fills whatever the depth buffer says is still empty.</summary>
    public void DrawSky(Sky sky, in Lens lens)
    {
        ShaderProgram shader;
        if (sky.Panorama is { } picture)
        {
            Rlgl.EnableTexture(textures.Get(picture).Id);
            shader = panorama.Use();
            shader.Set(
                "shape",
                new Vector4(sky.Slopes.Least, sky.Slopes.Most, float.DegreesToRadians(Sky.Span), sky.Exposure)
            );
        }
        else
        {
            shader = gradient.Use();
            shader.Set("shape", new Vector4(sky.SunSize, sky.Haze, 0, sky.Exposure));
            shader.Set("ground", sky.GroundColor);
        }
        var (view, turn) = (lens.Viewpoint, Rotations.FromAngles(0, -sky.Rotation, 0));
        shader.Set("tint", sky.Tint);
        shader.Set(
            "axes",
            Vector4.Transform(view.Forward, turn),
            Vector4.Transform(view.Right * lens.Reach.X, turn),
            Vector4.Transform(view.Up * lens.Reach.Y, turn)
        );
        triangle.Draw(1);
    }

    /// <summary>Adds a blurred copy of the picture's bright parts, the light that they spread.</summary>
    /// <param name="glow">The copy, made by <see cref="ScreenBlur"/> with only what glows kept in it.</param>
    /// <param name="blurredPixels">
    /// The copy's pixels, the bottom row first, if they are known: then only the part of the picture that they can
    /// lighten is drawn over, and nothing if there is none.
    /// </param>
    public void DrawBloom(Texture2D glow, Vector2 pictureSize, ReadOnlySpan<byte> blurredPixels = default)
    {
        if (!blurredPixels.IsEmpty)
        {
            if (LitArea(blurredPixels, glow.Width, glow.Height, pictureSize) is not var (x, y, width, height))
                return;
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, width, height);
        }
        Rlgl.EnableTexture(glow.Id);
        // Light is added only as far as there is room for it, so that a pale sky does not burn out.
        Rlgl.SetBlendFactors(Rlgl.ONE_MINUS_DST_COLOR, Rlgl.ONE, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.Custom);
        bloom.Use();
        triangle.Draw(1);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// The pixels of the picture that the bloom can lighten, from its lower left. A pixel reads the copy between the
    /// four texels around it, so the area reaches a texel beyond each one that holds any light.
    /// </summary>
    static (int X, int Y, int Width, int Height)? LitArea(
        ReadOnlySpan<byte> pixels,
        int width,
        int height,
        Vector2 pictureSize
    )
    {
        var (low, high) = (new Vector2(width, height), new Vector2(-1));
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var texel = pixels.Slice((row * width + column) * Texture.BytesPerPixel, 3);
                if (texel[0] == 0 && texel[1] == 0 && texel[2] == 0)
                    continue;
                low = Vector2.Min(low, new(column, row));
                high = Vector2.Max(high, new(column, row));
            }
        }
        if (high.X < 0)
            return null;
        var scale = pictureSize / new Vector2(width, height);
        var from = Vector2.Max((low - Vector2.One) * scale - Vector2.One, Vector2.Zero);
        var to = Vector2.Min((high + new Vector2(2)) * scale + Vector2.One, pictureSize);
        var (left, bottom) = ((int)from.X, (int)from.Y);
        return (left, bottom, (int)MathF.Ceiling(to.X) - left, (int)MathF.Ceiling(to.Y) - bottom);
    }

    public void DrawOverlay(Color color)
    {
        overlay.Use().Set("tint", color);
        triangle.Draw(1);
    }

    public void Dispose()
    {
        foreach (var part in new IDisposable[] { triangle, panorama, gradient, bloom, overlay })
            part.Dispose();
    }
}
