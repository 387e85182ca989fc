namespace Verdanel.Engine;

/// <summary>Everything that is sounding, and the device that makes it heard, if the host has given one.</summary>
public sealed class Speakers : Service
{
    readonly List<Playing> playings = [];

    public Speakers() => Runtime.Every(FramePhase.Effects, Advance);

    public ISoundDevice? Device { get; set; }

    /// <summary>The sounds that are playing or waiting out their delay.</summary>
    public IEnumerable<Sound> Sounding => playings.Where(playing => !playing.IsOver).Select(playing => playing.Sound);

    internal Playing Play(SoundSource source, Sound sound, bool loop, float delay)
    {
        var playing = new Playing(source, sound, loop, delay);
        playings.Add(playing);
        return playing;
    }

    void Advance()
    {
        foreach (var playing in playings)
            playing.Advance(Device);
        playings.RemoveAll(static playing => playing.IsOver);
        Device?.Update();
    }
}
