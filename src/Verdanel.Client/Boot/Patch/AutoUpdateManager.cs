/*
 * Runs the boot steps as a chain of callbacks, where each method starts the next and none waits.
 * OnStarted leads through TellOfKick and Begin to the sign-in, AskForWorld, TakeWorld,
 * CheckBinaryVersion and CheckResources, which either calls Finish at once or goes through
 * StartPatch. A step that fails ends in Stop, which leaves the panel to offer a retry.
 * Subscriptions are tied to this component by WhileEnabled and plain callbacks by WhileHere, so a
 * late answer does not drive a scene that has gone.
 */
using static Verdanel.Client.Core.ConstVar;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Boot;

/// <summary>
/// The boot chain, run at each start and after each logout: the publisher's sign-in, the player's world, the versions
/// and the patch. Then <see cref="AutoUpdatePanel"/> takes over.
/// </summary>
public sealed partial class AutoUpdateManager : SceneSingleton<AutoUpdateManager>
{
    const double SignInDelaySeconds = 2;

    /// <summary>Whether the player has heard, in this run, that the settings' file cannot be read.</summary>
    static bool toldOfSettings;

    /// <summary>
    /// The flag is static so that it outlives this scene's instance: a logout starts the chain
    /// again without repeating the notice.
    /// </summary>
    static AutoUpdateManager() => StaticState.OnReset(() => toldOfSettings = false);

    /// <summary>Whether the world that the directory names is entered without asking.</summary>
    public static bool SelectsWorldByItself =>
        DefinedAuthHost == AUTHHOST.NextQA
        || (DefinedAuthHost == AUTHHOST.Next && GlobalVariable.AutoSelectWorldOnNext);

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static DialogManager Dialogs => DialogManager.Instance;
    /// <summary>
    /// Null until the panel has been created, so callers use ?. and their call is then skipped.
    /// </summary>
    static AutoUpdatePanel? Panel => AutoUpdatePanel.IsCreated() ? AutoUpdatePanel.Instance : null;

    /// <summary>Takes languages that the world speaks. True if the display's changed, which starts the chain again.</summary>
    public static bool ChangeLanguageIfNeeded(WorldType worldType)
    {
        // The world type's number is the index into both tables, and the first entry of a row is
        // the fallback, so no row may be empty. A change of voice alone does not count as a change
        // of the display's language.
        var voices = SupportSystemAudioLanguages_ByWorldType[(int)worldType];
        if (!voices.Contains(SystemSetting.SystemAudioLanguage))
            SystemSetting.SystemAudioLanguage = voices[0];

        var languages = SupportSystemLanguages_ByWorldType[(int)worldType];
        if (languages.Contains(SystemSetting.SystemLanguage))
            return false;
        // The new language is set before the scene is loaded. A caller that gets true must go no
        // further, since the loaded scene starts the chain again.
        SystemSetting.SystemLanguage = languages[0];
        Scenes.Load(BootScenes.ChangeLanguage);
        return true;
    }

    public static void ClearTableCaches()
    {
        Tables.ClearAllCachedTable();
        JSONManager.ClearAllCachedSJObject();
    }

    /// <summary>Only a player who is past the tutorial's first battle needs all the content now.</summary>
    public static bool NeedsFullPatch(JSONNode login) =>
        login.Peek("GuideCompletes").Childs.Any(guide => guide.Value == "Tutorial_Start")
        && login.Peek("RoomType").Value != nameof(GAME_MODE.Tutorial);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!Util.IsFirstPatchEnded())
            MyNotificationsManager.Instance.RemoveAllBadge();
    }

    protected override void OnStarted()
    {
        Developer.Log(VDL_LOG.INFO, () => "AutoUpdate Start");
        GlobalVariable.Instance.Init(WhileHere(TellOfKick));
    }

    static void Stop() => Panel?.OfferRetry();

    static void PlayMainMusic() => SoundManager.Instance.PlayBgm("BGM_main", true);

    /// <summary>
    /// Caches are dropped first, so that the options and the panel do not work from tables that
    /// were read before the patch.
    /// </summary>
    static void Finish()
    {
        ClearTableCaches();
        GameOptionManager.Instance.Init();
        Panel?.OnResourceDownloadFinished();
        PlayMainMusic();
    }

    /// <summary>For a callback that cannot be unsubscribed, and may come after the scene has gone.</summary>
    Action WhileHere(Action step) =>
        () =>
        {
            // Tested when the callback comes, not when it is wrapped.
            if (IsRunning)
                step();
        };

    void TellOfKick()
    {
        // The notice about the settings comes before the one about the kick. Its button calls this
        // method again, and as the flag is set by then, the second pass goes on to the kick.
        if (Preferences.UnreadableFile is { } settings && !toldOfSettings)
        {
            toldOfSettings = true;
            Dialogs.CreateMessageWithAction(
                "PreferencesUnreadable",
                WhileHere(TellOfKick),
                null,
                Markup.Literal(settings)
            );
            // Leaves SelfKicked as it is, for the second pass to read.
            return;
        }
        if (MyAccountInfo.SelfKicked)
            Dialogs.CreateMessageWithAction("SelfKicked", WhileHere(Begin));
        else
            Begin();
        MyAccountInfo.SelfKicked = false;
    }

    /// <summary>
    /// In the editor the sign-in and the choice of a world are skipped, and the chain starts at the
    /// binary's version.
    /// </summary>
    void Begin()
    {
        if (DeviceProfile.Current.IsEditor)
            CheckBinaryVersion();
        else
            Timers.After(SignInDelaySeconds).Watch(SignInToPublisher).WhileEnabled(this);
    }

    void SignInToPublisher()
    {
        AnalyticsManager.SendEventBeforeFirstPatch("BeforeKelpaLogin");
        KelpaHandler.Instance.Login_AsObservable(false).Watch(AskForWorld, OnFailed).WhileEnabled(this);

        void OnFailed(Exception error)
        {
            // A stale token does not end the chain: the world is asked for as after a successful
            // sign-in.
            if (SignIn.IsStaleToken(error))
                AskForWorld();
            else
                Stop();
        }
    }

    void AskForWorld()
    {
        AnalyticsManager.SendEventBeforeFirstPatch("AfterKelpaLogin");
        MyIronSourceManager.Instance.OnKelpaLoginSucceeded();
        // There may be no held login here, and the directory is then asked with the member number
        // "0".
        var member = SignIn.HeldPublisherLogin;
        Http.GetDefaultWorldInfo_AsObservable(member.Exists ? member["member_no"].Value : "0")
            .Watch(TakeWorld, _ => Stop())
            .WhileEnabled(this);
    }

    void TakeWorld(JSONNode reply)
    {
        MyAuthInfo.WorldId = reply["WorldId"].Value;
        var world = default(WorldType);
        if (!Util.WorldIdToWorldType(MyAuthInfo.WorldId, ref world))
        {
            var named = MyAuthInfo.WorldId;
            // Keeps the log short: an id of 45 characters is logged as its first 40 and "...", one
            // of 40 as it is.
            Log.Warning(
                $"The directory names the unknown world \"{(named.Length > 40 ? named[..40] + "..." : named)}\"."
            );
            Describe("TranslationStringPackage.NoKnownWorld");
            Stop();
            return;
        }
        HTTPNetworkManager.WorldType = world;
        // The language is touched only if the world is entered without asking. If it changed, the
        // chain ends here, because another scene is being loaded.
        if (!SelectsWorldByItself || !ChangeLanguageIfNeeded(world))
            CheckBinaryVersion();
    }

    void CheckBinaryVersion() =>
        Util.CheckBinaryVersionAndQuitIfNotUpToDate(WhileHere(CheckResources), onError: WhileHere(Stop));

    void CheckResources()
    {
        // True asks about the full content, false in StartPatch about the tables alone. If the
        // question whether all is needed fails, the full patch is taken, so that nothing can be
        // lacking.
        if (Util.CheckResourceVersion(true))
            Finish();
        else if (GlobalVariable.EnableTutorialBeforeFullPatch)
            AskWhetherFullPatchIsNeeded().Watch(StartPatch, _ => StartPatch(true)).WhileEnabled(this);
        else
            StartPatch(true);
    }

    /// <summary>
    /// Trades the publisher's login for a ticket and logs in with it just to read the player's
    /// progress. A failed login becomes an answer: false for NeedCreateUser, as a player without an
    /// account has yet to play the tutorial, and true for other errors. A failure of the first post
    /// is not caught here and reaches the caller's error handler.
    /// </summary>
    static IObservable<bool> AskWhetherFullPatchIsNeeded()
    {
        var member = SignIn.HeldPublisherLogin;
        return Http.Post("/auth", SignIn.PublisherBody(member["member_no"].Value, member["game_access_token"].Value))
            .SelectMany(ticket =>
                Http.LoginWithoutProceeding_AsObservable(
                        ProviderType.Kelpa,
                        ticket["AccountId"],
                        ticket["At"],
                        ticket["Code"]
                    )
                    .Select(NeedsFullPatch)
                    .Catch((Exception error) => Observable.Return(SignIn.CodeOf(error) != SignIn.NeedCreateUser))
            );
    }

    void StartPatch(bool fullOrTableOnly)
    {
        // For a patch of the tables alone, current tables are enough. For a full one
        // CheckResources has already found the content out of date, so it is not asked again.
        if (!fullOrTableOnly && Util.CheckResourceVersion(false))
            Finish();
        else if (GlobalVariable.UseExternalDownloadLibrary)
            StartRoutine(StartUpdatingCoroutine_ByExternalLibrary(Finish));
        else
            StartRoutine(StartUpdatingCoroutine(fullOrTableOnly, Finish));
    }
}
