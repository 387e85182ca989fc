using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Verdanel.Engine.UI;

namespace Verdanel.Engine;

/// <summary>
/// Tells whether a frame would show anything that the one drawn last did not, so that a screen where nothing moves is
/// drawn once and then left on the window. It compares exactly what drawing reads: the interface's draw list, and each
/// camera, light and renderer of the 3D scene, with the pose, material and quads of each.
/// </summary>
public sealed partial class PictureChanges : Service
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
}
