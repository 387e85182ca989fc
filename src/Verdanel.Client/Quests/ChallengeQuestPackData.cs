namespace Verdanel.Client.Quests;

/// <summary>The chapter that the player has reached in one hero's series of challenge quests.</summary>
public sealed class ChallengeQuestPackData
{
    readonly ChallengeQuestDatas owner;

    public ChallengeQuestPackData(ChallengeQuestDatas owner, JSONNode jPackData)
    {
        this.owner = owner;
        SetData(jPackData);
    }

    public string PackIndex { get; private set; } = "";
    public int CurrentChapter { get; private set; }

    /// <summary>The series is finished.</summary>
    public bool IsAllRewarded => Tables.ChallengeQuestChapterRewardInfo.GetLastChapter(PackIndex) < CurrentChapter;

    public bool IsChapterRewardEnabled =>
        Tables.ChallengeQuestInfo.GetQuestList(PackIndex, CurrentChapter).Count is > 0 and var questCount
        && GetLeftQuestCount() == questCount;

    public bool IsAnyRewardEnabled => IsChapterRewardEnabled || ChapterQuests.Exists(quest => quest.IsRewardEnabled);

    List<ChallengeQuestData> ChapterQuests => owner.GetQuestDatas(PackIndex, CurrentChapter);

    /// <summary>How many of the chapter's quests are done, whatever the name suggests.</summary>
    public int GetLeftQuestCount() => ChapterQuests.Count(quest => quest.IsRewarded);

    public void SetData(JSONNode jPackData)
    {
        PackIndex = jPackData["Index"].Value;
        CurrentChapter = jPackData.Peek("CurrentChapter").AsInt;
    }
}
