/*
 * Opens the versus view by replaying a stocked attack, then resizes the window through three
 * shapes and measures the view in each. The keep and buildings come from CastlePainting in the
 * sheet's units and are converted to canvas positions from the backdrop's current bounds, so they
 * are worked out again after every resize.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Modes;
using Verdanel.Engine;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Journeys.CastlePainting;

namespace Verdanel.Journeys;

/// <summary>How the castle's versus view stands on its painting in windows of different shapes.</summary>
public sealed class CastleVersusLayoutJourneys
{
    // The keep stands whole behind the player's side, and every other building whole behind a side, whole in sight
    // or wholly past the window's edge: none is sliced by a side's edge or the window's, wide or 4:3.
    [Fact]
    public void The_keep_stands_whole_behind_the_player_s_side_in_every_window()
    {
        using var game = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(MyEnum.CampaignDifficulty.Easy, act: 4, step: 4)(player);
            CastleStock.Attacked(player);
        });
        game.Tap("LocationSignCastle");
        var castle = game.WaitFor<CastlePanel>();
        game.RunSeconds(1);
        // Copies the first result through its JSON text, which gives the client a document of its
        // own, apart from the world's state.
        var record = game.World.With(
            TestGame.Nickname,
            player => JSON.Parse(player.State<CastleDefenceHistory>().Results[0].ToJsonString())
        );
        var direction = castle.CastleMatchDirectionPanel;
        // Starts the replay directly, without the history popup. The view then waits for a tap
        // that is never sent, so it holds still while the window changes.
        castle.OnReplayStart(record);
        game.RunUntil(() => direction.IsWaitingForTap, 20, "the versus view");

        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var backdrop = direction.Node.Subtree(includeInactive: false).First(node => node.Name == "Backdrop");
            // The canvas has its origin in the middle: a size of 1280 by 720 gives a view from
            // (-640, -360) to (640, 360).
            var view = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
            Assert.True(
                Holds(backdrop.Box.Bounds, view),
                $"In {window} the painting at {backdrop.Box.Bounds} leaves bare glass"
            );
            Node Side(Node container) => container.GetFirstChildByNameRecursive(CastleMatchDirectionPanel.SlidingPart)!;
            var (mine, rival) = (
                Side(direction.MyInfoContainer).Box.Bounds,
                Side(direction.EnemyInfoContainer).Box.Bounds
            );

            // With a backdrop of 1680 by 960 centred on the origin the scale is 1, and the keep
            // spans -540 to -360 across and -110 to 70 upward.
            var keep = OnScreen(backdrop.Box.Bounds, Keep);
            Assert.True(Holds(mine, keep), $"In {window} the player's side at {mine} cuts the keep at {keep}");
            foreach (var (kind, onSheet) in Buildings())
            {
                var building = OnScreen(backdrop.Box.Bounds, onSheet);
                Assert.True(
                    Holds(view, building) || !view.Overlaps(building),
                    $"In {window} the window's edge cuts the {kind} at {building}"
                );
                foreach (var side in new[] { mine, rival })
                    Assert.True(
                        Holds(side, building) || !side.Overlaps(building),
                        $"In {window} the edge of the side at {side} cuts the {kind} at {building}"
                    );
            }
        }
    }
}
