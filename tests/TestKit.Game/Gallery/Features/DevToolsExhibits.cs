using Verdanel.Client.DevTools;
using Verdanel.Client.UI;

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
        ];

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
