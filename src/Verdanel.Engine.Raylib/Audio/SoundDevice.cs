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
    readonly List<IFedVoice> loops = [];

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
        if (loop && sound.File is { } file)
            return StreamVoice.Open(sound, file, volume, loops);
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
            var wave = LoadWaveFromMemory(".wav", sound.ReadWav());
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

    /// <summary>A voice that the device feeds once in a frame.</summary>
    interface IFedVoice : IVoice
    {
        void Feed();
    }

    sealed class LoopVoice : IFedVoice
    {
        readonly List<IFedVoice> loops;
        readonly Music music;
        GCHandle pinnedWav;

        public unsafe LoopVoice(Sound sound, float volume, List<IFedVoice> loops)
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

    /// <summary>
    /// A loop read from its file a buffer at a time, as it plays: a piece of music is megabytes long, and only the
    /// device's two buffers of it are held.
    /// </summary>
    sealed unsafe class StreamVoice : IFedVoice
    {
        readonly List<IFedVoice> loops;
        readonly WavReader reader;
        readonly AudioStream stream;
        readonly byte[] buffer;

        StreamVoice(WavReader reader, float volume, List<IFedVoice> loops)
        {
            this.reader = reader;
            this.loops = loops;
            buffer = new byte[LoopBufferFrames * reader.FrameBytes];
            stream = LoadAudioStream((uint)reader.SampleRate, (uint)reader.BitsPerSample, (uint)reader.Channels);
            loops.Add(this);
            SetVolume(volume);
            // Both buffers are filled before it starts, and each again as the device has played it.
            Feed();
            PlayAudioStream(stream);
        }

        /// <summary>A voice that plays the file, or a silent one if the file cannot be read.</summary>
        public static IVoice Open(Sound sound, string file, float volume, List<IFedVoice> loops)
        {
            try
            {
                return new StreamVoice(new WavReader(file), volume, loops);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Warning($"The sound {sound.Name} cannot be played. {fault.Message}");
                return new Silence();
            }
        }

        public void Feed()
        {
            while (IsAudioStreamProcessed(stream))
            {
                reader.Read(buffer);
                fixed (byte* samples = buffer)
                    UpdateAudioStream(stream, samples, LoopBufferFrames);
            }
        }

        public void SetVolume(float volume) => SetAudioStreamVolume(stream, volume);

        public void Dispose()
        {
            loops.Remove(this);
            UnloadAudioStream(stream);
            reader.Dispose();
        }
    }

    sealed class Silence : IVoice
    {
        public void SetVolume(float volume) { }

        public void Dispose() { }
    }
}
