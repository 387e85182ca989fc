namespace Verdanel.Client;

/// <summary>The cells of the bingo boards.</summary>
public sealed class BingoCellInfo : TableInfoBase
{
    readonly MultiDictionary<string, JSONNode> bingoCellInfos = new();

    public BingoCellInfo()
        : base(nameof(BingoCellInfo))
    {
        foreach (var cell in Rows.OrderBy(row => row["Number"].Value, StringComparer.Ordinal))
            bingoCellInfos.Add(cell["BingoEventIndex"].Value, cell);
    }

    /// <summary>The board's cells, ordered by their number as text.</summary>
    public List<JSONNode> GetAllCellInfos(string bingoEventIndex) => bingoCellInfos[bingoEventIndex];
}
