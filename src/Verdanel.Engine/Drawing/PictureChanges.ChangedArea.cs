using System.Runtime.InteropServices;
using Verdanel.Engine.UI;

namespace Verdanel.Engine;

// Where on the canvas a frame that must be drawn differs from the one drawn before it.
partial class PictureChanges
{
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
}
