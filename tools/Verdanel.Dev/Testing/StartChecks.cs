namespace Verdanel.Dev;

/// <summary>Where no window can be had, the game says why in one line and does not crash.</summary>
static class StartChecks
{
    public static Action[] All => [No_display, A_display_that_does_not_answer, An_old_OpenGL];

    static void No_display() => Refuses("DISPLAY=", "there is no display (DISPLAY is not set)");

    static void A_display_that_does_not_answer() => Refuses("DISPLAY=unix:9999", "the display does not answer");

    static void An_old_OpenGL() =>
        Refuses("MESA_GL_VERSION_OVERRIDE=2.1", "the graphics driver does not offer OpenGL 3.3");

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
