namespace Verdanel.Client;

/// <summary>The fights that count as the rampart's bonus enemies.</summary>
public sealed class RampartBonusEnemyInfo : TableInfoBase
{
    readonly HashSet<string> pveGameIndices;

    public RampartBonusEnemyInfo()
        : base(nameof(RampartBonusEnemyInfo)) =>
        pveGameIndices = [.. Rows.SelectMany(row => row["PveGameIndices"].Texts())];

    public bool IsContainPveGameIndex(string pveGameIndex) => pveGameIndices.Contains(pveGameIndex);
}
