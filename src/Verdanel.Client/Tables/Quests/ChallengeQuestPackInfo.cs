namespace Verdanel.Client;

/// <summary>The series of challenge quests, each about one hero.</summary>
public sealed class ChallengeQuestPackInfo : TableInfoBase
{
    public ChallengeQuestPackInfo()
        : base(nameof(ChallengeQuestPackInfo)) =>
        PackInfosByHeroIndex = RowsBy("HeroIndex")
            .ToDictionary(packs => packs.Key, packs => packs.Value[0]["Index"].Value);

    public Dictionary<string, string> PackInfosByHeroIndex { get; }

    /// <summary>Empty for a hero without a series.</summary>
    public string GetIndexByHeroIndex(string heroIndex) => PackInfosByHeroIndex.GetValueOrDefault(heroIndex, "");
}
