using static Raylib_cs.Raylib;

namespace Verdanel.Dev;

/// <summary>The least that a program can do to show a frame: what the game's start is measured against.</summary>
static class BareWindow
{
    public const string Argument = "bare-window";
    public const string Shown = "The first frame is shown";

    public static int Show()
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        InitWindow(1280, 720, "Bare");
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        EndDrawing();
        Console.Error.WriteLine(Shown);
        CloseWindow();
        return 0;
    }
}
