using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.DevTools;

/// <summary>The developers' test scene: its manager and panel over a battle's managers, with the field and screens beside.</summary>
public static class TestScenes
{
    /// <summary>Above the battle's own screens, which load after it.</summary>
    const int PanelSortOrder = 5;

    public static void Register() =>
        Scenes.Register(
            nameof(ActiveSceneType.TestScene),
            () =>
                [
                    Make<UICanvas>()
                        .SortedAt(PanelSortOrder)
                        .Containing(Make(new TestSceneManager { BuildsField = true }).Fill()),
                    Make<HeroManager>(),
                    Make<SkillActionManager>(),
                    Make<AppearanceDirection>(),
                    Make<BattleSceneManager>(),
                    // The scene's own markers: the field's origin for an editor, and a node that outlives the scene.
                    Make<TestParent>().Containing(Make<TestChild>().With<MapGizmo>()),
                    Make<TestDontDestroyOnLoad>(),
                ]
        );
}
