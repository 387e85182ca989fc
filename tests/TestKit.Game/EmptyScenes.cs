using Verdanel.Client.Boot;
using Verdanel.Client.Core;

namespace Verdanel.TestKit;

/// <summary>For tests of code that changes the scene, but that do not look at the screens.</summary>
public static class EmptyScenes
{
    /// <summary>Scenes change as in the game, and each holds nothing.</summary>
    public static T WithEmptyScenes<T>(this T engine)
        where T : TestEngine
    {
        Node.Spawn(nameof(ResourceManager)).Add<ResourceManager>();
        Node.Spawn(nameof(LoadingScreenHolder)).Add<LoadingScreenHolder>();
        foreach (var name in Enum.GetNames<MyEnum.ActiveSceneType>().Concat(["BattlePlayNewScene", "BattleUINewScene"]))
            Scenes.Register(name, () => []);
        return engine;
    }
}
