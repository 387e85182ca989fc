using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using DeviceSound = Raylib_cs.Sound;

namespace Verdanel.Engine.Raylib;

/// <summary>The machine's sound output. The host opens it, gives it to <see cref="Speakers"/>, and disposes it after the run.</summary>
public sealed class SoundDevice : ISoundDevice, IDisposable
{
    // A loop is fed once in a frame, so it holds enough to play on through a slow one.
    const int LoopBufferFrames = 16384;

    readonly Dictionary<Sound, Samples> converted = [];
    readonly List<LoopVoice> loops = [];

    SoundDevice() { }

    /// <summary>Null on a machine without sound, where the game plays silently.</summary>
    public static SoundDevice? Open()
    {
        AlsaMessages.Silence();
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Info("There is no sound device: playing silently.");
            return null;
        }
        SetAudioStreamBufferSizeDefault(LoopBufferFrames);
        return new SoundDevice();
    }

    public IVoice Start(Sound sound, bool loop, float volume)
    {
        if (loop)
            return new LoopVoice(sound, volume, loops);
        if (!converted.TryGetValue(sound, out var samples))
            converted[sound] = samples = new Samples(sound);
        return new OnceVoice(samples, volume);
    }

    public void Update()
    {
        foreach (var loop in loops)
            loop.Feed();
        foreach (var (sound, samples) in converted)
        {
            if (!sound.IsFreed || samples.Voices > 0)
                continue;
            UnloadSound(samples.Data);
            converted.Remove(sound);
        }
    }

    public void Dispose()
    {
        foreach (var samples in converted.Values)
            UnloadSound(samples.Data);
        converted.Clear();
        CloseAudioDevice();
    }

    /// <summary>A sound in the device's own format, shared by all its voices.</summary>
    sealed class Samples
    {
        public Samples(Sound sound)
        {
            var wave = LoadWaveFromMemory(".wav", sound.Wav);
            Data = LoadSoundFromWave(wave);
            UnloadWave(wave);
        }

        public DeviceSound Data { get; }
        public int Voices { get; set; }
    }

    sealed class OnceVoice : IVoice
    {
        readonly Samples samples;
        readonly DeviceSound alias;

        public OnceVoice(Samples samples, float volume)
        {
            this.samples = samples;
            samples.Voices++;
            // The device's calls all ignore a sound that it could not load, but for this one.
            alias = IsSoundValid(samples.Data) ? LoadSoundAlias(samples.Data) : default;
            SetVolume(volume);
            PlaySound(alias);
        }

        public void SetVolume(float volume) => SetSoundVolume(alias, volume);

        public void Dispose()
        {
            UnloadSoundAlias(alias);
            samples.Voices--;
        }
    }

    sealed class LoopVoice : IVoice
    {
        readonly List<LoopVoice> loops;
        readonly Music music;
        GCHandle pinnedWav;

        public unsafe LoopVoice(Sound sound, float volume, List<LoopVoice> loops)
        {
            this.loops = loops;
            loops.Add(this);
            // The stream reads from these bytes for as long as it plays.
            pinnedWav = GCHandle.Alloc(sound.Wav, GCHandleType.Pinned);
            fixed (byte* kind = ".wav"u8)
                music = LoadMusicStreamFromMemory(
                    (sbyte*)kind,
                    (byte*)pinnedWav.AddrOfPinnedObject(),
                    sound.Wav.Length
                );
            SetVolume(volume);
            PlayMusicStream(music);
        }

        public void Feed() => UpdateMusicStream(music);

        public void SetVolume(float volume) => SetMusicVolume(music, volume);

        public void Dispose()
        {
            loops.Remove(this);
            UnloadMusicStream(music);
            pinnedWav.Free();
        }
    }
}
