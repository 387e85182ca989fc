/*
 * Checks the layout of the arena and castle rankings by measuring node bounds in a wide and a 4:3
 * window. Each test prepares a player, opens its ranking from the world map and waits for rows,
 * then changes the window's size with the panels still open, so it is the rearranged layout that
 * is measured. AssertFaceInside, Inside and FrameOf do the measuring for both tests, with half a
 * unit allowed for rounding.
 */
using Verdanel.Client.Arenas;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>How the arena's and the castle's rankings, and the grades over them, stand in windows of either shape.</summary>
public sealed class RankingLayoutJourneys
{
    /// <summary>
    /// One window at 16:9 and one at 4:3.
    /// </summary>
    static readonly Vector2[] Windows = [new(1280, 720), new(1024, 768)];

    /// <summary>A face with its badge keeps inside its row's padding, clear of the row's rim above and below.</summary>
    static void AssertFaceInside(Node row, string what)
    {
        // Compares heights only; Y is the lower edge and Top the upper one. The row must contain a
        // node named "Face".
        var (face, edges) = (row.FindDeep("Face")!.Box.Bounds, row.Box.Bounds);
        Assert.True(
            face.Top <= edges.Top - Space.Small + 0.5f && face.Y >= edges.Y + Space.Small - 0.5f,
            $"{what}: the face spans {face.Y}..{face.Top} in a row of {edges.Y}..{edges.Top}"
        );
    }

    /// <summary>
    /// Each side must keep the margin, less half a unit: with a margin of 8, a left edge 7.5 inside
    /// still passes. A margin of 0 allows equal rectangles.
    /// </summary>
    static bool Inside(Rect inner, Rect outer, float margin) =>
        inner.X >= outer.X + margin - 0.5f
        && inner.Right <= outer.Right - margin + 0.5f
        && inner.Y >= outer.Y + margin - 0.5f
        && inner.Top <= outer.Top - margin + 0.5f;

    /// <summary>
    /// Climbs from the popup's own node to the nearest one named "PopupFrame". The popup must stand
    /// inside such a frame, or the climb runs out of parents and fails.
    /// </summary>
    static Node FrameOf(Component popup)
    {
        var node = popup.Node;
        while (node.Name != "PopupFrame")
            node = node.Parent!;
        return node;
    }

    [Fact]
    public void The_arenas_faces_keep_inside_their_rows_and_its_coliseum_has_its_strip_of_the_painting()
    {
        using var game = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 1, step: 8)(player);
            ArenaRanks.Enter(player.Call, player);
            player.State<Guides>().GuideCompletes.Add("ArenaGuide_NewProductNotice");
        });
        game.Tap("LocationSignArena");
        var panel = game.WaitFor<ArenaMainPanel>();
        game.RunUntil(() => panel.RankCount > 0, 10, "the ranking");
        foreach (var window in Windows)
        {
            Screen.Size = window;
            // The new size needs a few frames to reach the layout before bounds are read.
            game.RunFrames(3);
            for (var at = 0; at < panel.RankCount; at++)
            {
                var row = panel.ArenaRankingTileList.GetItem<ArenaRankingListItem>(at, false);
                // Rows that are not live are skipped, as they are not on screen to be measured.
                if (row.Node.IsLive)
                    AssertFaceInside(row.Node, $"In {window} the row of No. {row.Rank}");
            }
            // The coliseum stands about 110 high at the left of the painting, between the latest match and the gauge.
            var (match, gauge) = (
                panel.LastArenaHistoryListItem.Node.Parent!.Box.Bounds,
                panel.DailyTryRewardGauge.Node.Box.Bounds
            );
            // The gap runs from the lower edge of the match's box to the upper edge of the gauge.
            Assert.True(
                match.Y - gauge.Top >= 110,
                $"In {window} the painting shows {match.Y - gauge.Top} between the latest match and the gauge"
            );
        }
    }

    [Fact]
    public void The_castles_faces_keep_inside_their_rows_and_its_grades_cover_the_ranks_with_each_reward_inside_its_card()
    {
        using var game = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 4, step: 4)(player);
            CastleStock.Defended(player);
        });
        game.Tap("LocationSignCastle");
        game.WaitFor<CastlePanel>();
        game.RunSeconds(1);
        game.Tap("RankButton");
        var ranks = game.WaitFor<CastleRankPopup>();
        game.RunUntil(() => ranks.RankCount > 0, 10, "the ranking");
        game.RunSeconds(0.6);
        // The grades are opened on top of the ranks and both stay open, so one pass can measure
        // the two together.
        game.Tap("ShowGradeInfoPopupButton");
        var grades = game.WaitFor<GradeInfoPopup>();
        game.RunSeconds(0.6);
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            foreach (var row in ranks.ItemContainer.Children.Where(row => row.IsLive))
                AssertFaceInside(row, $"In {window} a castle's row");
            AssertFaceInside(ranks.Node.FindDeep("MyRankPanel")!, $"In {window} the player's own line");

            // The grades, opened over the ranks, hide them whole: no corner of the ranks' frame peeks out round the
            // grades' frame, nor any point of the rim of the ranks' round close round the frame and the close at its
            // corner.
            var (over, under) = (FrameOf(grades), FrameOf(ranks));
            // A close button stands at the frame's corner and may reach outside it, so it is
            // checked apart from the frame.
            var (frame, close) = (over.Box.Bounds, over.Find("CloseButton")!.Box.Bounds);
            Assert.True(
                Inside(under.Box.Bounds, frame, 0),
                $"In {window} the ranks {under.Box.Bounds} show round {frame}"
            );
            // Walks round the lower close in steps of 10 degrees, 36 points in all, with half its
            // width as the radius. At 0 degrees the point is its right end, at 90 its top.
            var hidden = under.Find("CloseButton")!.Box.Bounds;
            for (var degrees = 0; degrees < 360; degrees += 10)
            {
                var angle = degrees * MathF.PI / 180;
                var rim = hidden.Center + hidden.Width / 2 * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                // A point is covered if it lies in the grades' frame or within the circle of the
                // grades' own close.
                Assert.True(
                    frame.Contains(rim) || Vector2.Distance(rim, close.Center) <= close.Width / 2,
                    $"In {window} the ranks' close shows at {rim}, round the grades' frame {frame} and close {close}"
                );
            }

            // Index numbers the bars before the inactive ones are dropped, so the grade in a
            // message is the bar's real place in the list.
            foreach (var (grade, bar) in grades.Bars.Index().Where(bar => bar.Item.Node.IsActive))
            {
                var card = bar.Card.Box.Bounds;
                // Parts that are not live are left out, so a grade without a button to receive its
                // reward is judged by its icon.
                foreach (var part in new[] { bar.RewardIcon.Node, bar.ReceiveRewardButton.Node }.Where(n => n.IsLive))
                    Assert.True(
                        Inside(part.Box.Bounds, card, Space.Small),
                        $"In {window} grade {grade}'s {part.Name} at {part.Box.Bounds} is not inside its card {card}"
                    );
            }
        }
    }
}
