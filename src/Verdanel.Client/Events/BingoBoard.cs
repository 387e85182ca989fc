/*
 * Works out bingo reward states afresh on each read, from the account's record of the event and
 * the bingo tables. A cell rests on its count, a line on its cells having been rewarded, and
 * completion on its lines having been rewarded. Cells and lines share StatusOf, which takes the
 * test for being reached as a function.
 */
namespace Verdanel.Client.Events;

/// <summary>Which rewards of a bingo event the player can claim, and which have been taken.</summary>
public sealed class BingoBoard(string eventIndex)
{
    public bool HasClaimableReward =>
        Tables.BingoCellInfo.GetAllCellInfos(eventIndex).Any(cell => Cell(cell["Index"].Value).IsClaimable)
        || Lines.Any(line => line.IsClaimable)
        || Completion.IsClaimable;

    /// <summary>The reward for having taken those of all lines.</summary>
    public (bool IsClaimable, bool IsRewarded) Completion =>
        (Lines.All(line => line.IsRewarded), Record.Peek("CompleteRewarded").AsBool);

    JSONNode Record => MyAccountInfo.Instance.BingoEventDatas.Value.Peek(eventIndex);

    IEnumerable<(bool IsClaimable, bool IsRewarded)> Lines =>
        Tables.BingoLineInfo.GetAllLineInfos(eventIndex).Select(line => Line(line["Index"].Value));

    public (bool IsClaimable, bool IsRewarded) Cell(string cellIndex) =>
        StatusOf(
            "BingoCells",
            cellIndex,
            cell => cell["CurrentCount"].AsInt >= Tables.BingoCellInfo.Get(cellIndex, "Count").AsInt
        );

    /// <summary>
    /// Cell indexes are built from the event and a number: event "A" with number 3 asks for cell
    /// "A_3".
    /// </summary>
    public (bool IsClaimable, bool IsRewarded) Line(string lineIndex) =>
        StatusOf(
            "BingoLines",
            lineIndex,
            _ =>
                Tables
                    .BingoLineInfo.Get(lineIndex, "CellNumbers")
                    .Texts()
                    .All(number => Cell($"{eventIndex}_{number}").IsRewarded)
        );

    (bool IsClaimable, bool IsRewarded) StatusOf(string list, string index, Func<JSONNode, bool> isReached)
    {
        // With no entry in the record, a reward is neither claimable nor taken.
        if (Record.Peek(list).AsArray.Find(entry => entry["Index"].Value == index) is not { } found)
            return (false, false);
        // The test runs only while the reward is untaken.
        return found["Rewarded"].AsBool ? (false, true) : (isReached(found), false);
    }
}
