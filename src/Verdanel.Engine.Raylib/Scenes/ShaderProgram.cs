using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>A compiled shader. Its values go to whichever program is in use, so <see cref="Use"/> comes first.</summary>
sealed unsafe class ShaderProgram(string vertexSource, string fragmentSource, string switches = "") : IDisposable
{
    readonly Shader shader = LoadShaderFromMemory(
        $"#version 330\n{switches}\n{vertexSource}",
        $"#version 330\n{switches}\n{fragmentSource}"
    );
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(shader.Id);
        return this;
    }

    public void Set(string name, Color color) => Set(name, color.ToVector4());

    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(Locate(name), first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    // The library's matrices are the transpose of ours.
    public void Set(string name, in Matrix4x4 matrix) =>
        Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(matrix));

    public void Dispose() => UnloadShader(shader);

    int Locate(string name)
    {
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = GetShaderLocation(shader, name);
        return location;
    }
}
