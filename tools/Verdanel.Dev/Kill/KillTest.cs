namespace Verdanel.Dev;

/// <summary>
/// Plays a new player's first hour in a child process and kills it again and again, each time at a dangerous moment
/// drawn from the seed, then starts it anew on the same folders. Each start must work, and the world must keep every
/// reward that the client was told of, once. When an hour is over, a new player begins on fresh folders.
/// </summary>
sealed class KillTest(int seed, int kills, bool traced)
{
    const int KilledBySignal = 128 + 9;

    readonly Random random = new(seed);
    readonly Dictionary<string, int> phases = [];
    readonly string root = Path.Combine(Repository.Root, "artifacts", "kill", $"seed-{seed}");

    public bool Run()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
        var (done, life, failure) = (0, 0, (string?)null);
        // The content is built once, before the first life, so that no kill falls in the shared cache's work.
        _ = Verdanel.TestKit.TestContent.Built;
        while (failure is null && done < kills)
        {
            life++;
            var folder = Directory.CreateDirectory(Path.Combine(root, $"life-{life}")).FullName;
            var firstStart = true;
            while (failure is null && done < kills)
            {
                var moment = KillMoment.Draw(random, firstStart);
                var (outcome, report) = Live(folder, moment);
                failure = report;
                if (outcome == Outcome.Killed)
                    done++;
                if (outcome != Outcome.Killed)
                    break;
                firstStart = false;
            }
            // The last life plays to the end, which checks the last kill's start.
            if (failure is null && done == kills)
                failure = Live(folder, KillMoment.Never).Failure;
        }
        var tally = string.Join(
            ", ",
            phases.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Value} {pair.Key}")
        );
        if (failure is null)
        {
            Console.WriteLine($"Seed {seed}: {done} kills of {kills} passed ({tally}), in {life} new players' hours.");
            return true;
        }
        Console.Error.WriteLine($"Seed {seed}, after {done} kills ({tally}): {failure}");
        Console.Error.WriteLine($"Again: ./dev kill --seed {seed} --kills {kills}; the folders are in {root}");
        return false;
    }

    enum Outcome
    {
        Killed,
        Over,
        Faulty,
    }

    (Outcome Outcome, string? Failure) Live(string folder, KillMoment moment)
    {
        string[] command = [Environment.ProcessPath!, "kill-run", "--folder", folder, "--at", $"{moment}"];
        var child = ChildProcess.Run(traced ? [.. command, "--trace"] : command);
        var lines = child.Output.Split('\n');
        if (traced)
            foreach (var line in lines)
                Console.WriteLine($"  {line}");
        var killed = lines.LastOrDefault(line => line.StartsWith("killed ", StringComparison.Ordinal));
        return child.ExitCode switch
        {
            KilledBySignal when killed is not null => Count(killed),
            KillRun.Over when moment == KillMoment.Never || lines.Contains("over") => (Outcome.Over, null),
            _ => (Outcome.Faulty, $"the start at {moment} in {folder} failed:\n{child.Output}"),
        };
    }

    (Outcome, string?) Count(string killed)
    {
        var phase = killed.Split(" while ")[1].Split(", after")[0];
        phases[phase] = phases.GetValueOrDefault(phase) + 1;
        Console.WriteLine($"  {killed}");
        return (Outcome.Killed, null);
    }
}
