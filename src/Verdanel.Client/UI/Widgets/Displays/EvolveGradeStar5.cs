namespace Verdanel.Client.UI;

/// <summary>A marker for each evolve grade, of which only the hero's own shows.</summary>
public class EvolveGradeStar5 : Component
{
    /// <summary>The marker of grade g at g - 1.</summary>
    public Node[] EvolveGrade = null!;

    public int Markers { get; init; } = 5;

    public void Init(int evolveGrade)
    {
        foreach (var (i, marker) in EvolveGrade.Index().Take(ConstVar.MAX_EVOLVEGRADE))
            marker.IsActive = evolveGrade == i + 1;
    }

    protected override Node Layout() =>
        Stack(
            Repeat(
                out EvolveGrade,
                Markers,
                grade => Row(0, [.. Enumerable.Range(0, grade + 1).Select(_ => Icon(Symbol.Star, 18))]).Hug().Hidden()
            )
        );
}
