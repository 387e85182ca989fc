using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The castle: the player's defence grid of six teams, the week's settlement and its reward, and the ways to the
/// castle's popups. It holds the castle's team lists and the running attack, which every castle screen reads, and
/// starts a matched attack or the replay of a defence with the match direction.
/// </summary>
public sealed partial class CastlePanel : SceneSingleton<CastlePanel>
{
    /// <summary>The match direction plays this long before the attack or the replay opens.</summary>
    const double DirectionLead = 1;

    const float CoverFade = 0.2f;

    /// <summary>The castle record's own "DefenceTeams", "AttackTeams" and "Invasion" nodes: edits change the account.</summary>
    public ReactiveValue<JSONArray> CastleDefenceTeamInfos { get; } = new([]);

    public ReactiveValue<JSONArray> CastleAttackTeamInfos { get; } = new([]);
    public ReactiveValue<JSONNode> CastleInvasionInfo { get; } = new(new JSONClass());

    /// <summary>The recorded attack that the replay plays, and the entry of its history that it has reached.</summary>
    public JSONNode ReplayInvasionInfo { get; private set; } = new JSONClass();

    public int ReplayHistoryIndex { get; set; }

    readonly CompositeDisposable _disposable = [];
    readonly CompositeDisposable _disposableForLeftTime = [];
    readonly CompositeDisposable _whileShown = [];
    bool _isWeeklyRewardServerBusy;
    bool _isFirstInit;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;
    static JSONNode State => Account.CastleInfo.Value;

    /// <summary>Whether the weekly settlement is under way, by the castle record's moments in server time.</summary>
    public static bool IsServerBusy() => IsServerBusy(Account.CastleInfo.Value);

    public static bool IsServerBusy(JSONNode state) =>
        state.Peek("Lifecycle")["WeeklyRewardWaitTime"].Value is { Length: > 0 } start
        && TimeManager.IsBetweenServerTimeFromDayHHSS(start, state["Lifecycle"]["WeeklyRewardEndTime"].Value);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        CreateDefenceTeamIcons();
        ServerBusyContainer.DescText.SetText("{ServerBusyDescForWeeklyReward}", Util.FormatTranslationString("Castle"));
        CastleGradeResetContainer
            .ConfirmButton.Clicked.Watch(() => CastleGradeResetContainer.Container.IsActive = false)
            .WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SaveDefenceTeamButton.SetActive(false);
        ServerBusyContainer.Container.IsActive = false;
        WeeklyRewardContainer.Container.IsActive = false;
        CastleGradeResetContainer.Container.IsActive = false;
        CastleMatchDirectionPanel.Node.IsActive = false;
        GettingInfoCoverPanel.IsActive = true;
        BindButtons();
        CastleDefenceTeamInfos
            .Changes.Watch(_ =>
            {
                EnableSaveButtonIfNeeded();
                UpdateMyDefenceTeamIcons();
            })
            .AddTo(_whileShown);
        Account.HeroDataChanged.Changes.Watch(_ => EnableSaveButtonIfNeeded()).AddTo(_whileShown);
        Timers.Every(1).StartWith(0).Watch(_ => ShowTimeToSettlement()).AddTo(_whileShown);
        LoadScene.ClearLastGameData(GAME_MODE.Castle);
        Init(true);
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
        Http.GetCastleInfo_AsObservable().UntilDisabled(this).Watch(_ => { }, _ => { });
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        _disposableForLeftTime.Clear();
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
        GlobalBackwardButton.InstanceOrNull?.OverrideBeforeClickCallback(null);
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        _disposable.Clear();
        base.OnDestroyed();
    }

    /// <summary>Binds the screen to the castle record: now, for the record held, and again for every later one.</summary>
    public void Init(bool useFadeInOut)
    {
        _isFirstInit = true;
        _disposable.Clear();
        if (useFadeInOut)
            Util.FadeIn(GettingInfoCoverPanel, 0, 0);
        Account.IsExistNewCastleDefenceResultList.Watch(DefenceHistoryButtonAlarm.SetActive).AddTo(_disposable);
        Account.CastleInfo.Watch(state => Apply(state, useFadeInOut)).AddTo(_disposable);
        if (IsAttackUnderWay(State))
            ResumeAttack();
        LoadingScreenHolder.InstanceOrNull?.Hide();
        _isFirstInit = false;
    }

    void Apply(JSONNode state, bool useFadeInOut)
    {
        CastleDefenceTeamInfos.SetAndNotify(ArrayOf(state, "DefenceTeams"));
        CastleAttackTeamInfos.SetAndNotify(ArrayOf(state, "AttackTeams"));
        CastleInvasionInfo.SetAndNotify(state.Peek("Invasion").Exists ? state["Invasion"] : new JSONClass());
        if (
            GetDefenceTeamByTeamNumber(ConstVar.CastleGuardianStartTeamNumber) is { } guardian
            && guardian["Heroes"].Count == 0
        )
            SetDefaultGuardianStepLine();
        EnableSaveButtonIfNeeded();
        ShowStanding(state);
        RankButtonAlarm.SetActive(CastleRankPopup.IsAnyRewardEnabled(state));
        UpdateWeeklyRewardUI();
        Util.FadeOut(GettingInfoCoverPanel, 0, _isFirstInit && useFadeInOut ? CoverFade : 0, true);
    }

    void ShowStanding(JSONNode state)
    {
        MyCastleGradeIcon.Init(Account.Nickname.Value, state.Peek("CastleGrade").AsInt);
        MyCastlePointText.Value = Util.toGN(state.Peek("CastlePoint").AsInt);
    }

    /// <summary>The record's own array under the key, made there when it is missing, so that edits stay in the record.</summary>
    static JSONArray ArrayOf(JSONNode state, string key)
    {
        if (state.Peek(key) is JSONArray array)
            return array;
        if (state is not JSONClass record)
            return [];
        var made = new JSONArray();
        record[key] = made;
        return made;
    }

    static bool IsAttackUnderWay(JSONNode state) =>
        state.Peek("Lifecycle")["State"].Value == "Ready" && state.Peek("Invasion").Peek("TargetNickname").Exists;

    void ResumeAttack()
    {
        Util.FadeIn(GettingInfoCoverPanel, 0, 0);
        PanelLayerManager.Instance.ShowPanel(
            PanelType.CastleAttack,
            () => Util.FadeOut(GettingInfoCoverPanel, CoverFade, 0, true)
        );
    }

    /// <summary>Reads the castle again; after a save, says that it was saved.</summary>
    public void UpdateData() => UpdateData(confirmSave: true);

    void UpdateData(bool confirmSave) =>
        Http.GetCastleInfo_AsObservable()
            .UntilDisabled(this)
            .Watch(
                _ =>
                {
                    if (confirmSave)
                        DialogManager.Instance.CreateMessage("Castle_SaveDefenceTeamSuccess");
                },
                _ =>
                {
                    if (confirmSave)
                        SaveDefenceTeamButton.SetActive(true);
                }
            );

    void BindButtons()
    {
        ManageDefenceTeamButton
            .Clicked.Watch(() =>
                OpenTeamPopup("{ManageCastleDefenceTeam}", CastleTeamPopup.DefenceAttackType.Defence, 0, 4)
            )
            .AddTo(_whileShown);
        AttackButton.Clicked.Watch(OnAttack).AddTo(_whileShown);
        RankButton
            .Clicked.Watch(() => DialogManager.Instance.CreatePopup(nameof(CastleRankPopup), "{Rank}"))
            .AddTo(_whileShown);
        DefenceHistoryButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreatePopup(
                    nameof(CastleDefenceHistoryPopup),
                    "{CastleDefenceHistoryPopupTitle}"
                )
            )
            .AddTo(_whileShown);
        ServerBusyContainer.ShowWeeklyRewardListPopupButton.Clicked.Watch(ShowRewardList).AddTo(_whileShown);
        WeeklyRewardRankingListButton.Clicked.Watch(ShowRewardList).AddTo(_whileShown);
        WeeklyRewardContainer.ReceiveWeeklyRankingRewardButton.Clicked.Watch(ReceiveWeeklyReward).AddTo(_whileShown);
        SaveDefenceTeamButton.Clicked.Watch(SaveDefenceTeams).AddTo(_whileShown);
        BindSiege();
    }

    static void OpenTeamPopup(string title, CastleTeamPopup.DefenceAttackType type, int tab, int teamNumber) =>
        DialogManager.Instance.CreatePopup(nameof(CastleTeamPopup), title, [type, tab, teamNumber]);

    void OnAttack()
    {
        if (Account.CastleStamina.Value < 1)
        {
            Util.ShowCastleStaminaRefillPopup(Account.DailyChargedCastleStaminaCount.Value);
            return;
        }
        OpenTeamPopup("{SelectCastleAttackHero}", CastleTeamPopup.DefenceAttackType.Attack, 0, 0);
    }

    static void ShowRewardList() =>
        DialogManager.Instance.CreateRankingRewardListPopup(
            "CastleFixedRankRewardsInfo",
            "CastleRatedRankRewardsInfo",
            "{WeeklyRankingReward}"
        );

    void SaveDefenceTeams()
    {
        SaveDefenceTeamButton.SetActive(false);
        Http.SaveCastleDefenceTeam_AsObservable(CastleDefenceTeamInfos.Value)
            .UntilDisabled(this)
            .Watch(_ => UpdateData(), _ => SaveDefenceTeamButton.SetActive(true));
    }

    /// <summary>Plays the match direction of the player's attack, and opens the attack a second later.</summary>
    public void OnMatchSuccess(JSONNode invasionInfo)
    {
        Timers.After(DirectionLead).Watch(_ => DelayedAttackPanelActive()).WhileAlive(this);
        CastleInvasionInfo.SetAndNotify(invasionInfo);
        StartMatchDirection(invasionInfo);
    }

    /// <summary>Plays the match direction of an attack on the player's castle, and opens its replay a second later.</summary>
    public void OnReplayStart(JSONNode invasionInfo)
    {
        (ReplayInvasionInfo, ReplayHistoryIndex) = (invasionInfo, 0);
        Timers.After(DirectionLead).Watch(_ => DelayedReplayPanelActive()).WhileAlive(this);
        StartMatchDirection(invasionInfo);
    }

    void StartMatchDirection(JSONNode invasionInfo)
    {
        CastleMatchDirectionPanel.Node.IsActive = true;
        CastleMatchDirectionPanel.Init(invasionInfo);
    }

    public void DelayedAttackPanelActive() => PanelLayerManager.Instance.ShowPanel(PanelType.CastleAttack);

    public void DelayedReplayPanelActive() => PanelLayerManager.Instance.ShowPanel(PanelType.CastleReplay);

    void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (panel == Node)
            GlobalBackwardButton.InstanceOrNull?.OverrideBeforeClickCallback(BeforeBack);
    }

    void OnUnfocus(Node panel, bool hidingAllPanels)
    {
        if (panel == Node)
            GlobalBackwardButton.InstanceOrNull?.OverrideBeforeClickCallback(null);
    }

    /// <summary>Unsaved edits of the defence are given up only when the player says so, and then the castle is read again.</summary>
    void BeforeBack(Action goOn)
    {
        if (ServerBusyContainer.Container.IsActive || !SaveDefenceTeamButton.Node.IsActive)
        {
            goOn();
            return;
        }
        DialogManager.Instance.CreateMessageWithAction(
            "ConfirmExitWithoutCastleDefenceTeamSave",
            () => Http.GetCastleInfo_AsObservable().UntilDestroyed(this).Watch(_ => goOn(), _ => { })
        );
    }
}
