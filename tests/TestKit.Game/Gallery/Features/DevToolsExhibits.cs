using Verdanel.Client.DevTools;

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
        ];

    static void Overlay(TestGame game, ProfilerUI.VISIBLE_INFO view)
    {
        var profiler = DevToolsStock.Profiler(game);
        profiler.AddFuncTimeCheck("LoadingScene", 1250);
        profiler.Toggle();
        profiler.ChangeVisibleInfo(view);
    }
}
