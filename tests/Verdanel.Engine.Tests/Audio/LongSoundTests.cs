/*
 * Checks that a sound with a large file is left on disk and read when needed, and that WavReader
 * streams a looping file in whole frames. Write puts bytes into the built-in folder and returns
 * the path, so a test can load them by name through Assets or open them directly. Stereo builds a
 * small file by hand whose samples are numbered 1 to 12, which makes the place of each read
 * visible in the buffer.
 */
namespace Verdanel.Engine.Tests;

public sealed class LongSoundTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly string folder = Path.Join(DataFolder.Root, "built-in");

    public LongSoundTests() => Assets.BuiltInFolder = folder;

    public void Dispose() => engine.Dispose();

    string Write(string name, byte[] bytes)
    {
        var path = Path.Join(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>Three frames of 16-bit stereo, after a chunk of an odd size that the reader must step over.</summary>
    static byte[] Stereo() =>
        [
            .. "RIFF"u8,
            .. BitConverter.GetBytes(4 + 8 + 16 + 8 + 3 + 1 + 8 + 12),
            .. "WAVEfmt "u8,
            .. Convert.FromHexString("1000000001000200004000000000010004001000"),
            .. "LIST"u8,
            .. BitConverter.GetBytes(3),
            .. new byte[] { 9, 9, 9, 0 },
            .. "data"u8,
            .. BitConverter.GetBytes(12),
            .. Enumerable.Range(1, 12).Select(value => (byte)value),
        ];

    [Fact]
    public void A_long_sound_is_read_from_its_file_when_played_and_a_short_one_keeps_its_bytes()
    {
        var music = SoundTests.Wav(seconds: 6000);
        // Guards the test itself: below this limit the sound would be kept in memory and the
        // checks would mean nothing.
        Assert.True(music.Length >= Sound.LeastBytesReadFromFile);
        var path = Write("music", music);
        Write("chime", SoundTests.Wav(seconds: 2));

        var long_ = Assets.Load<Sound>("Music")!;
        var short_ = Assets.Load<Sound>("Chime")!;

        Assert.Equal((6000f, 0L, path), (long_.Length, long_.MemoryBytes, long_.File));
        Assert.Equal(music, long_.ReadWav());
        // Two seconds are 200 bytes of samples after 44 of header.
        Assert.Equal((2f, 244L, null), (short_.Length, short_.MemoryBytes, short_.File));
        Assert.Same(short_.Wav, short_.ReadWav());
        long_.Free();
        Assert.Empty(long_.ReadWav());

        // One cut short is read whole, and is damaged, as any sound is.
        Write("cut", music[..^1000]);
        Assert.Equal(0, Assets.Load<Sound>("Cut")!.Length);
    }

    [Fact]
    public void A_reader_gives_whole_frames_from_the_start_again_after_the_last()
    {
        using var reader = new WavReader(Write("loop", Stereo()));
        Assert.Equal((2, 16, 16384, 4), (reader.Channels, reader.BitsPerSample, reader.SampleRate, reader.FrameBytes));

        // Twelve bytes of samples, at 16384 frames of 4 bytes a second.
        Assert.Equal(12f / 65536, reader.Seconds);

        // Ten bytes hold two frames of 4 and a rest of 2, which must stay unused. Of the three
        // frames, the second read takes the last and then the first again.
        var buffer = new byte[10];
        Assert.Equal(8, reader.Read(buffer));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], buffer[..8]);
        Assert.Equal(8, reader.Read(buffer));
        Assert.Equal([9, 10, 11, 12, 1, 2, 3, 4], buffer[..8]);
        Assert.Equal(8, reader.Read(buffer));
        Assert.Equal([5, 6, 7, 8, 9, 10, 11, 12], buffer[..8]);
    }

    [Theory]
    [InlineData("no WAV", 0)]
    [InlineData("no samples", 1)]
    [InlineData("cut short", 2)]
    public void A_file_that_is_no_WAV_or_holds_no_samples_cannot_be_read(string fault, int kind)
    {
        var stereo = Stereo();
        byte[] file = kind switch
        {
            0 => "RIFX"u8.ToArray(),
            1 => [.. stereo[..^16], .. BitConverter.GetBytes(0)],
            _ => stereo[..30],
        };
        Assert.Throws<InvalidDataException>(() => new WavReader(Write(fault, file)));
    }
}
