using Verdanel.Client.Modes;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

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
        Assert.False(panel.ButtonReset.Node.IsActive);

        RiftFight.Win(game, "DungeonGameListItem/SelectButton");
        panel = game.WaitFor<DungeonPanel>();
        game.RunSeconds(1);
        Assert.Equal((1, 5), (Record(game).Floor, Record(game).DailyWinCount));
        Assert.Equal([true, true, false], [.. panel.Rows.Take(3).Select(row => row.CanPlay)]);
        Assert.True(panel.ButtonReset.Node.IsActive);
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
}
