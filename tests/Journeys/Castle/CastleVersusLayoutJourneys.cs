using System.Globalization;
using System.Text.RegularExpressions;
using Verdanel.Client.Core;
using Verdanel.Client.Modes;
using Verdanel.Engine;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

/// <summary>How the castle's versus view stands on its painting in windows of different shapes.</summary>
public sealed class CastleVersusLayoutJourneys
{
    // The painting's sheet, in its own units, y downward.
    static readonly Rect Sheet = new(-200, -120, 1680, 960);

    // The keep's walls and spires on the sheet, from its highest flag down to its gate.
    static readonly Rect Keep = new(130, 290, 180, 180);

    /// <summary>
    /// The buildings that the painting's recipe stands in its landscape, each as the box that holds it on the sheet (a
    /// building is drawn up from its foot, at most as wide as this and as tall), read from the recipe itself.
    /// </summary>
    static IEnumerable<(string Kind, Rect OnSheet)> Buildings()
    {
        var recipe = File.ReadAllText(
            Path.Combine(Verdanel.ContentBuild.Repository.Root, "content/landscapes/Backdrops/Castle.yaml")
        );
        foreach (Match thing in Regex.Matches(recipe, @"kind: (gate|abbey|house), at: \[((?:\[[^\]]*\],? ?)+)\]"))
        foreach (Match at in Regex.Matches(thing.Groups[2].Value, @"\[(-?[\d.]+), (-?[\d.]+), ([\d.]+)\]"))
        {
            var (x, y, scale) = (Number(at.Groups[1]), Number(at.Groups[2]), Number(at.Groups[3]));
            yield return (thing.Groups[1].Value, new(x - 80 * scale, y - 140 * scale, 160 * scale, 140 * scale));
        }

        static float Number(Group group) => float.Parse(group.Value, CultureInfo.InvariantCulture);
    }

    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Top <= outer.Top;

    /// <summary>Where a part of the painting stands in the window, y upward as the canvas has it.</summary>
    static Rect OnScreen(Rect backdrop, Rect onSheet)
    {
        var scale = MathF.Max(backdrop.Width / Sheet.Width, backdrop.Height / Sheet.Height);
        var middle = Sheet.Center;
        var left = backdrop.Center.X + (onSheet.X - middle.X) * scale;
        var bottom = backdrop.Center.Y - (onSheet.Bottom + onSheet.Height - middle.Y) * scale;
        return new(left, bottom, onSheet.Width * scale, onSheet.Height * scale);
    }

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
        var record = game.World.With(
            TestGame.Nickname,
            player => JSON.Parse(player.State<CastleDefenceHistory>().Results[0].ToJsonString())
        );
        var direction = castle.CastleMatchDirectionPanel;
        castle.OnReplayStart(record);
        game.RunUntil(() => direction.IsWaitingForTap, 20, "the versus view");

        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var backdrop = direction.Node.Subtree(includeInactive: false).First(node => node.Name == "Backdrop");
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
