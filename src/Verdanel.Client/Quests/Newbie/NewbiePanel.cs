using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

/// <summary>
/// The lobby's entries for new players: a button for each newbie programme while it runs and the account holds its
/// quests, with the programme's time left and a red dot while something of it can be claimed. The job events for new
/// players place their buttons under the group.
/// </summary>
public sealed partial class NewbiePanel : SceneSingleton<NewbiePanel>
{
    public CustomText NewbieQuestEndTimeText = null!;
    public CustomText Newbie2QuestEndTimeText = null!;
    public CustomText Newbie3QuestEndTimeText = null!;
    public Node NewbieQuestAlarm = null!;
    public Node Newbie2QuestAlarm = null!;
    public Node Newbie3QuestAlarm = null!;
    public ExtendButton NewbieQuestButton = null!;
    public ExtendButton Newbie2QuestButton = null!;
    public ExtendButton Newbie3QuestButton = null!;

    /// <summary>Where the job events for new players lay their buttons, after the programmes'.</summary>
    public Node JobEventButtons = null!;

    /// <summary>The row just over the foot's, where the job events' buttons that miss the foot's row wrap.</summary>
    public Node JobEventButtonsAbove = null!;

    sealed record Entry(NewbieProgramme Programme, Node Group, ExtendButton Button, CustomText EndTime, Node Alarm);

    Entry[] entries = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static PanelLayerManager Panels => PanelLayerManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        CollectJobEventButtons();
        entries =
        [
            new(
                NewbieProgramme.First,
                GroupOf(NewbieQuestButton),
                NewbieQuestButton,
                NewbieQuestEndTimeText,
                NewbieQuestAlarm
            ),
            new(
                NewbieProgramme.Second,
                GroupOf(Newbie2QuestButton),
                Newbie2QuestButton,
                Newbie2QuestEndTimeText,
                Newbie2QuestAlarm
            ),
            new(
                NewbieProgramme.Third,
                GroupOf(Newbie3QuestButton),
                Newbie3QuestButton,
                Newbie3QuestEndTimeText,
                Newbie3QuestAlarm
            ),
        ];
    }

    protected override void OnEnabled()
    {
        foreach (var entry in entries)
        {
            var type = entry.Programme.PanelType;
            entry
                .Button.Clicked.Watch(() => Panels.ShowPanel(type, () => Panels.RemoveSpecificPanels_Except(type)))
                .WhileEnabled(this);
        }
        Account.QuestInfo.Watch(_ => RefreshAlarms()).WhileEnabled(this);
        Account.QuestProgressInfo.Watch(_ => RefreshAlarms()).WhileEnabled(this);
        foreach (var entry in entries)
            StartTick(entry);
        RefreshVisibility();
        var now = TimeManager.GetServerNow();
        Timers.After((now.Date.AddDays(1) - now).TotalSeconds).Watch(_ => RefreshVisibility()).WhileEnabled(this);
    }

    void RefreshAlarms()
    {
        foreach (var entry in entries)
            RefreshAlarm(entry);
    }

    static void RefreshAlarm(Entry entry)
    {
        var type = entry.Programme.QuestType;
        entry.Alarm.SetActive(Util.CanReceiveQuestReward(type) || Util.CanReceiveQuestProgressReward(type));
    }

    /// <summary>Each second the time left; a new server day, which changes its whole days, may open a day to claim.</summary>
    void StartTick(Entry entry)
    {
        var type = entry.Programme.QuestType;
        var previous = Util.GetNewbieQuestLeftTime(type);
        void Tick()
        {
            if (!entry.Button.Node.IsLive)
                return;
            var left = Util.GetNewbieQuestLeftTime(type);
            entry.EndTime.SetText(TimeManager.GetLeftTimeInFormat(left, false));
            if (previous.Days != left.Days)
                RefreshAlarm(entry);
            previous = left;
        }
        Tick();
        Timers.Every(1).Watch(_ => Tick()).WhileEnabled(this);
    }

    /// <summary>A programme's button shows while the programme runs and the account holds its quests.</summary>
    void RefreshVisibility()
    {
        foreach (var entry in entries)
        {
            var type = entry.Programme.QuestType;
            entry.Group.SetActive(
                Util.GetNewbieQuestLeftTime(type) > TimeSpan.Zero
                    && Account.QuestInfo.Value.Peek(type.ToString()).Count > 0
            );
        }
    }

    static Node GroupOf(ExtendButton button) => button.Node.Parent!;
}
