using System.Runtime.InteropServices;

namespace Verdanel.Engine;

/// <summary>What a camera does with the solid meshes that stand still.</summary>
enum StillPicture
{
    /// <summary>Draw every solid mesh and the sky, as the picture has nothing kept to stand on.</summary>
    DrawAll,

    /// <summary>Draw the still meshes and the sky into a picture of their own and keep it; then the others over a copy.</summary>
    Keep,

    /// <summary>
    /// The kept picture shows what the still meshes and the sky would, moved by <see cref="StillScenery.Shift"/>: copy
    /// it, and draw the others over it.
    /// </summary>
    Reuse,
}

/// <summary>
/// Sorts a camera's solid meshes into those that stand still and those that move, frame by frame, and tells when the
/// picture of the still ones, with the sky behind them, that was drawn before can stand in for drawing them again. A
/// battle's scenery stands while its units move, and its camera stands most of the time: its colour and depth need
/// not be filled again in each frame. The picture holds while the camera, its picture's size, the light and the sky
/// are as they were, and the still meshes are the same ones, each with its pose, mesh and material unchanged.
/// A camera that is shaken across its view (<see cref="Camera.IsShaken"/>), as a battle's is at a heavy blow, sees the
/// kept picture moved: the picture
/// reaches a margin past its edges, and is laid moved by whole pixels as far as what moves over it has moved on the
/// picture. It is drawn again when the camera comes to rest elsewhere, or is shaken past the margin.
/// </summary>
sealed class StillScenery
{
    /// <summary>The frames that a mesh must stand unchanged before it is kept, so that what stops only now and then is not.</summary>
    public const int SettlingFrames = 8;

    /// <summary>
    /// The least triangles that the still meshes must have for their picture to be kept. Copying a kept picture costs
    /// about what filling the picture's pixels once does, which a few small meshes, a hero stage's floor say, cost less.
    /// </summary>
    public int LeastTriangles { get; init; } = 4000;

    /// <summary>How far past each edge of the picture the kept picture reaches, as a share of the picture's height.</summary>
    public const float MarginShare = 1f / 36;

    // A camera less than this share of a pixel from where its picture was kept sees it unmoved, shaken or not.
    const float UnseenShift = 0.05f;

    // What moves along the view, as a zoom, changes every depth: the kept picture stands for a move across it only.
    const float MostDepthwise = 1e-4f;

    readonly List<Renderer> still = [];
    readonly List<Renderer> moving = [];
    readonly List<Renderer> kept = [];
    readonly Dictionary<MeshRenderer, Track> tracks = [];
    View? lastView;
    View keptView;
    Atmosphere? lastAir;
    SkyLook? lastSky;
    bool keeps;
    long frame;

    /// <summary>The solid meshes that the kept picture holds or is to hold, in the order given.</summary>
    public ReadOnlySpan<Renderer> Still => CollectionsMarshal.AsSpan(still);

    /// <summary>The solid renderers to draw over it, in the order given.</summary>
    public ReadOnlySpan<Renderer> Moving => CollectionsMarshal.AsSpan(moving);

    /// <summary>The pixels, across and up, that the kept picture is to be laid moved by in this frame.</summary>
    public (int X, int Y) Shift { get; private set; }

    /// <summary>The pixels that the kept picture reaches past each edge of a picture of that size.</summary>
    public static int MarginOf(Vector2 pictureSize) => (int)MathF.Ceiling(pictureSize.Y * MarginShare);

    /// <summary>How many times as far across and up as the picture the kept picture reaches.</summary>
    public static Vector2 WideningOf(Vector2 pictureSize) =>
        Vector2.One + new Vector2(2 * MarginOf(pictureSize)) / Vector2.Max(pictureSize, Vector2.One);

    /// <summary>Sorts this frame's solid renderers of the camera, nearest first as the draw order gives them.</summary>
    public StillPicture Sort(Camera camera, ReadOnlySpan<Renderer> solid)
    {
        frame++;
        var view = ViewOf(camera);
        var rests = view == lastView;
        lastView = view;
        var lit = LightStands();
        Shift = default;
        still.Clear();
        moving.Clear();
        var triangles = 0;
        foreach (var renderer in solid)
        {
            var stands = renderer is MeshRenderer mesh && Settled(mesh);
            (stands ? still : moving).Add(renderer);
            triangles += stands ? ((MeshRenderer)renderer).Mesh.TriangleCount : 0;
        }
        ForgetUnseen();
        // A camera that keeps what lies beneath its picture draws over something of another's.
        if (!lit || still.Count == 0 || triangles < LeastTriangles || camera.Backdrop == Backdrop.Keep)
        {
            keeps = false;
            return StillPicture.DrawAll;
        }
        if (
            keeps
            && Still.SequenceEqual(CollectionsMarshal.AsSpan(kept))
            && ShiftSince(camera, view) is { } shift
            && (Math.Abs(shift.X) < UnseenShift && Math.Abs(shift.Y) < UnseenShift || !rests && camera.IsShaken)
        )
        {
            Shift = ((int)MathF.Round(shift.X), (int)MathF.Round(shift.Y));
            return StillPicture.Reuse;
        }
        if (!rests)
        {
            keeps = false;
            return StillPicture.DrawAll;
        }
        kept.Clear();
        kept.AddRange(still);
        keptView = view;
        keeps = true;
        return StillPicture.Keep;
    }

    /// <summary>Says that the picture could not be kept, so that the next frame does not count on it.</summary>
    public void Forget() => keeps = false;

    static View ViewOf(Camera camera) =>
        new(
            camera.Node.WorldMatrix,
            camera.FieldOfView,
            camera.Near,
            camera.Far,
            camera.PictureSize,
            camera.Background,
            camera.Backdrop
        );

    /// <summary>Whether the light and the sky are as they were in the frame before.</summary>
    bool LightStands()
    {
        var air = Atmosphere.Current;
        var sky = air.Sky is { } seen ? SkyLook.Of(seen) : (SkyLook?)null;
        var stands = air.Equals(lastAir) && sky == lastSky;
        lastSky = sky;
        // The scene's atmosphere may be changed where it stands: a copy is compared, made only when it differs.
        if (!stands)
            lastAir = air with { };
        return stands;
    }

    /// <summary>
    /// The pixels, across and up, that the kept picture has moved on the picture since it was kept, as the moving
    /// meshes see it; null where the camera has turned, zoomed, or moved along its view, or moved past the margin.
    /// </summary>
    Vector2? ShiftSince(Camera camera, in View view)
    {
        var (now, then) = (view.Place, keptView.Place);
        if (!view.Equals(keptView with { Place = now }) || !SameTurn(now, then))
            return null;
        var viewpoint = camera.Viewpoint;
        var moved = now.Translation - then.Translation;
        var depth = DepthOfMoving(viewpoint);
        if (depth <= camera.Near || Math.Abs(Vector3.Dot(moved, viewpoint.Forward)) > depth * MostDepthwise)
            return null;
        var across = new Vector2(Vector3.Dot(moved, viewpoint.Right), Vector3.Dot(moved, viewpoint.Up));
        var pixels = across / (camera.Reach * depth) * view.PictureSize / 2;
        var margin = MarginOf(view.PictureSize);
        return Math.Abs(pixels.X) < margin - 0.5f && Math.Abs(pixels.Y) < margin - 0.5f ? pixels : null;
    }

    /// <summary>
    /// How far ahead the moving meshes stand, on average, or the still ones where nothing moves: the depth at which
    /// the kept picture is laid where drawing it again would put it, so that what stands on the ground stays on it.
    /// </summary>
    float DepthOfMoving(in Viewpoint viewpoint)
    {
        var among = moving.Count > 0 ? moving : still;
        var (sum, count) = (0f, 0);
        foreach (var renderer in among)
        {
            var depth = viewpoint.ToView(renderer.Bounds.Centre).Z;
            if (depth > 0)
                (sum, count) = (sum + depth, count + 1);
        }
        return count == 0 ? 0 : sum / count;
    }

    static bool SameTurn(in Matrix4x4 now, in Matrix4x4 then) =>
        now.M11 == then.M11
        && now.M12 == then.M12
        && now.M13 == then.M13
        && now.M21 == then.M21
        && now.M22 == then.M22
        && now.M23 == then.M23
        && now.M31 == then.M31
        && now.M32 == then.M32
        && now.M33 == then.M33;

    bool Settled(MeshRenderer renderer)
    {
        if (renderer.IsSkinned)
            return false;
        ref var track = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, renderer, out var known);
        var pose = renderer.Node.WorldMatrix;
        var samePose = known && Same(pose, track.Pose);
        // What moves every frame, as a held weapon does, keeps its copy of the material while that stays as it is.
        var sameMaterial = known && renderer.Material.Equals(track.Material);
        if (samePose && sameMaterial && renderer.Material.Texture is not { ChangedRows: not null })
            track.Unchanged = Math.Min(track.Unchanged + 1, SettlingFrames);
        else
            (track.Pose, track.Unchanged) = (pose, 0);
        if (!sameMaterial)
            track.Material = renderer.Material with { };
        track.Seen = frame;
        return track.Unchanged >= SettlingFrames;
    }

    // What has gone, or is out of the camera's sight, starts afresh when it comes back.
    void ForgetUnseen()
    {
        foreach (var (renderer, track) in tracks)
        {
            if (track.Seen != frame)
                tracks.Remove(renderer);
        }
    }

    static bool Same(in Matrix4x4 now, in Matrix4x4 then) =>
        MemoryMarshal
            .AsBytes(new ReadOnlySpan<Matrix4x4>(in now))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in then)));

    struct Track
    {
        public Matrix4x4 Pose;
        public Material Material;
        public int Unchanged;
        public long Seen;
    }

    readonly record struct View(
        Matrix4x4 Place,
        float FieldOfView,
        float Near,
        float Far,
        Vector2 PictureSize,
        Color Background,
        Backdrop Backdrop
    )
    {
        // A record's own comparison of an enum boxes both sides in the game as published, compiled ahead of time,
        // until the runtime compiles it again: on every frame of every camera, for the first seconds of each screen.
        public bool Equals(View other) =>
            Place.Equals(other.Place)
            && FieldOfView.Equals(other.FieldOfView)
            && Near.Equals(other.Near)
            && Far.Equals(other.Far)
            && PictureSize.Equals(other.PictureSize)
            && Background.Equals(other.Background)
            && Backdrop == other.Backdrop;

        public override int GetHashCode() =>
            HashCode.Combine(Place, FieldOfView, Near, Far, PictureSize, Background, (int)Backdrop);
    }

    readonly record struct SkyLook(
        Sky Sky,
        bool IsFreed,
        Color Tint,
        float Exposure,
        float Rotation,
        Color GroundColor,
        float SunSize,
        float Haze
    )
    {
        public static SkyLook Of(Sky sky) =>
            new(sky, sky.IsFreed, sky.Tint, sky.Exposure, sky.Rotation, sky.GroundColor, sky.SunSize, sky.Haze);
    }
}
