/*
 * Keeps one Music entry per track name in bgmSources, each with its own source and fade routine.
 * PlayBgm sends the current track into a fade-out while the new one fades in, so several can sound
 * at once. A fade-out ends in StopBgmImmediately, the one place that removes the entry, destroys
 * the node and unloads the sound.
 */
namespace Verdanel.Client.Boot;

partial class SoundManager
{
    const float CrossFadeSeconds = 1.5f;

    public Node BgmContainer = null!;

    readonly Dictionary<string, Music> bgmSources = [];
    string currentBgmName = "";

    /// <summary>The music that plays or fades in; empty for none.</summary>
    public string CurrentBgmName => currentBgmName;

    public float BGMVolume
    {
        get;
        set
        {
            Preferences.SetFloat(nameof(BGMVolume), field = value);
            // A track in mid-fade is set too, but its routine reads BGMVolume each frame and soon
            // puts it back on its curve.
            foreach (var music in bgmSources.Values)
                music.Source.Volume = value;
        }
    }

    /// <summary>Cross-fades to the music. If it is on its way out, it turns back from the volume that it has.</summary>
    public void PlayBgm(string? bgmName, bool loop)
    {
        if (string.IsNullOrEmpty(bgmName))
            return;
        var music = bgmSources.GetValueOrDefault(bgmName);
        // Asking for the current track again changes nothing, unless it is fading out or has no
        // sound.
        if (bgmName != currentBgmName)
            StopBgm(currentBgmName);
        else if (music is { IsFadingOut: false, Source.Sound: not null })
            return;

        // A track that is still fading out is reused, so loop counts only when a new source is
        // started.
        music ??= bgmSources[bgmName] = StartMusic(bgmName, loop);
        currentBgmName = bgmName;
        Fade(music, FadeIn(music.Source), isFadingOut: false);
    }

    public void StopBgm(string bgmName)
    {
        if (bgmSources.TryGetValue(bgmName, out var music))
            Fade(music, FadeOut(bgmName, music.Source), isFadingOut: true);
    }

    public void StopBgmImmediately(string bgmName)
    {
        if (!bgmSources.Remove(bgmName, out var music))
            return;
        // The name outlasts the fade-out and is cleared only here. The check matters after a
        // cross-fade, when the old track ends while the new one is already current.
        if (currentBgmName == bgmName)
            currentBgmName = "";
        music.Fade?.Stop();
        music.Source.Node.DestroyNow();
        ResourceManager.InstanceOrNull?.Unload(GetBgmPath(bgmName), false);
    }

    public void StopAllBgm() => bgmSources.Keys.ToList().ForEach(StopBgm);

    /// <summary>
    /// The keys are copied first, because each stop removes an entry from the dictionary.
    /// </summary>
    public void StopAllBgmImmediately() => bgmSources.Keys.ToList().ForEach(StopBgmImmediately);

    Music StartMusic(string bgmName, bool loop)
    {
        var source = BgmContainer.AddChild(bgmName).Add<SoundSource>();
        source.Sound = ResourceManager.Instance.Load<Sound>(GetBgmPath(bgmName), MyEnum.RESOURCE_GROUP.USE_ALWAYS);
        (source.IsMuted, source.Volume, source.Loop) = (Mute, 0, loop);
        source.Play();
        return new(source);
    }

    void Fade(Music music, IEnumerator<Wait> steps, bool isFadingOut)
    {
        // Two routines must not set the same volume, so the old one ends before the next starts.
        music.Fade?.Stop();
        music.IsFadingOut = isFadingOut;
        music.Fade = StartRoutine(steps);
    }

    IEnumerator<Wait> FadeIn(SoundSource source)
    {
        var start = source.Volume;
        for (var done = ShareOfFullVolume(source); done <= 1; done += Time.RealDelta / CrossFadeSeconds)
        {
            // The smaller value keeps the fade from starting above its target if BGMVolume is
            // lowered meanwhile.
            source.Volume = float.Lerp(Math.Min(start, BGMVolume), BGMVolume, done);
            yield return Wait.Frame;
        }
        source.Volume = BGMVolume;
    }

    IEnumerator<Wait> FadeOut(string bgmName, SoundSource source)
    {
        // Starts from the share that the track has: at 0.3 of a BGMVolume of 0.6, left begins at
        // 0.5 and runs out after 0.75 seconds.
        for (var left = ShareOfFullVolume(source); left >= 0; left -= Time.RealDelta / CrossFadeSeconds)
        {
            source.Volume = BGMVolume * left;
            yield return Wait.Frame;
        }
        StopBgmImmediately(bgmName);
    }

    /// <summary>
    /// At a BGMVolume of 0 the share is 0, which avoids the division and lets a fade-out end almost
    /// at once.
    /// </summary>
    float ShareOfFullVolume(SoundSource source) => BGMVolume > 0 ? Math.Min(source.Volume / BGMVolume, 1) : 0;

    /// <summary>A piece that is playing or fading.</summary>
    sealed class Music(SoundSource source)
    {
        public SoundSource Source { get; } = source;
        public Routine? Fade { get; set; }
        public bool IsFadingOut { get; set; }
    }
}
