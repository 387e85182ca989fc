/*
 * Draws a fixed load through Raylib, for other frames to be timed against. Construction loads the
 * shader, meshes and sprite, so a window must be open by then. Each Frame call advances a counter
 * that moves things, draws the meshes in 3D and lays the sprites over them in 2D.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Verdanel.Dev;

/// <summary>
/// A frame of a plain 3D scene drawn with bare Raylib calls: a ground plane, 14 lit spheres and 400 translucent sprites.
/// What the heavy screens are measured against.
/// </summary>
sealed class BareScene : IDisposable
{
    const int Spheres = 14;
    const int Sprites = 400;
    const int SpriteSide = 40;

    /// <summary>
    /// Raylib finds these attributes and uniforms by name, so renaming one would leave it unfilled.
    /// </summary>
    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 normal;
        void main()
        {
            normal = normalize(mat3(matModel) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A surface turned away from the light keeps 0.3 of its colour; one that faces it gets 0.3 +
    /// 0.7, the whole.
    /// </summary>
    const string FragmentShader = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float light = max(dot(normalize(normal), normalize(vec3(0.4, 1.0, 0.3))), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.3 + 0.7 * light), 1.0);
        }
        """;

    /// <summary>
    /// Initialisers run before the constructor's body, so the shader is ready when Lit puts it into
    /// the materials.
    /// </summary>
    readonly Shader shader = LoadShaderFromMemory(VertexShader, FragmentShader);
    readonly Mesh sphere = GenMeshSphere(0.6f, 32, 32);
    readonly Mesh ground = GenMeshPlane(24, 24, 1, 1);
    readonly Texture2D sprite;
    readonly Material sphereMaterial;
    readonly Material groundMaterial;
    long frame;

    readonly Camera3D camera = new(new(0, 7, 11), new(0, 0.5f, 0), Vector3.UnitY, 40, CameraProjection.Perspective);

    public BareScene()
    {
        sphereMaterial = Lit(new Color(200, 120, 90, 255));
        groundMaterial = Lit(new Color(90, 140, 80, 255));
        var image = GenImageGradientRadial(SpriteSide, SpriteSide, 0.2f, Color.White, Color.Blank);
        sprite = LoadTextureFromImage(image);
        // The texture has its own copy in graphics memory by now.
        UnloadImage(image);
    }

    public void Frame()
    {
        frame++;
        BeginDrawing();
        ClearBackground(Color.Black);
        BeginMode3D(camera);
        DrawMesh(ground, groundMaterial, Matrix4x4.Identity);
        for (var i = 0; i < Spheres; i++)
        {
            // Two rows of seven, as i / 7 is whole division: sphere 0 stands at x -6.6 and z about
            // -2, sphere 13 at x 6.6 and z about 2. The sine sways each by up to 0.3.
            var (x, z) = (i % 7 * 2.2f - 6.6f, i / 7 * 4f - 2f + MathF.Sin(frame * 0.05f + i) * 0.3f);
            // System.Numerics keeps the offset in the last row and Raylib wants it in the last
            // column, hence the transpose.
            DrawMesh(sphere, sphereMaterial, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, 0.6f, z)));
        }
        EndMode3D();
        var tint = new Color(255, 255, 255, 128);
        for (var i = 0; i < Sprites; i++)
        {
            // The remainders wrap the drift: with a side of 40, sprites stay within 1280 by 720.
            var place = new Vector2((i * 37 + frame * 1.5f) % 1240, (i * 53 + frame * 0.5f) % 680);
            DrawTextureV(sprite, place, tint);
        }
        EndDrawing();
    }

    public void Dispose()
    {
        UnloadTexture(sprite);
        UnloadMesh(sphere);
        UnloadMesh(ground);
        UnloadShader(shader);
    }

    /// <summary>
    /// Maps is a raw pointer, hence unsafe. The colour set here reaches the shader as colDiffuse.
    /// </summary>
    unsafe Material Lit(Color color)
    {
        var material = LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        return material;
    }
}
