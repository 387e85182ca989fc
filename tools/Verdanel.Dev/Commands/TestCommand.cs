using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Verdanel.ContentBuild;

namespace Verdanel.Dev;

/// <summary>What <c>./test</c> runs once all is built: every suite and check, side by side.</summary>
sealed class TestCommand : DevCommand
{
    // Each process takes about so many shares of a run's kept seconds: a suite is done when its last share is, and small
    // shares fill in at the end, so that all end close together. Many more, and starting their processes costs more
    // than they spread. Seconds kept on a busy machine are all longer, so only their ratios count.
    const int SharesPerProcess = 4;

    // Smaller than this, and a share's process takes longer to start than its tests to run.
    const double FewestSecondsPerShare = 15;

    // A check not timed yet is taken to be one of the window checks, which are the long ones; a suite's class not timed
    // yet, where none of its suite is, one of the journeys.
    const double UntimedCheckSeconds = 100;
    const double UntimedClassSeconds = 10;

    // One game runs at a time in a process, with its content and, for a window, its virtual screen: a journeys
    // process holds up to 1.2 GB.
    const long BytesPerProcess = 5L << 28;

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
        var checks = OtherChecks().Where(check => IsChosen(check.Name)).ToList();
        var suites = Suites().Where(IsChosen).Select(suite => TimedSuite.Of(suite, lasted)).ToList();
        using var folder = RunFolder.Make(withContent: suites.Count > 0 || checks.Any(UsesContent));
        // The runtime's profiling tiers compile each busy method twice more, which pays only in a program that runs for
        // long: a journeys process spent a fifth of its processor time on them.
        Environment.SetEnvironmentVariable("DOTNET_TieredPGO", "0");
        var processes = Processes();
        var checkSeconds = checks.ToDictionary(
            check => check,
            check => lasted.GetValueOrDefault(check.Name, UntimedCheckSeconds)
        );
        var perShare = Math.Max(
            FewestSecondsPerShare,
            (checkSeconds.Values.Sum() + suites.Sum(suite => suite.Seconds.Values.Sum()))
                / (processes * SharesPerProcess)
        );
        var shares = suites.SelectMany(suite => suite.Deal(perShare)).ToList();
        // The longest first, so that the short ones fill in around them and all end close together. Checks not timed
        // yet keep their order among themselves: the window checks, the long ones, come first.
        var queue = checks
            .Select(check => (Check: check, Seconds: checkSeconds[check]))
            .Concat(shares.Select(share => (share.Check, share.Seconds)))
            .Index()
            .OrderByDescending(entry => entry.Item.Seconds)
            .ThenBy(entry => entry.Index)
            .Select(entry => entry.Item.Check)
            .ToList();
        var shareOf = shares.ToDictionary(share => share.Check);
        var outcomes = new ConcurrentBag<(Check Check, Check.Outcome Outcome, double Seconds)>();
        var room = new Room();
        Parallel.ForEach(
            Partitioner.Create(queue, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = processes },
            check =>
            {
                using var taken = room.Take();
                var outcome = RunAndReport(check);
                outcomes.Add(outcome);
                // Kept as each ends, so that a run stopped half way still orders the next.
                IEnumerable<(string, double)> timed = shareOf.TryGetValue(check, out var share)
                    ? share.TimedClasses()
                    : [(check.Name, outcome.Seconds)];
                lock (lasted)
                    Durations.Write(lasted, timed);
            }
        );
        var (passed, failed) = (outcomes.Sum(one => one.Outcome.Passed), outcomes.Sum(one => one.Outcome.Failed));
        Console.WriteLine($"{passed} passed, {failed} failed");
        return passed > 0 && failed == 0 ? 0 : 1;

        bool IsChosen(string name) =>
            names.Length == 0 || names.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Holds back the next process while the memory that is free would not hold it, until one of the run's own ends: on
    /// a machine that others share, what was free at the start may not be later, and a machine short of memory crawls
    /// for everyone. Two go on all the same, so that the run does.
    /// </summary>
    sealed class Room
    {
        const int AlwaysRunning = 2;

        readonly object gate = new();
        int running;

        public IDisposable Take()
        {
            lock (gate)
            {
                while (running >= AlwaysRunning && FreeMemory() < BytesPerProcess)
                    Monitor.Wait(gate);
                running++;
            }
            return new Leaving(this);
        }

        void Leave()
        {
            lock (gate)
            {
                running--;
                Monitor.PulseAll(gate);
            }
        }

        sealed class Leaving(Room room) : IDisposable
        {
            public void Dispose() => room.Leave();
        }
    }

    static bool UsesContent(Check check) => check.Name is not ("lint" or "format");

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
    public static long? FreeMemory()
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
            yield return new Check("tour", [.. VirtualScreen(), tools, "tour"]);
            for (var group = 0; group < CheckWindowCommand.Groups.Length; group++)
                yield return new Check(
                    $"window {string.Join(' ', CheckWindowCommand.Groups[group])}",
                    [.. VirtualScreen(), tools, "check-window", .. CheckWindowCommand.Groups[group]]
                );
        }
        else
            yield return new Check("tour", tools, "tour");
        yield return new Check("monkey", tools, "monkey", "--seed", "1", "--actions", "300");
        yield return new Check("monkey with faults", tools, "monkey", "--seed", "2", "--actions", "300", "--faults");
        // Played twice, since a seed must replay its run even under faults and whole lists.
        yield return new Check(
            "monkey with whole lists, twice",
            [tools, "monkey", "--seed", "3", "--actions", "300", "--faults", "--whole-lists", "--replays"]
        );
        yield return new Check("kills", tools, "kill", "--seed", "1", "--kills", "4");
        yield return new Check("lint", tools, "lint");
        // Only the code's own folders: the other checks write and delete their pictures under artifacts meanwhile.
        yield return new Check("format", "dotnet", "csharpier", "check", "src", "tests", "tools");
    }

    const string DisplayDoesNotAnswer = "Cannot open a window: the display does not answer.";

    // Each screen picks its own free number as it starts, so that the many started at once never share one.
    static string[] VirtualScreen() => [Path.Combine(Repository.Root, "tools", "on-virtual-screen")];

    static IEnumerable<string> Suites() =>
        new DirectoryInfo(Path.Combine(Repository.Root, "tests"))
            .EnumerateDirectories()
            .Select(folder => folder.Name)
            .Where(name => name == "Journeys" || name.EndsWith(".Tests", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    /// <summary>A suite's classes, with the seconds that each took when it last ran here.</summary>
    sealed record TimedSuite(string Name, string Program, Dictionary<string, double> Seconds, bool Listed)
    {
        public static TimedSuite Of(string suite, Dictionary<string, double> lasted)
        {
            var program = Repository.Program(suite);
            var listing = ChildProcess.Run(program, "-noColor", "-list", "classes/json");
            if (listing.ExitCode != 0)
                return new TimedSuite(suite, program, [], Listed: false);
            var classes = JsonSerializer.Deserialize<string[]>(listing.Output)!;
            var timed = classes
                .Select(name => lasted.GetValueOrDefault(Share.Key(suite, name)))
                .Where(seconds => seconds > 0);
            // A class not timed yet, such as a new one, is taken to be a typical one of its suite.
            var typical = timed.Order().ToList() is { Count: > 0 } known ? known[known.Count / 2] : UntimedClassSeconds;
            var seconds = classes.ToDictionary(
                name => name,
                name => lasted.GetValueOrDefault(Share.Key(suite, name)) is > 0 and var kept ? kept : typical
            );
            return new TimedSuite(suite, program, seconds, Listed: true);
        }

        /// <summary>
        /// Deals the classes out to shares of about the given seconds, each run by a process of its own: the longest
        /// class goes to the share that has the fewest seconds yet, and so on.
        /// </summary>
        public IEnumerable<Share> Deal(double perShare)
        {
            if (!Listed)
                return [new Share(Name, new Check(Name, Program), [], 0, Report: null)];
            var count = (int)Math.Clamp(Math.Ceiling(Seconds.Values.Sum() / perShare), 1, Math.Max(1, Seconds.Count));
            var dealt = Enumerable.Range(0, count).Select(_ => (Classes: new List<string>(), Seconds: 0.0)).ToArray();
            foreach (
                var name in Seconds
                    .Keys.OrderByDescending(name => Seconds[name])
                    .ThenBy(name => name, StringComparer.Ordinal)
            )
            {
                var least = Array.IndexOf(dealt, dealt.MinBy(share => share.Seconds));
                dealt[least].Classes.Add(name);
                dealt[least].Seconds += Seconds[name];
            }
            var reports = Directory.CreateDirectory(Repository.Artifact("test-reports")).FullName;
            return dealt.Select(
                (share, index) =>
                {
                    var name = count == 1 ? Name : $"{Name} {index + 1}/{count}";
                    var report = Path.Combine(reports, $"{Name}-{index + 1}.xml");
                    File.Delete(report);
                    string[] line =
                    [
                        Program,
                        "-noLogo",
                        "-noColor",
                        .. share.Classes.SelectMany(name => new[] { "-class", name }),
                        "-result-xml",
                        report,
                    ];
                    return new Share(Name, new Check(name, line), share.Classes, share.Seconds, report);
                }
            );
        }
    }

    /// <summary>A process's part of a suite, with the seconds that its classes took last time.</summary>
    sealed record Share(string Suite, Check Check, List<string> Classes, double Seconds, string? Report)
    {
        public static string Key(string suite, string className) => $"{suite} {className}";

        /// <summary>How long each of its classes took in this run, from the report that its process wrote.</summary>
        public IEnumerable<(string Name, double Seconds)> TimedClasses()
        {
            if (Report is null || !File.Exists(Report))
                return [];
            try
            {
                return XDocument
                    .Load(Report)
                    .Descendants("test")
                    .GroupBy(test => (string?)test.Attribute("type") ?? "")
                    .Where(tests => Classes.Contains(tests.Key))
                    .Select(tests => (Key(Suite, tests.Key), tests.Sum(test => (double?)test.Attribute("time") ?? 0)))
                    .ToList();
            }
            catch (XmlException)
            {
                return [];
            }
        }
    }

    static (Check Check, Check.Outcome Outcome, double Seconds) RunAndReport(Check check)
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
            System.IO.File.WriteAllText(File + ".draft", JsonSerializer.Serialize(lasted));
            System.IO.File.Move(File + ".draft", File, overwrite: true);
        }
    }
}
