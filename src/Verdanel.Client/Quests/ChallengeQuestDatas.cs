namespace Verdanel.Client.Quests;

/// <summary>The series of challenge quests that the player has opened, and the quests held in them.</summary>
public sealed class ChallengeQuestDatas
{
    const int ClaimableOrder = -1;
    const int FinishedOrder = 100;

    /// <summary>Notifies after each update, and is false until the first.</summary>
    public ReactiveValue<bool> Changed { get; } = new();

    public Dictionary<string, ChallengeQuestPackData> QuestPacks { get; } = [];
    public Dictionary<string, ChallengeQuestData> Quests { get; } = [];

    public ChallengeQuestPackData? GetQuestPackData(string questPackIndex) =>
        QuestPacks.GetValueOrDefault(questPackIndex);

    public ChallengeQuestData? GetQuestData(string questIndex) => Quests.GetValueOrDefault(questIndex);

    /// <summary>The chapter's quests that the player holds, in their order.</summary>
    public List<ChallengeQuestData> GetQuestDatas(string packIndex, int chapter) =>
        [
            .. Tables
                .ChallengeQuestInfo.GetQuestList(packIndex, chapter)
                .Select(row => GetQuestData(row["Index"].Value))
                .OfType<ChallengeQuestData>(),
        ];

    /// <summary>Whether there is something to claim in that series or, without an index, in any.</summary>
    public bool IsEnableReward(string? packIndex = null) =>
        string.IsNullOrEmpty(packIndex)
            ? QuestPacks.Values.Any(pack => pack.IsAnyRewardEnabled)
            : GetQuestPackData(packIndex) is { IsAnyRewardEnabled: true };

    public bool ExistAndEnableProgressOrReward(string packIndex) =>
        GetQuestPackData(packIndex) is { IsAllRewarded: false };

    /// <summary>Every series' row, its "Order" set: those with something to claim first, finished ones last.</summary>
    public List<JSONNode> GetSortedQuestPackInfoList()
    {
        foreach (var row in Tables.ChallengeQuestPackInfo.Rows)
        {
            row["Order"] = GetQuestPackData(row["Index"].Value) switch
            {
                { IsAllRewarded: true } => FinishedOrder,
                { IsAnyRewardEnabled: true } => ClaimableOrder,
                _ => 0,
            };
        }
        return [.. Tables.ChallengeQuestPackInfo.Rows.OrderBy(row => row["Order"].AsInt)];
    }

    public void OnChangedData(JSONNode jData, bool bRefresh) => OnChangedPack(jData.Peek("Packs"), bRefresh);

    public void OnChangedPack(JSONNode jData, bool bRefresh)
    {
        if (bRefresh)
            QuestPacks.Clear();
        foreach (var entry in jData.AsArray)
        {
            if (GetQuestPackData(entry["Index"].Value) is { } pack)
                pack.SetData(entry);
            else
                QuestPacks[entry["Index"].Value] = new(this, entry);
        }
        Changed.SetAndNotify(true);
    }

    public void OnChangedList(JSONNode jData, bool bRefresh)
    {
        if (bRefresh)
            Quests.Clear();
        foreach (var entry in jData.AsArray)
            SetQuestData(entry, bSetChanged: false);
        Changed.SetAndNotify(true);
    }

    /// <summary>A quest that the table does not know is ignored.</summary>
    public void SetQuestData(JSONNode jQuestData, bool bSetChanged)
    {
        var index = jQuestData["Index"].Value;
        if (!Tables.ChallengeQuestInfo.Containskey(index))
            return;
        if (GetQuestData(index) is { } quest)
            quest.SetData(jQuestData);
        else
            Quests[index] = new(jQuestData);
        if (bSetChanged)
            Changed.SetAndNotify(true);
    }

    public void RemoveQuest(string questIndex)
    {
        Quests.Remove(questIndex);
        Changed.SetAndNotify(true);
    }

    /// <summary>Forgets the last player's quests, and keeps the watchers.</summary>
    public void Clear()
    {
        QuestPacks.Clear();
        Quests.Clear();
        Changed.Notify();
    }
}
