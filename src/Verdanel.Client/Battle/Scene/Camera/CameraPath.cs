namespace Verdanel.Client.Battle;

/// <summary>A named line of points that the camera can be sent along, and the maker of the curves of all its moves.</summary>
public sealed class CameraPath : Component
{
    const float RunUp = 5;

    public string pathName { get; init; } = "";
    public List<Vector3> nodes { get; init; } = [];
    public Vector3 pathCenter { get; init; }

    static Dictionary<string, CameraPath> Paths => Runtime.Get<Registry>().Paths;

    public static Vector3[]? GetPath(string requestedName) => Find(requestedName)?.nodes.ToArray();

    public static Vector3[]? GetPathReversed(string requestedName) => GetPath(requestedName)?.Reverse().ToArray();

    public static Vector3 GetPathCenter(string requestedName) => Find(requestedName)?.pathCenter ?? default;

    /// <summary>The path around its centre, turned toward the direction. A jump leaves out its first point.</summary>
    public static CRSpline? GetPathSpline(string requestedName, Vector3 direction, bool bJump)
    {
        if (Find(requestedName) is not { } path)
            return null;
        var turn = ShortestTurnTo(direction);
        var points = bJump ? path.nodes : path.nodes.Prepend(default);
        return new([.. points.Select(point => Vector3.Transform(point - path.pathCenter, turn))]);
    }

    /// <summary>From where the camera is to the position, both counted from the centre.</summary>
    public static CRSpline GetPositionSpline(Vector3 position, Vector3 center, float fCurveAngel, float fCurvePower)
    {
        var camera = BattleCamera.Instance;
        var (behind, start) = (camera.Position - RunUp * camera.transformEx.Forward, camera.Position - center);
        if (fCurvePower == 0)
            return new(behind, start, position, default);
        var way = Vector3.Normalize(position - start);
        var aside = Vector3.Normalize(Vector3.Cross(way, -Vector3.UnitY));
        var bend = Vector3.Transform(aside, Quaternion.CreateFromAxisAngle(way, float.DegreesToRadians(fCurveAngel)));
        return new(behind, start, bend * fCurvePower, position, default);
    }

    protected override void OnEnabled() => Paths.TryAdd(pathName, this);

    protected override void OnDisabled() => Paths.Remove(pathName);

    static Quaternion ShortestTurnTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitZ, direction);
        // Straight ahead or straight back, any axis would do; the vertical keeps the path upright.
        return axis.LengthSquared() < 1e-8f
            ? Rotations.FromAngles(0, direction.Z < 0 ? 180 : 0, 0)
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Atan2(axis.Length(), direction.Z));
    }

    static CameraPath? Find(string name)
    {
        if (!Paths.TryGetValue(name, out var path))
            Log.Info(
                $"No path with that name ({name.ToLowerInvariant()}) exists! Are you sure you wrote it correctly?"
            );
        return path;
    }

    /// <summary>A Catmull-Rom curve. Its first and last points only shape its ends.</summary>
    public sealed class CRSpline(params ReadOnlySpan<Vector3> points)
    {
        readonly Vector3[] pts = points.ToArray();

        public ReadOnlySpan<Vector3> Points => pts;

        public Vector3 Interp(float t)
        {
            var sections = pts.Length - 3;
            var i = Math.Min((int)(t * sections), sections - 1);
            var (u, a, b, c, d) = (t * sections - i, pts[i], pts[i + 1], pts[i + 2], pts[i + 3]);
            return ((-a + 3 * b - 3 * c + d) * u * u * u + (2 * a - 5 * b + 4 * c - d) * u * u + (c - a) * u + 2 * b)
                / 2;
        }
    }

    sealed class Registry : Service
    {
        public Dictionary<string, CameraPath> Paths { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
