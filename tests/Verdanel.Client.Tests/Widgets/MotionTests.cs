/*
 * Checks what changes over time: tweens, fades, loops, a bobbing arrow and effects. A test starts
 * a motion, moves the clock on with Pass, Game.Wait or Game.RunUntil, and reads the node in the
 * middle or at the end. End calls and loop steps are written to Heard, so their number, order and
 * values can be compared. The tween functions come in through the static using and are called
 * without a class name.
 */
using static Verdanel.Client.UI.UITween;

namespace Verdanel.Client.Tests.Widgets;

public sealed class MotionTests : WidgetRig
{
    [Fact]
    public void A_fade_takes_each_graphic_to_its_own_alpha_and_can_switch_the_node_off()
    {
        var banner = Place(Stack(Swatch(Color.White).As(out Image plate), Label(out CustomText words).Hidden()));

        // "*" is the target for graphics not named, and "words" has its own. Alphas here run to
        // 255, so 51 ends as 0.2. The last pair switches the node off at the end.
        AlphaTo(banner, Hash("*", 0, "words", 51.0, "SetActiveEnd", false), 0.25f);
        Pass(0.125);
        Assert.Equal(0.5, plate.Alpha, 0.001);
        Pass(0.125);

        Assert.Equal((0, 0.2f, false), (plate.Alpha, MathF.Round(words.Alpha, 3), banner.IsActive));
    }

    [Fact]
    public void A_second_move_finishes_the_first_while_another_kind_runs_on()
    {
        var node = Place(new Node());
        ScaleBomb(node, 2.5f, 0.25f);
        MoveToLocalPosition(node, new(100, 0, 0), 1, ended => Heard.Add(ended.LocalPosition.X));
        MoveToLocalPosition(node, new(200, 0, 0), 0.25f);

        Pass(0.125);
        // The first move was made to jump to its end at 100, so the second runs from 100 to 200
        // and is at 150 halfway. The scale, being another kind of tween, is untouched by this.
        Assert.Equal((150, 2.5f), (node.LocalPosition.X, node.LocalScale.X));
        Pass(0.125);

        Assert.Equal([100f], Heard);
        Assert.Equal((200, 1), (node.LocalPosition.X, node.LocalScale.X));
    }

    [Fact]
    public void A_tween_that_an_end_call_starts_keeps_its_own_end_call()
    {
        var node = Place(new Node());

        // The inner tween starts on the same node, with the same kind, from within the outer one's
        // end call. Clearing up after the outer tween must not take the inner end call with it.
        ScaleTo(node, new(3), 0, _ => ScaleFrom(node, new(0.5f), 0.1f, _ => Heard.Add(node.LocalScale.X)));
        Game.Wait(0.3);

        Assert.Equal([1f], Heard);
    }

    [Fact]
    public void Ending_a_tween_leaves_things_as_they_are_and_forcing_it_jumps_ahead()
    {
        var image = Place(Swatch(Color.White)).Require<Image>();
        Flicker(image.Node, 0, 1);
        ScaleTo(image.Node, new(2), 9, Heard.Add);
        Pass(0.25);

        EndFlicker(image.Node);
        // Called on the parent, yet it reaches the image below. The scale jumps to 2, and since
        // the callback is cleared Heard stays empty.
        ForceTweenEnd(image.Node.Parent!, UITweenType.SCALE, bClearCallback: true);
        Game.Wait(1);

        Assert.Equal((0.5f, 2, 0), (image.Alpha, image.Node.LocalScale.X, Heard.Count));
    }

    /// <summary>
    /// Counting up without an immediate call gives steps 0 to 2, while counting down at once gives
    /// 3 first and then three more. "!" marks the step reported as last; a count of 0 gives one
    /// call without it.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, "0 1 2!")]
    [InlineData(false, true, 3, "3 2 1 0!")]
    [InlineData(true, true, 0, "0")]
    public void A_loop_counts_and_replaces_the_run_before_it(bool up, bool atOnce, int count, string expected)
    {
        var loop = new LoopAction(
            UICanvas._Canvas!,
            count,
            0.5f,
            (step, _, last) => Heard.Add($"{step}{(last ? "!" : "")}")
        );
        // This endless run must be replaced by the next Start, or its steps would be heard among
        // the expected ones.
        loop.StartForever(false);

        loop.Start(atOnce, up);
        Game.Wait(3);

        Assert.Equal(expected, string.Join(' ', Heard));
    }

    [Fact]
    public void A_fade_out_runs_in_real_time_and_a_fade_in_cancels_it()
    {
        var image = Place(Swatch(Color.White)).Require<Image>();
        // Game time nearly stands still, so the fade can finish within the wait just by following
        // real time.
        Time.Scale = 0.00001f;

        Util.FadeOut(image.Node, 0, 0.5f, true);
        Game.Wait(0.6);
        Assert.False(image.Node.IsActive);

        Util.FadeOut(image.Node, 0, 0.5f, true);
        // If the fade out were still running, it would switch the node off during the wait that
        // follows.
        Util.FadeIn(image.Node, 0, 0);
        Game.Wait(0.6);
        Assert.Equal((true, 1), (image.Node.IsActive, image.Tint.A));
    }

    [Fact]
    public void An_arrow_keeps_bobbing_after_a_long_frame()
    {
        var arrow = Place(new UITargetArrow(new(0, 10, 0), 0.1f)).Node;
        // One frame longer than the arrow's whole 0.1 s step. Both ends of its path must still be
        // reached afterwards.
        Pass(0.25);

        Game.RunUntil(() => arrow.LocalPosition.Y == 0, 1);
        Game.RunUntil(() => arrow.LocalPosition.Y == 10, 1);
    }

    [Fact]
    public void Effects_start_off_and_unknown_ones_are_ignored()
    {
        var effects = Place(Stack(new Node("Once"), new Node("Looping")).With<UIFxContainer>())
            .Require<UIFxContainer>();
        // An index past the end and an unknown name must neither throw nor switch on an effect.
        effects.PlayUIFx(5, false);
        effects.PlayUIFx("Missing", false);
        Assert.False(Game.Shows("Once") || Game.Shows("Looping"));

        effects.PlayUIFx(0, repeatOnce: true);
        effects.PlayUIFx("Looping", repeatOnce: false);
        Assert.True(Game.Shows("Once"));
        Game.Wait(0.1);

        Assert.Equal((false, true), (Game.Shows("Once"), Game.Shows("Looping")));
    }

    [Fact]
    public void Lights_played_once_flare_for_their_length_and_lights_left_on_stay_steady()
    {
        var effects = Place(
                Stack(Stack(Glow(100), Rays(100)).Named("Once"), Stack(Glow(100)).Named("Steady")).With<UIFxContainer>()
            )
            .Require<UIFxContainer>();
        effects.PlayUIFx("Once", repeatOnce: true);
        effects.PlayUIFx("Steady", repeatOnce: false);
        // GetOrAdd lets the brightness be read on a light that has no GroupAlpha yet.
        float Brightness(string effect) => effects.Node.Find(effect)!.Find("Glow")!.GetOrAdd<GroupAlpha>().Alpha;

        Game.Wait(0.6);
        // A light played once holds full brightness at 0.6 s, is half faded at 1.2 s and is off by
        // 1.7 s.
        Assert.Equal((true, 1f), (Game.Shows("Once"), Brightness("Once")));
        Game.Wait(0.6);
        Assert.Equal(0.5, Brightness("Once"), 0.01);
        Game.Wait(0.5);

        Assert.False(Game.Shows("Once"));
        Assert.Equal((true, 1f), (Game.Shows("Steady"), Brightness("Steady")));
    }

    [Fact]
    public void An_effect_lasts_as_long_as_its_longest_part()
    {
        static Node Sparks(float duration)
        {
            var emitter = new ParticleEmitter(new() { Duration = duration });
            return new Node("Sparks").With(new ParticleGraphic(emitter)).With(emitter);
        }
        // A clip lasts until its last key, at 2.5 s. A looping one has no end, so it is left out
        // of the length, and the sparks' 0.5 s decide.
        static Node Clip(bool loops) =>
            Swatch(Color.White).With(new UIAnimation { AlphaAnimations = [(0, 0), (2.5f, 1)], Loop = loops });

        (Node Effect, float Length)[] cases =
        [
            (new Node("Bare"), 0),
            (Stack(Glow(100), Rays(100)), new Flare().Length),
            (Stack(Glow(100), Sparks(3)), 3),
            (Stack(Clip(loops: false), Sparks(0.5f)), 2.5f),
            (Stack(Clip(loops: true), Sparks(0.5f)), 0.5f),
        ];

        Assert.All(cases, item => Assert.Equal(item.Length, Util.GetEffectLength(Place(item.Effect))));
    }
}
