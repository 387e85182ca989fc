using Verdanel.Client.Modes;
using static Verdanel.Client.Modes.CastleAttackPanel;

namespace Verdanel.Client.Tests.Modes;

public sealed class CastleAttackRuleTests : TableTest
{
    [Theory]
    [InlineData(1, 2, 2, 1, DrawMove.Next)]
    [InlineData(2, 1, 2, 3, DrawMove.Rewind)] // another line of the step just drawn
    [InlineData(3, 2, 2, 2, DrawMove.Rewind)] // back to an earlier step
    [InlineData(3, 2, 1, 1, DrawMove.None)] // the gate's cell stays
    [InlineData(2, 1, 2, 1, DrawMove.None)] // the last cell itself
    [InlineData(1, 1, 3, 1, DrawMove.None)] // a step beyond the next
    [InlineData(4, 1, 1, 2, DrawMove.None)]
    public void A_drag_onto_a_cell_extends_cuts_back_or_leaves_the_path(
        int lastStep,
        int lastLine,
        int overStep,
        int overLine,
        DrawMove move
    ) => Assert.Equal(move, MoveOnto((lastStep, lastLine), (overStep, overLine)));

    [Fact]
    public void Only_the_cells_a_path_may_take_next_are_lit_and_the_drawn_ones_are_marked()
    {
        var cells = Enumerable.Range(1, 4).SelectMany(step => Enumerable.Range(1, 3).Select(line => (step, line)));
        string Board(params (int, int)[] drawn) =>
            string.Join(
                " ",
                Enumerable
                    .Range(1, 4)
                    .Select(step =>
                        string.Concat(
                            cells
                                .Where(cell => cell.step == step)
                                .Select(cell =>
                                    MarkOf(cell, drawn) switch
                                    {
                                        CellMark.Next => 'n',
                                        CellMark.OnPath => 'p',
                                        _ => '.',
                                    }
                                )
                        )
                    )
            );
        // Step by step from the gate: one cell a step on the path, the next step lit, the rest plain.
        Assert.Equal("nnn ... ... ...", Board());
        Assert.Equal(".p. nnn ... ...", Board((1, 2)));
        Assert.Equal("p.. .p. ..p nnn", Board((1, 1), (2, 2), (3, 3)));
        Assert.Equal("..p p.. .p. ..p", Board((1, 3), (2, 1), (3, 2), (4, 3)));
    }

    [Fact]
    public void The_start_sends_the_first_cell_of_each_step_in_the_order_the_steps_were_reached()
    {
        var drawn = Array(
            "[{Step: 1, Line: 2}, {Step: 2, Line: 1}, {Step: 2, Line: 3}, {Step: 3, Line: 3}, {Step: 4, Line: 1}]"
        );
        var path = StartPathOf(drawn);
        Assert.Equal(
            [(1, 2), (2, 1), (3, 3), (4, 1)],
            path.Childs.Select(cell => (cell["Step"].AsInt, cell["Line"].AsInt))
        );
        // The server reads numbers, not texts.
        Assert.Equal("{\"Step\":1, \"Line\":2}", path[0].ToString());
    }

    [Fact]
    public void A_random_path_takes_one_cell_of_every_step_and_the_only_cell_of_a_step_that_has_one()
    {
        (int, int)[] cells = [(1, 1), (1, 2), (1, 3), (2, 2), (3, 1), (3, 2), (4, 3), (4, 1)];
        for (var seed = 0; seed < 20; seed++)
        {
            var path = RandomPath(cells, new Random(seed));
            Assert.Equal([1, 2, 3, 4], path.Select(cell => cell.Step));
            Assert.All(path, cell => Assert.Contains(cell, cells));
            Assert.Equal((2, 2), path[1]);
        }
    }

    static readonly CastleResultBar.Ends Bar = new(-320, 0, 320);

    void GivenGrades() =>
        Given(
            "CastleGradeInfo",
            "{1: {CastleGrade: 1, CastlePointToDemote: 300, CastlePointToPromote: 400},"
                + " 2: {CastleGrade: 2, CastlePointToDemote: 200}, 3: {CastleGrade: 3, CastlePointToDemote: 100},"
                + " 4: {CastleGrade: 4, CastlePointToDemote: 0}}"
        );

    [Theory]
    [InlineData(2, 150, 150, 250, -160)] // between the lower grade's threshold and its own
    [InlineData(2, 250, 150, 250, 160)] // between its own and the better grade's
    [InlineData(2, 200, 200, 200, 0)]
    [InlineData(1, 350, 300, 350, 160)] // the best grade reaches up to its own promotion
    [InlineData(4, -5, -5, 10, 0)] // the lowest grade has nothing below its middle
    [InlineData(2, 50, 50, 250, -320)] // an old total out of range before a gain starts at the left
    [InlineData(2, 350, 150, 350, 320)] // a new total out of range after a gain ends at the right
    [InlineData(2, 50, 150, 50, -320)] // and after a loss at the left
    [InlineData(1, 450, 500, 450, 0)] // at the best grade, a loss above the range stays in the middle
    public void A_point_total_stands_on_the_bar_between_the_grades_around_the_player_s(
        int grade,
        int points,
        int oldPoints,
        int newPoints,
        float x
    )
    {
        GivenGrades();
        var thresholds = CastleResultBar.Of(grade);
        var isOld = points == oldPoints;
        Assert.Equal(x, CastleResultBar.PositionOf(points, isOld, oldPoints, newPoints, thresholds, Bar), 3);
    }

    [Fact]
    public void The_thresholds_around_a_grade_fall_back_at_either_end()
    {
        GivenGrades();
        Assert.Equal(new CastleResultBar.Thresholds(100, 200, 300, false), CastleResultBar.Of(2));
        Assert.Equal(new CastleResultBar.Thresholds(200, 300, 400, true), CastleResultBar.Of(1));
        Assert.Equal(new CastleResultBar.Thresholds(null, 0, 100, false), CastleResultBar.Of(4));
    }

    [Theory]
    [InlineData(0, "+0")]
    [InlineData(12.7f, "+12")]
    [InlineData(-0.5f, "+0")]
    [InlineData(-7.9f, "-7")]
    public void The_bar_s_label_counts_the_change_with_its_sign(float change, string text) =>
        Assert.Equal(text, CastleResultBar.ChangeText(change));

    [Fact]
    public void An_arrow_starts_at_its_tail_turns_to_its_end_and_spans_the_distance()
    {
        var arrow = CastleAttackGrid.CastleAttackArrowTemplate.Build();
        CastleAttackStepLine.SetArrowPosition(arrow, new(10, 20, 5), new(40, 60, 9));
        Assert.Equal(new Vector3(10, 20, 0), arrow.Position);
        Assert.Equal(50, arrow.Box.Width, 3);
        Assert.Equal(MathF.Atan2(40, 30) * 180 / MathF.PI, arrow.LocalAngles.Z, 2);
    }
}
