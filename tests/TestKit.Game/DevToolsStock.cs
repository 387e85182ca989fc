using Verdanel.Client.Battle;
using Verdanel.Client.Core;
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

    /// <summary>Launches a build of the developers' environment and opens the test scene from the patch screen.</summary>
    /// <param name="beforeOpening">What to change once the game has started, before the scene opens.</param>
    public static TestSceneManager OpenTestScene(TestGame game, Action? beforeOpening = null)
    {
        ConstVar.DefinedAuthHost = ConstVar.AUTHHOST.Dev;
        game.Launch().ChooseWorld().AwaitTappable("OpenTestSceneButton");
        beforeOpening?.Invoke();
        game.Tap("OpenTestSceneButton");
        game.RunUntil(() => TestSceneManager.IsCreated() && Battle_Panel_Play.IsCreated(), 20, "the test scene");
        var scene = TestSceneManager.Instance;
        game.RunUntil(() => scene.IsFieldReady, 10, "the field");
        return scene;
    }

    /// <summary>Stands the picker's entry of that number in the slot, and waits until it is on the field; "None" frees it.</summary>
    public static Hero? Stand(TestGame game, TestSceneManager scene, string position, int entry)
    {
        scene.OnClickHeroIndex(position);
        game.RunSeconds(0.1);
        scene._heroButtonList[entry].Press();
        var units = position[0] == 'A' ? scene.OurHero : scene.EnemyHero;
        var slot = position[1] - '0';
        if (entry == 0)
        {
            game.RunSeconds(0.5);
            return units[slot];
        }
        game.RunUntil(() => units[slot] is { } unit && unit.CurrentPos == position, 10, "the unit on the field");
        game.RunSeconds(0.5);
        return units[slot]!;
    }
}
