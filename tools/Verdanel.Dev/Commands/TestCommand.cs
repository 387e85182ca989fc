using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Verdanel.Dev;

/// <summary>What <c>./test</c> runs once all is built: every suite and check, side by side.</summary>
sealed class TestCommand : DevCommand
{
    // Small shares, each taken by the next process that is free, end close together: a suite is done when its last is.
    const int ClassesPerShare = 4;

    // One game runs at a time in a process, with its content and, for a window, its virtual screen.
    const long BytesPerProcess = 1L << 30;

    public override Command Describe() =>
        WithNames(
            "test",
            "Run the built tests and checks; ./test builds them first.",
            "Parts of their names; all by default.",
            Run
        );

    static int Run(string[] names)
    {
        var lasted = Durations.Read();
        var checks = OtherChecks()
            .Where(check => IsChosen(check.Name))
            .Concat(Suites().Where(IsChosen).SelectMany(Shares))
            .ToList();
        // The longest first, so that the short ones fill in around them and all end close together. A check not timed
        // yet keeps its place among the others: the window checks come first, as they are the long ones.
        var queue = checks
            .Index()
            .OrderByDescending(entry => lasted.GetValueOrDefault(entry.Item.Name, double.MaxValue))
            .ThenBy(entry => entry.Index)
            .Select(entry => entry.Item);
        var outcomes = new ConcurrentBag<(Check Check, Check.Outcome Outcome, double Seconds)>();
        Parallel.ForEach(
            Partitioner.Create(queue, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Processes() },
            check => outcomes.Add(RunAndReport(check))
        );
        Durations.Write(lasted, outcomes.Select(one => (one.Check.Name, one.Seconds)));
        var (passed, failed) = (outcomes.Sum(one => one.Outcome.Passed), outcomes.Sum(one => one.Outcome.Failed));
        Console.WriteLine($"{passed} passed, {failed} failed");
        return passed > 0 && failed == 0 ? 0 : 1;

        bool IsChosen(string name) =>
            names.Length == 0 || names.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// A process for each core, as far as the memory that is free holds them; a few all the same on a machine whose
    /// memory others hold for now, since a run of one or two would take an hour.
    /// </summary>
    static int Processes()
    {
        var cores = Math.Max(2, Environment.ProcessorCount);
        return FreeMemory() is { } free
            ? (int)Math.Clamp(free / BytesPerProcess, Math.Min(4, cores), cores)
            : Math.Min(cores, 8);
    }

    /// <summary>The memory that programs can still take without pushing others out, where the system says.</summary>
    static long? FreeMemory()
    {
        const string Path = "/proc/meminfo";
        if (!File.Exists(Path))
            return null;
        var line = File.ReadLines(Path)
            .FirstOrDefault(line => line.StartsWith("MemAvailable:", StringComparison.Ordinal));
        return line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, var kilobytes, "kB"]
            ? long.Parse(kilobytes) * 1024
            : null;
    }

    static IEnumerable<Check> OtherChecks()
    {
        var tools = Repository.Program("Verdanel.Dev");
        if (OperatingSystem.IsLinux())
        {
            yield return new Check("tour", [.. VirtualScreen(firstNumber: 200), tools, "tour"]);
            for (var group = 0; group < CheckWindowCommand.Groups.Length; group++)
                yield return new Check(
                    $"window {string.Join(' ', CheckWindowCommand.Groups[group])}",
                    [
                        .. VirtualScreen(firstNumber: 300 + 20 * group),
                        tools,
                        "check-window",
                        .. CheckWindowCommand.Groups[group],
                    ]
                );
        }
        else
            yield return new Check("tour", tools, "tour");
        yield return new Check("monkey", tools, "monkey", "--seed", "1", "--actions", "300");
        yield return new Check("monkey with faults", tools, "monkey", "--seed", "2", "--actions", "300", "--faults");
        yield return new Check(
            "monkey with whole lists",
            [tools, "monkey", "--seed", "3", "--actions", "300", "--faults", "--whole-lists"]
        );
        yield return new Check("kills", tools, "kill", "--seed", "1", "--kills", "4");
        yield return new Check("lint", tools, "lint");
        // Only the code's own folders: the other checks write and delete their pictures under artifacts meanwhile.
        yield return new Check("format", "dotnet", "csharpier", "check", "src", "tests", "tools");
    }

    const string DisplayDoesNotAnswer = "Cannot open a window: the display does not answer.";

    // Two that start looking for a free number at the same time and place would both take it.
    static string[] VirtualScreen(int firstNumber) =>
        ["xvfb-run", $"--server-num={firstNumber}", "--auto-servernum", "--server-args=-screen 0 1920x1080x24"];

    static IEnumerable<string> Suites() =>
        new DirectoryInfo(Path.Combine(Repository.Root, "tests"))
            .EnumerateDirectories()
            .Select(folder => folder.Name)
            .Where(name => name == "Journeys" || name.EndsWith(".Tests", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    /// <summary>Deals a suite's classes out to shares of a few, each run by a process of its own.</summary>
    static IEnumerable<Check> Shares(string suite)
    {
        var program = Repository.Program(suite);
        var listing = ChildProcess.Run(program, "-noColor", "-list", "classes/json");
        if (listing.ExitCode != 0)
            return [new Check(suite, program)];
        var classes = JsonSerializer.Deserialize<string[]>(listing.Output)!;
        var count = Math.Max(1, (classes.Length + ClassesPerShare - 1) / ClassesPerShare);
        return classes
            .Index()
            .GroupBy(entry => entry.Index % count, entry => entry.Item)
            .Select(share => new Check(
                count == 1 ? suite : $"{suite} {share.Key + 1}/{count}",
                [program, "-noLogo", "-noColor", .. share.SelectMany(name => new[] { "-class", name })]
            ));
    }

    static (Check, Check.Outcome, double) RunAndReport(Check check)
    {
        var watch = Stopwatch.StartNew();
        var outcome = check.Run();
        // A virtual screen now and then starts too late for its first client, more often on a busy machine; that says
        // nothing about the game.
        for (
            var tries = 1;
            tries < 3 && outcome.Failed > 0 && outcome.Output.Contains(DisplayDoesNotAnswer, StringComparison.Ordinal);
            tries++
        )
            outcome = check.Run();
        var line = $"{check.Name} ({outcome.Passed + outcome.Failed} in {watch.Elapsed.TotalSeconds:0} s)";
        Console.WriteLine(outcome.Failed == 0 ? $"ok      {line}" : $"FAILED  {line}\n{outcome.Output}\n");
        return (check, outcome, watch.Elapsed.TotalSeconds);
    }

    /// <summary>How long each check took when it last ran here, which orders the next run.</summary>
    static class Durations
    {
        static string File => Repository.Artifact("test-seconds.json");

        public static Dictionary<string, double> Read()
        {
            try
            {
                return JsonSerializer.Deserialize<Dictionary<string, double>>(System.IO.File.ReadAllText(File)) ?? [];
            }
            catch (Exception failure) when (failure is IOException or JsonException)
            {
                return [];
            }
        }

        public static void Write(Dictionary<string, double> lasted, IEnumerable<(string Name, double Seconds)> now)
        {
            foreach (var (name, seconds) in now)
                lasted[name] = Math.Round(seconds, 1);
            Directory.CreateDirectory(Path.GetDirectoryName(File)!);
            System.IO.File.WriteAllText(File, JsonSerializer.Serialize(lasted));
        }
    }
}
