using Verdanel.Client.Modes;

namespace Verdanel.Client.Tests.Modes;

public sealed class CastleArrowTests : TableTest
{
    // The ways between a cell and the cells of the next step: straight on, one line across, two lines across.
    [Theory]
    [InlineData(160, 0)]
    [InlineData(160, 114)]
    [InlineData(160, -114)]
    [InlineData(160, 228)]
    [InlineData(160, -228)]
    public void An_arrow_s_head_stops_clear_of_a_card_on_the_cell_it_points_to(float x, float y)
    {
        var way = new Vector2(x, y);
        var back = CastleAttackStepLine.HeadBackOf(way);
        var head = way - Vector2.Normalize(way) * back;
        var half = CastleTeamIconBase.Size / 2;
        var fromCentre = Vector2.Abs(head - way);
        Assert.True(fromCentre.X > half.X || fromCentre.Y > half.Y, $"the head at {fromCentre} is under the card");
        Assert.True(back >= CastleAttackStepLine.ArrowClearOfCentre);
        // The shaft still shows between the two cells.
        Assert.True(way.Length() - CastleAttackStepLine.ArrowClearOfCentre - back >= 24);
    }
}
