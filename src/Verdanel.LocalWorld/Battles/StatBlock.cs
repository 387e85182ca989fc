namespace Verdanel.LocalWorld;

/// <summary>
/// The eighteen stat columns that grades, items and bonuses add up. Sums run in the client's order, and health,
/// attack and their growth per level stay whole numbers, so that the doubles come out the same to the last bit.
/// </summary>
sealed class StatBlock
{
    public static readonly string[] Names =
    [
        "Hp",
        "Atk",
        "Spd",
        "MpSpd",
        "CriProbability",
        "CriTimes",
        "DirectHitProbability",
        "DirectHitTimes",
        "DamageReduceRate",
        "VampiricRate",
        "BlockProbability",
        "BlockRate",
        "HpUpByLevel",
        "AtkUpByLevel",
        "HpUpRate",
        "AtkUpRate",
        "SpdUpRate",
        "MpSpdUpRate",
    ];

    // What grows with an item's level, in the order in which it is grown. Speeds grow only through their rates.
    static readonly string[] Growing =
    [
        "Hp",
        "Atk",
        "SpdUpRate",
        "MpSpdUpRate",
        "CriProbability",
        "CriTimes",
        "DirectHitProbability",
        "DirectHitTimes",
        "DamageReduceRate",
        "BlockProbability",
        "BlockRate",
        "VampiricRate",
    ];

    // What an option or a seal may name.
    static readonly HashSet<string> Rollable =
    [
        "Hp",
        "Atk",
        "HpUpRate",
        "AtkUpRate",
        "SpdUpRate",
        "MpSpdUpRate",
        "CriProbability",
        "CriTimes",
        "DirectHitProbability",
        "DirectHitTimes",
        "DamageReduceRate",
        "VampiricRate",
        "BlockProbability",
        "BlockRate",
    ];

    readonly double[] values = new double[Names.Length];

    public double this[string name]
    {
        get => values[Array.IndexOf(Names, name)];
        set => values[Array.IndexOf(Names, name)] = IsWhole(name) ? (int)value : value;
    }

    /// <summary>A row's columns as they stand.</summary>
    public static StatBlock Of(Row? row)
    {
        var block = new StatBlock();
        if (row is not null)
            foreach (var name in Names)
                block[name] = IsWhole(name) ? row.Int(name) : row.Number(name);
        return block;
    }

    /// <summary>
    /// A row grown to a level. An item above the usual highest level grows at the row's other rate for the levels
    /// beyond it.
    /// </summary>
    public static StatBlock AtLevel(Row row, int level, int? itemCap = null)
    {
        var block = Of(row);
        if (itemCap is { } cap && level > cap)
        {
            block.Grow(row, "UpByLevelAbove10", level - cap);
            level = cap;
        }
        if (level > 1)
            block.Grow(row, "UpByLevel", level - 1);
        return block;
    }

    /// <summary>An option's or a seal's roll; a name that no stat has adds nothing.</summary>
    public static StatBlock Rolled(string name, double value, int digits)
    {
        var block = new StatBlock();
        if (Rollable.Contains(name))
            block[name] = digits == 0 ? value : (float)Math.Round(value * 100, 2);
        return block;
    }

    public static StatBlock operator +(StatBlock left, StatBlock right)
    {
        var sum = new StatBlock();
        for (var stat = 0; stat < Names.Length; stat++)
            sum.values[stat] = IsWhole(Names[stat])
                ? unchecked((int)left.values[stat] + (int)right.values[stat])
                : left.values[stat] + right.values[stat];
        return sum;
    }

    public static StatBlock Sum(IEnumerable<StatBlock> blocks) =>
        blocks.Aggregate(new StatBlock(), (sum, b) => sum + b);

    void Grow(Row row, string suffix, int levels)
    {
        foreach (var name in Growing)
            this[name] += IsWhole(name) ? levels * row.Int(name + suffix) : levels * row.Number(name + suffix);
    }

    static bool IsWhole(string name) => name is "Hp" or "Atk" or "HpUpByLevel" or "AtkUpByLevel";
}
