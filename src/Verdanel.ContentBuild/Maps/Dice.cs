namespace Verdanel.ContentBuild.Maps;

/// <summary>The chance that shapes a map, the same in every build.</summary>
sealed class Dice(int seed)
{
    readonly Random random = new(seed);

    public int Seed() => random.Next(10_000);

    public float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    public float Around(float reach) => Between(-reach, reach);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
