/*
 * Guards division against a zero divisor, compares numbers and enums, and draws or shuffles at
 * random. The public Shuffle uses Chance.Shared, while GenerateRandomNumbers draws and shuffles
 * with Dice, which is created on first use and seeded from the clock. Both end in the private
 * Shuffle, which reorders the list in place.
 */
namespace Verdanel.Client.Helpers;

public static partial class Util
{
    static Random? random;

    static Random Dice => random ??= new Random(unchecked((int)Time.LocalNow.Ticks));

    public static int SafeDivision(int nLeftValue, int nRightValue) => nRightValue == 0 ? 0 : nLeftValue / nRightValue;

    public static int SafeMod(int nLeftValue, int nRightValue) => nRightValue == 0 ? 0 : nLeftValue % nRightValue;

    public static float SafeDivision(float fLeftValue, float fRightValue) =>
        fLeftValue == 0 || fRightValue == 0 ? 0 : fLeftValue / fRightValue;

    public static float SafeMod(float fLeftValue, float fRightValue) =>
        fLeftValue == 0 || fRightValue == 0 ? 0 : fLeftValue % fRightValue;

    /// <summary>The tolerance is relative, unless one of the numbers is 0.</summary>
    public static bool NearlyEqual(double a, double b, double epsilon) =>
        a == b || Math.Abs(a - b) / (a == 0 || b == 0 ? 1 : Math.Abs(a) + Math.Abs(b)) < epsilon;

    /// <summary>Zero counts as positive.</summary>
    public static bool IsPositive(float number) => number >= 0;

    public static bool leftEqualOrHigher<T>(T l, T r)
        where T : struct, Enum => Comparer<T>.Default.Compare(l, r) >= 0;

    public static bool leftHigher<T>(T l, T r)
        where T : struct, Enum => Comparer<T>.Default.Compare(l, r) > 0;

    public static void Shuffle<T>(IList<T> list) => Shuffle(list, Chance.Shared);

    /// <summary>Distinct numbers from <paramref name="min"/> up to, but without, <paramref name="max"/>, in random order.</summary>
    public static List<int> GenerateRandomNumbers(int count, int min, int max)
    {
        // Widened to long, since a range such as -2,000,000,000 to 2,000,000,000 overflows int.
        var available = (long)max - min;
        // Even a count of 0 needs a range that holds at least one value.
        if (count < 0 || available < Math.Max(count, 1))
            throw new ArgumentOutOfRangeException(
                null,
                $"Range {min} to {max} ({available} values), or count {count} is illegal"
            );

        // Floyd's sampling: each draw adds exactly one new number, however wide the range.
        HashSet<int> drawn = [];
        for (var top = max - count; top < max; top++)
        {
            // For 3 numbers from 1 up to 6, top runs 3, 4, 5. If a draw repeats, top goes in
            // instead; it cannot be there yet, as earlier rounds stayed below it.
            if (!drawn.Add(Dice.Next(min, top + 1)))
                drawn.Add(top);
        }
        List<int> numbers = [.. drawn];
        // The drawn set is random but its order is not: the highest value can only enter in the
        // last round.
        Shuffle(numbers, Dice);
        return numbers;
    }

    static void Shuffle<T>(IList<T> list, Random generator)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Drawing from i onwards lets an item stay put and leaves settled places alone, which
            // keeps all orders equally likely.
            var other = generator.Next(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }
}
