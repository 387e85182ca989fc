namespace Verdanel.Client;

/// <summary>The price of everything that is paid in magic gems; other tables name a row here.</summary>
public sealed class MagicGemCostInfo() : TableInfoBase(nameof(MagicGemCostInfo))
{
    public int GetCost(string? index) => Get(index, "MagicGemCost").AsInt;
}
