using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>A frame of ten units on the fullest map, over the same units before a plain colour.</summary>
sealed class SceneryFigure() : Figure("scenery", 2)
{
    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine().WithContent();
        var set = new BattleSet("AmberGlade");
        set.BringOnTeams();
        set.Camera.Blooms = false;
        return Bench.Ratio(() => Frame(withMap: true), () => Frame(withMap: false));

        void Frame(bool withMap)
        {
            set.Map.IsActive = withMap;
            set.Camera.Backdrop = withMap ? Backdrop.Sky : Backdrop.Color;
            window.RunFrame();
        }
    }
}
