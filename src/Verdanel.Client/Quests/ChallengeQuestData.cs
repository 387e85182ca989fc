namespace Verdanel.Client.Quests;

/// <summary>The player's progress in one challenge quest.</summary>
public sealed class ChallengeQuestData
{
    public ChallengeQuestData(JSONNode jQuestData) => SetData(jQuestData);

    /// <summary>The server's id, which a claim sends.</summary>
    public string Id { get; private set; } = "";

    /// <summary>A key of ChallengeQuestInfo.</summary>
    public string Index { get; private set; } = "";

    public bool IsRewarded { get; private set; }
    public int CurrentCount { get; private set; }

    public bool IsRewardEnabled =>
        !IsRewarded
        && Tables.ChallengeQuestInfo.Containskey(Index)
        && CurrentCount >= Tables.ChallengeQuestInfo.Get(Index, "Count").AsInt;

    public void SetData(JSONNode jQuestData)
    {
        Id = jQuestData["Id"].Value;
        Index = jQuestData["Index"].Value;
        IsRewarded = jQuestData.Peek("Rewarded").AsBool;
        CurrentCount = jQuestData.Peek("CurrentCount").AsInt;
    }
}
