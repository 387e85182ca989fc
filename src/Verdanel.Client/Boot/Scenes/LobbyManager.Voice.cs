/*
 * Plays a hero's greeting in the lobby, one at a time. Play2DHeroReadySound uses the clip if it is
 * at hand; otherwise LoadAndPlayHeroReadyOnLobbyScene loads it and calls back. heroReadySoundInfo
 * keeps the last direction and the sound source between greetings.
 */
namespace Verdanel.Client.Boot;

partial class LobbyManager
{
    HeroReadySoundInfo? heroReadySoundInfo;

    /// <summary>A greeting that is under way goes on if it is this hero's, and is cut off if it is another's.</summary>
    public void Play2DHeroReadySound(string? heroIndex, string? costumeIndex)
    {
        if (string.IsNullOrEmpty(heroIndex) || SoundManager.Instance.Mute)
            return;

        var direction = HeroData.GetHeroDirectionIndex(heroIndex, costumeIndex);
        // Directions are compared, not hero indexes, so a costume with a direction of its own cuts
        // the greeting off.
        if (heroReadySoundInfo is { AudioSound.IsPlaying: true } last && last.LastHeroDirectionIndex == direction)
            return;
        Stop2DHeroReadySound();

        if (ResourceManager.Instance.Get(ReadySoundOf(direction), false) is Sound clip)
            Greet(direction, clip);
        else
            LoadAndPlayHeroReadyOnLobbyScene(heroIndex, costumeIndex);
    }

    public void LoadAndPlayHeroReadyOnLobbyScene(string heroIndex, string? costumeIndex)
    {
        var name = ReadySoundOf(HeroData.GetHeroDirectionIndex(heroIndex, costumeIndex));
        // The second call relies on Get now finding the loaded clip; otherwise the two methods
        // would keep calling each other.
        if (ResourceManager.Instance.Load<Sound>(name, MyEnum.RESOURCE_GROUP.USE_INSTANT) is not null)
            Play2DHeroReadySound(heroIndex, costumeIndex);
        else
            // A hero need not have a voice.
            Developer.Warning(VDL_LOG.RESOURCE, () => "Audio loaded fail.->" + name);
    }

    /// <summary>
    /// The record stays after a stop, so Greet can reuse its source.
    /// </summary>
    public void Stop2DHeroReadySound() => heroReadySoundInfo?.AudioSound.Stop();

    static string ReadySoundOf(string heroDirectionIndex) =>
        ResourceManager.GetHeroModelFolder_ByHeroDirectionIndex(heroDirectionIndex)
        + SystemSetting.AudioRootPathWithLanguageSupport
        + "Ready1";

    void Greet(string direction, Sound clip)
    {
        // The source is added on the first greeting only, and later ones swap its clip.
        var source = heroReadySoundInfo?.AudioSound ?? Node.Add<SoundSource>();
        (source.Sound, source.Volume) = (clip, SoundManager.Instance.EffectVolume);
        source.Play();
        heroReadySoundInfo = new(direction, source);
    }

    sealed record HeroReadySoundInfo(string LastHeroDirectionIndex, SoundSource AudioSound);
}
