/*
 * Reaches a stage in two hops: EpisodeInfo names the row for an episode and difficulty, and that
 * row's PveGameIndices lists the stages in step order. The overloads that take the difficulty as
 * text translate it through EpisodeDifficultyTypes_ByString, and except for GetPointImagePath they
 * throw on an unknown text.
 */
namespace Verdanel.Client;

/// <summary>The stages of an episode at one difficulty. Steps count from 1.</summary>
public sealed class EpisodeDifficultyInfo() : TableInfoBase(nameof(EpisodeDifficultyInfo))
{
    public JSONNode GetBy(string episodeIndex, MyEnum.EpisodeDifficultyType difficulty) =>
        Get(Tables.EpisodeInfo.GetEpisodeDifficultyIndex(episodeIndex, difficulty));

    public JSONNode GetBy(string episodeIndex, string difficulty) =>
        Get(Tables.EpisodeInfo.GetEpisodeDifficultyIndex(episodeIndex, difficulty));

    public int GetMaxGameCount(string episodeIndex, string difficulty) =>
        GetBy(episodeIndex, difficulty)["PveGameIndices"].Count;

    /// <summary>Null when there is no such step.</summary>
    public string? GetPveGameIndex(string episodeIndex, MyEnum.EpisodeDifficultyType difficulty, int step) =>
        GetBy(episodeIndex, difficulty)["PveGameIndices"].Texts().ElementAtOrDefault(step - 1);

    /// <summary>
    /// Step 1 reads element 0 of the list. A step outside it, such as 0, passes a null index on to
    /// PveGameInfo, which answers _5vs5 whenever it finds no known BattlePosition.
    /// </summary>
    public MyEnum.BattlePositionType GetBattlePositionType(
        string episodeIndex,
        MyEnum.EpisodeDifficultyType difficulty,
        int step
    ) => Tables.PveGameInfo.GetBattlePositionType(GetPveGameIndex(episodeIndex, difficulty, step));

    public MyEnum.BattlePositionType GetBattlePositionType(string episodeIndex, string difficulty, int step) =>
        GetBattlePositionType(episodeIndex, ConstVar.EpisodeDifficultyTypes_ByString[difficulty], step);

    public string GetPointImagePath(string episodeIndex, MyEnum.EpisodeDifficultyType difficulty) =>
        ResourceManager.GetEpisodeImagePath(GetBy(episodeIndex, difficulty)["PointImage"].Value);

    /// <summary>Empty for a text that names no difficulty.</summary>
    public string GetPointImagePath(string episodeIndex, string difficulty) =>
        ConstVar.EpisodeDifficultyTypes_ByString.TryGetValue(difficulty, out var type)
            ? GetPointImagePath(episodeIndex, type)
            : "";
}
