/*
 * Groups the lines by board once at construction; a board without lines gives an empty list, not
 * null.
 */
namespace Verdanel.Client;

/// <summary>The lines of the bingo boards.</summary>
public sealed class BingoLineInfo : TableInfoBase
{
    readonly Dictionary<string, List<JSONNode>> bingoLineInfos;

    public BingoLineInfo()
        : base(nameof(BingoLineInfo)) => bingoLineInfos = RowsBy("BingoEventIndex");

    public List<JSONNode> GetAllLineInfos(string bingoEventIndex) =>
        bingoLineInfos.GetValueOrDefault(bingoEventIndex) ?? [];
}
