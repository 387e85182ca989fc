namespace Verdanel.Client;

/// <summary>What the points earned in an episode are rewarded with.</summary>
public sealed class EpisodePointRewardInfo : TableInfoBase
{
    readonly Dictionary<string, List<JSONNode>> rewardsByEpisodeIndex;

    public EpisodePointRewardInfo()
        : base(nameof(EpisodePointRewardInfo)) =>
        rewardsByEpisodeIndex = RowsBy("EpisodeIndex")
            .ToDictionary(
                episode => episode.Key,
                episode => episode.Value.OrderBy(row => row["RequirePoint"].AsInt).ToList()
            );

    /// <summary>The rewards, cheapest first; null when there are none.</summary>
    public List<JSONNode>? GetEpisodePointRewardInfosBy(string episodeDifficultyIndex) =>
        rewardsByEpisodeIndex.GetValueOrDefault(episodeDifficultyIndex);
}
