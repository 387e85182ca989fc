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

    public static void ShowLeaderboards() => SignedIn(service => service.ShowLeaderboards());

    public static void ShowAchievements() => SignedIn(service => service.ShowAchievements());

    /// <summary>Signs the player in first if need be; the screen is asked for whatever the sign-in answers.</summary>
    static void SignedIn(Action<IGameServices> show)
    {
        if (Service is not { } service)
            return;
        if (service.IsSignedIn)
        {
            Developer.Log(VDL_LOG.DEBUG, () => "Game services: signed in");
            show(service);
            return;
        }
        Developer.Log(VDL_LOG.DEBUG, () => "Game services: not signed in");
        service.SignIn(result =>
        {
            Developer.Log(VDL_LOG.DEBUG, () => $"Game services: signed in {result}");
            show(service);
        });
    }

    public static void ReportLeaderBoardScore(MyEnum.GoogleLeaderBoardIndex index, int score) =>
        Service?.ReportScore(Tables.GoogleLeaderBoardInfo.GetId(index), score);
}
