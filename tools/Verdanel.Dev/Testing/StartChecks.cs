/*
 * Starts the desktop program as a process of its own under conditions it must refuse, and holds it
 * to exit code 1 and the exact message. Three checks go through Refuses, which changes one
 * environment variable; the fourth gives a bad window size and closes the resulting window with
 * xdotool.
 */
using System.Diagnostics;
using System.Globalization;

namespace Verdanel.Dev;

/// <summary>Where no window can be had, the game says why in one line and does not crash.</summary>
static class StartChecks
{
    public static Action[] All =>
        [No_display, A_display_that_does_not_answer, An_old_OpenGL, A_wrong_setting_is_told_in_a_window_too];

    static void No_display() => Refuses("DISPLAY=", "there is no display (DISPLAY is not set)");

    static void A_display_that_does_not_answer() => Refuses("DISPLAY=unix:9999", "the display does not answer");

    static void An_old_OpenGL() =>
        Refuses("MESA_GL_VERSION_OVERRIDE=2.1", "the graphics driver does not offer OpenGL 3.3");

    // A player who starts the game from a launcher reads no terminal.
    static void A_wrong_setting_is_told_in_a_window_too()
    {
        using var game = Process.Start(
            new ProcessStartInfo(
                Repository.Program("Verdanel.Desktop"),
                ["--data-dir", Repository.Artifact("check-window"), "--window", "10x10"]
            )
            {
                RedirectStandardError = true,
            }
        )!;
        try
        {
            // `--sync` waits for a visible window of this process, and the minute's limit ends the
            // wait if none comes.
            var found = ChildProcess.Run(
                TimeSpan.FromMinutes(1),
                "xdotool",
                "search",
                "--sync",
                "--onlyvisible",
                "--pid",
                $"{game.Id}"
            );
            Expect.Equal(0, found.ExitCode, "the window that tells of the wrong setting");
            // Lines such as WIDTH=400 become numbers by name. With X=100, Y=50, WIDTH=400 and
            // HEIGHT=200, the click lands at 300, 230.
            var place = ChildProcess
                .Run("xdotool", "getwindowgeometry", "--shell", found.Output.Split('\n')[0])
                .Output.Split('\n')
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            // Its one button stands at the middle of its foot.
            var (across, down) = (place["X"] + place["WIDTH"] / 2, place["Y"] + place["HEIGHT"] * 9 / 10);
            Expect.Equal(0, ChildProcess.Run("xdotool", "mousemove", $"{across}", $"{down}", "click", "1").ExitCode);
            Expect.Equal(true, game.WaitForExit(TimeSpan.FromMinutes(1)), "the window closed by its button");
            Expect.Equal(
                (1, "'10x10' is no window size. Give one like 1280x720, each side from 270 to 8192."),
                (game.ExitCode, game.StandardError.ReadToEnd().Trim())
            );
        }
        finally
        {
            // A failed expectation can leave the window open, and disposing the Process object
            // does not end the program.
            if (!game.HasExited)
                game.Kill();
        }
    }

    /// <summary>
    /// `env` changes the variable for this run alone, and `timeout` ends a program that hangs after
    /// 60 seconds, with a code other than 1, so the comparison fails.
    /// </summary>
    static void Refuses(string setting, string reason)
    {
        var dataFolder = Repository.Artifact("check-window");
        var game = ChildProcess.Run(
            "env",
            setting,
            "timeout",
            "60",
            Repository.Program("Verdanel.Desktop"),
            "--data-dir",
            dataFolder
        );
        Expect.Equal(new ChildProcess(1, $"Cannot open a window: {reason}."), game);
    }
}
