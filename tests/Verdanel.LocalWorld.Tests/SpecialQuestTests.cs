/*
 * Follows one player through the first chapter of special quests and into the second. Deeds are
 * reported straight to QuestEvents, while the list and the claims go through the endpoints. Each
 * quest must be claimed before the next one appears, and the chapter's own reward can be taken
 * only after the seventh claim; taking it opens the next chapter.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class SpecialQuestTests : WorldTest
{
    /// <summary>
    /// Reports the deed as if it had happened that many times, so no battle, shop or level-up has
    /// to be played.
    /// </summary>
    static void Play(World world, string deed, int times) =>
        world.With("Wren", player => QuestEvents.Happened(player, deed, times));

    static readonly string[] DeedsOfChapter =
    [
        "BattleWon",
        "HeroLevelUp",
        "ShopUsed",
        "BattleWon",
        "HeroLevelUp",
        "ShopUsed",
        "BattleWon",
    ];

    [Fact]
    public async Task A_chapter_of_seven_is_collected_in_turn_even_past_its_counts_and_then_its_reward_moves_it_on()
    {
        var wren = await Player();
        Assert.Equal(1, (await wren.Get("/quest-progress")).Int("Special.CurrentChapter"));
        Assert.Equal("1_1", (await wren.Get("/special-quest/list")).Text("0.Index"));
        await AssertRefused(
            "NotCompletedQuest",
            wren.Post("/special-quest/rewards/receive", new { QuestId = "Special-1_1" })
        );
        // The second quest is not merely unfinished: it is not there until the first has been
        // claimed.
        await AssertRefused(
            "NotFoundQuest",
            wren.Post("/special-quest/rewards/receive", new { QuestId = "Special-1_2" })
        );

        // The counts grow with the sequence: 1 + 1 + 5 = 7 deeds for the first quest and 13 for
        // the seventh.
        for (var sequence = 1; sequence <= 7; sequence++)
        {
            // A count beyond the target is still claimable, and the next quest comes with the claim.
            Play(World, DeedsOfChapter[sequence - 1], 1 + sequence + 5);
            // The seventh quest is fulfilled here but not yet claimed, and that is still not
            // enough for the chapter's reward.
            if (sequence == 7)
                await AssertRefused(
                    "NotCompletedQuest",
                    wren.Post("/quest-progress/special-quest/chapter-rewards/receive", new { Chapter = 1 })
                );
            await wren.Post("/special-quest/rewards/receive", new { QuestId = $"Special-1_{sequence}" });
        }
        await AssertRefused(
            "AlreadyReceivedQuestReward",
            wren.Post("/special-quest/rewards/receive", new { QuestId = "Special-1_7" })
        );
        await AssertRefused(
            "InvalidSpecialQuestChapter",
            wren.Post("/quest-progress/special-quest/chapter-rewards/receive", new { Chapter = 2 })
        );
        // Claimed quests stay in the list until the chapter's reward is taken.
        Assert.Equal(7, (await wren.Get("/special-quest/list")).AsArray().Count);

        var chapter = await wren.Post("/quest-progress/special-quest/chapter-rewards/receive", new { Chapter = 1 });

        Assert.Equal(("MagicGem", 100), (chapter.Text("Rewards.0.Type"), chapter.Int("Rewards.0.Count")));
        Assert.Equal(2, chapter.Int("ChangedData.QuestProgress.Special.CurrentChapter"));
        var held = await wren.Get("/special-quest/list");
        // The new chapter replaces the old list, and its first quest starts at 0: deeds done
        // before do not carry over.
        Assert.Equal(("2_1", 0), (held.Text("0.Index"), held.Int("0.CurrentCount")));
        await AssertRefused(
            "InvalidSpecialQuestChapter",
            wren.Post("/quest-progress/special-quest/chapter-rewards/receive", new { Chapter = 1 })
        );
    }
}
