/*
 * Turns a table of thresholds and the account's two counts, quests completed and the count already
 * used for claims, into one of three displays: progress toward the next threshold, a reward ready
 * to claim, or "Max". SetData does this work and stores the type, goal, table name and title,
 * which the two buttons read when they are clicked. A claim changes nothing here by itself; the
 * display follows the next call to SetData, which the quest panel makes when the account's
 * progress changes.
 */
namespace Verdanel.Client.Quests;

/// <summary>
/// The progress track of the daily and weekly tabs: the quests done against the next threshold, that threshold's
/// reward, and its claim once enough are done; "Max" when every threshold is taken or the next one waits for a stage.
/// </summary>
public sealed class QuestProgressButton : Component
{
    public Node AllQuestCompleted = null!;
    public Node Container = null!;
    public PropertyIcon RewardIcon = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public ExtendButton ShowQuestProgressCompleteRewardListButton = null!;
    public Image ProgressBar = null!;
    public CustomText ProgressText = null!;

    MyEnum.QuestType _questType;
    /// <summary>
    /// The threshold on display and the one sent with a claim. When nothing is left it holds the
    /// last threshold, or the next one if that waits for a stage.
    /// </summary>
    int _completeCountGoal;
    /// <summary>
    /// Empty while the track shows "Max", since no reward is on offer then.
    /// </summary>
    string _rewardType = "";
    string _rewardListPopupTitle = "";
    string _questProgressInfoTable = "";

    public bool IsRewardEnable { get; private set; }
    public int CompleteCountGoal => _completeCountGoal;
    public string RewardType => _rewardType;

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Row(
                        Space.Medium,
                        Make(out RewardIcon).Size(IconSize.Small),
                        Column(
                                Space.Tiny,
                                Caption("{QuestProgress_Caption}").Colored(Palette.Muted),
                                Bar(out ProgressBar, Palette.Green),
                                Strong(out ProgressText)
                            )
                            .Grow(),
                        Caption("{QuestProgress_AllCompleted}")
                            .Colored(Palette.Gold)
                            .As(out AllQuestCompleted)
                            .Hidden(),
                        SmallButton(out ReceiveRewardButton, "{Quest_Receive}", skin: Skin.MainButton),
                        SmallButton(out ShowQuestProgressCompleteRewardListButton, "{QuestProgress_List}")
                    )
                    .As(out Container)
                    .Grow()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Card)
            .Named("QuestProgressButton");

    // Set while this enabling has shown a type's track, which the enabling itself must not hide again.
    bool isSet;

    protected override void OnDisabled() => isSet = false;

    protected override void OnEnabled()
    {
        // The fields still hold what an earlier enabling showed, so they stay hidden until SetData
        // brings current data.
        if (!isSet)
        {
            AllQuestCompleted.SetActive(false);
            Container.SetActive(false);
        }
        // The throttle drops repeated clicks shortly after the first, which would otherwise send
        // the same claim again.
        ReceiveRewardButton.Clicked.ThrottleFirst(1).Watch(_ => Claim()).WhileEnabled(this);
        // Title and table name are read at the click, so the popup matches the latest SetData even
        // though the watcher was set earlier.
        ShowQuestProgressCompleteRewardListButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreatePopup(
                    nameof(QuestProgressRewardListPopup),
                    _rewardListPopupTitle,
                    [_questProgressInfoTable]
                )
            )
            .WhileEnabled(this);
    }

    /// <summary>The track of a type; the table argument is not read, the track loads the type's own.</summary>
    public void SetData(MyEnum.QuestType questType, JSONNode? allCsvData, JSONNode progressInfo)
    {
        Container.SetActive(true);
        isSet = true;
        _questType = questType;
        // The doubled braces come out as single ones: Daily gives "{DailyQuestProgressTitle}", a
        // text key.
        _rewardListPopupTitle = $"{{{questType}QuestProgressTitle}}";
        _questProgressInfoTable = $"{questType}QuestProgressInfo";
        var table = JSONManager.GetSJObject(_questProgressInfoTable, true);
        var (used, done) = (progressInfo["UsedCompleteCount"].AsInt, progressInfo["CompleteCount"].AsInt);
        var keys = table.Keys.ToList();
        // The last key is taken as the highest threshold and the loop below stops at the first key
        // above the used count, so the table's keys must be whole numbers in rising order. An
        // empty table gives 0 and ends as "Max".
        var last = keys.Count > 0 ? int.Parse(keys[^1]) : 0;
        _completeCountGoal = last;
        JSONNode? next = null;
        foreach (var key in keys)
        {
            // With thresholds 3, 6 and 9, a used count of 3 and 5 quests done, the goal is 6 and
            // the track reads 5/6. At 6 done the claim opens; once 9 is used, the track reads
            // "Max".
            if (int.Parse(key) > used)
            {
                (_completeCountGoal, next) = (int.Parse(key), table[key]);
                break;
            }
        }
        var allCompleted =
            used >= last || next is null || !Util.CheckRequireCampaignClearInfo(next["RequireCampaignClear"]);
        ProgressText.SetText(allCompleted ? "Max" : $"{done}/{_completeCountGoal}");
        // The divisor is at least 1 and the result at most 1, so a goal of 0 does not divide by
        // zero and extra quests do not overfill the bar.
        ProgressBar.FillAmount = allCompleted ? 1 : Math.Min((float)done / Math.Max(1, _completeCountGoal), 1);
        AllQuestCompleted.SetActive(allCompleted);
        RewardIcon.SetActive(!allCompleted);
        _rewardType = "";
        if (!allCompleted && next is not null)
        {
            var reward = next["Rewards"][0];
            RewardIcon.InitByRewardJSON(reward);
            _rewardType = reward["Type"].Value;
        }
        // This one flag picks the button: the claim when a reward is ready, the reward list
        // otherwise.
        IsRewardEnable = done > used && done >= _completeCountGoal && !allCompleted;
        ReceiveRewardButton.SetActive(IsRewardEnable);
        ShowQuestProgressCompleteRewardListButton.SetActive(!IsRewardEnable);
    }

    /// <summary>
    /// Sends the type and threshold and handles a single reply. The achievement count rises on that
    /// reply, not on the click.
    /// </summary>
    void Claim() =>
        HTTPNetworkManager
            .Instance.ReceiveQuestProgressRewards_AsObservable(_questType.ToString(), _completeCountGoal)
            .Take(1)
            .Watch(_ =>
            {
                if (_questType == MyEnum.QuestType.Weekly)
                    GooglePlayGamesManager.IncrementAchievement(
                        MyEnum.GoogleAchievementType.ReceiveWeeklyQuiestProgressReward,
                        1
                    );
            });
}
