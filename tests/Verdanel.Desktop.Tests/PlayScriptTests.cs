/*
 * Runs the real play script under bash inside a temporary checkout and checks which program
 * answers a help request. The constructor copies the scripts in and writes a fake dotnet, which
 * logs its arguments and, for a build, writes a tiny program at the built path. Play puts that
 * fake first on the PATH, runs the script, and returns its output with the log. Each test then
 * compares the two: what was printed, and what dotnet was asked for.
 */
using System.Diagnostics;
using Verdanel.ContentBuild;

namespace Verdanel.Desktop.Tests;

/// <summary>The play command, in a checkout of its own whose dotnet only notes what it is asked to do.</summary>
public sealed class PlayScriptTests : IDisposable
{
    const string BuiltProgram = "artifacts/bin/Verdanel.Desktop/release/Verdanel.Desktop";
    const string PublishedProgram = "artifacts/publish/Verdanel.Desktop/release-standalone/Verdanel.Desktop";

    readonly string checkout = Directory.CreateTempSubdirectory("verdanel-play").FullName;

    public PlayScriptTests()
    {
        foreach (var file in (string[])["play", "tools/setup.sh"])
            Copy(Path.Combine(Repository.Root, file), file);
        // It builds a program that answers for itself, and fails anything else.
        Script(
            "bin/dotnet",
            $"""
            echo "$*" >> "{checkout}/dotnet.log"
            [[ $1 == build ]] || exit 1
            mkdir -p "{Path.GetDirectoryName(At(BuiltProgram))}"
            printf '#!/usr/bin/env bash\necho "freshly built help"\n' > "{At(BuiltProgram)}"
            chmod +x "{At(BuiltProgram)}"
            """
        );
    }

    public void Dispose() => Directory.Delete(checkout, recursive: true);

    [Theory]
    [InlineData("--help", false)]
    [InlineData("-h", true)]
    public void The_help_comes_from_the_program_that_is_there_without_building_the_game(string word, bool hasDisplay)
    {
        // Echoing the arguments back shows that the word typed reaches the published program
        // unchanged.
        Script(PublishedProgram, """echo "help of the published game: $*" """);

        var (output, dotnet) = Play(word, hasDisplay);

        Assert.Equal($"help of the published game: {word}", output);
        Assert.Equal("", dotnet);
    }

    [Fact]
    public void With_no_program_yet_the_help_builds_only_the_program_and_none_of_its_content()
    {
        var (output, dotnet) = Play("--help", hasDisplay: true);

        Assert.Equal("freshly built help", output);
        // The log is one text, so this also fixes build as the first thing asked of dotnet.
        Assert.StartsWith("build src/Verdanel.Desktop", dotnet);
        Assert.Contains("SkipBuiltInResources=true", dotnet);
        Assert.DoesNotContain("publish", dotnet);
    }

    (string Output, string Dotnet) Play(string word, bool hasDisplay)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The play command is for systems with bash.");
        var start = new ProcessStartInfo("bash", [At("play"), word]) { RedirectStandardOutput = true };
        start.Environment["PATH"] = $"{At("bin")}:{Environment.GetEnvironmentVariable("PATH")}";
        start.Environment["DOTNET_ROOT"] = At("bin");
        // The child inherits the test run's own variables, so having no display means removing
        // this one, not just leaving it unset.
        if (hasDisplay)
            start.Environment["DISPLAY"] = ":99";
        else
            start.Environment.Remove("DISPLAY");
        using var play = Process.Start(start)!;
        // Read to the end before waiting: a script that filled the pipe would otherwise never
        // exit.
        var output = play.StandardOutput.ReadToEnd().Trim();
        play.WaitForExit();
        var log = At("dotnet.log");
        // No log file means that dotnet was not called, which the tests see as an empty text.
        return (output, File.Exists(log) ? File.ReadAllText(log).Trim() : "");
    }

    void Script(string path, string body)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(At(path))!);
        File.WriteAllText(At(path), $"#!/usr/bin/env bash\n{body}\n");
        // Setting a Unix mode throws on Windows, where the constructor still runs before the test
        // is skipped. The bits are 755, so the owner may write and anyone may run it.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(At(path), (UnixFileMode)0b111_101_101);
    }

    void Copy(string from, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(At(path))!);
        File.Copy(from, At(path));
    }

    string At(string path) => Path.Combine(checkout, path);
}
