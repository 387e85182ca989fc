namespace Verdanel.Client;

/// <summary>The rewards for finishing a chapter of challenge quests.</summary>
public sealed class ChallengeQuestChapterRewardInfo() : TableInfoBase(nameof(ChallengeQuestChapterRewardInfo))
{
    /// <summary>0 for a series without rewards.</summary>
    public int GetLastChapter(string challengeQuestPackIndex) =>
        GetRewards(challengeQuestPackIndex).Select(ChapterOf).FirstOrDefault();

    /// <summary>The series' rows, the last chapter first.</summary>
    public List<JSONNode> GetRewards(string challengeQuestPackIndex) =>
        [.. RowsWith("ChallengeQuestPackIndex", challengeQuestPackIndex).OrderByDescending(ChapterOf)];

    /// <summary>The array of one chapter's rewards.</summary>
    public JSONNode? GetRewards(string challengeQuestPackIndex, int chapter) =>
        GetRewards(challengeQuestPackIndex).Find(row => ChapterOf(row) == chapter)?["Rewards"];

    static int ChapterOf(JSONNode row) => row["Chapter"].AsInt;
}
