/*
 * Opens the arena's match history for a player with three stored matches and measures where the
 * rows stand. WithMatches fills the player's state in the world as the game is set up, so the
 * popup has rows to show. The test then compares the rows' boxes with the popup's own box, which
 * it takes as the well.
 */
using Verdanel.Client.Arenas;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>How the match history's rows stand in their well.</summary>
public sealed class ArenaHistoryLayoutJourneys
{
    // Three matches behind a player on the ladder.
    static void WithMatches(Player player)
    {
        ArenaRanks.Enter(player.Call, player);
        // Without this key the arena would open under its notice of new goods, which would be in
        // the way of the taps.
        player.State<Guides>().GuideCompletes.Add("ArenaGuide_NewProductNotice");
        // Oldest first: arena-1 to arena-3 lie 90, 60 and 30 minutes back. The middle one carries
        // false and -17 where the others carry true and 34.
        player.State<ArenaHistory>().Matches =
        [
            .. SeededPlayers
                .All.Take(3)
                .Select(
                    (opponent, at) =>
                        new ArenaMatch(
                            $"arena-{at + 1}",
                            [
                                new(player.Profile.Nickname, player.Profile.Level, player.Profile.Icon),
                                new(opponent.Nickname, opponent.Level, $"{opponent.Hero}_Costume0"),
                            ],
                            player.Call.Now - TimeSpan.FromMinutes(90 - 30 * at),
                            at != 1,
                            at != 1 ? 34 : -17
                        )
                ),
        ];
    }

    [Fact]
    public void The_history_rows_stand_in_the_middle_of_their_well_which_ends_under_the_last()
    {
        using var game = TestGame.InLobby(WithMatches);
        PanelLayerManager.Instance.ShowPanel(PanelType.Arena, () => ArenaMainPanel.Instance.Init());
        game.WaitFor<ArenaMainPanel>();
        game.RunSeconds(0.5);
        game.Tap("ShowArenaHistoryListPopupButton");
        var popup = game.WaitFor<ArenaHistoryListPopup>();
        game.RunSeconds(1);
        var well = popup.Node.Box.Bounds;
        var rows = Enumerable
            .Range(0, popup.HistoryScrollViewList.Count())
            .Select(i => popup.HistoryScrollViewList.GetListItem(i)!.Box.Bounds)
            .ToList();
        Assert.Equal(3, rows.Count);
        // Y counts upward: the first row is the highest.
        var (left, right) = (rows[0].Left - well.Left, well.Right - rows[0].Right);
        // Both are positive while the rows lie inside the well.
        var (top, foot) = (well.Top - rows[0].Top, rows[^1].Bottom - well.Bottom);
        Assert.True(
            Math.Abs(left - right) <= 1,
            $"the rows stand {left} from the well's left and {right} from its right"
        );
        Assert.True(Math.Abs(top - foot) <= 1, $"the rows stand {top} under the well's top and {foot} over its foot");
        // Equal margins would also pass at 0 or below, with the rows touching or leaving the
        // well's sides, so the left one has a least size too.
        Assert.InRange(left, 2, Space.Medium);
    }
}
