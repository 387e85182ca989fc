namespace Verdanel.Client;

/// <summary>The account's levels, and what reaching them grants.</summary>
public sealed class UserLevelInfo() : TableInfoBase(nameof(UserLevelInfo))
{
    List<JSONNode>? rewardedLevels;
    int? firstUserLevelWithRewards;

    public List<JSONNode> GetUserLevelInfosContainRewards() =>
        rewardedLevels ??= [.. Rows.Where(row => row["Rewards"].Count > 0)];

    /// <summary>When no level has rewards, one that nobody reaches.</summary>
    public int GetFirstUserLevelWithRewards() =>
        firstUserLevelWithRewards ??= GetUserLevelInfosContainRewards()
            .Select(row => row["Level"].AsInt)
            .DefaultIfEmpty(int.MaxValue)
            .Min();
}
