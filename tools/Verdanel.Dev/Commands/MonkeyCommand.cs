/*
 * Declares the options of a random play run and hands their values to Monkey, which plays the run
 * once or, with --replays, twice to compare. Describe puts the option fields into the command, and
 * the action reads the same fields back from the parsed line, so a new option needs both steps. A
 * pass becomes exit code 0 and a fault 1.
 */
using System.CommandLine;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>Plays at random against the local world, with no window, until something breaks or the actions run out.</summary>
sealed class MonkeyCommand : DevCommand
{
    readonly Option<int> seed = new("--seed")
    {
        Description = "Chooses the run; the same seed plays the same run.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<int> actions = new("--actions")
    {
        Description = "How many actions to take.",
        DefaultValueFactory = _ => 1000,
    };
    readonly Option<bool> faults = new("--faults")
    {
        Description = "Also delay, drop and cut replies and pushes, and restart the world.",
    };

    readonly Option<bool> wholeLists = new("--whole-lists")
    {
        Description = "Have the world answer reads with whole lists instead of changes, as a real server may.",
    };

    readonly Option<bool> replays = new("--replays")
    {
        Description =
            "Play the run twice, and fail unless both take the same actions, meet the same replies and pushes in the same frames, and log the same.",
    };

    readonly Option<bool> trace = new("--trace")
    {
        Description = "Print each action as it is taken, and on a fault the whole log.",
    };

    public override Command Describe()
    {
        var command = new Command(
            "monkey",
            "Tap, drag, hold, type and press Escape at random in a new player's game; stop at the first fault."
        )
        {
            seed,
            actions,
            faults,
            wholeLists,
            replays,
            trace,
        };
        command.SetAction(line =>
        {
            // This switch is static, not an argument of the run, so it has to be set before either
            // kind of run begins.
            TestGame.WholeLists = line.GetValue(wholeLists);
            // Options left out arrive as their defaults: a bare "monkey" plays seed 1 for 1000
            // actions without faults or trace.
            var (chosen, count, withFaults, traced) = (
                line.GetValue(seed),
                line.GetValue(actions),
                line.GetValue(faults),
                line.GetValue(trace)
            );
            var passed = line.GetValue(replays)
                ? Monkey.Replays(chosen, count, withFaults, traced)
                : new Monkey(chosen, count, withFaults, traced).Run();
            return passed ? 0 : 1;
        });
        return command;
    }
}
