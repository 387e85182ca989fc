/*
 * Fills the language choice and the developer's panel, and shows each where it belongs. OnCreated
 * calls PrepareDeveloperControls in every build, and the developer's panel then stays visible only
 * if the auth host is Dev. The editor's controls stay hidden until TakeTimeZone calls
 * ShowEditorControls, once a world is chosen and the server has sent its time zone.
 */
namespace Verdanel.Client.Boot;

// The controls of the editor and of Dev builds.
partial class AutoUpdatePanel
{
    const string LanguageIndexKey = "Option_SelectedSystemLanguageIndex";

    public Node EditorOnlyContainer = null!;
    public CustomText CurrentWorldText = null!;
    public Node DevOnlyContainer = null!;
    public ExtendButton OpenMarketReviewButton = null!;
    public ExtendButton ShowRewardedVideoButton = null!;
    /// <summary>
    /// Laid out hidden; OnResourceDownloadFinished shows it in Dev builds, once the files are in.
    /// </summary>
    public ExtendButton OpenTestSceneButton = null!;
    public ExtendButton CheckClippedTalkPortraitButton = null!;
    public CustomText DownloadFromLocalPath = null!;

    Dropdown languageChoice = null!;

    static bool IsDevBuild => ConstVar.DefinedAuthHost == ConstVar.AUTHHOST.Dev;

    /// <summary>
    /// The index is a position in SupportSystemLanguages, so the options must keep that list's
    /// order, as PrepareDeveloperControls builds them.
    /// </summary>
    static void OnChooseLanguage(int index)
    {
        SystemSetting.SystemLanguage = ConstVar.SupportSystemLanguages[index];
        Preferences.SetInt(LanguageIndexKey, index);
    }

    static void OnClickShowRewardedVideo() =>
        MyIronSourceManager.Instance.ShowRewardedVideo(
            BuildSettings.Current.TestAccount,
            HTTPNetworkManager.GetAuthHost() ?? "",
            () => Dialogs.CreateCustomMessage("", "{Title_Dev_VideoWatched}", MessageWindow.TYPE.MB_OK)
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
        // A language missing from the map gives 0, which selects the first option. The index is
        // saved below even if nobody touches the choice, so the preference agrees with what is
        // shown.
        var current = ConstVar.SupportSystemLanguageIndices.GetValueOrDefault(SystemSetting.SystemLanguage);
        languageChoice.SetSilently(current);
        Preferences.SetInt(LanguageIndexKey, current);

        DevOnlyContainer.IsActive = IsDevBuild;
        DownloadFromLocalPath.Value = Markup.Literal(FolderOf(Util.GetLocalJsonDownloadPath()));
    }

    /// <summary>A folder as a developer types it, without the address's scheme.</summary>
    static string FolderOf(string address) =>
        address.StartsWith("file://", StringComparison.Ordinal) ? address["file://".Length..] : address;

    void ShowEditorControls()
    {
        EditorOnlyContainer.IsActive = true;
        CurrentWorldText.Value = CustomText.addBracket($"{HTTPNetworkManager.WorldType}World");
    }
}
