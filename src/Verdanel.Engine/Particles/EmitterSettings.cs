namespace Verdanel.Engine;

/// <summary>Where particles are born, within the emitter's radius. Rings and discs lie flat.</summary>
public enum EmitterArea
{
    Sphere,
    Shell,
    Disc,
    Ring,
}

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Flat, with its top toward +Z.</summary>
    Ground,

    /// <summary>Its top points the way it flies, or the emitter's forward direction while it is at rest.</summary>
    Velocity,

    /// <summary>Standing on its lower edge, and turned only about the vertical.</summary>
    Upright,
}

/// <summary>What a particle emitter does. Times are seconds and angles degrees; lists run evenly over a particle's life.</summary>
public sealed record EmitterSettings
{
    public string Name { get; init; } = "Emitter";

    /// <summary>The name of a texture asset; a soft dot if there is none.</summary>
    public string? Texture { get; init; }

    public bool Additive { get; init; }
    public ParticleFacing Facing { get; init; }

    public float Delay { get; init; }

    /// <summary>How long it emits at its rate; the length of one round if it loops.</summary>
    public float Duration { get; init; }

    public bool Loops { get; init; }

    /// <summary>Lives in real seconds, so that a pause of the game's time does not hold its particles in the air.</summary>
    public bool RealTime { get; init; }

    /// <summary>Particles born together at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born in a second.</summary>
    public float Rate { get; init; }

    /// <summary>There is one burst only, whose particles start their life over for as long as the emitter emits.</summary>
    public bool Lasting { get; init; }

    public Vector3 Position { get; init; }
    public EmitterArea Area { get; init; }
    public float Radius { get; init; }

    /// <summary>Spaces a burst at equal angles around a ring.</summary>
    public bool Evenly { get; init; }

    /// <summary>Particles stay behind when the emitter moves, instead of moving with it.</summary>
    public bool InWorld { get; init; }

    /// <summary>The node's scale sizes the particles too; otherwise it only sizes the area where they are born.</summary>
    public bool ScalesWithNode { get; init; }

    public Interval Lifetime { get; init; } = 1;
    public Interval Speed { get; init; }

    /// <summary>Where they fly; outward from the area's middle if there is none.</summary>
    public Vector3? Direction { get; init; }

    public float Spread { get; init; }

    /// <summary>Downward, in units a second squared.</summary>
    public float Gravity { get; init; }

    public float Drag { get; init; }

    /// <summary>Degrees a second about the emitter's vertical axis.</summary>
    public float Orbit { get; init; }

    /// <summary>The width.</summary>
    public Interval Size { get; init; } = 1;

    /// <summary>Height over width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>Facing its velocity, a particle is as long as its size times this, plus its speed times the next.</summary>
    public float LengthScale { get; init; } = 1;

    public float VelocityScale { get; init; }
    public Interval Angle { get; init; }
    public Interval Spin { get; init; }

    /// <summary>Draws them this much nearer to the camera, so that the body they sit in does not hide them.</summary>
    public float InFront { get; init; }

    public float[] Growth { get; init; } = [];
    public float[] Alpha { get; init; } = [];
    public Color[] Colors { get; init; } = [];
}
