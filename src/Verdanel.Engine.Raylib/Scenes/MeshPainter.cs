using Raylib_cs;

namespace Verdanel.Engine.Raylib;

/// <summary>Draws meshes, skinning them on the graphics card, and keeps its copies of them until they are freed.</summary>
sealed class MeshPainter(GpuTextures textures) : IDisposable
{
    // As a share of the picture's height.
    const float InkWidth = 1.8f / 720;

    readonly MeshShaders shaders = new();
    readonly Dictionary<Mesh, VertexArray<MeshVertex>> copies = [];
    readonly Vector4[] rows = new Vector4[Mesh.MostJoints * 3];
    int rowCount;

    // What the parts of highlighted models leave in the stencil, one value after another.
    int mark;

    /// <summary>Whether what is drawn now may be felled later: a battle's units, which the window's cameras show.</summary>
    public bool PreparesFelling { get; set; }

    /// <summary>Whether it is one of the parts of a highlighted model, whose coloured outline goes round them all.</summary>
    public static bool IsHighlighted(Renderer renderer) =>
        renderer is MeshRenderer { Material: { Shading: Shading.Toon, OutlineWidth: > 0 } };

    /// <summary>
    /// Draws the parts of highlighted models, which come together in the order. The parts mark their pixels first;
    /// the coloured shells then show only where no part is, round the outer edge, never over a face from the brim
    /// of a hat before it; and the ink of each part shows only over the parts, as the lines within the figure.
    /// </summary>
    public void DrawHighlighted(ReadOnlySpan<Renderer> parts, in Lens lens)
    {
        if (!GlFunctions.HasStencil)
        {
            foreach (var part in parts)
            {
                DrawSurface((MeshRenderer)part, lens);
                DrawShell((MeshRenderer)part, lens, highlights: true);
            }
            return;
        }
        if (++mark > byte.MaxValue)
        {
            // Pixels still hold the marks of earlier frames; only the one about to be used again must go.
            GlFunctions.ClearStencil();
            mark = 1;
        }
        GlFunctions.MarkStencil(mark);
        foreach (var part in parts)
            DrawSurface((MeshRenderer)part, lens);
        GlFunctions.TestStencil(mark, equal: false);
        foreach (var part in parts)
            DrawShell((MeshRenderer)part, lens, highlights: true);
        GlFunctions.TestStencil(mark, equal: true);
        foreach (var part in parts)
            DrawShell((MeshRenderer)part, lens, highlights: false);
        GlFunctions.EndStencil();
    }

    public void Draw(MeshRenderer renderer, in Lens lens)
    {
        DrawSurface(renderer, lens);
        DrawShell(renderer, lens, highlights: false);
    }

    void DrawSurface(MeshRenderer renderer, in Lens lens)
    {
        var (mesh, material) = (renderer.Mesh, renderer.Material);
        var shape = Begin(renderer, lens);
        if (material is { IsSolid: false, IsBlended: false })
        {
            // Depth goes first, so that a faded character shows only its nearest surface.
            Rlgl.EnableDepthMask();
            Rlgl.ColorMask(false, false, false, false);
            Draw(mesh, material, shape, lens, highlights: false);
            Rlgl.ColorMask(true, true, true, true);
            Rlgl.DisableDepthMask();
        }
        Draw(mesh, material, shape | SurfaceFeatures(material), lens, highlights: false);
        Rlgl.SetCullFace(1);
    }

    /// <param name="highlights">Whether the outline takes the material's highlight, or is the usual ink.</param>
    void DrawShell(MeshRenderer renderer, in Lens lens, bool highlights)
    {
        if (renderer.Mesh.Hull is not { } hull || renderer.Material.Shading != Shading.Toon)
            return;
        var shape = Begin(renderer, lens);
        Draw(hull, renderer.Material, shape | MeshFeatures.Outline, lens, highlights);
        Rlgl.SetCullFace(1);
    }

    /// <summary>Poses the renderer's joints and faces the culling its way; gives the features of its shape.</summary>
    MeshFeatures Begin(MeshRenderer renderer, in Lens lens)
    {
        Pose(renderer, lens);
        var isMirrored = renderer.Node.WorldMatrix.GetDeterminant() < 0;
        Rlgl.SetCullFace(isMirrored ? 0 : 1);
        return ShapeFeatures(renderer);
    }

    public void DropFreed()
    {
        foreach (var (mesh, copy) in copies)
        {
            if (mesh.IsFreed && copies.Remove(mesh))
                copy.Dispose();
        }
    }

    public void Dispose()
    {
        shaders.Dispose();
        foreach (var copy in copies.Values)
            copy.Dispose();
    }

    static MeshFeatures ShapeFeatures(MeshRenderer renderer) =>
        (renderer.IsSkinned ? MeshFeatures.Skinned : 0)
        | (renderer.Mesh.HasFourInfluences ? MeshFeatures.FourInfluences : 0)
        | (renderer.Material is { Dissolve: > 0, IsBlended: false } ? MeshFeatures.Dissolving : 0);

    static MeshFeatures SurfaceFeatures(Material material) =>
        (material.Shading == Shading.Toon ? MeshFeatures.Toon : 0)
        | (material.IsBlended ? MeshFeatures.Blended : 0)
        | (material.Texture is null ? 0 : MeshFeatures.Textured);

    void Pose(MeshRenderer renderer, in Lens lens)
    {
        rowCount = 0;
        if (!renderer.IsSkinned)
            AddRows(renderer.Node.WorldMatrix * lens.View);
        foreach (var (joint, fromMesh) in renderer.Joints)
            AddRows(fromMesh * joint.WorldMatrix * lens.View);
    }

    void AddRows(in Matrix4x4 toView)
    {
        var turned = Matrix4x4.Transpose(toView);
        (rows[rowCount], rows[rowCount + 1], rows[rowCount + 2]) = (turned.X, turned.Y, turned.Z);
        rowCount += 3;
    }

    void Draw(Mesh mesh, Material material, MeshFeatures features, in Lens lens, bool highlights)
    {
        if (!copies.TryGetValue(mesh, out var copy))
            copies[mesh] = copy = new(mesh.Vertices, mesh.Indices, [3, 3, 2, 4, 4, 4, 2]);
        if (material.Texture is { } texture)
            Rlgl.EnableTexture(textures.Get(texture, anyLevel: true).Id);
        var shader = shaders.With(features).Use();
        shader.Set("projection", lens.Projection);
        shader.Set("rows", rows.AsSpan(0, rowCount));
        var highlight = highlights ? material.OutlineWidth : 0;
        SetAtmosphere(shader, new Vector2(InkWidth, highlight) * 2 * lens.InkReach);
        SetMaterial(shader, material, highlights);
        if ((features & MeshFeatures.Dissolving) != 0)
            shader.Set("sweep", new Vector4(mesh.Bottom, mesh.Top, 0, 0));
        copy.Draw(mesh.TriangleCount);
        if (PreparesFelling && (features & (MeshFeatures.Skinned | MeshFeatures.Dissolving)) == MeshFeatures.Skinned)
            Prepare(copy, features | MeshFeatures.Dissolving);
    }

    /// <summary>
    /// Makes ready, with a drawing of one triangle that nothing sees, the program that the mesh will take later under
    /// the same settings. A felled unit burns away through a program of its own; a software renderer compiles a
    /// program and then its code for the settings that it is first drawn with, 10 ms and more for a unit with its
    /// outline, which a battle would otherwise pay in the middle of its frames at the first unit felled.
    /// </summary>
    void Prepare(VertexArray<MeshVertex> copy, MeshFeatures features)
    {
        if (shaders.Has(features))
            return;
        // Every corner lands behind the eye, so the triangle is cut away before any pixel is filled.
        var shader = shaders.With(features).Use();
        shader.Set("projection", Nowhere);
        shader.Set("rows", rows.AsSpan(0, rowCount));
        copy.Draw(1);
    }

    static readonly Matrix4x4 Nowhere = new() { M44 = -1 };

    /// <param name="outline">The ink's width, and how far a highlight reaches beyond it, at a distance of 1.</param>
    static void SetAtmosphere(ShaderProgram shader, Vector2 outline)
    {
        var air = Atmosphere.Current;
        shader.Set("fog", new Vector4(air.FogStart, air.HasFog ? air.FogDensity : 0, outline.X, outline.Y));
        shader.Set("fogColor", air.FogColor);
        shader.Set("sunlight", air.Sunlight);
        shader.Set("ambient", air.AmbientLight);
    }

    static void SetMaterial(ShaderProgram shader, Material material, bool highlights)
    {
        var opacity = Math.Min(material.Alpha, 1) * (material.IsBlended ? 1 - material.Dissolve : 1);
        var covers = material.Shading == Shading.Additive ? 0 : 1;
        shader.Set("tint", material.Tint);
        shader.Set("highlight", material.OutlineColor.WithAlpha(highlights ? 1 : 0));
        shader.Set("flash", material.EffectColor);
        shader.Set("emphasis", material.EmphasisColor.ToVector4() * material.EmphasisPower);
        shader.Set("amounts", new Vector4(opacity, material.Shininess, material.Dissolve, covers));
    }
}
