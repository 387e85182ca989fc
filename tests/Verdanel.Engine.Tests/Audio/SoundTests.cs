/*
 * Checks how long a SoundSource plays and how it drives its voice, with no real audio hardware.
 * The tests share a one-second sound on a spawned node and step time through the engine; the
 * second test installs a fake device before it plays. Wav also supplies sound files to the other
 * audio and asset tests.
 */
namespace Verdanel.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly SoundSource source = Node.Spawn("Bell")
        .Add(new SoundSource { Sound = Sound.FromWav("bell", Wav(seconds: 1)) });

    public void Dispose() => engine.Dispose();

    /// <summary>Silence, in 8-bit mono at 100 samples a second.</summary>
    public static byte[] Wav(int seconds) =>
        [
            .. "RIFF"u8,
            .. BitConverter.GetBytes(36 + seconds * 100),
            .. "WAVEfmt "u8,
            .. Convert.FromHexString("1000000001000100640000006400000001000800"),
            .. "data"u8,
            .. BitConverter.GetBytes(seconds * 100),
            .. new byte[seconds * 100],
        ];

    [Fact]
    public void Without_a_device_a_sound_still_lasts_its_delay_and_length_in_real_time()
    {
        // Game time stands still, so only real time can end the sound: 0.5 of delay and 1 of
        // length make 1.5 seconds, between the checks at 1.4 and 1.6.
        Time.Scale = 0;
        source.Play(delay: 0.5f);
        engine.RunSeconds(1.4);
        Assert.True(source.IsPlaying);
        engine.RunSeconds(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_follows_its_fade_and_ends_with_its_node()
    {
        var device = new Device();
        Runtime.Get<Speakers>().Device = device;
        // Without the loop the one-second sound would be over before the fade is measured.
        source.Loop = true;
        source.Play();
        source.FadeTo(0, seconds: 4);
        engine.RunSeconds(3);
        // Three of four seconds into a fade from 1 to 0 leave a quarter.
        Assert.Equal(0.25, device.Volume!.Value, 0.01);
        source.Node.DestroyNow();
        Assert.Null(device.Volume);
    }

    /// <summary>
    /// Device and voice in one, so a single Volume tells the state: null before any volume is set
    /// and again once the voice is disposed.
    /// </summary>
    sealed class Device : ISoundDevice, IVoice
    {
        public float? Volume { get; private set; }

        public IVoice Start(Sound sound, bool loop, float volume) => this;

        public void SetVolume(float volume) => Volume = volume;

        public void Update() { }

        public void Dispose() => Volume = null;
    }
}
