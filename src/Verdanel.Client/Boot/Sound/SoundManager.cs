using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>Plays every sound effect and all music, at the volumes that the player chose.</summary>
public sealed partial class SoundManager : SceneSingleton<SoundManager>
{
    public const float IgnoreNewSoundForSecond = 0.1f;
    public const float DefaultBGMVolume = 0.6f;
    public const float DefaultEffectVolume = 1;

    /// <summary>How the names of the lines begin that a hero need not have.</summary>
    static readonly string[] OptionalVoices = ["damaged", "death", "effort", "myturn", "ready"];

    public SoundSource MainAudioSource = null!;

    readonly Dictionary<string, AudioSourceInfo> singleAudioSourceList = [];

    /// <summary>What becomes of a new sound while the last one under its key still plays.</summary>
    public enum SINGLE_TYPE
    {
        NONE,
        IGNORE_NEW_SOUND_FOR_SECOND,
        IGNORE_NEW_SOUND,
        STOP_OLD_SOUND,
    }

    /// <summary>Sounds that are playing keep their volume.</summary>
    public float EffectVolume
    {
        get;
        set => Preferences.SetFloat(nameof(EffectVolume), field = value);
    }

    /// <summary>Silences new effects, voices and music.</summary>
    public bool Mute { get; set; }

    protected override bool DontDestroy => true;

    public static string GetAudioPath(string audioClip) => "MyAudios/" + audioClip;

    public static string GetUIAudioPath(string audioClip) => "MyAudios/UI/" + audioClip;

    public static string GetEffectAudioPath(string audioClip) => "MyAudios/Effect/" + audioClip;

    public static string GetBgmPath(string bgmName) => "MyAudios/BGM/" + bgmName;

    public static string GetUIAudioPathWithLanguageSupport(string audioClip) =>
        SystemSetting.InVoiceLanguage(GetUIAudioPath(audioClip));

    public static string GetEffectAudioPathWithLanguageSupport(string audioClip) =>
        SystemSetting.InVoiceLanguage(GetEffectAudioPath(audioClip));

    /// <summary>Plays a sound of the interface the usual way: not twice within a moment.</summary>
    public static void PlayUI(string audioClip) =>
        InstanceOrNull?.Play2D(GetUIAudioPath(audioClip), singleType: SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND);

    /// <param name="fDestroyTime">Seconds until it is cut off; 0 for its own length.</param>
    /// <param name="gameObj">A node to play on, whose owner then ends the sound.</param>
    /// <param name="singleAudioIndex">The key that it shares with sounds that it must not overlap; by default its path.</param>
    public void Play2D(
        string effect,
        float fDestroyTime = 0,
        bool bLoop = false,
        float fVolume = 1,
        Node? gameObj = null,
        float fDelay = 0,
        string? singleAudioIndex = null,
        SINGLE_TYPE singleType = SINGLE_TYPE.NONE,
        bool useAlwaysResource = false
    )
    {
        var key = string.IsNullOrEmpty(singleAudioIndex) ? effect : singleAudioIndex;
        if (EffectVolume == 0 || Mute || !MakeWay(key, singleType) || Fetch(effect, useAlwaysResource) is not { } clip)
            return;

        gameObj?.SetParent(Node, KeepPose.World);
        var source = (gameObj ?? Node).Add(
            new SoundSource
            {
                Sound = clip,
                Volume = EffectVolume * fVolume,
                Loop = bLoop,
            }
        );
        var delay = fDelay > 0 ? fDelay / Time.Scale : 0;
        source.Play(delay);
        if (gameObj is not null)
            return;

        singleAudioSourceList[key] = new(source, Time.Seconds);
        if (fDestroyTime > 0)
            source.DestroyAfter(delay + fDestroyTime);
        else if (!bLoop)
            source.DestroyAfter((delay + clip.Length) * SystemSetting.TimeScale);
    }

    public void StopSingleAudio(string singleAudioIndex)
    {
        if (PlayingUnder(singleAudioIndex) is not { } playing)
            return;
        playing.AudioSource_.Stop();
        singleAudioSourceList[singleAudioIndex] = playing with { LastPlayTime = 0 };
    }

    /// <summary>Forgets the keys. The sounds play on.</summary>
    public void RemoveAll() => singleAudioSourceList.Clear();

    public void PlayOneShot(Sound? clip)
    {
        if (EffectVolume != 0 && clip is not null)
            MainAudioSource.PlayOnce(clip);
    }

    /// <summary>Returns the game seconds until the source is gone.</summary>
    public float DestroyAudio(SoundSource audioSource, float fFadeOutTime)
    {
        if (fFadeOutTime > 0)
            StartRoutine(FadeAndDestroy(audioSource, fFadeOutTime));
        else
            audioSource.DestroyNow();
        return Math.Max(fFadeOutTime, 0);
    }

    protected override void Assemble()
    {
        MainAudioSource = Node.AddChild(nameof(MainAudioSource)).Add<SoundSource>();
        BgmContainer = Node.AddChild(nameof(BgmContainer));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        BGMVolume = Preferences.GetFloat(nameof(BGMVolume), DefaultBGMVolume, IsVolume);
        EffectVolume = Preferences.GetFloat(nameof(EffectVolume), DefaultEffectVolume, IsVolume);

        static bool IsVolume(float volume) => volume is >= 0 and <= 1;
    }

    protected override void OnDisabled() => StopAllBgmImmediately();

    static Sound? Fetch(string path, bool keepAlways)
    {
        var file = Path.GetFileName(path);
        var isOptional = OptionalVoices.Any(voice => file.StartsWith(voice, StringComparison.OrdinalIgnoreCase));
        if (isOptional && !ResourceManager.HasAsset(path))
            return null;

        var resources = ResourceManager.Instance;
        if (resources.Get(path, false) is null)
            resources.Load<Sound>(path, keepAlways ? RESOURCE_GROUP.USE_ALWAYS : RESOURCE_GROUP.USE_INSTANT);
        if (resources.Get(path, true) is Sound clip)
            return clip;
        Log.Error("Audio loaded fail.->" + path);
        return null;
    }

    static IEnumerator<Wait> FadeAndDestroy(SoundSource source, float seconds)
    {
        var startVolume = source.Volume;
        for (var remaining = seconds; remaining > 0 && source.Exists(); )
        {
            remaining -= Time.Delta;
            source.Volume = startVolume * remaining / seconds;
            yield return Wait.Frame;
        }
        source.DestroyNow();
    }

    AudioSourceInfo? PlayingUnder(string key) =>
        singleAudioSourceList.GetValueOrDefault(key) is { AudioSource_.IsPlaying: true } playing ? playing : null;

    /// <summary>False if the new sound is to be dropped.</summary>
    bool MakeWay(string key, SINGLE_TYPE singleType)
    {
        if (singleType == SINGLE_TYPE.STOP_OLD_SOUND)
            StopSingleAudio(key);
        return PlayingUnder(key) is not { } playing
            || singleType switch
            {
                SINGLE_TYPE.IGNORE_NEW_SOUND => false,
                SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND => Time.Seconds - playing.LastPlayTime
                    > IgnoreNewSoundForSecond,
                _ => true,
            };
    }

    sealed record AudioSourceInfo(SoundSource AudioSource_, double LastPlayTime);
}
