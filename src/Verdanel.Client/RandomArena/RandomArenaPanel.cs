using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The random arena's screen: it loads the run's state and shows the one page that fits it, the entry, the hero pick,
/// the run with its matches, or the reveal of a run's rewards. It also answers the world map, the guide and the menu
/// about the run's state.
/// </summary>
public sealed partial class RandomArenaPanel : SceneSingleton<RandomArenaPanel>
{
    const double BackThrottleSeconds = 0.1;

    public RandomArenaOpenPanel RandomArenaOpenPanel = null!;
    public RandomArenaHeroSelectPanel RandomArenaHeroSelectPanel = null!;
    public RandomArenaMainPanel RandomArenaMainPanel = null!;
    public RandomArenaRewardPanel RandomArenaRewardPanel = null!;

    public JSONNode RandomArenaData { get; private set; } = new JSONClass();

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    static int Config(string key) => Tables.RandomArenaConfigInfo.GetInt(key);

    public static bool IsBeforeEnter(JSONNode data) => data["Reward"].Value == RandomArenaRules.Opened;

    public static bool IsHeroSelectCompleted(JSONNode data) =>
        data["Reward"].Value is not (RandomArenaRules.Disabled or RandomArenaRules.Enabled)
        || data["Heroes"].Count >= ConstVar.RANDOM_ARENA_HERO_COUNT;

    public static bool IsFirstPracticeRewardReceived(JSONNode data) =>
        data["PracticeCount"].AsInt >= 1 && data["PracticeReward"].Value == RandomArenaRules.Opened;

    public static bool IsAbleToReceiveFirstPracticeReward(JSONNode data) =>
        data["WinCount"].AsInt >= Config("RandomArenaMaxWinCount")
        || data["PracticeReward"].Value == RandomArenaRules.Enabled
        || data["LoseCount"].AsInt >= Config("RandomArenaMaxLoseCount");

    public bool IsPracticeReward() => RandomArenaData["PracticeReward"].Value == RandomArenaRules.Enabled;

    /// <summary>Asks the world for the run, keeps its master skills, and shows the page that it calls for.</summary>
    public void UpdateData() =>
        Http.GetRandomArenaInfo_AsObservable()
            .UntilDestroyed(this)
            .Watch(
                _ =>
                {
                    var data = Account.RandomArenaData.Value;
                    if (data["MasterSkillIndices"].Exists)
                        Account.SaveMasterSkillIndices(
                            GAME_MODE.RandomArena,
                            "",
                            [.. data["MasterSkillIndices"].Childs.Select(index => index.Value)],
                            false
                        );
                    ClearUI();
                    UpdateUI();
                },
                _ => { }
            );

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        RandomArenaOpenPanel.OnRandomArenaStarted = UpdateData;
        RandomArenaHeroSelectPanel.OnHeroSelectCompleted = OnHeroSelectCompleted;
        RandomArenaMainPanel.TrainButton.Clicked.Watch(OnClickTrain).WhileAlive(this);
        RandomArenaMainPanel.JoinMatchButton.Clicked.Watch(OnClickJoinMatch).WhileAlive(this);
        RandomArenaMainPanel.AbandonButton.Clicked.Watch(OnClickAbandon).WhileAlive(this);
        RandomArenaMainPanel.RewardUI.GetRewardButton.Clicked.Watch(OnClickGetReward).WhileAlive(this);
        RandomArenaRewardPanel.ConfirmRewardButton.Clicked.Watch(OnConfirmReward).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        ClearUI();
        UpdateUI();
        UpdateData();
        LoadScene.ClearLastGameData(GAME_MODE.RandomArena);
        LoadingScreenHolder.InstanceOrNull?.Hide();
        GlobalBackwardButton.InstanceOrNull?.OverrideBeforeClickCallback(OnClickBack);
    }

    protected override void OnDisabled()
    {
        StopMatchWaiting();
        GlobalBackwardButton.InstanceOrNull?.OverrideBeforeClickCallback(null);
    }

    protected override void OnDestroyed()
    {
        StopMatchWaiting();
        base.OnDestroyed();
    }

    /// <summary>Hides every page.</summary>
    public void ClearUI()
    {
        RandomArenaOpenPanel.SetActive(false);
        RandomArenaHeroSelectPanel.SetActive(false);
        RandomArenaMainPanel.SetActive(false);
        RandomArenaRewardPanel.SetActive(false);
    }

    void UpdateUI()
    {
        RandomArenaData = Account.RandomArenaData.Value;
        switch (RandomArenaRules.PageOf(RandomArenaData))
        {
            case RandomArenaRules.Page.Entry:
                RandomArenaOpenPanel.SetActive(true);
                RandomArenaOpenPanel.UpdateUI(RandomArenaData["First"].AsBool);
                break;
            case RandomArenaRules.Page.Run:
                RandomArenaMainPanel.SetActive(true);
                RandomArenaMainPanel.ClearUI();
                RandomArenaMainPanel.Init(RandomArenaData);
                break;
            case RandomArenaRules.Page.HeroPick:
                RandomArenaHeroSelectPanel.SetActive(true);
                RandomArenaHeroSelectPanel.ClearUI();
                RandomArenaHeroSelectPanel.Init(RandomArenaData);
                break;
        }
        ShowPaintingOfPage();
    }

    void OnHeroSelectCompleted()
    {
        GameReadyPanel.Instance.Init(
            GAME_MODE.RandomArena,
            new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
            RandomArenaData["Heroes"].AsArray,
            true
        );
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
        UpdateData();
    }

    /// <summary>
    /// The back arrow: the first press goes through and those within a tenth of a second after it are dropped. On the
    /// reward page it steps through the reveal; elsewhere, and on any screen that covers this one, it closes the top.
    /// </summary>
    public void OnClickBack(Action closeTop)
    {
        if (_isBackThrottled)
            return;
        _isBackThrottled = true;
        Timers.AfterReal(BackThrottleSeconds).Watch(() => _isBackThrottled = false).WhileAlive(this);
        if (RandomArenaRewardPanel.Node.IsActive && IsOnTop())
            RandomArenaRewardPanel.OnBackward();
        else
            closeTop();
    }

    bool _isBackThrottled;

    bool IsOnTop() => PanelLayerManager.Instance.GetCurrentPanel() == Node;

    void OnConfirmReward()
    {
        ClearUI();
        UpdateUI();
    }

    /// <summary>The hardware back key, while the reward page is up.</summary>
    public static bool TryBack()
    {
        if (InstanceOrNull is not { } screen || !screen.RandomArenaRewardPanel.Node.IsActive)
            return false;
        screen.RandomArenaRewardPanel.OnBackward();
        return true;
    }
}
