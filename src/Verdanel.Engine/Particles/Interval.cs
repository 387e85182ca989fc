namespace Verdanel.Engine;

/// <summary>The values that a random one is drawn from. In a file it is a pair of numbers, or just one.</summary>
public readonly record struct Interval(float Least, float Most)
{
    public static implicit operator Interval(float only) => new(only, only);

    internal float Draw(Random random) => float.Lerp(Least, Most, random.NextSingle());

    /// <summary>As <see cref="Draw"/>, with the interval scaled so that its upper end is the given one.</summary>
    internal float DrawUpTo(float most, Random random) => Most == 0 ? most : Draw(random) / Most * most;
}
