/*
 * Encodes finished channels as the bytes of a WAV file: a header of 44 bytes, then the samples of
 * all channels interleaved frame by frame.
 */
namespace Verdanel.ContentBuild.Audio;

/// <summary>Writes 16-bit WAV files.</summary>
static class Wav
{
    /// <summary>The samples in a second, of every sound.</summary>
    public const int Rate = 32_000;

    const int HeaderLength = 44;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// The first channel's length sizes the file, so the others must be as long.
    /// </summary>
    public static byte[] Encode(float[][] channels)
    {
        var frameSize = channels.Length * sizeof(short);
        var file = new byte[HeaderLength + channels[0].Length * frameSize];
        // A stream over a fixed array cannot grow, so what is written must fit the length computed
        // above.
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // the length of the format
        writer.Write((short)1); // plain samples
        writer.Write((short)channels.Length);
        writer.Write(Rate);
        writer.Write(Rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16); // bits in a sample
        writer.Write("data"u8);
        writer.Write(file.Length - HeaderLength);
        // A sample beyond full scale throws here instead of wrapping round into a loud click;
        // Mixer's ceiling keeps recorded sounds below that.
        for (var frame = 0; frame < channels[0].Length; frame++)
            foreach (var channel in channels)
                writer.Write(checked((short)MathF.Round(channel[frame] * short.MaxValue)));
        return file;
    }
}
