namespace Verdanel.Engine;

/// <summary>Plays a sound, in real time and with no place in space. It falls silent when it is disabled.</summary>
public sealed class SoundSource : Component
{
    readonly List<Playing> playings = [];
    Playing? current;
    Tween? fade;

    /// <summary>What <see cref="Play"/> will play. Like <see cref="Loop"/>, it does not affect what is playing.</summary>
    public Sound? Sound { get; set; }
    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public bool IsMuted { get; set; }

    /// <summary>True from <see cref="Play"/>, its delay included, to the sound's end.</summary>
    public bool IsPlaying => current is { IsOver: false };

    internal float AudibleVolume => IsMuted ? 0 : Volume;

    /// <summary>Plays <see cref="Sound"/> from its beginning, after a delay in real seconds.</summary>
    public void Play(float delay = 0)
    {
        current?.Stop();
        current = Start(Sound, Loop, delay);
    }

    /// <summary>Plays another sound once, over whatever is playing.</summary>
    public void PlayOnce(Sound sound) => Start(sound, loop: false, delay: 0);

    public void Stop()
    {
        playings.ForEach(playing => playing.Stop());
        playings.Clear();
    }

    /// <summary>Changes the volume over real seconds, in place of any fade under way.</summary>
    public Tween FadeTo(float volume, float seconds)
    {
        fade?.Dispose();
        return fade = Tween.Value(Node, Volume, volume, seconds, value => Volume = value).InRealTime();
    }

    protected override void OnDisabled() => Stop();

    Playing? Start(Sound? sound, bool loop, float delay)
    {
        if (sound is not { Length: > 0 } || !IsRunning)
            return null;
        var playing = Runtime.Get<Speakers>().Play(this, sound, loop, delay);
        playings.RemoveAll(old => old.IsOver);
        playings.Add(playing);
        return playing;
    }
}
