using Verdanel.Client.Modes;

namespace Verdanel.Client.Tests.Modes;

public sealed class CastleArrowTests : TableTest
{
    static readonly Vector2 Pitch = CastleAttackGrid.Pitch;

    // The ways between a cell and the cells of the next step: straight on, one line across, two lines across. The
    // head stops in the gap before the cell it goes to, clear of its edge and its glow, so that it never lands on the
    // card or the flag there; the tail begins past the edge of the cell that it leaves, and the shaft still shows
    // between them.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(-2)]
    public void An_arrow_stands_between_the_cells_it_joins_clear_of_both(int linesAcross)
    {
        var way = new Vector2(Pitch.X, linesAcross * Pitch.Y);
        var cell = CastleAttackStepLine.Size / 2;
        var tip = Vector2.Abs(way - Vector2.Normalize(way) * CastleAttackStepLine.HeadBackOf(way) - way);
        Assert.True(tip.X > cell.X || tip.Y > cell.Y, $"the tip at {tip} lands on the cell it goes to");
        // Square off the side it comes to, past the glow round a lit cell's rim, however steep its way.
        Assert.True(MathF.Max(tip.X - cell.X, tip.Y - cell.Y) >= 3.99f, $"the tip at {tip} touches the cell's rim");
        Assert.True(
            tip.X <= cell.X + CastleAttackGrid.StepGap / 2 && tip.Y <= cell.Y + CastleAttackGrid.StepGap / 2,
            $"the tip at {tip} stops far short of the cell it goes to"
        );
        var tail = Vector2.Abs(Vector2.Normalize(way) * CastleAttackStepLine.TailBackOf(way));
        Assert.True(tail.X > cell.X || tail.Y > cell.Y, $"the tail at {tail} begins on the cell it leaves");
        var shaft = way.Length() - CastleAttackStepLine.TailBackOf(way) - CastleAttackStepLine.HeadBackOf(way);
        Assert.True(shaft >= 22, $"only {shaft} of the arrow shows");
    }

    [Fact]
    public void The_stretch_of_an_arrow_over_cells_off_its_way_is_found_from_its_first_entry_to_its_last_exit()
    {
        Rect CellAt(int step, int line) =>
            new(
                new Vector2(step * Pitch.X, -line * Pitch.Y) - CastleAttackStepLine.Size / 2,
                CastleAttackStepLine.Size
            );
        var grid = Enumerable.Range(0, 4).SelectMany(step => Enumerable.Range(0, 3).Select(line => (step, line)));
        (float, float) Passed((int Step, int Line) from, (int Step, int Line) to)
        {
            var (a, b) = (
                new Vector2(from.Step * Pitch.X, -from.Line * Pitch.Y),
                new Vector2(to.Step * Pitch.X, -to.Line * Pitch.Y)
            );
            var others = grid.Where(cell => cell != from && cell != to)
                .Select(cell => CellAt(cell.step, cell.line))
                .ToList();
            return CastleAttackStepLine.PassedStretch(a, b, others, 0, Vector2.Distance(a, b));
        }

        // Straight on and one line across, an arrow crosses no other cell.
        Assert.Equal((0f, 0f), Passed((0, 1), (1, 1)));
        Assert.Equal((0f, 0f), Passed((1, 0), (2, 1)));
        // From the top line to the bottom one it crosses the middle cells of both steps: from leaving its own cell's
        // foot to the top of the cell it goes to, less the gaps at either end.
        var (from, to) = Passed((1, 0), (2, 2));
        var length = new Vector2(Pitch.X, 2 * Pitch.Y).Length();
        var down = 2 * Pitch.Y / length;
        Assert.Equal((Pitch.Y - CastleAttackStepLine.Size.Y / 2) / down, from, 0.01f);
        Assert.Equal(length - (Pitch.Y - CastleAttackStepLine.Size.Y / 2) / down, to, 0.01f);
    }
}
