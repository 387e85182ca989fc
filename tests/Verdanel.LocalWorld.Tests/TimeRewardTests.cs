/*
 * Checks the daily gift windows by claiming them while Clock is moved across their edges. Each
 * test is one timeline: the outcome of a claim depends on the hour reached by the Advance calls
 * before it and on what was claimed earlier, so the steps cannot be reordered.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class TimeRewardTests : WorldTest
{
    static object Window(string index) => new { Index = index };

    [Fact]
    public async Task Each_window_gives_its_gift_once_while_it_is_open_by_the_worlds_clock()
    {
        // 11:00 in the world's zone: the morning's window (06:00 to 12:00) is open.
        var wren = await Player();
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        // Window 3 exists but is not open yet, and "nine" is no window at all; both get the same
        // code.
        await AssertRefused("InvalidIndex", wren.Post("/user/time-rewards/receive", Window("3")));
        await AssertRefused("InvalidIndex", wren.Post("/user/time-rewards/receive", Window("nine")));
        var morning = await wren.Post("/user/time-rewards/receive", Window("2"));
        await AssertRefused("AlreadyReceivedTimeReward", wren.Post("/user/time-rewards/receive", Window("2")));

        Assert.Equal("Gold", morning.Text("Rewards.0.Type"));
        Assert.Equal(5000, World.With("Wren", player => player.Amount(Currency.Gold)) - gold);
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, morning.At("ChangedData.TimeRewardedAt").GetValue<DateTime>());

        // A claim just before a window closes leaves the next one to be taken as soon as it opens.
        Clock.Advance(TimeSpan.FromMinutes(59) + TimeSpan.FromSeconds(59));
        // At 11:59:59 the morning's window is still the open one, hence already received and not
        // invalid. At 12:00:00 window 3 can be taken, so a window includes its first second and
        // excludes its end.
        await AssertRefused("AlreadyReceivedTimeReward", wren.Post("/user/time-rewards/receive", Window("2")));
        Clock.Advance(TimeSpan.FromSeconds(1));
        await wren.Post("/user/time-rewards/receive", Window("3"));
    }

    [Fact]
    public async Task The_window_over_midnight_is_one_window_on_both_sides_of_it()
    {
        var wren = await Player();
        Clock.Advance(TimeSpan.FromHours(12)); // 23:00 in the world's zone

        await wren.Post("/user/time-rewards/receive", Window("4"));
        Clock.Advance(TimeSpan.FromMinutes(59));
        await AssertRefused("AlreadyReceivedTimeReward", wren.Post("/user/time-rewards/receive", Window("4")));
        Clock.Advance(TimeSpan.FromMinutes(2)); // 00:01 the next day: the night's window has opened
        // Midnight parts two windows: 4, claimed at 23:00, is no longer valid at 00:01, and 1 pays
        // although the last claim is only an hour old.
        await AssertRefused("InvalidIndex", wren.Post("/user/time-rewards/receive", Window("4")));
        var night = await wren.Post("/user/time-rewards/receive", Window("1"));

        Assert.Equal("Stamina", night.Text("Rewards.0.Type"));
    }
}
