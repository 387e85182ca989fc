using Verdanel.Engine;
using Verdanel.Engine.Raylib;

namespace Verdanel.Desktop;

/// <summary>One run of the game on a desktop: the window, the sound device, the engine and the client.</summary>
static class DesktopGame
{
    public static int Play(LaunchSettings settings)
    {
        if (TryCreate(settings.DataFolder) is not { } dataFolder)
            return 1;
        var (width, height) = settings.WindowSize;
        using var window = new WindowHost(new WindowOptions("Verdanel", width, height));
        using var sound = SoundDevice.Open();
        Runtime.Start(new RuntimeOptions { DataFolder = dataFolder });
        try
        {
            Assets.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "resources");
            Runtime.Get<Speakers>().Device = sound;
            window.Run();
        }
        finally
        {
            Runtime.Stop();
        }
        return 0;
    }

    static string? TryCreate(string folder)
    {
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Cannot keep the game's data in '{folder}': {fault.Message}");
            return null;
        }
    }
}
