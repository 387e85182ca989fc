/*
 * Works out what a hero's upgrades cost in gold and what the hero costs an episode team. Each gold
 * cost has a static form, which turns a grade into a position in a HeroConfigInfo list through
 * Setting, and an instance form, which passes the hero's current grade to it. A position outside
 * the list gives 0, so a 0 does not prove that a step is free.
 */
namespace Verdanel.Client.Model;

partial class HeroData
{
    public static int GetGoldCostWhenEvolveByEvolveGrade(int evolveGrade) =>
        Setting("GoldCostWhenEvolveByEvolveGrade", evolveGrade - 1).AsInt;

    public int GetGoldCostWhenEvolveByEvolveGrade() => GetGoldCostWhenEvolveByEvolveGrade(EvolveGrade.Value);

    /// <summary>
    /// Uses the grade itself as the position, where the other gold costs subtract 1: awakening
    /// grade 0 reads the first entry, as evolve grade 1 does in its list.
    /// </summary>
    public static int GetGoldCostWhenAwakeningByAwakeningGrade(int awakeningGrade) =>
        Setting("GoldCostWhenAwakenByAwakeningGrade", awakeningGrade).AsInt;

    public int GetGoldCostWhenAwakeningByAwakeningGrade() =>
        GetGoldCostWhenAwakeningByAwakeningGrade(AwakeningGrade.Value);

    public static int GetGoldCostWhenTranscendenceByTranscendenceGrade(int transcendenceGrade) =>
        Setting("GoldCostWhenTranscendenceByTranscendenceGrade", transcendenceGrade - 1).AsInt;

    public int GetGoldCostWhenTranscendenceByTranscendenceGrade() =>
        GetGoldCostWhenTranscendenceByTranscendenceGrade(TranscendenceGrade.Value);

    public static int GetGoldCostWhenCompositeByEvolveGrade(int evolveGrade) =>
        Setting("GoldCostWhenCompositeByEvolveGrade", evolveGrade - 1).AsInt;

    public int GetGoldCostWhenCompositeByEvolveGrade() => GetGoldCostWhenCompositeByEvolveGrade(EvolveGrade.Value);

    /// <summary>What the hero takes from an episode team's budget.</summary>
    public int GetEpisodeCostAsInt() => Tables.HeroConfigInfo.GetEpisodeCostAsIntByHeroRarity(HeroRarityType);

    public string GetEpisodeCostAsString() => Tables.HeroConfigInfo.GetEpisodeCostAsStringByHeroRarity(HeroRarityType);

    /// <summary>The same in an episode that changes the cost of some heroes.</summary>
    public int GetEpisodeMultipliedCostAsInt(
        IReadOnlySet<string> episodeCostMultiplyingHeroIndices,
        float episodeCostMultiplyRate
    ) =>
        episodeCostMultiplyingHeroIndices.Contains(HeroIndex)
            ? (int)(GetEpisodeCostAsInt() * episodeCostMultiplyRate)
            : GetEpisodeCostAsInt();

    /// <summary>
    /// The text is made after the fraction is cut off: a cost of 5 at a rate of 1.5 is 7.5, and 7
    /// is formatted.
    /// </summary>
    public string GetEpisodeMultipliedCostAsString(
        IReadOnlySet<string> episodeCostMultiplyingHeroIndices,
        float episodeCostMultiplyRate
    ) =>
        Tables.HeroConfigInfo.EpisodeCostToString(
            GetEpisodeMultipliedCostAsInt(episodeCostMultiplyingHeroIndices, episodeCostMultiplyRate)
        );
}
