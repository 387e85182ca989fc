using System.Reactive.Disposables;
using Verdanel.Client.Boot;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

/// <summary>
/// The panel of a newbie programme: a tab for each day, the quests of the selected day, the day's reward, and the
/// reward for the whole programme. The days open one by one, one each server day from the start; the world decides
/// every reward, and the panel rebuilds from the account. A view state kept on the device adds a start view, before the
/// player has begun, and an end view once the whole programme's reward has been received.
/// </summary>
public abstract partial class NewbieQuestPanelBase<TSelf> : SceneSingleton<TSelf>
    where TSelf : NewbieQuestPanelBase<TSelf>
{
    public sealed class StartPanelContainer_
    {
        public Node Container = null!;
        public CustomText Description2 = null!;
        public ExtendButton StartButton = null!;
    }

    public sealed class EndPanelContainer_
    {
        public Node Container = null!;
        public ExtendButton EndButton = null!;
    }

    public sealed class CompleteRewardContainer_
    {
        public PropertyIcon RewardIcon = null!;
        public Image ProgressBar = null!;
        public CustomText ProgressText = null!;
        public Node ProgressGroup = null!;
        public ExtendButton ReceiveButton = null!;
        public Node Rewarded = null!;
    }

    public readonly StartPanelContainer_ StartPanelContainer = new();
    public readonly EndPanelContainer_ EndPanelContainer = new();
    public readonly CompleteRewardContainer_ CompleteRewardContainer = new();
    public readonly Template<QuestInfoButton> QuestInfoButtonTemplate = TemplateOf<QuestInfoButton>();

    /// <summary>The tabs, the quests and the rewards, which the start and the end view replace.</summary>
    public Node ProgrammeView = null!;
    public TabList TabList = null!;
    public NewbieQuestProgressButton NewbieQuestProgressButton_ = null!;
    public Node QuestInfoButtonContainer = null!;
    public ScrollView QuestScrollView = null!;
    public CustomText LeftTimeText = null!;
    public bool WaitingForRewardPopup;
    public ExtendButton AllRewardButton = null!;

    /// <summary>The grand prize's card at the right.</summary>
    public Node CompletionCard = null!;

    readonly CommonPoolManager _questInfoButtonPoolManager = new();
    int _currentDay = 1;
    TimeSpan _leftTime;
    readonly CompositeDisposable _disposable = [];

    /// <summary>The programme that this panel shows.</summary>
    public abstract NewbieProgramme Programme { get; }

    QuestType Type => Programme.QuestType;

    public int CurrentDay => _currentDay;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    int LastDay => Util.GetNewbieQuestLastDay(Type);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        WaitingForRewardPopup = false;
        _leftTime = Util.GetNewbieQuestLeftTime(Type);
        StartPanelContainer
            .StartButton.Clicked.Watch(() =>
            {
                SetState(NewbieQuestState.Working);
                UpdateUIByState();
            })
            .WhileAlive(this);
        EndPanelContainer
            .EndButton.Clicked.Watch(() =>
            {
                SetState(NewbieQuestState.Ended);
                PanelLayerManager.Instance.HideCurrentPanel(false);
            })
            .WhileAlive(this);
        CompleteRewardContainer.ReceiveButton.Clicked.Watch(ReceiveCompletion).WhileAlive(this);
        if (Tables.UserConfigInfo.GetArray(Programme.CompleteRewardsKey).Childs.FirstOrDefault() is { } first)
            CompleteRewardContainer.RewardIcon.InitByRewardJSON(first);
        TabList.ChangedFunction = OnClickTab;
    }

    protected override void OnStarted()
    {
        for (var day = 1; day <= LastDay; day++)
            TabList.AddTabButtonData(
                new(CustomText.translateTextWithParams(Programme.DayTitle, day), day.ToString(), null, "", true, 0)
            );
        TabList.Init();
        // A shut day's refusal hangs level with the days, past the last of them: by the tab that was pressed, and
        // over none of the day's reward, its bar, Claim All or the quests.
        var count = TabList.GetTabButtonCount();
        var lastDay = count > 0 ? TabList.GetTabButton(count - 1)?.Node : null;
        for (var index = 0; index < count; index++)
            if (TabList.GetTabButton(index) is TabButtonNewbieQuest tab)
                (tab.TipRoom, tab.TipAfter) = (AllRewardButton.Node, lastDay);
        AutoSelectTabToReceiveReward();
        UpdateUIByState();
    }

    protected override void OnEnabled()
    {
        AutoSelectTabToReceiveReward();
        Account
            .QuestInfo.Watch(_ =>
            {
                UpdateQuestList();
                UpdateProgressInfo();
                RefreshTabAlarm();
                RefreshTabAllRewarded();
                UpdateAllRewardButton();
            })
            .WhileEnabled(this);
        Account
            .QuestProgressInfo.Watch(_ =>
            {
                UpdateCompleteProgressInfo();
                UpdateUIByState();
                UpdateAllRewardButton();
            })
            .WhileEnabled(this);
        AllRewardButton.Clicked.Watch(() => Programme.ClaimAll().Watch(_ => { })).WhileEnabled(this);
        Guide.GuideManager.TellEvent("NewbieQuestOpen");
    }

    protected override void OnDisabled() => _disposable.Clear();

    /// <summary>The stored view state; an absent or unknown one is the start.</summary>
    public NewbieQuestState GetState() => NewbieProgramme.StateOf(Account.GetString(Programme.StateKey, null));

    public void SetState(NewbieQuestState state) => Account.SetString(Programme.StateKey, state.ToString());

    /// <summary>Shows the view of the stored state and starts the second's tick anew.</summary>
    public void UpdateUIByState()
    {
        if (WaitingForRewardPopup)
            return;
        StartPanelContainer.Container.SetActive(false);
        EndPanelContainer.Container.SetActive(false);
        var state = GetState();
        ProgrammeView.SetActive(state is NewbieQuestState.Working or NewbieQuestState.Ended);
        switch (state)
        {
            case NewbieQuestState.Ready:
                StartPanelContainer.Description2.SetText(Programme.StartText, StartParameters());
                StartPanelContainer.Container.SetActive(true);
                break;
            case NewbieQuestState.Working or NewbieQuestState.Ended:
                UpdateProgressInfo();
                RefreshTabAlarm();
                RefreshTabAllRewarded();
                break;
            case NewbieQuestState.Complete:
                EndPanelContainer.Container.SetActive(true);
                break;
        }
        _disposable.Clear();
        if (Progress().ContainsKey("StartedAt"))
        {
            Tick();
            Timers.Every(1).Watch(_ => Tick()).AddTo(_disposable);
        }
    }

    void Tick()
    {
        RefreshTabLock();
        _leftTime = Util.GetNewbieQuestLeftTime(Type);
        LeftTimeText.SetText(TimeManager.GetLeftTimeInFormat(_leftTime, false));
    }

    object?[] StartParameters()
    {
        var lastDay = JSONManager.GetSJObject(Programme.DayRewardTable, true).Peek(LastDay.ToString());
        var reward = Util.CollectReward(lastDay, "Rewards").FirstOrDefault() ?? JSONNode.Missing;
        return Programme.StartParameters(LastDay, reward);
    }

    /// <summary>Selects the first day with something to claim, or the first day.</summary>
    public void AutoSelectTabToReceiveReward()
    {
        var day = Enumerable
            .Range(1, LastDay)
            .FirstOrDefault(day =>
                Util.CanReceiveNewbieQuestRewardByDay(Type, day)
                || Util.CanReceiveNewbieQuestProgressRewardByDay(Type, day)
            );
        var tab = Math.Max(0, day - 1);
        if (TabList.SelectTabButtonWithClickEvent(tab))
            _currentDay = int.Parse(TabList.GetTabButtonEventValue(tab));
    }

    /// <summary>The day tabs' change: the quests and the reward of that day, from the top of the list.</summary>
    public void OnClickTab(string eventValue)
    {
        _currentDay = int.Parse(eventValue);
        UpdateQuestList();
        UpdateProgressInfo();
        // The claim-all button counts the days up to the selected one, so it follows the choice of day too.
        UpdateAllRewardButton();
        QuestInfoButtonContainer.LocalPosition = default;
        QuestScrollView.NormalizedPosition = new(0, 1);
    }

    public void UpdateProgressInfo()
    {
        var day = _currentDay;
        var totalCount = QuestTable().Childs.Count(row => row["Day"].AsInt == day);
        var completeCount = Quests().Count(quest => quest["Day"].AsInt == day && quest["Rewarded"].AsBool);
        var rewarded = Progress()["RewardedDays"].Childs.Any(rewardedDay => rewardedDay.AsInt == day);
        NewbieQuestProgressButton_.SetData(Type, day, totalCount, completeCount, rewarded);
    }

    public void UpdateCompleteProgressInfo()
    {
        var progress = Progress();
        var (count, done, block) = (
            progress["RewardedDays"].Count,
            progress["CompleteRewarded"].AsBool,
            CompleteRewardContainer
        );
        if (count < LastDay)
        {
            block.ProgressBar.FillAmount = (float)count / LastDay;
            block.ProgressText.SetText($"{count}/{LastDay}");
        }
        block.ProgressGroup.SetActive(count < LastDay && !done);
        block.ReceiveButton.SetActive(count >= LastDay && !done);
        block.Rewarded.SetActive(done);
    }

    /// <summary>The selected day's quests: claimable first, then the unclaimed, then by index as text.</summary>
    public void UpdateQuestList()
    {
        if (!Account.QuestInfo.Value.ContainsKey(Programme.Name))
            return;
        var table = QuestTable();
        var shown = NewbieProgramme.ListOrder(Quests().Where(quest => quest["Day"].AsInt == _currentDay), table);
        _questInfoButtonPoolManager.ReleaseAll(QuestInfoButtonContainer);
        foreach (var (position, quest) in shown.Index())
        {
            var node = _questInfoButtonPoolManager.GetOrInstantiate(QuestInfoButtonTemplate, true);
            if (node.Parent != QuestInfoButtonContainer)
                QuestInfoButtonContainer.AddChild(node);
            node.SiblingIndex = position;
            node.LocalScale = Vector3.One;
            node.Require<QuestInfoButton>().SetData(Type, table, quest);
        }
    }

    public void UpdateAllRewardButton()
    {
        if (!Account.QuestInfo.Value.ContainsKey(Programme.Name))
        {
            AllRewardButton.IsInteractable = false;
            return;
        }
        var table = QuestTable();
        AllRewardButton.IsInteractable = Quests()
            .Any(quest =>
            {
                var row = table.Peek(quest["Index"].Value);
                return quest["Day"].AsInt <= _currentDay
                    && !quest["Rewarded"].AsBool
                    && !Util.IsNewbieQuestLock(Type, _leftTime, row["Day"].AsInt)
                    && quest["CurrentCount"].AsInt >= row["Count"].AsInt;
            });
    }

    public void RefreshTabAlarm()
    {
        foreach (var (tab, day) in DayTabs())
            tab.SetAlarm(
                Util.CanReceiveNewbieQuestRewardByDay(Type, day)
                    || Util.CanReceiveNewbieQuestProgressRewardByDay(Type, day)
            );
    }

    public void RefreshTabAllRewarded()
    {
        foreach (var (tab, day) in DayTabs())
            tab.SetAllRewarded(Util.IsAllNewbieQuestRewarded(Type, day));
    }

    public void RefreshTabLock()
    {
        var changed = false;
        foreach (var (tab, day) in DayTabs())
            changed |= tab.SetLock(Util.IsNewbieQuestLock(Type, _leftTime, day));
        if (changed)
            RefreshTabAlarm();
    }

    IEnumerable<(TabButtonNewbieQuest Tab, int Day)> DayTabs()
    {
        for (var index = 0; index < TabList.GetTabButtonCount(); index++)
        {
            if (TabList.GetTabButton(index) is TabButtonNewbieQuest tab)
                yield return (tab, int.Parse(tab.EventValue));
        }
    }

    /// <summary>The whole programme's claim; its reward popup's closing shows the end view.</summary>
    void ReceiveCompletion()
    {
        WaitingForRewardPopup = true;
        var dialogs = DialogManager.Instance;
        dialogs.CreateCommonRewardComplexPopupFrame(Programme.CompleteTitle);
        Programme
            .ClaimCompletion()
            .Watch(
                reply =>
                {
                    if (RewardDisplay.HasRewards(reply))
                        dialogs.CreateCommonRewardComplexPopup(
                            Programme.CompleteTitle,
                            "",
                            reply,
                            false,
                            Programme.RewardSource.ToString(),
                            false,
                            OnCompletionShown
                        );
                    else
                    {
                        dialogs.CloseCommonRewardComplexPopup();
                        OnCompletionShown();
                    }
                },
                _ =>
                {
                    // The request layer has told the player; the panel goes back to the view of its state.
                    dialogs.CloseCommonRewardComplexPopup();
                    WaitingForRewardPopup = false;
                    UpdateUIByState();
                }
            )
            .WhileAlive(this);
    }

    void OnCompletionShown()
    {
        SetState(NewbieQuestState.Complete);
        WaitingForRewardPopup = false;
        UpdateUIByState();
    }

    JSONNode QuestTable() => JSONManager.GetSJObject(Programme.QuestTable, true);

    IEnumerable<JSONNode> Quests() => Account.QuestInfo.Value.Peek(Programme.Name).Childs;

    JSONNode Progress() => Account.QuestProgressInfo.Value.Peek(Programme.Name);
}
