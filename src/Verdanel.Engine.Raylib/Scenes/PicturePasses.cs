using System.Runtime.InteropServices;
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

    // Texels of the blurred copy to a side of the squares that bloom is drawn over or left out in.
    const int SquareSide = 4;
    const int MostSquares = 4096;

    readonly VertexArray<Vector2> triangle = new([new(-1, -1), new(3, -1), new(-1, 3)], [0, 1, 2], [2]);

    // As with the quads of the world, each draw of a frame has a buffer of its own, filled again in a later frame.
    readonly List<VertexArray<Vector2>> litSquares = [];
    readonly List<Vector2> corners = [];
    int litUsed;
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

    /// <summary>Says that the drawing of the last frame is done with, so that its buffers can be filled again.</summary>
    public void StartFrame() => litUsed = 0;

    /// <summary>
    /// Adds a blurred copy of the picture's bright parts, the light that they spread, over only the part of the
    /// picture that it can lighten: a square of the copy that holds no light adds none, and is left as it is.
    /// </summary>
    /// <param name="glow">The copy, made by <see cref="ScreenBlur"/> with only what glows kept in it.</param>
    /// <param name="blurredPixels">The copy's pixels, the bottom row first.</param>
    public void DrawBloom(Texture2D glow, ReadOnlySpan<byte> blurredPixels)
    {
        corners.Clear();
        LitSquares(blurredPixels, glow.Width, glow.Height, corners);
        if (corners.Count == 0)
            return;
        // A picture far wider than a window of today's has more runs than a buffer holds: all of it is drawn over.
        if (corners.Count > MostSquares * 4)
        {
            corners.Clear();
            corners.AddRange([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]);
        }
        if (litUsed == litSquares.Count)
            litSquares.Add(new(MostSquares * 4, QuadBuffer.Indices(MostSquares), [2]));
        var squares = litSquares[litUsed++];
        squares.Replace(CollectionsMarshal.AsSpan(corners));
        Rlgl.EnableTexture(glow.Id);
        // Light is added only as far as there is room for it, so that a pale sky does not burn out.
        Rlgl.SetBlendFactors(Rlgl.ONE_MINUS_DST_COLOR, Rlgl.ONE, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.Custom);
        bloom.Use();
        Rlgl.DisableBackfaceCulling();
        squares.Draw(corners.Count / 2);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>
    /// The corners, from -1 to 1 across the picture, of the squares of the copy that hold any light or touch a texel
    /// that does, in runs along each row. A pixel reads the copy between the four texels around it, so a square that
    /// touches none with light gets none.
    /// </summary>
    static void LitSquares(ReadOnlySpan<byte> pixels, int width, int height, List<Vector2> corners)
    {
        var (columns, rows) = ((width + SquareSide - 1) / SquareSide, (height + SquareSide - 1) / SquareSide);
        for (var row = 0; row < rows; row++)
        {
            var runStart = -1;
            for (var column = 0; column <= columns; column++)
            {
                var lit = column < columns && HoldsLight(pixels, width, height, column, row);
                if (lit && runStart < 0)
                    runStart = column;
                else if (!lit && runStart >= 0)
                {
                    var low = new Vector2(runStart * SquareSide / (float)width, row * SquareSide / (float)height);
                    var high = new Vector2(
                        Math.Min(column * SquareSide, width) / (float)width,
                        Math.Min((row + 1) * SquareSide, height) / (float)height
                    );
                    var (from, to) = (low * 2 - Vector2.One, high * 2 - Vector2.One);
                    // One at a time: a list of four here would be a new array for every run of every frame.
                    corners.Add(from);
                    corners.Add(new(to.X, from.Y));
                    corners.Add(to);
                    corners.Add(new(from.X, to.Y));
                    runStart = -1;
                }
            }
        }
    }

    static bool HoldsLight(ReadOnlySpan<byte> pixels, int width, int height, int column, int row)
    {
        var (left, right) = (Math.Max(0, column * SquareSide - 1), Math.Min(width, (column + 1) * SquareSide + 1));
        var (bottom, top) = (Math.Max(0, row * SquareSide - 1), Math.Min(height, (row + 1) * SquareSide + 1));
        for (var y = bottom; y < top; y++)
        {
            var line = pixels.Slice((y * width + left) * Texture.BytesPerPixel, (right - left) * Texture.BytesPerPixel);
            for (var x = 0; x < line.Length; x += Texture.BytesPerPixel)
            {
                if ((line[x] | line[x + 1] | line[x + 2]) != 0)
                    return true;
            }
        }
        return false;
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
        foreach (var squares in litSquares)
            squares.Dispose();
    }
}
