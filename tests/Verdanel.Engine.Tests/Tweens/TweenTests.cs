/*
 * Plays tweens on nodes over simulated time and checks where they land and how often they
 * complete. Completions are counted in one field that a test's tweens share, so a count also shows
 * which of them were cut off. Positions midway are compared with a tolerance, final ones exactly.
 */
namespace Verdanel.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Node node = Node.Spawn("Card");
    int completions;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_move_waits_out_its_delay_eases_in_game_time_and_lands_exactly()
    {
        Time.Scale = 2;
        Tween.MoveTo(node, new(9, 0, 0), 2).With(Ease.InQuad).After(1).Then(() => completions++);
        // Set after the tween is made, yet it is the start: one real second is 2 of game time, 1
        // of delay and half the move, so 1 + 8 * 0.25 = 3. A start at 0 would give 2.25.
        node.Position = new(1, 0, 0);
        engine.RunSeconds(1);
        Assert.Equal(3, node.Position.X, 0.01);
        engine.RunSeconds(1);
        Assert.Equal((9f, 1), (node.Position.X, completions));
    }

    [Fact]
    public void A_tween_of_no_length_completes_later_even_while_time_stands_still()
    {
        Time.Scale = 0;
        Tween.ScaleTo(node, Vector3.Zero, 0).Then(() => completions++);
        // Completion is left to the next frame, even for a length of 0.
        Assert.Equal(0, completions);
        engine.RunFrames();
        Assert.Equal((Vector3.Zero, 1), (node.LocalScale, completions));
    }

    [Fact]
    public void Stopping_or_destroying_a_target_ends_only_its_own_tweens()
    {
        var (doomed, other) = (Node.Spawn("Doomed"), Node.Spawn("Other"));
        foreach (var target in new[] { node, doomed, other })
            Tween.MoveTo(target, Vector3.One, 1).Then(() => completions++);
        engine.RunSeconds(0.5);
        Tween.Stop(node);
        doomed.Destroy();
        engine.RunSeconds(1);
        // The stopped node stays halfway, the destroyed one never completes, and only "Other"
        // counts.
        Assert.Equal(0.5, node.Position.X, 0.01);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_path_passes_through_its_points_facing_along_it()
    {
        Tween.MoveAlong(node, [Vector3.Zero, new(5, 3, 0), new(10, 0, 0)], 2, faceAhead: true);
        engine.RunSeconds(1);
        // Half the time reaches the middle point, the top of a symmetrical path, where the
        // direction is level along X.
        Assert.Equal(0, Vector3.Distance(node.Position, new(5, 3, 0)), 0.01);
        Assert.Equal(1, node.Forward.X, 0.01);
        engine.RunSeconds(2);
        Assert.Equal(new(10, 0, 0), node.Position);
    }

    [Fact]
    public void Every_ease_runs_from_start_to_end() =>
        Assert.All(
            Enum.GetValues<Ease>(),
            ease => Assert.Equal(0, Math.Abs(ease.At(0)) + Math.Abs(ease.At(1) - 1), 1e-6)
        );
}
