using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Dev;

/// <summary>The slowest frame while the all-heroes list opens for a player with 1,000 heroes, over a frame of the bare scene.</summary>
sealed class RosterOpenFigure() : Figure("roster-open", 2)
{
    const int Heroes = 1_000;
    const int FramesToOpen = 8;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine().WithContent().WithAtlases();
        var canvas = UICanvas.Spawn();
        ScreenManagers.Spawn();
        Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>().SetMyAccount(ManyHeroes(), false);
        var screen = canvas.AddChild(Make<AllHeroPanel>().Fill().Hidden()).Require<AllHeroPanel>();
        using var reference = new BareScene();

        Bench.WarmUp(() => SlowestOpeningFrame(screen));
        return Bench.Median(
            9,
            () => SlowestOpeningFrame(screen) / Bench.Median(15, () => Bench.Seconds(reference.Frame))
        );

        double SlowestOpeningFrame(AllHeroPanel panel)
        {
            // Each opening finds the order turned round, so that every card in view draws another hero.
            var account = MyAccountInfo.Instance;
            account.SetBool(AllHeroListPanel.SortUpDownKey, !AllHeroListPanel.GetSavedHeroListSortUpDownToggle());
            var slowest = 0.0;
            for (var frame = 0; frame < FramesToOpen; frame++)
                slowest = Math.Max(slowest, Bench.Seconds(() => Frame(frame == 0)));
            panel.Node.IsActive = false;
            return slowest;

            // As the panel stack opens it: shown, focused, which rebuilds the list, and set to its plain mode.
            void Frame(bool opens)
            {
                if (opens)
                {
                    panel.Node.IsActive = true;
                    panel.AllHeroListPanel.RefreshHeroList(true);
                    panel.AllHeroListPanel.InitSelectMode();
                }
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
                    ["UpdatedAt"] = $"2030-01-01T00:00:{i % 60:00}Z",
                }
            );
        return new JSONClass { ["Heroes"] = heroes };
    }
}
