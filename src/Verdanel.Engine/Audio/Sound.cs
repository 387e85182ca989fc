using System.Buffers.Binary;

namespace Verdanel.Engine;

/// <summary>
/// A sound effect or a piece of music, held as the bytes of a WAV file; a long one is read from its file as it plays.
/// </summary>
public sealed class Sound : Asset
{
    /// <summary>A WAV file of this many bytes or more, a piece of music or a long jingle, is not held in memory.</summary>
    public const int LeastBytesReadFromFile = 512 << 10;

    internal static readonly AssetLoader Loader = new AssetLoader<Sound>(IsWav, FromWav, () => new("silence", [], 0));

    Sound(string name, byte[] wav, float length, string? file = null)
        : base(name)
    {
        Wav = wav;
        Length = length;
        File = file;
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>The WAV file that a long sound is read from whenever it plays; null for one held in memory.</summary>
    public string? File { get; }

    /// <summary>Empty once freed, and for a sound read from its file.</summary>
    internal byte[] Wav { get; private set; }

    public override long MemoryBytes => Wav.Length;

    /// <summary>The bytes of its WAV file: those held, or else read from the file now; empty once freed or unreadable.</summary>
    internal byte[] ReadWav()
    {
        if (File is null || IsFreed)
            return Wav;
        try
        {
            return System.IO.File.ReadAllBytes(File);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound {Name} cannot be read. {fault.Message}");
            return [];
        }
    }

    /// <summary>The sound of a WAV file read from a path, which keeps its bytes only if it is short.</summary>
    internal static Sound FromFile(string name, string path, byte[] wav)
    {
        var sound = FromWav(name, wav);
        return wav.Length < LeastBytesReadFromFile ? sound : new Sound(name, [], sound.Length, path);
    }

    /// <summary>
    /// The sound of a long WAV file, known from its header alone, so that its megabytes are not read to be let go;
    /// null for a shorter file, another kind of file, or a damaged one, which are read whole.
    /// </summary>
    internal static Sound? OfLongFile(string name, string path)
    {
        try
        {
            if (new FileInfo(path).Length < LeastBytesReadFromFile)
                return null;
            using var reader = new WavReader(path);
            return reader is { Seconds: > 0, IsCutShort: false } ? new Sound(name, [], reader.Seconds, path) : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    // The library may point at a freed asset till its file is read again, and a piece of music is megabytes long.
    // A voice that plays it holds the bytes itself.
    protected override void OnFreed() => Wav = [];

    public static Sound FromWav(string name, byte[] wav)
    {
        var bytesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(Chunk(wav, "fmt "u8)[8..]);
        if (bytesPerSecond <= 0)
            throw new InvalidDataException("Its rate is not positive.");
        return new Sound(name, wav, (float)Chunk(wav, "data"u8).Length / bytesPerSecond);
    }

    static bool IsWav(byte[] bytes) =>
        bytes.Length >= 12 && bytes.AsSpan().StartsWith("RIFF"u8) && bytes.AsSpan(8).StartsWith("WAVE"u8);

    static ReadOnlySpan<byte> Chunk(byte[] wav, ReadOnlySpan<byte> id)
    {
        ReadOnlySpan<byte> rest = wav.AsSpan(12);
        while (true)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            var content = rest.Slice(8, size);
            if (rest.StartsWith(id))
                return content;
            // Chunks start at even offsets.
            rest = rest[(8 + size + size % 2)..];
        }
    }
}
