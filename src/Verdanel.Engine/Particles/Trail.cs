namespace Verdanel.Engine;

/// <summary>What a trail looks like. Its colours run evenly from its head to its tail, where it has thinned to nothing.</summary>
public sealed record TrailSettings
{
    public string Name { get; init; } = "Trail";

    /// <summary>How long each piece of it stays.</summary>
    public float Seconds { get; init; } = 0.3f;

    public float Width { get; init; } = 0.3f;
    public bool Additive { get; init; }
    public Color[] Colors { get; init; } = [];
}

/// <summary>A fading ribbon along the way that its node has come.</summary>
public sealed class Trail(TrailSettings settings)
    : QuadRenderer(
        new Material(settings.Additive ? Shading.Additive : Shading.Translucent) { Texture = SoftDot.Texture }
    )
{
    const int MostPoints = 64;
    const float LeastStep = 0.04f;

    // The newest comes first.
    readonly List<(Vector3 Position, float Age)> points = new(MostPoints);
    Vector3? last;

    public TrailSettings Settings { get; } = settings;

    /// <summary>For a trail that has been left behind by whatever drew it.</summary>
    public bool DestroysNodeWhenFaded { get; set; }

    public bool HasFaded => points.Count == 0;

    internal override bool HasSomethingToDraw => points.Count > 1;

    /// <summary>Forgets the way so far, so that a jump leaves no streak.</summary>
    public void Clear()
    {
        points.Clear();
        last = null;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    internal override void Advance(float seconds)
    {
        for (var i = 0; i < points.Count; i++)
            points[i] = (points[i].Position, points[i].Age + seconds);
        while (points.Count >= MostPoints - 1 || (points.Count > 0 && points[^1].Age >= Settings.Seconds))
            points.RemoveAt(points.Count - 1);
        var position = Node.Position;
        last ??= position;
        if (Vector3.Distance(last.Value, position) >= LeastStep)
        {
            if (HasFaded)
                points.Add((last.Value, seconds));
            points.Insert(0, (position, 0));
            last = position;
        }
        if (HasFaded && DestroysNodeWhenFaded)
            Node.Destroy();
    }

    internal override void AddQuads(List<QuadCorner> corners, in Viewpoint view)
    {
        var near = Edge(0, view);
        for (var i = 1; i < points.Count; i++)
        {
            var far = Edge(i, view);
            corners.AddRange(near.Left, near.Right, far.Right, far.Left);
            near = far;
        }
    }

    (QuadCorner Left, QuadCorner Right) Edge(int index, in Viewpoint view)
    {
        var (position, age) = points[index];
        var along = points[Math.Max(index - 1, 0)].Position - points[Math.Min(index + 1, points.Count - 1)].Position;
        var life = Math.Min(1, age / Settings.Seconds);
        var side =
            UnitOr(Vector3.Cross(along, view.Forward), view.Up) * Settings.Width * Node.WorldScale.X * (1 - life) / 2;
        var color = Settings.Colors.At(life).WithAlpha(1 - life * life) * Material.Tint;
        return (new(position - side, new(0, 0.5f), color), new(position + side, new(1, 0.5f), color));
    }
}
