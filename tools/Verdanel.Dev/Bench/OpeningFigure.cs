using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Dev;

/// <summary>
/// The slowest frame while a screen opens for a player with many heroes, over a frame of the bare scene. A figure
/// says which screen, how it is readied before each opening, and what opening it does beyond switching it on.
/// </summary>
abstract class OpeningFigure<TPanel>(string name, double limit, int heroes) : Figure(name, limit)
    where TPanel : Component, new()
{
    const int FramesToOpen = 8;

    /// <summary>Runs before each opening, while the screen is off.</summary>
    protected abstract void Ready(TPanel panel);

    /// <summary>Runs in the first frame, once the screen is on.</summary>
    protected virtual void Open(TPanel panel) { }

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine().WithContent().WithAtlases();
        var canvas = UICanvas.Spawn();
        ScreenManagers.Spawn();
        Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>().SetMyAccount(ManyHeroes(), false);
        var screen = canvas.AddChild(Make<TPanel>().Fill().Hidden()).Require<TPanel>();
        using var reference = new BareScene();

        Bench.WarmUp(() => SlowestOpeningFrame(screen));
        return Bench.Median(
            9,
            () => SlowestOpeningFrame(screen) / Bench.Median(15, () => Bench.Seconds(reference.Frame))
        );

        double SlowestOpeningFrame(TPanel panel)
        {
            Ready(panel);
            var slowest = 0.0;
            for (var frame = 0; frame < FramesToOpen; frame++)
                slowest = Math.Max(slowest, Bench.Seconds(() => Frame(frame == 0)));
            panel.Node.IsActive = false;
            return slowest;

            void Frame(bool opens)
            {
                if (opens)
                {
                    panel.Node.IsActive = true;
                    Open(panel);
                }
                window.RunFrame();
            }
        }
    }

    JSONNode ManyHeroes()
    {
        var kinds = Tables.HeroInfo.GetValidHeroInfos();
        var list = new JSONArray();
        for (var i = 0; i < heroes; i++)
            list.Add(
                new JSONClass
                {
                    ["Id"] = $"h{i}",
                    ["Index"] = kinds[i % kinds.Count]["Index"].Value,
                    ["Level"] = i % 60 + 1,
                    ["EvolveGrade"] = i % 6 + 1,
                    ["UpdatedAt"] = $"2030-01-01T00:00:{i % 60:00}Z",
                }
            );
        return new JSONClass { ["Heroes"] = list };
    }
}
