/*
 * Keeps a list of particles that Advance ages, moves and thins out before it bears new ones, and
 * that AddQuads reads for drawing. Play resets the clock from which Emit works out bursts and
 * rate; after Stop, Advance still moves the particles that are out. Positions and velocities are
 * in world space if IsInWorld and in the node's space otherwise, so IsOnCanvas must be set before
 * the first birth.
 */
using System.Runtime.InteropServices;

namespace Verdanel.Engine;

/// <summary>A particle system. It plays from the start whenever it is enabled, and runs on game time.</summary>
/// <param name="picture">
/// The picture that the settings name, as an effect holds it; the emitter then holds it too for as long as it lives.
/// </param>
public sealed partial class ParticleEmitter(EmitterSettings settings, Texture? picture = null)
    : QuadRenderer(MaterialFor(settings, picture))
{
    const int MostParticles = 1000;

    readonly List<Particle> particles = new(RoomFor(settings));
    /// <summary>
    /// Seconds since Play, the start delay included.
    /// </summary>
    float clock;
    int burstsMade;
    /// <summary>
    /// The fraction of a particle that the rate has earned but not yet borne.
    /// </summary>
    float owed;

    public EmitterSettings Settings { get; } = settings;

    /// <summary>The upper end of the sizes that new particles get; setting it scales the whole interval.</summary>
    public float StartSize { get; set; } = settings.Size.Most;

    public float StartSpeed { get; set; } = settings.Speed.Most;
    public float StartLifetime { get; set; } = settings.Lifetime.Most;
    public float StartDelay { get; set; } = settings.Delay;
    public float Gravity { get; set; } = settings.Gravity;
    public float LengthScale { get; set; } = settings.LengthScale;
    public float VelocityScale { get; set; } = settings.VelocityScale;
    public float Duration => Settings.Duration;
    public bool Loops => Settings.Loops;

    /// <summary>While false no particle is born, but the emitter's time runs on.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>True until it is stopped or, unless it loops, until its last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsAlive => IsPlaying || Count > 0;

    public int Count => particles.Count;

    /// <summary>On the canvas, everything stays in the node's own space and no camera draws it.</summary>
    internal bool IsOnCanvas { get; set; }

    /// <summary>How many particles it is likely to have at once.</summary>
    internal int Room => particles.Capacity;

    bool IsInWorld => Settings.InWorld && !IsOnCanvas;

    /// <summary>
    /// Checked after Emit, so an emitter with a Duration of 0 still makes its burst.
    /// </summary>
    bool HasEnded => !Loops && clock > StartDelay + Duration;

    /// <summary>Starts from the beginning, unless it is playing.</summary>
    public void Play()
    {
        if (!IsPlaying)
            (IsPlaying, clock, burstsMade, owed) = (true, 0, 0, 0);
    }

    /// <summary>The particles that are out live on; see <see cref="Clear"/>.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => particles.Clear();

    protected override void OnCreated()
    {
        base.OnCreated();
        picture?.Hold();
    }

    protected override void OnDestroyed()
    {
        picture?.Release();
        base.OnDestroyed();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Without this, Play would find the emitter still playing on the next enabling and would
        // not start over.
        Stop();
        Clear();
    }

    internal override bool FollowsRealTime => Settings.RealTime;

    internal override void Advance(float seconds)
    {
        // Moving comes before emitting, so newborns are first drawn at age 0 where they were born.
        if (Count > 0)
            MoveParticles(seconds);
        if (!IsPlaying)
            return;
        var before = clock - StartDelay;
        clock += seconds;
        Emit(before, clock - StartDelay);
        IsPlaying = !HasEnded || Count > 0;
    }

    static Material MaterialFor(EmitterSettings settings, Texture? picture) =>
        new(settings.Additive ? Shading.Additive : Shading.Translucent)
        {
            Texture =
                picture
                ?? (settings.Texture is null ? SoftDot.Texture : Assets.LoadOrPlaceholder<Texture>(settings.Texture)),
            RenderQueue = settings.Facing == ParticleFacing.Ground ? Material.GroundMarkQueue : Material.EffectQueue,
        };

    /// <summary>
    /// A burst of 10, a rate of 20 and a lifetime of 1.5 give 40 + 30 + 2 = 72. It is a starting
    /// capacity; only MostParticles limits the count.
    /// </summary>
    static int RoomFor(EmitterSettings settings) =>
        Math.Clamp(settings.Burst * 4 + (int)(settings.Rate * settings.Lifetime.Most) + 2, 0, MostParticles);

    void MoveParticles(float seconds)
    {
        var all = CollectionsMarshal.AsSpan(particles);
        // Particles in the node's space need the world's down turned into that space, or a tilted
        // node would make them fall sideways.
        var down =
            IsInWorld || IsOnCanvas
                ? -Vector3.UnitY
                : Vector3.Transform(-Vector3.UnitY, Quaternion.Inverse(Node.Rotation));
        // The exponential makes drag independent of the frame rate: two steps of 0.05 seconds slow
        // as much as one of 0.1.
        var (fall, slowing) = (down * Gravity * seconds, MathF.Exp(-Settings.Drag * seconds));
        var orbit = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Settings.Orbit * seconds));
        var pivot = IsInWorld ? Node.Position : Vector3.Zero;
        var living = 0;
        foreach (ref var particle in all)
        {
            particle.Age += seconds;
            // Only the age starts over; place, velocity and angle carry on.
            if (Settings.Lasting && IsPlaying && Emits)
                particle.Age %= particle.Lifetime;
            // A lifetime of 0 makes the remainder above NaN. The negated comparison drops such a
            // particle, while a plain >= would keep it.
            if (!(particle.Age < particle.Lifetime))
                continue;
            particle.Velocity = (particle.Velocity + fall) * slowing;
            particle.Position =
                pivot + Vector3.Transform(particle.Position - pivot, orbit) + particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            // Survivors close the gaps in order: if the second of four dies, the third and fourth
            // move to slots 1 and 2 and the count becomes 3. The target is never ahead of the slot
            // being read.
            all[living++] = particle;
        }
        CollectionsMarshal.SetCount(particles, living);
    }

    /// <summary>
    /// Both times count from the end of the start delay, so they are negative while it runs.
    /// </summary>
    void Emit(float from, float to)
    {
        if (to < 0)
            return;
        var repeats = Loops && Duration > 0 && !Settings.Lasting;
        // With a Duration of 2, a time of 4.5 lies in the third round, so 3 bursts are due.
        var burstsDue = repeats ? (int)(to / Duration) + 1 : 1;
        if (burstsMade < burstsDue)
            Bear(Settings.Burst);
        // A step that spans several rounds makes one burst, and the rounds it skipped are not made
        // up.
        burstsMade = burstsDue;

        var end = Loops ? to : MathF.Min(to, Duration);
        // A rate of 30 over 0.05 seconds owes 1.5: one is born and 0.5 carried, so the next such
        // step bears two.
        owed += Settings.Rate * MathF.Max(0, end - MathF.Max(0, from));
        Bear((int)owed);
        // Whole particles that Bear refused, at the limit or while Emits is false, are forgotten
        // and do not pour out later.
        owed %= 1;
    }

    void Bear(int count)
    {
        for (var i = 0; Emits && i < count && Count < MostParticles; i++)
            particles.Add(NewParticle((float)i / count, Runtime.Get<Stage>().Random));
    }

    Particle NewParticle(float placeInBurst, Random random)
    {
        var (outward, reach) = PickPlace(placeInBurst, random);
        var position = Settings.Position + outward * reach * Settings.Radius;
        var heading = Settings.Direction is { } given ? UnitOr(given, outward) : outward;
        // A stray of length sin(Spread) tilts a unit heading by at most Spread, for spreads from 0
        // to 90 degrees: 30 gives 0.5.
        var stray = AnyDirection(random) * float.Sin(float.DegreesToRadians(Settings.Spread));
        var velocity = UnitOr(heading + stray, heading) * Settings.Speed.DrawUpTo(StartSpeed, random);
        // Node scale is applied to the birthplace here, except where ScalesWithNode leaves it to
        // AddQuads; doing both would scale it twice.
        if (IsInWorld)
            (position, velocity) = (Node.ToWorld(position), Vector3.Transform(velocity, Node.Rotation));
        else if (!IsOnCanvas && !Settings.ScalesWithNode)
            position *= Node.WorldScale;
        return new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = Settings.Lifetime.DrawUpTo(StartLifetime, random),
            Size = Settings.Size.DrawUpTo(StartSize, random),
            Angle = Settings.Angle.Draw(random),
            Spin = Settings.Spin.Draw(random),
        };
    }

    (Vector3 Outward, float Reach) PickPlace(float placeInBurst, Random random)
    {
        var (sin, cos) = float.SinCosPi(2 * (Settings.Evenly ? placeInBurst : random.NextSingle()));
        // The roots spread births evenly over area and volume: half the radius holds a quarter of
        // a disc, and the square root of 0.25 is 0.5.
        return Settings.Area switch
        {
            EmitterArea.Ring => (new(cos, 0, sin), 1),
            EmitterArea.Disc => (new(cos, 0, sin), MathF.Sqrt(random.NextSingle())),
            EmitterArea.Shell => (AnyDirection(random), 1),
            _ => (AnyDirection(random), MathF.Cbrt(random.NextSingle())),
        };
    }

    static Vector3 AnyDirection(Random random)
    {
        // Equal slices of a sphere's height have equal surface, so an even height favours no
        // direction.
        var height = random.NextSingle() * 2 - 1;
        var (sin, cos) = float.SinCosPi(2 * random.NextSingle());
        var level = MathF.Sqrt(1 - height * height);
        return new(cos * level, height, sin * level);
    }

    /// <summary>
    /// A mutable struct, changed in place through a ref into the list's span; changes to a copy
    /// would be lost.
    /// </summary>
    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
