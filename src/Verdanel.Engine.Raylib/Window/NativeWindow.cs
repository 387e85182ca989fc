using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>Opens the operating system's window, or ends the program with one clear line where that cannot be done.</summary>
static unsafe class NativeWindow
{
    const int SmallestWidth = 480;
    const int SmallestHeight = 270;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "basic render"];

    // The numbers are the window library's for a graphics interface, a version and a pixel format that are not to be had.
    static readonly string[] NoContextMessages =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to initialize Window",
    ];

    static bool opening;
    static bool rendersInSoftware;

    /// <summary>Whether the pictures are drawn by the processor, which fills pixels only once it is handed a frame's work.</summary>
    public static bool RendersInSoftware => rendersInSoftware;

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static void Open(WindowOptions options)
    {
        if (!HasDisplay)
            GiveUp("there is no display (DISPLAY is not set)");
        // The software renderer's textures and pictures come and go with each scene.
        NativeHeap.MapLargeBlocksApart();
        SetTraceLogCallback(&OnLibraryMessage);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        if (options.Paced)
            SetConfigFlags(ConfigFlags.VSyncHint);

        // Anti-aliasing is chosen before a window opens, but only an open window tells what draws it.
        Create(options);
        if (options.AntiAliasing ?? !rendersInSoftware)
        {
            CloseWindow();
            SetConfigFlags(ConfigFlags.Msaa4xHint);
            Create(options);
        }
        SetWindowMinSize(SmallestWidth, SmallestHeight);
        SetExitKey(KeyboardKey.Null);
        ClearWindowState(ConfigFlags.HiddenWindow);
    }

    static void Create(WindowOptions options)
    {
        opening = true;
        InitWindow(options.Width, options.Height, options.Title);
        opening = false;
    }

    // The library reports a window that it could not make and then crashes using it, so this is the only place to stop.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLibraryMessage(int level, sbyte* format, sbyte* arguments)
    {
        var isWarning = level >= (int)TraceLogLevel.Warning;
        if (!opening && !isWarning)
            return;
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!opening)
            Log.Warning(message);
        else if (message.Contains("Failed to initialize GLFW"))
            GiveUp("the display does not answer");
        else if (NoContextMessages.Any(message.Contains))
            GiveUp("the graphics driver does not offer OpenGL 3.3");
        else if (message.Contains("> Renderer:"))
            rendersInSoftware = SoftwareRenderers.Any(name =>
                message.Contains(name, StringComparison.OrdinalIgnoreCase)
            );
    }

    static void GiveUp(string reason)
    {
        Console.Error.WriteLine($"Cannot open a window: {reason}.");
        Environment.Exit(1);
    }
}
