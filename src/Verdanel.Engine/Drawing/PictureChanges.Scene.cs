/*
 * Flattens the 3D scene into two parallel lists, numbers in facts and object references in things,
 * so that two frames can be compared item by item. GatherScene fills them for the whole frame and
 * relies on Compare to have emptied them. CameraChanged does the same for one camera, in lists of
 * its own, and remembers the result in that camera's Seen. Both return true at once for content
 * that the lists cannot show as changed, such as sketches or rewritten textures.
 */
using System.Runtime.InteropServices;
using Verdanel.Engine.UI;

namespace Verdanel.Engine;

// What the cameras of the 3D scene would draw, noted as numbers and references to compare with the frame before.
partial class PictureChanges
{
    /// <summary>Whether what the camera would draw differs in any way from what it drew last.</summary>
    bool CameraChanged(Camera camera)
    {
        // A camera met for the first time has an empty record, which cannot match since AddCamera
        // notes at least the camera itself, so the answer is true.
        var seenNow = seen.GetValue(camera, static _ => new Seen());
        (var keptFacts, var keptThings) = (facts, things);
        (facts, things) = (cameraFacts, cameraThings);
        // The Add methods write to whatever these fields hold, so the frame's own lists are
        // swapped out and must be put back before returning.
        facts.Clear();
        things.Clear();
        var changing = Sketches.OfThisFrame.Count > 0 || Sketches.SolidsOfThisFrame.Count > 0;
        AddAtmosphere(Atmosphere.Current);
        AddCamera(camera);
        foreach (var renderer in Runtime.Get<Stage>().Renderers)
        {
            if (camera.Sees(renderer.Node.Layer))
                changing |= AddRenderer(renderer);
        }
        (facts, things) = (keptFacts, keptThings);
        var nowFacts = CollectionsMarshal.AsSpan(cameraFacts);
        var nowThings = CollectionsMarshal.AsSpan(cameraThings);
        // Compares bit for bit, with none of the tolerance that Compare allows through
        // AlikeToTheEye.
        var same =
            MemoryMarshal.AsBytes(nowFacts).SequenceEqual(MemoryMarshal.AsBytes(seenNow.Facts.Span))
            && SameReferences(nowThings, seenNow.Things.Span);
        // Only after the comparison, since Keep overwrites what it was compared with.
        seenNow.Facts.Keep(nowFacts);
        seenNow.Things.Keep(nowThings);
        return changing || !same;
    }

    sealed class Seen
    {
        public Kept<float> Facts;
        public Kept<object?> Things;
    }

    /// <summary>Notes what the cameras would draw; true if something in it changes on its own, whatever it was before.</summary>
    bool GatherScene()
    {
        var stage = Runtime.Get<Stage>();
        var changing = Sketches.OfThisFrame.Count > 0 || Sketches.SolidsOfThisFrame.Count > 0;
        Add(Screen.Size);
        AddAtmosphere(Atmosphere.Current);
        foreach (var camera in stage.Cameras)
            AddCamera(camera);
        foreach (var renderer in stage.Renderers)
            changing |= AddRenderer(renderer);
        return changing;
    }

    void AddAtmosphere(Atmosphere air)
    {
        things.Add(air.Sky);
        Add(air.HasFog ? 1 : 0, air.FogDensity, air.FogStart);
        Add(air.FogColor);
        Add(air.Sunlight);
        Add(air.AmbientLight);
        if (air.Sky is { } sky)
        {
            // Noted only with a sky, so one that comes or goes also changes the lengths of both
            // lists.
            things.Add(sky.Panorama);
            Add(sky.Rotation, sky.Exposure, sky.SunSize, sky.Haze);
            Add(sky.Slopes.Least, sky.Slopes.Most);
            Add(sky.Tint);
            Add(sky.GroundColor);
        }
    }

    void AddCamera(Camera camera)
    {
        things.Add(camera);
        things.Add(camera.Target);
        Add(camera.Node.WorldMatrix);
        Add(camera.FieldOfView, camera.Near, camera.Far, camera.LayerMask);
        // A freed target is still the same reference, so only this flag tells the difference.
        Add(camera.Order, (int)camera.Backdrop, camera.Blooms ? 1 : 0, camera.Target is { IsFreed: true } ? 1 : 0);
        Add(camera.Background);
        Add(camera.Overlay);
    }

    bool AddRenderer(Renderer renderer)
    {
        things.Add(renderer);
        if (!renderer.IsVisible || !renderer.HasSomethingToDraw)
        {
            // A hidden renderer leaves four zeros where a shown one starts with 1, so its movement
            // while hidden changes nothing.
            Add(0);
            return false;
        }
        var material = renderer.Material;
        things.Add(material.Texture);
        Add(1, renderer.SortLayer, renderer.Node.Layer, (int)material.Shading);
        Add(material.Alpha, material.EmphasisPower, material.Shininess, material.Dissolve);
        Add(material.OutlineWidth, material.RenderQueue, material.Texture is { IsFreed: true } ? 1 : 0);
        Add(material.Tint);
        Add(material.EffectColor);
        Add(material.EmphasisColor);
        Add(material.OutlineColor);
        Add(renderer.Node.WorldMatrix);
        if (renderer is MeshRenderer mesh)
        {
            things.Add(mesh.Mesh);
            foreach (var (joint, _) in mesh.Joints)
                Add(joint.WorldMatrix);
        }
        else if (renderer is QuadRenderer quads)
        {
            corners.Clear();
            // Quads that face the camera turn with it, and the camera is noted already.
            quads.AddQuads(corners, new Viewpoint(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ));
            // Four corners add 4 + 4 * 12 = 52 numbers, this count included.
            Add(corners.Count);
            foreach (ref readonly var corner in CollectionsMarshal.AsSpan(corners))
            {
                Add(corner.Position.X, corner.Position.Y, corner.Position.Z, corner.Uv.X);
                Add(corner.Uv.Y);
                Add(corner.Color);
            }
        }
        // Rewritten pixels leave the texture's reference as it was, so they are reported here.
        return IsRewritten(material.Texture);
    }

    void Add(in Matrix4x4 matrix)
    {
        Add(matrix.M11, matrix.M12, matrix.M13, matrix.M14);
        Add(matrix.M21, matrix.M22, matrix.M23, matrix.M24);
        Add(matrix.M31, matrix.M32, matrix.M33, matrix.M34);
        Add(matrix.M41, matrix.M42, matrix.M43, matrix.M44);
    }

    void Add(Color color) => Add(color.R, color.G, color.B, color.A);

    void Add(Vector2 size) => Add(size.X, size.Y);

    /// <summary>
    /// Adds four numbers whatever is given: Add(0) notes 0, 0, 0, 0.
    /// </summary>
    void Add(float a, float b = 0, float c = 0, float d = 0)
    {
        facts.Add(a);
        facts.Add(b);
        facts.Add(c);
        facts.Add(d);
    }
}
