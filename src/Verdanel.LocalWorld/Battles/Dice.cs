namespace Verdanel.LocalWorld;

/// <summary>Luck whose whole state is one number, so that a stored battle goes on as it would have (SplitMix64).</summary>
public sealed class Dice
{
    public ulong State { get; set; }

    /// <summary>From 0 up to, but not including, 1.</summary>
    public double Roll()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return ((bits ^ bits >> 31) >> 11) / (double)(1UL << 53);
    }

    public bool Passes(double chance) => chance >= 1 || Roll() < chance;
}
