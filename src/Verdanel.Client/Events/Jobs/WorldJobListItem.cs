using Verdanel.Client.Quests;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Events.Jobs.WorldJobRules;

namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// One job that the whole world shares: the world's count against the goal, the player's own share, the bonus once the
/// world reaches its bonus count, and, once the results are in, the reward for the goal reached or missed. Without a
/// job it is the event's complete-reward row, which is hidden.
/// </summary>
public sealed partial class WorldJobListItem : CustomLayoutItem
{
    public const int RewardSlots = 2;

    const float OtherResult = 0.35f;

    public CustomText Name = null!;
    public CustomText Count = null!;
    public Node ResultSuccess = null!;
    public Node ResultFail = null!;
    public Node Completed = null!;
    public Node ReceiveRewardEffect = null!;
    public Image Progress = null!;
    public PropertyIcon[] RewardWhenSucceededIcons = [];
    public PropertyIcon[] RewardWhenFailedIcons = [];
    public ExtendButton ShortCutButton = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public BonusReward BonusRewardContainer = null!;

    /// <summary>What the bonus box says it waits for: the world's count that opens it.</summary>
    public CustomText BonusTitle = null!;

    /// <summary>What the results' box says it waits for: the results, or the world's count of them under way.</summary>
    public CustomText ResultTitle = null!;

    /// <summary>The rewards for the goal reached, and those for it missed, each with its words.</summary>
    public Node SucceededRewards = null!;
    public Node FailedRewards = null!;

    /// <summary>
    /// The claim's place while a goal offers its shortcut instead of its claim: greyed, as the claim waits elsewhere.
    /// </summary>
    public ExtendButton WaitingClaim = null!;

    string _worldJobEventIndex = "";
    JSONNode? _worldJobInfo;
    int _currentProgressCount;
    int _currentRequestCount;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public JSONNode? WorldJobInfo => _worldJobInfo;

    /// <summary>The bonus of a job: its rewards, its claim and its mark once taken.</summary>
    public sealed record BonusReward(
        PropertyIcon[] RewardIcons,
        ExtendButton ReceiveRewardButton,
        Node ReceiveRewardEffect,
        Node Completed
    );

    public void Init(string worldJobEventIndex, JSONNode? jWorldJobInfo)
    {
        (_worldJobEventIndex, _worldJobInfo) = (worldJobEventIndex, jWorldJobInfo);
        (_currentProgressCount, _currentRequestCount) = (0, 0);
        Node.Name = jWorldJobInfo is null ? "CompleteReward" : jWorldJobInfo["Index"].Value;
        if (jWorldJobInfo is null)
        {
            InitCompleteReward();
            return;
        }
        for (var k = 0; k < RewardWhenSucceededIcons.Length; k++)
            ShowReward(RewardWhenSucceededIcons[k], GetRewardInfo(true, k));
        for (var k = 0; k < RewardWhenFailedIcons.Length; k++)
            ShowReward(RewardWhenFailedIcons[k], GetRewardInfo(false, k));
        if (Account.WorldJobEventDatas.Value.Peek(worldJobEventIndex) is not { Count: > 0 } data)
            return;
        var index = jWorldJobInfo["Index"].Value;
        _currentProgressCount = Account.GetWorldJobEventDataByWorldJobInfoIndex(index)?["Count"].AsInt ?? 0;
        _currentRequestCount = jWorldJobInfo["MaxCount"].AsInt;
        var own = Records.FirstWith(data["Contributes"], "Index", index)?["Count"].AsInt ?? 0;
        Name.Value = Util.GetTs(jWorldJobInfo["Name"].Value, own);
        Progress.FillAmount = MissingFill(_currentProgressCount, _currentRequestCount);
        Count.Value = $"{Util.toGN(_currentProgressCount)}/{Util.toGN(_currentRequestCount)}";

        var bonuses = jWorldJobInfo["BonusRewards"];
        BonusTitle.Value = Util.GetTs("WorldJobEvent_BonusAt", Util.toGN(jWorldJobInfo["BonusCount"].AsInt));
        for (var k = 0; k < BonusRewardContainer.RewardIcons.Length; k++)
            ShowReward(BonusRewardContainer.RewardIcons[k], k < bonuses.Count ? bonuses[k] : null);
        var bonusTaken = Records.FirstWith(data["BonusRewardeds"], "Index", index) is not null;
        BonusRewardContainer.ReceiveRewardButton.SetActive(!bonusTaken);
        BonusRewardContainer.Completed.SetActive(bonusTaken);
        var bonusReady = !bonusTaken && bonuses.Count > 0 && _currentProgressCount >= jWorldJobInfo["BonusCount"].AsInt;
        BonusRewardContainer.ReceiveRewardButton.IsInteractable = bonusReady;
        BonusRewardContainer.ReceiveRewardEffect.SetActive(bonusReady);

        var state = Util.ToEnum<WorldJobEventState>(data["State"].Value);
        ResultTitle.Value = Util.GetTs(
            state == WorldJobEventState.Calculating ? "WorldJobEvent_ResultsCounting" : "WorldJobEvent_ResultRewards"
        );
        var buttons = Job(
            state,
            _currentProgressCount,
            _currentRequestCount,
            jWorldJobInfo["QuickMenuIndex"].Count > 0,
            data
        );
        switch (buttons.Result)
        {
            case ResultMark.None:
                (ResultSuccess.IsActive, ResultFail.IsActive) = (false, false);
                break;
            case ResultMark.Success:
                (ResultSuccess.IsActive, ResultFail.IsActive) = (true, false);
                break;
            case ResultMark.Failure:
                (ResultSuccess.IsActive, ResultFail.IsActive) = (false, true);
                break;
        }
        // Once the result is known, the reward that it does not pay steps back.
        SucceededRewards.GetOrAdd<GroupAlpha>().Alpha = ResultFail.IsActive ? OtherResult : 1;
        FailedRewards.GetOrAdd<GroupAlpha>().Alpha = ResultSuccess.IsActive ? OtherResult : 1;
        ShortCutButton.SetActive(buttons.ShowsShortCut);
        ReceiveRewardButton.SetActive(buttons.ShowsReceive);
        ReceiveRewardButton.IsInteractable = buttons.CanReceive;
        Completed.SetActive(buttons.IsCompleted);
        WaitingClaim.SetActive(!buttons.ShowsReceive && !buttons.IsCompleted);
        WaitingClaim.IsInteractable = false;
        ReceiveRewardEffect.SetActive(buttons.ShowsReceive && buttons.CanReceive);
    }

    /// <summary>
    /// The event names no request for its complete reward, and a row without a job has nothing of its own to show:
    /// it is hidden.
    /// </summary>
    void InitCompleteReward() => Hide();

    static void ShowReward(PropertyIcon icon, JSONNode? reward)
    {
        icon.SetActive(reward is not null);
        if (reward is not null)
            icon.InitByRewardJSON(reward, RareEffectType.Default);
    }

    public JSONNode? GetRewardInfo(bool successOrNot, int iconIdx)
    {
        var rewards = _worldJobInfo?["RewardsWhen" + (successOrNot ? "Succeeded" : "Failed")];
        return rewards is not null && iconIdx < rewards.Count ? rewards[iconIdx] : null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShortCutButton
            .Clicked.Watch(() =>
            {
                if (_worldJobInfo is not null)
                    QuestInfoButton.ProcessQuickMenuInfo(_worldJobInfo["QuickMenuIndex"]);
            })
            .WhileAlive(this);
        ReceiveRewardButton.Clicked.Watch(() => Claim(false)).WhileAlive(this);
        BonusRewardContainer.ReceiveRewardButton.Clicked.Watch(() => Claim(true)).WhileAlive(this);
    }

    void Claim(bool bonus)
    {
        if (_worldJobInfo is null)
            return;
        var http = HTTPNetworkManager.Instance;
        var index = _worldJobInfo["Index"].Value;
        (
            bonus
                ? http.WorldJobEvent_ReceiveBonusReward_AsObservable(_worldJobEventIndex, index)
                : http.WorldJobEvent_ReceiveReward_AsObservable(_worldJobEventIndex, index)
        )
            .Watch()
            .WhileAlive(this);
    }
}
