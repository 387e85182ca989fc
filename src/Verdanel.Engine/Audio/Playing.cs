namespace Verdanel.Engine;

/// <summary>One playing of a sound by a source, timed by the engine's clock whether or not a device makes it heard.</summary>
sealed class Playing(SoundSource source, Sound sound, bool loop, float delay)
{
    readonly double startsAt = Time.RealSeconds + delay;
    double? endsAt;
    IVoice? voice;

    public bool IsOver { get; private set; }
    public Sound Sound => sound;

    public void Advance(ISoundDevice? device)
    {
        if (IsOver || Time.RealSeconds < startsAt)
            return;
        if (endsAt == null)
        {
            endsAt = loop ? double.PositiveInfinity : Time.RealSeconds + sound.Length;
            // A sound freed while it waited has let go of its samples: it keeps its time, silently.
            voice = sound.IsFreed ? null : device?.Start(sound, loop, source.AudibleVolume);
        }
        voice?.SetVolume(source.AudibleVolume);
        if (Time.RealSeconds >= endsAt)
            Stop();
    }

    public void Stop()
    {
        IsOver = true;
        voice?.Dispose();
        voice = null;
    }
}
