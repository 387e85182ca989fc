/*
 * Runs a world with whole lists switched on and checks that a read's ChangedData repeats the
 * touched list in full, while a write's reply leaves out lists it did not change.
 */
namespace Verdanel.LocalWorld.Tests;

/// <summary>A world that answers reads with whole lists, as a real server may.</summary>
public sealed class WholeListTests : WorldTest
{
    protected override bool WholeLists { get; } = true;

    [Fact]
    public async Task A_read_carries_every_list_it_touched_whole_and_a_change_only_what_changed()
    {
        var wren = await Player();
        var heroes = World.With("Wren", player => player.Belongings.Heroes.Count);

        var read = await wren.Get("/user");
        Assert.Equal(heroes, read["ChangedData"]!["Heroes"]!.AsArray().Count);
        Assert.Equal(read["Heroes"]!.ToJsonString(), read["ChangedData"]!["Heroes"]!.ToJsonString());

        // Raised straight in the world, so no reply has reported it before the claim.
        World.With("Wren", player => player.Profile.Level = 3);
        var claim = await wren.Post("/user/level-rewards/receive", new { Level = 1 });
        Assert.Equal(1, claim.Int("ChangedData.UsedLevel"));
        Assert.False(claim["ChangedData"]!.AsObject().ContainsKey("Heroes"));
    }
}
