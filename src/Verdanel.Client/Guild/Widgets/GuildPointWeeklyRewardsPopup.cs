/*
 * Layout builds a one-column scrolling list and hands its TileList back through an out argument,
 * so it must have run before OnCreated fills that list with one tile for each row of the rewards
 * table.
 */
namespace Verdanel.Client.Guild;

/// <summary>Every step of the weekly guild-point rewards, in table order.</summary>
public sealed class GuildPointWeeklyRewardsPopup : PopupBase
{
    public TileList TileList = null!;

    public static IEnumerable<JSONNode> Rows => JSONManager.GetSJObject("GuildPointWeeklyRewardsInfo", true).Childs;

    protected override void OnCreated()
    {
        base.OnCreated();
        TileList.Init();
        TileList.Clear();
        // Index pairs each row with its position from zero, which becomes the tile's index and so
        // keeps the table's order.
        foreach (var (index, row) in Rows.Index())
            TileList.GetItem<GuildPointWeeklyRewardsListItem>(index, true).SetData(row);
        TileList.UpdateLayout();
        TileList.ResetScrollPosition();
    }

    protected override Node Layout() =>
        Well(
                ScrollList(
                    Tiles(
                        out TileList,
                        TemplateOf<GuildPointWeeklyRewardsListItem>(GuildPointWeeklyRewardsListItem.Size),
                        1,
                        Space.Small
                    ),
                    centred: true
                )
            )
            .Width(GuildPointWeeklyRewardsListItem.Size.X + 2 * Space.Medium + ScrollBarRoom)
            .MaxHeight(420);
}
