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
        uniform vec4 view; // The canvas's size, then 1 where the picture's and the mask's first row is the top.
        out vec2 uv;
        out vec2 maskUv;
        out vec4 color;
        void main()
        {
            uv = vec2(pictureUv.x, mix(pictureUv.y, 1.0 - pictureUv.y, view.z));
            maskUv = vec2(pictureMaskUv.x, mix(pictureMaskUv.y, 1.0 - pictureMaskUv.y, view.w));
            color = cornerColor;
            gl_Position = vec4(position / view.xy * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    const string FragmentSource = """
        in vec2 uv;
        in vec2 maskUv;
        in vec4 color;
        uniform sampler2D picture;
        uniform sampler2D mask;
        out vec4 result;
        // The mipmap follows the axis that is squeezed least, or a slice squeezed flat would smear; of two, the larger.
        vec4 read(sampler2D from, vec2 at)
        {
            vec2 size = vec2(textureSize(from, 0));
            vec2 across = dFdx(at) * size;
            vec2 up = dFdy(at) * size;
            return textureLod(from, at, 0.5 * log2(min(dot(across, across), dot(up, up))) - 0.49);
        }
        void main()
        {
            result = read(picture, uv) * color;
        #if MASKED
            result *= read(mask, maskUv).a;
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
