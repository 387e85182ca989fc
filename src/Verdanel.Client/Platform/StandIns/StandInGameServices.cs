namespace Verdanel.Client.Platform;

/// <summary>Stands in for a phone's game services: the player is always signed in, and results go to the log.</summary>
public sealed class StandInGameServices : IGameServices
{
    public void Start() => Log.Info("Game services: started");

    // As a phone's services answer from a thread of their own: in a later frame, which need not wait out this one's pause.
    public void SignIn(Action<bool> onAnswer) => MainThread.Inbox.PostAwaited(() => onAnswer(true));

    public void IncrementAchievement(string id, int steps) => Log.Info($"Game services: {id} +{steps}");

    public void ReportProgress(string id, double percent) => Log.Info($"Game services: {id} at {(int)percent}%");

    public void ReportScore(string leaderboardId, long score) => Log.Info($"Game services: {leaderboardId} {score}");

    public bool IsSignedIn => true;

    public void ShowLeaderboards() => Log.Info("Game services: the leaderboards would open here");

    public void ShowAchievements() => Log.Info("Game services: the achievements would open here");
}
