namespace Verdanel.LocalWorld.Tests;

public sealed class GuideTests : WorldTest
{
    [Fact]
    public async Task A_finished_lesson_is_kept_and_gives_its_rewards_only_the_first_time()
    {
        var wren = await Player();
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        var first = await wren.Post("/user/guide/complete", new { GuideIndex = "Tutorial_Result" });
        var again = await wren.Post("/user/guide/complete", new { GuideIndex = "Tutorial_Result" });
        var plain = await wren.Post("/user/guide/complete", new { GuideIndex = "Tutorial_Map" });
        await AssertRefused(
            "NotFoundGuide",
            wren.Post("/user/guide/complete", new { GuideIndex = "Tutorial_Nowhere" })
        );

        Assert.Equal(
            ("MagicGem", "Tutorial_Result"),
            (first.Text("Rewards.0.Type"), first.Text("ChangedData.GuideCompletes.0"))
        );
        Assert.Equal((0, 0), (again.At("Rewards").AsArray().Count, plain.At("Rewards").AsArray().Count));
        Assert.Equal(100, World.With("Wren", player => player.Amount(Currency.MagicGem)) - gems);
        Assert.Equal(
            ["Tutorial_Result", "Tutorial_Map"],
            World.With("Wren", player => player.State<Guides>().GuideCompletes.ToList())
        );
    }
}
