namespace Verdanel.Client;

/// <summary>The episodes, each naming a row of <see cref="EpisodeDifficultyInfo"/> for each of its difficulties.</summary>
public sealed class EpisodeInfo() : TableInfoBase(nameof(EpisodeInfo))
{
    /// <summary>Null when the episode lacks that difficulty.</summary>
    public string? GetEpisodeDifficultyIndex(string index, MyEnum.EpisodeDifficultyType difficulty) =>
        Get(index, "EpisodeIndices").Texts().ElementAtOrDefault((int)difficulty);

    public string? GetEpisodeDifficultyIndex(string index, string difficulty) =>
        GetEpisodeDifficultyIndex(index, ConstVar.EpisodeDifficultyTypes_ByString[difficulty]);
}
