namespace Verdanel.LocalWorld;

/// <summary>A cost or a reward, as tables and replies write it. A currency has no index.</summary>
public sealed record Goods(string Type, string Index = "", int Count = 1)
{
    /// <summary>Of a granted thing, its id in the player's belongings.</summary>
    public string? Id { get; init; }

    /// <summary>Set on a granted costume that the player already had.</summary>
    public bool? Duplicate { get; init; }

    public static Goods Of(Currency currency, int count) => new($"{currency}", "", count);

    /// <summary>The price that a row of MagicGemCostInfo names.</summary>
    public static Goods GemCost(WorldTables tables, string index) =>
        Of(Currency.MagicGem, tables["MagicGemCostInfo"][index].Int("MagicGemCost"));

    public static Goods operator *(Goods goods, int times) =>
        (long)goods.Count * times is >= 0 and <= int.MaxValue and var count
            ? goods with
            {
                Count = (int)count,
            }
            : throw new Refusal("InvalidCount");
}
