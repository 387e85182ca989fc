/*
 * Builds one row per stored defence result when the popup's data is applied, then sizes the list
 * to the row count and marks the results read. Layout supplies the nodes that ApplyData fills, and
 * WellHeight gives the height from the count alone.
 */
namespace Verdanel.Client.Modes;

/// <summary>The attacks made on the player's castle, the newest first; opening it marks them read.</summary>
public sealed class CastleDefenceHistoryPopup : PopupBase
{
    public Node ItemContainer = null!;
    public Node NoHistoryNotice = null!;
    public Node HistoryWell = null!;
    public Node HistoryList = null!;

    protected override void ApplyData()
    {
        base.ApplyData();
        var results = MyAccountInfo.Instance.CastleDefenceResultList;
        foreach (var result in results.Childs)
        {
            var line = ItemContainer.AddChild(Make<CastleDefenceHistoryItem>());
            // The points moved are the difference of two totals, so a drop from 1200 to 1170
            // reaches the row as -30.
            line.Get<CastleDefenceHistoryItem>()!
                .Init(
                    result["Id"].Value,
                    result["Win"].AsBool,
                    result["CurrentCastlePoint"].AsInt - result["OldCastlePoint"].AsInt,
                    result["CurrentCastleGrade"].AsInt,
                    result["AttackerNickname"].Value,
                    result["AttackerLevel"].AsInt,
                    result["AttackerIcon"].Value,
                    result["CreatedAt"].Value,
                    false
                );
            // Each new row goes above the earlier ones, so the last stored result ends on top.
            line.MoveToFirst();
        }
        NoHistoryNotice.IsActive = results.Count == 0;
        // WellHeight counts the well's padding, which lies outside the list, so it is taken off
        // again. Six rows alone need 6 × 84 = 504, so the 440 cap applies and the rest scrolls.
        HistoryList.Box.Height = WellHeight(results.Count) - WellPadding;
        MyAccountInfo.Instance.ReadCastleDefenceResultList();
    }

    const float MostHeight = 440;
    const float EmptyHeight = 200;
    const float WellPadding = 2 * Space.Medium;

    /// <summary>The list is as tall as its lines, up to the popup's room; with none, room for its notice.</summary>
    public static float WellHeight(int lines) =>
        lines == 0
            ? EmptyHeight
            : Math.Min(MostHeight, lines * CastleDefenceHistoryItem.Size.Y + (lines - 1) * Space.Small + WellPadding);

    /// <summary>
    /// The list starts at its greatest height, until ApplyData sets it from the count.
    /// </summary>
    protected override Node Layout() =>
        Well(
                ScrollList(Column(Space.Small).As(out ItemContainer))
                    .Height(MostHeight - WellPadding)
                    .Overlay(EmptyNotice("{Castle_NoDefenceHistory}", Symbol.Shield).As(out NoHistoryNotice).Hidden())
                    .As(out HistoryList)
            )
            .Width(CastleDefenceHistoryItem.Size.X + 40)
            .As(out HistoryWell);
}
