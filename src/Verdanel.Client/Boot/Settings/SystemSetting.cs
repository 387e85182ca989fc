/*
 * Keeps the device's settings in static members, which other code reads without holding the
 * instance. The static constructor gives them first values; OnCreated then takes languages, frame
 * rate and glow from Preferences where the stored value passes its check. Watchers that live as
 * long as the instance write later changes of rate and glow back, while the languages are stored
 * by their own setters.
 */
using System.Collections.Immutable;

namespace Verdanel.Client.Boot;

/// <summary>The settings of the device: languages, pace, shadows, frame rate, and the measures of its screen.</summary>
public sealed partial class SystemSetting : SceneSingleton<SystemSetting>
{
    public const string AudioRootPathWithoutLanguageSupport = "Audios/";

    const string LanguageKey = "Option_SelectedSystemLanguage";
    const string AudioLanguageKey = "Option_SelectedSystemAudioLanguage";
    const string FrameRateKey = "NewTargetFrameRate";
    const string GlowQualityKey = "GlowQuality";
    const string ShadowKey = "Option_Shadow";
    const int DefaultFrameRate = 30;

    /// <summary>The frame rates that the options offer.</summary>
    public const int LowestFrameRate = 15,
        HighestFrameRate = 60;

    static SHADOW_OPTION shadowOption;

    static SystemSetting()
    {
        Reset();
        StaticState.OnReset(Reset);
    }

    public enum SHADOW_OPTION
    {
        NONE,
        PLANE_SHADOW,
        HARD_SHADOW,
    }

    /// <summary>The pace that the player chose for battles. It is not the engine's time scale.</summary>
    public static float TimeScale { get; set; }

    public static ReactiveValue<float> GlowQuality { get; private set; } = new();
    public static ReactiveValue<int> TargetFrameRate { get; private set; } = new();
    public static ReactiveValue<SystemLanguage> SystemLanguageChanged { get; private set; } = new();
    public static ReactiveValue<SystemLanguage> SystemAudioLanguageChanged { get; private set; } = new();

    public static SystemLanguage SystemLanguage
    {
        get => SystemLanguageChanged.Value;
        set
        {
            Preferences.SetInt(LanguageKey, (int)value);
            SystemLanguageChanged.Value = value;
        }
    }

    public static SystemLanguage SystemAudioLanguage
    {
        get => SystemAudioLanguageChanged.Value;
        set
        {
            Preferences.SetInt(AudioLanguageKey, (int)value);
            SystemAudioLanguageChanged.Value = value;
        }
    }

    /// <summary>
    /// Korean voices lie directly under Audios/, and every other voice language shares Audios/EN/.
    /// With English chosen, InVoiceLanguage turns Audios/a into Audios/EN/a.
    /// </summary>
    public static string AudioRootPathWithLanguageSupport =>
        SystemAudioLanguage == SystemLanguage.Korean ? AudioRootPathWithoutLanguageSupport : "Audios/EN/";

    /// <summary>Every run starts with hard shadows, whatever is stored.</summary>
    public static SHADOW_OPTION ShadowOption
    {
        get => shadowOption;
        set => Preferences.SetInt(ShadowKey, (int)(shadowOption = value));
    }

    protected override bool DontDestroy => true;

    /// <summary>Leads the path of a sound into the folder of the chosen voices.</summary>
    public static string InVoiceLanguage(string path) =>
        path.Replace(AudioRootPathWithoutLanguageSupport, AudioRootPathWithLanguageSupport);

    /// <summary>
    /// The flag is the reverse of StaysAwake: true leaves the device to its own sleep timeout.
    /// </summary>
    public static void SetScreenSleepTimeout(bool useSystemSleepSetting) =>
        DeviceProfile.Current.Display.StaysAwake = !useSystemSleepSetting;

    protected override void OnCreated()
    {
        base.OnCreated();
        // An instance that the base class has destroyed stops here, so it neither sets the values
        // again nor adds second watchers.
        if (IsDestroyed)
            return;

        LoadDefaultSystemLanguage();
        LoadDefaultSystemAudioLanguage();
        Developer.Init();
        GameOptionManager.GameOptionChanged.Watch(ApplySleepOption).WhileAlive(this);
        (TimeScale, shadowOption) = (1, SHADOW_OPTION.HARD_SHADOW);

        InitScreenVariable();
        Screen.Resized.Watch(_ => InitScreenVariable()).WhileAlive(this);

        // A rate outside 15 to 60 fails the check, so a stored 120 gives the default 30.
        TargetFrameRate.Value = Preferences.GetInt(
            FrameRateKey,
            DefaultFrameRate,
            rate => rate is >= LowestFrameRate and <= HighestFrameRate
        );
        // Assigning TargetFrameRate is enough to change the rate: this one watcher both sets the
        // engine's cap and stores it.
        TargetFrameRate.Watch(rate => Preferences.SetInt(FrameRateKey, FrameRate.Cap = rate)).WhileAlive(this);
        GlowQuality.Value = Preferences.GetFloat(GlowQualityKey, 0, quality => quality is >= 0 and <= 1);
        GlowQuality.Watch(quality => Preferences.SetFloat(GlowQualityKey, quality)).WhileAlive(this);
    }

    protected override void OnStarted() => AdbrixManager.Init();

    /// <summary>
    /// Assigning through the property also stores the choice, so the device's language counts only
    /// while no supported one is stored.
    /// </summary>
    static void LoadDefaultSystemLanguage() =>
        SystemLanguage = ChooseLanguage(LanguageKey, ConstVar.SupportSystemLanguages);

    static void LoadDefaultSystemAudioLanguage() =>
        SystemAudioLanguage = ChooseLanguage(AudioLanguageKey, ConstVar.SupportSystemAudioLanguages);

    /// <summary>
    /// Here -1 means that nothing is stored, or a language that is not supported. The device's
    /// language comes next if it is supported, and then English, without a look at the list.
    /// </summary>
    static SystemLanguage ChooseLanguage(string key, ImmutableArray<SystemLanguage> supported) =>
        Preferences.GetInt(key, -1, stored => supported.Contains((SystemLanguage)stored)) is >= 0 and var stored
            ? (SystemLanguage)stored
        : supported.Contains(DeviceProfile.Current.Language) ? DeviceProfile.Current.Language
        : SystemLanguage.English;

    // It reads the store, since the options themselves are unknown until the patch has brought their table.
    static void ApplySleepOption()
    {
        const MyEnum.GameOption Option = MyEnum.GameOption.UseSystemSleepSetting;
        // Nothing stored counts as 1, which lets the device sleep; another stored value, such as
        // 0, keeps it awake.
        SetScreenSleepTimeout(
            !GameOptionManager.IsValueExistInStorage(Option) || GameOptionManager.GetValueInStorage(Option) == 1
        );
    }

    /// <summary>
    /// Puts new reactive values in place of the old ones, so whoever watched those hears no further
    /// changes and must watch again.
    /// </summary>
    static void Reset()
    {
        (TimeScale, shadowOption) = (1, SHADOW_OPTION.HARD_SHADOW);
        (GlowQuality, TargetFrameRate) = (new(), new());
        (SystemLanguageChanged, SystemAudioLanguageChanged) = (new(SystemLanguage.English), new(SystemLanguage.Korean));
        (ScreenSizeDelta, screenRate) = (Screen.ReferenceSize, Vector2.One);
    }
}
