namespace Verdanel.Client.Platform;

/// <summary>The platform's achievements and leaderboards.</summary>
public interface IGameServices
{
    /// <summary>Makes them the device's social service, with the default configuration and no debug log.</summary>
    void Start();

    /// <summary>Answers, on a later frame, whether the local player is signed in.</summary>
    void SignIn(Action<bool> onAnswer);

    void IncrementAchievement(string id, int steps);

    void ReportProgress(string id, double percent);

    void ReportScore(string leaderboardId, long score);

    bool IsSignedIn { get; }

    /// <summary>The platform's own screen of the game's leaderboards.</summary>
    void ShowLeaderboards();

    /// <summary>The platform's own screen of the player's achievements.</summary>
    void ShowAchievements();
}
