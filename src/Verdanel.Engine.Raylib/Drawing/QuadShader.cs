using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>The UI's shader. Masking and greying are compiled in only where needed: a software renderer pays for every branch.</summary>
sealed unsafe class QuadShader : IDisposable
{
    const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 pictureUv;
        layout(location = 2) in vec2 pictureMaskUv;
        layout(location = 3) in vec4 cornerColor;
        layout(location = 4) in float mipmap;
        uniform vec4 view; // The canvas's size, then 1 where the picture's and the mask's first row is the top.
        out vec2 uv;
        out vec2 maskUv;
        out vec4 color;
        flat out float level;
        void main()
        {
            uv = vec2(pictureUv.x, mix(pictureUv.y, 1.0 - pictureUv.y, view.z));
            maskUv = vec2(pictureMaskUv.x, mix(pictureMaskUv.y, 1.0 - pictureMaskUv.y, view.w));
            color = cornerColor;
            level = mipmap;
            gl_Position = vec4(position / view.xy * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string FragmentSource = """
        in vec2 uv;
        in vec2 maskUv;
        in vec4 color;
        flat in float level;
        uniform sampler2D picture;
        uniform sampler2D mask;
        out vec4 result;
        void main()
        {
            result = textureLod(picture, uv, level) * color;
        #if MASKED
            result *= texture(mask, maskUv, -0.49).a;
        #endif
        #if GREY
            result.rgb = vec3(dot(result.rgb, vec3(0.299, 0.587, 0.114)));
        #endif
        }
        """;

    readonly Shader shader;
    readonly int viewLocation;

    public QuadShader(bool masked, bool grey)
    {
        var switches = $"#version 330\n#define MASKED {(masked ? 1 : 0)}\n#define GREY {(grey ? 1 : 0)}\n";
        shader = LoadShaderFromMemory(VertexSource, switches + FragmentSource);
        viewLocation = GetShaderLocation(shader, "view");
        SetShaderValue(shader, GetShaderLocation(shader, "mask"), 1, ShaderUniformDataType.Int);
    }

    public void Use(Vector2 canvasSize, bool pictureTopFirst, bool maskTopFirst)
    {
        var view = new Vector4(canvasSize, pictureTopFirst ? 1 : 0, maskTopFirst ? 1 : 0);
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(viewLocation, &view, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose() => UnloadShader(shader);
}
