/*
 * Posts finished lessons to the guide endpoint and checks the reply, the stored player and the
 * refusals. The first test takes one player through several reports against the world's own guide
 * table. The second puts in a single invented lesson through Given and varies its conditions. In
 * both, the balance is read before and after the posts, so a reward counts only when it reaches
 * the player.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class GuideTests : WorldTest
{
    [Fact]
    public async Task A_finished_lesson_is_kept_and_gives_its_rewards_only_the_first_time()
    {
        var wren = await Player();
        var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));

        // Tutorial_Team goes first so that Tutorial_Result lands at index 1 of GuideCompletes,
        // which the check of the reply relies on.
        await wren.Post("/user/guide/complete", new { GuideIndex = "Tutorial_Team" });
        var first = await wren.Post("/user/guide/complete", new { GuideIndex = "Tutorial_Result" });
        var again = await wren.Post("/user/guide/complete", new { GuideIndex = "Tutorial_Result" });
        var plain = await wren.Post("/user/guide/complete", new { GuideIndex = "Tutorial_Map" });
        await AssertRefused(
            "NotFoundGuide",
            wren.Post("/user/guide/complete", new { GuideIndex = "Tutorial_Nowhere" })
        );

        Assert.Equal(
            ("MagicGem", "Tutorial_Result"),
            (first.Text("Rewards.0.Type"), first.Text("ChangedData.GuideCompletes.1"))
        );
        // Neither a repeated report nor a lesson without rewards is refused; both answer with an
        // empty Rewards array.
        Assert.Equal((0, 0), (again.At("Rewards").AsArray().Count, plain.At("Rewards").AsArray().Count));
        // The difference spans all the posts above, so exactly 100 also proves that the repeat
        // paid nothing.
        Assert.Equal(100, World.With("Wren", player => player.Amount(Currency.MagicGem)) - gems);
        Assert.Equal(
            ["Tutorial_Team", "Tutorial_Result", "Tutorial_Map"],
            World.With("Wren", player => player.State<Guides>().GuideCompletes.ToList())
        );
    }

    /// <summary>
    /// The rows are judged against a level 3 player with Tutorial_Map done and Easy 1-3 open.
    /// Opening up to 1-3 makes 1-2 cleared but not 1-3. An empty list pays, and in a longer one
    /// each condition must hold: Tutorial_Map with level 4 fails on the level.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData("[{'GuideComplete':'Tutorial_Map'}]", true)]
    [InlineData("[{'GuideComplete':'Tutorial_Stage'}]", false)]
    [InlineData("[{'UserLevelUpOrEqual':3}]", true)]
    [InlineData("[{'UserLevelUpOrEqual':4}]", false)]
    [InlineData("[{'UserLevelDownOrEqual':'3'}]", true)]
    [InlineData("[{'UserLevelDownOrEqual':2}]", false)]
    [InlineData("[{'EasyCampaignCleared':{'Act':1,'Step':2}}]", true)]
    [InlineData("[{'EasyCampaignCleared':{'Act':1,'Step':3}}]", false)]
    [InlineData("[{'HardCampaignCleared':{'Act':1,'Step':1}}]", false)]
    [InlineData("[{'EasyCampaignNotCleared':{'Act':1,'Step':3}}]", true)]
    [InlineData("[{'EasyCampaignNotCleared':{'Act':1,'Step':1}}]", false)]
    [InlineData("[{'GuideComplete':'Tutorial_Map'},{'UserLevelUpOrEqual':4}]", false)]
    // What the client shows at the moment is beyond the world, and so is a name that no client knows.
    [InlineData("[{'CampaignPveGameIndex':'Easy_1_1'}]", false)]
    [InlineData("[{'UserLevelIsLucky':1}]", false)]
    [InlineData("[{}]", false)]
    public async Task A_lessons_reward_is_paid_only_while_its_conditions_hold(string conditions, bool paid)
    {
        Given("GuideInfo", $"{{'Test_Reward':{{'Conditions':{conditions},'Rewards':[{{'Type':'Gold','Count':7}}]}}}}");
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                player.Profile.Level = 3;
                player.State<Guides>().GuideCompletes.Add("Tutorial_Map");
                player.State<CampaignProgress>().OpenUpTo("Easy", 1, 3);
            }
        );
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        // Not awaited yet, because AssertRefused takes the pending call itself.
        var report = wren.Post("/user/guide/complete", new { GuideIndex = "Test_Reward" });
        if (paid)
            await report;
        else
            await AssertRefused("GuideConditionNotMet", report);

        // A refusal must leave no trace: the gold is unchanged and the lesson isn't listed as
        // finished.
        Assert.Equal(
            (paid ? 7 : 0, paid),
            World.With(
                "Wren",
                player =>
                    (player.Amount(Currency.Gold) - gold, player.State<Guides>().GuideCompletes.Contains("Test_Reward"))
            )
        );
    }
}
