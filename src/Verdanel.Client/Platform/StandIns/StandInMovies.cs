namespace Verdanel.Client.Platform;

/// <summary>Stands in for a phone's movie player: every movie is over by the next frame.</summary>
public sealed class StandInMovies : IMoviePlayer
{
    public void Play(string file, Action onEnded)
    {
        Log.Info($"Movie, not played: {file}");
        Timers.NextFrame().Watch(onEnded);
    }
}
