/*
 * Steps emitters, effects and trails through the frames of a fresh test engine and checks particle
 * counts, lifetimes and the corners of the quads they give. Emitters are set up through
 * EmitterSettings and put on a node of their own, or come from an Effect spawned under a canvas.
 * Time passes only through the engine's run calls, so the counts can be worked out exactly from
 * delay, rate and lifetime.
 */
using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    static readonly Viewpoint View = new(new(0, 0, -10), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void An_emitter_waits_emits_for_its_duration_and_lives_until_its_last_particle_dies()
    {
        var emitter = Spawn(
            new()
            {
                Delay = 0.5f,
                Duration = 0.5f,
                Burst = 3,
                Rate = 21,
                Lifetime = 1,
            }
        );

        engine.RunSeconds(0.4);
        Assert.Equal((0, true), (emitter.Count, emitter.IsAlive));
        engine.RunSeconds(0.8);
        // Emission lasts from 0.5 s to 1 s: the burst of 3 and 21 * 0.5 = 10.5, of which 10 are
        // whole, make 13. At 1.2 s none has lived its full second. By 2.1 s even one born at 1 s
        // is gone.
        Assert.Equal((13, true), (emitter.Count, emitter.IsAlive));
        engine.RunSeconds(0.9);
        Assert.False(emitter.IsAlive);

        // Playing again starts from the delay, so the same 1.2 s must give the same 13.
        emitter.Play();
        engine.RunSeconds(1.2);
        Assert.Equal(13, emitter.Count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void While_game_time_stands_still_only_an_emitter_on_real_time_lets_its_particles_die(
        bool realTime,
        int left
    )
    {
        var emitter = Spawn(
            new()
            {
                Burst = 1,
                Lifetime = 0.25f,
                RealTime = realTime,
            }
        );
        // Half a second of running is then only 5 microseconds of game time, far below the
        // lifetime of 0.25 s, while real time passes it twice over.
        Time.Scale = 0.00001f;

        engine.RunSeconds(0.5);

        Assert.Equal(left, emitter.Count);
    }

    [Fact]
    public void Lasting_particles_never_blink_and_die_out_once_emission_is_off_even_while_hidden()
    {
        var emitter = Spawn(
            new()
            {
                Loops = true,
                Lasting = true,
                Burst = 2,
                Lifetime = 0.25f,
            }
        );
        for (var frame = 0; frame < 100; frame++)
        {
            engine.RunFrames();
            // Checked after each frame, over several lifetimes, because a gap between one burst's
            // death and the next would show for a single frame only.
            Assert.Equal(2, emitter.Count);
        }

        (emitter.Emits, emitter.IsVisible) = (false, false);
        engine.RunSeconds(0.3);

        Assert.Equal(0, emitter.Count);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void Particles_follow_their_emitter_or_stay_and_only_the_start_size_scales_them(bool inWorld, float x)
    {
        var emitter = Spawn(
            new()
            {
                Burst = 1,
                Size = 1,
                InWorld = inWorld,
            }
        );
        (emitter.StartSize, emitter.Node.LocalScale) = (2, new(2));
        engine.RunFrames();
        // Moved after the particle was born: one in the world stays at 0, the other goes along to
        // 5.
        emitter.Node.Position = new(5, 0, 0);

        var corners = new List<QuadCorner>();
        emitter.AddQuads(corners, View);

        // Corners 0 and 2 are opposite. Size 1 times StartSize 2 gives a quad 2 wide; had the
        // node's scale counted too, it would be 4.
        Assert.Equal((new Vector3(x - 1, -1, 0), new Vector3(x + 1, 1, 0)), (corners[0].Position, corners[2].Position));
    }

    [Fact]
    public void An_effect_in_a_screen_is_painted_on_the_canvas_and_by_no_camera()
    {
        var effect = new Effect("Glint", new() { OnCanvas = true, Emitters = [new() { Burst = 1, Size = 40 }] });
        var copy = effect.Spawn(Canvas.Spawn().Node);
        copy.LocalScale = new(2);
        engine.RunFrames();

        var list = new DrawList();
        Canvas.PaintAll(list);

        // On the canvas the node's scale does count: 40 * 2 = 80.
        Assert.Equal(new Vector2(80, 80), list.Vertices[2].Position - list.Vertices[0].Position);
        Assert.False(copy.GetBelow<ParticleEmitter>()!.HasSomethingToDraw);
    }

    [Fact]
    public void A_trail_that_is_left_behind_fades_and_then_removes_itself()
    {
        var trail = Node.Spawn("Tail").Add(new Trail(new() { Seconds = 0.5f }));
        engine.RunFrames();
        trail.Node.Position = new(3, 0, 0);
        engine.RunFrames();

        trail.DestroysNodeWhenFaded = true;
        // The trail keeps its points for 0.5 s, so it still shows after 0.3 s and is gone after
        // 0.6 s.
        engine.RunSeconds(0.3);
        Assert.True(trail.Exists() && trail.HasSomethingToDraw);
        engine.RunSeconds(0.3);
        Assert.False(trail.Exists());
    }

    static ParticleEmitter Spawn(EmitterSettings settings) => Node.Spawn("Effect").Add(new ParticleEmitter(settings));
}
