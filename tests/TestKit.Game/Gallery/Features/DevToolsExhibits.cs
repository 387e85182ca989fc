using Verdanel.Client.Battle;
using Verdanel.Client.Core;
using Verdanel.Client.DevTools;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

public sealed class DevToolsExhibits() : FeatureExhibits("DevTools")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("ProfilerUI", () => TestGame.InLobby(), game => Overlay(game, ProfilerUI.VISIBLE_INFO.RENDER)),
            Show(
                "ProfilerUI-memory",
                () => TestGame.InLobby(),
                game => Overlay(game, ProfilerUI.VISIBLE_INFO.TEXTURE_MEMORY)
            ),
            Show("CheatShortcutPopup", Developer, ChooseCheat) with
            {
                Seconds = 1,
            },
            Show("TestScene", TestGame.Patched, game => StandUnits(game)) with
            {
                Seconds = 2,
                Front = "TestSceneManager",
            },
            Show("TestScene-folded", TestGame.Patched, game => StandUnits(game).ToggleMainPanel()) with
            {
                Seconds = 1,
                Front = "TestSceneManager",
            },
            Show("TestScene-picker", TestGame.Patched, game => StandUnits(game).OnClickHeroIndex("B5")) with
            {
                Seconds = 1,
                Front = "TestSceneManager",
            },
            // The model viewer has no opener: it stands over the test scene's field, with its unit as the model.
            Show("characterRotate", TestGame.Patched, ModelViewer) with
            {
                Seconds = 1,
                Front = "characterRotate",
            },
            // A battle of a build for the developers' environment, with their own input and the skill scores' button.
            Show(
                "Battle_Panel_Play-developer",
                () => TestGame.InLobby(),
                game =>
                {
                    ConstVar.DefinedAuthHost = ConstVar.AUTHHOST.Dev;
                    game.Spar(1).AwaitTurn();
                }
            ) with
            {
                Seconds = 0.8,
            },
            Tool("CameraMoveScene", "CameraMoveScreen", scene => scene.OnClickCameraTestButton()),
            Tool("TextTestScene", "TextScreen", scene => scene.OnClickTextTestButton()),
            Tool("SkillDirectionScene", "SkillDirectionScreen", scene => scene.OnClickSkillDirectionTestButton()),
            Tool("UseSkillScene", "UseSkillScreen", scene => scene.OnClickUseSkillTestButton()),
            Tool(
                "AppearanceDirectionScene",
                "AppearanceDirectionScreen",
                scene => scene.OnClicAppearanceDirectionTestButton()
            ),
        ];

    // A tool screen lies over the field while it is used: only its own controls need be within reach.
    static Exhibit Tool(string name, string screen, Action<TestSceneManager> open) =>
        Show(name, TestGame.Patched, game => open(StandUnits(game))) with
        {
            Seconds = 2,
            Front = screen,
        };

    static void ModelViewer(TestGame game)
    {
        var scene = StandUnits(game);
        scene._panelObj.IsActive = false;
        var viewer = UICanvas.Spawn().AddChild(Make<characterRotate>().Fill()).Get<characterRotate>()!;
        viewer.frog = scene.OurHero[4]!.Node;
        viewer.Play("Attack01");
    }

    // A unit of each side stands on the field, and side A's is chosen.
    static TestSceneManager StandUnits(TestGame game)
    {
        var scene = DevToolsStock.OpenTestScene(game);
        scene._battleMapName.Value = "AmberGlade";
        scene.OnEndEditBattleMapName();
        DevToolsStock.Stand(game, scene, "B4", 1);
        DevToolsStock.Stand(game, scene, "A4", 1);
        return scene;
    }

    static TestGame Developer() => TestGame.InLobby(player => player.Profile.Role = "Developer");

    // Over the chat window, as a developer opens it, with a command of the first group chosen.
    static void ChooseCheat(TestGame game)
    {
        DialogManager.Instance.CreatePopup("ChatPopup", "{Chat_Title}");
        game.RunSeconds(0.5);
        DialogManager.Instance.CreatePopup("CheatShortcutPopup", "");
        game.RunSeconds(0.5);
        var popup = Scenes.FindAll<CheatShortcutPopup>().Single();
        popup.GroupItems[0].Button.Press();
        game.RunSeconds(0.1);
        popup.ChildItems[1].Button.Press();
    }

    static void Overlay(TestGame game, ProfilerUI.VISIBLE_INFO view)
    {
        var profiler = DevToolsStock.Profiler(game);
        profiler.AddFuncTimeCheck("LoadingScene", 1250);
        profiler.Toggle();
        profiler.ChangeVisibleInfo(view);
    }
}
