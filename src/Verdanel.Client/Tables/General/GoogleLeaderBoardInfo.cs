/*
 * Maps each leaderboard to its id on the current service, once at construction. A row whose Index
 * does not parse as the enum, or repeats an earlier one, makes the constructor throw.
 */
namespace Verdanel.Client;

/// <summary>The ids under which the platform's game services know our leaderboards.</summary>
public sealed class GoogleLeaderBoardInfo : TableInfoBase
{
    readonly Dictionary<MyEnum.GoogleLeaderBoardIndex, string> leaderBoardInfo;

    public GoogleLeaderBoardInfo()
        : base(nameof(GoogleLeaderBoardInfo)) =>
        leaderBoardInfo = Rows.ToDictionary(
            row => Enum.Parse<MyEnum.GoogleLeaderBoardIndex>(row["Index"].Value),
            GoogleAchievementInfo.ManifestId
        );

    public string GetId(MyEnum.GoogleLeaderBoardIndex index)
    {
        if (leaderBoardInfo.TryGetValue(index, out var id))
            return id;
        // Callers get an empty id here, not an exception.
        Log.Error("Failed to find GoogleLeaderBoardIndex : " + index);
        return "";
    }
}
