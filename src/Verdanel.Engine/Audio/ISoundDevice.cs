namespace Verdanel.Engine;

/// <summary>Makes sounds audible. The engine keeps time and state itself, so everything works without one.</summary>
public interface ISoundDevice
{
    /// <summary>Starts the sound from its beginning.</summary>
    IVoice Start(Sound sound, bool loop, float volume);

    /// <summary>Called once in every frame.</summary>
    void Update();
}

/// <summary>One playing of a sound on a device; disposing it silences it.</summary>
public interface IVoice : IDisposable
{
    void SetVolume(float volume);
}
