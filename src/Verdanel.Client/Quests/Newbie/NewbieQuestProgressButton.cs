/*
 * Shows the selected day's progress and reward and sends the claim for it. The panel's
 * UpdateProgressInfo counts the quests and calls SetData, which stores the programme and day that
 * Claim later uses. The reply to a claim is not read here: the block changes when the panel,
 * watching the account, calls SetData again.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

/// <summary>
/// The reward of one day of a newbie programme: the day's quests claimed against all of them, the day's first reward,
/// and its claim once every quest of the day is claimed.
/// </summary>
public sealed class NewbieQuestProgressButton : Component
{
    /// <summary>
    /// The inner row, hidden in place of the component's own node, whose disabling would clear
    /// isSet and end the click's watch.
    /// </summary>
    public Node Container = null!;
    public PropertyIcon RewardIcon = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public Node Ongoing = null!;
    public Node Rewarded = null!;
    public Image ProgressBar = null!;
    public CustomText ProgressText = null!;

    QuestType _questType;
    int _day;

    // Set once this enabling has shown a day, which the enabling must not hide again.
    bool isSet;

    protected override Node Layout() =>
        Stack(
                Row(
                        Space.Medium,
                        Make(out RewardIcon).Size(IconSize.Small),
                        Column(
                                Space.Tiny,
                                Caption("{NewbieQuest_DayReward}").Colored(Palette.Muted),
                                Bar(out ProgressBar, Palette.Green),
                                Strong(out ProgressText)
                            )
                            .Grow(),
                        Stack(
                                SmallButton(out ReceiveRewardButton, "{Quest_Receive}", skin: Skin.MainButton),
                                Badge("{NewbieQuest_Ongoing}", Palette.Blue).At(Anchor.Center).As(out Ongoing),
                                Row(
                                        Space.Tiny,
                                        Icon(Symbol.Check, 22),
                                        Strong("{NewbieQuest_Rewarded}").Colored(Palette.Gold)
                                    )
                                    .At(Anchor.Center)
                                    .As(out Rewarded)
                            )
                            .Width(120)
                            .Height(40)
                    )
                    .Pad(Space.Small, Space.Small, Space.Medium, Space.Small)
                    .Skinned(Skin.Card)
                    .As(out Container)
                    .Fill()
            )
            .Named("NewbieQuestProgressButton")
            .Height(82);

    /// <summary>
    /// The next enabling hides the row again until SetData brings a day.
    /// </summary>
    protected override void OnDisabled() => isSet = false;

    protected override void OnEnabled()
    {
        if (!isSet)
            Container.SetActive(false);
        // A quick second press is dropped, so it sends no second claim. The watch ends with the
        // enabling, otherwise each new one would add another.
        ReceiveRewardButton.Clicked.ThrottleFirst(1).Watch(_ => Claim()).WhileEnabled(this);
    }

    /// <summary>Shows the block for one day of one programme.</summary>
    public void SetData(QuestType questType, int day, int totalCount, int completeCount, bool rewarded)
    {
        Container.SetActive(true);
        isSet = true;
        (_questType, _day) = (questType, day);
        // With 3 of 5 claimed the text is "3/5" and the bar 0.6; with 5 of 5 they are "Max" and 1.
        // A day with no quests, 0 of 0, counts as finished, so the division never meets a zero
        // total.
        var ongoing = completeCount < totalCount;
        ProgressText.SetText(ongoing ? $"{completeCount}/{totalCount}" : "Max");
        ProgressBar.FillAmount = ongoing ? Math.Min((float)completeCount / totalCount, 1) : 1;
        // The enum member's name is part of the table's name: Newbie2 reads
        // Newbie2QuestDayRewardInfo, so renaming the member would miss the table. A day without
        // rewards leaves the icon as it was.
        var row = JSONManager.GetSJObject($"{questType}QuestDayRewardInfo", true).Peek(day.ToString());
        if (Util.CollectReward(row, "Rewards").FirstOrDefault() is { } reward)
            RewardIcon.InitByRewardJSON(reward);
        // Exactly one of the three is shown, as they share one place: a received reward wins
        // whatever the counts say, and otherwise ongoing decides.
        ReceiveRewardButton.SetActive(!ongoing && !rewarded);
        Ongoing.SetActive(ongoing && !rewarded);
        Rewarded.SetActive(rewarded);
    }

    void Claim()
    {
        var http = HTTPNetworkManager.Instance;
        // Each programme has its own request; another quest type gives null and sends nothing.
        var claim = _questType switch
        {
            QuestType.Newbie3 => http.ReceiveNewbie3QuestDayRewards_AsObservable(_day),
            QuestType.Newbie2 => http.ReceiveNewbie2QuestDayRewards_AsObservable(_day),
            QuestType.Newbie => http.ReceiveNewbieQuestDayRewards_AsObservable(_day),
            _ => null,
        };
        claim?.Watch(_ => { });
    }
}
