/*
 * Builds a shader program for each set of mesh features asked for, from one vertex and one
 * fragment source whose optional parts stand between preprocessor switches. MeshPainter works out
 * the set from the mesh and its material, takes the program from With and fills in the uniforms
 * before it draws. Programs are compiled at their first use and kept by their set until Dispose.
 * The names of the enum's members are themselves the switches, so they must agree with the names
 * tested in the sources.
 */
namespace Verdanel.Engine.Raylib;

/// <summary>What a mesh's shader is compiled with. A software renderer pays for every branch, so each set gets its own.</summary>
[Flags]
enum MeshFeatures
{
    None = 0,
    Toon = 1,
    /// <summary>
    /// MeshPainter sets this without the surface features, so a shell is drawn flat and untextured,
    /// in ink or in the highlight's colour.
    /// </summary>
    Outline = 2,
    Skinned = 4,
    /// <summary>
    /// Read only within the Skinned part of the vertex shader, which otherwise blends two joints.
    /// </summary>
    FourInfluences = 8,
    Textured = 16,
    Dissolving = 32,
    /// <summary>
    /// Vertex alpha takes the place of the fog's share, so a blended mesh gets no fog.
    /// </summary>
    Blended = 64,
}

/// <summary>The shaders of meshes. They work in view space, and put out premultiplied colour.</summary>
sealed class MeshShaders : IDisposable
{
    /// <summary>
    /// Each joint's rows are stored as the columns of a mat3x4, which is why vectors stand on the
    /// left of the pose. Fog grows with the square of the distance past its start: 10 units past it
    /// at a density of 0.1, the share is 1 - exp(-1), about 0.63. The outline is pushed out in
    /// proportion to depth, which keeps its width on the screen steady, and the floor of 0.2 avoids
    /// a division by zero where a joint is scaled to nothing.
    /// </summary>
    static readonly string VertexSource = $$"""
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 pictureUv;
        layout(location = 3) in vec4 paint;
        layout(location = 4) in vec4 joints;
        layout(location = 5) in vec4 weights;
        layout(location = 6) in vec2 look; // The finish, and the outline's width.
        uniform mat4 projection;
        uniform vec4 rows[{{Mesh.MostJoints * 3}}]; // Three for each joint, from the mesh to the view.
        uniform vec4 fog; // Its start and density, then the ink's width and a highlight's beyond it, at a distance of 1.
        uniform vec4 tint;
        uniform vec4 highlight;
        out vec4 color; // Alpha is the fog's share, except where the mesh is blended.
        out vec3 facing;
        out vec3 toEye;
        out vec2 uv;
        out vec3 grain;
        flat out float finish;

        mat3x4 joint(float index)
        {
            int first = int(index) * 3;
            return mat3x4(rows[first], rows[first + 1], rows[first + 2]);
        }

        void main()
        {
        #ifdef Skinned
            mat3x4 pose = joint(joints.x) * weights.x + joint(joints.y) * weights.y;
        #ifdef FourInfluences
            pose += joint(joints.z) * weights.z + joint(joints.w) * weights.w;
        #endif
        #else
            mat3x4 pose = joint(0.0);
        #endif
            vec3 seen = vec4(position, 1.0) * pose;
            facing = vec4(normal, 0.0) * pose;
            float depth = max(length(seen) - fog.x, 0.0) * fog.y;
            color = vec4(paint.rgb * tint.rgb, 1.0 - exp(-depth * depth));
        #ifdef Blended
            color.a = paint.a;
        #endif
        #ifdef Outline
            // A joint that is scaled to nothing hides its part, and the outline goes with it.
            float size = length(facing);
            seen += facing / max(size, 0.2) * -seen.z * (fog.z * look.y + fog.w);
            color.rgb = mix(color.rgb * 0.2 + vec3(0.06, 0.035, 0.07), highlight.rgb, highlight.a);
        #elif defined(Toon) && defined(Skinned)
            color.rgb *= mix(0.82, 1.0, smoothstep(0.0, 0.7, position.y));
        #endif
            toEye = normalize(-seen);
            uv = pictureUv;
            grain = position * 9.0;
            finish = look.x;
            gl_Position = projection * vec4(seen, 1.0);
        }
        """;

    /// <summary>
    /// A ramp whose first bound is the higher one falls instead of rising. In the dissolve, height
    /// runs from 0 at the mesh's bottom to 1 at its top, measured before posing, and the waves
    /// shift the line by at most 0.09. The range from 1.1 to -0.1 leaves room for that: with
    /// nothing dissolved even the top keeps at least 0.01, and at 1 even the bottom is below zero
    /// and discarded. A blended result with amounts.w at 0 has no alpha but keeps its colour, so
    /// premultiplied blending adds it.
    /// </summary>
    const string FragmentSource = """
        in vec4 color;
        in vec3 facing;
        in vec3 toEye;
        in vec2 uv;
        in vec3 grain;
        flat in float finish;
        uniform sampler2D picture;
        uniform vec4 fogColor;
        uniform vec4 sunlight;
        uniform vec4 ambient;
        uniform vec4 flash;
        uniform vec4 emphasis;
        uniform vec4 amounts; // Opacity, shininess, the share dissolved, and 0 to add instead of covering.
        uniform vec4 sweep; // The lowest and the highest point of the mesh, which a dissolve burns through.
        out vec4 result;

        const vec3 Light = vec3(-0.6, 0.56, 0.571);
        const vec3 GoldRim = vec3(0.42, 0.336, 0.189);
        const vec3 BlueRim = vec3(0.119, 0.204, 0.289);
        const vec3 Ember = vec3(1.0, 0.8, 0.4);

        float is(float kind) { return step(abs(finish - kind), 0.5); }

        float ramp(float from, float to, float value) { return clamp((value - from) / (to - from), 0.0, 1.0); }

        vec3 toon(vec3 own)
        {
            float metal = is(1.0), unlit = is(2.0), skin = is(3.0), hair = is(4.0);
            vec3 n = normalize(facing);
            float toLight = dot(n, Light);
            vec3 shade = mix(ambient.rgb, sunlight.rgb * vec3(0.87, 0.73, 0.77), skin);
            vec3 lit = own * mix(shade, sunlight.rgb, ramp(0.15, 0.21, toLight + 0.3 * skin));
            lit += own * (0.1 - 0.08 * skin) * ramp(0.73, 0.77, toLight);

            float glint = dot(n, normalize(Light + toEye));
            lit += amounts.y * (metal * vec3(0.34, 0.31, 0.24) * ramp(0.957, 0.968, glint) + hair * 0.13 * ramp(0.905, 0.925, glint));
            lit *= 1.0 - 0.14 * metal * ramp(0.5, 0.55, toLight) * ramp(0.72, 0.67, toLight);

            float edge = 1.0 - max(dot(n, toEye), 0.0);
            vec3 rim = GoldRim * ramp(0.05, 0.45, 0.7 * (n.y - n.x)) + BlueRim * ramp(0.25, 0.65, n.x);
            lit += rim * ramp(0.62, 0.7, edge) * (1.0 - 0.55 * skin);
            return mix(mix(lit, own, unlit) + emphasis.rgb * (0.15 + edge * edge), flash.rgb, flash.a);
        }

        void main()
        {
            vec4 own = vec4(color.rgb, 1.0);
        #ifdef Textured
            own *= texture(picture, uv, -0.9);
        #endif
        #ifdef Toon
            own.rgb = toon(own.rgb);
        #endif
        #ifdef Dissolving
            // It burns away from the top down along one wavering line, so that the unit and the shell of its outline
            // go together and what is left reads as one body, never as scattered pieces.
            vec3 waves = sin(grain + 1.7 * sin(grain.yzx * 1.3));
            float height = (grain.y / 9.0 - sweep.x) / max(sweep.y - sweep.x, 0.001);
            float left = mix(1.1, -0.1, amounts.z) - height + 0.03 * (waves.x + waves.y + waves.z);
            if (left < 0.0)
                discard;
            own.rgb = mix(Ember, own.rgb, ramp(0.0, 0.05, left));
        #endif
        #ifdef Blended
            result = vec4(own.rgb, own.a * amounts.w) * color.a * amounts.x;
        #else
            result = vec4(mix(own.rgb, fogColor.rgb, color.a), 1.0) * amounts.x;
        #endif
        }
        """;

    readonly Dictionary<MeshFeatures, ShaderProgram> programs = [];

    public bool Has(MeshFeatures features) => programs.ContainsKey(features);

    /// <summary>
    /// The first call for a set compiles and may hold up the frame; MeshPainter's Prepare asks Has
    /// first, so that it warms up only sets not yet made.
    /// </summary>
    public ShaderProgram With(MeshFeatures features) =>
        programs.TryGetValue(features, out var known) ? known : programs[features] = Compile(features);

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
    }

    static ShaderProgram Compile(MeshFeatures features)
    {
        // None has no bits and so drops out here, leaving an empty set with no switches.
        var switches = Enum.GetValues<MeshFeatures>().Where(feature => (features & feature) != 0);
        // Toon with Skinned, for example, gives a line defining Toon and then one defining
        // Skinned, and both sources are compiled with them.
        return new(VertexSource, FragmentSource, string.Concat(switches.Select(feature => $"#define {feature}\n")));
    }
}
