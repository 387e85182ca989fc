using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Dev;

/// <summary>
/// The slowest frame while team selection opens for a player with 300 heroes, over a frame of the bare scene.
/// </summary>
sealed class PanelOpenFigure() : Figure("panel-open", 4)
{
    const int Heroes = 300;
    const int FramesToOpen = 8;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine().WithContent().WithAtlases();
        var canvas = UICanvas.Spawn();
        ScreenManagers.Spawn();
        Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>().SetMyAccount(ManyHeroes(), false);
        var screen = canvas.AddChild(Make<GameReadyPanel>().Fill().Hidden()).Require<GameReadyPanel>();
        using var reference = new BareScene();

        Bench.WarmUp(() => SlowestOpeningFrame(screen));
        return Bench.Median(
            9,
            () => SlowestOpeningFrame(screen) / Bench.Median(15, () => Bench.Seconds(reference.Frame))
        );

        double SlowestOpeningFrame(GameReadyPanel panel)
        {
            panel.Init(
                GAME_MODE.Campaign,
                new(LAST_SCENE.NONE, null),
                CampaignDifficulty.Easy,
                "1",
                0,
                "Easy_1_1",
                0,
                null
            );
            var slowest = 0.0;
            for (var frame = 0; frame < FramesToOpen; frame++)
                slowest = Math.Max(slowest, Bench.Seconds(() => Frame(frame == 0)));
            panel.Node.IsActive = false;
            return slowest;

            void Frame(bool opens)
            {
                if (opens)
                    panel.Node.IsActive = true;
                window.RunFrame();
            }
        }
    }

    static JSONNode ManyHeroes()
    {
        var kinds = Tables.HeroInfo.GetValidHeroInfos();
        var heroes = new JSONArray();
        for (var i = 0; i < Heroes; i++)
            heroes.Add(
                new JSONClass
                {
                    ["Id"] = $"h{i}",
                    ["Index"] = kinds[i % kinds.Count]["Index"].Value,
                    ["Level"] = i % 60 + 1,
                    ["EvolveGrade"] = i % 6 + 1,
                }
            );
        return new JSONClass { ["Heroes"] = heroes };
    }
}
