/*
 * Ties three scene names to functions that make their contents: the map and camera, the managers,
 * and one canvas with its panels. Register builds none of these itself; it only hands the
 * functions to Scenes.
 */
namespace Verdanel.Client.Battle;

/// <summary>The three scenes that are loaded together for a battle: the place, the managers and the screens.</summary>
public static class BattleScenes
{
    public static void Register()
    {
        // This name is taken from the enum member, so renaming the member changes the key; the two
        // below are plain strings.
        Scenes.Register(
            nameof(MyEnum.ActiveSceneType.BattleMapNewScene),
            () => [Make<BattleMap>(), Make<BattleCamera>()]
        );
        Scenes.Register(
            "BattlePlayNewScene",
            () =>
                [
                    Make<HeroManager>(),
                    Make<SkillActionManager>(),
                    Make<AppearanceDirection>(),
                    Make<BattleProgressManager>(),
                    Make<BattleSceneManager>(),
                ]
        );
        // One canvas is the only root here; the four panels are its children, each filling it.
        Scenes.Register(
            "BattleUINewScene",
            () =>
                [
                    Make<UICanvas>()
                        .Containing(
                            Make<Battle_Panel_Play>().Fill(),
                            Make<Battle_Panel_Result>().Fill(),
                            Make<Battle_Panel_ArenaMatched>().Fill(),
                            Make<Battle_Panel_Bid>().Fill()
                        ),
                ]
        );
    }
}
