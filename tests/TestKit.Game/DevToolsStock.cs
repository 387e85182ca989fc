using Verdanel.Client.DevTools;
using Verdanel.Client.Platform;
using Verdanel.Engine.UI;

namespace Verdanel.TestKit;

/// <summary>The developers' tools of a debug build, in a running game.</summary>
public static class DevToolsStock
{
    /// <summary>Makes the game a debug build and gives it the overlay, which a release build removes at its start.</summary>
    public static ProfilerUI Profiler(TestEngine game)
    {
        DeviceProfile.Current = DeviceProfile.Current with { IsDebugBuild = true };
        if (!ProfilerUI.IsCreated())
            Scenes.Kept.Add(new Node(nameof(ProfilerUI)).With<ProfilerUI>());
        game.RunSeconds(0.1);
        return ProfilerUI.Instance;
    }
}
