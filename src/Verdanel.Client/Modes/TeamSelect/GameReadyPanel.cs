using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The screen on which a team and its master skills are chosen before a battle, for every mode that starts from it.
/// A mode's screen calls <see cref="Init"/>, then shows the panel; each showing sets the screen up for that mode.
/// </summary>
public sealed partial class GameReadyPanel : SceneSingleton<GameReadyPanel>, ITeamSelection
{
    GAME_MODE gameMode;
    LoadScene.LastSceneData lastSceneData = new(LAST_SCENE.NONE, null);
    object?[] initParams = [];
    BattlePositionType battlePositionType = BattlePositionType._5vs5;
    bool enableSubscribeToHeroData = true;
    bool needToUseHeroCollectionSet = true;
    bool heroCountChanged;
    bool heroDataChanged;
    bool isShown;
    Dictionary<string, int>? lastSelectedHeroOnUnfocus;
    int lastSelectedTeamOnUnfocus = 1;
    readonly List<IDisposable> whileShown = [];

    public GAME_MODE GameMode
    {
        get => gameMode;
        set => gameMode = value;
    }

    /// <summary>The stage's row, for modes that have one.</summary>
    public JSONNode? PveGameInfo { get; private set; }

    public int MaxSelectedHeroCount { get; private set; }
    public int MaxMyHeroCount { get; private set; }

    /// <summary>The enemy's combat power, or the one that the mode asks for.</summary>
    public int EnemyCombatPower { get; private set; }

    public ReactiveValue<HEROSORT_TYPE> CurrentSortType { get; } = new(HEROSORT_TYPE.CombatPowerDown);

    /// <summary>The mode's parameters, in the order that its opening screen gives them.</summary>
    public object?[] InitParams => initParams;

    /// <summary>Where the lobby returns once the game that starts here is over.</summary>
    public LoadScene.LastSceneData LastSceneData => lastSceneData;

    public BattlePositionType BattlePositionType => battlePositionType;

    /// <summary>Stores what the screen is opened for. It shows nothing; the caller then shows the panel.</summary>
    public void Init(GAME_MODE gameMode, LoadScene.LastSceneData lastSceneData, params object?[] values)
    {
        (this.gameMode, this.lastSceneData, initParams) = (gameMode, lastSceneData, values);
        ShowModePainting();
        PveGameInfo = null;
        recommendMasterSkillIndices.Clear();
        lastSelectedHeroOnUnfocus = null;
        lastSelectedTeamOnUnfocus = 1;
    }

    public void ClearCached() => ClearHeroList();

    /// <summary>The title in one line, as the mode gives it, for the popups that the screen opens.</summary>
    public string GameTitle => TitleKicker.Node.IsActive ? CustomText.translateText(oneLineTitle) : Title.Value;

    string oneLineTitle = "";

    /// <summary>Sets the title in two lines, such as the difficulty small above the stage's name.</summary>
    /// <param name="oneLine">The same title in one line, where a popup gives it.</param>
    void ShowTitleInTwoParts(string kicker, string name, string oneLine)
    {
        TitleKicker.Value = kicker;
        TitleKicker.SetActive(true);
        Title.Value = name;
        oneLineTitle = oneLine;
    }

    /// <summary>Says under the ways to play again why those with a padlock are locked; null hides the words.</summary>
    void ExplainLocks(string? reason)
    {
        ModeLockReason.SetActive(reason is not null);
        ModeLockReason.Value = reason ?? "";
    }

    /// <summary>Runs the set-up of the mode, which ends in <see cref="PrivateCommonInit"/>.</summary>
    public void PrivateInitByGameMode()
    {
        EpisodeCostMultiplyingHeroIndicesSet.Clear();
        ActClearsReward_.Node.IsActive = false;
        TitleKicker.SetActive(false);
        ExplainLocks(null);
        switch (gameMode)
        {
            case GAME_MODE.Arena:
                InitArena();
                break;
            case GAME_MODE.Campaign:
                InitCampaign();
                break;
            case GAME_MODE.Jungle:
                InitJungle();
                break;
            case GAME_MODE.TimeRift:
                InitTimeRift();
                break;
            case GAME_MODE.MagicTower:
                InitMagicTower();
                break;
            case GAME_MODE.Dungeon:
                InitDungeon();
                break;
            case GAME_MODE.Friend:
                InitFriend();
                break;
            case GAME_MODE.Rampart:
                InitRampart();
                break;
            case GAME_MODE.RandomArena:
                InitRandomArena();
                break;
            case GAME_MODE.Castle:
                InitCastle();
                break;
            case GAME_MODE.Episode:
                InitEpisode();
                break;
            case GAME_MODE.EventMagicTower:
                InitEventMagicTower();
                break;
            case GAME_MODE.EventTimeRift:
                InitEventTimeRift();
                break;
            case GAME_MODE.Siege:
                InitSiege();
                break;
        }
    }

    /// <summary>What every mode's set-up ends in, once its own fields are read.</summary>
    public void PrivateCommonInit(BattlePositionType battlePositionType)
    {
        this.battlePositionType = battlePositionType;
        EnemyCardCaption.SetText("{GameReady_Enemy}");
        Account.CurrentCampaignContinuousGamePlayCount = 0;
        Account.CurrentMagicTowerContinuousGameFloor = 0;
        HeroesForRandomArena.Clear();
        InitMasterSkillIcon();

        MaxSelectedHeroCount = MaxMyHeroCount = Util.GetHeroCountBy(battlePositionType);
        var randomTeams =
            gameMode == GAME_MODE.RandomArena
            || (gameMode == GAME_MODE.Friend && FriendModeType == FriendModeType.RandomArena);
        enableSubscribeToHeroData = needToUseHeroCollectionSet = !randomTeams;
        SelectedHeroList_.Init(battlePositionType, enableSubscribeToHeroData, needToUseHeroCollectionSet);
        TeamFrame.Box.Width = TeamWidth + SelectedHeroList.FormationSize.X * (SelectedHeroList.Growth() - 1);
        SelectedHeroList_.AllyGodCombatPower = 0;

        ScrollHeroListToTop();
        CreateHeroList();
        OrderHeroList();
        SelectLastSelectedHeroes();

        HideModeContainers();
        UpdateStartGameButtonState();
        MasterSkillContainer.IsActive = MenuConfigManager.Instance.CheckUnlockCondition("ChangeMasterSkill", false);
        Guide.GuideManager.TellMoment("GameReadyInit");
    }

    /// <summary>
    /// The glow of a start that is ready: no place is left that a hero could take, or no hero to take it. A start with
    /// no hero in the team stands on a dark plate with what it lacks beside it; a press still says so. Emptying the team
    /// is offered only while a hero stands in it.
    /// </summary>
    public void UpdateStartGameButtonState()
    {
        var empty = SelectedHeroList_.TotalHeroCount.Value < 1;
        StartGameButtonEffect.IsActive =
            !empty && (SelectedHeroList_.GetFirstEmptySlot(0) == -1 || !ExistSelectableGameReadyHeroIcons());
        StartGameButton.Reskin(empty ? Skin.WaitingButton : Skin.MainButton);
        DeselectAllButton.IsInteractable = !empty;
        // The hunt says on that line already that the team is too weak.
        StartLack.Node.IsActive = empty && gameMode != GAME_MODE.Jungle;
    }

    public void SaveLastSelectedHeroOnUnfocus()
    {
        lastSelectedTeamOnUnfocus = SelectedHeroList_.CurrentSelectedTeam;
        lastSelectedHeroOnUnfocus = SelectedHeroList_.GetCurrentHeroesDictionary();
    }

    /// <summary>Sets the enemy's combat power on the screen and on the team, which compares with it.</summary>
    public void SetEnemyCombatPower(int combatPower)
    {
        EnemyCombatPower = combatPower;
        EnemyCombatPowerContainer_.Init(gameMode, combatPower, 0, false);
        SelectedHeroList_.EnemyCombatPower = combatPower;
    }

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        CreateSortChoices();
        CreateMasterSkillIcons();
        // The guide's words about the automatic choice leave the places and the team's tabs in sight.
        AutoSelectButton.Add<GuideWordsClear>().Areas = [SelectedHeroList_.Node];
        StartGameButton.Clicked.ThrottleFirst(StartThrottleSeconds).Watch(_ => OnClickStart()).WhileAlive(this);
        SelectedHeroList_.TotalHeroCount.Watch(_ => OnTeamCountChanged()).WhileAlive(this);
        SelectedHeroList_.TotalCombatPower.Watch(_ => UpdateStartGameButtonState()).WhileAlive(this);
        Account.UnlockedMasterSkillSequence.Watch(_ => UpdateMasterSkill()).WhileAlive(this);
        Account.ConfirmedUnlockedMasterSkillSequence.Watch(_ => UpdateMasterSkill()).WhileAlive(this);
        Account.OnSavedMasterSkillIndicesChanged.Watch(_ => UpdateMasterSkill()).WhileAlive(this);
        Receive("OnShowPanel_Active", () => OnShown());
        Receive("OnHidePanel_Active", OnHidden);
    }

    protected override void OnEnabled() => OnShown();

    protected override void OnDisabled()
    {
        OnHidden();
        // Each opening builds the list again, and would otherwise wake every row only to put most of them back to sleep.
        HeroListDisplayedLayout.SwitchOffRows();
    }

    protected override void OnDestroyed()
    {
        OnHidden();
        ForgetRandomArenaHeroes();
        base.OnDestroyed();
    }

    // A panel covered by a full screen is hidden in place, and shown again when that closes.
    void OnShown()
    {
        if (isShown || !Node.IsLive)
            return;
        isShown = true;
        PrivateInitByGameMode();
        (heroCountChanged, heroDataChanged) = (false, false);
        whileShown.Add(Account.HeroCount.Changes.Watch(_ => heroCountChanged = true));
        whileShown.Add(Account.HeroDataChanged.Changes.Watch(_ => heroDataChanged = true));
        whileShown.Add(Account.MasterSkillUpgrades.Changes.Watch(_ => InitMasterSkillIcon()));
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
    }

    void OnHidden()
    {
        if (!isShown)
            return;
        isShown = false;
        whileShown.ForEach(watch => watch.Dispose());
        whileShown.Clear();
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
        StopArenaMatchTimer();
        CloseMasterSkillPanel();
    }

    void OnUnfocus(Node panel, bool hidingAllPanels)
    {
        if (panel != Node)
            return;
        SaveLastSelectedHeroOnUnfocus();
        SetUpAgainIfHeroesChanged();
    }

    void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel == Node)
            SetUpAgainIfHeroesChanged();
    }

    void SetUpAgainIfHeroesChanged()
    {
        if (!heroCountChanged && !heroDataChanged)
            return;
        PrivateInitByGameMode();
        (heroCountChanged, heroDataChanged) = (false, false);
    }

    void OnTeamCountChanged()
    {
        if (gameMode == GAME_MODE.Episode)
            UpdateEpisodeCost();
        UpdateStartGameButtonState();
    }

    void HideModeContainers()
    {
        StarImagesContainer.IsActive = false;
        BackgroundPlayContainer.IsActive = ContinuousBackgroundContainer.IsActive = false;
        ClearTicketContainer.IsActive = false;
        MagicTowerContinuousGameStartButton.IsActive = false;
        foreach (var container in ModeContainers)
            container.IsActive = false;
        EpisodeCostContainer.IsActive = false;
        CloseMasterSkillPanel();
        EnemyInfoCard.IsActive = EnemyHeroIconContainer.IsActive = true;
        EnemyCombatPowerContainer_.Node.IsActive = true;
        EnemyHeroIcon.RestoreOnClick();
    }
}
