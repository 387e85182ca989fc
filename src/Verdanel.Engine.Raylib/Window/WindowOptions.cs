namespace Verdanel.Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions(string Title, int Width = 1280, int Height = 720)
{
    /// <summary>By default it is on for a real graphics card and off for a software renderer, whose cost it doubles.</summary>
    public bool? AntiAliasing { get; init; }

    /// <summary>Whether frames wait for the monitor and for the frame cap.</summary>
    public bool Paced { get; init; } = true;
}
