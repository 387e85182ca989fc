using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.TeamSelect;

public class FormationLayoutTests
{
    // What a place holds: its tile, and the value that hangs below it.
    const float ValueBelow = 22;

    [Theory]
    [InlineData(BattlePositionType._5vs5)]
    [InlineData(BattlePositionType._5vs5_Closer)]
    [InlineData(BattlePositionType._7vs7)]
    [InlineData(BattlePositionType._10vs10)]
    public void Every_place_of_a_formation_shows_its_tile_and_value_whole_inside_the_well(BattlePositionType formation)
    {
        var positions = ConstVar.HeroPositionSlotToMapPosition[formation];
        var (places, scale) = SelectedHeroList.LayOutFormation(positions);
        var tile = IconSize.Medium * scale;
        var rects = places
            .Select(centre => (Low: centre - tile / 2 - new Vector2(0, ValueBelow * scale), High: centre + tile / 2))
            .ToList();
        var well = SelectedHeroList.FormationSize / 2;

        Assert.Equal(positions.Length, places.Length);
        Assert.All(
            rects,
            rect => Assert.True(rect.Low.X >= -well.X && rect.Low.Y >= -well.Y, $"{rect} leaves the well")
        );
        Assert.All(
            rects,
            rect => Assert.True(rect.High.X <= well.X && rect.High.Y <= well.Y, $"{rect} leaves the well")
        );
        for (var i = 0; i < rects.Count; i++)
        for (var j = i + 1; j < rects.Count; j++)
        {
            var (a, b) = (rects[i], rects[j]);
            var apart = a.High.X <= b.Low.X || b.High.X <= a.Low.X || a.High.Y <= b.Low.Y || b.High.Y <= a.Low.Y;
            Assert.True(apart, $"slots {i} and {j} overlap");
        }
        // The usual formations keep their tiles at full size.
        if (formation is BattlePositionType._5vs5 or BattlePositionType._5vs5_Closer)
            Assert.Equal(1, scale);
    }

    [Fact]
    public void The_front_row_stands_on_the_right_and_a_column_runs_from_the_top()
    {
        var (places, _) = SelectedHeroList.LayOutFormation(
            ConstVar.HeroPositionSlotToMapPosition[BattlePositionType._5vs5]
        );
        // Slots 0 and 1 are the middle row, 2 to 4 the back row.
        Assert.True(places[0].X > places[2].X);
        Assert.True(places[0].Y > places[1].Y && places[2].Y > places[3].Y && places[3].Y > places[4].Y);
        // The two lines stand well apart, filling the well across rather than huddling in its middle.
        Assert.InRange(places[0].X - places[2].X, IconSize.Medium.X * 1.5f, SelectedHeroList.FormationSize.X / 2);
    }
}
