/*
 * Covers the dungeon's floors, its daily limit of five victories and the paid reset of that limit.
 * Floors are tried with a team built by RiftFights and won by its shared fight loop, while Spend
 * writes the day's count straight into the record to save fighting five times.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class DungeonTests : WorldTest
{
    [Fact]
    public async Task Floors_are_won_in_order_and_fought_again_within_the_days_victories()
    {
        var wren = await Player();
        await wren.Listen();
        await AssertRefused("FloorLocked", wren.Post("/dungeon/try", Floor(2)));
        var started = await wren.Post("/dungeon/try", Floor(1));
        Assert.Equal(("Dungeon", 1), (started.Text("RoomType"), started.Int("GameInfo.Floor")));
        var won = await RiftFights.Win(World, wren);
        // ChangedData holds the new balance, not the gain: 12000 - 10000 leaves the 2000 paid for
        // the floor.
        Assert.Equal(2000, won.Int("ChangedData.Gold") - 10000);
        var record = await wren.Get("/dungeon");
        Assert.Equal((1, 1, 0), (record.Int("Floor"), record.Int("DailyWinCount"), record.Int("DailyResetCount")));

        World.With("Wren", player => player.State<DungeonProgress>().Record.DailyWinCount = 5);
        await AssertRefused("DailyWinCountLimit", wren.Post("/dungeon/try", Floor(1)));
        // The day is already spent here, so a floor that doesn't exist must be reported ahead of
        // the daily limit.
        await AssertRefused("NotFoundFloor", wren.Post("/dungeon/try", Floor(11)));
    }

    [Fact]
    public async Task Gems_reset_a_spent_day_once_per_priced_row()
    {
        var wren = await Player();
        // With victories left there is nothing to reset, so this is refused before gems matter.
        await AssertRefused("DailyWinCountLeft", wren.Post("/dungeon/reset"));
        Spend();
        var reset = await wren.Post("/dungeon/reset");
        Assert.Equal(
            (0, 1, 250),
            (
                reset.Int("ChangedData.Dungeon.DailyWinCount"),
                reset.Int("ChangedData.Dungeon.DailyResetCount"),
                reset.Int("ChangedData.MagicGem")
            )
        );
        Spend();
        // The day is spent again and the purse emptied, which leaves the price as the obstacle;
        // the reset count must then stay at 1.
        World.With("Wren", player => player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem))));
        await AssertRefused("NotEnoughMagicGem", wren.Post("/dungeon/reset"));
        Assert.Equal(1, (await wren.Get("/dungeon")).Int("DailyResetCount"));
    }

    void Spend() => World.With("Wren", player => player.State<DungeonProgress>().Record.DailyWinCount = 5);

    JsonObject Floor(int floor) => RiftFights.Team(World, new() { ["Floor"] = floor });
}
