namespace Verdanel.Dev;

/// <summary>
/// Plays a new player's first hour in a child process and kills it again and again, each time at a dangerous moment
/// drawn from the seed in the stretch of play that it has killed in least, then starts it anew on the same folders.
/// Each start must work, and the world must keep every reward, purchase and summon that the client was told of, once.
/// When an hour is over, a new player begins on fresh folders. The last player also dies between the store's answer
/// to a paid package and its redemption, which the next start makes once.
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
                // A start that ends as it passes the stretch of its moment, or to take in a world made ready for the
                // errands, is followed by one at a moment drawn afresh.
                Outcome outcome;
                string? report;
                do
                {
                    var passedFile = Path.Combine(folder, KillRun.PassedFile);
                    var passed = File.Exists(passedFile) ? File.ReadLines(passedFile).ToHashSet() : [];
                    var moment = KillMoment.Draw(random, firstStart, passed, phases);
                    (outcome, report) = Live(folder, moment);
                } while (outcome == Outcome.Again);
                failure = report;
                if (outcome == Outcome.Killed)
                    done++;
                if (outcome != Outcome.Killed)
                    break;
                firstStart = false;
            }
            // The last life plays on to the hour's package and dies as the store answers; the start after it plays to
            // the end, which checks that the order is redeemed once.
            if (failure is null && done == kills)
                failure = DieAtTheStore(folder) ?? Live(folder, KillMoment.Never).Failure;
        }
        var tally = string.Join(
            ", ",
            phases.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Value} {pair.Key}")
        );
        if (failure is null)
        {
            Console.WriteLine(
                $"Seed {seed}: {done} kills of {kills} and one at the store's answer passed ({tally}), in {life} new players' hours."
            );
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
        Again,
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
            KillRun.Again => (Outcome.Again, null),
            _ => (Outcome.Faulty, $"the start at {moment} in {folder} failed:\n{child.Output}"),
        };
    }

    string? DieAtTheStore(string folder)
    {
        var life = Live(folder, KillMoment.StoreAnswer);
        while (life.Outcome == Outcome.Again)
            life = Live(folder, KillMoment.StoreAnswer);
        return life switch
        {
            (_, { } failure) => failure,
            (Outcome.Killed, _) => null,
            _ => $"the start in {folder} ended its hour without the store's answer to a package paid there",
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
