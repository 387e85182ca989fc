/*
 * Picks one of several choices at random, each with odds in proportion to its weight.
 */
namespace Verdanel.LocalWorld;

/// <summary>Draws with odds.</summary>
static class Chance
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var left = random.NextDouble() * choices.Sum(weight);
        // Weights 1 and 3 with a draw of 0.5 leave 2, then 1, so the second wins. The last choice
        // is the fallback.
        return choices.SkipLast(1).SkipWhile(choice => (left -= weight(choice)) >= 0).Append(choices[^1]).First();
    }
}
