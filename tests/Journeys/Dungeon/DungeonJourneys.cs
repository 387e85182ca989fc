using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class DungeonJourneys
{
    static DungeonRecord Record(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<DungeonProgress>().Record);

    static DungeonPanel OpenDungeon(TestGame game)
    {
        game.Tap("LocationSignDungeon");
        var panel = game.WaitFor<DungeonPanel>();
        game.RunSeconds(1);
        return panel;
    }

    // The floor to play next stands on the screen's one green plate, floors won before on plain ones, and locked
    // floors on the dark plate under their padlock.
    static Skin[] Plates(DungeonPanel panel) =>
        [
            .. panel.Rows.Select(row =>
                new[] { Skin.MainButton, Skin.PlainButton, Skin.Well }.Single(skin =>
                    row.SelectButton.Node.Require<Image>().Sprite == Theme.SpriteOf(skin)
                )
            ),
        ];

    [Fact]
    public void The_first_floor_is_won_the_spent_day_reset_and_both_found_at_the_next_start()
    {
        using var game = TestGame.InLobby(player =>
        {
            RiftStock.Traveller(player);
            player.State<DungeonProgress>().Record.DailyWinCount = 4;
        });
        var panel = OpenDungeon(game);
        Assert.Equal([true, false], [.. panel.Rows.Take(2).Select(row => row.CanPlay)]);
        Assert.Equal([Skin.MainButton, Skin.Well, Skin.Well], Plates(panel).Take(3));
        Assert.False(panel.ButtonReset.Node.IsActive);

        RiftFight.Win(game, "DungeonGameListItem/SelectButton");
        panel = game.WaitFor<DungeonPanel>();
        game.RunSeconds(1);
        Assert.Equal((1, 5), (Record(game).Floor, Record(game).DailyWinCount));
        Assert.Equal([true, true, false], [.. panel.Rows.Take(3).Select(row => row.CanPlay)]);
        Assert.Equal([Skin.PlainButton, Skin.MainButton, Skin.Well], Plates(panel).Take(3));
        Assert.True(panel.ButtonReset.Node.IsActive);
        // The reset shows the first reset's price in gems on the button itself.
        Assert.True(panel.ButtonReset.IsPriceShown);
        Assert.Equal(
            (Tables.DailyResetInfo.GetCostByMagicGem(1, "MagicGemCostWhenDungeonReset"), CostType.MagicGem),
            (panel.ButtonReset.GetCost(), panel.ButtonReset.GetCostType())
        );
        Assert.All(panel.Rows, row => Assert.False(row.SelectButton.IsInteractable));

        game.Tap("ButtonReset").Tap("CostConfirmPopup/CostButton");
        game.RunUntil(() => !panel.ButtonReset.Node.IsActive, 10, "the reset");
        Assert.Equal((0, 1), (Record(game).DailyWinCount, Record(game).DailyResetCount));
        Assert.All(panel.Rows, row => Assert.True(row.SelectButton.IsInteractable));

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        panel = OpenDungeon(game);
        Assert.Equal([true, true, false], [.. panel.Rows.Take(3).Select(row => row.CanPlay)]);
        Assert.False(panel.ButtonReset.Node.IsActive);
    }

    // A floor's warden, tip and tale take four lines where both wrap; the last one lay on the row's rim in a 4:3
    // window, and at 16:9 where a tip was long.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_floor_keeps_its_words_inside_its_row(int width, int height)
    {
        // Clear of the row's rim, as the words of other lists stand.
        const float Margin = 6;
        using var game = TestGame.InLobby(RiftStock.Traveller);
        Screen.Size = new(width, height);
        var panel = OpenDungeon(game);
        game.RunFrames(2);

        Assert.NotEmpty(panel.Rows);
        foreach (var row in panel.Rows)
        {
            var frame = row.Node.Box.Bounds;
            foreach (var text in row.Node.GetAllBelow<Text>().Where(text => text.Node.IsLive && text.Value.Length > 0))
            {
                var ink = text.InkBounds;
                Assert.False(text.Overflows, $"\"{text.Value}\" runs out of its place at {width}x{height}.");
                Assert.True(
                    ink.Bottom >= frame.Bottom + Margin && ink.Top <= frame.Top - Margin,
                    $"\"{text.Value}\" reaches the rim of its row at {width}x{height}: {frame.Top - ink.Top:F1} below its top, {ink.Bottom - frame.Bottom:F1} above its foot."
                );
            }
        }
    }
}
