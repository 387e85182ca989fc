using Verdanel.Client;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.Dev;

/// <summary>A frame while scrolling a list of 10,000 hero icons, over the same with 50. Both fill the view.</summary>
sealed class LongListFigure() : ListFigure("long-list", 1.1, 10_000);

/// <summary>A frame while scrolling a list of 1,000 hero icons, over the same with 50.</summary>
sealed class ThousandListFigure() : ListFigure("long-list-1000", 1.2, 1_000);

/// <summary>A frame while scrolling a list of many hero icons, over the same with 50. Both fill the view.</summary>
abstract class ListFigure(string name, double limit, int entries) : Figure(name, limit)
{
    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine().WithContent().WithAtlases();
        var canvas = UICanvas.Spawn();
        var (longList, shortList) = (ListOf(entries), ListOf(50));
        Bench.WarmUp(() => FrameSeconds(longList));
        return Bench.Median(41, () => FrameSeconds(longList) / FrameSeconds(shortList));

        ScrollView ListOf(int count)
        {
            var grid = Grid(IconSize.Medium, Space.Small)
                .Pooled(out CustomLayoutManager pool, TemplateOf<HeroIconCustomListItem>());
            var list = canvas.AddChild(ScrollList(grid).Size(480, 460).At(Anchor.Center));
            var heroes = Tables.HeroInfo.GetValidHeroInfos();
            pool.ShowEntries<HeroIconCustomListItem>(
                count,
                (row, i) =>
                    row.HeroIcon.Init(
                        heroes[i % heroes.Count]["Index"].Value,
                        evolveGrade: i % 6 + 1,
                        level: i % 60 + 1
                    )
            );
            return list.Hidden().Require<ScrollView>();
        }

        // Only one list is active at a time, so that neither pays for the other's components.
        double FrameSeconds(ScrollView list)
        {
            list.Node.IsActive = true;
            list.Node.Box.LayOutNow();
            var seconds = Bench.Median(15, () => Bench.Seconds(Scroll));
            list.Node.IsActive = false;
            return seconds;

            void Scroll()
            {
                list.Velocity = new(0, Time.Frame % 40 < 20 ? 500 : -500);
                window.RunFrame();
            }
        }
    }
}
