namespace Verdanel.Client;

/// <summary>The limits and prices of hero growth.</summary>
public sealed class HeroConfigInfo : ConfigInfoBase
{
    readonly Dictionary<MyEnum.HeroRarityType, List<JSONNode>> maxTranscendenceGradeRewards;
    readonly Dictionary<int, string> episodeCostTexts = [];
    JSONArray? requiredEvolveMaterials;

    public HeroConfigInfo()
        : base(nameof(HeroConfigInfo))
    {
        var rewards = GetJson("MaxHeroTranscendenceGradeRewardsByRarity");
        maxTranscendenceGradeRewards = Enum.GetValues<MyEnum.HeroRarityType>()
            .ToDictionary(rarity => rarity, rarity => rewards.Peek(rarity.ToString()).Childs.ToList());
    }

    /// <summary>What a hero of each rarity takes from an episode team's budget.</summary>
    public JSONNode EpisodeCostByHeroRarity
    {
        get => field ??= GetJson(nameof(EpisodeCostByHeroRarity));
        set;
    }

    public List<JSONNode> GetMaxHeroTranscendenceGradeRewardsByRarity(MyEnum.HeroRarityType heroRarityType) =>
        maxTranscendenceGradeRewards[heroRarityType];

    public bool ExistMaxHeroTranscendenceGradeRewardsByRarity(MyEnum.HeroRarityType heroRarityType) =>
        maxTranscendenceGradeRewards.GetValueOrDefault(heroRarityType) is { Count: > 0 };

    public int GetEpisodeCostAsIntByHeroRarity(MyEnum.HeroRarityType heroRarityType) =>
        EpisodeCostByHeroRarity.Peek(heroRarityType.ToString()).AsInt;

    public string GetEpisodeCostAsStringByHeroRarity(MyEnum.HeroRarityType heroRarityType) =>
        EpisodeCostToString(GetEpisodeCostAsIntByHeroRarity(heroRarityType));

    /// <summary>Each text is made once: a scrolling hero list asks for every tile.</summary>
    public string EpisodeCostToString(int cost) =>
        episodeCostTexts.TryGetValue(cost, out var text) ? text : episodeCostTexts[cost] = cost.ToString();

    /// <summary>The materials that evolving from the grade takes; null when there is no evolving from it.</summary>
    public JSONArray? GetRequiredEvolveMaterialsForEvolve(int currentEvolveGrade)
    {
        requiredEvolveMaterials ??= GetArray("RequiredEvolveMaterialsForEvolve");
        if (currentEvolveGrade < 1)
            return [];
        return currentEvolveGrade <= requiredEvolveMaterials.Count
            ? requiredEvolveMaterials[currentEvolveGrade - 1].AsArray
            : null;
    }
}
