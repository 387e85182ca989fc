/*
 * Holds the overlay's state and the calls that show and hide its pieces while a battle opens.
 * OnStarted puts up the black screen, stores where the versus portraits rest, and starts the
 * countdown if other people must be waited for. After that a caller sets the order: SetActive
 * opens or closes the whole overlay, fades go through SetBlackScreen, and the name, warning and
 * versus calls each work on one piece. The black screen also bounds the countdown, whose timers
 * run only while it is enabled.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Guild;
using Verdanel.Client.Lobby;

namespace Verdanel.Client.Battle;

/// <summary>
/// What lies over the field while a battle opens and between waves: the black screen, the letterbox, the skip, the
/// stage's and a boss's names, the versus screens and a warning. The intro director decides their order. Where more
/// than one person plays, it also waits for the others, and at length asks the server to start without them.
/// </summary>
public sealed partial class BattlePanelAppeared : SceneSingleton<BattlePanelAppeared>
{
    /// <summary>
    /// Sets both how many portraits the layout builds on each side and how many heroes
    /// ShowStrongest picks.
    /// </summary>
    public const int MAX_VERSUS_DISPLAYHERO = 2;
    const float NameFadeOut = 0.1f;
    /// <summary>
    /// Longer than NameFadeOut, so the old fade is over before the name is switched on and fades
    /// in.
    /// </summary>
    const float NameSettle = 0.15f;
    const float NameFade = 0.3f;
    const float VersusSlide = 1000;
    const float VersusSlideSeconds = 0.4f;
    const float VersusSeconds = 5;
    const string VersusBackground = "MyUIs/VersusBG";

    public Node BlockInputImage = null!;
    public Image _blackScreen = null!;
    /// <summary>
    /// Once true, SetActiveBlackScreen does nothing, and that includes the calls a fade makes at
    /// its start and end.
    /// </summary>
    public bool FixBlackScreen_;
    public Node PvpSynchronizingContainer = null!;
    public CustomText PvpForceReadyLeftTime = null!;
    public Node _appearanceUIObject = null!;
    public BossName _bossName = null!;
    public ExtendButton _skipButton = null!;
    public CampaignName _campaignName = null!;
    public Node _topLine = null!;
    public Node _bottomLine = null!;
    public Versus _versus = null!;
    public ArenaVersus_ ArenaVersus = null!;
    public Node _warningObject = null!;
    public Node _uifxRushObject = null!;
    public Node _uifxBattleObject = null!;

    /// <summary>
    /// Where the portraits come to rest, by index as in the Versus record. Taken once in OnStarted,
    /// before a slide has moved them, since a later reading could catch a portrait on its way.
    /// </summary>
    Vector2[] _myHeroesInitPosition = [];
    Vector2[] _enemyHeroesInitPosition = [];
    /// <summary>
    /// The last fade started, kept so that a new one can stop it.
    /// </summary>
    Routine? blackScreenFade;
    readonly CompositeDisposable guildWatches = [];

    public sealed record BossName(Node _object, CustomText _name, Node _back);

    public sealed record CampaignName(Node _object, CustomText _name, CustomText _waveName);

    public sealed record Versus(
        RawImage _Background,
        RawImage[] MyHeroes,
        RawImage[] EnemyHeroes,
        CustomText MyNickname,
        CustomText EnemyNickname,
        CustomText EnemyOnlineText,
        CustomText MyLevelInfo,
        CustomText EnemyLevelInfo,
        Node UIFX_Versus,
        GradeIcon MyArenaGradeIcon,
        GradeIcon EnemyArenaGradeIcon,
        MasterIcon MyMasterIcon,
        MasterIcon EnemyMasterIcon,
        CustomText MyRandomArenaAllRateText,
        CustomText EnemyRandomArenaAllRateText
    );

    public sealed record ArenaVersus_(
        Node Container,
        RawImage BackgroundImage,
        HeroIcon[] MyHeroIcons,
        HeroIcon[] EnemyHeroIcons,
        GuildMarkIcon MyGuildMarkIconAttacher,
        GuildMarkIcon EnemyGuildMarkIconAttacher,
        CustomText MyGuildNameText,
        CustomText EnemyGuildNameText,
        CustomText MyNicknameText,
        CustomText EnemyNicknameText,
        CustomText EnemyOnlineText,
        CustomText ExpectedArenaTrophyText,
        CustomText ExpectedArenaTrophyBonusText
    );

    static MyRoomInfo Room => MyRoomInfo.Instance;

    /// <summary>
    /// Opening resets the skip button and the bars to hidden, so EnableSkip and VisibleLine(true)
    /// have to come after it. Closing hides the stage's name too, or it would be back at the next
    /// opening.
    /// </summary>
    public void SetActive(bool active)
    {
        if (active)
        {
            _skipButton.SetActive(false);
            VisibleLine(false);
        }
        else
            _campaignName._object.IsActive = false;
        _appearanceUIObject.IsActive = active;
        Node.IsActive = active;
    }

    /// <summary>From clear at 0 to black at 1; a new fade replaces one that runs.</summary>
    public Routine SetBlackScreen(float fromAlpha, float toAlpha, float fTime)
    {
        // Without the stop, two fades would change the alpha at once, and an old fade to clear
        // could switch the screen off in the middle of a new one to black. The returned routine
        // lets a caller wait for the end.
        blackScreenFade?.Stop();
        return blackScreenFade = StartRoutine(StartBlackScreen(fromAlpha, toAlpha, fTime));
    }

    public void SetActiveBlackScreen(bool active)
    {
        if (!FixBlackScreen_)
            _blackScreen.SetActive(active);
    }

    /// <summary>From now on nothing here shows or hides the black screen; fades still change it.</summary>
    public void FixBlackScreen() => FixBlackScreen_ = true;

    public void VisibleLine(bool bVisible) => _topLine.IsActive = _bottomLine.IsActive = bVisible;

    /// <summary>
    /// With no guide the button appears; while a guide has the buttons locked it stays as it was.
    /// </summary>
    public void EnableSkip()
    {
        if (Guide.GuideManager.InstanceOrNull is not { } guide || !guide.IsButtonLocked())
            _skipButton.SetActive(true);
    }

    /// <summary>
    /// Hides nothing itself: it tells the intro director to stop.
    /// </summary>
    public void OnClickAppearedSkipButton() => AppearanceDirection.Instance.StopAppearance();

    /// <summary>At a point of the canvas, from its middle; the canvas already follows the screen's size.</summary>
    public void ShowBossName(string bossName, Vector2 screenPosition)
    {
        _bossName._name.SetText(bossName);
        _bossName._object.Box.AnchoredPosition = screenPosition;
        _bossName._object.IsActive = true;
        // The world all but stands still meanwhile, so the name moves in real time.
        Util.SetUIAlphaRecursively(_bossName._object, 0, 0);
        // The call before sets the name clear in no time, so this fade starts from 0 even if the
        // last name was left opaque.
        Util.SetUIAlphaRecursively(_bossName._object, 1, NameFade);
    }

    public void HideBossName()
    {
        if (_bossName._object.IsActive)
            _bossName._object.IsActive = false;
    }

    /// <summary>
    /// With fVisibleTime at 2, the name is switched on at 0.15 seconds, is full at 0.45, and begins
    /// to fade at 2.05. The routine ends there, 0.3 seconds before the name is gone, and leaves the
    /// node active but clear.
    /// </summary>
    public IEnumerator<Wait> ShowCampaignName(string campaignName, string waveName, float fVisibleTime)
    {
        _campaignName._name.SetText(campaignName);
        _campaignName._waveName.SetText(waveName);
        Util.SetUIAlphaRecursively(_campaignName._object, 0, NameFadeOut);
        yield return Wait.Seconds(NameSettle);
        _campaignName._object.IsActive = true;
        Util.SetUIAlphaRecursively(_campaignName._object, 1, NameFade);
        yield return Wait.Seconds(fVisibleTime - NameFadeOut);
        Util.SetUIAlphaRecursively(_campaignName._object, 0, NameFade);
    }

    public void ShowUifxRush(bool bShow) => Switch(_uifxRushObject, bShow);

    public void ShowUifxBattle(bool bShow) => Switch(_uifxBattleObject, bShow);

    public void ShowWarning(bool bShow)
    {
        // The sound plays only on the change from hidden to shown; asking again while the warning
        // is up stays silent.
        if (Switch(_warningObject, bShow) && bShow)
            SoundManager.PlayUI("UI_Warning");
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Developer.Log(VDL_LOG.DEBUG, () => "BattlePanelAppeared created");
    }

    protected override void OnDestroyed()
    {
        guildWatches.Dispose();
        Developer.Log(VDL_LOG.DEBUG, () => "BattlePanelAppeared destroyed");
        base.OnDestroyed();
    }

    protected override void OnStarted()
    {
        (_warningObject.IsActive, _uifxRushObject.IsActive, _uifxBattleObject.IsActive) = (false, false, false);
        // Has to come before StartSynchronising, whose timers are tied to the black screen being
        // enabled.
        SetActiveBlackScreen(true);
        // Waiting makes sense only in a live battle with more than one person: a test scene and a
        // replay have nobody to wait for.
        var waits = !BattleSceneManager.IsTestScene && Room.MoreThanOnePlayerIsUser && !BattleSceneManager.IsReplay;
        BlockInputImage.IsActive = PvpSynchronizingContainer.IsActive = waits;
        if (waits)
            StartSynchronising(Tables.UserConfigInfo.GetInt("PvpSynchronizingSeconds"));
        _versus._Background.Node.IsActive = ArenaVersus.Container.IsActive = false;
        _myHeroesInitPosition = Array.ConvertAll(_versus.MyHeroes, image => image.Box.AnchoredPosition);
        _enemyHeroesInitPosition = Array.ConvertAll(_versus.EnemyHeroes, image => image.Box.AnchoredPosition);
        // Comes last, so that the positions and hidden screens are set up even where the overlay
        // closes at once.
        if (BattleSceneManager.IsTestScene || Room.IsRejoin)
            SetActive(false);
    }

    /// <summary>
    /// Tells whether the node changed, which lets ShowWarning tie its sound to a real change.
    /// </summary>
    static bool Switch(Node node, bool show)
    {
        if (node.IsActive == show)
            return false;
        node.IsActive = show;
        return true;
    }

    /// <summary>Counts down in real time while the black screen is up, and asks for the start once it has run out.</summary>
    public void StartSynchronising(int seconds)
    {
        PvpForceReadyLeftTime.SetText("");
        // Lowered after it is shown, which is why one tick more than the seconds is taken: with 3
        // seconds, four ticks show 3, 2, 1 and 0, and the request to start goes out after 4.
        var count = seconds;
        Timers
            .EveryReal(1)
            .Take(seconds + 1)
            .Watch(_ =>
            {
                PvpForceReadyLeftTime.SetText("{PvpForceReadyLeftTime}", count--);
                if (BattleProgressManager.InstanceOrNull is { GameEnd: true })
                {
                    SetActive(false);
                    DialogManager.Instance.CreateMessage("OpponentExitedGame");
                }
            })
            .WhileEnabled(_blackScreen);
        // Tied to the black screen like the countdown, so if the battle opens earlier and the
        // screen goes, no request is sent.
        Timers
            .AfterReal(seconds + 1)
            .Watch(_ => HTTPNetworkManager.Instance.ForceReady_AsObservable().Watch())
            .WhileEnabled(_blackScreen);
    }

    IEnumerator<Wait> StartBlackScreen(float fromAlpha, float toAlpha, float fTime)
    {
        SetActiveBlackScreen(true);
        Util.SetUIAlphaRecursively(_blackScreen.Node, fromAlpha, 0);
        Util.SetUIAlphaRecursively(_blackScreen.Node, toAlpha, fTime);
        // With a time of 0 there is no wait, and the routine runs to its end in one go.
        if (fTime != 0)
            yield return Wait.Seconds(fTime);
        // A fade to clear switches the node off at the end, so an unseen image is not left lying
        // over the field. The small bound spares an exact comparison of floats.
        if (toAlpha < 0.0001f)
            SetActiveBlackScreen(false);
    }
}
