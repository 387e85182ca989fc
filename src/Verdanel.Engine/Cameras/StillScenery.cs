using System.Runtime.InteropServices;

namespace Verdanel.Engine;

/// <summary>What a camera does with the solid meshes that stand still.</summary>
enum StillPicture
{
    /// <summary>Draw every solid mesh and the sky, as the picture has nothing kept to stand on.</summary>
    DrawAll,

    /// <summary>Draw the still meshes and the sky into a picture of their own and keep it; then the others over a copy.</summary>
    Keep,

    /// <summary>The kept picture shows what the still meshes and the sky would: copy it, and draw the others over it.</summary>
    Reuse,
}

/// <summary>
/// Sorts a camera's solid meshes into those that stand still and those that move, frame by frame, and tells when the
/// picture of the still ones, with the sky behind them, that was drawn before can stand in for drawing them again. A
/// battle's scenery stands while its units move, and its camera stands most of the time: its colour and depth need
/// not be filled again in each frame. The picture holds while the camera, its picture's size, the light and the sky
/// are as they were, and the still meshes are the same ones, each with its pose, mesh and material unchanged.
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

    readonly List<Renderer> still = [];
    readonly List<Renderer> moving = [];
    readonly List<Renderer> kept = [];
    readonly Dictionary<MeshRenderer, Track> tracks = [];
    View? lastView;
    Atmosphere? lastAir;
    SkyLook? lastSky;
    bool keeps;
    long frame;

    /// <summary>The solid meshes that the kept picture holds or is to hold, in the order given.</summary>
    public ReadOnlySpan<Renderer> Still => CollectionsMarshal.AsSpan(still);

    /// <summary>The solid renderers to draw over it, in the order given.</summary>
    public ReadOnlySpan<Renderer> Moving => CollectionsMarshal.AsSpan(moving);

    /// <summary>Sorts this frame's solid renderers of the camera, nearest first as the draw order gives them.</summary>
    public StillPicture Sort(Camera camera, ReadOnlySpan<Renderer> solid)
    {
        frame++;
        var viewStands = Stands(camera);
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
        if (!viewStands || still.Count == 0 || triangles < LeastTriangles || camera.Backdrop == Backdrop.Keep)
        {
            keeps = false;
            return StillPicture.DrawAll;
        }
        if (keeps && Still.SequenceEqual(CollectionsMarshal.AsSpan(kept)))
            return StillPicture.Reuse;
        kept.Clear();
        kept.AddRange(still);
        keeps = true;
        return StillPicture.Keep;
    }

    /// <summary>Says that the picture could not be kept, so that the next frame does not count on it.</summary>
    public void Forget() => keeps = false;

    /// <summary>Whether the camera sees from where it saw in the frame before, in the same light and under the same sky.</summary>
    bool Stands(Camera camera)
    {
        var view = new View(
            camera.Node.WorldMatrix,
            camera.FieldOfView,
            camera.Near,
            camera.Far,
            camera.PictureSize,
            camera.Background,
            camera.Backdrop
        );
        var air = Atmosphere.Current;
        var sky = air.Sky is { } seen ? SkyLook.Of(seen) : (SkyLook?)null;
        var stands = view == lastView && air.Equals(lastAir) && sky == lastSky;
        lastView = view;
        lastSky = sky;
        // The scene's atmosphere may be changed where it stands: a copy is compared, made only when it differs.
        if (!air.Equals(lastAir))
            lastAir = air with { };
        return stands;
    }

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
