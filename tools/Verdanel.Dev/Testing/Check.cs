using System.Text.RegularExpressions;

namespace Verdanel.Dev;

/// <summary>One process of a test run.</summary>
sealed partial record Check(string Name, params string[] CommandLine)
{
    public sealed record Outcome(int Passed, int Failed, string Output);

    /// <summary>A program that prints a tally counts as that many tests, any other as one. A bad exit code always fails.</summary>
    public Outcome Run()
    {
        var (exitCode, output) = ChildProcess.Run(CommandLine);
        var tally = Tally().Match(output);
        if (!tally.Success)
            return exitCode == 0 ? new Outcome(1, 0, output) : new Outcome(0, 1, output);
        var passed = Count("total") - Count("failed") - Count("skipped");
        return new Outcome(passed, Math.Max(Count("failed"), exitCode == 0 ? 0 : 1), output);

        int Count(string name) => tally.Groups[name].Success ? int.Parse(tally.Groups[name].Value) : 0;
    }

    [GeneratedRegex(
        @"Total: (?<total>\d+),( Errors: \d+,)? Failed: (?<failed>\d+)(, Skipped: (?<skipped>\d+))?",
        RegexOptions.RightToLeft
    )]
    private static partial Regex Tally();
}
