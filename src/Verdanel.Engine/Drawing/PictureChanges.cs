using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Verdanel.Engine.UI;

namespace Verdanel.Engine;

/// <summary>
/// Tells whether a frame would show anything that the one drawn last did not, so that a screen where nothing moves is
/// drawn once and then left on the window. It compares exactly what drawing reads: the interface's draw list, and each
/// camera, light and renderer of the 3D scene, with the pose, material and quads of each.
/// </summary>
public sealed class PictureChanges : Service
{
    List<float> facts = [];
    List<object?> things = [];
    readonly List<QuadCorner> corners = [];

    // What the picture on the window was drawn from. Each keeps its room when a later frame has less, so that a
    // count that comes and goes, as a particle system's does, allocates nothing.
    Kept<float> drawnFacts;
    Kept<object?> drawnThings;
    Kept<DrawVertex> drawnVertices;
    Kept<DrawBatch> drawnBatches;
    int drawnFirstShown;
    bool mustDraw = true;

    long drawn;
    int stillFrames;
    bool resting;

    // What each camera's picture was drawn from, to tell whose picture a drawn frame changes.
    readonly ConditionalWeakTable<Camera, Seen> seen = new();
    readonly List<float> cameraFacts = [];
    readonly List<object?> cameraThings = [];
    readonly List<RenderTexture> changedTargets = [];
    readonly List<object?> windowCameras = [];
    Kept<object?> drawnWindowCameras;
    (Vector2 Canvas, Vector2 Screen) drawnSizes;
    Rect? changedArea;
    readonly List<Rect> changedAreas = [];
    bool windowSceneChanged = true;

    /// <summary>Frames in a row, up to a few dozen, whose picture was the one drawn before; 0 after a frame that was drawn.</summary>
    public static int StillFrames => Runtime.Get<PictureChanges>().stillFrames;

    /// <summary>
    /// Whether the picture has stood still long enough to idle and has since changed in no two frames in a row: a light
    /// that creeps past what the eye can tell now and then, as a paused battle's do, draws that frame and idles on,
    /// while motion that begins changes the next frame too and ends the rest, as a change that the player makes does.
    /// </summary>
    public static bool Resting => Runtime.Get<PictureChanges>().resting;

    /// <summary>Frames that have been drawn since the run started.</summary>
    public static long DrawnFrames => Runtime.Get<PictureChanges>().drawn;

    /// <summary>
    /// The part of the canvas, in its units, outside which the last frame to be drawn shows what the one before it
    /// showed; null if that may be anywhere. It holds the quads that moved, came, went or changed colour, where they
    /// were and where they are, and all that shows a texture that was written, a camera's picture that changed
    /// included. It is all of the canvas after the cameras of the window changed, or when something blurs what lies
    /// beneath it.
    /// </summary>
    public static Rect? ChangedArea => Runtime.Get<PictureChanges>().changedArea;

    /// <summary>
    /// The parts of <see cref="ChangedArea"/> that changed, a few rectangles at most: things that change far apart,
    /// such as a hero stage and a button that pulses across the window, are each redrawn alone, and not with all that
    /// lies between them. They may overlap. Empty when the changed area is null or has no area.
    /// </summary>
    public static ReadOnlySpan<Rect> ChangedAreas =>
        CollectionsMarshal.AsSpan(Runtime.Get<PictureChanges>().changedAreas);

    /// <summary>
    /// The share of the canvas that <see cref="ChangedAreas"/> cover together, up to 1; 1 when the changed area is
    /// null, since anything may have changed.
    /// </summary>
    public static float ChangedShare
    {
        get
        {
            var changes = Runtime.Get<PictureChanges>();
            if (changes.changedArea is null)
                return 1;
            var canvas = changes.drawnSizes.Canvas;
            var covered = 0f;
            foreach (var part in changes.changedAreas)
                covered += AreaOf(part);
            return Math.Min(1, covered / Math.Max(1, canvas.X * canvas.Y));
        }
    }

    /// <summary>The most rectangles that a changed area is parted into: each costs a pass over the interface.</summary>
    public const int MostChangedAreas = 4;

    /// <summary>
    /// The area, in the canvas's units, that redrawing two rectangles apart must save over redrawing the one that holds
    /// both: a pass of its own costs about as much as filling so much more.
    /// </summary>
    const float AreaWorthAPass = 64 * 64;

    /// <summary>Whether the last frame to be drawn changed what a camera of the window shows.</summary>
    public static bool WindowSceneChanged => Runtime.Get<PictureChanges>().windowSceneChanged;

    /// <summary>The next frame is drawn whatever it shows, as after the window was resized or shown again.</summary>
    public static void DrawNext() => Runtime.Get<PictureChanges>().mustDraw = true;

    /// <summary>
    /// Whether the frame, with its interface painted into <paramref name="list"/>, must be drawn. A frame that must is
    /// taken as drawn: the next one is compared with it.
    /// </summary>
    public static bool MustDraw(DrawList list)
    {
        var changes = Runtime.Get<PictureChanges>();
        var changed = changes.Compare(list);
        if (changed)
        {
            // What the player does is answered at the full rate.
            changes.resting &= changes.stillFrames > 0 && !Runtime.Get<InputQueue>().Arrived;
            changes.stillFrames = 0;
            changes.drawn++;
        }
        else
        {
            changes.stillFrames = Math.Min(changes.stillFrames + 1, FrameRate.CalmAfterFrames);
            changes.resting |= changes.stillFrames >= FrameRate.CalmAfterFrames;
        }
        return changed;
    }

    bool Compare(DrawList list)
    {
        facts.Clear();
        things.Clear();
        var differs = mustDraw | GatherScene() | Referenced(list);
        differs |= !AlikeToTheEye(CollectionsMarshal.AsSpan(facts), drawnFacts.Span, resting) || !SameThings();
        differs |= !AlikeToTheEye(list.Vertices, drawnVertices.Span);
        differs |= !SameBatches(list.Batches);
        if (!differs)
            return false;
        FindChangedArea(list);
        drawnFirstShown = list.FirstShownQuad;
        mustDraw = false;
        drawnFacts.Keep(CollectionsMarshal.AsSpan(facts));
        drawnThings.Keep(CollectionsMarshal.AsSpan(things));
        drawnVertices.Keep(list.Vertices);
        drawnBatches.Keep(list.Batches);
        return true;
    }

    /// <summary>Whether the interface's corners are where they were drawn, or nearer to it than a twentieth of a pixel, in colours a quarter of a step of 8 bits apart at most.</summary>
    static bool AlikeToTheEye(ReadOnlySpan<DrawVertex> now, ReadOnlySpan<DrawVertex> drawn)
    {
        const float Place = 0.05f;
        const float Texel = 1e-4f;
        const float Shade = 1f / 1024;
        if (now.Length != drawn.Length)
            return false;
        if (MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(drawn)))
            return true;
        for (var i = 0; i < now.Length; i++)
        {
            var (corner, shown) = (now[i], drawn[i]);
            if (
                !(Vector2.Distance(corner.Position, shown.Position) <= Place)
                || !(Vector2.Distance(corner.Uv, shown.Uv) <= Texel)
                || !(Vector2.Distance(corner.MaskUv, shown.MaskUv) <= Texel)
                || !(Vector4.Distance(corner.Color, shown.Color) <= Shade)
                || corner.Mipmap != shown.Mipmap
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the numbers are the ones drawn, or so near them that nobody could see the difference: far below a pixel,
    /// a texel or a step of colour. Something that creeps, as the lights and motes of a paused battle do, is drawn
    /// again once it has gone far enough from the picture on the window. A picture at rest allows ten times as much,
    /// still a twentieth of a pixel and a quarter of a step of colour as a battle is seen: what creeps at a paused
    /// battle's pace then passes it after a minute or so rather than every few seconds, and motion that begins passes
    /// it within a frame or two all the same.
    /// </summary>
    static bool AlikeToTheEye(ReadOnlySpan<float> now, ReadOnlySpan<float> drawn, bool atRest)
    {
        var near = atRest ? 1e-3f : 1e-4f;
        var nearShare = atRest ? 1e-4f : 1e-5f;
        if (now.Length != drawn.Length)
            return false;
        for (var i = 0; i < now.Length; i++)
        {
            var (value, shown) = (now[i], drawn[i]);
            // Equal bits are alike, a value that is not a number with itself included.
            if (
                BitConverter.SingleToInt32Bits(value) != BitConverter.SingleToInt32Bits(shown)
                && !(MathF.Abs(value - shown) <= near + nearShare * MathF.Abs(shown))
            )
                return false;
        }
        return true;
    }

    void FindChangedArea(DrawList list)
    {
        var sizes = (list.CanvasSize, Screen.Size);
        var whole = mustDraw || sizes != drawnSizes;
        drawnSizes = sizes;
        windowSceneChanged = mustDraw;
        changedTargets.Clear();
        windowCameras.Clear();
        foreach (var camera in Runtime.Get<Stage>().Cameras)
        {
            if (camera.Target is null)
                windowCameras.Add(camera);
            if (!CameraChanged(camera))
                continue;
            if (camera.Target is { } target)
                changedTargets.Add(target);
            else
                windowSceneChanged = true;
        }
        // A camera of the window that no longer draws leaves what it drew to be drawn over.
        windowSceneChanged |= !SameReferences(CollectionsMarshal.AsSpan(windowCameras), drawnWindowCameras.Span);
        drawnWindowCameras.Keep(CollectionsMarshal.AsSpan(windowCameras));
        changedAreas.Clear();
        changedArea = whole || windowSceneChanged ? null : InterfaceChanges(list);
        if (changedArea is null)
            changedAreas.Clear();
    }

    /// <summary>
    /// Where the interface differs from the one drawn, given that the cameras of the window show what they did. With as
    /// many quads as before, each quad is compared with the quad drawn at its place in the list, with how each was
    /// drawn: a quad that moves from one slot of a grid to another regroups the batches around it, but leaves the rest
    /// of the list as it was. Quads that came or went shift the rest of the list: see <see cref="ChangesWhereQuadsCame"/>.
    /// </summary>
    Rect? InterfaceChanges(DrawList list)
    {
        var firstShown = list.FirstShownQuad;
        if (firstShown != drawnFirstShown)
            return null;
        // A blur reads what lies around each of its pixels, outside any rectangle of its own.
        foreach (ref readonly var batch in drawnBatches.Span)
        {
            if (batch.Blurs && IsShown(batch, firstShown))
                return null;
        }
        foreach (ref readonly var batch in list.Batches)
        {
            if (batch.Blurs && IsShown(batch, firstShown))
                return null;
        }
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var found =
            list.Vertices.Length == drawnVertices.Span.Length
                ? ChangesQuadByQuad(list, firstShown, ref low, ref high)
                : ChangesWhereQuadsCame(list, firstShown, ref low, ref high);
        if (!found)
            return null;
        return low.X > high.X ? new Rect(0, 0, 0, 0) : Rect.Between(low, high);
    }

    bool ChangesQuadByQuad(DrawList list, int firstShown, ref Vector2 low, ref Vector2 high)
    {
        var batches = list.Batches;
        var drawnList = drawnBatches.Span;
        var vertices = list.Vertices;
        var drawn = drawnVertices.Span;
        var earlier = 0;
        foreach (ref readonly var batch in batches)
        {
            // What lies beneath a picture that covers the canvas changes nothing on the window.
            if (!IsShown(batch, firstShown))
                continue;
            var rewritten = Rewrites(batch.Texture) || Rewrites(batch.Mask);
            for (var quad = Math.Max(batch.FirstQuad, firstShown); quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                while (
                    earlier < drawnList.Length && quad >= drawnList[earlier].FirstQuad + drawnList[earlier].QuadCount
                )
                    earlier++;
                if (earlier == drawnList.Length)
                    return false;
                ref readonly var before = ref drawnList[earlier];
                var now = vertices.Slice(quad * 4, 4);
                var then = drawn.Slice(quad * 4, 4);
                if (
                    !rewritten
                    && DrawnAlike(batch, before)
                    && MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(then))
                )
                    continue;
                Include(Bounds(now), batch.Clip, ref low, ref high);
                Include(Bounds(then), before.Clip, ref low, ref high);
            }
        }
        return true;
    }

    /// <summary>
    /// Where the interface differs when quads came or went, as the cards of a list do that draw themselves a few to a
    /// frame: the quads up to the first that differs, and those after the last that differs counted from the end, are
    /// drawn as they were; all between those, as they were and as they are, may have changed.
    /// </summary>
    bool ChangesWhereQuadsCame(DrawList list, int firstShown, ref Vector2 low, ref Vector2 high)
    {
        var batches = list.Batches;
        var drawnList = drawnBatches.Span;
        var vertices = list.Vertices;
        var drawn = drawnVertices.Span;
        var (nowCount, thenCount) = (vertices.Length / 4, drawn.Length / 4);
        if (nowCount <= firstShown || thenCount <= firstShown)
            return false;
        var least = Math.Min(nowCount, thenCount);
        var (nowBatch, thenBatch) = (0, 0);
        var same = firstShown;
        while (same < least && SameQuad(list, same, same, ref nowBatch, ref thenBatch, forward: true))
            same++;
        (nowBatch, thenBatch) = (batches.Length - 1, drawnList.Length - 1);
        var sameAtEnd = 0;
        while (
            sameAtEnd < least - same
            && SameQuad(list, nowCount - 1 - sameAtEnd, thenCount - 1 - sameAtEnd, ref nowBatch, ref thenBatch, false)
        )
            sameAtEnd++;
        IncludeQuads(vertices, batches, same, nowCount - sameAtEnd, ref low, ref high);
        IncludeQuads(drawn, drawnList, same, thenCount - sameAtEnd, ref low, ref high);
        // A texture written since leaves its quads unchanged in the list, wherever they are.
        foreach (ref readonly var batch in batches)
        {
            if (IsShown(batch, firstShown) && (Rewrites(batch.Texture) || Rewrites(batch.Mask)))
                IncludeQuads(
                    vertices,
                    batches,
                    Math.Max(batch.FirstQuad, firstShown),
                    batch.FirstQuad + batch.QuadCount,
                    ref low,
                    ref high
                );
        }
        return true;
    }

    /// <summary>Whether the quad of the list now and the one drawn are alike, and drawn alike; the batches are found from the ones given.</summary>
    bool SameQuad(DrawList list, int now, int then, ref int nowBatch, ref int thenBatch, bool forward)
    {
        var batches = list.Batches;
        var drawnList = drawnBatches.Span;
        nowBatch = BatchOf(batches, now, nowBatch, forward);
        thenBatch = BatchOf(drawnList, then, thenBatch, forward);
        return DrawnAlike(batches[nowBatch], drawnList[thenBatch])
            && MemoryMarshal
                .AsBytes(list.Vertices.Slice(now * 4, 4))
                .SequenceEqual(MemoryMarshal.AsBytes(drawnVertices.Span.Slice(then * 4, 4)));
    }

    // The batches lie in the order of their quads, each with one at least.
    static int BatchOf(ReadOnlySpan<DrawBatch> batches, int quad, int from, bool forward)
    {
        if (forward)
            while (quad >= batches[from].FirstQuad + batches[from].QuadCount)
                from++;
        else
            while (quad < batches[from].FirstQuad)
                from--;
        return from;
    }

    void IncludeQuads(
        ReadOnlySpan<DrawVertex> vertices,
        ReadOnlySpan<DrawBatch> batches,
        int first,
        int end,
        ref Vector2 low,
        ref Vector2 high
    )
    {
        var batch = 0;
        for (var quad = first; quad < end; quad++)
        {
            batch = BatchOf(batches, quad, batch, forward: true);
            Include(Bounds(vertices.Slice(quad * 4, 4)), batches[batch].Clip, ref low, ref high);
        }
    }

    void Include(Rect area, Rect? clip, ref Vector2 low, ref Vector2 high)
    {
        if (clip is { } within)
            area = area.Intersect(within);
        if (area.Width <= 0 || area.Height <= 0)
            return;
        (low, high) = (Vector2.Min(low, area.Min), Vector2.Max(high, area.Max));
        Gather(area);
    }

    /// <summary>
    /// Adds a changed rectangle to the few that are redrawn, joined with each that it meets or that joining costs
    /// little; past <see cref="MostChangedAreas"/>, the two whose joining adds the least are joined.
    /// </summary>
    void Gather(Rect area)
    {
        for (var i = 0; i < changedAreas.Count; i++)
        {
            var joined = Joined(changedAreas[i], area);
            if (AreaOf(joined) > AreaOf(changedAreas[i]) + AreaOf(area) + AreaWorthAPass)
                continue;
            // The grown rectangle may now be worth joining with one passed over before.
            area = joined;
            changedAreas.RemoveAt(i);
            i = -1;
        }
        changedAreas.Add(area);
        if (changedAreas.Count <= MostChangedAreas)
            return;
        var (first, second, least) = (0, 1, float.MaxValue);
        for (var i = 0; i < changedAreas.Count; i++)
        for (var j = i + 1; j < changedAreas.Count; j++)
        {
            var added =
                AreaOf(Joined(changedAreas[i], changedAreas[j])) - AreaOf(changedAreas[i]) - AreaOf(changedAreas[j]);
            if (added < least)
                (first, second, least) = (i, j, added);
        }
        changedAreas[first] = Joined(changedAreas[first], changedAreas[second]);
        changedAreas.RemoveAt(second);
    }

    static Rect Joined(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static float AreaOf(Rect area) => area.Width * area.Height;

    static bool IsShown(in DrawBatch batch, int firstShown) => batch.FirstQuad + batch.QuadCount > firstShown;

    /// <summary>Whether quads of the two batches are drawn the same way, wherever the batches begin and end.</summary>
    static bool DrawnAlike(in DrawBatch now, in DrawBatch then) =>
        ReferenceEquals(now.Texture, then.Texture)
        && ReferenceEquals(now.Mask, then.Mask)
        && (now.Greyscale, now.Blurs, now.Clip) == (then.Greyscale, then.Blurs, then.Clip);

    /// <summary>
    /// Whether quads drawn from the texture may show other pixels than they did. A glyph drawn into the letters'
    /// texture leaves the quads drawn from it before as they were.
    /// </summary>
    bool Rewrites(Texture? texture) =>
        IsRewritten(texture) && texture is not { FillsOnlyUnusedRoom: true }
        || texture is RenderTexture target && changedTargets.Contains(target);

    static Rect Bounds(ReadOnlySpan<DrawVertex> corners)
    {
        var (low, high) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners)
            (low, high) = (Vector2.Min(low, corner.Position), Vector2.Max(high, corner.Position));
        return Rect.Between(low, high);
    }

    /// <summary>Whether what the camera would draw differs in any way from what it drew last.</summary>
    bool CameraChanged(Camera camera)
    {
        var seenNow = seen.GetValue(camera, static _ => new Seen());
        (var keptFacts, var keptThings) = (facts, things);
        (facts, things) = (cameraFacts, cameraThings);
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
        var same =
            MemoryMarshal.AsBytes(nowFacts).SequenceEqual(MemoryMarshal.AsBytes(seenNow.Facts.Span))
            && SameReferences(nowThings, seenNow.Things.Span);
        seenNow.Facts.Keep(nowFacts);
        seenNow.Things.Keep(nowThings);
        return changing || !same;
    }

    static bool SameReferences(ReadOnlySpan<object?> now, ReadOnlySpan<object?> then)
    {
        if (now.Length != then.Length)
            return false;
        for (var i = 0; i < now.Length; i++)
        {
            if (!ReferenceEquals(now[i], then[i]))
                return false;
        }
        return true;
    }

    sealed class Seen
    {
        public Kept<float> Facts;
        public Kept<object?> Things;
    }

    /// <summary>A copy of what was drawn, in room that grows as it must and is never given back.</summary>
    struct Kept<T>
    {
        T[]? room;
        int count;

        public readonly ReadOnlySpan<T> Span => room.AsSpan(0, count);

        // A list's span is read only while nothing is added to it.
        public void Keep(ReadOnlySpan<T> now)
        {
            if (room is null || room.Length < now.Length)
                room = new T[Math.Max(now.Length, (room?.Length ?? 0) * 2)];
            // What no longer counts holds no references for the collector to keep alive.
            if (count > now.Length && RuntimeHelpers.IsReferenceOrContainsReferences<T>())
                room.AsSpan(now.Length, count - now.Length).Clear();
            now.CopyTo(room);
            count = now.Length;
        }
    }

    bool SameThings()
    {
        var drawn = drawnThings.Span;
        if (things.Count != drawn.Length)
            return false;
        for (var i = 0; i < things.Count; i++)
        {
            if (!ReferenceEquals(things[i], drawn[i]))
                return false;
        }
        return true;
    }

    bool SameBatches(ReadOnlySpan<DrawBatch> batches)
    {
        var drawn = drawnBatches.Span;
        if (batches.Length != drawn.Length)
            return false;
        for (var i = 0; i < batches.Length; i++)
        {
            var (now, then) = (batches[i], drawn[i]);
            if (
                !ReferenceEquals(now.Texture, then.Texture)
                || !ReferenceEquals(now.Mask, then.Mask)
                || (now.Greyscale, now.Blurs, now.Clip, now.FirstQuad, now.QuadCount)
                    != (then.Greyscale, then.Blurs, then.Clip, then.FirstQuad, then.QuadCount)
            )
                return false;
        }
        return true;
    }

    /// <summary>True if a texture that the interface shows was written or freed since it was last drawn.</summary>
    static bool Referenced(DrawList list)
    {
        var changed = false;
        foreach (ref readonly var batch in list.Batches)
            changed |= IsShown(batch, list.FirstShownQuad) && (IsRewritten(batch.Texture) | IsRewritten(batch.Mask));
        return changed;
    }

    static bool IsRewritten(Texture? texture) => texture is { ChangedRows: not null };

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
        Add(camera.Order, (int)camera.Backdrop, camera.Blooms ? 1 : 0, camera.Target is { IsFreed: true } ? 1 : 0);
        Add(camera.Background);
        Add(camera.Overlay);
    }

    bool AddRenderer(Renderer renderer)
    {
        things.Add(renderer);
        if (!renderer.IsVisible || !renderer.HasSomethingToDraw)
        {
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
            Add(corners.Count);
            foreach (ref readonly var corner in CollectionsMarshal.AsSpan(corners))
            {
                Add(corner.Position.X, corner.Position.Y, corner.Position.Z, corner.Uv.X);
                Add(corner.Uv.Y);
                Add(corner.Color);
            }
        }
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

    void Add(float a, float b = 0, float c = 0, float d = 0)
    {
        facts.Add(a);
        facts.Add(b);
        facts.Add(c);
        facts.Add(d);
    }
}
