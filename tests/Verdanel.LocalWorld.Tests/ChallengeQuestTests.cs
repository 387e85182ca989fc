/*
 * Follows challenge quest series from opening to finish through the world's routes. Quests are
 * found by their table index, advanced by raising events on the player, then claimed; a chapter's
 * reward can be claimed once its quests have been collected. Claiming a quest opens the next in
 * its chapter, and claiming a chapter opens the following one, so the order of the calls matters
 * throughout. The helpers IdOf and ChapterOf read the replies and fail when the entry is missing.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>The challenge quests: which series open, what advances them, their claims and their chapters.</summary>
public sealed class ChallengeQuestTests : WorldTest
{
    /// <summary>
    /// The series both tests play, which belongs to a hero a new account owns. Its quests are named
    /// by chapter and then place: Trial_Corvane_1_2 is the second of chapter 1.
    /// </summary>
    const string Pack = "Trial_Corvane";

    /// <summary>
    /// Claims need the player's own quest id, which is looked up by index in the list just fetched.
    /// Single throws if the quest is missing or held twice, so each use is also a check.
    /// </summary>
    static string IdOf(JsonNode list, string index) =>
        list.AsArray().Single(quest => quest!.Text("Index") == index)!.Text("Id");

    static int ChapterOf(JsonNode packs, string pack) =>
        packs.AsArray().Single(entry => entry!.Text("Index") == pack)!.Int("CurrentChapter");

    [Fact]
    public async Task The_series_of_owned_heroes_open_at_their_first_quest_and_play_advances_it()
    {
        var wren = await Player();
        var packs = await wren.Get("/challenge-quest/pack/list");
        // The new account's heroes have series; a hero it lacks does not.
        Assert.Equal(1, ChapterOf(packs, Pack));
        Assert.DoesNotContain(packs.AsArray(), entry => entry!.Text("Index") == "Trial_Aurelle");
        // The first quest of the chapter is held and the second is not: a later one appears after
        // the one before it is collected.
        var held = await wren.Get("/challenge-quest/list");
        Assert.Contains(held.AsArray(), quest => quest!.Text("Index") == "Trial_Corvane_1_1");
        Assert.DoesNotContain(held.AsArray(), quest => quest!.Text("Index") == "Trial_Corvane_1_2");
        Assert.All(held.AsArray(), quest => Assert.Equal("Challenge", quest!.Text("Type")));

        // A purchase counts for the shop quest only, and never past its goal.
        World.With("Wren", player => QuestEvents.Happened(player, QuestEvents.ShopUsed, 3));
        // Three purchases were reported, but the quest's goal is 1 and its count stops there. The
        // Fenlis quest counts something else and stays at 0.
        var after = (await wren.Get("/challenge-quest/list")).AsArray();
        Assert.Equal(1, after.Single(quest => quest!.Text("Index") == "Trial_Corvane_1_1")!.Int("CurrentCount"));
        Assert.Equal(0, after.Single(quest => quest!.Text("Index") == "Trial_Fenlis_1_1")!.Int("CurrentCount"));
    }

    [Fact]
    public async Task A_series_is_played_through_its_chapters_and_each_claim_is_taken_once()
    {
        var wren = await Player();
        await wren.Get("/challenge-quest/pack/list");
        var first = IdOf(await wren.Get("/challenge-quest/list"), "Trial_Corvane_1_1");
        var claim = "/challenge-quest/rewards/receive";
        var chapterClaim = "/challenge-quest/chapter-rewards/receive";

        // The quest is held but not yet done; an id the player does not hold gets a different
        // code.
        await AssertRefused("NotCompletedQuest", wren.Post(claim, new { QuestId = first }));
        await AssertRefused("NotFoundQuest", wren.Post(claim, new { QuestId = "someone-else" }));
        World.With("Wren", player => QuestEvents.Happened(player, QuestEvents.ShopUsed));
        // The gold is read after the purchase event and just before the claim, so the difference
        // of 2000 is the reward alone.
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));
        var reply = await wren.Post(claim, new { QuestId = first });
        Assert.Equal("Gold", reply.Text("Rewards.0.Type"));
        Assert.Equal(gold + 2000, World.With("Wren", player => player.Amount(Currency.Gold)));
        await AssertRefused("AlreadyReceivedQuestReward", wren.Post(claim, new { QuestId = first }));

        // The collected quest gives the next; the chapter waits for it.
        var second = IdOf(await wren.Get("/challenge-quest/list"), "Trial_Corvane_1_2");
        await AssertRefused("NotCompletedQuest", wren.Post(chapterClaim, new { PackIndex = Pack, Chapter = 1 }));

        // Finishing at once costs the row's ancient gems, and needs them.
        await AssertRefused("NotEnoughAncientGem", wren.Post("/challenge-quest/complete", new { QuestId = second }));
        // Fifty gems are granted, and 20 are left once the quest's price has been paid.
        World.With("Wren", player => player.Grant(Goods.Of(Currency.AncientGem, 50)));
        await wren.Post("/challenge-quest/complete", new { QuestId = second });
        Assert.Equal(20, World.With("Wren", player => player.Amount(Currency.AncientGem)));
        // Finishing at once completes the quest but does not collect it. A second finish is
        // refused, while the ordinary claim below still goes through.
        await AssertRefused("AlreadyCompletedQuest", wren.Post("/challenge-quest/complete", new { QuestId = second }));
        await wren.Post(claim, new { QuestId = second });

        // Both quests of chapter 1 are collected, but its reward is not, so chapter 2 is not open
        // to claims yet.
        await AssertRefused(
            "InvalidChallengeQuestChapter",
            wren.Post(chapterClaim, new { PackIndex = Pack, Chapter = 2 })
        );
        // The claim's own reply carries the pack with its chapter moved from 1 to 2, so the client
        // can follow without asking for the list again.
        var chapter = await wren.Post(chapterClaim, new { PackIndex = Pack, Chapter = 1 });
        Assert.Equal("AncientGem", chapter.Text("Rewards.0.Type"));
        Assert.Equal(2, ChapterOf(chapter["ChangedData"]!["ChallengeQuest"]!["Packs"]!, Pack));
        await AssertRefused(
            "AlreadyReceivedChapterReward",
            wren.Post(chapterClaim, new { PackIndex = Pack, Chapter = 1 })
        );
        // Collected quests are dropped with their chapter, and the first quest of the next takes
        // their place.
        var held = (await wren.Get("/challenge-quest/list")).AsArray();
        Assert.DoesNotContain(
            held,
            quest => quest!.Text("Index").StartsWith("Trial_Corvane_1_", StringComparison.Ordinal)
        );
        Assert.Contains(held, quest => quest!.Text("Index") == "Trial_Corvane_2_1");

        // The last chapter: afterwards the series is finished and holds no quest.
        foreach (var index in new[] { "Trial_Corvane_2_1", "Trial_Corvane_2_2" })
        {
            // The id is fetched inside the loop because the second quest does not exist for the
            // player until the first has been claimed.
            var id = IdOf(await wren.Get("/challenge-quest/list"), index);
            // Both kinds of event are raised in each round, so the loop need not know which of
            // them the quest counts.
            World.With("Wren", player => QuestEvents.Happened(player, QuestEvents.HeroLevelUp));
            World.With("Wren", player => QuestEvents.Happened(player, QuestEvents.BattleWon, 3));
            await wren.Post(claim, new { QuestId = id });
        }
        await wren.Post(chapterClaim, new { PackIndex = Pack, Chapter = 2 });
        // The series has two chapters, so 3, one past the last, means finished. It is not a
        // chapter that can be claimed, as the refusal below shows.
        Assert.Equal(3, ChapterOf(await wren.Get("/challenge-quest/pack/list"), Pack));
        Assert.DoesNotContain(
            (await wren.Get("/challenge-quest/list")).AsArray(),
            quest => quest!.Text("Index").StartsWith("Trial_Corvane_", StringComparison.Ordinal)
        );
        await AssertRefused(
            "InvalidChallengeQuestChapter",
            wren.Post(chapterClaim, new { PackIndex = Pack, Chapter = 3 })
        );
        // The player does not own this series' hero, so the pack itself is unknown, which is told
        // apart from a wrong chapter.
        await AssertRefused(
            "NotFoundChallengeQuestPack",
            wren.Post(chapterClaim, new { PackIndex = "Trial_Aurelle", Chapter = 1 })
        );
    }
}
