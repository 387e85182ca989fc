using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

/// <summary>
/// The quest screen: a tab for the daily, weekly, monthly and achievement quests, the time left until the tab's quests
/// start again, the daily and weekly progress track, and the current special quest. The world decides all progress; the
/// screen mirrors the account's quests and sends the claims.
/// </summary>
public sealed partial class QuestPanel : SceneSingleton<QuestPanel>
{
    static readonly QuestType[] TabTypes =
    [
        QuestType.Daily,
        QuestType.Weekly,
        QuestType.Monthly,
        QuestType.Achievement,
    ];

    public TabListIcon TabList = null!;
    public QuestProgressButton QuestProgressButton_ = null!;
    public CustomText LeftTimeForDailyWeekly = null!;
    public CustomText LeftTimeForMonthly = null!;
    public Node LeftTimeContainerForMonthly = null!;
    public Node[] BackgroundPanel = [];
    public Node[] Content = [];
    public GreetingScript GreetingScript = null!;
    public ScrollView QuestScrollView = null!;

    QuestType _currentQuestType = QuestType.Daily;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    readonly Dictionary<Node, List<QuestInfoButton>> pool = [];

    public QuestType CurrentQuestType
    {
        get => _currentQuestType;
        set
        {
            _currentQuestType = value;
            foreach (var (position, background) in BackgroundPanel.Index())
                background.SetActive(position == (int)value);
            foreach (var (position, list) in Content.Index())
                list.SetActive(position == (int)value);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        TabList.ChangedFunction = OnClickTabButton;
        TabList.Init();
    }

    protected override void OnStarted() => RefreshAlarm();

    protected override void OnEnabled()
    {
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
        Timers.Every(1).Watch(_ => UpdateLeftTime()).WhileEnabled(this);
        Guide.GuideManager.TellEvent("QuestOpen");
        GreetingScript.Init("Quest", "Salutation");
    }

    /// <summary>The first tab with something to claim, or the daily one.</summary>
    public void AutoSelectTabToReceiveReward()
    {
        var type = TabTypes.FirstOrDefault(
            type => Util.CanReceiveQuestReward(type) || Util.CanReceiveQuestProgressReward(type),
            QuestType.Daily
        );
        var tab = Array.IndexOf(TabTypes, type);
        TabList.SelectTabButton(tab);
        TabList.InitClickIndex = tab;
        OnClickTabButton(type.ToString());
        CurrentQuestType = Enum.Parse<QuestType>(TabList.GetTabButtonEventValue(tab));
    }

    public void OnClickTabButton(string eventValue)
    {
        if (!Enum.TryParse<QuestType>(eventValue, out var type))
            return;
        CurrentQuestType = type;
        UpdateQuestInfo();
        UpdateLeftTime();
        QuestProgressButton_.SetActive(type is QuestType.Daily or QuestType.Weekly);
        if (type is QuestType.Daily or QuestType.Weekly)
            UpdateProgressInfo();
    }

    /// <summary>Completed quests first, each group by its order; the rows are reused by quest id.</summary>
    public void UpdateQuestInfo()
    {
        var type = CurrentQuestType;
        if (!Account.QuestInfo.Value.ContainsKey(type.ToString()))
            return;
        var rows = JSONManager.GetSJObject($"{type}QuestInfo", true);
        var (done, going) = (new List<JSONNode>(), new List<JSONNode>());
        foreach (var entry in Account.QuestInfo.Value[type.ToString()].AsArray)
        {
            var row = rows.Peek(entry["Index"].Value);
            if (!row.Exists || !Util.CheckRequireCampaignClearInfo(row["RequireCampaignClear"]))
                continue;
            (entry["CurrentCount"].AsInt < row["Count"].AsInt ? going : done).Add(entry);
        }
        int Order(JSONNode entry) => rows[entry["Index"].Value]["QuestSortingOrder"].AsInt;
        List<JSONNode> shown = [.. done.OrderBy(Order), .. going.OrderBy(Order)];

        var content = Content[(int)type];
        var rowsOf = pool.TryGetValue(content, out var held) ? held : pool[content] = [];
        var ids = shown.Select(entry => entry["Id"].Value).ToHashSet();
        foreach (var row in rowsOf.Where(row => row.Node.IsActive && !ids.Contains(row.GetQuestID())))
            row.SetActive(false);
        foreach (var (position, entry) in shown.Index())
        {
            var row =
                rowsOf.Find(row => row.Node.IsActive && row.GetQuestID() == entry["Id"].Value)
                ?? rowsOf.Find(row => !row.Node.IsActive)
                ?? Spawn(content, rowsOf);
            row.SetActive(true);
            row.Node.SiblingIndex = position;
            row.SetData(type, rows, entry);
        }
        QuestScrollView.NormalizedPosition = new(0, 1);
    }

    static QuestInfoButton Spawn(Node content, List<QuestInfoButton> rows)
    {
        content.AddChild(Make(out QuestInfoButton row));
        rows.Add(row);
        return row;
    }

    public void UpdateLeftTime()
    {
        switch (CurrentQuestType)
        {
            case QuestType.Daily:
                LeftTimeForDailyWeekly.SetText("{DailyQuestLeftTime}", TimeManager.GetDailyRefreshLeftTimeInFormat());
                break;
            case QuestType.Weekly:
                LeftTimeForDailyWeekly.SetText("{WeeklyQuestLeftTime}", TimeManager.GetWeeklyRefreshLeftTimeInFormat());
                break;
            case QuestType.Monthly:
                LeftTimeForMonthly.SetText("{MonthlyQuestLeftTime}", TimeManager.GetMonthlyRefreshLeftTimeInFormat());
                LeftTimeContainerForMonthly.SetActive(true);
                break;
            case QuestType.Achievement:
                LeftTimeContainerForMonthly.SetActive(false);
                break;
        }
        LeftTimeForDailyWeekly.SetActive(CurrentQuestType is QuestType.Daily or QuestType.Weekly);
    }

    public void UpdateProgressInfo()
    {
        var type = CurrentQuestType;
        if (type is not (QuestType.Daily or QuestType.Weekly))
            return;
        if (Account.QuestProgressInfo.Value.Peek(type.ToString()) is { Exists: true } progress)
            QuestProgressButton_.SetData(type, JSONManager.GetSJObject($"{type}QuestProgressInfo", true), progress);
    }

    public void RefreshAlarm()
    {
        for (var tab = 0; tab < TabList.GetTabButtonCount(); tab++)
        {
            if (Enum.TryParse<QuestType>(TabList.GetTabButtonEventValue(tab), out var type))
                TabList
                    .GetTabButton(tab)
                    ?.SetAlarm(Util.CanReceiveQuestReward(type) || Util.CanReceiveQuestProgressReward(type), false);
        }
    }
}
