namespace Verdanel.Client;

/// <summary>The heroes' costumes, with their stats and levels.</summary>
public sealed class CostumeInfo() : TableInfoBase(nameof(CostumeInfo))
{
    public int GetInt(string index, string key) => Get(index, key).AsInt;

    public bool IsMaxLevel(string index, int level) => level >= GetInt(index, "MaxLevel");
}
