using System.Buffers.Binary;

namespace Verdanel.Engine;

/// <summary>A sound effect or a piece of music, held as the bytes of a WAV file.</summary>
public sealed class Sound : Asset
{
    internal static readonly AssetLoader Loader = new AssetLoader<Sound>(IsWav, FromWav, () => new("silence", [], 0));

    Sound(string name, byte[] wav, float length)
        : base(name)
    {
        Wav = wav;
        Length = length;
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Empty once freed.</summary>
    internal byte[] Wav { get; private set; }

    public override long MemoryBytes => Wav.Length;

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
