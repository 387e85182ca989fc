namespace Verdanel.Client.Platform;

/// <summary>Reports achievements and scores to the platform's game services, under the ids that the tables give.</summary>
public static class GooglePlayGamesManager
{
    const double Unlocked = 100;

    static IGameServices? Service => DeviceProfile.Current.OutsideEditor?.GameServices;

    public static void IncrementAchievement(MyEnum.GoogleAchievementType type, int steps)
    {
        foreach (var id in Tables.GoogleAchievementInfo.GetIdsForIncremental(type))
            Service?.IncrementAchievement(id, steps);
        foreach (var id in Tables.GoogleAchievementInfo.GetIdsForUnlock(type))
            Service?.ReportProgress(id, Unlocked);
    }

    public static void ReportLeaderBoardScore(MyEnum.GoogleLeaderBoardIndex index, int score) =>
        Service?.ReportScore(Tables.GoogleLeaderBoardInfo.GetId(index), score);
}
