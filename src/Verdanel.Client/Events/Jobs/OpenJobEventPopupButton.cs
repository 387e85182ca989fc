using static Verdanel.Client.Core.MyEnum;
using Notice = Verdanel.Client.Core.MyEnum.NoticeConditionType;

namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// The lobby's button of one job event of the popup kind: its short name, the time left and a dot while a reward
/// waits. It hides itself once the event is not for the player, or all of it has been taken, and then closes the
/// event's popup if that is open on this event.
/// </summary>
public sealed class OpenJobEventPopupButton : Component
{
    public string JobEventIndex = "";
    public string UserTag = "";
    public CustomText SName = null!;
    public CustomText LeftTimeText = null!;
    public Node AlarmRed = null!;
    public Image EventIcon = null!;

    ExtendButton _thisButton = null!;
    JSONNode _jobEventTableInfo = JSONNode.Missing;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public ExtendButton Button => _thisButton;

    protected override void OnCreated()
    {
        _jobEventTableInfo = Tables.JobEventInfo.Get(JobEventIndex);
        _thisButton = Node.Require<ExtendButton>();
        _thisButton.Clicked.Watch(Open).WhileAlive(this);
        if (JobEventIndex.Length == 0)
        {
            Log.Error("OpenJobEventPopupButton 에 JobEventIndex 값이 없습니다.");
            Node.SetActive(false);
        }
        SName.Value = Util.GetTs(_jobEventTableInfo["SName"].Value);
        if (JobEventIndex.Length > 0)
            ShowIcon();
    }

    void ShowIcon()
    {
        EventIcon.Sprite = ResourceManager.Instance.LoadSprite(
            ResourceManager.GetCommonJobEventIconPath(JobEventIndex),
            null,
            RESOURCE_GROUP.USE_INSTANT
        );
        EventIcon.IsEnabled = true;
    }

    void Open() => DialogManager.Instance.CreatePopup("JobEventPopup", "", [JobEventIndex], null, true);

    protected override void OnEnabled()
    {
        // A battle gives back the pictures taken for the moment while the lobby waits beneath it, this one included.
        if (JobEventIndex.Length > 0 && EventIcon.Sprite is null or { IsFreed: true })
            ShowIcon();
        Timers.Every(1).StartWith(0).Watch(_ => UpdateUI()).WhileEnabled(this);
        Account.UserTags.Changes.Watch(_ => UpdateUI()).WhileEnabled(this);
        Account.Level.Changes.Watch(_ => UpdateUI()).WhileEnabled(this);
    }

    public void UpdateUI()
    {
        if (UserTag.Length > 0 && !Account.ExistUserTags(UserTag))
        {
            HideLater();
            return;
        }
        var limit = _jobEventTableInfo["LimitLevel"].AsInt;
        if (limit != 0 && limit < Account.Level.Value)
        {
            HideLater();
            return;
        }
        var running = Account.GetTimeEventsBy(
            TimeEventWhat.JobEvent,
            activeOnly: true,
            state => state.TimeEventData["CustomParams"]["JobEventIndex"].Value == JobEventIndex
        );
        if (running.Count == 0)
        {
            HideLater();
            return;
        }
        AlarmRed.SetActive(Util.CheckNoticeCondition(Notice.JobEventRewardReady, JobEventType.Popup, JobEventIndex));
        if (Util.IsAllJobEventRewardReceived(JobEventIndex))
        {
            HideLater();
            return;
        }
        if (_jobEventTableInfo["IsLeftTimeFromUserTagOrTimeEvent"].AsBool && UserTag.Length > 0)
        {
            var expiry = Account.GetMaxUserTagExpireAt(new JSONArray { UserTag });
            var shown = expiry > QBDateTime.InvalidDateTime;
            Node.SetActive(shown);
            if (shown)
                LeftTimeText.Value = expiry.GetLeftTimeString(bIgnoreSeconds: true, bMinZero: true);
            return;
        }
        Node.SetActive(true);
        LeftTimeText.Value = TimeManager.GetLeftTimeInFormat(running[0].LeftTime, secondsToUnder1Minute: false);
    }

    /// <summary>
    /// On the next tick the button hides, and the event's popup closes if it shows this event. A popup of the same
    /// name that another button opened on its own event stays.
    /// </summary>
    void HideLater() =>
        Timers
            .After(0)
            .Watch(_ =>
            {
                Node.SetActive(false);
                if (ShowsThisEvent(JobEventIndex))
                    DialogManager.Instance.Destroy("JobEventPopup");
            })
            .WhileAlive(this);

    public static bool ShowsThisEvent(string jobEventIndex) =>
        DialogManager.Instance.GetPopupWindow("JobEventPopup")?.GetPanelObject()?.Get<JobEventPopup>()
            is { JobEventIndex: var shown }
        && shown == jobEventIndex;

    protected override Node Layout() =>
        Column(
                0,
                Medal(
                        Quests.NewbiePanel.MedalSize,
                        Art(out EventIcon).Size(Quests.NewbiePanel.MedalSize * 0.75f).At(Anchor.Center)
                    )
                    .Overlay(RedDot(out AlarmRed).At(Anchor.TopRight, -3).Hidden()),
                Strong(out SName, size: Quests.NewbiePanel.WordSize).Centered().Outlined(),
                Caption(out LeftTimeText, size: Quests.NewbiePanel.WordSize)
                    .Colored(Palette.Time)
                    .Bold()
                    .Centered()
                    .Outlined()
            )
            .AsButton()
            .Hug()
            .MinWidth(Quests.NewbiePanel.MinCellWidth);
}
