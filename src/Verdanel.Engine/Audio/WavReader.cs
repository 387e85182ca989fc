using System.Buffers.Binary;

namespace Verdanel.Engine;

/// <summary>
/// Reads the samples of a WAV file a piece at a time, from the start again once they end: a long piece of music plays
/// from its file and is never held whole.
/// </summary>
public sealed class WavReader : IDisposable
{
    readonly FileStream file;
    readonly long dataStart;
    readonly long dataLength;
    long read;

    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is no WAV file, or holds no samples.</exception>
    public WavReader(string path)
    {
        file = File.OpenRead(path);
        try
        {
            Span<byte> header = stackalloc byte[12];
            file.ReadExactly(header);
            if (!header.StartsWith("RIFF"u8) || !header[8..].StartsWith("WAVE"u8))
                throw new InvalidDataException("It is no WAV file.");
            Span<byte> chunk = stackalloc byte[8];
            Span<byte> format = stackalloc byte[16];
            var hasFormat = false;
            while (true)
            {
                file.ReadExactly(chunk);
                var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                if (chunk.StartsWith("fmt "u8) && size >= format.Length)
                {
                    file.ReadExactly(format);
                    hasFormat = true;
                    file.Seek(size - format.Length + size % 2, SeekOrigin.Current);
                }
                else if (chunk.StartsWith("data"u8))
                {
                    (dataStart, dataLength) = (file.Position, Math.Min(size, file.Length - file.Position));
                    IsCutShort = dataLength < size;
                    break;
                }
                else
                    // Chunks start at even offsets.
                    file.Seek(size + size % 2, SeekOrigin.Current);
            }
            Channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
            SampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
            var bytesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(format[8..]);
            Seconds = bytesPerSecond > 0 ? (float)dataLength / bytesPerSecond : 0;
            BitsPerSample = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
            FrameBytes = Channels * BitsPerSample / 8;
            if (!hasFormat || FrameBytes <= 0 || SampleRate <= 0 || dataLength < FrameBytes)
                throw new InvalidDataException("It holds no samples.");
        }
        catch (EndOfStreamException fault)
        {
            file.Dispose();
            throw new InvalidDataException("It ends before its samples.", fault);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public int Channels { get; }
    public int SampleRate { get; }
    public int BitsPerSample { get; }

    /// <summary>Whether the file ends before the samples that its header promises; those that are there are read.</summary>
    public bool IsCutShort { get; }

    /// <summary>How long the samples play, as the file's own rate of bytes says.</summary>
    public float Seconds { get; }

    /// <summary>The bytes of one sample of every channel.</summary>
    public int FrameBytes { get; }

    /// <summary>Fills the buffer with whole frames, from the beginning again after the last; how many bytes it filled.</summary>
    public int Read(Span<byte> buffer)
    {
        var whole = buffer[..(buffer.Length / FrameBytes * FrameBytes)];
        var filled = 0;
        var wholeData = dataLength / FrameBytes * FrameBytes;
        while (filled < whole.Length)
        {
            if (read >= wholeData)
                read = 0;
            file.Position = dataStart + read;
            var wanted = (int)Math.Min(whole.Length - filled, wholeData - read);
            var got = file.Read(whole.Slice(filled, wanted));
            if (got == 0)
            {
                // The file was cut short since it was opened: what is left is silence.
                buffer[filled..].Clear();
                break;
            }
            (filled, read) = (filled + got, read + got);
        }
        return filled;
    }

    public void Dispose() => file.Dispose();
}
