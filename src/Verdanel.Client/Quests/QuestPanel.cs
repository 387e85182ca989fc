/*
 * Runs the tabs of the quest screen around one shared value, the current quest type, which the
 * list, the time left and the progress track read when they repaint. Enabling picks a tab first
 * and then watches the account's QuestInfo and QuestProgressInfo, so a change to the account
 * repaints the tab in view. A tab click sets the type before it refreshes anything.
 * UpdateQuestInfo filters and sorts the quests through Arrange, then matches them to rows that are
 * already showing or come from a pool.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

/// <summary>
/// The quest screen: a tab for the daily, weekly, monthly and achievement quests, the time left until the tab's quests
/// start again, the daily and weekly progress track, and the current special quest. The world decides all progress; the
/// screen mirrors the account's quests and sends the claims.
/// </summary>
public sealed partial class QuestPanel : SceneSingleton<QuestPanel>
{
    /// <summary>
    /// The order matters twice: it decides which tab wins when several have a reward, and a type's
    /// position here is used as its index in the tab strip.
    /// </summary>
    static readonly QuestType[] TabTypes =
    [
        QuestType.Daily,
        QuestType.Weekly,
        QuestType.Monthly,
        QuestType.Achievement,
    ];

    public readonly QuestDialog _questDialog = new();
    public GreetingScript GreetingScript = null!;

    QuestType _currentQuestType = QuestType.Daily;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// One pool serves the lists of all tabs. A refresh releases rows of the current tab's list,
    /// while rows in the other lists stay there until their own tab is refreshed.
    /// </summary>
    readonly CommonPoolManager _questInfoButtonPoolManager = new();

    /// <summary>
    /// Setting the type switches the backgrounds and lists but does not refill them; callers
    /// refresh afterwards. Both arrays are indexed by the number of the enum value, not by the
    /// tab's position in TabTypes.
    /// </summary>
    public QuestType CurrentQuestType
    {
        get => _currentQuestType;
        set
        {
            _currentQuestType = value;
            foreach (var (position, background) in _questDialog.BackgroundPanel.Index())
                background.SetActive(position == (int)value);
            foreach (var (position, list) in _questDialog.Content.Index())
                list.SetActive(position == (int)value);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this panel destroyed, and its tabs must then not be wired.
        if (IsDestroyed)
            return;
        _questDialog.TabList.ChangedFunction = OnClickTabButton;
        _questDialog.TabList.Init();
    }

    protected override void OnStarted() => RefreshAlarm();

    protected override void OnEnabled()
    {
        // The tab is chosen before the watchers are set, because their updates paint whichever
        // type is current.
        AutoSelectTabToReceiveReward();
        Account
            .QuestInfo.Watch(_ =>
            {
                UpdateQuestInfo();
                UpdateSpecialQuestInfo();
                RefreshAlarm();
            })
            .WhileEnabled(this);
        Account
            .QuestProgressInfo.Watch(_ =>
            {
                UpdateProgressInfo();
                UpdateSpecialQuestInfo();
                RefreshAlarm();
            })
            .WhileEnabled(this);
        QuestListButton
            .Clicked.Watch(() => DialogManager.Instance.CreatePopup("SpecialQuestPopup", ""))
            .WhileEnabled(this);
        // The time left is text made at the moment of the call, so it has to be written again on
        // each tick.
        Timers.Every(1).Watch(_ => UpdateLeftTime()).WhileEnabled(this);
        Guide.GuideManager.TellEvent("QuestOpen");
        GreetingScript.Init("Quest", "Salutation");
    }

    /// <summary>The first tab with something to claim, or the daily one.</summary>
    public void AutoSelectTabToReceiveReward()
    {
        // Uses the same test as RefreshAlarm, so the tab opened is the first of TabTypes that
        // would carry an alarm. If weekly and achievement both have a reward, weekly opens.
        var type = TabTypes.FirstOrDefault(
            type => Util.CanReceiveQuestReward(type) || Util.CanReceiveQuestProgressReward(type),
            QuestType.Daily
        );
        var tab = Array.IndexOf(TabTypes, type);
        _questDialog.TabList.SelectTabButton(tab);
        _questDialog.TabList.InitClickIndex = tab;
        OnClickTabButton(type.ToString());
        // The strip's own value for the tab has the last word on the type. It must read as a
        // QuestType, since Parse throws on other text, where OnClickTabButton ignores it.
        CurrentQuestType = Enum.Parse<QuestType>(_questDialog.TabList.GetTabButtonEventValue(tab));
    }

    public void OnClickTabButton(string eventValue)
    {
        if (!Enum.TryParse<QuestType>(eventValue, out var type))
            return;
        CurrentQuestType = type;
        UpdateQuestInfo();
        UpdateLeftTime();
        // The track is activated before it is filled: its OnEnabled hides the container when no
        // data has been set, and SetData then shows it again.
        _questDialog.QuestProgressButton_.SetActive(type is QuestType.Daily or QuestType.Weekly);
        if (type is QuestType.Daily or QuestType.Weekly)
            UpdateProgressInfo();
    }

    /// <summary>Completed quests first, each group by its order; the rows are reused by quest id.</summary>
    public void UpdateQuestInfo()
    {
        var type = CurrentQuestType;
        // Without an entry for this type the list stays as it was.
        if (!Account.QuestInfo.Value.ContainsKey(type.ToString()))
            return;
        var rows = JSONManager.GetSJObject($"{type}QuestInfo", true);
        var shown = Arrange(Account.QuestInfo.Value[type.ToString()].AsArray, rows);

        var content = _questDialog.Content[(int)type];
        var ids = shown.Select(entry => entry["Id"].Value).ToHashSet();
        var showing = content
            .Children.Where(child => child.IsActive)
            .Select(child => child.Require<QuestInfoButton>())
            .ToList();
        // Rows whose quest is gone are released before new ones are taken, so they can be reused
        // at once. With rows 5, 6 and 7 showing and quests 6 and 8 to list, 5 and 7 go idle, 6 is
        // kept and 8 takes a row from the pool.
        foreach (var row in showing.Where(row => !ids.Contains(row.GetQuestID())))
            _questInfoButtonPoolManager.Release(row.Node);
        foreach (var (position, entry) in shown.Index())
        {
            var row =
                showing.Find(row => row.Node.IsActive && row.GetQuestID() == entry["Id"].Value) ?? TakeRow(content);
            // A kept row may have moved, for instance when its quest was completed, so kept and
            // new rows alike get their place and data again.
            row.Node.SiblingIndex = position;
            row.SetData(type, rows, entry);
        }
        FitListToWholeRows(content);
        // Each refresh resets the scroll position, also when an account change caused it and not a
        // tab click.
        _questDialog.QuestScrollView.NormalizedPosition = new(0, 1);
    }

    /// <summary>
    /// The quests to list: those whose stage is cleared, the completed ones first, each group by its order, and equal
    /// orders in the account's order.
    /// </summary>
    public static List<JSONNode> Arrange(JSONArray entries, JSONNode rows)
    {
        // With A at 3 of 3 and order 20, B at 1 of 5 and order 5, and C at 5 of 5 and order 10,
        // the result is C, A, B. OrderBy is stable, which keeps equal orders in the account's
        // order.
        var (done, going) = (new List<JSONNode>(), new List<JSONNode>());
        foreach (var entry in entries)
        {
            var row = rows.Peek(entry["Index"].Value);
            // Entries without a table row are dropped here, so Order below can look up its row
            // directly.
            if (!row.Exists || !Util.CheckRequireCampaignClearInfo(row["RequireCampaignClear"]))
                continue;
            (entry["CurrentCount"].AsInt < row["Count"].AsInt ? going : done).Add(entry);
        }
        int Order(JSONNode entry) => rows[entry["Index"].Value]["QuestSortingOrder"].AsInt;
        return [.. done.OrderBy(Order), .. going.OrderBy(Order)];
    }

    // An idle row may come from another tab's list.
    QuestInfoButton TakeRow(Node content)
    {
        var node = _questInfoButtonPoolManager.GetOrInstantiate(_questDialog.QuestInfoButtonTemplate, true);
        if (node.Parent != content)
            content.AddChild(node);
        node.LocalScale = Vector3.One;
        return node.Require<QuestInfoButton>();
    }

    /// <summary>
    /// Called on a tab click as well as by the timer, so a new tab does not show the old tab's time
    /// until the next tick. Daily and weekly share one label, which is hidden for the other two
    /// types.
    /// </summary>
    public void UpdateLeftTime()
    {
        switch (CurrentQuestType)
        {
            case QuestType.Daily:
                _questDialog.LeftTimeForDailyWeekly.SetText(
                    "{DailyQuestLeftTime}",
                    TimeManager.GetDailyRefreshLeftTimeInFormat()
                );
                break;
            case QuestType.Weekly:
                _questDialog.LeftTimeForDailyWeekly.SetText(
                    "{WeeklyQuestLeftTime}",
                    TimeManager.GetWeeklyRefreshLeftTimeInFormat()
                );
                break;
            case QuestType.Monthly:
                _questDialog.LeftTimeForMonthly.SetText(
                    "{MonthlyQuestLeftTime}",
                    TimeManager.GetMonthlyRefreshLeftTimeInFormat()
                );
                _questDialog.LeftTimeContainerForMonthly.SetActive(true);
                break;
            case QuestType.Achievement:
                _questDialog.LeftTimeContainerForMonthly.SetActive(false);
                break;
        }
        _questDialog.LeftTimeForDailyWeekly.SetActive(CurrentQuestType is QuestType.Daily or QuestType.Weekly);
    }

    public void UpdateProgressInfo()
    {
        var type = CurrentQuestType;
        // The QuestProgressInfo watcher calls this whatever tab is open, and monthly and
        // achievement have no track to fill.
        if (type is not (QuestType.Daily or QuestType.Weekly))
            return;
        if (Account.QuestProgressInfo.Value.Peek(type.ToString()) is { Exists: true } progress)
            _questDialog.QuestProgressButton_.SetData(
                type,
                JSONManager.GetSJObject($"{type}QuestProgressInfo", true),
                progress
            );
    }

    /// <summary>
    /// Reads each tab's type from the strip and not from TabTypes; a tab whose value is no quest
    /// type is passed over.
    /// </summary>
    public void RefreshAlarm()
    {
        for (var tab = 0; tab < _questDialog.TabList.GetTabButtonCount(); tab++)
        {
            if (Enum.TryParse<QuestType>(_questDialog.TabList.GetTabButtonEventValue(tab), out var type))
                _questDialog
                    .TabList.GetTabButton(tab)
                    ?.SetAlarm(Util.CanReceiveQuestReward(type) || Util.CanReceiveQuestProgressReward(type), false);
        }
    }

    /// <summary>The tab strip with each tab's lists and backgrounds, the time left and the progress track.</summary>
    public sealed class QuestDialog
    {
        public TabListIcon TabList = null!;
        public readonly Template<QuestInfoButton> QuestInfoButtonTemplate = TemplateOf<QuestInfoButton>();
        public QuestProgressButton QuestProgressButton_ = null!;
        public CustomText LeftTimeForDailyWeekly = null!;
        public CustomText LeftTimeForMonthly = null!;
        public Node LeftTimeContainerForMonthly = null!;
        public Node[] BackgroundPanel = [];
        public Node[] Content = [];
        public ScrollView QuestScrollView = null!;
    }
}
