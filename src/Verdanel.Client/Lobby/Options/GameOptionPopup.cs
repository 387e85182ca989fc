using System.Globalization;
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>The player's options: sound, frame rate, the game's own switches, notices, languages and the account.</summary>
public sealed partial class GameOptionPopup : PopupBase
{
    const int MinFrameRate = SystemSetting.LowestFrameRate;
    const int MaxFrameRate = SystemSetting.HighestFrameRate;
    const int OverheatFrameRate = 50;

    public ExtendButton BGMOnButton = null!;
    public ExtendButton BGMOffButton = null!;
    public ExtendButton SoundEffectOnButton = null!;
    public ExtendButton SoundEffectOffButton = null!;
    public ExtendButton PushOnButton = null!;
    public ExtendButton PushOffButton = null!;
    public ExtendButton NightPushOnButton = null!;
    public ExtendButton NightPushOffButton = null!;
    public ExtendButton LocalNotificationSettingButton = null!;
    public Node GameOptionContainer = null!;
    public Node SystemLanguageContainer = null!;
    public Dropdown SystemLanguageDropdown = null!;
    public ExtendButton ApplySystemLanguageButton = null!;
    public Node SystemAudioLanguageContainer = null!;
    public Dropdown SystemAudioLanguageDropdown = null!;
    public ExtendButton LogoutButton = null!;
    public ExtendButton KelpaSettingButton = null!;
    public ExtendButton UnregisterButton = null!;
    public CustomText MinTargetFrame = null!;
    public CustomText MaxTargetFrame = null!;
    public CustomText TargetframeText = null!;
    public Slider TargetFrameRateSlider = null!;

    IReadOnlyList<SystemLanguage> languages = [];
    IReadOnlyList<SystemLanguage> voiceLanguages = [];

    static SoundManager Sound => SoundManager.Instance;
    static KelpaHandler Kelpa => KelpaHandler.Instance;
    static bool InBattle => BattleSceneManager.IsCreated();

    protected override void OnCreated()
    {
        base.OnCreated();
        MinTargetFrame.SetText(MinFrameRate.ToString(CultureInfo.InvariantCulture));
        MaxTargetFrame.SetText(MaxFrameRate.ToString(CultureInfo.InvariantCulture));
        TargetFrameRateSlider.Value =
            (SystemSetting.TargetFrameRate.Value - MinFrameRate) / (float)(MaxFrameRate - MinFrameRate);
        OnTargetFrameRateChanged();
        UpdateSoundBtn();
        Kelpa.GetMemberPushInfo_AsObservable().Watch(reply => UpdateMemberPushButton(reply, false)).WhileAlive(this);
        LogoutButton.SetActive(!InBattle);
        KelpaSettingButton.SetActive(MyAuthInfo.IsKelpaAccountType());
        UnregisterButton.SetActive(!InBattle);
        AddGameOptions();
        SetUpLanguages();
        SetUpVoiceLanguages();
    }

    void OnClickBgmOn() => SetMusic(ConstVar.MAX_BGM_VOLUME);

    void OnClickBgmOff() => SetMusic(0);

    void SetMusic(float volume)
    {
        Sound.BGMVolume = volume;
        UpdateSoundBtn();
    }

    void OnClickEffectOn()
    {
        Sound.EffectVolume = ConstVar.MAX_EFFECT_VOLUME;
        UpdateSoundBtn();
    }

    void OnClickEffectOff()
    {
        // Its own click is the last sound before silence.
        SoundManager.PlayUI("UI_ButtonClick");
        Sound.EffectVolume = 0;
        UpdateSoundBtn();
    }

    public void UpdateSoundBtn()
    {
        BGMOffButton.SetActive(Sound.BGMVolume > 0);
        BGMOnButton.SetActive(Sound.BGMVolume <= 0);
        SoundEffectOffButton.SetActive(Sound.EffectVolume > 0);
        SoundEffectOnButton.SetActive(Sound.EffectVolume <= 0);
    }

    public void OnTargetFrameRateChanged()
    {
        var rate = FrameRateAt(TargetFrameRateSlider.Value);
        SystemSetting.TargetFrameRate.Value = rate;
        TargetframeText.SetText(
            rate < OverheatFrameRate
                ? "{GameOption_TargetFrameRate}"
                : "{GameOption_TargetFrameRate} {GameOption_OverheatWarning}",
            rate
        );
    }

    /// <summary>From 15 at the left end to 60 at the right.</summary>
    public static int FrameRateAt(float sliderValue) =>
        (int)(sliderValue * (MaxFrameRate - MinFrameRate) + MinFrameRate);

    void AddGameOptions()
    {
        foreach (var (option, value) in GameOptionManager.GameOptions)
        {
            var row = GameOptionContainer.AddChild(OptionRow(option));
            var toggle = row.GetBelow<Toggle>()!;
            toggle.SetSilently(value != 0);
            toggle.Changed.Add(on => GameOptionManager.SetValue(option, on ? 1 : 0));
        }
    }

    void SetUpLanguages()
    {
        languages = ConstVar.SupportSystemLanguages_ByWorldType[(int)HTTPNetworkManager.WorldType];
        if (InBattle || languages.Count < 2)
        {
            SystemLanguageContainer.SetActive(false);
            return;
        }
        SystemLanguageContainer.SetActive(true);
        Fill(SystemLanguageDropdown, languages, SystemSetting.SystemLanguage);
        SystemLanguageDropdown.Changed.Add(_ => UpdateApplyLanguage());
        UpdateApplyLanguage();
    }

    /// <summary>Apply lights only once another language than the one in use is chosen.</summary>
    void UpdateApplyLanguage() =>
        ApplySystemLanguageButton.IsInteractable =
            languages[SystemLanguageDropdown.Value] != SystemSetting.SystemLanguage;

    void SetUpVoiceLanguages()
    {
        voiceLanguages = ConstVar.SupportSystemAudioLanguages_ByWorldType[(int)HTTPNetworkManager.WorldType];
        if (voiceLanguages.Count < 2)
        {
            SystemAudioLanguageContainer.SetActive(false);
            return;
        }
        SystemAudioLanguageContainer.SetActive(true);
        Fill(SystemAudioLanguageDropdown, voiceLanguages, SystemSetting.SystemAudioLanguage);
        SystemAudioLanguageDropdown.Changed.Add(index => ChangeVoices(voiceLanguages[index]));
    }

    static void ChangeVoices(SystemLanguage language)
    {
        SystemSetting.SystemAudioLanguage = language;
        if (!HasVoices(language))
            DialogManager.Instance.CreateMessage("NoVoicesYet", LanguageLabel(language));
    }

    /// <summary>Whether any hero speaks lines in the language.</summary>
    public static bool HasVoices(SystemLanguage language)
    {
        var column = $"MyTurnAudioCount_{language}";
        return JSONManager.GetSJObject("HeroAudioInfo", true).Childs.Any(row => row.Peek(column).AsInt > 0);
    }

    static void Fill(Dropdown dropdown, IReadOnlyList<SystemLanguage> choices, SystemLanguage current)
    {
        dropdown.ClearOptions();
        dropdown.AddOptions(choices.Select(LanguageLabel));
        dropdown.SetSilently(Math.Max(0, choices.ToList().IndexOf(current)));
    }

    static string LanguageLabel(SystemLanguage language) =>
        Util.FormatTranslationStringPackage(ConstVar.SupportSystemLanguageNames[language]);

    void OnClickApplyLanguage()
    {
        var language = languages[SystemLanguageDropdown.Value];
        DialogManager.Instance.CreateMessageWithAction(
            "ApplySystemLanguageDesc",
            () => ChangeLanguage(language),
            null,
            LanguageLabel(language)
        );
    }

    /// <summary>The game starts over in the new language, still signed in.</summary>
    static void ChangeLanguage(SystemLanguage language)
    {
        Tables.ClearSpecificCachedTable(Table.TranslationString);
        Tables.ClearSpecificCachedTable(Table.TranslationStringPackage);
        SystemSetting.SystemLanguage = language;
        MyAccountInfo.Instance.PostLogout(false);
    }

    void OnClickLogout() =>
        DialogManager.Instance.CreateMessageWithAction("ConfirmLogout", () => MyAccountInfo.Instance.Logout(true));

    void OnClickUnregister() =>
        HTTPNetworkManager
            .Instance.TestUnregister_AsObservable()
            .Watch(() =>
                DialogManager.Instance.CreateMessageWithAction(
                    "ConfirmUnregister0",
                    () => DialogManager.Instance.CreateMessageWithAction("ConfirmUnregister", Withdraw)
                )
            )
            .WhileAlive(this);

    static void Withdraw()
    {
        if (MyAuthInfo.IsKelpaAccountType())
            Kelpa.Unregister_AsObservable().Watch(Unregister);
        else
            Unregister();

        static void Unregister() => HTTPNetworkManager.Instance.Unregister_AsObservable().Watch();
    }

    void OnClickKelpaSetting() =>
        Kelpa
            .ShowSetting_AsObservable()
            .Do(_ => KelpaHandler.SayThereAreNoPages())
            .SelectMany(_ => Kelpa.GetMemberPushInfo_AsObservable())
            .Watch(reply => UpdateMemberPushButton(reply, false))
            .WhileAlive(this);

    void OnClickLocalNotificationSetting() =>
        DialogManager.Instance.CreatePopup(
            nameof(LocalNotificationSettingPopup),
            "{GameOption_LocalNotificationSetting}"
        );
}
