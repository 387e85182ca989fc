using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;
using Verdanel.Engine.UI;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>The window. It feeds the running engine its input and draws its frames, and may outlive a run.</summary>
public sealed class WindowHost : IDisposable
{
    const int FramesPerSecondWhileMinimised = 10;

    // The share of the window that a frame may change and still be drawn into the kept picture: past it, drawing
    // straight to the window saves more than the copy of the picture that the next frames spare.
    const float MostShareKept = 0.5f;

    // How often a pause between frames looks whether the player has done something.
    static readonly TimeSpan InputLookout = TimeSpan.FromMilliseconds(10);

    readonly WindowOptions options;
    readonly GpuTextures textures = new();
    readonly DrawList drawList = new();
    readonly SceneRenderer sceneRenderer;
    readonly DrawListRenderer interfaceRenderer;
    readonly KeptPicture kept = new();
    readonly Mouse mouse;
    readonly Keyboard keyboard = new();
    readonly X11Wait? sleep;
    long? lastFrame;
    bool wasShown;
    bool hadFocus;

    /// <summary>Whether there is a display to open a window on; without one, opening a window ends the program.</summary>
    public static bool HasDisplay => NativeWindow.HasDisplay;

    /// <summary>Opens the window. With no display or no OpenGL 3.3 it says so and ends the program.</summary>
    public WindowHost(WindowOptions options)
    {
        this.options = options;
        NativeWindow.Open(options);
        sceneRenderer = new SceneRenderer(textures);
        interfaceRenderer = new DrawListRenderer(textures);
        mouse = new Mouse();
        sleep = X11Wait.For(X11Mouse.Display);
    }

    /// <summary>The textures that the graphics card holds a copy of, render textures included.</summary>
    public int TextureCount => textures.Count;

    /// <summary>The names and sizes of those textures, one for each, so that two of a name are told apart by their count.</summary>
    public IEnumerable<string> TextureNames => textures.Names;

    /// <summary>In pixels.</summary>
    public Vector2 Size => new(Math.Max(1, GetRenderWidth()), Math.Max(1, GetRenderHeight()));

    /// <summary>Runs frames in real time until the window is closed or the game quits.</summary>
    public void Run()
    {
        lastFrame = Stopwatch.GetTimestamp();
        while (!WindowShouldClose() && !Runtime.IsQuitting)
            RunFrame();
    }

    public void RunFrame() => RunFrame(null);

    /// <param name="gameSeconds">The game time that the frame moves on; the time that has passed if null.</param>
    public void RunFrame(double? gameSeconds)
    {
        var start = Stopwatch.GetTimestamp();
        // Starting up is no game time: the first scene must be seen before its timers run out.
        var seconds = gameSeconds ?? Stopwatch.GetElapsedTime(lastFrame ?? start, start).TotalSeconds;
        lastFrame = start;
        FeedEngine();
        Runtime.Step(seconds);
        // A picture that stands still stays on the window as it was last shown, and costs no drawing.
        if (!IsWindowMinimized() && DrawChanges())
            Present();
        else
            PollInputEvents();
        if (options.Paced)
            WaitOutFrame(start);
    }

    /// <summary>Draws the engine's scenes as they stand, all of the window.</summary>
    public void Draw()
    {
        Paint();
        DrawPainted();
    }

    /// <summary>Draws all of the frame painted last, as it was painted, straight to the window: what drawing only its changes must match.</summary>
    public void DrawWhole() => DrawPainted();

    /// <summary>Draws what changed since the frame drawn last, as a frame does, and leaves it to be shown; false if nothing did.</summary>
    public bool DrawChanges()
    {
        Paint();
        if (!PictureChanges.MustDraw(drawList))
            return false;
        // What changed lies beneath a picture that covers the window, which shows what it showed.
        if (
            !PictureChanges.WindowSceneChanged
            && kept is { IsUsable: true, HoldsPicture: true }
            && PictureChanges.ChangedArea is { Width: <= 0 } or { Height: <= 0 }
        )
            return false;
        if (PictureChanges.WindowSceneChanged || !kept.IsUsable || PictureChanges.ChangedShare > MostShareKept)
        {
            // Cameras of the window that move fill it all again, and the picture goes straight to the window; so
            // does a frame that changes most of it, which would otherwise be drawn into the kept picture and copied.
            kept.Forget();
            DrawPainted();
        }
        else
            DrawChangedArea();
        return true;
    }

    /// <summary>
    /// Draws the kept picture again where the frame changed it: the window's cameras' picture, kept, beneath, and the
    /// interface over it within that area only. The pixels are those that drawing it all would give.
    /// </summary>
    void DrawChangedArea()
    {
        textures.DropUnused();
        BeginDrawing();
        var size = Size;
        kept.Fit(size);
        // The cameras that draw into textures always draw; the window's only when their picture is not kept.
        sceneRenderer.Draw(size, kept.Scene, windowCameras: !kept.HoldsScene);
        kept.HoldsScene = true;
        if (PictureChanges.ChangedArea is null || !kept.HoldsPicture)
            Redraw(null);
        else
        {
            // Each part is laid and drawn whole in turn, so that parts that overlap draw their shared pixels alike.
            var (pixelsPerUnit, window) = (size / drawList.CanvasSize, new PixelArea(0, 0, (int)size.X, (int)size.Y));
            foreach (var changed in PictureChanges.ChangedAreas)
                Redraw(PixelArea.Around(changed, pixelsPerUnit).Intersect(window));
        }
        kept.HoldsPicture = true;
        kept.Show();
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
    }

    /// <summary>The kept picture within the area, or all of it: the cameras' picture beneath, and the interface over it.</summary>
    void Redraw(PixelArea? area)
    {
        if (area is { IsEmpty: true })
            return;
        // A picture that covers the window hides the cameras' picture wherever it would be laid.
        if (drawList.FirstShownQuad == 0)
            kept.LayScene(area);
        else
            kept.DrawInto();
        interfaceRenderer.Draw(drawList, kept.Picture, area);
    }

    void Paint()
    {
        Screen.Size = Size;
        Canvas.PaintAll(drawList);
    }

    void DrawPainted()
    {
        textures.DropUnused();
        BeginDrawing();
        // Beneath a picture that covers the window, its cameras would draw what nobody sees.
        sceneRenderer.Draw(Size, windowCameras: drawList.FirstShownQuad == 0);
        interfaceRenderer.Draw(drawList);
    }

    /// <summary>Shows what was drawn and collects the window's events.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        SwapScreenBuffer();
        PollInputEvents();
    }

    /// <summary>Draws the scenes and saves them as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        // A text is drawn at its sharpest only once it has stood still for a frame.
        Draw();
        Draw();
        using var picture = SKImage.FromPixelCopy(Texture.Format(GetRenderWidth(), GetRenderHeight()), ReadPixels());
        using var file = picture.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, file.ToArray());
        Present();
    }

    /// <summary>What has been drawn and not yet presented: opaque RGBA, the top row first.</summary>
    public unsafe byte[] ReadPixels()
    {
        var (width, height) = (GetRenderWidth(), GetRenderHeight());
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var copy = new ReadOnlySpan<byte>(pixels, width * height * Texture.BytesPerPixel).ToArray();
        MemFree(pixels);
        return copy;
    }

    public void Resize(int width, int height)
    {
        const int MostFrames = 120;
        SetWindowSize(width, height);
        // The window system answers in its own time, and the new buffers come with the next frame shown.
        for (var frame = 0; frame < MostFrames && (GetRenderWidth(), GetRenderHeight()) != (width, height); frame++)
            Present();
        Present();
        if (Runtime.IsRunning)
            Screen.Size = Size;
    }

    public void Dispose()
    {
        sceneRenderer.Dispose();
        interfaceRenderer.Dispose();
        kept.Dispose();
        textures.Dispose();
        sleep?.Dispose();
        CloseWindow();
    }

    void FeedEngine()
    {
        var (shown, focused) = (!IsWindowMinimized(), IsWindowFocused());
        if (shown)
            Screen.Size = Size;
        // What lay over the window, or the window's own absence, may have wiped the picture left on it.
        if (shown && !wasShown || focused && !hadFocus)
            PictureChanges.DrawNext();
        (wasShown, hadFocus) = (shown, focused);
        AppNotices.HasFocus.Value = focused;
        AppNotices.IsPaused.Value = !shown;
        Input.Clipboard = keyboard;
        mouse.Feed();
        keyboard.Feed();
    }

    // Where the window's events cannot be slept on, it looks for them now and then.
    bool WaitForAwaitedOrInput(TimeSpan left) =>
        MainThread.Inbox.WaitForAwaited(left < InputLookout ? left : InputLookout) || mouse.HasInputWaiting;

    void WaitOutFrame(long start)
    {
        var cap = IsWindowMinimized() ? FramesPerSecondWhileMinimised : FrameRate.Pace;
        if (cap <= 0)
            return;
        // A pause of the game that runs out within the beat ends the frame's wait then, rather than a beat late.
        var frame = TimeSpan.FromSeconds(Math.Min(1.0 / cap, FrameRate.SecondsUntilDue));
        // What the game waits for, a reply above all, and what the player does are taken up at once rather than at
        // the next beat.
        while (frame - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } left)
        {
            if (sleep?.Until(left, MainThread.Inbox) ?? WaitForAwaitedOrInput(left))
                return;
        }
    }
}
