namespace Verdanel.Client.Boot;

// The controls of the editor and of Dev builds.
partial class AutoUpdatePanel
{
    const string LanguageIndexKey = "Option_SelectedSystemLanguageIndex";
    const string CheckPortraitsLabel = "영웅 Clip 이미지 확인";

    public Node EditorOnlyContainer = null!;
    public CustomText CurrentWorldText = null!;
    public Node DevOnlyContainer = null!;
    public ExtendButton OpenMarketReviewButton = null!;
    public ExtendButton ShowRewardedVideoButton = null!;
    public ExtendButton OpenTestSceneButton = null!;
    public ExtendButton CheckClippedTalkPortraitButton = null!;
    public CustomText DownloadFromLocalPath = null!;

    Dropdown languageChoice = null!;

    static bool IsDevBuild => ConstVar.DefinedAuthHost == ConstVar.AUTHHOST.Dev;

    static void OnChooseLanguage(int index)
    {
        SystemSetting.SystemLanguage = ConstVar.SupportSystemLanguages[index];
        Preferences.SetInt(LanguageIndexKey, index);
    }

    static void OnClickShowRewardedVideo() =>
        MyIronSourceManager.Instance.ShowRewardedVideo(
            BuildSettings.Current.TestAccount,
            HTTPNetworkManager.GetAuthHost() ?? "",
            () => Dialogs.CreateCustomMessage("", "비디오 봤음", MessageWindow.TYPE.MB_OK)
        );

    static void OnClickOpenTestScene() => LoadScene.Load(MyEnum.ActiveSceneType.TestScene);

    // The popup is built within the call, so the button has no time in which to show that it is busy.
    static void OnClickCheckPortraits() => Dialogs.CreatePopup("ClippedTalkPortraitPopup", "");

    void PrepareDeveloperControls()
    {
        languageChoice.Options =
        [
            .. ConstVar.SupportSystemLanguages.Select(language =>
                Tables.TranslationStringPackage.Get(ConstVar.SupportSystemLanguageNames[language])
            ),
        ];
        var current = ConstVar.SupportSystemLanguageIndices.GetValueOrDefault(SystemSetting.SystemLanguage);
        languageChoice.SetSilently(current);
        Preferences.SetInt(LanguageIndexKey, current);

        DevOnlyContainer.IsActive = IsDevBuild;
        DownloadFromLocalPath.SetText("JSON을 로컬에서 다운로드\n{0}", Util.GetLocalJsonDownloadPath());
    }

    void ShowEditorControls()
    {
        EditorOnlyContainer.IsActive = true;
        CurrentWorldText.Value = CustomText.addBracket($"{HTTPNetworkManager.WorldType}World");
    }
}
