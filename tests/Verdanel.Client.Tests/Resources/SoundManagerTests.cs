/*
 * Checks how sound effects, music and hero greetings overlap, fade and end, using generated
 * one-second sounds. Time moves only through Engine.RunSeconds, so each expectation follows from
 * adding up the seconds run so far. Playing searches the scenes afresh on each use and counts
 * effects and music alike, while Sounds follows the current instance and so stays valid after a
 * relaunch.
 */
using static Verdanel.Client.Boot.SoundManager;

namespace Verdanel.Client.Tests.Resources;

public sealed class SoundManagerTests : ResourceRig
{
    public SoundManagerTests()
    {
        // A WAV file of one second, at two bytes a second.
        byte[] wav = [.. "RIFF\0\0\0\0WAVEfmt \f\0\0\0\0\0\0\0\0\0\0\0\u0002\0\0\0data\u0002\0\0\0\0\0"u8];
        string[] voices =
        [
            .. new[] { "corvane", "vaelra" }.Select(id => $"MyPrefabs/Characters/{id}/Audios/EN/Ready1"),
        ];
        foreach (var name in (string[])["bell", GetBgmPath("day"), GetBgmPath("night"), .. voices])
            Assets.Define(name, () => Sound.FromWav(name, wav));
    }

    static SoundManager Sounds => SoundManager.Instance;
    static List<SoundSource> Playing => Scenes.FindAll<SoundSource>().FindAll(source => source.IsPlaying);

    /// <summary>
    /// The ignoring window of IGNORE_NEW_SOUND_FOR_SECOND lies between 0.05 and 0.2 seconds, as the
    /// second bell is dropped at the one and heard at the other. With IGNORE_NEW_SOUND and a pause
    /// of 1.2, the count of 1 is the new bell, because the first ended after a second.
    /// </summary>
    [Theory]
    [InlineData(SINGLE_TYPE.NONE, 0.05, 2)]
    [InlineData(SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND, 0.05, 1)]
    [InlineData(SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND, 0.2, 2)]
    [InlineData(SINGLE_TYPE.IGNORE_NEW_SOUND, 0.5, 1)]
    [InlineData(SINGLE_TYPE.IGNORE_NEW_SOUND, 1.2, 1)]
    [InlineData(SINGLE_TYPE.STOP_OLD_SOUND, 0.5, 1)]
    public void A_sound_overlaps_itself_only_as_its_type_allows(SINGLE_TYPE type, double pause, int playing)
    {
        Sounds.Play2D("bell", singleType: type);
        var first = Playing.Single();
        Engine.RunSeconds(pause);
        Sounds.Play2D("bell", singleType: type);

        // A count of 1 does not tell which bell is left, so the first is checked too: it plays on
        // unless it was stopped or has run out.
        Assert.Equal((playing, type != SINGLE_TYPE.STOP_OLD_SOUND && pause < 1), (Playing.Count, first.IsPlaying));
        Engine.RunSeconds(1.1);
        // Finished sources must leave the manager's node, or they would pile up with every effect.
        Assert.Null(Sounds.Node.Get<SoundSource>());
    }

    [Fact]
    public void Silence_loads_nothing_and_is_remembered()
    {
        Sounds.EffectVolume = 0;
        Sounds.Play2D("bell");
        Assert.False(IsLoaded("bell"));

        Engine.Relaunch();
        ResourceManagers.Spawn();
        // Only the effect volume was changed, so the music volume still reads 0.6.
        Assert.Equal((0, 0.6f), (Sounds.EffectVolume, Sounds.BGMVolume));
    }

    [Fact]
    public void Only_a_heros_line_may_be_missing()
    {
        Sounds.Play2D("MyPrefabs/Characters/wren/Audios/MyTurn2");
        Sounds.Play2D("MyPrefabs/Characters/wren/Audios/Roar");

        // Only Roar may log an error; MyTurn2 counts as a hero's line, whose absence goes
        // unreported.
        Engine.ExpectError("Audio loaded fail.->MyPrefabs/Characters/wren/Audios/Roar");
    }

    [Fact]
    public void A_loop_on_a_node_lasts_until_its_owner_fades_it_away()
    {
        Sounds.Play2D("bell", bLoop: true, fVolume: 0.8f, gameObj: Node.Spawn("Flame"));
        Engine.RunSeconds(3);
        var source = Playing.Single();

        Sounds.DestroyAudio(source, 1);
        Engine.RunSeconds(0.5);
        // Half of a one-second fade from 0.8 leaves 0.4; the tolerance absorbs the frame steps.
        Assert.Equal(0.4, source.Volume, 0.03);
        Engine.RunSeconds(0.6);
        Assert.False(source.Exists());
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0)]
    public void New_music_takes_over_and_the_old_is_freed(float volume)
    {
        Sounds.BGMVolume = volume;
        Sounds.PlayBgm("day", true);
        Engine.RunSeconds(2);

        Sounds.PlayBgm("night", true);
        Engine.RunSeconds(0.75);
        // The crossfade takes 1.5 seconds, so at 0.75 both tracks stand at half volume, 0.3 for
        // 0.6. At volume 0 the handover must still happen, although nothing is heard.
        Assert.All(Playing, source => Assert.Equal(volume / 2, source.Volume, 0.02));

        Engine.RunSeconds(1);
        Assert.Equal(("night", volume), (Playing.Single().Node.Name, Playing.Single().Volume));
        Assert.False(IsLoaded(GetBgmPath("day")));
    }

    [Fact]
    public void Music_that_is_asked_for_while_it_fades_out_comes_back()
    {
        Sounds.PlayBgm("day", true);
        Engine.RunSeconds(2);
        var source = Playing.Single();
        Sounds.StopBgm("day");
        Engine.RunSeconds(0.7);

        Sounds.PlayBgm("day", true);
        Engine.RunSeconds(3);

        // Getting the same source back shows that the fade was reversed and no second track
        // started.
        Assert.Equal((source, 0.6f), (Playing.Single(), source.Volume));
    }

    [Fact]
    public void A_greeting_is_cut_off_by_another_hero_but_not_by_its_own()
    {
        LobbyManager.Instance.Play2DHeroReadySound("corvane", "");
        Engine.RunSeconds(0.7);
        LobbyManager.Instance.Play2DHeroReadySound("corvane", "");
        Engine.RunSeconds(0.5);
        // 1.2 seconds have passed since the first greeting. Had the repeat at 0.7 restarted it, it
        // would sound until 1.7.
        Assert.Empty(Playing);

        LobbyManager.Instance.Play2DHeroReadySound("corvane", "");
        LobbyManager.Instance.Play2DHeroReadySound("vaelra", "");
        Assert.Contains("vaelra", Playing.Single().Sound!.Name);
    }
}
