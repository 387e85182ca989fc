using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

/// <summary>How the siege's board and the team selection of its steps stand at every window's shape.</summary>
public sealed class SiegeBoardJourneys
{
    static readonly Vector2[] Windows = [new(1280, 720), new(1024, 768), new(1920, 1080)];

    static SiegePanel OpenBoard(TestGame game)
    {
        var siege = RampartStock.OpenSiege(game);
        game.RunSeconds(0.6);
        return siege;
    }

    // Every step was once the same blue plate with a padlock over its middle, the keep a larger one.
    [Fact]
    public void Each_step_shows_its_own_ground_through_the_fog_the_keep_its_keep_and_a_lock_in_its_corner()
    {
        using var game = TestGame.InLobby(RampartStock.Besieging);
        var siege = OpenBoard(game);
        string GroundOf(int line, int step) => siege.GetSiegeStepItem(line, step)!.FogGround.Sprite!.Name;

        // Each line marches past two camps with a watch between them to the outer wall; the keep stands apart.
        string[] road = ["SiegeCamp", "SiegeWatch", "SiegeCamp", "SiegeWall"];
        Assert.EndsWith("SiegeKeep", GroundOf(0, 1));
        for (var line = 1; line <= 3; line++)
            Assert.All(road.Index(), step => Assert.EndsWith(step.Item, GroundOf(line, step.Index + 1)));
        var locked = new[]
        {
            siege.GetSiegeStepItem(0, 1)!,
            siege.GetSiegeStepItem(2, 2)!,
            siege.GetSiegeStepItem(3, 4)!,
        };
        Assert.All(
            locked,
            item =>
            {
                Assert.Equal(SiegeStepItem.SIEGE_STATE.Fogged, item.SiegeState);
                Assert.True(item.FogGround.Node.IsLive && item.FogLock.IsLive);
                var (plate, padlock) = (item.Node.Box.Bounds, item.FogLock.Box.Bounds);
                Assert.True(
                    plate.Contains(padlock.Min) && plate.Contains(padlock.Max - new Vector2(0.5f)),
                    $"The padlock at {padlock} leaves its step at {plate}."
                );
                Assert.True(
                    padlock.Left > plate.Center.X && padlock.Bottom > plate.Center.Y,
                    $"The padlock at {padlock} stands over the middle of its step at {plate}."
                );
            }
        );
    }

    // The allies' frame once stood empty until the first god joined.
    [Fact]
    public void The_allies_say_none_has_joined_until_the_first_god_flies_in()
    {
        using var game = TestGame.InLobby(player =>
        {
            RampartStock.JustLaid(player);
            var first = player.State<SiegeRecord>().SpotAt(1, 1);
            (first.Fog, first.Reward) = (false, "Opened");
        });
        var siege = OpenBoard(game);
        Assert.True(siege.NoAllies.IsLive);
        Assert.Equal("None yet", siege.NoAllies.GetAllBelow<CustomText>()[0].Value);
        Assert.Empty(siege.GodIcons);

        // The line's second step hides a god, who flies to the column as its fog clears.
        game.Tap(siege.GetSiegeStepItem(1, 2)!.Button);
        game.RunUntil(() => siege.GodIcons.Any(), 10, "the god");
        Assert.False(siege.NoAllies.IsLive);
        game.RunUntil(() => siege.AreSpotsTouchable, 10, "the refresh after the god");
        game.RunSeconds(1);
        Assert.Single(siege.GodIcons);
        Assert.False(siege.NoAllies.IsLive);
    }

    // At 4:3 the board stood small in the top of its room over a bare meadow, and a tent of the painting stood right
    // under the hint at 16:9.
    [Fact]
    public void The_board_reaches_down_its_room_and_the_hint_under_it_stands_clear_of_the_paintings_props()
    {
        using var game = TestGame.InLobby(RampartStock.Besieging);
        var siege = OpenBoard(game);
        var painting = siege
            .Node.Subtree(includeInactive: false)
            .First(node => node.Name == "Backdrop")
            .Require<Image>();
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(4);
            var (board, room) = (siege.SpotsCanvasGroup.Node.Box.Bounds, siege.BoardRoom.Box.Bounds);
            var hint = siege.MapHint.Box.Bounds;
            var screen = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
            Assert.True(
                board.Height > 0.7f * room.Height && room.Contains(board.Min) && room.Contains(board.Max),
                $"The board at {board} stands small in, or out of, its room at {room} in a window of {window}."
            );
            Assert.True(
                hint.Top < board.Bottom && screen.Contains(hint.Min) && screen.Contains(hint.Max),
                $"The hint at {hint} is not under the board at {board} inside a window of {window}."
            );
            Assert.All(
                Inspection.PropsOn(painting),
                prop =>
                    Assert.False(
                        prop.Bounds.Overlaps(hint),
                        $"The {prop.Kind} at {prop.Bounds} stands under the hint at {hint} in a window of {window}."
                    )
            );
            // The steps grow with the board: a press on the middle of one still lands on it.
            var step = siege.GetSiegeStepItem(3, 1)!;
            Assert.True(
                Pointer.HitAt(step.Node.Box.Bounds.Center)?.IsWithin(step.Button.Node),
                $"A press on the step at {step.Node.Box.Bounds} misses it in a window of {window}."
            );
        }
    }

    // The acts' cards once stood at one small size in the middle of the room, bare sky above them and meadow below.
    [Fact]
    public void The_acts_cards_reach_down_their_room_side_by_side_inside_the_window_with_the_keep_inside_its_picture()
    {
        using var game = TestGame.InLobby();
        var siege = OpenBoard(game);
        var cards = siege.SiegeLevelSelector_.SiegeLevelSelectListItems;
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(4);
            var room = siege.ListRoom.Box.Bounds;
            var screen = new Rect(-Screen.CanvasSize / 2, Screen.CanvasSize);
            var bounds = cards.Select(card => card.Node.Box.Bounds).ToArray();
            foreach (var (card, box) in cards.Zip(bounds))
            {
                Assert.True(
                    box.Height > 0.85f * room.Height && room.Contains(box.Min) && room.Contains(box.Max),
                    $"A card at {box} stands small in, or out of, its room at {room} in a window of {window}."
                );
                Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max), $"{box} leaves {window}.");
                var (keep, scene) = (card.Keep.Node.Box.Bounds, card.Scene.Box.Bounds);
                Assert.True(
                    scene.Contains(keep.Min) && scene.Contains(keep.Max) && keep.Height > 0.5f * scene.Height,
                    $"The keep at {keep} does not fill its picture at {scene} in a window of {window}."
                );
            }
            Assert.All(bounds.Zip(bounds.Skip(1)), pair => Assert.True(pair.First.Right < pair.Second.Left));
            Assert.True(
                Pointer
                    .HitAt(cards[0].StartSiegeButton.Node.Box.Bounds.Center)
                    ?.IsWithin(cards[0].StartSiegeButton.Node),
                $"A press on the first act's button misses it in a window of {window}."
            );
        }
    }

    // The defender's name and the rest of their team once floated under the foes' card, on no card at all.
    [Fact]
    public void A_steps_defender_and_the_rest_of_their_team_stand_on_a_card_of_their_own_under_the_master_skills()
    {
        using var game = TestGame.InLobby(RampartStock.Besieging);
        var siege = OpenBoard(game);
        siege.GetSiegeStepItem(2, 1)!.OnClick();
        var ready = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => ready.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        var card = ready.ModeContainer("SiegeInfoContainer");
        Assert.Equal(Theme.SpriteOf(Skin.Card), card.Require<Image>().Sprite);
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            var bounds = card.Box.Bounds;
            var held = card.Subtree(includeInactive: false)
                .Where(node => node != card && node.Get<Graphic>() is not null)
                .ToList();
            Assert.NotEmpty(held);
            Assert.All(
                held,
                node =>
                    Assert.True(
                        bounds.Contains(node.Box.Bounds.Min)
                            && bounds.Contains(node.Box.Bounds.Max - new Vector2(0.5f)),
                        $"{node.Name} at {node.Box.Bounds} lies outside its card at {bounds} in a window of {window}."
                    )
            );
            Assert.True(
                bounds.Top < ready.MasterSkillContainer.Box.Bounds.Bottom,
                $"The card at {bounds} meets the master skills."
            );
        }
    }
}
