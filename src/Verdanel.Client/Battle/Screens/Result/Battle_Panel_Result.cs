using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>
/// The result screen of every battle: it tells the world that the player leaves, shows what the game brought, and
/// is the one way out of the battle scene, remembering which lobby screen to reopen.
/// </summary>
public sealed partial class Battle_Panel_Result : SceneSingleton<Battle_Panel_Result>
{
    public Image _gameEndImage = null!;
    public CustomText GameEndText = null!;
    public HeroIconInBattleResult[] _heroIcons = [];
    public Node BattleResultRewardItemContainer = null!;
    public Template<BattleResultRewardItem> BattleResultRewardItemTemplate = null!;
    public GuildReward_ TokenPointReward = new();
    public TargetReward _TargetReward = new();
    public ExtendButton _goSummonTempleButton = null!;
    public ExtendButton _goHeroEvolveButton = null!;
    public Node[] _starImages = [];
    public ResultBar _resultBar = new();
    public ExtendButton _retryButton = null!;
    public ExtendButton _exitButton = null!;
    public Node AlarmOnExitButton = null!;
    public ExtendButton _exitToWorldMapButton = null!;
    public Node AlarmOnExitToWorldMapButton = null!;
    public ExtendButton _nextButton = null!;
    public ExtendButton _allHeroButton = null!;
    public ExtendButton _allEquipmentButton = null!;
    public Node _back = null!;
    public Node _fieldDim = null!;
    public Node _rewardBox = null!;
    public Node OutcomeRays = null!;
    public Node NoItemsNotice = null!;
    public Node _victoryUI = null!;
    public Node _victoryMyHeroContainer = null!;
    public Node _victoryRewardContainer = null!;
    public Node ExpDistributedDesc = null!;
    public Node ClearTicketDescription = null!;
    public CustomText ClearTicketDescriptionText = null!;
    public Node _episodeContainer = null!;
    public Image _episodePointImage = null!;
    public CustomText _episodePointText = null!;

    /// <summary>Where the counter of a series of plays shows.</summary>
    public Node ContinuousGameCounter_ = null!;
    public Modes.ContinuousGameCounter RepeatCounter = null!;
    public Node _defeatedUI = null!;
    public Node _starsBorder = null!;
    public Template<DefeatTip> DefeatTipTemplate = null!;
    public Node DefeatTipLayout = null!;
    public Node ButtonBar = null!;

    /// <summary>Says, when the world gave no result, what failed and what the way out does.</summary>
    public Node ExitFailedNotice = null!;

    /// <summary>Asked for once a screen: a rejoin or a push may bring the end of the game a second time.</summary>
    bool isExitAsked;
    bool isResultShown;

    // What the account had taken in when the result arrived; its changes are merged only after the presentation.
    int mergesAtArrival;

    static Battle_Panel_Result() => StaticState.OnReset(() => ExitRequested.Value = false);

    /// <summary>From the exit request until the screen is left: a socket that closes meanwhile reconnects quietly.</summary>
    public static ReactiveValue<bool> ExitRequested { get; } = new(false);

    /// <summary>The world has told the result: the game is over for it, and there is no room left to rejoin.</summary>
    public static bool HasResult => InstanceOrNull is { isResultShown: true };

    static MyRoomInfo Room => MyRoomInfo.Instance;
    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static JSONNode GameInfo => Room.JRoomInfo.Peek("GameInfo");

    /// <summary>Tells the world that the player leaves the game, and shows the result that it answers with.</summary>
    public void BattleEnd(bool bReplay, Action? callback)
    {
        // A result that the world has pushed already ended the game there: asking again would only be refused.
        if (isExitAsked || isResultShown)
            return;
        isExitAsked = true;
        ExitRequested.Value = true;
        Developer.Log(VDL_LOG.BATTLESYNC, () => "BattleEnd");
        if (BattleSceneManager.MatchType == BATTLE_MATCH_TYPE.REPLAY)
        {
            StartResultRoutine(new JSONClass(), bReplay);
            return;
        }
        // The changes are merged at the end of the presentation, which first shows the way from the old values.
        Http.GameExit_AsObservable(setChangedData: false)
            .WithCommonErrors()
            .Watch(
                reply =>
                {
                    callback?.Invoke();
                    StartResultRoutine(reply, bReplay);
                },
                _ => OfferTheWayOut()
            )
            .WhileAlive(this);
    }

    /// <summary>Reads again what the mode's own screen needs of this battle, then shows the result.</summary>
    public void StartResultRoutine(JSONNode jGameResult, bool bReplay)
    {
        if (isResultShown)
            return;
        isResultShown = true;
        ExitFailedNotice.IsActive = false;
        _fieldDim.IsActive = false;
        mergesAtArrival = Account.MergesSoFar;
        if (ModeReread() is not { } read)
        {
            StartRoutine(StartResult(jGameResult, bReplay));
            return;
        }
        // The result stands whether or not the mode's screen could be brought up to date.
        read.Watch(
                onError: _ => StartRoutine(StartResult(jGameResult, bReplay)),
                onDone: () => StartRoutine(StartResult(jGameResult, bReplay))
            )
            .WhileAlive(this);
    }

    public void ShowExitButton(
        bool bRewardSummonTicket,
        bool enableRetry,
        bool enableNext,
        bool enableAllHero,
        bool enableExitToWorldMap,
        bool enableAllEquipment
    )
    {
        var mode = Room.GameMode;
        ButtonBar.IsActive = true;
        _exitButton.SetActive(true);
        AlarmOnExitButton.IsActive = Tables.GameRoomInfo.IsAlarmOn(
            mode,
            GameRoomInfoAlarmConditionType.ExitAlarmConditions
        );
        _exitToWorldMapButton.SetActive(enableExitToWorldMap);
        if (enableExitToWorldMap)
            AlarmOnExitToWorldMapButton.IsActive = Tables.GameRoomInfo.IsAlarmOn(
                mode,
                GameRoomInfoAlarmConditionType.ExitToWorldMapAlarmConditions
            );
        _retryButton.SetActive(enableRetry);
        _nextButton.SetActive(enableNext);
        // One main action: the next stage when there is one, else the way back.
        _exitButton.Reskin(enableNext ? Skin.PlainButton : Skin.MainButton);
        _allHeroButton.SetActive(enableAllHero);
        _allEquipmentButton.SetActive(enableAllEquipment);
        if (bRewardSummonTicket && MenuConfigManager.Instance.CheckUnlockCondition("GameResult_GoSummonTemple", false))
            _goSummonTempleButton.SetActive(true);
    }

    /// <summary>The one way out of the battle. Without a change of scene, the field is only cleared for a restart.</summary>
    public void PrivateGameEnd(
        bool retry,
        bool next,
        bool showAllHero,
        bool changeSceneToLobby,
        bool showSummonTemple = false,
        bool exitToWorldMapPanel = false,
        bool showAllEquipment = false,
        bool showNormalShop_StaminaGold = false,
        bool showCashPackageShop_Special = false
    )
    {
        if (exitToWorldMapPanel)
        {
            LoadScene.SetLastSceneData(LAST_SCENE.NONE);
            LoadScene.SetLastGameData(GAME_MODE.NONE, null);
            LoadScene.SetRetryOrNext(false, false);
        }
        else if (showAllHero)
            LoadScene.SetLastSceneData(LAST_SCENE.AllHero);
        else if (showSummonTemple)
            LoadScene.SetLastSceneData(LAST_SCENE.SummonTemple);
        else if (showAllEquipment)
            LoadScene.SetLastSceneData(LAST_SCENE.AllEquipment);
        else if (showNormalShop_StaminaGold)
            LoadScene.SetLastSceneData(LAST_SCENE.NormalShop, "StaminaGold");
        else if (showCashPackageShop_Special)
            LoadScene.SetLastSceneData(LAST_SCENE.CashPackageShop, "Special");
        else
            LoadScene.SetRetryOrNext(retry, next);

        ContinuousGameCounter_.IsActive = false;
        ExitRequested.Value = false;
        (isExitAsked, isResultShown) = (false, false);
        BattleSceneManager.Instance.GameEnd(changeSceneToLobby);
    }

    public void OnClickExitButton() => PrivateGameEnd(false, false, false, true);

    public void OnOK_MatchResultError() => PrivateGameEnd(false, false, false, true);

    public void OnClickExitToWorldMapButton() => PrivateGameEnd(false, false, false, true, exitToWorldMapPanel: true);

    public void OnClickRetryButton() => LeaveForAnotherGame(retry: true);

    public void OnClickNextButton() => LeaveForAnotherGame(retry: false);

    public void OnClickAllHeroButton() => PrivateGameEnd(false, false, true, true);

    public void OnClickGoHeroEvolve() => PrivateGameEnd(false, false, true, true);

    public void OnClickGoSummonTemple() => PrivateGameEnd(false, false, false, true, showSummonTemple: true);

    public void OnClickAllEquipmentButton() => PrivateGameEnd(false, false, false, true, showAllEquipment: true);

    public void OnClickNormalShopStaminiGold() =>
        PrivateGameEnd(false, false, false, true, showNormalShop_StaminaGold: true);

    public void OnClickCashPackageShopSpecial() =>
        PrivateGameEnd(false, false, false, true, showCashPackageShop_Special: true);

    public void OnContinuousGameContinue() => PrivateGameEnd(false, false, false, false);

    /// <summary>Hides everything that a result shows.</summary>
    public void ClearUI()
    {
        foreach (
            var node in (Node[])
                [
                    _back,
                    _fieldDim,
                    OutcomeRays,
                    _gameEndImage.Node,
                    GameEndText.Node,
                    _retryButton.Node,
                    _exitButton.Node,
                    _exitToWorldMapButton.Node,
                    _nextButton.Node,
                    _allHeroButton.Node,
                    _allEquipmentButton.Node,
                    _goSummonTempleButton.Node,
                    _goHeroEvolveButton.Node,
                    ButtonBar,
                    _victoryUI,
                    _victoryMyHeroContainer,
                    _victoryRewardContainer,
                    _defeatedUI,
                    _resultBar._CurrencyRewardInBattleResultTemplate.Node,
                    _resultBar.TimeEventRateUpIconContainer,
                    _resultBar.TimeEventForPveGameBonusReward,
                    _TargetReward._container,
                    ClearTicketDescription,
                    ExpDistributedDesc,
                    _episodeContainer,
                ]
        )
            node.IsActive = false;
    }

    /// <summary>Puts the victory part back as it was before a result, for the next play of a series.</summary>
    public void OnRetryBattle()
    {
        _rewardBox.IsActive = false;
        TokenPointReward.SetDeactiveAll();
        _starsBorder.IsActive = false;
        Array.ForEach(_starImages, star => star.IsActive = false);
        foreach (var slot in _heroIcons)
            slot.Clear();
        _resultBar._object.IsActive = false;
        _resultBar._CurrencyRewardInBattleResultTemplate.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ExitRequested.Value = false;
        ClearUI();
    }

    void LeaveForAnotherGame(bool retry)
    {
        if (Account.IsHeroInventoryFull())
        {
            DialogManager.Instance.CreateMessageWithAction("HeroInventory_Full", OnClickAllHeroButton);
            return;
        }
        PrivateGameEnd(retry, !retry, false, true);
    }

    // A failed exit leaves the result untold, but never the player stuck in a finished battle.
    void OfferTheWayOut()
    {
        isExitAsked = false;
        _back.IsActive = true;
        _fieldDim.IsActive = true;
        ExitFailedNotice.IsActive = true;
        ShowExitButton(false, false, false, false, false, false);
    }

    IObservable<JSONNode>? ModeReread() =>
        Room.GameMode switch
        {
            GAME_MODE.TimeRift => Http.GetTimeRiftInfo_AsObservable(),
            GAME_MODE.MagicTower => Http.GetMagicTowerData_AsObservable(),
            GAME_MODE.Dungeon => Http.GetDungeonData_AsObservable(),
            GAME_MODE.Rampart => Http.GetRampart_AsObservable(),
            GAME_MODE.EventMagicTower => Http.GetEventMagicTowerData_AsObservable(),
            GAME_MODE.EventTimeRift => Http.GetEventTimeRiftInfo_AsObservable(),
            _ => null,
        };

    /// <summary>The guild's token, points and the raid's tokens that a result brings.</summary>
    public sealed class GuildReward_
    {
        public Node Container = null!;
        public CustomText GuildTokenText = null!;
        public CustomText GuildPointText = null!;
        public CustomText RaidTokenText = null!;

        public void SetDeactiveAll()
        {
            GuildTokenText.SetActive(false);
            GuildPointText.SetActive(false);
            RaidTokenText.SetActive(false);
        }
    }

    /// <summary>The reward that the player has set out to find, and whether this battle brought it.</summary>
    public sealed class TargetReward
    {
        public Node _container = null!;
        public PropertyIcon _productIcon = null!;
        public Node _greenDot = null!;
        public Node _Success = null!;
        public Node _Fail = null!;
    }

    /// <summary>The account's level and experience, the currencies won and the rates of the events that ran.</summary>
    public sealed class ResultBar
    {
        public Node _object = null!;
        public CurrencyRewardInBattleResult _CurrencyRewardInBattleResultTemplate = null!;
        public Template<CurrencyRewardInBattleResult> LineTemplate = null!;
        public Node LevelContainer = null!;
        public CustomText _level = null!;
        public Node ExpContainer = null!;
        public Image _ExpGage = null!;
        public CustomText _ExpPercent = null!;
        public CustomText _exp = null!;
        public Node TimeEventRateUpIconContainer = null!;
        public TimeEventRateUpIcon[] RateUpIcons = [];
        public Node TimeEventForPveGameBonusReward = null!;
    }
}
