using System.ComponentModel;
using System.Diagnostics;

namespace Verdanel.Dev;

/// <summary>A program that has run to its end, with all that it printed.</summary>
sealed record ChildProcess(int ExitCode, string Output)
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    /// <summary>
    /// Runs a command line in the checkout's root. One that hangs is ended; one that cannot start, such as a suite not
    /// yet built, fails with the reason.
    /// </summary>
    public static ChildProcess Run(params string[] line) => Run(Patience, line);

    /// <inheritdoc cref="Run(string[])"/>
    public static ChildProcess Run(TimeSpan patience, params string[] line)
    {
        List<string?> output = [];
        using var process = new Process();
        process.StartInfo = new ProcessStartInfo(line[0], line[1..])
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        try
        {
            process.Start();
        }
        catch (Win32Exception failure)
        {
            return new ChildProcess(-1, failure.Message);
        }
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var hung = !process.WaitForExit(patience);
        if (hung)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (hung)
            output.Add(
                $"{Path.GetFileName(line[0])} {string.Join(' ', line[1..])} was ended after {patience.TotalMinutes:0} minutes."
            );
        return new ChildProcess(hung ? -1 : process.ExitCode, string.Join('\n', output).Trim());

        void Keep(object sender, DataReceivedEventArgs printed)
        {
            lock (output)
                output.Add(printed.Data);
        }
    }
}
