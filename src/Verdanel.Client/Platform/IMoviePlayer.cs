namespace Verdanel.Client.Platform;

/// <summary>The device's own movie player.</summary>
public interface IMoviePlayer
{
    /// <summary>Plays the file over the whole screen, on black, until it ends or a touch cancels it.</summary>
    void Play(string file, Action onEnded);
}
